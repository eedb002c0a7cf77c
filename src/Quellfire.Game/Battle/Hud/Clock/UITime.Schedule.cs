/*
 * Sets how long the battle lasts, when its room closes and what happens at given seconds in
 * between. OnStart runs ChooseTimes, then PlanEvents, which fills the lists of seconds; until then
 * they are empty and match nothing. Each Tick compares its reading with those lists, and may ask
 * for a token that leads to the version report. Apart from this, focus and pause changes meet in
 * SetAway, which adds the time away to the player's statistics.
 */
namespace Quellfire.Game;

public sealed partial class UITime
{
    private const int FirstBattleTutorialStep = 5000;

    /// <summary>The window is out of focus or the game is suspended. Coming back asks the server's time again.</summary>
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            isPaused = value;
            if (!value)
            {
                GetTime();
            }
        }
    }

    /// <summary>
    /// Tick passes the seconds elapsed. The match is exact, so a drop is missed if two ticks read
    /// 29 and 31 and its time is 30.
    /// </summary>
    public void HandleDrop(int second)
    {
        if (timeDrop.Contains(second))
        {
            BoosterDropManager.Instance?.DropPackage(second);
        }
    }

    /// <summary>Support is for those who are behind on the leaderboard.</summary>
    public void HandleCallSupportItem(int second)
    {
        // The draw comes last, so it is made only when a package is due. DropRate is a percentage:
        // 25 offers the package about one time in four. With TopSupport 3, rank 4 is the first to
        // qualify.
        if (timeSupport.Contains(second) && ConfigDataHelper.GetBalanceConfig() is { } balance && UILeaderboard.myRank > balance.TopSupport
            && balance.Supports?.Find(support => support.StartTime == second) is { } package && Rng.Range(0f, 100f) < package.DropRate)
        {
            SocketO_ShowSupportItem.Publish(package);
        }
    }

    /// <summary>
    /// Unlike the drops and support, this takes the seconds left, not those elapsed.
    /// </summary>
    public void HandleTimeWarning(int second)
    {
        if (timeWarning?.Contains(second) == true)
        {
            SocketO_ShowWarning.Publish();
        }
    }

    public void GetToken() => Future.Run(() => C_ApiManager.GetAccessToken(isShared: false), OnToken, Ignore);

    public static void UpdateVersion()
    {
        var versions = new UpdatePlayerVersionRequestData(
            Config.Version, Config.VCode, ConfigDataHelper.GetVersionData()?.Version, Config.LocalCollectionVersion);
        Future.Run(() => C_ApiManager.LogPlayerVersion(versions), onError: Ignore);
    }

    public void TutorialPlay() => Future.Run(() => C_DataManager.PlayTutorial(FirstBattleTutorialStep), onError: Ignore);

    /// <summary>Nothing calls the play-time report in a battle.</summary>
    public Task<HttpResponse<SkipTutorialResponseData>?> PlayFTimeCall() =>
        Future.Run(() => C_DataManager.PlayTime(totalTimeUpdate));

    public void PlayFTime()
    {
    }

    public void OnPlayFTimeSuccess()
    {
    }

    public void OnPlayFTimeError()
    {
    }

    protected override void OnFocusChanged(bool hasFocus) => SetAway(ref lacksFocus, !hasFocus);

    protected override void OnPauseChanged(bool paused) => SetAway(ref isSuspended, paused);

    /// <summary>
    /// A null list throws here. Attempt swallows that in PlanEvents, and the field keeps its empty
    /// list.
    /// </summary>
    private static List<int> StartTimes(List<PackageDropConfig>? packages) => packages!.ConvertAll(package => package.StartTime);

    // One absence may be reported twice, as lost focus and as a pause. Taken one report at a time, the second would restart its
    // start and its end would be added twice, so the battle's time away would be booked wrong: the absence counts once.
    private void SetAway(ref bool reason, bool away)
    {
        // Focus lost at 10, paused at 11, resumed at 15 and focus back at 16 books one absence of
        // 6.
        reason = away;
        var isAway = lacksFocus || isSuspended;
        if (isAway && !IsPaused)
        {
            IsPaused = true;
            timeStartInactive = GameTime.Real;
        }
        else if (!isAway && IsPaused)
        {
            IsPaused = false;
            (Config.PlayerStats ??= new()).timeInactive += GameTime.Real - timeStartInactive;
        }
    }

    private void ChooseTimes()
    {
        // A mode without its configuration matches no branch and keeps the field defaults, 400 and
        // 180.
        if (Player.IsPVPMode() && ConfigDataHelper.GetModeConfigWithType(Player.ModeType) is { } mode)
        {
            lifeTime = TimeOnMap(mode.LifeTime, lifeTime, "Không có LifeTime trong modeconfig");
            closeTime = TimeOnMap(mode.CloseTime, closeTime, "Không có CloseTime trong modeconfig");
        }
        else if (Player.IsSoloMode() && ConfigDataHelper.GetSoloConfig()?.ModeConfig is { } duel)
        {
            lifeTime = TimeOnMap(duel.LifeTime, lifeTime);
            closeTime = TimeOnMap(duel.CloseTime, closeTime);
        }
        else if (Player.IsPVEMode() && ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig is { } mission)
        {
            var stageTime = GameClient.Instance!.GetLifeTime();
            // Ticket time is added to whichever base applies: with a mission time of 300 and a
            // ticket of 30, stage time 0 gives 330 and stage time 200 gives 230.
            lifeTime = (stageTime != 0 ? stageTime : mission.LifeTime) + Player.GetTicketTime();
            closeTime = mission.CloseTime;
            if (closeTime == 0)
            {
                Object.Active = false;
            }
        }
    }

    private static int TimeOnMap(Dictionary<string, int>? times, int fallback, string? complaint = null)
    {
        if (times is not null && times.TryGetValue(Player.MapName, out var seconds))
        {
            return seconds;
        }

        if (complaint is not null)
        {
            Log.Info(complaint);
        }

        return fallback;
    }

    // Each of these is optional: a gap in the configuration costs only its own events.
    private void PlanEvents()
    {
        Attempt(() =>
        {
            if (ConfigDataHelper.GetUpdateTimeConfig() is { Enable: true } report)
            {
                // One is the interval, the other the next moment due; 0 there means no report.
                timeUpdate = totalTimeUpdate = report.Time;
            }
        });
        Attempt(() => timeDrop = StartTimes(ConfigDataHelper.GetPackageDropConfig()));
        Attempt(() =>
        {
            if (!Player.IsPVEMode() && ConfigDataHelper.GetBalanceConfig() is { LevelSupport: not 0 } balance && Player.AccountLevel < balance.LevelSupport)
            {
                timeSupport = StartTimes(balance.Supports);
            }
        });
        Attempt(() =>
        {
            if (ConfigDataHelper.GetFinderConfig() is { } finder)
            {
                var (outgrownAt, times) = Player.IsPVEMode()
                    ? (finder.PVEWarningLevel, finder.PVEWarningTimes)
                    : (finder.PVPWarningLevel, finder.PVPWarningTimes);
                // Null turns the warnings off. With a warning level of 10, level 9 is still warned
                // and level 10 is not; a level of 0 warns everyone.
                timeWarning = outgrownAt != 0 && Player.AccountLevel >= outgrownAt ? null : times;
            }
        });
        Attempt(() =>
        {
            if (Player.FirstPlay)
            {
                TutorialPlay();
            }
        });
    }

    /// <summary>
    /// Each step has its own call, so one that throws does not stop those after it.
    /// </summary>
    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }

    private void ReportVersionIfDue(int elapsed)
    {
        // With an interval of 60, the first request goes out at 61 and the next after 120, until a
        // token arrives.
        if (totalTimeUpdate != 0 && Player.FirstPlay && totalTimeUpdate < elapsed)
        {
            GetToken();
            totalTimeUpdate += timeUpdate;
        }
    }

    private void OnToken(string token)
    {
        // An empty token leaves the schedule standing, so the next interval asks again; a real one
        // ends it.
        if (!string.IsNullOrEmpty(token))
        {
            totalTimeUpdate = 0;
            UpdateVersion();
        }
    }
}

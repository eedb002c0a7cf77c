using System.Collections;

namespace Quellfire.Game;

// From current content to a running game, one request at a time.
public sealed partial class C_DownloadData
{
    private const int MaxChainRestarts = 3;
    private const int CreepFrames = 5;
    private const float CreepStep = 0.01f;
    private const float FinalFillStep = 0.05f;
    private const int Megabyte = 1024 * 1024;
    private const string ProfileStep = "OnGetProfileSuccess";

    /// <summary>A later pass of the chain does not repeat these.</summary>
    private readonly HashSet<string> endedSteps = [];
    private Routine? chain;
    private int chainRestarts;
    private int WaitToGoChangeAmount;

    private bool IsBeforeFirstBattle => isTutorial || isJoinBattle;

    private static UpdatePlayerInfoRequestData DeviceProfile() => new(
        Nickname: Config.PlayerData.AccountName,
        Level: Config.PlayerData.AccountLevel,
        Version: Config.Version,
        VCode: $"{Config.VCode}",
        DataVersion: $"{ConfigDataHelper.GetVersionData()?.Version}",
        MetaVersion: Config.LocalCollectionVersion,
        Model: Device.Model,
        OS: Device.OperatingSystem,
        API: Device.GraphicsApi,
        RAM: $"{Device.MemoryMegabytes}",
        MemTotal: $"{Device.ReservedBytes / Megabyte}",
        MemAlloc: $"{Device.AllocatedBytes / Megabyte}");

    private void FinishUpdateAB()
    {
        haveUpdate = false;
        Config.LocalCollectionVersion =
            (ABDownloader.metaDataLatest ? ABDownloader.LocalCollection : ABDownloader.ServerCollection)?.Version ?? "";

        // A download with nothing to fetch ends while the pass that asked for it is still waiting.
        chain?.Stop();
        var pass = StartRoutine(WaitToGoChange(), OnChainFailed);
        chain = pass.IsDone ? chain : pass;
        Record(nameof(FinishUpdateAB));
    }

    // A chain that fails the same way each time is restarted a few times only: restarted without end, a fault in its first
    // step would start it again inside its own start until the stack runs out. Then the player is asked to retry.
    private void OnChainFailed(Exception error)
    {
        Record(nameof(FinishUpdateAB), false);
        Log.Error(error, this);
        if (++chainRestarts <= MaxChainRestarts)
        {
            FinishUpdateAB();
        }
        else
        {
            SocketO.ShowPopupOkWithContentAction.Publish(error.Message, FinishUpdateAB);
        }
    }

    private IEnumerator WaitToGoChange()
    {
        TextProgressMain.Text = LoadingText.loading3;
        loadingAnim.Active = true;
        if (WaitToGoChangeAmount == 0)
        {
            var isPrepared = PrepareConfiguration();
            Record(nameof(WaitToGoChange), isPrepared);
            if (!isPrepared)
            {
                ABDownloader.DiscardDataFiles();
                ReDownload();
                yield break;
            }

            if (!isNewUser || Config.IsPlayed)
            {
                yield return LogIn();
            }

            WaitToGoChangeAmount++;
            Record("WaitToGoChange_InitApiAndAccount");
        }

        if (haveUpdate)
        {
            yield break;
        }

        yield return FetchMenuData();
        TextProgressMain.Text = LoadingText.loading7;
        while (showProgress && ProgressBarMain.Value < 1)
        {
            ProgressBarMain.Value += FinalFillStep;
            yield return Wait.Frame;
        }

        HandOver();
    }

    private bool PrepareConfiguration()
    {
        try
        {
            if (!ConfigDataHelper.DeserializeSharedData(!ABDownloader.shareDataLatest)
                || !ConfigDataHelper.DeserializeMetaData(!ABDownloader.metaDataLatest))
            {
                return false;
            }

            ZTracking.Instance?.Version.codeVersion = Config.VCode;
            ReturnReminders.HandleNtf();
            Config.AutoChooseQualityLevel();
            Config.ChooseAntiAliasing();
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"The configuration cannot be used: {error}");
            return false;
        }
    }

    private IEnumerator FetchMenuData()
    {
        TextProgressMain.Text = LoadingText.loading5;
        (string Step, Func<object?> Work)[] fetches =
        [
            ("GetLeaderboardWorld", SocketI.GetLeaderboardWorld.Call),
            ("GetMailNews", SocketI.GetMailNews.Call),
            ("GetMailReward", SocketI.GetMailRewards.Call),
            (ProfileStep, SocketI.GetProfile.Call),
            ("GetFriend", () => SocketI.GetFriend.Call(null!)),
            ("GetDailyQuest", SocketI.GetDailyQuest.Call),
            ("GetEnergy", () => SocketI.GetEnergy.Call(false)),
            ("GetTicket", SocketI.GetTicket.Call),
            ("GetPlayerOffer", SocketI.GetPlayerOffer.Call),
            ("GetDailyGift", SocketI.GetDailyGift.Call),
            ("GetChest", SocketI.GetChest.Call),
        ];
        foreach (var (step, work) in fetches)
        {
            yield return Loading();
            if (!IsBeforeFirstBattle)
            {
                yield return Once(step, work);
            }
        }

        if (!IsBeforeFirstBattle)
        {
            const string step = "UpdateInfoCall";
            UpdatePlayerInfoRequestData? profile = null;
            try
            {
                profile = DeviceProfile();
            }
            catch (Exception)
            {
                // Without a profile to send, the step is over and nothing goes out.
                endedSteps.Add(step);
            }

            yield return Once(step, () => C_ApiManager.LogPlayerInfo(profile!));
        }
    }

    /// <summary>Runs the work on a worker and waits for its end, good or bad. The data store keeps the reply.</summary>
    private IEnumerator Once(string step, Func<object?> work)
    {
        if (endedSteps.Contains(step))
        {
            yield break;
        }

        Request(work, _ => End(true), () => End(false));
        yield return Wait.Until(() => endedSteps.Contains(step));

        void End(bool passed)
        {
            endedSteps.Add(step);
            if (step == ProfileStep)
            {
                // The profile's fetch names its outcome in the step, and both outcomes count as passed.
                Record(passed ? ProfileStep : "OnGetProfileError");
            }
            else
            {
                Record(step, passed);
            }
        }
    }

    /// <summary>Lets the bar creep a little.</summary>
    private IEnumerator Loading()
    {
        for (var frame = 0; showProgress && frame < CreepFrames; frame++)
        {
            ProgressBarMain.Value += CreepStep;
            yield return Wait.Frame;
        }
    }

    private void HandOver()
    {
        var goesToBattle = (isNewUser || IsBeforeFirstBattle) && !Config.IsPlayed && LoadFirstBattle();
        (goesToBattle ? SocketO.RequestShow_LoadingMap : SocketO.RequestShow_AutoLogin).Publish();
        SocketO.RequestHide_DownloadData.Publish();
        Record("WaitToGoChange_GetOtherAPI");
    }

    private bool LoadFirstBattle()
    {
        var mode = ConfigDataHelper.GetFeatureConfig() is { NotUseTutorial: true } ? ModeType.DeathMatchPVE : ModeType.Tutorial;
        var isReady = FirstBattle.Prepare(mode, Object.SiblingIndex, SocketI.GetAccount);
        Record(nameof(LoadFirstBattle), isReady);
        return isReady;
    }
}

using System.Collections;

namespace Quellfire.Game;

// The experience bar, and the claim of a new level's rewards once it is full.
public sealed partial class C_Topbar
{
    private const float NotShown = -1;
    private const float FillSeconds = 0.75f;
    private const float SecondsBetweenLevels = 2;

    /// <summary>The claims sent and not yet answered; while one is out, the name waits for what its reward leads to.</summary>
    private int claimsInFlight;

    static C_Topbar() => Loop.Resetting += () => (currentRate, OldLevel) = (NotShown, 1);

    /// <summary>The level that the player saw last.</summary>
    public static int OldLevel { get; set; } = 1;

    private bool MayInterrupt => Layers.Count == 0 || IsCampaignOnTop;

    /// <param name="failure">Written before the message of an exception that ends the bar's routine.</param>
    private void ShowExperience(float delay, string failure) =>
        StartRoutine(ShowLevelExp(delay), exception => Log.Error(failure + exception.Message));

    private IEnumerator ShowLevelExp(float delay)
    {
        yield return Wait.Frame;
        if (AccountInfo?.AccountInfo is not { } account)
        {
            yield break;
        }

        OldLevel = account.Level;
        LevelTxt.Text = $"{account.Level}";
        if (account.Level == 5)
        {
            TapjoyManager.Instance?.ReachLevel5();
        }

        levelUpRewardInSD = ConfigDataHelper.GetLevelUpRewardByLevel(account.Level + 1);
        if (levelUpRewardInSD is not { } next)
        {
            ShowTopLevel(account.Level);
            yield break;
        }

        var rate = Math.Min((float)account.Exp / next.Exp, 1);
        ExpTxt.Text = Exp2Txt.Text = $"{account.Exp}/{next.Exp}";
        currentRate = rate < currentRate ? 0 : currentRate;
        (ExpImg.Fill, Exp2Img.Fill) = (Math.Max(currentRate, 0), rate);
        if ((rate == 1 || currentRate != NotShown) && currentRate != rate)
        {
            yield return Wait.Seconds(delay);
            Tween.Value(this, ExpImg.Fill, rate, FillSeconds, fill => ExpImg.Fill = fill).Then(() => Logged("ShowLevelExp_error_", () => OnFilled(rate)));
        }
        else
        {
            ExpImg.Fill = rate;
            OnCheckLevelUp();
        }

        currentRate = rate;
    }

    private void ShowTopLevel(int level)
    {
        currentRate = 0;
        if (ConfigDataHelper.GetLevelUpRewardByLevel(level) is { } top)
        {
            (ExpImg.Fill, ExpTxt.Text) = (1, $"{top.Exp}/{top.Exp}");
        }
    }

    private void OnFilled(float rate)
    {
        levelUpAnimator.Enabled = true;
        if (rate == 1 && MayInterrupt)
        {
            TimeManager.RunExecuteOnMainThread();
        }

        OnCheckLevelUp();
    }

    private void OnCheckLevelUp() => Logged("OnCheckLevelUp_error ", CheckLevelUp);

    private void CheckLevelUp()
    {
        if (AccountInfo?.AccountInfo is not { } account
            || (levelUpRewardInSD = ConfigDataHelper.GetLevelUpRewardByLevel(account.Level + 1)) is not { } next)
        {
            return;
        }

        if (account.Exp >= next.Exp)
        {
            ClaimLevelUp();
            Config.IsPlayed = true;
            return;
        }

        SocketO.GetProfileAndEvent.Publish();
        if (!Config.IsPlayed)
        {
            FollowUpTutorial();
        }
        else if (string.IsNullOrEmpty(account.NickName) && Config.PlayerData.TutStep > UpgradeStep && claimsInFlight == 0)
        {
            // A tutorial that was skipped leads straight back here and to nothing else: without this, that player went on playing
            // with no name at all. One that was played leads to the name by its own reward and upgrade, so the prompt waits for those.
            CheckName();
        }
    }

    private void AskServerForLevel() => Future.Run(SocketI.CheckLevelUp.Call, OnLevelChecked, _ => OnLevelChecked(null));

    private void OnLevelChecked(HttpResponse<IntResponseData>? reply)
    {
        if (reply?.Data is { } due && due.value == levelUpRewardInSD?.Id)
        {
            ClaimLevelUp();
            return;
        }

        SocketO.HideLoading.Publish();
        ShowAccount();
    }

    /// <summary>
    /// A battle's result, the bar and the server may each claim the same level; the server answers a claim with nothing due with no
    /// rewards, which shows no popup.
    /// </summary>
    private void ClaimLevelUp()
    {
        if (this.Exists())
        {
            claimsInFlight++;
            Future.Run(SocketI.LevelUpReward.Call, reply => OnClaimAnswered(reply?.Data), _ => OnClaimAnswered(null));
        }
    }

    private void OnClaimAnswered(LevelUpRewardResponseData? claim)
    {
        claimsInFlight--;
        if (claim is not null && MayInterrupt && currentRate is (NotShown or 1))
        {
            TimeManager.ExecuteOnMainThread(() => ShowLevelUpReward(claim));
        }
        else if (claim is not null)
        {
            TimeManager.AddExecuteOnMainThread(() => ShowLevelUpReward(claim));
        }
        else if (ConfigDataHelper.NoInternet())
        {
            SocketO.ShowPopupOkWithAction.Publish(InGameContent.Reconnect, ClaimLevelUp, ClaimLevelUp);
        }
        else if (--reSendLevelUpReward > 0)
        {
            ClaimLevelUp();
        }
    }

    private void ShowLevelUpReward(LevelUpRewardResponseData claim) => Logged("ShowLevelUpReward ", () => ShowRewardOfLevel(claim));

    private void ShowRewardOfLevel(LevelUpRewardResponseData claim)
    {
        if (!this.Exists())
        {
            // A battle came between and nobody is left to show them; the server has granted the rewards all the same, and without
            // them the purse would show less than the player has.
            C_DataManager.StaticAddItemProcess(C_LPopupReward.Creditable(claim.QuantityReward));
            return;
        }

        if (claim.QuantityReward is { Count: > 0 } rewards)
        {
            OldLevel = Math.Min(OldLevel, claim.NewLevel - 1);
            SocketO.ShowPopupLevelUp.Publish(rewards, claim.NewLevel);
            SocketO.HideLoading.Publish();
            if (Config.PlayerData.TutStep == RewardStep)
            {
                SocketO.ShowTutorial.Publish();
            }
        }

        if (SocketI.GetAccount.Call()?.Data is { } account)
        {
            var player = Config.PlayerData;
            player.InitLevel(AccountInfo = account);
            GameClient.Instance?.SetMyRoomConfig(ConfigDataHelper.GetCampaignConfigByScore(player.CurrentPveScore));
            GameClient.Instance?.SetMyFightConfig(ConfigDataHelper.GetBeachHeadConfigByScore(player.CurrentBeachHeadScore));
            ShowExperience(SecondsBetweenLevels, "ShowLevelUpReward_StartThrowingCoroutine ");
            currentRate = NotShown;
        }
    }

    /// <summary>A fault in the bar or its claim is written down and leaves the top bar working.</summary>
    private static void Logged(string prefix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Error(prefix + exception.Message);
        }
    }
}

/// <summary>Stops the experience bar's flourish when its clip says that it is over.</summary>
public sealed class LevelUpAnimationEvent : Component
{
    public required Animator myAnimator;

    public void AnimationAudioEvent() => myAnimator.Enabled = false;
}

using System.Collections;

namespace Quellfire.Game;

public sealed partial class UITime
{
    /// <summary>The damage that takes a player out at the end; no number is shown for it.</summary>
    public const int ClosingDamage = 1000;

    private const float MissionResultDelay = 4;
    private const float BeachHeadEndDelay = 3;
    private const float BannerSeconds = 2;

    private int ClosingShooter => playerWin || Player.PvEWin ? -21 : -20;

    private static bool HasFailedMission => !Player.PvEWin
        && ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig
            is null or { MustKillBoss: true, RequiredLevel: true };

    /// <summary>Ends the match for the last player, or the last pair, alive in a closed room.</summary>
    /// <remarks>A hunt, like a campaign, is played alone, and would otherwise end as won at the close time, long before its clock runs out.</remarks>
    /// <param name="matchEnd">Not read; every caller passes false.</param>
    public void HandlePlayerWin(bool matchEnd)
    {
        if (Player.IsSoloMode() || Player.IsPVEMode() || Player.IsCampaignMode() || Player.IsHuntingMode()
            || RoomExtensions.GetRoom() is not { } room
            || (!closeRoom && (room.IsOpen || room.IsVisible)) || !HealthExtensions.IsShow())
        {
            return;
        }

        var left = Player.SoloDeathMatchPVP() ? room.PlayerCount : RoomExtensions.GetPlayerList().Count(IsStanding);
        if (left == 1 || (left == 2 && Player.TeamDeathMatchPVP() && IsStanding(SocketI_GetFriendPlayer.Call())))
        {
            OnMatchEnd();
        }
    }

    public void OnMatchEnd()
    {
        if (Player.IsTutorialMode() || playerWin || !this.Exists())
        {
            return;
        }

        SocketO_GameEnd.Publish();
        playerWin = true;
        Player.PvPWin = true;
        others[Face].Active = false;
        TimeManager.StopCoroutine(routine2);
        TimeManager.StartCoroutine(routine2 = SrartShowCountDown());
    }

    public void OnOutOfMoreTime() => OnMatchEnd();

    public void OnShowEndGameFail() => OnMatchEnd();

    public void OnMissionResult(int result) => TimeManager.StartCoroutine(EndAfterMission());

    public void OnLocalDead()
    {
        LocalPlayerDead();
        SocketO_ShowUIGameOver.Publish(true);
    }

    public void Skip5sButtonClick()
    {
        others[CountDown].Active = false;
        TimeManager.StopCoroutine(routine2);
        SendBattleResult();
        OnLocalDead();
    }

    /// <summary>Posts the result once; without a network the player is asked to try again, which costs no attempt.</summary>
    public void SendBattleResult()
    {
        if (!this.Exists())
        {
            return;
        }

        LoadAds();
        if (ConfigDataHelper.NoInternet())
        {
            GameClient.Instance!.ShowPopupOkWithAction.Publish(InGameContent.Reconnect, SendBattleResult);
            return;
        }

        Config.PlayerStats ??= new();
        HealthExtensions.LocalWin();
        Config.PlayerStats.PlayerDead(_ => { }, OnSendBattleResultFailed);
    }

    public void LoadAds() => EndGameAdvert.LoadAds();

    public void QuitApp() => App.Quit();

    /// <summary>The others learn of the end as of a death, whose shooter tells whether it is a win. A duel is left to its rules.</summary>
    public void LocalPlayerDead()
    {
        if (!Player.IsSoloMode())
        {
            LocalTakeDamage();
            PlayerManager.GetLocalPlayer()?.PlayerHealth.UpdateHealth(ClosingShooter, -ClosingDamage);
        }
        else if (!playerWin)
        {
            SocketO_TimeEnd.Publish();
        }
    }

    public IEnumerator ShowMissionResult(bool is5s)
    {
        if ((Player.IsPVEMode() || Player.SoloDeathMatchPVP()) && CountDownObject is { } countDown)
        {
            SocketO_RequestShowCountDown.Publish();
            CameraManager.Instance!.SocketO_EnableWeaponCam.Publish(false);
            if (!Player.IsBeachHeadMode())
            {
                countDown.Active = true;
                ShowBanner(is5s);
            }
        }

        yield return Wait.Frame;
    }

    private static bool IsStanding(RoomPlayer? player) =>
        player is not null && player.IsShow() && player.IsLive() && player.Properties.Count > 0;

    /// <summary>Writes the closing death into the local room player's properties.</summary>
    public void LocalTakeDamage() => HealthExtensions.TakeDamage(ClosingShooter, ClosingDamage, DamageSlot.Head);

    private void OnHealthChanged(HealthChangeEvent change)
    {
        if (change.currentHealth < 1)
        {
            HandlePlayerWin(false);
        }
    }

    private void ShowBanner(bool is5s)
    {
        if (Player.IsDeathMatchPVE() && HasFailedMission)
        {
            uIMatchResult.SetMissionFaile();
        }
        else if (is5s)
        {
            uIMatchResult.SetMatchEnd5s();
        }
        else
        {
            uIMatchResult.SetMatchEnd1s();
        }
    }

    /// <summary>Nothing starts this; the clock's tick ends the match in the same way when the time runs out.</summary>
    public IEnumerator OnShowEndGameFailAsync()
    {
        if (IsRunning)
        {
            yield return ShowMissionResult(is5s: true);
            OnMatchEnd();
        }
    }

    public void OnSendBattleResultFailed()
    {
        if (!this.Exists())
        {
            return;
        }

        reSendBattleResult--;
        if (reSendBattleResult == 0)
        {
            GameClient.Instance!.ShowPopupOkWithAction.Publish(InGameContent.CantReconnect, QuitApp);
        }
        else
        {
            GameClient.Instance!.ShowPopupOkWithAction.Publish(InGameContent.Reconnect, SendBattleResult);
        }
    }

    private IEnumerator EndAfterMission()
    {
        yield return Wait.Seconds(MissionResultDelay);
        OnMatchEnd();
    }

    public IEnumerator SrartShowCountDown()
    {
        SendBattleResult();
        if (Player.IsBeachHeadMode())
        {
            yield return Wait.Seconds(BeachHeadEndDelay);
        }
        else if (CountDownObject is not null)
        {
            yield return ShowMissionResult(is5s: false);
            yield return Wait.Seconds(BannerSeconds);
        }
        else
        {
            yield break;
        }

        OnLocalDead();
    }
}

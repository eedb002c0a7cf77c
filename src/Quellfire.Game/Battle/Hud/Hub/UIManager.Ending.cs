using System.Collections;

namespace Quellfire.Game;

public sealed partial class UIManager
{
    /// <summary>The result screen comes after this long even if the advert never reports its end.</summary>
    private const float AdvertSeconds = 3;

    private IEnumerable<Component> EndScreens => [UIGameEnd, UIGameOverBeachHead, UIGameOverPVE, UIGameOver, UISpectate];

    private bool EndShowing => EndScreens.Any(screen => screen.Object.ActiveInHierarchy);

    private Component ResultScreen => Player.ModeType switch
    {
        ModeType.SoloDeathMatchPVP => UIGameEnd,
        ModeType.DeathMatchPVE => UIGameOverPVE,
        ModeType.BeachHead => UIGameOverBeachHead,
        _ => UIGameOver,
    };

    /// <summary>Whether the battle is already showing its end: a result screen or the spectating panel.</summary>
    public bool ConditionInit()
    {
        try
        {
            return EndShowing;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Ends the battle on screen; whatever goes wrong on the way, the result screen still comes.</summary>
    public void ShowUIGameOver(bool show)
    {
        try
        {
            if (EndShowing)
            {
                return;
            }

            OnLocalPlayerDead(true);
            if (!show || Player.IsTutorialMode() || !EndGameAdvert.IsDue)
            {
                ShowUI(show);
            }
            else if (AdmobManager.Instance is { } wrapper && wrapper.InterstitialIsLoaded())
            {
                OnInterstitialOpened();
                wrapper.ShowInterstitial();
            }
            else
            {
                ShowEndGame();
            }
        }
        catch (Exception)
        {
            ShowUI(show);
        }
    }

    /// <summary>Shows the result screen if the battle is really over for this player.</summary>
    public void ShowEndGame()
    {
        if (HealthExtensions.IsDead() || RoomExtensions.GetPlayerList().Count == 0 || Player.IsSoloMode() || Player.IsBeachHeadMode()
            || UITime.SocketO_ConditionMatchEnd.Call() || UITime.SocketO_ConditionTimeEnd.Call())
        {
            ShowUI(true);
        }
    }

    public void ShowUI(bool isShow)
    {
        Show(isShow, ResultScreen);
        Show(!isShow, UIDeath, UIMoreTime, UIMission, UIControl);
        if (isShow)
        {
            Show(false, UIMusic);
        }
    }

    /// <summary>The death screen has given up on a respawn.</summary>
    public void ShowEndGameFail()
    {
        if (!EndScreens.Any(screen => screen.Object.Active))
        {
            SendBattleResult();
            ShowUIGameOver(true);
        }
    }

    /// <summary>Sends the result of a battle that a death ended; without a network the player is asked to try again, which costs no attempt.</summary>
    public void SendBattleResult()
    {
        if (!this.Exists())
        {
            return;
        }

        if (ConfigDataHelper.NoInternet())
        {
            GameClient.Instance!.ShowPopupOkWithAction.Publish(InGameContent.Reconnect, SendBattleResult);
            return;
        }

        Config.PlayerStats ??= new();
        HealthExtensions.LocalWin();
        Config.PlayerStats.PlayerDead(_ => { }, OnSendBattleResultFailed);
    }

    public void QuitApp() => App.Quit();

    public void OnGameEnd() => UILeaderboardGameEnd?.GetLeaderBoard();

    public void AddAdsListener()
    {
        if (AdmobManager.Instance is { } wrapper)
        {
            wrapper.OnInterstitialRequest += OnInterstitialRequest;
            wrapper.OnInterstitialLoaded += OnInterstitialLoaded;
            wrapper.OnInterstitialFailedToLoad += OnInterstitialFailedToLoad;
            wrapper.OnInterstitialClosed += OnInterstitialClosed;
            wrapper.OnInterstitialOpened += OnInterstitialOpened;
            Links.OnUndo(RemoveAdsListener);
        }
    }

    public void RemoveAdsListener()
    {
        if (AdmobManager.Instance is { } wrapper)
        {
            wrapper.OnInterstitialRequest -= OnInterstitialRequest;
            wrapper.OnInterstitialLoaded -= OnInterstitialLoaded;
            wrapper.OnInterstitialFailedToLoad -= OnInterstitialFailedToLoad;
            wrapper.OnInterstitialClosed -= OnInterstitialClosed;
            wrapper.OnInterstitialOpened -= OnInterstitialOpened;
        }
    }

    public void OnInterstitialRequest()
    {
    }

    public void OnInterstitialLoaded()
    {
    }

    public void OnInterstitialFailedToLoad()
    {
    }

    public void OnInterstitialOpened() => OnMainThread(() => StartRoutine(WaitAndShowEndGame()));

    public void OnInterstitialClosed() => OnMainThread(() =>
    {
        Player.AdEndGameShowed = true;
        ShowEndGame();
    });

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

    // The advert may report after the battle scene has gone: the hub has dropped its panels and clock by then, and asking the
    // dropped clock whether the match has ended would throw on the main thread.
    private void OnMainThread(Action action) => TimeManager.ExecuteOnMainThread(() =>
    {
        if (this.Exists())
        {
            action();
        }
    });

    private IEnumerator WaitAndShowEndGame()
    {
        yield return Wait.Seconds(AdvertSeconds);
        ShowEndGame();
    }
}

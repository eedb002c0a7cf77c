using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// The respawns that are paid for, with gold or by watching a video. They are paid from the player's record alone; the server
/// charges for them when the battle's result arrives.
/// </summary>
public sealed partial class UIDeath
{
    private static bool IsVideoReady => AdmobManager.Instance?.RewardVideoIsLoaded() == true;

    /// <summary>Shows the video that pays for the respawn, unless the last press was a moment ago.</summary>
    public void ReSpawnWithAdPVEClicked()
    {
        if (GameTime.Now - timeAdsButtonClicked < AdPressInterval)
        {
            return;
        }

        timeAdsButtonClicked = GameTime.Now;
        if (!IsVideoReady)
        {
            ShowPopupOk(PopupContent.NoAds);
            return;
        }

        StopAllRoutines();
        isRespawning = true;
        StartRoutine(WaitAndShowEndGame(RewardPatience));
        LogEvent(QuellfireAnalytics.EventName.AdClick);
        AdmobManager.Instance!.ShowRewardVideo();
    }

    // Every video's reward is heard by the more-time offer too. The panel whose video it was not must keep its count-down:
    // stopped, it would leave the player before an offer that neither grants nor runs out.
    public void OnVideoRewarded()
    {
        if (isRespawning && IsRunning)
        {
            StopAllRoutines();
            OnRespawnPVE(isGold: false);
        }
    }

    public void OnVideoRequest()
    {
    }

    public void OnRewardedAdOpening()
    {
    }

    public void OnVideoLoaded() => OnVideoChanged(isReady: true);

    public void OnVideoFailedToLoad() => OnVideoChanged(isReady: false);

    public void ShowPopupOk(string content)
    {
        if (this.Exists())
        {
            // One popup at a time: a second one over it would leave the first behind with no way to close it.
            HidePopupOk();
            E_LPopupOk = BattleLayers.Open<E_LPopupOk>(Object);
            E_LPopupOk?.C_LPopupOk.SocketO.Content.Set(content);
            E_LPopupOk?.C_LPopupOk.SocketO.HideThis.AddListener(HidePopupOk);
        }
    }

    public void HidePopupOk()
    {
        E_LPopupOk?.C_LPopupOk.SocketO.HideThis.RemoveListener(HidePopupOk);
        BattleLayers.Close(ref E_LPopupOk);
    }

    public IEnumerator WaitAndShowEndGame(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SkipViewShooterClicked();
    }

    private void ListenToAdverts()
    {
        if (AdmobManager.Instance is { } wrapper)
        {
            wrapper.OnVideoRequest += OnVideoRequest;
            wrapper.OnRewardedAdOpening += OnRewardedAdOpening;
            wrapper.OnVideoLoaded += OnVideoLoaded;
            wrapper.OnVideoFailedToLoad += OnVideoFailedToLoad;
            wrapper.OnVideoRewarded += OnVideoRewarded;
            WhileEnabled.OnUndo(() =>
            {
                wrapper.OnVideoRequest -= OnVideoRequest;
                wrapper.OnRewardedAdOpening -= OnRewardedAdOpening;
                wrapper.OnVideoLoaded -= OnVideoLoaded;
                wrapper.OnVideoFailedToLoad -= OnVideoFailedToLoad;
                wrapper.OnVideoRewarded -= OnVideoRewarded;
            });
        }
    }

    private void CloseOffer()
    {
        endGameLoading.Disable();
        respawnWithAdPVEBtn.SetActive(false);
        respawnWithGoldPVEBtn.SetActive(false);
    }

    /// <summary>Takes the price from the player's gold, or tells him that he has too little.</summary>
    private bool PayGold(int price)
    {
        isRespawning = true;
        if (Player.Gold < price)
        {
            ShowPopupOk(InGameContent.NotEnoughtGold);
            return false;
        }

        Player.Gold -= price;
        return true;
    }

    private void OnVideoChanged(bool isReady)
    {
        if (isRespawning)
        {
            ShowAdStatus(isReady);
        }
    }

    private void ShowAdStatus(bool isReady) => adStatusTxt.SetText(isReady ? UITextContent.Respawn : ButtonContent.Reload);
}

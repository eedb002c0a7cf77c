using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// An offer to fight on, for gold or for watching a video, that runs out. It is paid from the player's record alone;
/// the server charges for it when the battle's result arrives.
/// </summary>
public abstract class BattleOffer : BattlePanel, IDisposable
{
    private const float AdPressInterval = 1;
    private const float RewardPatience = 3;

    public readonly TED_VoidMessage<int> SocketO_AddMoreTime = new();
    public readonly TED_VoidMessage SocketO_MatchEnd = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();

    public required UIItemLoading endGameLoading;
    public required Button respawnWithAdPVEBtn;
    public required Button respawnWithGoldPVEBtn;
    public required Label goldRespawnPvETxt;
    public required Label adStatusTxt;
    public required Label respawnRemainTxt;

    /// <summary>The offers still allowed in this battle.</summary>
    protected int maxPvERespawn;

    private float timeAdsButtonClicked = float.NegativeInfinity;
    private E_LPopupOk? E_LPopupOk;

    /// <summary>The player has chosen to pay or to watch, and has not yet got what he asked for.</summary>
    protected abstract bool IsAccepted { get; set; }

    protected static bool IsVideoReady => AdmobManager.Instance?.RewardVideoIsLoaded() == true;

    /// <summary>Gives up the offer.</summary>
    public abstract void SkipViewShooterClicked();

    public abstract void ReSpawnWithGoldPVEClicked();

    /// <summary>Grants the offer, if it was accepted.</summary>
    public abstract void OnRespawnPVE(bool isGold);

    public virtual void ReSpawnWithAdPVEClicked() => AskForVideo();

    // Every video's reward is heard by both offers. The one whose video it was not must keep its count-down: stopped, it would
    // leave the player before an offer that neither grants nor runs out.
    public void OnVideoRewarded()
    {
        if (IsAccepted && IsRunning)
        {
            StopAllRoutines();
            OnRespawnPVE(isGold: false);
        }
    }

    /// <summary>Shows the video that pays for the offer, unless the last press was a moment ago.</summary>
    protected void AskForVideo()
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
        IsAccepted = true;
        StartRoutine(WaitAndShowEndGame(RewardPatience));
        LogEvent(QuellfireAnalytics.EventName.AdClick);
        AdmobManager.Instance?.ShowRewardVideo();
    }

    public void Dispose() => Sockets.Release(this);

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

    public void HidePopupOk() => BattleLayers.Close(ref E_LPopupOk);

    protected override void OnEnable()
    {
        WhileEnabled.OnClick(respawnWithAdPVEBtn, ReSpawnWithAdPVEClicked);
        WhileEnabled.OnClick(respawnWithGoldPVEBtn, ReSpawnWithGoldPVEClicked);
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

    /// <summary>Spends one of the battle's offers and shows its buttons.</summary>
    /// <param name="goldPrice">Null when gold cannot buy it.</param>
    /// <param name="videoOnly">A caption for when the video is the only way.</param>
    protected void OpenOffer(int? goldPrice, Label? videoOnly)
    {
        var canBuy = Player.Gold >= goldPrice;
        respawnRemainTxt.Text = $"{--maxPvERespawn}";
        if (goldPrice is not null)
        {
            goldRespawnPvETxt.Text = $"{goldPrice}";
        }

        respawnWithAdPVEBtn.SetActive(true);
        respawnWithGoldPVEBtn.SetActive(canBuy);
        videoOnly?.Enabled = !canBuy;
        ShowAdStatus(IsVideoReady);
    }

    protected void CloseOffer()
    {
        endGameLoading.Disable();
        respawnWithAdPVEBtn.SetActive(false);
        respawnWithGoldPVEBtn.SetActive(false);
    }

    /// <summary>Takes the price from the player's gold, or tells him that he has too little.</summary>
    protected bool PayGold(int price)
    {
        IsAccepted = true;
        if (Player.Gold < price)
        {
            ShowPopupOk(InGameContent.NotEnoughtGold);
            return false;
        }

        Player.Gold -= price;
        return true;
    }

    protected IEnumerator WaitAndShowEndGame(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SkipViewShooterClicked();
    }

    private void OnVideoChanged(bool isReady)
    {
        if (IsAccepted)
        {
            ShowAdStatus(isReady);
        }
    }

    protected void ShowAdStatus(bool isReady) => adStatusTxt.Text = isReady ? UITextContent.Respawn : ButtonContent.Reload;
}

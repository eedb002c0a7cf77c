using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// Offers extra time when a mission's clock runs out, for gold or for watching a video. Each extension bought with gold moves on to
/// the next price; it is paid from the player's record alone, and the server charges for it when the battle's result arrives.
/// </summary>
public sealed class UIMoreTime : BattlePanel, IDisposable
{
    private const float DelayAfterRespawn = 3.5f;
    private const float DelayBeforeCountDown = 5;
    private const int DefaultCountDown = 5;
    private const int DefaultSeconds = 60;
    private const int DefaultPrice = 100;
    private const float AdPressInterval = 1;
    private const float RewardPatience = 3;

    public readonly TED_VoidMessage<int> SocketO_AddMoreTime = new();
    public readonly TED_CallMessage SocketO_ShowMoreTime = new();
    public readonly TED_ReturnMessage<bool> SocketO_GetMoreTime = new();
    public readonly TED_VoidMessage SocketO_MatchEnd = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionMoreTime = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();
    public readonly TED_VoidMessage SocketO_ShowCountDown = new();
    public readonly TED_VoidMessage SocketO_OutOfMoreTime = new();
    public readonly TED_ReturnMessage<bool> SocketI_Respawning = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();

    public required UIItemLoading endGameLoading;
    public required Button respawnWithAdPVEBtn;
    public required Button respawnWithGoldPVEBtn;
    public Button? skipBtn;
    public required Label moreTimeTxt;
    public required Label goldRespawnPvETxt;
    public required Label adStatusTxt;
    public required Label respawnRemainTxt;
    public required Label respawnBy;

    /// <summary>The clock ran out over the death screen, so the offer waits for the respawn.</summary>
    private bool isRespawning;

    /// <summary>A gold or video extension is on its way.</summary>
    private bool pveRespawn;

    /// <summary>The offers still allowed in this battle.</summary>
    private int maxPvERespawn;
    private MoreTimeConfig? moreTimeConfig;
    private float timeAdsButtonClicked = float.NegativeInfinity;
    private E_LPopupOk? E_LPopupOk;

    private static bool IsVideoReady => AdmobManager.Instance?.RewardVideoIsLoaded() == true;

    private int Seconds => Next(moreTimeConfig?.Times) ?? DefaultSeconds;

    public void OnShowMoreTime()
    {
        isRespawning = SocketI_Respawning.Call();
        if (!isRespawning)
        {
            StartRoutine(OnShowMoreTimeAsync(delay: false));
        }
    }

    public void OnNewRound(int round)
    {
        if (isRespawning)
        {
            isRespawning = false;
            StartRoutine(OnShowMoreTimeAsync(delay: true));
        }
    }

    /// <summary>Whether an offer is up.</summary>
    public bool OnConditionMoreTime() => respawnWithAdPVEBtn.Object.Active;

    public void OnLocalPlayerDead(bool isDead)
    {
        if (isDead && OnConditionMoreTime())
        {
            SkipViewShooterClicked();
        }
    }

    public void ReSpawnWithAdPVEClicked() => AdsButtonClicked();

    public void ReSpawnWithGoldPVEClicked() => GoldRespawnButtonClicked();

    public void SkipClicked() => SkipViewShooterClicked();

    /// <summary>Shows the video that pays for the extension, unless the last press was a moment ago.</summary>
    public void AdsButtonClicked()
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
        pveRespawn = true;
        StartRoutine(WaitAndShowEndGame(RewardPatience));
        LogEvent(QuellfireAnalytics.EventName.AdClick);
        AdmobManager.Instance!.ShowRewardVideo();
    }

    public void GoldRespawnButtonClicked()
    {
        pveRespawn = true;
        var price = Player.IsDeathMatchPVE() ? Next(moreTimeConfig?.Golds) : DefaultPrice;
        if (price is null)
        {
            // No price for this extension: it is granted without charge and does not move on to the next price.
            if (Player.IsPVEMode())
            {
                StopAllRoutines();
                OnRespawnPVE(isGold: false);
            }

            return;
        }

        if (Player.Gold < price)
        {
            ShowPopupOk(InGameContent.NotEnoughtGold);
            return;
        }

        Player.Gold -= price.Value;
        if (Player.IsPVEMode())
        {
            StopAllRoutines();
            OnRespawnPVE(isGold: true);
        }
    }

    /// <summary>Gives up the offer, which ends the player's battle.</summary>
    public void SkipViewShooterClicked()
    {
        if (IsRunning)
        {
            StartRoutine(EndGameFail());
        }
    }

    /// <summary>Grants the extension, if one was asked for.</summary>
    public void OnRespawnPVE(bool isGold)
    {
        if (pveRespawn)
        {
            pveRespawn = false;
            endGameLoading.Disable();
            SocketO_AddMoreTime.Publish(Seconds);
            HideButtons();
            Player.GoldMoreTime += isGold ? 1 : 0;
        }
    }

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

    public void OnVideoRequest()
    {
    }

    public void OnRewardedAdOpening()
    {
    }

    public void OnVideoLoaded() => OnVideoChanged(isReady: true);

    public void OnVideoFailedToLoad() => OnVideoChanged(isReady: false);

    // Every video's reward is heard by the death screen as well. Were this offer's count-down stopped for a video that the death
    // screen showed, the player would be left before an offer that neither grants nor runs out.
    public void OnVideoRewarded()
    {
        if (pveRespawn && IsRunning)
        {
            StopAllRoutines();
            OnRespawnPVE(isGold: false);
        }
    }

    /// <summary>Drops the messages from the time granted up to the handler of the local player's death.</summary>
    public void Dispose()
    {
        SocketO_AddMoreTime.Release();
        SocketO_ShowMoreTime.Release();
        SocketO_GetMoreTime.Release();
        SocketO_MatchEnd.Release();
        SocketO_ConditionMoreTime.Release();
        SocketO_LocalPlayerDead.Release();
    }

    protected override void OnDestroy() => Dispose();

    protected override void OnCreate()
    {
        moreTimeConfig = Player.IsDeathMatchPVE() ? ConfigDataHelper.GetMoreTimeConfig() : null;
        maxPvERespawn = moreTimeConfig?.MaxRespawn ?? 0;
    }

    protected override void OnEnable()
    {
        WhileEnabled.OnClick(respawnWithAdPVEBtn, ReSpawnWithAdPVEClicked);
        WhileEnabled.OnClick(respawnWithGoldPVEBtn, ReSpawnWithGoldPVEClicked);
        WhileEnabled.OnClick(skipBtn, SkipClicked);
        WhileEnabled.Answer(SocketO_ShowMoreTime, from: OnShowMoreTime);
        WhileEnabled.Answer(SocketO_ConditionMoreTime, from: OnConditionMoreTime);
        WhileEnabled.Answer(SocketO_LocalPlayerDead, from: OnLocalPlayerDead);
        WhileEnabled.Answer(SocketO_NewRound, from: OnNewRound);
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

    private static int? Next(Dictionary<int, int>? table) =>
        table is not null && table.TryGetValue(Player.GoldMoreTime, out var entry) ? entry : null;

    private IEnumerator OnShowMoreTimeAsync(bool delay)
    {
        yield return delay ? Wait.Seconds(DelayAfterRespawn) : Wait.Frame;
        if (maxPvERespawn < 1)
        {
            SocketO_OutOfMoreTime.Publish();
            yield break;
        }

        respawnRemainTxt.Text = $"{--maxPvERespawn}";
        skipBtn?.Object.Active = true;
        respawnWithAdPVEBtn.SetActive(true);
        ShowPrice();
        adStatusTxt.Text = IsVideoReady ? UITextContent.Respawn : ButtonContent.Reload;
        SocketO_ShowCountDown.Publish();
        yield return EndGamePVE();
    }

    private void ShowPrice()
    {
        var canBuy = false;
        if (Next(moreTimeConfig?.Golds) is { } price && Next(moreTimeConfig?.Times) is not null)
        {
            goldRespawnPvETxt.Text = $"{price}";
            canBuy = Player.Gold >= price;
        }

        // The seconds that this offer grants, also where the table has no entry, and never those of an earlier offer.
        moreTimeTxt.Text = $"+{Seconds}s";
        respawnWithGoldPVEBtn.SetActive(canBuy);
        respawnBy.Enabled = !canBuy;
    }

    private IEnumerator EndGamePVE()
    {
        yield return Wait.Seconds(DelayBeforeCountDown);
        yield return endGameLoading.CoolingDown(Next(moreTimeConfig?.CountDonwTimes) ?? DefaultCountDown, SkipViewShooterClicked, "");
    }

    private IEnumerator EndGameFail()
    {
        yield return Wait.Frame;
        HideButtons();
        SocketO_AddMoreTime.Publish(0);
        StopAllRoutines();
    }

    private IEnumerator WaitAndShowEndGame(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SkipViewShooterClicked();
    }

    private void OnVideoChanged(bool isReady)
    {
        if (pveRespawn)
        {
            adStatusTxt.Text = isReady ? UITextContent.Respawn : ButtonContent.Reload;
        }
    }

    private void HideButtons()
    {
        respawnWithGoldPVEBtn.SetActive(false);
        respawnWithAdPVEBtn.SetActive(false);
        skipBtn?.Object.Active = false;
    }
}

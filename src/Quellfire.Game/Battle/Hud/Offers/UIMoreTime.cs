using System.Collections;

namespace Quellfire.Game;

/// <summary>Offers extra time when a mission's clock runs out. Each extension bought with gold moves on to the next price.</summary>
public sealed class UIMoreTime : BattleOffer
{
    private const float DelayAfterRespawn = 3.5f;
    private const float DelayBeforeCountDown = 5;
    private const int DefaultCountDown = 5;
    private const int DefaultSeconds = 60;
    private const int DefaultPrice = 100;

    public readonly TED_CallMessage SocketO_ShowMoreTime = new();
    public readonly TED_ReturnMessage<bool> SocketO_GetMoreTime = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionMoreTime = new();
    public readonly TED_VoidMessage SocketO_ShowCountDown = new();
    public readonly TED_VoidMessage SocketO_OutOfMoreTime = new();
    public readonly TED_ReturnMessage<bool> SocketI_Respawning = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();

    public Button? skipBtn;
    public required Label moreTimeTxt;
    public Label? respawnBy;

    /// <summary>The clock ran out over the death screen, so the offer waits for the respawn.</summary>
    private bool isRespawning;

    /// <summary>A gold or video extension is on its way.</summary>
    private bool pveRespawn;
    private MoreTimeConfig? moreTimeConfig;

    protected override bool IsAccepted { get => pveRespawn; set => pveRespawn = value; }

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

    public void SkipClicked() => SkipViewShooterClicked();

    public override void SkipViewShooterClicked()
    {
        if (IsRunning)
        {
            StartRoutine(EndGameFail());
        }
    }

    public override void ReSpawnWithAdPVEClicked() => AdsButtonClicked();

    public override void ReSpawnWithGoldPVEClicked() => GoldRespawnButtonClicked();

    public void AdsButtonClicked() => AskForVideo();

    public void GoldRespawnButtonClicked()
    {
        var price = Player.IsDeathMatchPVE ? Next(moreTimeConfig?.Golds) : DefaultPrice;
        if (PayGold(price ?? 0) && Player.IsPVEMode)
        {
            StopAllRoutines();
            OnRespawnPVE(isGold: price is not null);
        }
    }

    public override void OnRespawnPVE(bool isGold)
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

    protected override void OnCreate()
    {
        moreTimeConfig = Player.IsDeathMatchPVE ? ConfigDataHelper.GetMoreTimeConfig() : null;
        maxPvERespawn = moreTimeConfig?.MaxRespawn ?? 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileEnabled.OnClick(skipBtn, SkipClicked);
        WhileEnabled.Answer(SocketO_ShowMoreTime, from: OnShowMoreTime);
        WhileEnabled.Answer(SocketO_ConditionMoreTime, from: OnConditionMoreTime);
        WhileEnabled.Answer(SocketO_LocalPlayerDead, from: OnLocalPlayerDead);
        WhileEnabled.Answer(SocketO_NewRound, from: OnNewRound);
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

        OpenOffer(Next(moreTimeConfig?.Times) is null ? null : Next(moreTimeConfig?.Golds), respawnBy);
        skipBtn?.Object.Active = true;
        // The seconds that this offer grants, also where the table has no entry, and never those of an earlier offer.
        moreTimeTxt.Text = $"+{Seconds}s";
        SocketO_ShowCountDown.Publish();
        yield return EndGamePVE();
    }

    private IEnumerator EndGamePVE()
    {
        yield return Wait.Seconds(DelayBeforeCountDown);
        yield return endGameLoading.CoolingDown(Next(moreTimeConfig?.CountDonwTimes) ?? DefaultCountDown, SkipViewShooterClicked);
    }

    private IEnumerator EndGameFail()
    {
        yield return Wait.Frame;
        HideButtons();
        SocketO_AddMoreTime.Publish(0);
        StopAllRoutines();
    }

    private void HideButtons()
    {
        respawnWithGoldPVEBtn.SetActive(false);
        respawnWithAdPVEBtn.SetActive(false);
        skipBtn?.Object.Active = false;
    }
}

using System.Collections;

namespace Quellfire.Game;

/// <summary>Takes over when the local player dies: names the killer and offers whatever respawn the mode allows.</summary>
public sealed partial class UIDeath : BattlePanel, IDisposable
{
    /// <summary>The round number that stands for a respawn.</summary>
    public const int RespawnRound = -1;
    public const string WeaponTypeParameter = "WeaponType";
    public const int SecondaryWeaponType = 2;
    public const int TertiaryWeaponType = 3;

    private const int DefaultCountDown = 15;
    private const float EndDelay = 5;
    private const float AdPressInterval = 1;
    private const float RewardPatience = 3;

    public readonly TED_CallMessage<BattleActivity> SocketO_BattleActivity2 = new();
    public readonly TED_VoidMessage SocketO_SkipViewShooter = new();
    public readonly TED_VoidMessage<int> SocketO_MissionResult = new();
    public readonly TED_ConditionMessage SocketO_ConditionMatchEnd = new();
    public readonly TED_ConditionMessage SocketO_ConditionEndGame = new();
    public readonly TED_ConditionMessage SocketO_ConditionMoreTime = new();
    public readonly TED_VoidMessage<int> SocketO_NewRound = new();
    public readonly TED_VoidMessage SocketO_MatchEnd = new();
    public readonly TED_VoidMessage SocketO_ShowEndGameFail = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();
    public readonly TED_ReturnMessage<bool> SocketO_Respawning = new();
    public readonly TED_VoidMessage SocketO_Respawn = new();
    public readonly TED_CallMessage<int> SocketO_Timer = new();
    public readonly TED_VoidMessage<int> SocketO_AddMoreTime = new();

    // A text or button that the screen lacks is passed over with an error line, and the rest of the screen works on.
    public Animator? deathAnim;

    /// <summary>Without it a death in a solo death match would have no count-down, and no way back to the fight: the ring is
    /// the one reference that a template must carry, with <see cref="endGameLoading"/>.</summary>
    public required UIItemLoading respawnLoading;

    /// <summary>With the second gold button and text, another arrangement for a player who is short of cash.</summary>
    public UIItemLoading? respawnLoading2;

    /// <summary>The ring for a player who can afford neither price.</summary>
    public UIItemLoading? respawnLoading3;

    /// <summary>Without it a dead player in a mission would wait for an end that never comes.</summary>
    public required UIItemLoading endGameLoading;
    public Button? skipViewShooterBtn;
    public Button? skipToEndGameBtn;
    public Button? respawnWithCashPVPBtn;
    public Button? respawnWithGoldPVPBtn;
    public Button? respawnWithGoldPVPBtn2;
    public Button? respawnWithAdPVEBtn;
    public Button? respawnWithGoldPVEBtn;
    public Label? cashRespawnPvPTxt;
    public Label? goldRespawnPvPTxt;
    public Label? goldRespawnPvPTxt2;
    public Label? goldRespawnPvETxt;
    public Label? killedByTxt;
    public Label? adStatusTxt;
    public Label? respawnRemainTxt;
    public Label? respawnByPVP;
    public Label? respawnByPVE;

    private readonly int weaponTypeHash = Animator.Hash(WeaponTypeParameter);

    /// <summary>A paid or video respawn is on its way.</summary>
    private bool isRespawning;
    private bool isShowing;

    /// <summary>The respawns still allowed in this battle.</summary>
    private int maxPvERespawn;
    private readonly Wait waitFrame = Wait.EndOfFrame;
    private readonly Wait wait2s = Wait.Seconds(2);
    private readonly Wait wait4s = Wait.Seconds(4);
    private RespawnConfig? respawnConfig;
    private float timeAdsButtonClicked;
    private int timer;
    private int currentTimer;
    private E_LPopupOk? E_LPopupOk;

    /// <summary>The more-time offer is up, the match is over or the player is leaving: no death screen then.</summary>
    private bool IsDeathScreenHeldBack =>
        SocketO_ConditionMoreTime.IsCan() || SocketO_ConditionMatchEnd.IsCan() || SocketO_ConditionEndGame.IsCan();

    public void LocalPlayerDead(bool isDead)
    {
        if (isDead && !IsDeathScreenHeldBack)
        {
            StartRoutine(Show(PlayerManager.WeaponId));
        }
    }

    public void GenerateBattleActivity2(BattleActivity activity)
    {
        if (activity.isDead && activity.victim == $"Lv.{InfoExtensions.GetLevel()} {InfoExtensions.GetNickName()}" && !IsDeathScreenHeldBack)
        {
            StartRoutine(Show(activity.weaopnId));
        }
    }

    public void Dispose()
    {
        SocketO_BattleActivity2.Release();
        SocketO_SkipViewShooter.Release();
        SocketO_MissionResult.Release();
        SocketO_ConditionMatchEnd.Release();
        SocketO_ConditionEndGame.Release();
        SocketO_NewRound.Release();
        SocketO_MatchEnd.Release();
        SocketO_ShowEndGameFail.Release();
        SocketO_LocalPlayerDead.Release();
    }

    protected override void OnDestroy() => Dispose();

    public bool GetRespawning() => isShowing;

    public void OnTimerChanged(int seconds) => timer = seconds;

    public void SkipToEndGameClicked() => SkipViewShooterClicked();

    public void SkipViewShooterClicked()
    {
        isRespawning = isShowing = false;
        skipViewShooterBtn.SetActive(false);
        skipToEndGameBtn.SetActive(false);
        SocketO_SkipViewShooter.Publish();
        if (IsRunning)
        {
            StartRoutine(EndGameFail());
        }
    }

    public void ReSpawnWithCashPVPClicked()
    {
        try
        {
            isRespawning = true;
            var price = ConfigDataHelper.GetCashRespawn();
            if (Player.Cash < price)
            {
                ShowPopupOk(PopupContent.NotEnoughCash);
            }
            else
            {
                Player.Cash -= price;
                RespawnPaid(isGold: false);
            }

            CheckCash();
        }
        catch (Exception)
        {
            RespawnUncounted();
        }
    }

    public void ReSpawnWithGoldPVPClicked() => ReSpawnWithGoldPVEClicked();

    public void ReSpawnWithGoldPVEClicked()
    {
        try
        {
            if (PayGold(ConfigDataHelper.GetGoldRespawn()))
            {
                RespawnPaid(isGold: true);
            }
        }
        catch (Exception)
        {
            RespawnUncounted();
        }
    }

    /// <summary>The free respawn at the end of the count-down, which counts nothing.</summary>
    public void OnRespawnPVP() => OnRespawnPVP(isGold: false, isCash: false);

    public void OnRespawnPVP(bool isGold, bool isCash)
    {
        InfoExtensions.GetLocalPlayer().Respawn(1);
        SocketO_NewRound.Publish(RespawnRound);
        respawnWithCashPVPBtn.SetActive(false);
        respawnWithGoldPVPBtn.SetActive(false);
        respawnLoading.Disable();
        respawnLoading3?.Disable();
        Player.GoldReSpawn += isGold ? 1 : 0;
        Player.CashReSpawn += isCash ? 1 : 0;
        Dismiss();
    }

    public void OnRespawnPVE(bool isGold)
    {
        if (!isRespawning)
        {
            return;
        }

        var local = InfoExtensions.GetLocalPlayer();
        if (Player.IsBeachHeadMode())
        {
            // A beach head without its respawn record allows no respawn, so none is on its way here.
            local.Respawn(respawnConfig!.Health);
            local.SetProtect(respawnConfig.ProtectTime);
        }
        else
        {
            local.Respawn(1);
            SocketO_NewRound.Publish(RespawnRound);
        }

        CloseOffer();
        skipToEndGameBtn.SetActive(false);
        Dismiss();
        if (isGold)
        {
            Player.GoldReSpawn++;
        }
        else if (currentTimer != 0)
        {
            // The video costs no battle time.
            SocketO_AddMoreTime.Publish(currentTimer);
        }
    }

    public void CheckCash()
    {
        if (Player.Cash < ConfigDataHelper.GetCashRespawn()
            && (respawnLoading2, respawnWithGoldPVPBtn2, goldRespawnPvPTxt2) is ({ } ring, { } button, { } price))
        {
            (respawnLoading, respawnWithGoldPVPBtn, goldRespawnPvPTxt) = (ring, button, price);
        }
    }

    protected override void OnCreate()
    {
        deathAnim!.Object.Active = false;
        CheckCash();
        if (Player.IsPVPMode())
        {
            cashRespawnPvPTxt.SetText(ConfigDataHelper.GetCashRespawn() is not 0 and var cash ? $"{cash}" : "");

            // The gold shown is what the button takes, the stand-in price too when the mode has no record: the record's own blank
            // would show no price on a button that charges 100.
            goldRespawnPvPTxt.SetText($"{ConfigDataHelper.GetGoldRespawn()}");
            goldRespawnPvPTxt2.SetText($"{ConfigDataHelper.GetGoldRespawn()}");
        }
        else if (Player.IsDeathMatchPVE())
        {
            goldRespawnPvETxt.SetText($"{ConfigDataHelper.GetPVEConfig()!.GoldRespawn}");
            maxPvERespawn = ConfigDataHelper.GetPVEConfig()!.MaxRespawn;
        }
        else if (Player.IsBeachHeadMode())
        {
            respawnConfig = ConfigDataHelper.GetBeachHeadReSpawnConfig();
            maxPvERespawn = respawnConfig?.MaxRespawn ?? 0;
        }
    }

    protected override void OnEnable()
    {
        killedByTxt.SetText("");
        WhileEnabled.OnUndo(() => killedByTxt.SetText(""));
        WhileEnabled.Answer(SocketO_BattleActivity2, from: GenerateBattleActivity2);
        WhileEnabled.Answer(SocketO_LocalPlayerDead, from: LocalPlayerDead);
        WhileEnabled.Answer(SocketO_Respawning, from: GetRespawning);
        WhileEnabled.Answer(SocketO_Timer, from: OnTimerChanged);
        WhileEnabled.OnClick(skipViewShooterBtn, SkipViewShooterClicked);
        WhileEnabled.OnClick(skipToEndGameBtn, SkipToEndGameClicked);
        WhileEnabled.OnClick(respawnWithCashPVPBtn, ReSpawnWithCashPVPClicked);
        WhileEnabled.OnClick(respawnWithGoldPVPBtn, ReSpawnWithGoldPVPClicked);
        if (respawnWithGoldPVPBtn2 != respawnWithGoldPVPBtn)
        {
            WhileEnabled.OnClick(respawnWithGoldPVPBtn2, ReSpawnWithGoldPVPClicked);
        }

        WhileEnabled.OnClick(respawnWithAdPVEBtn, ReSpawnWithAdPVEClicked);
        WhileEnabled.OnClick(respawnWithGoldPVEBtn, ReSpawnWithGoldPVEClicked);
        ListenToAdverts();
    }

    /// <summary>The death screen, from the killer's line to the offers that the mode allows.</summary>
    public IEnumerator Show(int weaponId)
    {
        isShowing = true;

        // By then the roster has noted the killer's weapon.
        yield return waitFrame;
        weaponId = PlayerManager.WeaponId;
        Show();
        PlayDeathEffect(weaponId);
        OfferRespawn();
        yield return wait2s;
        deathAnim!.Object.Active = false;
        yield return wait4s;
        killedByTxt.SetText("");
    }

    private void PlayDeathEffect(int weaponId)
    {
        var isSecondary = ConfigDataHelper.IsSniperSecondaryWeapon(weaponId);
        if (ConfigDataHelper.IsSniperPrimaryWeapon(weaponId))
        {
            try
            {
                ScreenEffects.BulletHole(new(Rng.Range(0.45f, 0.55f), Rng.Range(0.45f, 0.55f)), duration: 3, size: 0.5f);
            }
            catch (Exception)
            {
            }
        }
        else if (isSecondary || ConfigDataHelper.IsSniperTertiaryWeapon(weaponId))
        {
            deathAnim!.Object.Active = true;
            deathAnim.SetInt(weaponTypeHash, isSecondary ? SecondaryWeaponType : TertiaryWeaponType);
        }
    }

    private void OfferRespawn()
    {
        if (Player.SoloDeathMatchPVP())
        {
            var hasGold = Player.Gold >= ConfigDataHelper.GetGoldRespawn();
            respawnWithCashPVPBtn.SetActive(Player.Cash >= ConfigDataHelper.GetCashRespawn());
            respawnWithGoldPVPBtn.SetActive(hasGold);
            // Our screens leave this caption out: set unchecked, it would throw mid-death and leave the player with no count-down.
            respawnByPVP?.Enabled = !hasGold;
            StartRoutine(RespawnPVP());
        }
        else if (Player.IsPVEMode())
        {
            OfferRespawnPVE();
        }
        else if (!Player.IsSoloMode())
        {
            skipViewShooterBtn.SetActive(true);
        }
    }

    private void OfferRespawnPVE()
    {
        if (maxPvERespawn < 1)
        {
            StartRoutine(WaitAndShowEndGame(EndDelay));
            return;
        }

        respawnRemainTxt.SetText($"{--maxPvERespawn}");
        skipToEndGameBtn.SetActive(true);
        respawnWithAdPVEBtn.SetActive(true);
        var goldPrice = ConfigDataHelper.GetGoldRespawn();
        var canBuy = Player.Gold >= goldPrice;
        respawnWithGoldPVEBtn.SetActive(canBuy);
        respawnByPVE!.Enabled = !canBuy;
        if (Player.IsBeachHeadMode())
        {
            // As with the price below: read unchecked, a record with no entry for this many respawns would throw here and leave the
            // player dead with no count-down. No entry offers no video.
            respawnWithAdPVEBtn!.Interactable = respawnConfig!.AdRespawn!.GetValueOrDefault(Player.GoldReSpawn) != 0;

            // The price shown is the one the button takes: where the record has no price for this many respawns, reading it
            // would throw and leave the player dead with no count-down, and the button charges the stand-in price anyway.
            goldRespawnPvETxt.SetText($"{goldPrice}");
        }
        else
        {
            currentTimer = timer;
        }

        ShowAdStatus(IsVideoReady);
        StartRoutine(EndGamePVE());
    }

    private IEnumerator RespawnPVP()
    {
        var ring = respawnLoading3 is { } lastRing && !respawnWithCashPVPBtn!.Object.Active && !respawnWithGoldPVPBtn!.Object.Active
            ? lastRing
            : respawnLoading;

        // The count-down is this panel's, also while its ring is still hidden: when the result screen hides the panel, it stops,
        // and brings no one back to life behind the result.
        yield return ring.CoolingDown(ConfigDataHelper.GetPVPConfig()?.TimeRespawn ?? DefaultCountDown, OnRespawnPVP, "");
    }

    private IEnumerator EndGamePVE()
    {
        // This count-down too is the panel's, so that pressing for a video stops it with the panel's other routines: left running
        // elsewhere, it would end the battle while the video plays, and the reward that comes after would find nothing to grant.
        yield return endGameLoading.CoolingDown(ConfigDataHelper.GetPVEConfig()?.TimeEnd ?? DefaultCountDown, SkipViewShooterClicked, "");
    }

    private void RespawnPaid(bool isGold)
    {
        if (Player.IsPVEMode())
        {
            StopAllRoutines();
            OnRespawnPVE(isGold);
        }
        else
        {
            OnRespawnPVP(isGold, isCash: !isGold);
        }
    }

    // A payment that went wrong half-way still brings the player back, and books nothing.
    private void RespawnUncounted()
    {
        if (Player.IsPVEMode())
        {
            StopAllRoutines();
            OnRespawnPVE(isGold: false);
        }
        else
        {
            OnRespawnPVP(isGold: false, isCash: false);
        }
    }

    private void Dismiss()
    {
        isRespawning = isShowing = false;
        killedByTxt.SetText("");
        deathAnim!.Object.Active = false;
    }

    private IEnumerator EndGameFail()
    {
        yield return Wait.Seconds(EndDelay);
        SocketO_ShowEndGameFail.Publish();
    }
}

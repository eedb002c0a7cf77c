using System.Collections;
using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

public sealed partial class UIBeachHead
{
    private const int ArmySound = 0;
    private const int HelicopterSound = 1;
    private const int NapalmSound = 2;
    private const float ArmyScatter = 5;
    private const float HelicopterHeight = 20;

    /// <summary>A maximum that has not been worked out yet.</summary>
    private const int NotComputed = -1;

    public required Button airDropButton;
    public required Button armySupportButton;
    public required Button helicopterSupportButton;
    public required Button napalmStrikeButton;
    public required Button repairKitButton;

    /// <summary>The cool-down covers: full while a support cools, empty and out of the way once it is ready.</summary>
    public required Image airDropImage;
    public required Image armySupportImage;
    public required Image helicopterSupportImage;
    public required Image napalmStrikeImage;
    public required Image repairKitImage;

    public required Label airDropText;
    public required Label armySupportText;
    public required Label helicopterSupportText;
    public required Label napalmStrikeText;
    public required Label repairKitText;

    /// <summary>
    /// The voice of the support calls. It comes with the scene of a mode that keeps this panel, not with the battle screen that
    /// every mode shares; the panel of any other mode removes itself before a call can be made.
    /// </summary>
    public BoosterSound? BoosterSound;
    public NapalmStrike? NapalmStrike;

    private readonly Dictionary<Image, (float Seconds, Routine Routine)> coolDowns = [];
    private int airDropAmount;
    private int armySupportAmount;
    private int helicopterSupportAmount;
    private int napalmStrikeAmount;
    private int maxAirDrop = NotComputed;
    private int maxArmySupport = NotComputed;
    private int maxHelicopterSupport = NotComputed;
    private int maxNapalmStrike = NotComputed;

    [Transient]
    public int AirDropAmount
    {
        get => airDropAmount;
        set => airDropText.Text = $"{airDropAmount = value}";
    }

    [Transient]
    public int ArmySupportAmount
    {
        get => armySupportAmount;
        set => armySupportText.Text = $"{armySupportAmount = value}";
    }

    [Transient]
    public int HelicopterSupportAmount
    {
        get => helicopterSupportAmount;
        set => helicopterSupportText.Text = $"{helicopterSupportAmount = value}";
    }

    [Transient]
    public int NapalmStrikeAmount
    {
        get => napalmStrikeAmount;
        set => napalmStrikeText.Text = $"{napalmStrikeAmount = value}";
    }

    [Transient]
    public int MaxAirDrop => GetMaxAirDrop();

    [Transient]
    public int MaxArmySupport => GetMaxArmySupport();

    [Transient]
    public int MaxHelicopterSupport => GetMaxHelicopterSuppor();

    [Transient]
    public int MaxNapalmStrike => GetMaxNapalmStrike();

    /// <summary>Finds the map's napalm strike; false when it has none.</summary>
    public bool GetNapalmStrike() => (NapalmStrike = Scenes.Find<NapalmStrike>()) is not null;

    public void Dispose() => Sockets.Release(this);

    // What the supporter's level grants and what the tickets add, worked out once; neither is refilled during the battle.
    public int GetMaxAirDrop() => maxAirDrop == NotComputed ? maxAirDrop = Player.GetMaxAirDrop() + Player.AirDropAmount() : maxAirDrop;

    public int GetMaxArmySupport() =>
        maxArmySupport == NotComputed ? maxArmySupport = Player.GetMaxArmySupport() + Player.InfantryCallAmount() : maxArmySupport;

    public int GetMaxHelicopterSuppor() => maxHelicopterSupport == NotComputed
        ? maxHelicopterSupport = Player.GetMaxHelicopterSupport() + Player.HelicopterCalllAmount()
        : maxHelicopterSupport;

    public int GetMaxNapalmStrike() =>
        maxNapalmStrike == NotComputed ? maxNapalmStrike = Player.GetMaxNapalmStrike() + Player.NapalmCallAmount() : maxNapalmStrike;

    public void InitAirDrop(int amount)
    {
        AirDropAmount = amount;
        AirDropAmount = AtMost(AirDropAmount, MaxAirDrop);
    }

    public void InitArmySupport(int amount)
    {
        ArmySupportAmount = amount;
        ArmySupportAmount = AtMost(ArmySupportAmount, MaxArmySupport);
    }

    public void InitHelicopterSuppor(int amount)
    {
        HelicopterSupportAmount = amount;
        HelicopterSupportAmount = AtMost(HelicopterSupportAmount, MaxHelicopterSupport);
    }

    public void InitNapalmStrike(int amount)
    {
        NapalmStrikeAmount = amount;
        NapalmStrikeAmount = AtMost(NapalmStrikeAmount, MaxNapalmStrike);
    }

    public void OnUpdateRepairKit(int count) => repairKitText.Text = $"{count}";

    public void RepairKitClicked()
    {
        if (SocketO_ConditionUseRepairKit.IsCan() && (Player.IsTutorialMode() || repairKitText.ReadCount() != 0) && !repairKitImage.IsCooling())
        {
            LogEvent(EventName.UseRepairKit);
            SocketO_UseRepairKit.Publish();
            Begin(repairKitImage, Player.GetRepairKit());
        }
    }

    public void AirDropClicked()
    {
        if (MayCall(airDropImage, AirDropAmount))
        {
            AirDropAmount--;
            if (Player.UseAirDrop(1))
            {
                UseAirDrop();
            }
        }
    }

    public void ArmySupportClicked()
    {
        if (MayCall(armySupportImage, ArmySupportAmount))
        {
            ArmySupportAmount--;
            if (Player.UseArmySupport(1))
            {
                UseArmySupport();
            }
        }
    }

    public void HelicopterSupporClicked()
    {
        if (MayCall(helicopterSupportImage, HelicopterSupportAmount))
        {
            HelicopterSupportAmount--;
            if (Player.UseHelicopterSupport(1))
            {
                UseHelicopterSupport();
            }
        }
    }

    public void NapalmStrikeClicked()
    {
        if (MayCall(napalmStrikeImage, NapalmStrikeAmount))
        {
            NapalmStrikeAmount--;
            if (Player.UseNapalmStrike(1))
            {
                UseNapalmStrike();
            }
        }
    }

    public void UseAirDrop()
    {
        if (Begin(airDropImage, Player.GetAirDrop()) is not { } level)
        {
            return;
        }

        if (SpawnManager.Instance!.GetAirdropPostionForAircraft() is not { } house)
        {
            Log.Error("Airdrop error, không tìm thấy nhà. GetAirdropPostionForAircraft = null");
        }
        else if (house.SpawnPoints is [var point, ..])
        {
            Spawn(level, point.ToVector3());
        }
    }

    public void UseArmySupport()
    {
        LogEvent(EventName.UseArmyKit);
        if (Begin(armySupportImage, Player.GetArmySupport()) is { } level)
        {
            BoosterSound!.PlayAudio(ArmySound);
            MVF_Helper.RandomPoint(SocketI_GetRandomPoint.Call(), ArmyScatter, out var point);
            Spawn(level, point, recall: (bots, soldier) => bots.HideBot(soldier, false, level.Time));
        }
    }

    public void UseHelicopterSupport()
    {
        LogEvent(EventName.UseHelicopterKit);
        if (Begin(helicopterSupportImage, Player.GetHelicopterSupport()) is { } level)
        {
            BoosterSound!.PlayAudio(HelicopterSound);
            Spawn(level, SocketI_GetRandomPoint.Call() + Vector3.Up * HelicopterHeight, recall: (bots, helicopter) =>
                bots.MoveAndHideBot(helicopter, SpawnManager.Instance!.GetRandomHidePointForHelicopter(), level.Time));
        }
    }

    public void UseNapalmStrike()
    {
        LogEvent(EventName.UseNapalmKit);
        if (Begin(napalmStrikeImage, Player.GetNapalmStrike()) is null)
        {
            return;
        }

        if (NapalmStrike is null)
        {
            Log.Error("Chưa setup NapalmStrike");
            return;
        }

        BoosterSound!.PlayAudio(NapalmSound);
        NapalmStrike.Fire();
    }

    /// <summary>Covers the image at once, then drains it over the seconds at the end of each frame and takes it away.</summary>
    /// <param name="flag">Not read.</param>
    public IEnumerator CoolingDownLoading(Image image, float seconds, bool flag) =>
        CoolingDownLoadingWithAction(image, seconds, flag, null);

    /// <param name="flag">Not read.</param>
    /// <param name="callback">Called once the image has drained.</param>
    public IEnumerator CoolingDownLoadingWithAction(Image image, float seconds, bool flag, Action? callback)
    {
        image.SetCovering(true);
        while (image.IsCooling())
        {
            yield return Wait.EndOfFrame;
            image.DrainFrame(seconds);
        }

        image.SetCovering(false);
        callback?.Invoke();
    }

    private static int AtMost(int amount, int max) => max != 0 && max < amount ? max : amount;

    private static bool MayCall(Image cover, int amount) => !cover.IsCooling() && amount >= 1;

    /// <param name="recall">Sends away each of the troops that stay only for a time.</param>
    private static void Spawn(SupporterAttribute level, Vector3 position, Action<BotManager, BotNetwork>? recall = null)
    {
        var bots = BotManager.Instance!;
        if (bots.SpawnBot(level.BotStatConfig, position, spawnRadius: 0, SpawnType.None, parent: null, positions: null) is { } troops
            && level.Time > 0)
        {
            troops.ForEach(bot => recall?.Invoke(bots, bot));
        }
    }

    // The counts start at what each support may be called, in this order.
    private void InitSupports()
    {
        InitAirDrop(MaxAirDrop);
        InitArmySupport(MaxArmySupport);
        InitHelicopterSuppor(MaxHelicopterSupport);
        InitNapalmStrike(MaxNapalmStrike);
    }

    /// <summary>Starts the cool-down of a support that has a level, and hands the level on.</summary>
    private SupporterAttribute? Begin(Image cover, SupporterAttribute? level)
    {
        if (level is not null)
        {
            StartCoolingDown(cover, level.Cooldown);
        }

        return level;
    }

    private void StartCoolingDown(Image cover, float seconds)
    {
        StopCoolingDown(cover);
        coolDowns[cover] = (seconds, StartRoutine(CoolingDownLoading(cover, seconds, false)));
    }

    private void StopCoolingDown(Image cover)
    {
        if (coolDowns.Remove(cover, out var running))
        {
            running.Routine.Stop();
        }
    }

    // A death switches the panel off, and its routines with it: a cover that was cooling drains on from where it stood.
    private void ResumeCoolingDown()
    {
        foreach (var (cover, (seconds, routine)) in coolDowns.ToList())
        {
            routine.Stop();
            coolDowns[cover] = (seconds, StartRoutine(cover.Drain(seconds)));
        }
    }
}

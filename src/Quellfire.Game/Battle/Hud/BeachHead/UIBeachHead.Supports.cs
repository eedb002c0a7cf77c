using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

public sealed partial class UIBeachHead
{
    private const int ArmySound = 0;
    private const int HelicopterSound = 1;
    private const int NapalmSound = 2;
    private const float ArmyScatter = 5;
    private const float HelicopterHeight = 20;

    public required SupportButton repairKit;
    public required SupportButton airDrop;
    public required SupportButton armySupport;
    public required SupportButton helicopterSupport;
    public required SupportButton napalmStrike;
    public BoosterSound? BoosterSound;

    private readonly Dictionary<Image, (float Seconds, Routine Routine)> coolDowns = [];
    public NapalmStrike? NapalmStrike;

    /// <summary>Finds the map's napalm strike; false when it has none.</summary>
    public bool GetNapalmStrike() => (NapalmStrike = Scenes.Find<NapalmStrike>()) is not null;

    public void OnUpdateRepairKit(int count) => repairKit.Amount = count;

    public void RepairKitClicked()
    {
        if (SocketO_ConditionUseRepairKit.IsCan() && (Player.IsTutorialMode || repairKit.Amount != 0) && !repairKit.Cover.IsCooling())
        {
            LogEvent(EventName.UseRepairKit);
            SocketO_UseRepairKit.Publish();
            Begin(repairKit, Player.GetRepairKit());
        }
    }

    public void AirDropClicked() => Press(airDrop, Player.UseAirDrop, UseAirDrop);

    public void ArmySupportClicked() => Press(armySupport, Player.UseArmySupport, UseArmySupport);

    public void HelicopterSupporClicked() => Press(helicopterSupport, Player.UseHelicopterSupport, UseHelicopterSupport);

    public void NapalmStrikeClicked() => Press(napalmStrike, Player.UseNapalmStrike, UseNapalmStrike);

    public void UseAirDrop()
    {
        if (Begin(airDrop, Player.GetAirDrop()) is not { } level)
        {
            return;
        }

        if (SpawnManager.Instance?.GetAirdropPostionForAircraft() is not { } house)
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
        if (Begin(armySupport, Player.GetArmySupport()) is { } level)
        {
            BoosterSound?.PlayAudio(ArmySound);
            MVF_Helper.RandomPoint(SocketI_GetRandomPoint.Call(), ArmyScatter, out var point);
            Spawn(level, point, recall: (bots, soldier) => bots.HideBot(soldier, false, level.Time));
        }
    }

    public void UseHelicopterSupport()
    {
        LogEvent(EventName.UseHelicopterKit);
        if (Begin(helicopterSupport, Player.GetHelicopterSupport()) is { } level)
        {
            BoosterSound?.PlayAudio(HelicopterSound);
            Spawn(level, SocketI_GetRandomPoint.Call() + Vector3.Up * HelicopterHeight, recall: (bots, helicopter) =>
                bots.MoveAndHideBot(helicopter, SpawnManager.Instance?.GetRandomHidePointForHelicopter() ?? Vector3.Zero, level.Time));
        }
    }

    public void UseNapalmStrike()
    {
        LogEvent(EventName.UseNapalmKit);
        if (Begin(napalmStrike, Player.GetNapalmStrike()) is null)
        {
            return;
        }

        if (NapalmStrike is null)
        {
            Log.Error("Chưa setup NapalmStrike");
            return;
        }

        BoosterSound?.PlayAudio(NapalmSound);
        NapalmStrike.Fire();
    }

    private static void Press(SupportButton support, Func<int, bool> spend, Action use)
    {
        if (support.Cover.IsCooling() || support.Amount < 1)
        {
            return;
        }

        support.Amount--;
        if (spend(1))
        {
            use();
        }
    }

    /// <param name="recall">Sends away each of the troops that stay only for a time.</param>
    private static void Spawn(SupporterAttribute level, Vector3 position, Action<BotManager, BotNetwork>? recall = null)
    {
        if (BotManager.Instance is { } bots && bots.SpawnBot(level.BotStatConfig, position) is { } troops && level.Time > 0)
        {
            troops.ForEach(bot => recall?.Invoke(bots, bot));
        }
    }

    // What the supporter's level grants and what the tickets add; neither is refilled during the battle.
    private void InitSupports()
    {
        airDrop.Amount = Player.GetMaxAirDrop() + Player.AirDropAmount();
        armySupport.Amount = Player.GetMaxArmySupport() + Player.InfantryCallAmount();
        helicopterSupport.Amount = Player.GetMaxHelicopterSupport() + Player.HelicopterCalllAmount();
        napalmStrike.Amount = Player.GetMaxNapalmStrike() + Player.NapalmCallAmount();
    }

    /// <summary>Starts the cool-down of a support that has a level, and hands the level on.</summary>
    private SupporterAttribute? Begin(SupportButton support, SupporterAttribute? level)
    {
        if (level is not null)
        {
            CoolingDownLoading(support.Cover, level.Cooldown);
        }

        return level;
    }

    private void CoolingDownLoading(Image cover, float seconds)
    {
        StopCoolingDown(cover);
        cover.SetCovering(true);
        coolDowns[cover] = (seconds, StartRoutine(cover.Drain(seconds)));
    }

    private void StopCoolingDown(Image cover)
    {
        if (coolDowns.Remove(cover, out var running))
        {
            running.Routine.Stop();
        }
    }

    // A death switches the panel off, and its routines with it.
    private void ResumeCoolingDown()
    {
        foreach (var (cover, (seconds, routine)) in coolDowns.ToList())
        {
            routine.Stop();
            coolDowns[cover] = (seconds, StartRoutine(cover.Drain(seconds)));
        }
    }
}

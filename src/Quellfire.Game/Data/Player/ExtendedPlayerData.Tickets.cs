/*
 * Gathers the bonuses of the equipped tickets into two shared attribute objects and answers the
 * battle's questions from them. TakeTickets, the last step when the record is rebuilt from the
 * account, fills the beachhead object or the sniper one, by the mode in play. The getters turn
 * those figures into percentages, multipliers or counts, so a change of tickets shows only after a
 * rebuild. GetSpendTicket reads the current ticket data instead, and the reward of a single ticket
 * comes from the ticket passed in.
 */
namespace Quellfire.Game;

// What the equipped tickets add to a battle.
public sealed partial class ExtendedPlayerData
{
    /// <summary>Seconds added to the battle.</summary>
    public int GetTicketTime() => sniperTicketAttribute.Time;

    /// <summary>The percentage added to the chance that a spawn's boss appears.</summary>
    public int GetTicketSpawnRate(BotSpawnConfig spawn)
    {
        var bonus = sniperTicketAttribute;
        // The first matching kind decides, so a spawn with BossCount set gets no share of its own,
        // whatever other counts it has; the general rate below still applies to it.
        var rate = spawn switch
        {
            { BossCount: >= 1 } => 0,
            { SubBossCount: >= 1 } => bonus.SubSpawnRate,
            { BigBossCount: >= 1 } => bonus.BigSpawnRate,
            { OccultBossCount: >= 1 } => bonus.OccultSpawnRate,
            { AssassinBossCount: >= 1 } => bonus.AssassinSpawnRate,
            { SpecialBossCount: >= 1 } => bonus.SpecialSpawnRate,
            { UncannyBossCount: >= 1 } => bonus.UncannySpawnRate,
            _ => 0,
        };
        // Each share is cut to a whole percent before adding: 0.125 and 0.125 give 12 + 12 = 24,
        // not 25.
        return (int)(rate * 100) + (int)(bonus.AllSpawnRate * 100);
    }

    /// <summary>The multiplier of a killed enemy's reward, by the first of its kinds that a ticket rewards.</summary>
    public float GetTicketRewardScale(EnemyStats spawn)
    {
        (bool Applies, BossType Kind)[] kinds =
        [
            (spawn.IsBoss, BossType.Main), (spawn.IsSubBoss, BossType.Sub), (spawn.IsBigBoss, BossType.Big),
            (spawn.IsOccultBoss, BossType.Occult), (spawn.IsAssassinBoss, BossType.Asassin),
            (spawn.IsSpecialBoss, BossType.Special), (spawn.IsUncannyBoss, BossType.Uncanny),
        ];
        // A kind without a reward is passed over, so an enemy that is both main and sub boss takes
        // the sub reward if only that one is set. With no match, Array.Find returns a default
        // tuple, whose Kind is the enum's zero value.
        return GetTotalTicketRewardScale(Array.Find(kinds, each => each.Applies && RewardScale(sniperTicketAttribute, each.Kind) > 0).Kind);
    }

    /// <summary>
    /// Adds the kind's own share and the general one to 1: 0.5 and 0.25 give 1.75. The floor of 1
    /// keeps negative shares from cutting the reward.
    /// </summary>
    public float GetTotalTicketRewardScale(BossType bossType) =>
        MathF.Max(RewardScale(sniperTicketAttribute, bossType) + 1 + sniperTicketAttribute.AllRewardScale, 1);

    /// <summary>One ticket's share of a boss's reward.</summary>
    public float GetTicketRewardScale(Ticket? ticketInSD, BossType bossType) => ticketInSD?.TicketAttribute switch
    {
        null => 0,
        var bonus when RewardScale(bonus, bossType) is > 0 and var own => own,
        var bonus => MathF.Max(bonus.AllRewardScale, 0),
    };

    /// <summary>The ids of the tickets that this battle's bosses have used up.</summary>
    public List<int> GetSpendTicket()
    {
        var spent = new List<int>();
        if (Config.PlayerData.IsDeathMatchPVE() && C_DataManager.GetTicketData()?.TicketInfos is { Count: > 0 })
        {
            spent.AddRange(EquippedTickets(ConfigDataHelper.GetTicketSniper())
                .Where(ticket => ticket.IsSpendTicket(Config.PlayerStats!.BossInfo)).Select(ticket => ticket.Id));
        }

        return spent;
    }

    public float GetMachineGunDamageScale() => 1 + beachheadTicketAttribute.MachineGunPowerup;

    public float GetSupportGunDamageScale() => 1 + beachheadTicketAttribute.SupportGunPowerup;

    public float GetHealScale() => 1 + beachheadTicketAttribute.DurabilityBonus;

    public float GetArmorScale() => 1 + beachheadTicketAttribute.ArmorBonus;

    /// <summary>
    /// Subtracted, unlike the scales above: a ticket value of 0.25 gives 0.75.
    /// </summary>
    public float GetMissileSpawnRate() => 1 - beachheadTicketAttribute.MissileSpawnRate;

    public float GetHealSpawnRate() => 1 - beachheadTicketAttribute.HealSpawnRate;

    /// <summary>
    /// The cast drops the fraction of the gathered value: 1.5 gives 1.
    /// </summary>
    public int RepairKitAmount() => (int)beachheadTicketAttribute.RepairKit;

    public int InfantryCallAmount() => (int)beachheadTicketAttribute.InfantryCall;

    public int HelicopterCalllAmount() => (int)beachheadTicketAttribute.HelicopterCall;

    public int NapalmCallAmount() => (int)beachheadTicketAttribute.NapalmCall;

    public int AirDropAmount() => (int)beachheadTicketAttribute.AirDrop;

    private static float RewardScale(TicketAttribute bonus, BossType kind) => kind switch
    {
        BossType.Main => bonus.MainRewardScale,
        BossType.Sub => bonus.SubRewardScale,
        BossType.Big => bonus.BigRewardScale,
        BossType.Occult => bonus.OccultRewardScale,
        BossType.Asassin => bonus.AssassinRewardScale,
        BossType.Special => bonus.SpecialRewardScale,
        BossType.Uncanny => bonus.UncannyRewardScale,
        _ => 0,
    };

    /// <summary>
    /// A null family yields nothing, and an owned id for which no ticket is configured is dropped.
    /// </summary>
    private static IEnumerable<Ticket> EquippedTickets(List<int>? family) => (C_DataManager.GetTicketData()?.TicketInfos ?? [])
        .Where(owned => owned is { State: TicketState.Equipped, Amount: > 0 } && family?.Contains(owned.Id) == true)
        .Select(owned => ConfigDataHelper.GetTicketById(owned.Id))
        .OfType<Ticket>();

    private void TakeTickets()
    {
        if (!Config.PlayerData.IsPVEMode() || C_DataManager.GetTicketData()?.TicketInfos is not { Count: > 0 })
        {
            return;
        }

        (sniperTicketAttribute, beachheadTicketAttribute) = (new(), new());
        var family = Config.PlayerData.IsBeachHeadMode() ? ConfigDataHelper.GetTicketBeachhead() : ConfigDataHelper.GetTicketSniper();
        // The delegate is bound to the object just created, so it must be made after the
        // replacement above; the fresh objects keep an earlier rebuild's bonuses from being
        // counted again.
        Action<TicketAttribute> add =
            Config.PlayerData.IsBeachHeadMode() ? beachheadTicketAttribute.BeachheadExtend : sniperTicketAttribute.SniperExtend;
        foreach (var bonus in EquippedTickets(family).Select(ticket => ticket.TicketAttribute).OfType<TicketAttribute>())
        {
            add(bonus);
        }
    }
}

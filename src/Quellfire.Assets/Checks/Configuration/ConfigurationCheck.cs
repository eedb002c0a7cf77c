/*
 * Reads the packed configuration back and runs the groups of rules over it. PresenceRules goes
 * first and, if it fails, the rest are skipped, because they dereference records without testing
 * them. Each group derives from ConfigurationRules, which supplies lookups and shared tests, and
 * they all write to the one Faults they are given. New groups must be called from the static Run
 * to take effect.
 */
namespace Quellfire.Assets;

/// <summary>The configuration keeps the rules that the game assumes. It is checked as read back, since the wire drops zeros.</summary>
public sealed class ConfigurationCheck : AssetCheck
{
    /// <summary>
    /// Takes a configuration directly, so the rules can also be run without packed assets.
    /// </summary>
    public static void Run(GameConfig config, Faults faults)
    {
        // The other rules read these records without looking.
        if (new PresenceRules(config, faults).Hold())
        {
            // No result is tested between the groups, so faults found by one do not keep the next
            // from running.
            new ArsenalRules(config, faults).Check();
            new EnemyRules(config, faults).Check();
            new MissionRules(config, faults).Check();
            new ModeRules(config, faults).Check();
            new DropRules(config, faults).Check();
            new RewardRules(config, faults).Check();
            new StartRules(config, faults).Check();
        }
    }

    public override void Run(PackedAssets assets, Faults faults) =>
        Run(ConfigDataProtobufSerializer.Deserialize<GameConfig>(assets.Files[Config.NameFileSharedData]), faults);
}

/// <summary>A group of rules about the configuration, with the tests that several groups share.</summary>
internal abstract class ConfigurationRules(GameConfig config, Faults faults)
{
    protected GameConfig Data => config;

    /// <summary>
    /// Usable only once the presence of the battle configuration has been established.
    /// </summary>
    protected BattleConfig Battle => config.BattleConfig!;

    protected bool Require(bool holds, string record, string fault) => faults.Require(holds, record, fault);

    protected Weapon? FindWeapon(int id) => config.Weapons!.Find(weapon => weapon.Id == id);

    protected EnemyStats? FindKind(int id) => config.BotStats!.Find(kind => kind.Id == id);

    /// <summary>
    /// Records the fault itself and returns null, so a caller has only to skip what depends on the
    /// map.
    /// </summary>
    protected MapConfig? RequireMap(string? name, string record)
    {
        var map = Battle.MapConfigs!.Find(candidate => candidate.Name == name);
        Require(map is not null, record, $"there is no map \"{name}\"");
        return map;
    }

    protected void RequireUnique<T>(IEnumerable<T>? keys, string record)
    {
        // A missing sequence counts as empty and passes. Each repeated key gives one fault however
        // often it occurs: 4, 7, 4, 4 reports 4 once.
        foreach (var twin in (keys ?? []).GroupBy(key => key).Where(group => group.Count() > 1))
        {
            Require(false, record, $"{twin.Key} is listed twice");
        }
    }

    /// <summary>
    /// Order counts as well as content: with first 1 and count 3 only 1, 2, 3 passes, while 1, 3, 2
    /// fails. A missing sequence fails unless the count is 0.
    /// </summary>
    protected void RequireRun(IEnumerable<int>? numbers, int first, int count, string record) =>
        Require((numbers ?? []).SequenceEqual(Enumerable.Range(first, count)), record, $"must run from {first} to {first + count - 1}");

    /// <summary>In a table by level the last matching entry wins, and a level below every key finds nothing.</summary>
    protected void RequireByLevel(IEnumerable<int>? levels, string record) =>
        Require(levels?.First() <= 1 && levels.SequenceEqual(levels.Order()), record, "levels must rise from 1");

    protected void RequireRewards(List<RewardItem>? rewards, string record)
    {
        // Only a missing list is a fault here; an empty one passes, and the loop then has nothing
        // to do.
        Require(rewards is not null, record, "has no reward");
        foreach (var reward in rewards ?? [])
        {
            Require(Exists(reward), record, $"the reward {reward.RewardType} {reward.ItemId} does not exist");
            Require(reward.QuantityMin != 0, record, $"the reward {reward.RewardType} gives nothing");
        }
    }

    /// <summary>
    /// The meaning of ItemId depends on the type: mostly an id, for boosters the number of the
    /// type, for currency one of two constants. Types without an item of their own need only be
    /// defined in the enum.
    /// </summary>
    private bool Exists(RewardItem reward) => reward.RewardType switch
    {
        RewardType.Weapon or RewardType.Ammo => FindWeapon(reward.ItemId) is not null,
        RewardType.Currency => reward.ItemId is RewardIds.Gold or RewardIds.Cash,
        RewardType.Booster => config.Boosters!.Exists(booster => (int)booster.BoosterType == reward.ItemId),
        RewardType.Ticket => config.Tickets!.Exists(ticket => ticket.Id == reward.ItemId),
        RewardType.Turret => config.Turrets!.Exists(turret => turret.Id == reward.ItemId),
        RewardType.Equipment => config.Armors!.Exists(armor => armor.Id == reward.ItemId),
        _ => Enum.IsDefined(reward.RewardType),
    };
}

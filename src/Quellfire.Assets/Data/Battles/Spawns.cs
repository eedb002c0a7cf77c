using static Quellfire.Assets.EnemyCatalog;

namespace Quellfire.Assets;

/// <summary>Makes the entries of spawn lists, with each kind's health and damage raised to a tier.</summary>
public static class Spawns
{
    /// <summary>An enemy's hardest hit as a multiple of its weakest.</summary>
    public const float DamageSpread = 1.4f;

    private static readonly Dictionary<int, EnemyStats> Kinds = All().ToDictionary(kind => kind.Id);

    public static EnemyStats Kind(int statId) => Kinds[statId];

    /// <summary>How many soldiers a kind carries into battle.</summary>
    public static int Seats(int statId) => statId switch
    {
        Boat or ParatroopPlane or TransportHelicopter => 3,
        TroopCarrier or TransportPlane => 4,
        _ => 0,
    };

    public static BotSpawnConfig Of(int statId, int count, float tier, int delay = 0)
    {
        var kind = Kind(statId);
        var damageScale = (float)Balance.EnemyDamage(tier) / Balance.EnemyDamage(0);
        var seats = Seats(statId);
        return new()
        {
            StatId = statId,
            WeightCount = count,
            BotExtend = new()
            {
                Level = Balance.Level(tier),
                TimeSpawn = delay,
                health = kind.health * Balance.SoldierHealth(tier) / Balance.SoldierHealth(0),
                damageMinPercent = kind.damageMinPercent * damageScale,
                damageMaxPercent = kind.damageMaxPercent * damageScale,
                CarryAttributes = seats == 0 ? null : [new() { Amount = 1, BotStatConfig = [Of(LandedRifleman, seats, tier)] }],
            },
        };
    }

    /// <summary>The enemy types of some spawn lists, for a mission's icons.</summary>
    public static List<int> Types(IEnumerable<List<BotSpawnConfig>?> lists) =>
        [.. lists.SelectMany(list => list!).Select(spawn => Kind(spawn.StatId).Type).Distinct().Order()];
}

/// <summary>The picture on a mission's panel.</summary>
public enum MissionIcon
{
    Infantry,
    Vehicle,
    Air,
    Naval,
    Beach,
    Hunt,
}

/// <summary>The battle tracks, in the order of the music bundle.</summary>
internal static class BattleTrack
{
    public static BackgroundMusic Tense => Track(0);

    public static BackgroundMusic Driving => Track(1);

    public static BackgroundMusic Calm => Track(2);

    private static BackgroundMusic Track(int index) => new() { On = true, Index = index, TimeOn = 2, Repeat = 1 };
}

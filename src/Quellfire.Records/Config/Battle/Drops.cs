namespace Quellfire.Records;

/// <summary>A drop that recurs on the map during a battle.</summary>
[Carried(129, ListKey = 130)]
public sealed class MapBoosterDrop
{
    [Field(1)] public int ItemCount; // Items one drop places in all.
    [Field(2)] public float RefreshCooldown; // Seconds between two drops.
    [Field(3)] public bool WeightRandom; // When true, each drop shares ItemCount among the items by Weight.
    [Field(4)] public DropItem[]? DropItems;

    // Distance band from the local player: only drop points farther than x and nearer than y (both exclusive) are used.
    [Field(5)] public Vector2D? Range;
}

/// <summary>One item of a drop table.</summary>
[Carried(131, ListKey = 132)]
public sealed class DropItem
{
    [Field(1)] public string? Name;
    [Field(2)] public int Count;
    [Field(3)] public int Weight; // Share weight when the drop uses WeightRandom.
    [Field(4)] public int Amount; // Amount the pickup gives.
    [Field(5)] public bool NoDrop; // Set while the battle runs when the item finds no place to drop.
    [Field(6)] public float Chance = -1; // -1 means not set.
    [Field(7)] public int Max;
    [Field(8)] public int LevelMin;
    [Field(9)] public int LevelMax;
}

/// <summary>A package that may drop at a set time.</summary>
[Carried(243, ListKey = 244)]
public sealed class PackageDropConfig
{
    [Field(1)] public int StartTime; // Battle clock second at which the package is considered.
    [Field(2)] public int Death; // PvP: the package drops only when the local player has died at least this many times.
    [Field(3)] public int Score; // PvE: the package drops only while the battle score is below this value.
    [Field(4)] public float DropRate; // Chance in percent (0 to 100) that the package drops, or that a support item is offered.
    [Field(5)] public int HideTime; // Seconds the dropped items stay.
    [Field(6)] public DropItem[]? DropItems;
}

/// <summary>The support items dropped for players within a range of wins.</summary>
[Carried(338)]
public sealed class SupportItemConfig
{
    [Field(1)] public Dictionary<string, FarmItemPackConfig>? Drop; // Item name to its farm settings.
    [Field(2)] public RangeConfig? RangeConfig; // Range of PvP wins.
}

/// <summary>The catch-up drops for players who are behind.</summary>
[Carried(242)]
public sealed class BalanceConfig
{
    [Field(1)] public List<PackageDropConfig>? PvP; // Timed package drops on the PvP side.
    [Field(2)] public List<PackageDropConfig>? PvE; // Timed package drops on the PvE side.
    [Field(3)] public int TopPvP; // PvP package drops go only to a player whose place on the battle leaderboard is below this place.
    [Field(4)] public int TopSupport; // Support items go only to a player whose place is below this place.
    [Field(6)] public int LevelSupport; // Support items are offered only when this is not 0 and the player's level is below it.
    [Field(5)] public List<PackageDropConfig>? Supports; // Support-item entries of the PvP side.
}

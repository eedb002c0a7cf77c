namespace Quellfire.Records;

/// <summary>A consumable of the catalogue.</summary>
[Carried(26)]
public sealed class Booster
{
    [Field(1)] public int Id;
    [Field(2)] public string? Name;
    [Field(3)] public string? Description;
    [Field(4)] public BoosterType BoosterType;
    [Field(5)] public BoosterAttribute? BoosterAttribute;
    [Field(6)] public Dictionary<int, BuyInfo>? BuyInfoWithLevel; // Purchase offers by least player level.
    [Field(7)] public BoosterShowType BoosterShowType; // Which backpack and arsenal list shows it.
    [Field(8)] public Affect Affect;

    public Booster()
    {
    }

    /// <summary>Everything but <see cref="Affect"/>, which stays <see cref="Affect.None"/>.</summary>
    public Booster(
        int id,
        string? name,
        string? description,
        BoosterType boosterType,
        BoosterAttribute? boosterAttribute,
        Dictionary<int, BuyInfo>? buyInfoWithLevel,
        BoosterShowType boosterShowType)
    {
        Id = id;
        Name = name;
        Description = description;
        BoosterType = boosterType;
        BoosterAttribute = boosterAttribute;
        BuyInfoWithLevel = buyInfoWithLevel;
        BoosterShowType = boosterShowType;
    }

    /// <summary>Copies everything but <see cref="Affect"/>.</summary>
    public Booster(Booster other)
        : this(other.Id, other.Name, other.Description, other.BoosterType, other.BoosterAttribute, other.BuyInfoWithLevel,
            other.BoosterShowType)
    {
    }

    /// <summary>The last offer, in listed order, whose level the player has reached.</summary>
    public BuyInfo? GetBuyInfoByLevel(int level)
    {
        BuyInfo? offer = null;
        foreach (var (required, info) in BuyInfoWithLevel ?? [])
        {
            if (required <= level)
            {
                offer = info;
            }
        }

        return offer;
    }
}

/// <summary>What a booster does.</summary>
[Carried(313)]
public sealed class BoosterAttribute
{
    [Field(1)] public float Duration; // Duration of a bandage's regeneration.
    [Field(2)] public float HealthRegen;
    [Field(3)] public float Time;
    [Field(4)] public int Cooldown; // Cool-down of the booster's button.
    [Field(5)] public int CastTime; // Time to apply a bandage.
    [Field(6)] public float DamageScale;
    [Field(7)] public List<BotSpawnConfig>? BotStatConfig;
    [Field(8)] public AmmoAttribute? AmmoAttribute;
    [Field(9)] public float AffectValue;
}

/// <summary>The player's stock of one booster.</summary>
[Carried(28, ListKey = 29)]
public sealed class BoosterInfo
{
    [Field(1)] public BoosterType BoosterType;
    [Field(2)] public int Amount;
    [Field(3)] public BoosterState BoosterState;

    public BoosterInfo()
    {
    }

    public BoosterInfo(BoosterType boosterType, int amount, BoosterState boosterState)
    {
        BoosterType = boosterType;
        Amount = amount;
        BoosterState = boosterState;
    }
}

/// <summary>The kinds of booster and beach-head support.</summary>
[Carried(312)]
public enum BoosterType : byte
{
    Piercing = 1,
    HealthKit = 2,
    Finder = 3,
    DoubleReward = 4,
    Bandage = 5,
    RepairKit = 6,
    ArmySupport = 7,
    HelicopterSupport = 8,
    NapalmStrike = 9,
    Swap = 10,
    HBandage = 11,
    HFinder = 12,
    PowerDrink = 13,
    Anesthetic = 14,
    Airdrop = 15,
}

/// <summary>The list in which a booster is shown.</summary>
[Carried(314)]
public enum BoosterShowType : byte
{
    Normal = 1,
    BeachHead = 2,
    Hunting = 3,
}

/// <summary>Whether a held booster is equipped.</summary>
[Carried(316)]
public enum BoosterState : byte
{
    None = 1,
    Equipped = 2,
}

/// <summary>The effect that a booster has on its target.</summary>
[Carried(315)]
public enum Affect
{
    None = 0,
    Slow = 1,
    Mark = 2,
}

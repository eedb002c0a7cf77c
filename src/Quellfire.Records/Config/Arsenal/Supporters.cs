namespace Quellfire.Records;

/// <summary>A beach-head support of the catalogue: repair kit, army, helicopter, napalm strike or air drop.</summary>
[Carried(292, ListKey = 293)]
public sealed class Supporter
{
    [Field(1)] public int Id;
    [Field(2)] public string? Name;
    [Field(3)] public string? Description;
    [Field(4)] public BoosterType BoosterType;
    [Field(5)] public List<SupporterUpgradeInfo>? UpgradeInfos; // The upgrade steps in order, index = support level.
    [Field(6)] public int UpgradeGoldPrice; // Gold price of all upgrade steps together.
    [Field(7)] public int UpgradeCashPrice;
    [Field(8)] public float Rate; // Factor of the upgrade-progress gain shown for watching an advertisement.
}

/// <summary>One upgrade step of a support.</summary>
[Carried(294, ListKey = 295)]
public sealed class SupporterUpgradeInfo
{
    [Field(1)] public SupporterAttribute? SupporterAttribute; // The support's values at this step.
    [Field(2)] public UpgradeInfo? UpgradeInfo; // Level requirement and prices of the step.
}

/// <summary>A support's values at one step.</summary>
[Carried(296)]
public sealed class SupporterAttribute
{
    [Field(1)] public int Quantity;
    [Field(2)] public int Amount; // Uses per battle.
    [Field(3)] public float HealthRegen; // Health restored (repair kit).
    [Field(4)] public float Time; // How long the called units stay.
    [Field(5)] public int Cooldown; // Cool-down of the support's button.
    [Field(6)] public int HP;
    [Field(7)] public int Damage;
    [Field(8)] public int Range;
    [Field(9)] public List<BotSpawnConfig>? BotStatConfig; // The units spawned by the call.
    [Field(10)] public AmmoAttribute? AmmoAttribute; // The projectile of a strike.
}

/// <summary>The state of a support that the player owns.</summary>
[Carried(297)]
public sealed class SupporterInfo
{
    [Field(1)] public int Id;
    [Field(2)] public int Level;
    [Field(3)] public float Rate;

    public SupporterInfo()
    {
    }

    public SupporterInfo(int id, int level, float rate)
    {
        Id = id;
        Level = level;
        Rate = rate;
    }
}

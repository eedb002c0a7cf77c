namespace Quellfire.Records;

/// <summary>The weapon skills of one side, player-versus-player or player-versus-environment.</summary>
[Carried(259)]
public sealed class WeaponSkillConfig
{
    [Field(1)] public Dictionary<SkillType, List<WeaponSkillRequire>>? SkillConfigs; // Per skill, its tiers in order.
    [Field(2)] public List<SkillType>? ThermalSkills; // Skills shown and handled as thermal-vision skills.
    [Field(3)] public List<SkillType>? SlowSkills; // Skills whose shots slow the target.
    [Field(4)] public List<SkillType>? PoisonSkills; // Skills whose shots poison the target.
    [Field(5)] public List<SkillType>? ExplosionSkills; // Skills that give explosive ammunition.

    public WeaponSkillConfig()
    {
    }

    public WeaponSkillConfig(
        Dictionary<SkillType, List<WeaponSkillRequire>>? skillConfigs, List<SkillType>? thermalSkills, List<SkillType>? slowSkills,
        List<SkillType>? poisonSkills, List<SkillType>? explosionSkills)
    {
        SkillConfigs = skillConfigs;
        ThermalSkills = thermalSkills;
        SlowSkills = slowSkills;
        PoisonSkills = poisonSkills;
        ExplosionSkills = explosionSkills;
    }
}

/// <summary>One tier of a weapon skill: the medals that earn it and what it gives.</summary>
[Carried(260, ListKey = 261)]
public sealed class WeaponSkillRequire
{
    [Field(1)] public int Amount; // Amount the skill grants when the tier is completed (uses or charges shown on the skill bar).
    [Field(2)] public Dictionary<MedalType, int>? Requires; // Medals and how many of each complete the tier.

    // Progress in the current battle: medals counted so far; empty in the configuration.
    [Field(3)] public Dictionary<MedalType, int>? InGames;

    [Field(4)] public List<SkillEffect>? SkillEffects; // Effects applied when the tier completes.
    [Field(5)] public List<SkillEffect>? PreEffects; // Effects applied after SkillEffects when one of those asked for preparation.
}

/// <summary>One effect of a skill; a member that holds -1 changes nothing.</summary>
[Carried(262)]
public sealed class SkillEffect
{
    [Field(1)] public int DamageBonus;
    [Field(2)] public float DamageScale; // Damage multiplier of a shot fired with the skill selected; 0: none.
    [Field(3)] public int ArmorPiercing; // Armor piercing for Time seconds when above 0.
    [Field(4)] public float AmountScale;
    [Field(5)] public int ArmorHead = -1; // Head armor for Time seconds when above 0.
    [Field(6)] public int ArmorBody = -1; // Body armor for Time seconds when above 0.
    [Field(7)] public int Time; // Duration of the timed effects.
    [Field(8)] public int WallPiercing; // Wall piercing for Time seconds when above 0.
    [Field(9)] public int HealthBonus; // Health bonus for Time seconds when above 0.
    [Field(10)] public float ThermalTime; // Seconds of thermal vision when above 0.
    [Field(11)] public float ReloadTime = -1; // Reload-time factor for Time seconds when between 0 and 1 inclusive.
    [Field(12)] public float FiringRate = -1; // Firing-rate value for Time seconds when 0 or more.
    [Field(13)] public float Inaccuracy = -1; // Inaccuracy factor for Time seconds when between 0 and 1 inclusive.
    [Field(14)] public SkillSlow? SkillSlow; // Slowing shots.
    [Field(15)] public SkillPoison? SkillPoison; // Poisoning shots.
    [Field(16)] public SkillExplosion? SkillExplosion; // Explosive ammunition.
    [Field(17)] public int AmmoBonus; // Ammunition added at once when above 0.
    [Field(18)] public int ZoomX; // Scope zoom for Time seconds when above 0.
}

/// <summary>Shots that slow their target.</summary>
[Carried(264)]
public sealed class SkillSlow
{
    [Field(1)] public float Down; // Speed factor of a slowed target.
    [Field(2)] public float Time; // Seconds the slow lasts.
}

/// <summary>Shots that poison their target.</summary>
[Carried(265)]
public sealed class SkillPoison
{
    [Field(1)] public int Health;
    [Field(2)] public float Time; // Seconds the poison lasts.

    public SkillPoison()
    {
    }

    public SkillPoison(int health, float time)
    {
        Health = health;
        Time = time;
    }
}

/// <summary>Explosive ammunition.</summary>
[Carried(266)]
public sealed class SkillExplosion
{
    [Field(1)] public float Scale; // Size factor of the explosion.
    [Field(2)] public int Ammo; // Explosive rounds granted.
}

/// <summary>What is left of an active skill on the skill bar.</summary>
[Carried(263)]
public sealed class SkillAmount
{
    [Field(1)] public int Amount; // The active skill's amount (the skill bar keeps one per SkillType).
    [Field(2)] public int Index; // The tier that granted it.
}

/// <summary>The older skill table, which configuration files may still hold.</summary>
[Carried(225)]
public sealed class SkillConfig
{
    [Field(1)] public Dictionary<float, SkillRequire>? SkillConfigs;
}

/// <summary>One entry of the older skill table.</summary>
[Carried(226)]
public sealed class SkillRequire
{
    [Field(1)] public int Amount;
    [Field(2)] public Dictionary<MedalType, int>? Requires;
    [Field(3)] public Dictionary<MedalType, int>? InGames;

    public SkillRequire()
    {
    }

    public SkillRequire(int amount, Dictionary<MedalType, int>? requires, Dictionary<MedalType, int>? inGames)
    {
        Amount = amount;
        Requires = requires;
        InGames = inGames;
    }

    public SkillRequire(int amount, Dictionary<MedalType, int>? requires)
        : this(amount, requires, requires)
    {
    }
}

/// <summary>The weapon skills, named for the medals that feed them.</summary>
[Carried(325)]
public enum SkillType
{
    Head = 1,
    Eye = 2,
    Bird = 3,
    Heart = 4,
    Revenger = 5,
    Multi = 6,
    Top1 = 7,
    Top2 = 8,
    Top3 = 9,
    Hit3 = 10,
    Wall = 11,
}

/// <summary>The lasting effects of a skill shot on its target.</summary>
public enum EffectSkillType
{
    Poison = 0,
    Slow = 1,
}

namespace Quellfire.Records;

/// <summary>One kind of creep of the defence and hunting modes.</summary>
[Carried(207, ListKey = 208)]
public sealed class AIConfig
{
    [Field(1)] public int ID; // Identity of the creep kind.
    [Field(2)] public int Health; // Hit points.
    [Field(3)] public float MoveSpeed; // Walking speed; 0 means the creep does not animate its movement.
    [Field(4)] public int AttackDamageHuman; // Damage of one attack on the local player (body zone); 0 means never attacks the player.
    [Field(5)] public int AttackDamageBuilding; // Damage of one attack on the defended town; 0 means never attacks it.

    // The damage that a player takes for shooting this creep.
    [Field(6)] public int ErrorHit;

    [Field(7)] public RangeConfig? Range; // Max is the attack range; a Min of 0 marks a creep that only flees.
    [Field(8)] public RandomRewardType? RandomRewardType; // Reward drawn when the player kills the creep.
    [Field(9)] public int ShowRange; // Distance within which the creep notices the player.
    [Field(10)] public int HealthReward;
    [Field(11)] public int ThermalReward;
    [Field(12)] public int RespawnTime; // Delay before a dead creep comes back; 0 means it does not come back.
    [Field(13)] public int AttackTime; // Seconds between two attacks; 0 means no attacks.
    [Field(14)] public bool AttackTown;
    [Field(15)] public bool ShootToAttack;
    [Field(16)] public bool FindToRun;
    [Field(17)] public string? Name; // Name shown on the creep's info panel in the hunting mode.
    [Field(18)] public List<RadiusDamageArea>? RadiusDamageAreas; // Damage areas of the creep's explosion.
    [Field(19)] public float RunSpeed; // Running speed; 0 means never runs.
    [Field(20)] public float RunTime; // How long a run lasts.
    [Field(21)] public float RestTime; // Pause between two wanderings.
    [Field(22)] public float WanderTime; // Time between two new wander points; 0 means no wandering.
    [Field(23)] public Dictionary<DamageSlot, float>? DamageSlotScale;
    [Field(24)] public AIAttackConfig? AIAttackConfig; // The creep's special attack, when present.
    [Field(25)] public int Type; // Creep category.
    [Field(26)] public List<int>? WeaponIds; // Weapons the creep can carry.

    // Creep kind to spawn time: the creep calls up creeps of that kind, within 3 units around itself, while it stands still.
    [Field(27)] public Dictionary<int, int>? BotSpawn;

    [Field(28)] public Dictionary<int, int>? MaxSpawn; // Creep kind to the number of creeps it may call up.
    [Field(29)] public bool ShootAndRun; // After each shot the creep moves to a new position.
    [Field(30)] public string? Model;

    /// <summary>A copy that shares its lists, dictionaries and records.</summary>
    public AIConfig Clone() => (AIConfig)MemberwiseClone();
}

/// <summary>The special attack of a creep.</summary>
[Carried(209)]
public sealed class AIAttackConfig
{
    [Field(1)] public int Amount;
    [Field(2)] public int Distance; // Distance of the firing position the creep looks for.
    [Field(3)] public float Delay; // Wait before each special attack.
    [Field(4)] public float Radius; // Radius around the creep in which it picks its next position.
    [Field(5)] public int Damage;
}

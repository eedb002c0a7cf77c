namespace Quellfire.Records;

/// <summary>A destructible part of a fighter.</summary>
[Carried(240, ListKey = 239)]
public sealed class WeakPointAttribute
{
    [Field(1)] public string? Name; // Name of the part in the model.
    [Field(2)] public int MaxHealth; // Health of the part when it is restored.
    [Field(3)] public int CurrentHealth; // Health the part has left.
    [Field(4)] public int Armor; // Armor of the part against the player's shots.
    [Field(5)] public float DamageScale; // Factor on the player's damage that reaches the part.
    [Field(6)] public bool Hide; // Hits on the part are taken from its own CurrentHealth.
    [Field(7)] public int ArmorChange;
    [Field(8)] public int MaxHealthChange;
    [Field(9)] public float DamageScaleChange;
    [Field(10)] public bool NoChange; // The model's separate visual part of the same name is removed when the fighter is set up.
    [Field(11)] public bool Explosion; // When the fighter has such parts and none has health left, it explodes.
    [Field(12)] public bool Move; // When the fighter has such parts and none has health left, it stops moving.
    [Field(13)] public bool Fire; // When the fighter has such parts and none has health left, it stops firing.
    [Field(14)] public bool Respawn; // A destroyed part comes back.
    [Field(15)] public float TimeRespawn; // Delay before it comes back; 0 means never.

    public WeakPointAttribute()
    {
    }

    // Whether and when a destroyed part comes back is left for the caller to set by name.
    public WeakPointAttribute(
        string? name,
        int maxHealth,
        int currentHealth,
        int armor,
        float damageScale,
        bool hide,
        int armorChange,
        int maxHealthChange,
        float damageScaleChange,
        bool noChange,
        bool explosion,
        bool move,
        bool fire)
    {
        Name = name;
        MaxHealth = maxHealth;
        CurrentHealth = currentHealth;
        Armor = armor;
        DamageScale = damageScale;
        Hide = hide;
        ArmorChange = armorChange;
        MaxHealthChange = maxHealthChange;
        DamageScaleChange = damageScaleChange;
        NoChange = noChange;
        Explosion = explosion;
        Move = move;
        Fire = fire;
    }

    /// <summary>A copy raised by <paramref name="mul"/> levels; nothing is clamped, and without a base every default is kept.</summary>
    public WeakPointAttribute(WeakPointAttribute? statBase, int mul)
    {
        if (statBase is null)
        {
            return;
        }

        Name = statBase.Name;
        CurrentHealth = statBase.CurrentHealth;
        Hide = statBase.Hide;
        ArmorChange = statBase.ArmorChange;
        MaxHealthChange = statBase.MaxHealthChange;
        DamageScaleChange = statBase.DamageScaleChange;
        NoChange = statBase.NoChange;
        Explosion = statBase.Explosion;
        Move = statBase.Move;
        Fire = statBase.Fire;
        Respawn = statBase.Respawn;
        TimeRespawn = statBase.TimeRespawn;
        MaxHealth = statBase.MaxHealth + (mul * MaxHealthChange);
        Armor = statBase.Armor + (mul * ArmorChange);
        DamageScale = statBase.DamageScale - (DamageScaleChange * mul);
    }
}

/// <summary>The fighters that a carrier releases, and how often.</summary>
[Carried(227)]
public sealed class CarryAttribute : ICloneable
{
    [Field(1)] public float Time; // Wait before each release.
    [Field(2)] public List<BotSpawnConfig>? BotStatConfig; // The fighters released each time.
    [Field(3)] public int Amount;

    /// <summary>A new list of a copy of each element.</summary>
    public static List<T> Clone<T>(List<T> listToClone)
        where T : ICloneable => listToClone.ConvertAll(element => (T)element.Clone());

    /// <summary>A copy that a carrier can count down without touching the configuration.</summary>
    public CarryAttribute Clone() => new()
    {
        Time = Time,
        Amount = Amount,
        BotStatConfig = BotStatConfig is null ? null : Clone(BotStatConfig),
    };

    object ICloneable.Clone() => Clone();
}

/// <summary>The aiming times of an enemy turret, in seconds.</summary>
[Carried(238)]
public sealed class TurretAttribute
{
    [Field(1)] public float YawTimeToward;
    [Field(2)] public float PitchTimeToward;
    [Field(3)] public float YawTimeTurnBack;
    [Field(4)] public float PitchTimeTurnBack;
    [Field(5)] public float DelayTime;
    [Field(6)] public float DelayAttack;
    [Field(7)] public float DelayPitchTimeToward;

    public TurretAttribute()
    {
    }

    public TurretAttribute(
        float yawTimeToward,
        float pitchTimeToward,
        float yawTimeTurnBack,
        float pitchTimeTurnBack,
        float delayTime,
        float delayAttack,
        float delayPitchTimeToward)
    {
        YawTimeToward = yawTimeToward;
        PitchTimeToward = pitchTimeToward;
        YawTimeTurnBack = yawTimeTurnBack;
        PitchTimeTurnBack = pitchTimeTurnBack;
        DelayTime = delayTime;
        DelayAttack = delayAttack;
        DelayPitchTimeToward = delayPitchTimeToward;
    }
}

/// <summary>How the death camera frames the enemy that killed the player.</summary>
[Carried(327)]
public sealed class KillAttribute
{
    [Field(1)] public Vector3D? CameraOffset;
    [Field(2)] public Vector3D? TargetOffset; // Offset of the point the camera looks at.
    [Field(3)] public float ChaseHeight;
    [Field(4)] public float ChaseDistance;
    [Field(5)] public Vector2D? Correction; // Screen correction of the target indicator.
}

namespace Quellfire.Records;

/// <summary>One kind of ammunition that a weapon fires.</summary>
[Carried(322)]
public sealed class Ammo
{
    [Field(1)] public AmmoType AmmoType;
    [Field(2)] public List<AmmoUpgradeInfo>? AmmoUpgradeInfos; // The upgrade steps in order.
    [Field(3)] public string? Name;
    [Field(4)] public BuyInfo? BuyInfo; // Price and amount of one purchase of this ammunition.

    // The purchase row's plus and minus buttons change the amount by BuyInfo.Amount times this; 0 means 10.
    [Field(5)] public int ScaleValue;
}

/// <summary>One upgrade step of an ammunition kind; level L uses step L.</summary>
[Carried(361)]
public sealed class AmmoUpgradeInfo
{
    [Field(1)] public AmmoAttribute? AmmoAttribute; // The ammunition's attributes at this step.
    [Field(2)] public UpgradeInfo? UpgradeInfo;
}

/// <summary>How a rocket, grenade or other projectile flies and explodes.</summary>
[Carried(326)]
public sealed class AmmoAttribute
{
    [Field(1)] public List<RadiusDamageArea>? RadiusDamageAreas; // Damage rings, innermost first.
    [Field(2)] public float Cooldown;
    [Field(3)] public float Timer;
    [Field(4)] public float PreviewTime; // Length of the trajectory preview, in seconds; when 0, half the flight time.
    [Field(5)] public float TimeActiveOutside;
    [Field(6)] public float Bounciness; // Bounciness of a grenade; 0 keeps the grenade's own value.
    [Field(7)] public float MaxVelocity; // Launch speed.
    [Field(8)] public float Gravity;
    [Field(9)] public Vector3D? StandingOrigin;
    [Field(10)] public Vector3D? CrouchOrigin;
    [Field(11)] public float Step; // Step of the trajectory preview.
    [Field(12)] public float Speed;
    [Field(13)] public float ThrowAngleOffset;
    [Field(14)] public float MaxThrowAngle; // Largest throwing angle.
    [Field(15)] public float ExplosionPreviewScale;
    [Field(16)] public float Range; // Added to the weapon's range for the flight distance.
    [Field(17)] public float ReloadTime; // Added to the weapon's reload time.
    [Field(18)] public bool ShakeCamera; // An explosion shakes the local player's view.
    [Field(19)] public float CameraShakeViolence; // The shake's amplitude is 1 divided by this.
    [Field(20)] public float MaxDistanceShake; // The view shakes only when the explosion is nearer than this.
    [Field(21)] public float TargetAngle; // A homing projectile keeps its first target only while that target lies within this angle.
    [Field(22)] public int MaxBulletPVE;
    [Field(23)] public int MaxBulletPVP;

    public AmmoAttribute()
    {
    }

    // Every figure but the homing angle and the cards' round counts, which are set by name where a round has them.
    public AmmoAttribute(
        List<RadiusDamageArea>? radiusDamageAreas,
        float cooldown,
        float timer,
        float previewTime,
        float timeActiveOutside,
        float bounciness,
        float maxVelocity,
        float gravity,
        Vector3D? standingOrigin,
        Vector3D? crouchOrigin,
        float step,
        float speed,
        float throwAngleOffset,
        float maxThrowAngle,
        float explosionPreviewScale,
        float range,
        float reloadTime,
        bool shakeCamera,
        float cameraShakeViolence,
        float maxDistanceShake)
    {
        RadiusDamageAreas = radiusDamageAreas;
        Cooldown = cooldown;
        Timer = timer;
        PreviewTime = previewTime;
        TimeActiveOutside = timeActiveOutside;
        Bounciness = bounciness;
        MaxVelocity = maxVelocity;
        Gravity = gravity;
        StandingOrigin = standingOrigin;
        CrouchOrigin = crouchOrigin;
        Step = step;
        Speed = speed;
        ThrowAngleOffset = throwAngleOffset;
        MaxThrowAngle = maxThrowAngle;
        ExplosionPreviewScale = explosionPreviewScale;
        Range = range;
        ReloadTime = reloadTime;
        ShakeCamera = shakeCamera;
        CameraShakeViolence = cameraShakeViolence;
        MaxDistanceShake = maxDistanceShake;
    }

    /// <summary>A blast that is only its rings and its shake, as a creep's explosion is.</summary>
    public AmmoAttribute(List<RadiusDamageArea>? radiusDamageAreas, bool shakeCamera, float cameraShakeViolence, float maxDistanceShake)
    {
        RadiusDamageAreas = radiusDamageAreas;
        ShakeCamera = shakeCamera;
        CameraShakeViolence = cameraShakeViolence;
        MaxDistanceShake = maxDistanceShake;
    }
}

/// <summary>One damage ring of an explosion.</summary>
[Carried(328)]
public sealed class RadiusDamageArea
{
    [Field(1)] public float Damage; // Damage inside this ring in PvP battles.
    [Field(2)] public float Radius; // Outer radius of the ring.
    [Field(3)] public float PVEDamage; // Damage inside this ring in PvE battles.
    [Field(4)] public float BHRadius; // Outer radius of the ring in beach-head battles, used by exploding enemies.
}

/// <summary>The ammunition kinds, numbered like their <see cref="AccessoryType"/>.</summary>
[Carried(360)]
public enum AmmoType : byte
{
    Undefined = 0,
    Rocket = 9,
    Poison = 10,
    Fire = 11,
    Grenade = 12,
}

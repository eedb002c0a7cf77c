/*
 * Turns a short description of a projectile into the records the game config stores.
 * WeaponDesign.Build calls Build with the weapon's rounded damages and gets one ammunition entry
 * with a row for each level, level 0 included. Each row goes through Attribute, which spreads the
 * damage over two rings around the impact. Explodes and IsLobbed are derived from blast and
 * gravity and switch the constants there between bullet, rocket and grenade.
 */
namespace Quellfire.Assets;

/// <summary>Something that is fired and flies: a rocket, a grenade or a bullet that drops.</summary>
/// <param name="Blast">The radius of its explosion, in metres; 0 for a bullet.</param>
internal sealed record RoundDesign(string Name, float Speed, float Blast)
{
    public float Gravity { get; init; }

    /// <summary>Seconds from its first contact to the burst.</summary>
    public float Fuse { get; init; }

    /// <summary>The cone, in degrees, within which it homes on vehicles.</summary>
    public float LockAngle { get; init; }

    public bool Explodes => Blast > 0;

    /// <summary>
    /// A bullet that drops has gravity but no blast, so it does not count here and gets no throw
    /// angles.
    /// </summary>
    private bool IsLobbed => Explodes && Gravity > 0;

    public Ammo Build(int tier, float weaponDamage, float weaponVersusDamage)
    {
        var price = Balance.Price(tier, 0.05f);
        return new()
        {
            AmmoType = AmmoType.Rocket,
            Name = Name,
            BuyInfo = new() { Amount = 1, CashPrice = price, GoldPrice = Balance.InGold(price) },
            ScaleValue = 5,
            AmmoUpgradeInfos = [.. Enumerable.Range(0, Balance.UpgradeSteps + 1).Select(Row)],
        };

        AmmoUpgradeInfo Row(int level)
        {
            // An explosive at level 2 has 0.25 + 0.08 = 0.33, so weapon damages of 200 and 200
            // become 66 in the campaign and 33 versus. A bullet adds nothing at level 0.
            var share = (Explodes ? 0.25f : 0) + (0.04f * level);
            var attribute = Attribute(MathF.Round(weaponDamage * share), MathF.Round(weaponVersusDamage * share / 2));
            attribute.MaxBulletPVE = Explodes ? level : 0;
            return new() { AmmoAttribute = attribute, UpgradeInfo = new() };
        }
    }

    public AmmoAttribute Attribute(float damage, float versusDamage = 0) => new()
    {
        RadiusDamageAreas =
        [
            Ring(Explodes ? Blast / 2 : 0.1f, damage, versusDamage),
            Ring(Explodes ? Blast : 0.2f, MathF.Round(damage / 2), MathF.Round(versusDamage / 2)),
        ],
        MaxVelocity = Speed,
        Gravity = Gravity,
        Step = Explodes ? 0.05f : 0.02f,
        TimeActiveOutside = Fuse,
        Bounciness = Fuse > 0 ? 0.35f : 0.01f,
        ThrowAngleOffset = IsLobbed ? 12 : 0,
        MaxThrowAngle = IsLobbed ? 60 : 0,
        TargetAngle = LockAngle,
        Timer = 0.2f,
        Speed = LockAngle > 0 ? 4 : 0,
        ShakeCamera = Explodes,
        CameraShakeViolence = 4,
        MaxDistanceShake = Blast * 4,
    };

    /// <summary>
    /// Damage takes the versus value and PVEDamage the campaign one; swapping the arguments would
    /// swap the modes.
    /// </summary>
    private static RadiusDamageArea Ring(float radius, float damage, float versusDamage) =>
        new() { Radius = radius, BHRadius = radius, PVEDamage = damage, Damage = versusDamage };
}

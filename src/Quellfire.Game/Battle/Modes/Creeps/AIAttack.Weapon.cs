/*
 * Arms a creep and launches its projectiles. InitWeapon runs whenever the creep is configured,
 * picks one weapon id at random and settles weaponId, weaponType and haveWeapon, which the attack
 * code reads at each strike. For a launcher or a salvo, Fire_FireOtherBullet takes a pooled
 * projectile, HandleProjectile loads it with the weapon's ammunition data, and ThrowGrenade sends
 * it off. A bullet gets only a tracer here, as its damage is dealt by the caller.
 */
using System.Globalization;

namespace Quellfire.Game;

// The weapon that a creep carries, and what comes out of it.
public partial class AIAttack
{
    private const int Unseen = 0;

    /// <summary>The kinds of weapon, as <see cref="weaponType"/> holds them.</summary>
    public static class WeaponKind
    {
        /// <summary>Hits at once and draws a tracer.</summary>
        public const byte Bullet = 1;

        /// <summary>A shell on an arc.</summary>
        public const byte Grenade = 2;

        /// <summary>A shell in a straight line.</summary>
        public const byte Rocket = 3;
    }

    /// <summary>
    /// Uses the last upgrade step of the weapon's rocket ammunition, even when weaponType is
    /// Grenade. The damage comes from the creep's AttackDamageBuilding, so AIConfig must be set
    /// before a shot.
    /// </summary>
    protected virtual void HandleProjectile(SceneObject projectile, SceneObject target)
    {
        if (projectile.Find<Grenade>() is not { } grenade || ConfigDataHelper.GetWeaponById(weaponId) is not { } weapon
            || weapon.AmmoInfos?.Find(ammo => ammo.AmmoType == AmmoType.Rocket) is not { } rocket)
        {
            return;
        }

        try
        {
            // Read before the grenade is touched, so a failure here leaves it with no shooter,
            // weapon or data set.
            var attribute = rocket.AmmoUpgradeInfos![^1].AmmoAttribute;
            grenade.SetShooter(false, 0);
            grenade.SetWeapon(weapon);
            grenade.SetData(attribute);
            grenade.damage = AIConfig!.AttackDamageBuilding;
            ThrowGrenade(grenade, target, attribute);
        }
        catch (Exception)
        {
            // Ammunition without upgrade steps cannot arm the shell, which is left unlaunched, like one without rockets.
        }
    }

    protected virtual void ThrowGrenade(Grenade? grenade, SceneObject target, AmmoAttribute? attribute)
    {
        if (grenade is null || attribute is null)
        {
            return;
        }

        grenade.Activate(0);
        // The rocket branch flies along muzzle.Forward, so the muzzle has to face the target
        // first.
        muzzle!.LookAt(target.Position);
        if (weaponType == WeaponKind.Grenade)
        {
            Span<Vector3> path = stackalloc Vector3[4];
            ThrowArc.Sample(muzzle.Position, target.Position, attribute.Step, attribute.Gravity, path);
            // The launch velocity is the first stretch of the arc divided by its time step: points
            // 0.5 apart with a step of 0.1 give a speed of 5.
            grenade.Fly(path[0], (path[1] - path[0]) / attribute.Step, attribute.Gravity, null);
        }
        else if (weaponType == WeaponKind.Rocket)
        {
            grenade.Fly(muzzle.Position, muzzle.Forward * Grenade.MissileSpeed(attribute), 0, null);
        }
    }

    private void InitWeapon(AIConfig config)
    {
        if (weaponRoot is null || config.WeaponIds is not { Count: > 0 } choices)
        {
            return;
        }

        // A respawn configures the creep again, and without this the new model would hang beside
        // the old one.
        weaponRoot.Clear();
        weaponId = choices[Rng.Range(0, choices.Count)];
        // This id loads no model, yet the creep counts as armed and fires bullets.
        if (weaponId == Unseen)
        {
            (haveWeapon, weaponType) = (true, WeaponKind.Bullet);
            return;
        }

        if (ConfigDataHelper.GetWeaponById(weaponId) is null
            || Resources.Load<SceneObject>(string.Format(CultureInfo.InvariantCulture, "Weapons/TP/Weapon{0}", weaponId)) is not { } template)
        {
            return;
        }

        var model = template.Instantiate(weaponRoot);
        (model.LocalPosition, model.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (model.Find<WeaponParts>() is { } parts && Object.FindInChildren<ModelPlayerMainMenu>() is { } figure)
        {
            (figure.LeftHandIK, haveWeapon) = (parts.LeftHandIK, true);
        }

        var isLauncher = ConfigDataHelper.IsSniperSecondaryWeapon(weaponId) || ConfigDataHelper.IsSniperTertiaryWeapon(weaponId);
        // An id in none of these classes keeps the weaponType it had, which starts as Rocket.
        weaponType = ConfigDataHelper.IsSniperPrimaryWeapon(weaponId) ? WeaponKind.Bullet : isLauncher ? WeaponKind.Rocket : weaponType;
    }

    private void DrawBulletTrail(Vector3 start, Vector3 end)
    {
        if (BulletTrail is not null && weaponType == WeaponKind.Bullet)
        {
            PooledEffects.Show(BulletTrail, start)!.Find<BulletTrail>()!.Init(end);
        }
    }

    private void Fire_FireOtherBullet(SceneObject? target)
    {
        if (target is not null)
        {
            var template = weaponType == WeaponKind.Rocket ? projectileTertiary : projectileSecondary;
            var projectile = ObjectPool.Instance!.PopFromPool(template!, false, true, null)!;
            projectile.SetPose(muzzle!.Position, muzzle.Rotation);
            HandleProjectile(projectile, target);
        }
    }
}

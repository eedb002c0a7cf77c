namespace Quellfire.Game;

public partial class LocalWeapon
{
    protected Ammo? Rockets => FindAmmo(AmmoType.Rocket);

    /// <summary>Computes the stats and sends the first report, before the model is first switched on.</summary>
    public void Init(WeaponData? data)
    {
        GetWeaponData(out _, out _, data);

        // The first report names no weapon when the configuration does not know this one, and a report without a weapon stands for
        // the held one: the battle screen showed this model's template counts as the ammunition of the weapon in the player's hands.
        if (weapon is not null)
        {
            InitAmmo();
        }
    }

    protected virtual void GetWeaponData(out float currentRate, out float bonusRate, WeaponData? data)
    {
        (currentRate, bonusRate) = (0, 0);
        weaponData = data ?? Inventory?.SocketO_WeaponData.Get();
        weapon = weaponData is null ? null : ConfigDataHelper.GetWeaponById(weaponData.WeaponId);
        if (weapon is null)
        {
            return;
        }

        var own = weapon.GunAttribute!;
        beachHeadWeapon = Config.PlayerData.IsBeachHeadMode();
        updateTransform = beachHeadWeapon ? IsBeachHeadPrimaryWeapon() : updateTransform;
        currentRate = own.FiringRate;
        GetMoreAttributeWithAccessory(
            out var moreDamage, out var moreMagazine, out var moreReloadTime, out var moreAimFOV, out var moreSpreadAim,
            out var moreSpreadNormal, out var moreRecoilNormal, out var moreRecoilAim, out bonusRate, out var moreThermalTime,
            out var hasSilencer, out var moreMaxVelocity, out var moreGravity, out var moreThrowAngleOffset, out var moreSpeed,
            out var moreRange);
        GetMoreAttributeWithAmmo(ref moreDamage, ref moreReloadTime);
        range = Given(own.Range + moreRange, otherwise: range);
        damage = (IsPveMode() ? own.PVEDamage : own.Damage) + moreDamage;
        currentAmmo = own.MagazineSize + moreMagazine;
        reloadTime = own.ReloadTime + moreReloadTime;
        aimFOV = own.AimFOV + moreAimFOV;
        spreadAim = own.SpreadAim + moreSpreadAim;
        recoilNormal = own.RecoilNormal + moreRecoilNormal;
        recoilAim = own.RecoilAim + moreRecoilAim;
        thermalTime = own.ThermalTime + moreThermalTime;
        maxVelocity = own.MaxVelocity + moreMaxVelocity;
        gravity = own.Gravity + moreGravity;
        throwAngleOffset = own.ThrowAngleOffset + moreThrowAngleOffset;
        playerSpeed = own.Speed + moreSpeed;
        spreadNormal = Given(own.SpreadNormal + moreSpreadNormal, otherwise: spreadNormal);
        firingRate = own.FiringRate + bonusRate;
        silence = hasSilencer;
        if (weapon.SpreadSystem is { } sway)
        {
            (amplitudeX, spreadForce) = (sway.AmplitudeX, sway.SpreadForce);
            (amplitudeZmin, amplitudeZmax) = (sway.AmplitudeZMin, sway.AmplitudeZMax);
        }

        isBulletDrop = weapon.IsBulletDrop() && ConfigDataHelper.ValidateBulletDrop(Config.PlayerData.AccountLevel);
    }

    protected virtual void InitAmmo()
    {
        if (Rockets is { } rockets)
        {
            ammoAttribute = LevelOf(AccessoryType.Rocket) is { } level && rockets.AmmoUpgradeInfos is { } steps
                ? steps.ElementAtOrDefault(Math.Min(level, steps.Count - 1))?.AmmoAttribute
                : null;
        }

        FinishAmmo();
    }

    /// <summary>Writes the weapon's launch values into its ammunition, and sends the first report.</summary>
    protected void FinishAmmo()
    {
        if (ammoAttribute is { } flight)
        {
            flight.MaxVelocity = Given(maxVelocity, otherwise: flight.MaxVelocity);
            flight.Gravity = Given(gravity, otherwise: flight.Gravity);
            flight.ThrowAngleOffset = Given(throwAngleOffset, otherwise: flight.ThrowAngleOffset);
        }

        // The clip's size and a refilled reserve are known before the first report, which would otherwise show an empty
        // reserve that the first frame fills without a word until the weapon is next used.
        clipSize = currentAmmo;
        RefillReserve();
        Inventory?.InitCurrentWeaponAmmo(ammo, currentAmmo, weapon!.Id, maxBullet);
    }

    // The tutorial hands out one rocket and cannot be won without a hit, so nothing runs dry there.
    private void RefillReserve()
    {
        if ((autoReloading || IsTutorialMode()) && ammo <= 0)
        {
            ammo = clipSize * ClipsInReserve;
        }
    }

    /// <summary>Null when the list of levels is too short to hold the slot.</summary>
    protected int? LevelOf(AccessoryType slot) =>
        weaponData?.AccessoryLevel is { } levels && (int)slot <= levels.Count ? levels[(int)slot - 1] : null;

    /// <summary>In the configuration, 0 stands for a value that is not given.</summary>
    protected static float Given(float value, float otherwise) => value != 0 ? value : otherwise;

    /// <summary>What the fitted accessories add. Their steps start at level 1, and a level beyond them counts as the last.</summary>
    private void GetMoreAttributeWithAccessory(
        out float moreDamage, out int moreMagazine, out float moreReloadTime, out float moreAimFOV, out float moreSpreadAim,
        out float moreSpreadNormal, out float moreRecoilNormal, out float moreRecoilAim, out float moreFiringRate,
        out float moreThermalTime, out bool hasSilencer, out float moreMaxVelocity, out float moreGravity,
        out float moreThrowAngleOffset, out float moreSpeed, out float moreRange)
    {
        (moreDamage, moreMagazine, moreReloadTime, moreAimFOV, moreSpreadAim, moreSpreadNormal) = (0, 0, 0, 0, 0, 0);
        (moreRecoilNormal, moreRecoilAim, moreFiringRate, moreThermalTime, hasSilencer) = (0, 0, 0, 0, false);
        (moreMaxVelocity, moreGravity, moreThrowAngleOffset, moreSpeed, moreRange) = (0, 0, 0, 0, 0);
        for (var slot = AccessoryType.Muzzle; slot <= AccessoryType.Silencer; slot++)
        {
            if (BonusOf(slot) is not { } bonus)
            {
                continue;
            }

            moreDamage += IsPveMode() ? bonus.PVEDamage : bonus.Damage;
            moreMagazine += bonus.MagazineSize;
            moreReloadTime += bonus.ReloadTime;
            moreAimFOV += bonus.AimFOV;
            moreSpreadAim += bonus.SpreadAim;
            moreSpreadNormal += bonus.SpreadNormal;
            moreRecoilNormal += bonus.RecoilNormal;
            moreRecoilAim += bonus.RecoilAim;
            moreFiringRate += bonus.FiringRate;
            moreThermalTime += bonus.ThermalTime;
            hasSilencer |= bonus.Silencer;
            moreMaxVelocity += bonus.MaxVelocity;
            moreGravity += bonus.Gravity;
            moreThrowAngleOffset += bonus.ThrowAngleOffset;
            moreSpeed += bonus.Speed;
            moreRange += bonus.Range;
        }
    }

    private GunAttribute? BonusOf(AccessoryType slot) => LevelOf(slot) is { } level and not 0
        && weapon?.AccessoryInfos?.Find(accessory => accessory.AccessoryType == slot)?.AccessoryUpgradeInfos is [_, ..] steps
            ? steps[level >= 1 && level <= steps.Count ? level - 1 : ^1]?.GunAttribute
            : null;

    /// <summary>Ammunition has a step for level 0 too, which adds nothing here. Every step of special ammunition has a blast.</summary>
    private void GetMoreAttributeWithAmmo(ref float moreDamage, ref float moreReloadTime)
    {
        for (var slot = AccessoryType.Rocket; slot <= AccessoryType.Fire; slot++)
        {
            if (LevelOf(slot) is { } level and not 0 && FindAmmo((AmmoType)slot)?.AmmoUpgradeInfos?.ElementAtOrDefault(level) is { } step)
            {
                var bonus = step.AmmoAttribute!;
                var core = bonus.RadiusDamageAreas![0];
                moreReloadTime += bonus.ReloadTime;
                moreDamage += IsPveMode() ? core.PVEDamage : core.Damage;
            }
        }
    }

    private Ammo? FindAmmo(AmmoType type) => weapon?.AmmoInfos?.Find(kind => kind.AmmoType == type);
}

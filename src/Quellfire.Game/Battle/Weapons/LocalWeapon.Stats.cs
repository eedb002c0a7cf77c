namespace Quellfire.Game;

public partial class LocalWeapon
{
    [Transient] public WeaponData? weaponData;
    [Transient] public Weapon? weapon;

    /// <summary>How the rounds of the fitted level fly and burst.</summary>
    [Transient] public AmmoAttribute? ammoAttribute;

    public float damage = 50;
    public float range = 100;
    public float aimFOV = 45;
    public float spreadNormal = 3, spreadAim = 0.02f;
    public float recoilNormal = 5, recoilAim = 1;
    public float amplitudeX = 0.01f, amplitudeZmin = -0.01f, amplitudeZmax = 0.01f, spreadForce = 0.01f;
    public float reloadTime;
    public float thermalTime;

    /// <summary>In shots a second.</summary>
    public float firingRate = 1;

    /// <summary>Where not 0, these replace the ammunition's own.</summary>
    public float maxVelocity, gravity, throwAngleOffset;

    public float playerSpeed;
    public bool silence;
    public bool isBulletDrop;
    public bool beachHeadWeapon;

    /// <summary>Whether the weapon drives the cameras' fields of view; a turret's launcher leaves them to its gun.</summary>
    public bool updateTransform = true;

    protected Ammo? Rockets => FindAmmo(AmmoType.Rocket);

    /// <summary>Computes the stats and sends the first report, before the model is first switched on.</summary>
    public void Init(WeaponData? data)
    {
        GetWeaponData(out _, out _, data);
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

        // A weapon configured without figures of its own has them all at 0, with its accessories on top: reading them
        // would stop it from loading at all.
        var own = weapon.GunAttribute ?? new();
        beachHeadWeapon = Config.PlayerData.IsBeachHeadMode;
        updateTransform = beachHeadWeapon ? IsBeachHeadPrimaryWeapon() : updateTransform;
        isBulletDrop = weapon.IsBulletDrop() && ConfigDataHelper.ValidateBulletDrop(Config.PlayerData.AccountLevel);
        var bonuses = GetMoreAttributeWithAccessory();
        (currentRate, bonusRate) = (own.FiringRate, bonuses.Sum(bonus => bonus.FiringRate));
        TakeStats(own, bonuses);
        GetMoreAttributeWithAmmo(ref damage, ref reloadTime);
        if (weapon.SpreadSystem is { } sway)
        {
            (amplitudeX, spreadForce) = (sway.AmplitudeX, sway.SpreadForce);
            (amplitudeZmin, amplitudeZmax) = (sway.AmplitudeZMin, sway.AmplitudeZMax);
        }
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
        Inventory?.InitCurrentWeaponAmmo(ammo, currentAmmo, weapon?.Id ?? 0, maxBullet);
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

    private void TakeStats(GunAttribute own, List<GunAttribute> bonuses)
    {
        float Total(Func<GunAttribute, float> stat) => stat(own) + bonuses.Sum(stat);

        range = Given(Total(stats => stats.Range), otherwise: range);
        damage = Total(stats => IsPveMode() ? stats.PVEDamage : stats.Damage);
        currentAmmo = (int)Total(stats => stats.MagazineSize);
        reloadTime = Total(stats => stats.ReloadTime);
        aimFOV = Total(stats => stats.AimFOV);
        spreadAim = Total(stats => stats.SpreadAim);
        spreadNormal = Given(Total(stats => stats.SpreadNormal), otherwise: spreadNormal);
        recoilAim = Total(stats => stats.RecoilAim);
        recoilNormal = Total(stats => stats.RecoilNormal);
        firingRate = Total(stats => stats.FiringRate);
        thermalTime = Total(stats => stats.ThermalTime);
        maxVelocity = Total(stats => stats.MaxVelocity);
        gravity = Total(stats => stats.Gravity);
        throwAngleOffset = Total(stats => stats.ThrowAngleOffset);
        playerSpeed = Total(stats => stats.Speed);
        silence = bonuses.Exists(bonus => bonus.Silencer);
    }

    /// <summary>What each fitted accessory adds. Its steps start at level 1, and a level beyond them counts as the last.</summary>
    private List<GunAttribute> GetMoreAttributeWithAccessory()
    {
        List<GunAttribute> bonuses = [];
        for (var slot = AccessoryType.Muzzle; slot <= AccessoryType.Silencer; slot++)
        {
            if (LevelOf(slot) is { } level and not 0
                && weapon?.AccessoryInfos?.Find(accessory => accessory.AccessoryType == slot)?.AccessoryUpgradeInfos is [_, ..] steps
                && steps[level >= 1 && level <= steps.Count ? level - 1 : ^1]?.GunAttribute is { } bonus)
            {
                bonuses.Add(bonus);
            }
        }

        return bonuses;
    }

    /// <summary>Ammunition has a step for level 0 too, which adds nothing here.</summary>
    private void GetMoreAttributeWithAmmo(ref float moreDamage, ref float moreReloadTime)
    {
        for (var slot = AccessoryType.Rocket; slot <= AccessoryType.Fire; slot++)
        {
            if (LevelOf(slot) is { } level and not 0
                && FindAmmo((AmmoType)slot)?.AmmoUpgradeInfos?.ElementAtOrDefault(level)?.AmmoAttribute is { } bonus)
            {
                moreReloadTime += bonus.ReloadTime;
                moreDamage += bonus.RadiusDamageAreas is [var core, ..] ? IsPveMode() ? core.PVEDamage : core.Damage : 0;
            }
        }
    }

    private Ammo? FindAmmo(AmmoType type) => weapon?.AmmoInfos?.Find(kind => kind.AmmoType == type);
}

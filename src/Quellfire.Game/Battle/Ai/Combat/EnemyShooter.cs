namespace Quellfire.Game;

/// <summary>A unit's gun, and the cycle in which its bearer steps out, fires one shot and waits.</summary>
public partial class EnemyShooter : UnitPart
{
    public SceneObject? Muzzle;
    public SceneObject? MuzzleFlash;
    public SceneObject? BulletTrail;
    public SceneObject? BeachHead_BulletTrail;
    public SceneObject? BloodImpact;

    /// <summary>The grenade or the rocket of a unit that fires them.</summary>
    public SceneObject? projectileSecondary;

    public AudioSource? Audio;
    public AudioClip? FireAudioClip;
    public AudioClip? Fire2AudioClip;
    public Renderer[] bodyRenderers = [];
    public int layerHit;
    public int layerKill;
    public float timeShowMuzzle = 0.2f;

    public bool IsUsingSilencer;

    /// <summary>False while the gun is shot to pieces.</summary>
    public bool IsFire = true;

    /// <summary>The shots that are left of the attack.</summary>
    public int bullets;

    public ShooterStatus Status;

    private StateController? controller;
    private AmmoAttribute? ammoAttribute;
    private Weapon? myWeapon;
    private RemoteWeapon? myRemoteWeapon;
    private Vector3 showPoint;
    private float timeShow;
    private float timeHide;
    private float instantKillRate;

    /// <summary>The steps of the fire cycle.</summary>
    public enum ShooterStatus
    {
        None,
        ComingOut,
        FireABullet,
        StayShowing,
        ComingIn,
        HideReached,
        StayHiding,
    }

    public EnemyStats Stats => bot.Stats;

    private bool HasArrived => controller?.NavMeshController is { } navigator && (navigator.CanStopByDistance() || navigator.IsFly());

    /// <summary>The shots of an attack; none when the rate is 0.</summary>
    public static int BurstLength(float duration, float rate) => float.IsFinite(duration / rate) ? (int)(duration / rate) : 0;

    public void Setup(StateController s) => (controller, instantKillRate) = (s, s.enemyStats.InstantKillRateBase);

    public void SetupGun(Weapon? weapon, RemoteWeapon? remoteWeapon)
    {
        (myWeapon, myRemoteWeapon) = (weapon, remoteWeapon);
        InitRemoteData();
    }

    public void InitRemoteData() => ammoAttribute = BotNetwork.Of(Object) is { } unit
        ? unit.Stats.AmmoAttribute
        : ammoAttribute ?? myWeapon?.AmmoInfos?.Find(ammo => ammo.AmmoType == AmmoType.Rocket)
            ?.AmmoUpgradeInfos?.LastOrDefault()?.AmmoAttribute;

    /// <summary>One step of the cycle.</summary>
    public void Fire(SceneObject Target)
    {
        switch (Status)
        {
            case ShooterStatus.None:
                Fire_None();
                break;
            case ShooterStatus.ComingOut when HasArrived:
                Status = ShooterStatus.FireABullet;
                break;
            case ShooterStatus.FireABullet:
                Fire_Case(Target);
                break;
            case ShooterStatus.StayShowing:
                Fire_StayShowing();
                break;
            case ShooterStatus.ComingIn when HasArrived:
                (Status, timeHide) = (ShooterStatus.HideReached, 0);
                break;
            case ShooterStatus.HideReached:
                Fire_HideReached();
                break;
        }
    }

    /// <summary>One shot of whatever the unit fires. A broken gun spends its shots all the same, so that the attack ends.</summary>
    public void Fire_Case(SceneObject? Target)
    {
        if (!IsFire)
        {
            Status = ShooterStatus.StayShowing;
            bullets--;
        }
        else if (controller is { isAttacking: true })
        {
            var (isGrenade, isBzk) = (Stats.Type == EnemyType.Grenadier, Stats.FiresRockets());
            if (isGrenade || isBzk)
            {
                Fire_FireOtherBullet(Target, isGrenade, isBzk);
            }
            else
            {
                Fire_FireABullet(Target);
            }
        }
    }

    public void SetOutOfFire() => bullets = -1;

    public void FireSound(bool IsUsingSilencer, bool isNormalFire) =>
        Audio?.PlayOneShot((IsUsingSilencer ? null : myRemoteWeapon?.FireSound) ?? (isNormalFire ? FireAudioClip : Fire2AudioClip));

    public void DeadSound() => Audio?.PlayOneShot(BotManager.Instance?.GetSoundDead());

    public void ToggleThermal(bool on)
    {
        foreach (var renderer in bodyRenderers.OfType<MeshRenderer>().Where(renderer => renderer.Exists()))
        {
            renderer.Material.SetFloat("_Emmisive", on ? 1 : 0);
        }
    }

    protected override void OnCreate() => Audio ??= Object.Find<AudioSource>();

    protected override void OnEnable()
    {
        // A unit that comes back has another house: the place it last stepped out to is not beside its cover now.
        (Status, IsFire, showPoint) = (ShooterStatus.None, true, Vector3.Zero);
        instantKillRate = controller?.enemyStats.InstantKillRateBase ?? instantKillRate;

        // The flash's routine stopped with the unit, perhaps before it could put the flash out.
        MuzzleFlash?.Active = false;
    }

    private void Fire_None()
    {
        Status = ShooterStatus.ComingOut;
        if (controller?.NavMeshController is not { } navigator)
        {
            return;
        }

        navigator.FindABush(forceFind: false);
        navigator.ResetPath();
        if (navigator.CurrentHidePoint is { LookPositions.Count: > 0 } cover)
        {
            showPoint = cover.LookPositions.DrawOne();
        }

        // A coordinate of exactly 0 marks a point that was never set.
        if (showPoint is { X: not 0, Y: not 0, Z: not 0 })
        {
            navigator.SetPath(showPoint);
        }
    }

    private void Fire_StayShowing() =>
        (Status, timeShow) = timeShow >= Stats.AttackShowTime ? (ShooterStatus.ComingIn, 0) : (Status, timeShow + GameTime.Delta);

    private void Fire_HideReached() =>
        (Status, timeHide) = timeHide > Stats.AttackHideTime && HasArrived ? (ShooterStatus.None, 0) : (Status, timeHide + GameTime.Delta);
}

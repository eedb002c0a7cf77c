namespace Quellfire.Game;

/// <summary>A unit's gun, and the cycle in which its bearer steps out, fires one shot and waits.</summary>
public partial class EnemyShooter : LinkedComponent
{
    public SceneObject? Muzzle;
    public SceneObject? MuzzleFlash;
    public bool IsUsingSilencer;
    public int layerHit;
    public int layerKill;
    private StateController? controller;
    public Renderer[] bodyRenderers = [];
    public float timeShowMuzzle = 0.2f;

    /// <summary>False while the gun is shot to pieces.</summary>
    public bool IsFire = true;

    public SceneObject? BulletTrail;
    public SceneObject? BeachHead_BulletTrail;
    public SceneObject? BloodImpact;
    private RayHit hit;
    public ShooterStatus Status;
    private float timeShow;
    private float timeHide;
    private Vector3 showPoint;

    /// <summary>The shots that are left of the attack.</summary>
    public int bullets;

    private float instantKillRate;
    private RayHit instantKillHit;

    /// <summary>The grenade or the rocket of a unit that fires them.</summary>
    public SceneObject? projectileSecondary;

    /// <summary>Kept with the model; nothing fires it.</summary>
    public SceneObject? projectiletertiary;

    public AudioClip? FireAudioClip;
    public AudioClip? Fire2AudioClip;

    /// <summary>Draws each shot's aim line in red and its tracer's line in blue, for half a second.</summary>
    public bool ShowDebug;

    private BotNetwork? meBot;
    private EnemyTurret? myTurret;
    private AmmoAttribute? ammoAttribute;
    private Weapon? myWeapon;
    private RemoteWeapon? myRemoteWeapon;
    public AudioSource? Audio;
    private Routine? routineMuzzleFlash;
    private Wait? wait1s;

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

    public EnemyStats Stats => controller!.enemyStats;

    private bool HasArrived => controller?.NavMeshController is { } navigator && (navigator.CanStopByDistance() || navigator.IsFly());

    public void Setup(StateController s) => (controller, instantKillRate) = (s, s.enemyStats.InstantKillRateBase);

    public void SetupGun(Weapon? weapon, RemoteWeapon? remoteWeapon)
    {
        meBot ??= BotNetwork.Of(Object);
        (myWeapon, myRemoteWeapon) = (weapon, remoteWeapon);
        InitRemoteData();
    }

    public void InitRemoteData() => ammoAttribute = meBot?.state?.enemyStats is { } stats
        ? stats.AmmoAttribute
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
            case ShooterStatus.ComingOut:
                Fire_ComingOut();
                break;
            case ShooterStatus.FireABullet:
                Fire_Case(Target, rotation: false);
                break;
            case ShooterStatus.StayShowing:
                Fire_StayShowing();
                break;
            case ShooterStatus.ComingIn:
                Fire_ComingIn();
                break;
            case ShooterStatus.HideReached:
                Fire_HideReached();
                break;
        }
    }

    /// <summary>One shot of whatever the unit fires. A broken gun spends its shots all the same, so that the attack ends.</summary>
    /// <param name="rotation">Not used.</param>
    public void Fire_Case(SceneObject? Target, bool rotation)
    {
        if (!IsFire)
        {
            Status = ShooterStatus.StayShowing;
            bullets--;
        }
        else if (controller is { isAttacking: true } && meBot?.state?.enemyStats is not null)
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

    public void DeadSound() => Audio?.PlayOneShot(BotManager.Instance!.GetSoundDead());

    public void ToggleThermal(bool on)
    {
        // Of the renderers only a mesh has a material of its own.
        foreach (var renderer in bodyRenderers.OfType<MeshRenderer>().Where(renderer => renderer.Exists()))
        {
            renderer.Material.SetFloat("_Emmisive", on ? 1 : 0);
        }
    }

    protected override void OnCreate()
    {
        meBot ??= BotNetwork.Of(Object);
        myTurret ??= meBot?.Object.Find<EnemyTurret>();
        Audio ??= Object.Find<AudioSource>();
        wait1s = Wait.Seconds(timeShowMuzzle);
    }

    protected override void OnEnable()
    {
        // A unit that comes back has another house: kept, the place it last stepped out to at the old one would send it back
        // across the map whenever its new cover offers no look position.
        (Status, IsFire, showPoint) = (ShooterStatus.None, true, Vector3.Zero);
        instantKillRate = controller?.enemyStats.InstantKillRateBase ?? instantKillRate;

        // The flash's routine stops with the unit, perhaps before it put the flash out; a unit that comes back would
        // otherwise show a burning muzzle flash until its first shot.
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
            showPoint = cover.LookPositions[Rng.Range(0, cover.LookPositions.Count)];
        }

        // A coordinate of exactly 0 marks a point that was never set.
        if (showPoint is { X: not 0, Y: not 0, Z: not 0 })
        {
            navigator.ResetPath();
            navigator.SetPath(showPoint);
        }
    }

    private void Fire_ComingOut()
    {
        if (HasArrived)
        {
            Status = ShooterStatus.FireABullet;
        }
    }

    private void Fire_StayShowing() =>
        (Status, timeShow) = controller?.NavMeshController is not null && timeShow >= Stats.AttackShowTime
            ? (ShooterStatus.ComingIn, 0)
            : (Status, timeShow + GameTime.Delta);

    private void Fire_ComingIn()
    {
        if (HasArrived)
        {
            (Status, timeHide) = (ShooterStatus.HideReached, 0);
        }
    }

    private void Fire_HideReached() =>
        (Status, timeHide) = HasArrived && timeHide > Stats.AttackHideTime
            ? (ShooterStatus.None, 0)
            : (Status, timeHide + GameTime.Delta);
}

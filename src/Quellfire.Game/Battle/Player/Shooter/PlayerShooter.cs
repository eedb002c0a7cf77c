namespace Quellfire.Game;

/// <summary>Turns the local player's trigger pulls into bullets, and deals with all that they hit.</summary>
public sealed partial class PlayerShooter : PlayerComponent, IDisposable
{
    private const string AimParameter = "IsAim";
    private const string FireParameter = "IsFire";

    public AudioClip[] SoundHitPickup = [];

    /// <summary>Kept for the template's sake; nothing reads it.</summary>
    public Collider? debugCollider;

    public required Camera MainCamera;
    public float force = 500;
    public float damage = 50;
    public float range = 100;
    public int maskWall = Layers.WallMask;
    public int maskBody = 1 << Layers.RemotePlayer;
    public int projectilecount = 1;

    /// <summary>Set on the template; the shooter does not read it.</summary>
    public float projectileDelay;

    /// <summary>Every bullet starts here and flies along its forward axis.</summary>
    public required SceneObject cameraTransform;

    public SceneObject? currentmuzzle;
    public required SceneObject line5prefab;
    public required SceneObject line10prefab;
    public required SceneObject lineprefab;
    public required SceneObject lineprefab2;
    public required SceneObject line2prefab;
    public required SceneObject line2prefab2;
    public required SceneObject line3prefab;
    public required SceneObject line3prefab2;
    public required SceneObject impactnormal;
    public required SceneObject impactconcrete;
    public required SceneObject impactweakpoint;
    public required SceneObject impactwood;
    public required SceneObject impactblood;
    public required SceneObject impactwater;
    public required SceneObject impactmetal;
    public required SceneObject impactglass;
    public required SceneObject impactnodecal;
    public required SceneObject impactChicken;
    public required SceneObject impactBeachHead;

    /// <summary>A piercing bullet goes through walls thinner than this.</summary>
    public float WallThick = 1;

    public bool IsUsingThermal;

    /// <summary>The held weapon's own seconds of thermal vision.</summary>
    public float ThermalRemain;

    /// <summary>Seconds from pickups and skills, which are spent first.</summary>
    public float ThermalPickupRemain;

    private AdvancedSelectiveColoring? coloring;
    private NetworkView? networkView;

    public SceneObject? HeadTransform;
    public float normalControl = 0.02f;
    public float aimControl = 0.001f;
    public float control = 0.02f;
    public Curve headRotCurve = Curve.Eased((0, 0), (0.25f, 1), (0.75f, -1), (1, 0));
    public float BreathDuration = 5;

    private float breathTime = 5;
    private Vector2 unstableDir;

    public float killChainTimeout = 10;

    private int killChain;
    private float lastKillTime;

    // Hits in a row, and kills in a row in one hit zone.
    private int HitChain;
    private int HeadshotChain;
    private int EyeshotChain;
    private int HeartshotChain;
    private int BirdshotChain;

    public readonly TED_VoidMessage<int> SocketO_PickupWeapon = new();
    public readonly TED_CallMessage<bool> SocketO_TogglePiercing = new();
    public readonly TED_CallMessage<bool> SocketO_ToggleThermal = new();
    public readonly TED_VoidMessage<int> SocketO_UpdatePiercing = new();
    public readonly TED_VoidMessage<float> SocketO_UpdateThermal = new();
    public readonly TED_ValueMessage<WeaponData> SocketI_WeaponData = new();
    public readonly TED_VoidMessage<Vector3, int> SocketO_PickupCash = new();
    public readonly TED_VoidMessage SocketO_PickPointer = new();
    public readonly TED_VoidMessage<int, bool> SocketO_PickupFinders = new();
    public readonly TED_VoidMessage<int, bool> SocketO_PickupHealthKits = new();
    public readonly TED_VoidMessage<int, bool> SocketO_PickupBandages = new();
    public readonly TED_VoidMessage<int> SocketO_PickupRockets = new();
    public readonly TED_VoidMessage<int> SocketO_PickupGrenades = new();
    public readonly TED_VoidMessage<int> SocketO_Pickup5Damage = new();
    public readonly TED_VoidMessage<int> SocketO_Pickup10Damage = new();
    public readonly TED_VoidMessage<int> SocketO_PickupHeadArmor = new();
    public readonly TED_VoidMessage<int> SocketO_PickupBodyArmor = new();
    public readonly TED_VoidMessage<int> SocketO_PickupRHArmor = new();
    public readonly TED_VoidMessage<int> SocketO_PickupRBArmor = new();
    public readonly TED_VoidMessage<int> SocketO_PickupWallPiercing = new();
    public readonly TED_VoidMessage<int> SocketO_PickupArmorPiercing = new();
    public readonly TED_VoidMessage<int, int> SocketO_PickupTicket = new();
    public readonly TED_ReturnMessage<SkillPoison> SocketI_GetSkillPoison = new();
    public readonly TED_ReturnMessage<SkillSlow> SocketI_GetSkillSlow = new();
    public readonly TED_ReturnMessage<float> SocketI_GetDamageScale = new();
    public readonly TED_ReturnMessage<int> SocketI_GetMoreDamage = new();
    public readonly TED_ReturnMessage<int> SocketI_GetWallPiercing = new();
    public readonly TED_ReturnMessage<int> SocketI_GetArmorPiercing = new();
    public readonly TED_ReturnMessage<float> SocketI_GetInaccuracy = new();
    public readonly TED_ReturnMessage<float> SocketI_GetSkillExplosion = new();
    public readonly TED_VoidMessage SocketO_Fire = new();
    public readonly TED_VoidMessage<Vector3> SocketO_ShowEndPoint = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_ReturnMessage<RoomPlayer> SocketI_GetFriendPlayer = new();
    public readonly TED_CallMessage<DamageSlot, Collider?> SocketO_ShowBulletCam = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotateTowards = new();
    public readonly TED_VoidMessage<MedalType> SocketO_MedalType = new();
    public readonly TED_ReturnMessage<MedalType, bool> SocketO_MedalTypeReturn = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_CallMessage<float> SocketO_PickupThermal = new();
    public readonly TED_ReturnMessage<PlayerShooter> SocketO_GetPlayerShooter = new();
    public readonly TED_VoidMessage<float> SocketO_RocketLauncherFire = new();
    public readonly TED_VoidMessage<Vector3> SocketO_BulletDropHit = new();
    public readonly TED_ValueMessage<int> SocketI_HealthValue = new();

    private bool sceneUsingFog;
    private bool aimClick;

    // When the last kill of a player or an ordinary bot was replayed; 0 for never.
    private float TimeShow;

    // The extra damage of the bullet being cast, which also picks its kill trail.
    private int moreDamage;

    // Our first-person body carries no animator, so this stays empty: setting the aim flag on it would throw at every scope.
    private Animator? myAnimator;
    private int IsAimingHash;
    private int IsFireHash;

    public Vector3 bulletTrailOffset = new(-0.3f, 0.001f, 0);

    /// <summary>A debug switch, which changes nothing.</summary>
    public bool ShowDebug;

    /// <summary>Softens the weight of damage and of levels in the score.</summary>
    public int var1 = 15;

    /// <summary>The distance that doubles the score against a victim of a higher level.</summary>
    public int var2 = 100;

    /// <summary>The distance that doubles the score against any other.</summary>
    public int var3 = 150;

    public PlayerShooter GetPlayerShooter() => this;

    public void Dispose() => Sockets.Release(this);

    /// <summary>Takes the numbers of the weapon that is being drawn.</summary>
    public void UpdateData(float damage, float range, float force, int projectileCount, float thermalTime, float projectileDelay)
    {
        (this.damage, this.range, this.force, projectilecount, ThermalRemain) = (damage, range, force, projectileCount, thermalTime);
        PublishThermal();
    }

    /// <summary>Gives the weapon that is being put away its thermal time back.</summary>
    public void UpdateData(out float thermalTime) => thermalTime = ThermalRemain;

    public void FireEvent() => SocketO_Fire.Publish();

    /// <summary>Announces a beach-head rocket, and the seconds until the next.</summary>
    public void FireEvent(float time) => SocketO_RocketLauncherFire.Publish(time);

    public void FireAnimation()
    {
        if (IsFireHash != 0 && myAnimator is { NormalizedTime: > 1 })
        {
            myAnimator.SetTrigger(IsFireHash);
        }
    }

    protected override void OnCreate()
    {
        coloring = cameraTransform.FindInChildren<AdvancedSelectiveColoring>();
        coloring!.Enabled = false;
        myAnimator = Object.Find<Animator>();
        IsAimingHash = Animator.Hash(AimParameter);
    }

    protected override void OnStart() => networkView = Object.Find<NetworkView>();

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_ToggleThermal, from: ToggleThermal);
        WhileOn.Answer(SocketO_Aim, from: OnAim);
        WhileOn.Answer(SocketO_ShowBulletCam, from: OnShowBulletCam);
        WhileOn.Answer(SocketO_RotateTowards, from: RotateTowards);
        WhileOn.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
        WhileOn.Answer(SocketO_PickupThermal, from: OnPickupThermal);
        WhileOn.Answer(SocketO_GetPlayerShooter, from: GetPlayerShooter);
        if (BoosterDropManager.Instance is { } drops)
        {
            WhileOn.Forward(drops.AutoPickup, to: OnAutoPickup);
            WhileOn.Forward(drops.PickupTicket, to: OnPickupTicket);
            WhileOn.Forward(drops.PickupBooster, to: OnPickupBooster);
            WhileOn.Forward(drops.PickupAmmo, to: OnPickupAmmo);
        }
    }

    protected override void OnUpdate()
    {
        SpendThermalTime();
        Breathe();
    }

    private void OnAim(bool on)
    {
        aimClick = on;
        if (on)
        {
            RestHead();
        }

        myAnimator?.SetBool(IsAimingHash, on);
    }

    private void OnWeaponChanged(WeaponData? data)
    {
        if (data is null)
        {
            return;
        }

        var trigger = FireParameter + data.WeaponId;
        IsFireHash = myAnimator.ContainsParam(trigger) ? Animator.Hash(trigger) : 0;
    }
}

using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// Anything launched: a grenade, a rocket or a bullet that drops. It stops at its first contact, and when its fuse runs out
/// it explodes or, if it has no explosion, counts as a bullet of the local player. A copy of a peer's only makes the show.
/// </summary>
public sealed partial class Grenade : Component
{
    // A blast centred exactly on the wall it struck tests its line to each body from the wall's surface, and is let through the wall
    // or stopped by it as the rounding falls: bodies behind it were hurt and those before it spared. It stands off the wall a little.
    private const float BlastClearance = 0.05f;
    private const float BulletScale = 0.5f;
    private const float CopyFeeler = 1;

    public SceneObject? Explosion;
    public float ExplosionRadius = 4.5f;
    public float Bounciness = 0.3f;

    /// <summary>The length of the fuse, in seconds.</summary>
    public float Timer = 3;

    /// <summary>Marks the blast's area round a resting projectile, once <see cref="PreviewTime"/> of the fuse has burnt.</summary>
    public SceneObject? ExplosionPreview;

    public float PreviewTime;

    /// <summary>The seconds from the explosion to the removal, in which its smoke trail thins out.</summary>
    public float DeadTime = 3;

    /// <summary>The mark on a wall that it passed.</summary>
    public SceneObject? impactnormal;

    private bool _hasExploded;
    private bool _isActivated;
    private bool _isActivating;
    private bool _isDead;
    private float _activateTimer;
    private float _timer;
    private bool isWallPiercing;

    /// <summary>Set on bullets, which report the wall they pierce.</summary>
    public bool isResizeWithFOV;

    /// <summary>The part that shows in flight.</summary>
    public SceneObject? missle;

    private bool _isFlying;
    private Vector3 _velocity;

    // From the computed path to the drawn object, which starts at the muzzle and joins the path on its way.
    private Vector3 _offset;

    private float _gravity;
    private float timeToFoward;
    private SceneObject? _preview;
    private Weapon? weapon;

    public bool isSilence;
    public float damage;
    public float explosionScale = 1;

    private AmmoAttribute? ammoAttribute;
    private NetworkView? networkView;
    private ObjectPool_Effect? ObjectPool_Effect;
    private Action? callback;
    private bool _isRemote;
    private bool _isHit;
    private bool shooterIsPlayer = true;
    private int shooterID = -1;
    private RayHit raycastHit;
    private RayHit hitWall;
    private int wallPiercingAmount;
    private SceneObject? firstTarget;
    private bool checkTarget;
    private bool moveToTarget;
    private bool isMissle;

    private static PlayerShooter? LocalShooter => PlayerManager.myPlayer?.Find<LocalPlayer>()?.PlayerShooter;

    public void SetShooter(bool shooterIsPlayer, int shooterID) => (this.shooterIsPlayer, this.shooterID) = (shooterIsPlayer, shooterID);

    public void SetWeaponDamage(float damage) => this.damage = damage;

    public void SetSilence(bool isSilence) => this.isSilence = isSilence;

    public void SetExplosionScale(float explosionScale) => this.explosionScale = explosionScale;

    public void SetWeapon(Weapon? weapon) => (this.weapon, isWallPiercing) = (weapon, Explosion is null && weapon?.PiercingWallPower > 0);

    /// <summary>Comes after <see cref="SetWeapon"/>: the fuse lasts as long as a flight over the weapon's range.</summary>
    public void SetData(AmmoAttribute? data)
    {
        ammoAttribute = data;
        if (data is null)
        {
            return;
        }

        if ((weapon?.GunAttribute!.Range ?? 0) + data.Range is var range and not 0)
        {
            Timer = range / data.MaxVelocity;
            PreviewTime = Timer / 2;
        }

        Bounciness = data.Bounciness != 0 ? data.Bounciness : Bounciness;
        PreviewTime = data.PreviewTime != 0 ? data.PreviewTime : PreviewTime;
        ExplosionRadius = data.RadiusDamageAreas is [.., var outermost] ? outermost.Radius : ExplosionRadius;
    }

    /// <summary>Lights the fuse, at once or after some seconds.</summary>
    public void Activate(float delay)
    {
        if (delay > float.Epsilon)
        {
            (_activateTimer, _isActivating) = (delay, true);
            return;
        }

        (_isActivated, _isActivating, _timer) = (true, false, Timer);
    }

    protected override void OnEnable()
    {
        (networkView, ObjectPool_Effect) = (Object.Find<NetworkView>(), Object.Find<ObjectPool_Effect>());
        if (networkView?.Owner is { IsLocal: false } owner)
        {
            (_isRemote, _isHit) = (true, false);
            InitRemoteData(owner);
            Activate(0);
        }
    }

    protected override void OnUpdate()
    {
        if (_isDead)
        {
            return;
        }

        if (_isActivating && (_activateTimer -= GameTime.Delta) < float.Epsilon)
        {
            Activate(0);
        }

        if (_isActivated)
        {
            BurnFuse();
        }

        if (_isFlying)
        {
            Move();
        }

        if (_isRemote && !_isHit && Physics.CastRay(Object.Position, Object.Forward, out _, CopyFeeler))
        {
            (_isHit, _timer) = (true, ammoAttribute?.TimeActiveOutside ?? 0);
        }

        if (isResizeWithFOV)
        {
            Object.LocalScale = new Vector3(BulletScale);
        }
    }

    protected override void OnDisable() => HidePreview();

    private void InitRemoteData(RoomPlayer owner)
    {
        if (owner.GetWeaponData() is { } held
            && ConfigDataHelper.GetWeaponById(held.WeaponId) is { } launcher
            && launcher.AmmoInfos?.Find(kind => kind.AmmoType == AmmoType.Rocket) is { } rockets)
        {
            const int RocketSlot = (int)AccessoryType.Rocket - 1;
            var level = held.AccessoryLevel is { Count: > RocketSlot } levels ? levels[RocketSlot] : -1;
            SetWeapon(launcher);
            SetData(rockets.AmmoUpgradeInfos?.ElementAtOrDefault(level)?.AmmoAttribute);
        }
    }

    private void BurnFuse()
    {
        if (_timer < float.Epsilon)
        {
            explode();
            return;
        }

        _timer -= GameTime.Delta;
        if (_isFlying || _timer >= Timer - PreviewTime || ExplosionPreview is null)
        {
            HidePreview();
            return;
        }

        if ((_preview ??= ObjectPool.Instance!.PopFromPool(ExplosionPreview, false, true, null)) is { } preview)
        {
            (preview.Position, preview.LocalScale) = (Object.Position, new Vector3(2 * ExplosionRadius));
        }
    }

    private void HidePreview()
    {
        if (_preview.Exists())
        {
            ObjectPool.Instance!.PushToPool(ref _preview, true, null);
        }
    }

    private void explode()
    {
        if (_hasExploded || !_isActivated)
        {
            return;
        }

        _hasExploded = true;

        // Until it is put away, a spent grenade lay whole on the ground beside its own blast, a rocket's exhaust still burnt, and the
        // ring that warns of the blast stayed round a blast that had been. All three go with the explosion.
        HidePreview();
        Array.ForEach(Object.FindAllInChildren<MeshRenderer>(), body => body.Enabled = false);
        Array.ForEach(Object.FindAllInChildren<ParticleEmitter>(), exhaust => exhaust.Stop());
        callback?.Invoke();
        if (Explosion is not null)
        {
            if (ObjectPool.Instance!.PopFromPool(Explosion, false, true, null) is { } effect)
            {
                Burst(effect);
            }
        }
        else if (shooterIsPlayer && raycastHit.Collider.Exists())
        {
            ReportBullet();
        }

        // A projectile that the room created for everyone carries the pool's component too, but never came from the pool: put into it,
        // it was never destroyed for the others. Only one that the pool made goes back to it.
        _isDead = true;
        if (ObjectPool_Effect is { Template: not null } pooled)
        {
            pooled.AutoPushToPool(DeadTime);
        }
        else if (networkView is { IsMine: true })
        {
            StartRoutine(WaitAndDestroy());
        }
    }

    private void Burst(SceneObject effect)
    {
        effect.SetPose(Object.Position + (raycastHit.Normal * BlastClearance), Quaternion.Identity);
        if (effect.Find<explosionForce>() is not { } blast)
        {
            return;
        }

        if (_isRemote)
        {
            if (weapon is not null)
            {
                blast.RemotePlaySound(weapon.Id);
            }

            blast.TryShake(ammoAttribute);
            blast.SetShooter(true, shooterID);
            return;
        }

        blast.SetShooter(shooterIsPlayer, shooterID);
        blast.SetWeaponDamage(damage);

        // Set even when there is none: a pooled blast whose projectile had no weapon kept the weapon of its last use, went through
        // walls with it and booked its hits to it.
        blast.SetWeapon(weapon);
        blast.SetData(ammoAttribute, explosionScale, raycastHit.Collider);
        if (!shooterIsPlayer && weapon is not null)
        {
            blast.RemotePlaySound(weapon.Id);
        }
    }

    private void ReportBullet()
    {
        var isBody = GrenadePath.IsBody(raycastHit);
        var metWall = !isBody || (isWallPiercing && wallPiercingAmount == 0);
        try
        {
            LocalShooter?.FireBullet(0, weapon, isSilence, raycastHit, metWall, isBody, isBody ? raycastHit.Point : Object.Position);
        }
        catch (Exception)
        {
            // The round is spent either way; what it struck may have gone in the meantime.
        }
    }

    private IEnumerator WaitAndDestroy()
    {
        yield return Wait.Seconds(DeadTime);
        RoomObjects.Destroy(Object);
    }
}

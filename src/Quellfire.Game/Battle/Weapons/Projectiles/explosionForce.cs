using System.Collections;

namespace Quellfire.Game;

/// <summary>A pooled explosion: its sound, its shake of the view and, a moment later, its damage to every body that it reaches.</summary>
public class explosionForce : Component
{
    public const float DamageDelay = 0.3f;

    private const int MostColliders = 50;
    private const int MostCollidersInStrike = 500;

    // A body's position lies at its feet, on the ground: tested to there, the ground counted as a wall, and a body beside a blast on
    // the ground was spared. The line ends a little above it.
    private const float GroundClearance = 0.1f;

    /// <summary>A bomb of the napalm strike, which goes off by itself when it is switched on.</summary>
    public bool StaticDamage;

    public bool KillLocal = true;
    public float radius = 5;
    public int damage = 150;

    private AudioSource? myaudio;

    public AudioClip?[] explodeSounds = [];
    public Vector3 myrotation;
    public int maskWall;
    public int maskBody;

    /// <summary>Whether each collider of a body is hurt, and not just its first.</summary>
    public bool AllowMultiDamage;

    private readonly HashSet<SceneObject> m_RootTransformsHitByThisExplosion = new(MostColliders);
    private AmmoAttribute? ammoAttribute;
    private LocalPlayer? _localPlayer;
    private int weaponId;

    [Transient] public Weapon? weapon;

    private bool shooterIsPlayer = true;
    private int shooterID = -1;
    private Collider? hitCollider;
    private Collider[] overlapResults = new Collider[MostColliders];
    private readonly Wait wait2s = Wait.Seconds(DamageDelay);

    /// <summary>
    /// Whether the strike's bombs count as the player's own. The raiders of a town defence feel only the player's hits: a strike that
    /// was nobody's hurt none of them, and the support that the player had called in did nothing.
    /// </summary>
    public bool StrikeIsPlayers;

    private LocalPlayer? Player => _localPlayer.Exists() ? _localPlayer : _localPlayer = PlayerManager.myPlayer?.Find<LocalPlayer>();

    public void SetShooter(bool shooterIsPlayer, int shooterID) => (this.shooterIsPlayer, this.shooterID) = (shooterIsPlayer, shooterID);

    public void SetWeapon(Weapon? weapon) => this.weapon = weapon;

    public void SetWeaponDamage(float damage) =>
        this.damage = (int)(Config.PlayerData.IsBeachHeadMode() ? damage * Config.PlayerData.GetSupportGunDamageScale() : damage);

    /// <summary>Sets the explosion off.</summary>
    /// <param name="collider">What the projectile touched, which is hurt before anything else.</param>
    public void SetData(AmmoAttribute? data, float scale, Collider? collider)
    {
        (ammoAttribute, hitCollider) = (data, collider);
        radius = data?.RadiusDamageAreas is [.., var outermost] ? outermost.Radius * scale : radius;
        weaponId = Player?.PlayerInventory.SocketO_WeaponData.Get()?.WeaponId ?? weaponId;
        Init();
    }

    public void RemotePlaySound(int weaponId)
    {
        if (myaudio is null)
        {
            myaudio = Object.Find<AudioSource>();
            // Routed here too, so that another player's blast is not played at full volume whatever the player's sound setting.
            if (SoundManager.Instance?.soundMixerMaster is { } group)
            {
                myaudio?.Output = group;
            }
        }

        if (myaudio is not null && GetSoundIndexByWeaponId(weaponId) is { } sound)
        {
            myaudio.Clip = sound;
            myaudio.Play();
        }
    }

    public AudioClip? GetSoundIndexByWeaponId(int weaponId) => explodeSounds.ElementAtOrDefault(weaponId switch
    {
        3 or 21 or 23 or 29 or 31 or 32 => 2,
        8 or 24 or 27 => 1,
        22 or 25 or 28 => 6,
        _ => 0,
    });

    public virtual void TryDamageWall(Vector3 explosionPos, Collider m_TargetCollider)
    {
        var target = m_TargetCollider.Object.Position + (Vector3.Up * GroundClearance);
        var blocked = Physics.CastLine(explosionPos, target, out _, maskWall, triggers: false);
        if (!blocked || weapon?.PiercingWallPower >= 1)
        {
            TryDamage(m_TargetCollider, blocked);
        }
    }

    public virtual void TryDamage(Collider m_TargetCollider, bool isPiercingDamage)
    {
        var position = m_TargetCollider.Object.Position;
        if (Player?.PlayerShooter is { } shooter && GetDamage(position, damage) is var dealt and not 0)
        {
            shooter.HandleHit(
                out _, dealt, dealt, m_TargetCollider, ref isPiercingDamage, out var killed, out var isFriend, position, out _,
                out var killTop1, out var victimLevel, DamageSlot.Body, weapon, KillLocal && !StaticDamage, shooterIsPlayer, shooterID,
                isSniper: false, isSilense: false, isMoreDamage: false);
            if (shooterIsPlayer)
            {
                shooter.HandleScore(true, killed, isFriend, DamageSlot.Body, killTop1, isPiercingDamage, dealt, victimLevel, weaponId);
            }
        }
    }

    public virtual void TryShake(AmmoAttribute? data)
    {
        if (data is { ShakeCamera: true } && Player?.Object is { } player
            && Vector3.Distance(Object.Position, player.Position) < data.MaxDistanceShake)
        {
            player.FindInChildren<CameraShake>()?.Shake(1 / data.CameraShakeViolence);
        }
    }

    /// <summary>The innermost ring that holds the victim adds its damage; outside the core the sum fades towards the ring's rim.</summary>
    public int GetDamage(Vector3 victimPosition, int currentDamage)
    {
        var distance = Vector3.Distance(Object.Position, victimPosition);
        var index = ammoAttribute?.RadiusDamageAreas?.FindIndex(ring => ring.Radius >= distance) ?? -1;
        if (index < 0)
        {
            return currentDamage;
        }

        var inner = ammoAttribute!.RadiusDamageAreas![index];
        var full = currentDamage + (Config.PlayerData.IsPVEMode() ? inner.PVEDamage : inner.Damage);

        // The fade is taken as what is left of the radius over the radius: as one less the share that was covered, it came out a
        // hair short, and a victim three fifths of the way out lost a whole point (79 of 80).
        return (int)(index == 0 ? full : full * (inner.Radius - distance) / inner.Radius);
    }

    protected override void OnEnable()
    {
        if (!StaticDamage || !Config.PlayerData.IsBeachHeadMode())
        {
            return;
        }

        SetShooter(StrikeIsPlayers, -1);
        if (Config.PlayerData.GetNapalmStrike() is { } strike)
        {
            Array.Resize(ref overlapResults, MostCollidersInStrike);
            SetData(strike.AmmoAttribute, 1, null);
        }
    }

    private void Init()
    {
        Object.EulerAngles = myrotation;
        RemotePlaySound(weaponId);
        StartRoutine(DelayExplosion());
        TryShake(ammoAttribute);
    }

    private IEnumerator DelayExplosion()
    {
        yield return wait2s;
        CheckWallsForExplosion();
    }

    private void CheckWallsForExplosion()
    {
        var center = Object.Position;
        var found = Physics.OverlapSphere(center, radius, overlapResults, maskBody);
        m_RootTransformsHitByThisExplosion.Clear();
        HandleExplosion(hitCollider, center);
        for (var i = 0; i < found; i++)
        {
            HandleExplosion(overlapResults[i], center);
        }
    }

    private void HandleExplosion(Collider? collider, Vector3 center)
    {
        // Fixed scenery is skipped, or the wall a rocket struck was booked as a shot on target. The map's fixed scenery is what lies on
        // the default layer, since a scene object carries no mark of its own for it.
        if (collider.Exists() && collider.Object.Layer != Layers.Default
            && (AllowMultiDamage || m_RootTransformsHitByThisExplosion.Add(collider.Object.Root)))
        {
            TryDamageWall(center, collider);
        }
    }
}

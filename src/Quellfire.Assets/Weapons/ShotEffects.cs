namespace Quellfire.Assets;

/// <summary>The pooled templates that show a shot: its tracer, its impact, and the bullet that the bullet camera follows.</summary>
public static class ShotEffects
{
    /// <summary>The colours of a followed bullet's point.</summary>
    public const uint CopperTip = 0xB8733F, SteelTip = 0xC4CBD2, SkillTip = 0x3F8FD0, BoostedTip = 0xD2452F;

    private const string Bullet = nameof(Bullet), Slug = nameof(Slug), Boom = nameof(Boom), Eye = nameof(Eye);
    private const string Blood = nameof(Blood), Sparks = nameof(Sparks);
    private const float Strike = 0.75f;

    public static SceneObject Tracer() => Flown(Effects.Tracer(), speed: 380);

    /// <summary>Slow enough that the player can see where it came from.</summary>
    public static SceneObject EnemyTracer() => Flown(Effects.EnemyTracer(), speed: 170);

    /// <summary>What an enemy's shot shows on the beach head: a round that leaves his muzzle towards the player.</summary>
    public static SceneObject BeachHeadTracer()
    {
        var round = Effects.BeachHeadTracer();
        round.Add<BeachHeadBulletTrail>();
        return round;
    }

    /// <summary>Makes one of the <see cref="Effects"/> an impact that goes back to the pool when it is over.</summary>
    public static SceneObject Impact(SceneObject effect, AudioClip? sound = null)
    {
        effect.Add<BulletImpactEffect>();
        if (sound is not null)
        {
            effect.Add(new AudioSource { Clip = sound, PlayOnEnable = true, Spatial = 1, MinDistance = 25 });
            effect.Add<AssignGameMixer>();
        }

        return effect;
    }

    /// <param name="side">1 for a camera that swings round the bullet's right, -1 for its left.</param>
    public static SceneObject KillTrail(uint tip = CopperTip, float side = 1)
    {
        var trail = new SceneObject(nameof(KillTrail));
        var bullet = trail.AddChild(Bullet);
        var slug = bullet.AddChild(Slug);
        slug.Add(new MeshRenderer { Mesh = Gunsmith.Make(new(0, 0, 0), coarse: false, g => Rounds.Bullet(g, tip)), CastsShadows = false });
        slug.AddChild(Effects.BulletTrail()).LocalPosition = Vector3.Back * 0.03f;
        var eye = bullet.AddChild(Boom).AddChild(Eye);
        eye.Add(new Camera
        {
            Order = 2,
            Near = 0.04f,
            FieldOfView = 45,
            LayerMask = ~((1 << SceneLayers.Weapon) | (1 << Layers.LocalPlayer)),
        });

        var (flash, puff) =
            (Slowed(trail, Effects.MuzzleFlash(0.6f), "Flash", 0.14f), Slowed(trail, Effects.SilencedMuzzle(), "Puff", 0.4f));
        Slowed(trail, Effects.Blood(0.6f), Blood, 0.4f).LocalEulerAngles = new(-70, 0, 0);
        Slowed(trail, Effects.WeakPointImpact(), Sparks, 0.4f).LocalEulerAngles = new(-90, 0, 0);
        trail.Add(new ParticleSpeed { audioSource = trail.Add<AudioSource>(), audioClip = [Sounds.BulletFlight, Sounds.SlowImpact] });
        trail.Add(new LocalBulletTrail
        {
            animator = trail.Add(new Animator { Controller = Ride(side), Unscaled = true }),
            BulletNormal = bullet,
            FireParticle = flash,
            SilenceParticle = puff,
            coloring = eye.Add(new AdvancedSelectiveColoring { Enabled = false }),
        });
        return trail;
    }

    private static SceneObject Flown(SceneObject streak, float speed)
    {
        streak.Add(new BulletTrail { Speed = speed });
        return streak;
    }

    /// <summary>Adds a switched-off effect that plays in slow motion while the game's clock stands still.</summary>
    private static SceneObject Slowed(SceneObject trail, SceneObject effect, string name, float speed)
    {
        foreach (var layer in effect.FindAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            (layer.UnscaledTime, layer.SimulationSpeed) = (true, speed);
        }

        var holder = trail.AddChild(name);
        holder.AddChild(effect);
        holder.Active = false;
        return holder;
    }

    /// <summary>
    /// The camera is on a boom that turns round the bullet: it meets it at the muzzle, and swings behind as it gathers speed.
    /// </summary>
    private static AnimatorController Ride(float side)
    {
        var flight = new AnimationClip("flight", 1.5f).Spin(Slug, Axis.Z, 3)
            .Position(Bullet, (0, 0, 0, 0.05f), (0.45f, 0, 0, 0.6f, Ease.Linear), (1.5f, 0, 0, 45, Ease.InQuad))
            .Rotation(Boom, (0, 6, -125 * side, 0), (0.5f, 8, -85 * side, 0), (1.3f, 7, -16 * side, 0))
            .Position(Eye, (0, 0, 0, -0.26f), (0.5f, 0, 0, -0.13f), (1.5f, 0, 0, -0.18f))
            .Event(0, nameof(ParticleSpeed.AudioClipEvent), 0);
        var ride = new AnimatorController("KillTrail").Fade(0).States(flight);
        (string Trigger, string Effect, float Distance)[] closings =
        [
            (nameof(LocalBulletTrail.IsChange), Blood, 2.6f), (nameof(LocalBulletTrail.IsChangeDrone), Sparks, 4),
            (nameof(LocalBulletTrail.IsChangeVehicle), Sparks, 8), (nameof(LocalBulletTrail.IsChangeHelicopter), Sparks, 12),
        ];
        foreach (var (trigger, effect, distance) in closings)
        {
            ride.States(Closing(trigger, effect, distance, side)).Go(flight.Name, trigger, When.Trigger(trigger));
        }

        return ride;
    }

    /// <summary>
    /// The last metres, while the camera falls back to take in the victim. It keeps near the bullet's line, which is clear.
    /// </summary>
    private static AnimationClip Closing(string name, string effect, float distance, float side) => new AnimationClip(name, Strike + 1)
        .Spin(Slug, Axis.Z, 3)
        .Position(Bullet, (0, 0, 0, -LocalBulletTrail.ClosingDistance), (Strike, 0, 0, 0, Ease.OutQuad))
        .Rotation(Boom, (0, 7, -16 * side, 0), (Strike, 8, -20 * side, 0), (Strike + 1, 12, -28 * side, 0))
        .Position(Eye, (0, 0, 0, -0.18f), (Strike * 0.55f, 0, 0, -0.3f), (Strike, 0, 0, -distance * 0.55f), (Strike + 1, 0, 0, -distance))
        .Active(Slug, (0, true), (Strike, false)).Active(effect, (0, false), (Strike, true))
        .Event(Strike, nameof(ParticleSpeed.HitTarget)).Event(Strike, nameof(ParticleSpeed.AudioClipEvent), 1);
}

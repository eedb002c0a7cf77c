/*
 * Supplies the shared building blocks of units: a root with its state machine, and extension
 * methods that add walking, a name plate, a gun or an explosion to it. Unit comes first, because
 * the others hang their components on the object it makes and record them in its fields. The
 * projectile and effect templates are built on first read and then kept, so units refer to the
 * same template objects.
 */
namespace Quellfire.Assets;

/// <summary>The pieces that units of all kinds are put together from. Pooled templates are shared, so that they share a pool.</summary>
internal static class UnitParts
{
    public static SceneObject Rocket => field ??= Projectiles.Rocket();

    public static SceneObject Grenade => field ??= Projectiles.Grenade();

    /// <summary>
    /// Bang turns the bare effect into a pooled one with sound. Since the result is kept, a change
    /// made to it by one user shows for the others too.
    /// </summary>
    public static SceneObject Blast => field ??= Bang(Effects.Explosion(6), Sounds.VehicleExplosion);

    public static SceneObject AirBurst => field ??= Bang(Effects.AerialExplosion(), Sounds.VehicleExplosion);

    public static SceneObject SmallBurst => field ??= Bang(Effects.AerialExplosion(2.5f), Sounds.SmallExplosion);

    private static SceneObject Tracer => field ??= ShotEffects.EnemyTracer();

    private static SceneObject BeachHeadTracer => field ??= ShotEffects.BeachHeadTracer();

    private static SceneObject Blood => field ??= ShotEffects.Impact(Effects.Blood());

    /// <summary>A unit's root with its state machine; without a behaviour, its clips are all that moves it.</summary>
    public static BotNetwork Unit(string name, State? behaviour)
    {
        // The root starts inactive and nothing here switches it on, so parts can be added before
        // the unit runs.
        var root = new SceneObject(name) { Layer = Layers.RemotePlayer, Active = false };
        // With a null behaviour the controller still exists and is still marked active, so AddGun
        // can set its Finder and Shooter.
        var state = root.Add(new StateController { currentState = behaviour, remainState = Behaviours.Remain, aiActive = true });
        return root.Add(new BotNetwork { state = state });
    }

    /// <summary>
    /// The agent is put on the unit first and then handed to EnemyNavMesh. It is returned so that
    /// the caller can go on tuning it.
    /// </summary>
    public static PathAgent AddWalker(this BotNetwork unit, PathAgent agent)
    {
        unit.Object.Add(new EnemyNavMesh { navMeshAgent = unit.Object.Add(agent) });
        return agent;
    }

    /// <summary>Adds the plate, which shows while the given part is in view.</summary>
    public static void AddPlate(this BotNetwork unit, Renderer seenPart, float height, float metresPerUnit)
    {
        // Set before the next line reads it. The watcher goes on the seen part's own object,
        // because it has to sit with that renderer.
        unit.UIPlayerInfo = Plates.Add(unit.Object, height, metresPerUnit);
        seenPart.Object.Add(new RendererEvent { UIRemotePlayerInfo = unit.UIPlayerInfo });
    }

    /// <param name="body">What glows in a thermal sight.</param>
    public static EnemyShooter AddGun(this BotNetwork unit, SceneObject body, SceneObject muzzle, AudioClip report, SceneObject? projectile)
    {
        var flash = muzzle.AddChild(Effects.DistantMuzzleFlash());
        flash.Active = false;
        // The finder and the shooter are recorded on the state machine, and the shooter also on
        // the unit, so both routes reach the same component.
        unit.state.Finder = unit.Object.Add<EnemyFinder>();
        // Call this once the body is finished: bodyRenderers is a snapshot of the mesh parts
        // enabled at this moment, and later additions are not in it. Both fire clips are the same
        // report. The layer masks are bit sets, so 1 << 3 would be 8, the bit of layer 3 alone.
        return unit.state.Shooter = unit.shooter = unit.Object.Add(new EnemyShooter
        {
            Muzzle = muzzle,
            MuzzleFlash = flash,
            BulletTrail = Tracer,
            BeachHead_BulletTrail = BeachHeadTracer,
            BloodImpact = Blood,
            projectileSecondary = projectile,
            Audio = unit.Object.Add(new AudioSource { Spatial = 1, MinDistance = 40, MaxDistance = 600 }),
            FireAudioClip = report,
            Fire2AudioClip = report,
            bodyRenderers = [.. body.FindAllInChildren<MeshRenderer>().Where(part => part.Enabled)],
            layerHit = SceneLayers.ProjectileMask | (1 << Layers.Armor),
            layerKill = 1 << Layers.RemotePlayer,
        });
    }

    /// <summary>
    /// The blast's centre is a child at the given height above the root, so it moves with the unit.
    /// Walls and bodies get separate masks of one layer each.
    /// </summary>
    public static EnemyExplosion AddExplosion(this BotNetwork unit, SceneObject effect, float height) =>
        unit.explosion = unit.Object.Add(new EnemyExplosion
        {
            bot = unit,
            explosion = effect,
            explosionPoint = unit.Object.AddChild("Centre", Vector3.Up * height),
            maskWall = 1 << Layers.Default,
            maskBody = 1 << Layers.RemotePlayer,
        });

    /// <summary>
    /// Changes the effect it is given and returns that same object. The sound starts on enabling,
    /// so a copy taken from the pool again is heard again.
    /// </summary>
    private static SceneObject Bang(SceneObject effect, AudioClip sound)
    {
        effect.Add(new AudioSource { Clip = sound, PlayOnEnable = true, Spatial = 1, MinDistance = 50, MaxDistance = 800 });
        effect.Add<AssignGameMixer>();
        effect.Add(new ObjectPool_Effect { waitTime = 4 });
        return effect;
    }
}

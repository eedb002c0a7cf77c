/*
 * Assembles object trees for rounds in flight and for their blasts. Flying joins a body mesh, a
 * trail and a Grenade component that holds the explosion; Blast joins a visual effect, a sound
 * source and an explosionForce. The public methods feed these two with fixed shapes, while Of
 * chooses mesh, trail and explosion from a weapon's handling, and Shared adds network syncing to
 * what Of returns. Calls build new objects, so a caller may alter its result without touching
 * another's.
 */
namespace Quellfire.Assets;

/// <summary>The pooled templates of what is launched, by the player or at him, and of its explosions.</summary>
public static class Projectiles
{
    private const int Bombs = 8;
    private const float BombSpacing = 9;

    private static readonly GunFinish Plain = new(0x66744A, 0x4E5358, 0x3E434A);

    public static SceneObject Rocket() =>
        Flying("Rocket", Shape(Rounds.Warhead), Effects.RocketTrail(), Explosion(6, Sounds.RocketExplosion));

    public static SceneObject Grenade() => Flying("Grenade", Shape(Rounds.Grenade), Effects.GrenadeTrail(), Explosion(6));

    /// <summary>A tank's round.</summary>
    public static SceneObject Shell() =>
        Flying("Shell", Shape(Rounds.Missile), Effects.Tracer(width: 0.3f, seconds: 0.25f), Explosion(6, Sounds.RocketExplosion));

    /// <summary>The radius is that of the fireball; the projectile's ammunition says how far the damage reaches.</summary>
    public static SceneObject Explosion(float radius, AudioClip? sound = null)
    {
        // The effect is asked for at 0.7 of the radius, so a radius of 6 gives 4.2.
        var explosion = Blast(Effects.Explosion(radius * 0.7f), sound ?? Sounds.GrenadeExplosion);
        explosion.Add(new ObjectPool_Effect { waitTime = 3.5f });
        return explosion;
    }

    /// <summary>A row of bombs along x, round the origin, and the aircraft that passes over it. Place it on the ground.</summary>
    public static SceneObject NapalmStrike()
    {
        const float Run = 250;
        const float Overhead = Game.NapalmStrike.Approach;
        var strike = new SceneObject(nameof(NapalmStrike));
        var jet = strike.AddChild("Jet");
        // The jet's sound and clip both start on enabling, so it must stay inactive in the
        // template or the pass would begin at once.
        jet.Active = false;
        var plane = jet.AddChild(Vehicles.Plane(Livery.Ally).Intact);
        (plane.Name, plane.LocalEulerAngles) = ("Plane", new(0, 90, 0));
        plane.Add(new AudioSource { Clip = Sounds.JetPass, PlayOnEnable = true });
        plane.Add<AssignGameMixer>();
        // Both legs run at one speed: 250 units in Overhead seconds up to the origin, then 750 in
        // three times as long. Change Run or the times together, or the jet will jerk as it passes
        // over.
        var pass = new AnimationClip("pass", Overhead * 4)
            .Position("Plane", (0, -Run, 42, 0), (Overhead, 0, 30, 0, Ease.Linear), (Overhead * 4, Run * 3, 120, 0, Ease.Linear));
        jet.Add(new ClipPlayer { Clips = [pass], PlaysOnEnable = true });
        strike.Add(new NapalmStrike { jetdown = jet, bombs = [.. Enumerable.Range(0, Bombs).Select(Bomb)] });
        return strike;

        SceneObject Bomb(int place)
        {
            // Eight places at a spacing of 9 put x from -31.5 to 31.5, centred on the origin, with
            // z alternating between -4 and 4.
            var bomb = strike.AddChild(Blast(Effects.Napalm(), Sounds.BombExplosion));
            (bomb.LocalPosition, bomb.Active) = (new((place - ((Bombs - 1) / 2f)) * BombSpacing, 0.8f, place % 2 == 0 ? -4 : 4), false);
            // Overrides the masks that Blast set: walls are left out, and of the two player layers
            // only the remote one stays.
            var blast = bomb.Get<explosionForce>();
            (blast.StaticDamage, blast.damage, blast.maskBody, blast.maskWall) = (true, 0, 1 << Layers.RemotePlayer, 0);
            return bomb;
        }
    }

    /// <summary>A glowing ring on the ground.</summary>
    internal static SceneObject Ring(float radius, float height, uint color = 0xFFB020)
    {
        var ring = new SceneObject(nameof(Ring));
        var mesh = Modeller.Make("Ring", m =>
            m.Paint(color, -1).At(default, new(-90, 0, 0), flat => flat.Ring(0, height, radius, radius * 0.93f, 32)));
        ring.Add(new MeshRenderer { Mesh = mesh, CastsShadows = false });
        return ring;
    }

    internal static string NameOf(WeaponModel model) => $"Ammo{model.Id}_{(int)AmmoType.Rocket}";

    /// <summary>
    /// Bolt weapons share one resource path whatever their id; for the others the path ends in the
    /// name that Of gives the template.
    /// </summary>
    internal static string ResourceOf(WeaponModel model) =>
        model.Handling == Handling.Bolt ? LocalWeapon.SniperRound : $"Ammos/FP/{NameOf(model)}";

    internal static SceneObject Of(WeaponModel model)
    {
        var name = NameOf(model);
        // Returns early, so the bullet and drum settings below never reach a rocket.
        if (model.Handling is Handling.Tube or Handling.Pod)
        {
            return Flying(name, model.RoundMesh(), Effects.RocketTrail(), Explosion(7, Sounds.RocketExplosion));
        }

        var isBullet = model.Handling == Handling.Bolt;
        var round = isBullet
            ? Flying(name, Shape((g, _) => Rounds.Bullet(g, Fittings.TipOf(0))), Effects.Tracer(width: 0.12f, seconds: 0.2f),
                explosion: null)
            : Flying(name, model.RoundMesh(), Effects.GrenadeTrail(), Explosion(7));
        var flight = round.Get<Grenade>();
        (flight.isResizeWithFOV, flight.impactnormal) = (isBullet, isBullet ? ShotEffects.Impact(Effects.ConcreteImpact()) : null);
        // Flying has already set missle to the body, so this has to come after it.
        if (model.Handling == Handling.Drum)
        {
            // It lies in sight until its fuse has burnt, in a ring that warns of its reach.
            (flight.missle, flight.ExplosionPreview) = (null, Ring(0.5f, 0.02f, 0xF0483E));
            flight.ExplosionPreview.Add<ObjectPool_Effect>();
        }

        return round;
    }

    /// <summary>The same projectile as the room creates it for everyone.</summary>
    internal static SceneObject Shared(WeaponModel model)
    {
        // Built afresh, so the NetworkView does not end up on the template that a first-person
        // weapon holds.
        var round = Of(model);
        round.Add(new NetworkView { SyncsPose = true });
        return round;
    }

    private static Mesh Shape(Action<Gunsmith, int> round) => Gunsmith.Make(Plain, coarse: true, g => round(g, 0));

    private static SceneObject Flying(string name, Mesh mesh, SceneObject trail, SceneObject? explosion)
    {
        var round = new SceneObject(name);
        var body = round.AddChild("Body");
        body.Add(new MeshRenderer { Mesh = mesh, CastsShadows = false });
        // The mesh's lowest z is its tail, as rounds point along +z; the trail therefore starts
        // there whatever the round's length.
        round.AddChild(trail).LocalPosition = Vector3.Forward * mesh.Bounds.Min.Z;
        round.Add(new Grenade { Explosion = explosion, missle = body, DeadTime = 1.5f });
        round.Add<ObjectPool_Effect>();
        return round;
    }

    private static SceneObject Blast(SceneObject effect, AudioClip sound)
    {
        const int SoundsByWeapon = 7;
        var blast = new SceneObject(effect.Name);
        blast.AddChild(effect);
        blast.Add(new AudioSource { Spatial = 1, MinDistance = 30 });
        // One sound fills all seven entries, so any index from 0 to 6 plays the same explosion.
        blast.Add(new explosionForce
        {
            explodeSounds = [.. Enumerable.Repeat(sound, SoundsByWeapon)],
            maskWall = 1 << Layers.Default,
            maskBody = (1 << Layers.RemotePlayer) | (1 << Layers.LocalPlayer),
        });
        return blast;
    }
}

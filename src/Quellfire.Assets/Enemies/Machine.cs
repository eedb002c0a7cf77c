/*
 * Puts a vehicle or craft together in steps. The constructor makes the unit, its body, animator,
 * engine sound, aim point and plate, and prepares the burning and wrecked looks. The With methods,
 * Exploding and Crashing then add weapons, weak points, seats and destruction, and return the same
 * Machine so that calls can be chained. The steps rely on the model having the parts they use,
 * such as a barrel with a muzzle.
 */
namespace Quellfire.Assets;

/// <summary>A vehicle or craft being put together: its body with its three looks, its engine's sound, and its weak points.</summary>
internal sealed class Machine
{
    private static readonly MeshMaterial WeakPointGlow = new()
    {
        Name = "Weak point",
        Color = Color.Hex(0xFF7A1A, 0.28f),
        Shader = Shaders.UnlitTransparent,
        Transparent = true,
    };

    /// <param name="moves">The controller of the body's own animator, which turns wheels and rotors and opens doors.</param>
    public Machine(string name, VehicleModel model, State? behaviour, AudioClip engine, AnimatorController moves)
    {
        (Model, Unit) = (model, UnitParts.Unit(name, behaviour));
        // The animator sits on the body, and the clips address Intact by name beneath it, so the
        // hull must hang here.
        Body = Unit.Object.AddChild("Body");
        Body.AddChild(model.Intact);
        Animator = Body.Add(new Animator { Controller = moves });
        Engine = Body.Add(
            new AudioSource { Clip = engine, Looping = true, PlayOnEnable = true, Spatial = 1, MinDistance = 18, MaxDistance = 350 });

        var hull = model.Intact.Get<MeshRenderer>();
        var bounds = hull.Mesh!.Bounds;
        // Six tenths of the hull's width, held between 0.8 and 2.2: a hull 3 wide gives 1.8, one 5
        // wide would give 3 and is cut to 2.2. The engine fire takes 0.6 of the result, here 1.08.
        var fireWidth = Maths.Clamp(bounds.Size.X * 0.6f, 0.8f, 2.2f);
        Middle = bounds.Center.Y;
        Unit.legal = Body.AddChild("Aim point", Vector3.Up * Middle);
        Unit.AddPlate(hull, bounds.Max.Y + 1.2f, metresPerUnit: 0.024f);

        var burning = Body.AddChild(Effects.Fire(fireWidth * 0.6f));
        (burning.LocalPosition, burning.Active) = (model.EnginePosition, false);
        Wrecked = Body.AddChild(new SceneObject("Wrecked") { Active = false });
        Wrecked.AddChild(model.Wreck());
        Wrecked.AddChild(Effects.Fire(fireWidth)).LocalPosition = Vector3.Up * Middle;
        // The order is engine fire, wreck, intact hull. The first two start inactive and the hull
        // active, so keep the positions when changing this list.
        Looks = Unit.Object.Add(new EnemyDeathEffect { bot = Unit, steps = [burning, Wrecked, model.Intact] });
    }

    public VehicleModel Model { get; }

    public BotNetwork Unit { get; }

    public SceneObject Body { get; }

    public Animator Animator { get; }

    public AudioSource Engine { get; }

    public SceneObject Wrecked { get; }

    public EnemyDeathEffect Looks { get; }

    /// <summary>
    /// Height of the hull's centre, shared by the aim point, the wreck's fire and the explosion.
    /// </summary>
    private float Middle { get; }

    /// <summary>
    /// Made on first use and then shared by all machines.
    /// </summary>
    private static SceneObject Sparks => field ??= ShotEffects.Impact(Effects.WeakPointImpact(), Sounds.SmallExplosion);

    /// <summary>Lets the model's weak points be shot off, and marks them for whoever looks through a scope.</summary>
    public Machine WithWeakPoints()
    {
        var zones = Model.Zones.FindAll(zone => zone.Object.Tag == Tags.WeakPoint);
        // ConvertAll keeps the order, so the renderer at an index marks the weak point at the same
        // index.
        Unit.health = Unit.Object.Add(new EnemyHealth { Weaknesses = zones, MeshRenderers = zones.ConvertAll(Mark), BloodImpact = Sparks });
        return this;

        // The cast demands that a weak point be a box collider; another shape throws. The mark
        // starts disabled and casts no shadow.
        static Renderer Mark(Collider zone) => zone.Object.Add(new MeshRenderer
        {
            Mesh = Modeller.Make("Weak point", m => m.Paint(0xFFFFFF).Box(Vector3.Zero, ((BoxCollider)zone).Size, 0.06f)),
            SharedMaterial = WeakPointGlow,
            CastsShadows = false,
            Enabled = false,
        });
    }

    public Machine WithGun(AudioClip report, SceneObject? projectile = null)
    {
        // The model needs a barrel with a child named "Muzzle".
        Unit.AddGun(Model.Intact, Model.Barrel!.FindChild("Muzzle")!, report, projectile);
        return this;
    }

    public Machine WithTurret(AudioClip report, SceneObject? projectile = null)
    {
        // One turret object goes to both the unit and its state, so the two always start with the
        // same turret.
        Unit.turret = Unit.state.Turret =
            Unit.Object.Add(new EnemyTurret { yawSegment = Model.Turret, pitchSegment = Model.Barrel, aimEase = Ease.InOutQuad });
        return WithGun(report, projectile);
    }

    /// <summary>Lets passengers jump from the model's seats, which face its rear ramp.</summary>
    public Machine WithRampSeats()
    {
        var exit = Body.AddChild(new SceneObject("Exit") { LocalEulerAngles = new(0, 180, 0) });
        // Exit is turned half round, so seat positions are converted into its space to stay where
        // they are. With the body at the origin, a seat at (0.5, 0, -1) becomes (-0.5, 0, 1).
        var seats = Model.Seats.ConvertAll(seat => exit.AddChild(seat.Name, exit.InverseTransformPoint(seat.Position)));
        Unit.carry = Unit.Object.Add(new EnemyCarry
        {
            spawnType = SpawnType.Car,
            spawnPoint = exit,
            positions = [exit, .. seats],
            waitTime = 0.5f,
            hideTime = 1.5f,
        });
        return this;
    }

    public Machine Exploding(SceneObject effect)
    {
        Unit.AddExplosion(effect, Middle);
        return this;
    }

    /// <summary>Bursts in the air, and falls.</summary>
    public Machine Crashing(bool isSmall = false)
    {
        // The part sits on the inactive wreck, so it cannot run until the wreck is shown. A small
        // craft has no crash blast.
        Wrecked.Add(new FallingWreck { Crash = isSmall ? null : UnitParts.Blast });
        return Exploding(isSmall ? UnitParts.SmallBurst : UnitParts.AirBurst);
    }
}

/*
 * Simulates one emitter's particles, from birth to death, and exposes the live ones as a span.
 * Restart only arms the state; each late update then ages and moves what lives before it emits
 * more, so a newborn is first seen unmoved at age zero. Live particles fill the front of one
 * array, up to the count, and entries behind it are leftovers. Stopping ends emission alone, and
 * the updates go on until the last particle has died.
 */
namespace Quellfire.Engine;

/// <summary>Throws particles along its object's forward axis and moves them, with or without a window.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const int MostParticles = 512;

    // Effects have dice of their own, so that adding one never changes how a seeded battle goes.
    private static readonly Random Dice = new(1);

    private Particle[] particles = [];
    private int count;
    private bool emitting;
    private bool burstDue;
    private float time;
    /// <summary>
    /// Particles due but not yet thrown. The fraction carries over: a rate of 30 at steps of 1/60 s
    /// adds 0.5 a frame, so one appears every second frame.
    /// </summary>
    private float owed;
    /// <summary>
    /// Null after a restart, so that a move made before the first emission, as from a pool to a new
    /// place, throws no particles.
    /// </summary>
    private Vector3? lastPosition;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override Sphere WorldSphere
    {
        get
        {
            if (count == 0)
            {
                return new(Object.Position, 0);
            }

            var box = Bounds.Empty;
            foreach (ref readonly var particle in Particles)
            {
                box = box.Including(particle.Position);
            }

            // In local space the box must be scaled too, and the largest axis scale keeps the
            // sphere big enough under uneven scaling.
            var scale = MeshRenderer.LargestScale(Object.LocalToWorld);
            var margin = Size.Max * MathF.Max(Growth, 1) * MathF.Max(Stretch, 1) * scale;
            var (center, radius) = (box.Center, box.Extents.Length());
            return WorldSpace ? new(center, radius + margin) : new(Vector3.Transform(center, Object.LocalToWorld), radius * scale + margin);
        }
    }

    /// <summary>Starts from the beginning. The first particles appear at the frame's end, so the object may still be placed.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static emitter => emitter.Restart());

    /// <summary>Stops emitting and lets the particles live out.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static emitter => emitter.emitting = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => Visit(withChildren, static emitter => emitter.count = 0);

    /// <summary>Whether any particle lives or is still to come.</summary>
    public bool IsAlive(bool withChildren = true) => withChildren ? AnyAlive(Object) : emitting || count > 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (emitting, count) = (false, 0);
    }

    protected override void OnLateUpdate()
    {
        if (count == 0 && !emitting)
        {
            return;
        }

        var step = (UnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta) * SimulationSpeed;
        Advance(step);
        if (emitting)
        {
            Emit(step);
        }
    }

    private static bool AnyAlive(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }

        var alive = node.Find<ParticleEmitter>()?.IsAlive(withChildren: false) ?? false;
        for (var i = 0; i < node.Children.Count && !alive; i++)
        {
            alive = AnyAlive(node.Children[i]);
        }

        return alive;
    }

    /// <summary>
    /// Unlike AnyAlive, this also reaches children that are inactive.
    /// </summary>
    private static void VisitBelow(SceneObject node, Action<ParticleEmitter> action)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Find<ParticleEmitter>() is { } emitter)
            {
                action(emitter);
            }

            VisitBelow(node.Children[i], action);
        }
    }

    private static float Draw(Interval interval) => interval.At(Dice.NextSingle());

    private void Visit(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (withChildren)
        {
            VisitBelow(Object, action);
        }
    }

    /// <summary>
    /// A negative time counts the delay down. Looping later resets time to 0, so the delay is not
    /// repeated. Particles already alive stay.
    /// </summary>
    private void Restart() => (emitting, burstDue, time, owed, lastPosition) = (true, true, -Delay, 0, null);

    private void Advance(float step)
    {
        var pull = Acceleration * step;
        if (!WorldSpace)
        {
            // Local velocities need the world-space pull turned into the object's frame, which the
            // inverse rotation does.
            pull = Vector3.Transform(pull, Quaternion.Conjugate(Object.Rotation));
        }

        // Exponential decay makes drag independent of the frame rate: two half steps keep as much
        // speed as one whole step.
        var kept = MathF.Exp(-Drag * step);
        var living = 0;
        for (var i = 0; i < count; i++)
        {
            var particle = particles[i];
            particle.Age += step;
            if (particle.Age < particle.Lifetime)
            {
                particle.Velocity = particle.Velocity * kept + pull;
                particle.Position += particle.Velocity * step;
                particle.Angle += particle.Spin * step;
                // Survivors move down over the dead in place; living never exceeds i, so no unread
                // particle is overwritten.
                particles[living++] = particle;
            }
        }

        count = living;
    }

    private void Emit(float step)
    {
        time += step;
        if (time < 0)
        {
            return;
        }

        // Points backwards, from the present position to the previous one.
        var travel = (lastPosition ?? Object.Position) - Object.Position;
        lastPosition = Object.Position;
        owed = MathF.Min(owed + Rate * step + RatePerMetre * travel.Length() + (burstDue ? Burst : 0), MostParticles);
        burstDue = false;
        for (var due = (int)owed; owed >= 1; owed--)
        {
            // Spreads the particles along the way just covered: with four due, they start 3/4,
            // 2/4, 1/4 and 0 of the way back.
            Spawn(WorldSpace ? travel * ((int)owed - 1) / due : Vector3.Zero);
        }

        if (time >= Duration)
        {
            (emitting, burstDue, time) = (Looping, true, 0);
        }
    }

    private void Spawn(Vector3 offset)
    {
        if (count == particles.Length)
        {
            if (count == MostParticles)
            {
                return;
            }

            Array.Resize(ref particles, Math.Clamp(count * 2, 8, MostParticles));
        }

        var (sine, cosine) = MathF.SinCos(Dice.NextSingle() * MathF.Tau);
        // Drawing the cosine evenly, not the angle, spreads directions evenly over the sphere;
        // otherwise they would crowd round the axis.
        var ahead = Draw(new(MathF.Cos(float.DegreesToRadians(Cone.Min)), MathF.Cos(float.DegreesToRadians(Cone.Max))));
        var outward = new Vector3(cosine, sine, 0);
        var direction = outward * MathF.Sqrt(MathF.Max(1 - ahead * ahead, 0)) + Vector3.UnitZ * ahead;
        // The root spreads starts evenly over the disc: a draw of 0.25 gives half the radius,
        // which encloses a quarter of the area.
        var position = outward * Radius * MathF.Sqrt(Dice.NextSingle());
        var velocity = direction * Draw(Speed);
        var space = WorldSpace ? Object.LocalToWorld : Matrix4x4.Identity;
        particles[count++] = new Particle
        {
            Position = Vector3.Transform(position, space) + offset,
            Velocity = Vector3.TransformNormal(velocity, space),
            Size = Draw(Size) * MeshRenderer.LargestScale(Object.LocalToWorld),
            Angle = Dice.NextSingle() * MathF.Tau,
            Spin = float.DegreesToRadians(Draw(new(-Spin, Spin))),
            Lifetime = MathF.Max(Draw(Lifetime), float.Epsilon),
            Variation = Dice.NextSingle(),
        };
    }
}

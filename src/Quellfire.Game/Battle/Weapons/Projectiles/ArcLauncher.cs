/*
 * Works out the velocity that carries a body over a chosen apex onto a target, draws that arc and
 * launches along it. A press of space draws first and then launches; with showDebugPath set, the
 * arc is also redrawn each frame until a launch succeeds. Both steps compute the arc from the
 * current position. When no arc exists, the body is moved elsewhere and given a new apex, and the
 * next press tries again.
 */
namespace Quellfire.Game;

/// <summary>The velocity that starts an arc, and the seconds that it takes.</summary>
public readonly record struct LaunchData(Vector3 initialVelocity, float durationTime);

#pragma warning disable CS8981 // Its established name has no capital.

/// <summary>Throws a free body over an apex of a chosen height onto a target when the space bar is pressed.</summary>
public sealed class grenade : Component
{
    private const int ScatterRange = 100;
    private const float HighestApex = 30;

    private FreeBody rigidbody = null!;

    public required SceneObject target;
    public Vector3 InitialVelocity;

    private LineRenderer? lineRenderer;

    /// <summary>Above the start.</summary>
    public float maximumHeightOfArc;

    /// <summary>Negative for downwards.</summary>
    public float gravity;

    public int pathResolution;
    public bool showDebugPath;
    public bool isLaunching;
    public Vector3 savedPosition;

    /// <summary>Its numbers are not finite when the apex lies below the target.</summary>
    public LaunchData CalculateLaunchData()
    {
        var way = target.Position - Object.Position;
        // Seconds up to the apex plus seconds down to the target: with gravity -10, apex 5 and a
        // target level with the start, 1 + 1 = 2, and climb is 10.
        var time = MathF.Sqrt(-2 * maximumHeightOfArc / gravity) + MathF.Sqrt(2 * (way.Y - maximumHeightOfArc) / gravity);
        var climb = MathF.Sqrt(-2 * gravity * maximumHeightOfArc) * -Maths.Sign(gravity);
        return new((way with { Y = 0 } / time) + (Vector3.Up * climb), time);
    }

    protected override void OnCreate() => (rigidbody, lineRenderer) = (Object.Get<FreeBody>(), Object.Find<LineRenderer>());

    protected override void OnStart() => (rigidbody.UseGravity, isLaunching) = (false, false);

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space))
        {
            DrawPath();
            Launch();
        }

        if (showDebugPath && !isLaunching)
        {
            DrawPath();
        }
    }

    private void Launch()
    {
        savedPosition = Object.Position;
        // The body must fall by the gravity that its velocity is computed with, or it would leave
        // the drawn arc.
        Physics.Gravity = Vector3.Up * gravity;
        var velocity = CalculateLaunchData().initialVelocity;
        // Y alone tells: when the time is not a number, 0 divided by it makes Y no number either.
        rigidbody.UseGravity = isLaunching = float.IsFinite(velocity.Y);
        rigidbody.Velocity = isLaunching ? velocity : Vector3.Zero;
        if (!isLaunching)
        {
            Object.Position = new Vector3(Rng.InsideUnitCircle.X * Scatter(), 0, Rng.InsideUnitCircle.Y * Scatter());
            maximumHeightOfArc = target.Position.Y + Rng.Range(1, HighestApex);
        }

        static int Scatter() => Rng.Range(-ScatterRange, ScatterRange);
    }

    private void DrawPath()
    {
        var (velocity, duration) = CalculateLaunchData();
        if (float.IsFinite(velocity.Y))
        {
            // One point more than there are segments, so that the last falls at the full duration,
            // on the target; pathResolution must be above 0.
            lineRenderer!.SetPoints([.. Enumerable.Range(0, pathResolution + 1).Select(i => At(duration * i / pathResolution))]);
            InitialVelocity = velocity;
        }

        Vector3 At(float time) => Object.Position + (velocity * time) + (Vector3.Up * gravity * time * time / 2);
    }
}

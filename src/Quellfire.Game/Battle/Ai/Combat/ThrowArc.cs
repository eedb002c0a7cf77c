namespace Quellfire.Game;

/// <summary>The arc on which a computer-controlled thrower lobs something at a point.</summary>
public static class ThrowArc
{
    private const float GroundSpeed = 25;
    private const float ShortestFlight = 1;

    /// <summary>Fills the first points of the arc, a time step apart.</summary>
    /// <param name="gravity">Positive pulls down.</param>
    public static void Sample(Vector3 start, Vector3 target, float step, float gravity, Span<Vector3> points)
    {
        var seconds = MathF.Max(ShortestFlight, Vector3.Distance(start, target) / GroundSpeed);

        // A thrower reads his launch velocity off the first step, which has already lost half a step's pull.
        var velocity = ((target - start) / seconds) + (Vector3.Up * gravity * (seconds + step) / 2);
        for (var i = 0; i < points.Length; i++)
        {
            var time = i * step;
            points[i] = start + (velocity * time) + (Vector3.Down * gravity * time * time / 2);
        }
    }
}

namespace Quellfire.Engine;

/// <summary>Carries its object along a ballistic path until it meets a solid, where it comes to rest.</summary>
public sealed class FreeBody : Component
{
    private const float RestingGap = 0.01f;

    public float Mass { get; set; } = 1;

    public bool UseGravity { get; set; } = true;

    public Vector3 Velocity { get; set; }

    /// <summary>Applies a force for the length of one fixed step.</summary>
    public void Push(Vector3 force) => Velocity += force * (GameTime.FixedDelta / Mass);

    protected override void OnFixedStep()
    {
        if (UseGravity)
        {
            Velocity += Physics.Gravity * GameTime.FixedDelta;
        }

        var next = Object.Position + Velocity * GameTime.FixedDelta;
        if (Physics.CastLine(Object.Position, next, out var hit, triggers: false))
        {
            (next, Velocity) = (hit.Point + hit.Normal * RestingGap, Vector3.Zero);
        }

        Object.Position = next;
    }
}

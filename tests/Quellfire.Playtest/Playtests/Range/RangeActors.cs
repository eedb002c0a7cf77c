namespace Quellfire.Playtest;

/// <summary>The range's player: W walks, the captured mouse looks, Space casts a ray.</summary>
internal sealed class RangeShooter : Component
{
    private const float DegreesPerPixel = 0.1f;
    private const float Speed = 4;

    public required CapsuleController Body { get; init; }

    public required SceneObject Eye { get; init; }

    public RayHit LastShot { get; private set; }

    protected override void OnUpdate()
    {
        Body.Move((Vector3.Forward * (Input.IsHeld(Key.W) ? Speed : 0) + Physics.Gravity) * GameTime.Delta);
        if (Input.CursorCaptured)
        {
            Eye.LocalEulerAngles += new Vector3(-Input.MouseDelta.Y, Input.MouseDelta.X, 0) * DegreesPerPixel;
        }

        if (Input.WasPressed(Key.Space))
        {
            Physics.CastRay(Eye.Position, Eye.Forward, out var hit);
            LastShot = hit;
        }
    }
}

/// <summary>Runs to the roof when R is pressed.</summary>
internal sealed class RangeRunner : Component
{
    protected override void OnUpdate()
    {
        var agent = Object.Get<PathAgent>();
        if (Input.WasPressed(Key.R))
        {
            agent.Destination = RangeScene.Roof;
        }

        Object.Get<Animator>().SetBool("IsMoving", agent.HasPath);
    }
}

/// <summary>Raises an arm on a signal, and counts the clip's closing event.</summary>
internal sealed class RangeDummy : Component
{
    public required ClipPlayer Clips { get; init; }

    public int TimesRaised { get; private set; }

    public void Signal() => Clips.Play();

    public void OnArmRaised() => TimesRaised++;
}

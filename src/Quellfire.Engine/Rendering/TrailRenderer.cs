namespace Quellfire.Engine;

/// <summary>A strip along the way its object has lately come, starting at the object. It begins anew each time it is enabled.</summary>
public sealed class TrailRenderer : StripRenderer
{
    private readonly List<(Vector3 Position, float Time)> marks = [];
    private float clock;

    /// <summary>How many seconds of the way are shown.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>The least distance between two points of the strip.</summary>
    public float Spacing { get; set; } = 0.2f;

    public bool UnscaledTime { get; set; }

    public override int PointCount => marks.Count == 0 ? 0 : marks.Count + 1;

    /// <summary>Forgets the way so far, as after a jump to another place.</summary>
    public void Clear() => marks.Clear();

    public override StripPoint PointAt(int index) => index == 0
        ? new(Object.Position, MathF.Min((clock - marks[^1].Time) / Duration, 1))
        : new(marks[^index].Position, MathF.Min((clock - marks[^index].Time) / Duration, 1));

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        clock += UnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta;
        if (marks.Count == 0 || Vector3.DistanceSquared(marks[^1].Position, Object.Position) > Spacing * Spacing)
        {
            marks.Add((Object.Position, clock));
        }

        // One expired mark stays, so that the tail fades out instead of dropping a whole segment.
        while (marks.Count > 1 && clock - marks[1].Time > Duration)
        {
            marks.RemoveAt(0);
        }
    }
}

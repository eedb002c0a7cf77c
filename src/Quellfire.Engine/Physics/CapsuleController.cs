namespace Quellfire.Engine;

/// <summary>An upright capsule that is moved by hand: it slides along walls, climbs steps and keeps to the ground going down.</summary>
public sealed class CapsuleController : CapsuleCollider
{
    private readonly record struct Stride(CapsuleShape Capsule, float Footing, float Progress);

    // The gap kept to everything, so that the next sweep starts clear of it.
    private const float Skin = 0.01f;
    private const int MostSlides = 4;
    private const float LedgeProbe = 0.02f;
    private const float Unhindered = 0.98f;

    private float footing;

    public float StepHeight { get; set; } = 0.45f;

    public float SteepestSlope { get; set; } = 50;

    /// <summary>The layers that block it; colliders on its own object and below it never do.</summary>
    public int LayerMask { get; set; } = Physics.AllLayers;

    /// <summary>Whether the last move ended on something to stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How fast the last move really carried it.</summary>
    public Vector3 Velocity { get; private set; }

    private float FlatEnough => MathF.Cos(float.DegreesToRadians(SteepestSlope));

    public void Move(Vector3 motion)
    {
        if (!Entry.IsListed || !motion.AllFinite)
        {
            return;
        }

        var start = AsCapsule();
        var capsule = start;
        Escape(ref capsule);
        var across = motion with { Y = 0 };
        if (IsGrounded && motion.Y <= 0 && Walk(capsule, across) is { } stride)
        {
            (capsule, footing) = (stride.Capsule, stride.Footing);
        }
        else
        {
            SlideAcross(ref capsule, across);
            IsGrounded = Fall(ref capsule, motion.Y);
        }

        Object.Position += capsule.A - start.A;
        Velocity = GameTime.Delta > 0 ? (capsule.A - start.A) / GameTime.Delta : Vector3.Zero;
    }

    private void Escape(ref CapsuleShape capsule)
    {
        var search = new EscapeSearch(capsule, Skin / 10, Object);
        Physics.Colliders.Search(ref search, LayerMask, triggers: false);
        capsule = capsule.Moved(search.Shove);
    }

    /// <summary>Steps up only when that gets further: a raised head would catch on lintels that it otherwise passes under.</summary>
    private Stride? Walk(in CapsuleShape capsule, Vector3 across)
    {
        var level = TryStride(capsule, across, 0);
        if (level?.Progress >= across.Length() * Unhindered)
        {
            return level;
        }

        var raised = TryStride(capsule, across, StepHeight);
        return level is null || raised?.Progress > level.Value.Progress ? raised : level;
    }

    /// <summary>Rises, moves across and comes down again; null unless that ends on ground within a step of the start.</summary>
    private Stride? TryStride(in CapsuleShape capsule, Vector3 across, float lift)
    {
        var moved = capsule;
        Advance(ref moved, Vector3.Up * lift, out _);
        SlideAcross(ref moved, across);
        float drop = moved.A.Y - capsule.A.Y + StepHeight;
        if (!Advance(ref moved, Vector3.Down * drop, out var ground) || !CanStandOn(ground))
        {
            return null;
        }

        // On an edge the round foot hangs below what it stands on, so the step is measured from the ground last stood on.
        bool tooHigh = ground.Point.Y - footing > StepHeight + across.Length() && moved.A.Y > capsule.A.Y + Skin / 10;
        return tooHigh ? null : new Stride(moved, ground.Point.Y, Vector3.Dot(moved.A - capsule.A, across.Normalized));
    }

    private void SlideAcross(ref CapsuleShape capsule, Vector3 motion)
    {
        var wanted = motion;
        for (int slide = 0; slide < MostSlides && Vector3.Dot(motion, wanted) > 1e-10f; slide++)
        {
            var from = capsule.A;
            if (!Advance(ref capsule, motion, out var hit))
            {
                return;
            }

            var wall = hit.Normal.Y >= FlatEnough ? hit.Normal : (hit.Normal with { Y = 0 }).Normalized;
            motion -= capsule.A - from;
            motion -= wall * Vector3.Dot(motion, wall);
        }
    }

    private bool Fall(ref CapsuleShape capsule, float rise)
    {
        var motion = Vector3.Up * (rise > 0 ? rise : MathF.Min(rise, -Skin / 10));
        for (int slide = 0; slide < MostSlides; slide++)
        {
            var from = capsule.A;
            if (!Advance(ref capsule, motion, out var hit) || rise > 0)
            {
                return false;
            }

            if (CanStandOn(hit))
            {
                footing = hit.Point.Y;
                return true;
            }

            motion -= capsule.A - from;
            motion -= hit.Normal * Vector3.Dot(motion, hit.Normal);
        }

        // Wedged between steep faces: it cannot fall further, so it stands.
        return true;
    }

    /// <summary>The edge of a step pushes back at a slant, so there the face just behind the edge decides.</summary>
    private bool CanStandOn(in RayHit hit)
    {
        if (hit.Normal.Y >= FlatEnough)
        {
            return true;
        }

        var behind = hit.Point + (Vector3.Up * 2 - (hit.Normal with { Y = 0 }).Normalized) * LedgeProbe;
        return Physics.CastRay(behind, Vector3.Down, out var top, LedgeProbe * 4, LayerMask, triggers: false) && top.Normal.Y >= FlatEnough;
    }

    /// <summary>Moves until something is in the way, and says whether something was.</summary>
    private bool Advance(ref CapsuleShape capsule, Vector3 motion, out RayHit hit)
    {
        hit = default;
        float length = motion.Length();
        if (length < 1e-6f)
        {
            return false;
        }

        var direction = motion / length;
        var search = new SweepSearch(capsule, direction, length + Skin, Object);
        Physics.Colliders.Search(ref search, LayerMask, triggers: false);
        hit = search.Hit;
        capsule = capsule.Moved(hit.Collider is null ? motion : direction * MathF.Max(0, hit.Distance - Skin));
        return hit.Collider is not null;
    }
}

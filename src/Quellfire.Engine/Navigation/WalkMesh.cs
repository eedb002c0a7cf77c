using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>A point on the walkable surface and the patch that it lies in.</summary>
internal readonly record struct Foothold(int Patch, Vector3 Point);

/// <summary>The baked walkable surface: patches joined by portals.</summary>
internal sealed class WalkMesh(Patch[] patches, Portal[] portals)
{
    private const float Slack = 1e-3f;

    // Ground this near straight below or above a point wins over a nearer edge, so a point over a stair keeps its x and z.
    private const float Underfoot = 0.9f;

    private BoxTree Tree => field ??= new BoxTree(Array.ConvertAll(patches, patch => patch.Bounds));

    public Patch[] Patches => patches;

    public static WalkMesh FromBytes(ReadOnlySpan<byte> bytes)
    {
        int end = sizeof(int) + BitConverter.ToInt32(bytes) * Unsafe.SizeOf<Patch>();
        return new WalkMesh(
            [.. MemoryMarshal.Cast<byte, Patch>(bytes[sizeof(int)..end])], [.. MemoryMarshal.Cast<byte, Portal>(bytes[end..])]);
    }

    public byte[] ToBytes() =>
        [.. BitConverter.GetBytes(patches.Length), .. MemoryMarshal.AsBytes(patches.AsSpan()), .. MemoryMarshal.AsBytes(portals.AsSpan())];

    public ReadOnlySpan<Portal> PortalsOf(int patch) => portals.AsSpan(patches[patch].FirstPortal, patches[patch].PortalCount);

    public bool FindNearest(Vector3 point, float radius, out Foothold found)
    {
        // Most points are on the surface already, and a narrow search is far cheaper than a wide one.
        var search = new NearestSearch(patches, point, MathF.Min(radius, Underfoot));
        Tree.Search(ref search);
        if (search.Below is null && radius > Underfoot)
        {
            search = new NearestSearch(patches, point, radius);
            Tree.Search(ref search);
        }

        found = search.Best ?? default;
        return search.Best is not null;
    }

    /// <summary>Takes a short step from a foothold, staying on its level.</summary>
    public Foothold Step(Foothold from, Vector2 to)
    {
        ref var patch = ref patches[from.Patch];
        if (patch.Clamp(to) == to)
        {
            return new Foothold(from.Patch, patch.Lift(to));
        }

        return FindNearest(new Vector3(to.X, from.Point.Y, to.Y), Underfoot, out var found) ? found : from;
    }

    /// <summary>Whether the straight way between two points of the surface stays on it and ends on the right level.</summary>
    public bool IsStraightWalk(Vector3 from, Vector3 to)
    {
        Vector2 start = from.XZ, end = to.XZ, way = end - start;
        if (way == Vector2.Zero || !FindNearest(from + Vector3.Normalize(to - from) * (Slack * 10), Underfoot, out var foothold))
        {
            return false;
        }

        int patch = foothold.Patch;
        while (Vector2.Distance(patches[patch].Clamp(end), end) > Slack)
        {
            patch = Exit(patch, start, Vector2.Normalize(way));
            if (patch < 0)
            {
                return false;
            }
        }

        return MathF.Abs(patches[patch].Lift(end).Y - to.Y) < Underfoot;
    }

    private int Exit(int patch, Vector2 start, Vector2 direction)
    {
        foreach (var portal in PortalsOf(patch))
        {
            float left = Geometry.Cross(direction, portal.Left - start), right = Geometry.Cross(direction, portal.Right - start);
            if (left >= -Slack && right <= Slack && Geometry.Cross(direction, portal.Left - portal.Right) > 0)
            {
                return portal.To;
            }
        }

        return -1;
    }

    private struct NearestSearch(Patch[] patches, Vector3 point, float radius) : IBoxSearch
    {
        // A slope or kerb beside the point may be slightly nearer than the ground straight under it.
        private const float Preference = 1.5f;

        private Foothold? nearest;
        private float nearestDistance = float.PositiveInfinity;
        private float belowDistance = float.PositiveInfinity;

        public Foothold? Below { get; private set; }

        public readonly Foothold? Best => Below is not null && belowDistance <= Reach ? Below : nearest;

        private readonly float Reach => MathF.Min(radius, MathF.Max(Underfoot, nearestDistance * Preference));

        public readonly bool Touches(in Bounds box) => Vector3.Distance(box.ClosestPoint(point), point) <= Reach;

        public void Visit(int item)
        {
            Vector2 flat = point.XZ, clamped = patches[item].Clamp(flat);
            var candidate = new Foothold(item, patches[item].Lift(clamped));
            float distance = Vector3.Distance(candidate.Point, point);
            if (distance > radius)
            {
                return;
            }

            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (candidate, distance);
            }

            if (clamped == flat && distance < belowDistance)
            {
                (Below, belowDistance) = (candidate, distance);
            }
        }
    }
}

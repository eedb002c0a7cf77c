namespace Quellfire.Engine;

/// <summary>A flat or evenly sloping rectangle of walkable ground, seen from above, with its run of portals.</summary>
internal record struct Patch(Vector2 Min, Vector2 Max, float Height, Vector2 Slope, int FirstPortal, int PortalCount)
{
    public readonly Bounds Bounds
    {
        get
        {
            Vector2 rise = Slope * (Max - Min), down = Vector2.Min(rise, Vector2.Zero), up = Vector2.Max(rise, Vector2.Zero);
            return new Bounds(new(Min.X, Height + down.X + down.Y, Min.Y), new(Max.X, Height + up.X + up.Y, Max.Y));
        }
    }

    public readonly Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);

    public readonly Vector3 Lift(Vector2 point) => new(point.X, Height + Vector2.Dot(point - Min, Slope), point.Y);
}

/// <summary>A stretch of a patch's border that leads to another patch; left and right are as seen on leaving.</summary>
internal readonly record struct Portal(int To, Vector2 Left, Vector2 Right);

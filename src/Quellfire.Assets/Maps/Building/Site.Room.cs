namespace Quellfire.Assets;

// What is scattered at random keeps off the ground that is claimed, and below the lines along which the player must see.
internal sealed partial class Site
{
    private readonly List<(Vector2 From, Vector2 To, float Radius)> claims = [];
    private readonly List<(Vector3 From, Vector3 To)> lanes = [];
    private readonly Random random = new(1);

    public float Between(float least, float most) => least + (most - least) * random.NextSingle();

    public bool Chance(float share) => random.NextSingle() < share;

    public T OneOf<T>(params T[] choices) => choices[random.Next(choices.Length)];

    public int Seed() => random.Next(10_000);

    public void Claim(Vector2 from, Vector2 to, float radius) => claims.Add((from, to, radius));

    public void KeepInSight(Vector3 eye, Vector3 target) => lanes.Add((eye, target));

    public bool IsFree(Vector2 point, float radius) => claims.TrueForAll(claim =>
        Vector2.Distance(point, Vector2.Lerp(claim.From, claim.To, Along(claim.From, claim.To, point))) >= radius + claim.Radius);

    /// <summary>How tall something that stands on a point may be without cutting a line of sight.</summary>
    public float Headroom(Vector3 foot, float radius)
    {
        var headroom = float.MaxValue;
        foreach (var (from, to) in lanes)
        {
            var nearest = Vector3.Lerp(from, to, Along(from.XZ, to.XZ, foot.XZ));
            if (Vector2.Distance(nearest.XZ, foot.XZ) < radius + 0.5f)
            {
                headroom = MathF.Min(headroom, nearest.Y - foot.Y - radius * MathF.Abs((to - from).Normalized.Y));
            }
        }

        return headroom;
    }

    /// <summary>Tries a number of random spots, and sets a piece of some radius and height down on each that is dry and has room.</summary>
    public void Scatter(int tries, Rect within, (float Radius, float Height) size, Action place, Func<Vector3, bool>? where = null)
    {
        for (var i = 0; i < tries; i++)
        {
            var spot = land.At(Between(within.Min.X, within.Max.X), Between(within.Min.Y, within.Max.Y));
            var isDry = land.Water is null || spot.Y > land.Water.Level + 0.1f;
            if (isDry && where?.Invoke(spot) != false && IsFree(spot.XZ, size.Radius) && Headroom(spot, size.Radius) > size.Height)
            {
                On(spot.X, spot.Z, Between(0, 360), size.Radius, place);
            }
        }
    }

    /// <summary>Strews an area's deep water with wave crests that face -z.</summary>
    public void Ruffle(int tries, Rect within, uint color)
    {
        for (var i = 0; i < tries; i++)
        {
            var bed = land.At(Between(within.Min.X, within.Max.X), Between(within.Min.Y, within.Max.Y));
            if (land.Water is { } water && bed.Y < water.Level - 0.6f)
            {
                At(bed with { Y = water.Level }, Between(-10, 10), () => this.Ripple(color, Between(1.5f, 3) + bed.Z * 0.02f));
            }
        }
    }

    private static float Along(Vector2 from, Vector2 to, Vector2 point) =>
        from == to ? 0 : Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
}

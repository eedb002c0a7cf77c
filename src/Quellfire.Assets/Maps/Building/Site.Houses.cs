namespace Quellfire.Assets;

// A house is noted by the same call that builds its cover, so the layout cannot drift from the scenery.
internal sealed partial class Site
{
    public const float EyeHeight = 1.7f;
    public const float ChestHeight = 1.3f;

    private const float PeekStep = 1.7f;
    private const float StandBack = 1.65f;
    private const float VisitorStep = 0.6f;
    private const float LongestDash = 26;
    private const int StormStages = 3;

    /// <summary>Keeps points off the floor, which may lie at a height of exactly 0.</summary>
    private static readonly Vector3 Lift = new(0, 0.03f, 0);

    public MapLayout Layout { get; set; } = new("");

    /// <summary>Where the player may look from, the first view first.</summary>
    public List<Vector3> Eyes { get; } = [];

    public float FirstYaw { get; private set; }

    public Vector3 Spot(float x, float z) => land.At(x, z) + Lift;

    public void AddEye(Vector3 floor)
    {
        FirstYaw = Eyes.Count == 0 ? heading : FirstYaw;
        Eyes.Add(World(floor) + Vector3.Up * EyeHeight);
    }

    /// <summary>
    /// Makes the floor round the frame's origin a player's house that looks along z, with a screen to hide behind at each side.
    /// </summary>
    public void Perch(Vector2 floor, PerchUse use, Action screen)
    {
        Fence(floor, 4);
        var stand = new Vector3(0, 0, floor.Y / 2 - StandBack);
        var hides = new List<Cover>();
        foreach (var side in (float[])[-1, 1])
        {
            var hide = new Vector3(side * (floor.X / 2 - 1), 0, stand.Z - 1.7f);
            At(hide + Vector3.Forward, 0, screen);
            hides.Add(new(World(hide + Lift), World(new Vector3(side * 0.8f, 0, stand.Z) + Lift)));
        }

        var house =
            new House(HouseRole.Player, World(stand + Lift), heading) { Hides = hides, Patrol = [.. hides.Select(cover => cover.Peek)] };
        if (use.HasFlag(PerchUse.Campaign))
        {
            AddEye(stand);
            Layout = Layout with { Houses = [.. Layout.Houses, house] };
        }

        if (use.HasFlag(PerchUse.Versus))
        {
            foreach (var rival in Layout.VersusHouses)
            {
                KeepInSight(rival.Spawn + Vector3.Up, house.Spawn + Vector3.Up);
            }

            Layout = Layout with { VersusHouses = [.. Layout.VersusHouses, house] };
            Add(storms, $"House {Layout.VersusHouses.Count}", zone => AddStorm(zone, floor));
        }
    }

    /// <summary>
    /// Makes the frame's origin an enemy's house: a screen towards the player, and a place to shoot from on each side of it.
    /// </summary>
    public void Post(HouseRole role, Action screen) => At(Vector3.Zero, YawOf(Eyes[0] - origin) - heading, () =>
    {
        At(Vector3.Forward, 0, screen);
        var isRaised = IsRaised(origin);
        var (hide, left, right) = (Floor(0), Floor(-PeekStep), Floor(PeekStep));
        var house = new House(role, left, heading) { Patrol = [hide], Hides = [new(hide, left), new(hide, right)] };
        Layout = Layout with { Houses = [.. Layout.Houses, house] };
        foreach (var eye in Eyes.Take(isRaised ? Eyes.Count : 1))
        {
            KeepInSight(eye, left + Vector3.Up * 0.6f);
            KeepInSight(eye, right + Vector3.Up * 0.6f);
        }

        Vector3 Floor(float x)
        {
            var point = World(new(x, 0, 0));
            return isRaised ? point + Lift : Spot(point.X, point.Z);
        }
    });

    /// <summary>An enemy's house on the ground.</summary>
    public void GroundPost(float x, float z, HouseRole role = HouseRole.Soldier) => On(x, z, 0, 3.5f, () => Post(role, this.Screen));

    /// <summary>The houses, with the soldier of each post on the ground changing between his own and the nearest other one.</summary>
    public List<House> LinkedHouses()
    {
        var posts = Layout.Houses.Where(house => house.Role is HouseRole.Soldier or HouseRole.Heavy && !IsRaised(house.Spawn)).ToList();
        return [.. Layout.Houses.Select(house =>
            posts.Contains(house) && NeighbourOf(house) is { } other ? Visiting(house, other) : house)];

        House? NeighbourOf(House post) => posts
            .Where(other => other != post && Gap(post, other) < LongestDash)
            .MinBy(other => Gap(post, other));

        static float Gap(House one, House other) => Vector3.Distance(one.Spawn, other.Spawn);

        // A visitor keeps a step behind whoever may be at home there.
        static House Visiting(House post, House other)
        {
            var back = Maths.Euler(0, other.Yaw, 0) * Vector3.Back * VisitorStep;
            List<Cover> covers = [.. other.Hides.Select(cover => new Cover(cover.Hide + back, cover.Peek + back))];
            return post with { Patrol = [.. post.Patrol, covers[0].Hide], Hides = [.. post.Hides, .. covers] };
        }
    }

    /// <summary>A vehicle's house: it starts on the first point of a clear way, and roams the others.</summary>
    public House Drive(params Vector2[] way)
    {
        var points = Array.ConvertAll(way, point => Spot(point.X, point.Y));
        foreach (var (from, to) in way.Zip(way.Skip(1)))
        {
            Claim(from, to, 3);
            KeepInSight(Eyes[0], Spot(to.X, to.Y) + Vector3.Up);
        }

        return new(HouseRole.Soldier, points[0], YawOf(points[1] - points[0]))
        {
            Patrol = points[1..],
            Attack = points[^1],
            Hides = [new(points[0], points[1])],
        };
    }

    /// <summary>Keeps a patch of ground open and in the player's sight, for a pickup, a landing or an animal.</summary>
    public Vector3 Clearing(float x, float z, float radius)
    {
        Claim(new(x, z), new(x, z), radius);
        KeepInSight(Eyes[0], Spot(x, z) + Vector3.Up * 0.6f);
        return Spot(x, z);
    }

    private bool IsRaised(Vector3 point) => point.Y > land.At(point.X, point.Z).Y + 1;

    /// <summary>The storm takes a house in strips, from the back to the front.</summary>
    private static void AddStorm(SceneObject zone, Vector2 floor)
    {
        zone.AddChild(Volume("Inside", SceneObject.Untagged, 0, floor.Y));
        var depth = floor.Y / StormStages;
        for (var stage = 1; stage <= StormStages; stage++)
        {
            var middle = depth * (stage - 0.5f) - floor.Y / 2;
            zone.AddChild(Volume($"lightning{stage}", $"lightning{stage}", middle, depth));
            var strip = zone.AddChild(new SceneObject($"Stage{stage}") { LocalPosition = new(0, 0, middle), Active = false });
            foreach (var third in (float[])[-1, 0, 1])
            {
                strip.AddChild(Effects.LightningZone(depth / 2)).LocalPosition = new(third * floor.X / 3, 0, 0);
            }
        }

        SceneObject Volume(string name, string tag, float z, float length)
        {
            var volume = new SceneObject(name) { Tag = tag, Layer = Physics.IgnoredByRaysLayer, LocalPosition = new(0, 1.5f, z) };
            volume.Add(new BoxCollider { Size = new(floor.X, 3, length), IsTrigger = true });
            return volume;
        }
    }
}

/// <summary>The battles in which a perch is a player's house.</summary>
[Flags]
internal enum PerchUse
{
    Campaign = 1,
    Versus = 2,
    Both = Campaign | Versus,
}

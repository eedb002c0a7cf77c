/*
 * Puts an instance of a map's scenery into the world and tests the layout's points against it with
 * physics and path queries. Of drives the whole survey: it walks between points on the ground,
 * tests lines of sight, sweeps the flight routes and counts triangles. Each step reports through
 * Require, which collects the messages in one list that Of returns, empty when all is well. The
 * queries need the instance in place, so the steps run only between its creation and its
 * destruction.
 */
namespace Quellfire.Assets;

/// <summary>Sets a map's scenery up and tries its layout against the colliders and the walkable surface.</summary>
internal sealed class MapSurvey(GameMap map, WalkSurface surface)
{
    /// <summary>
    /// The farthest a layout point may lie from the walkable surface and still count as on it.
    /// </summary>
    private const float Tolerance = 0.4f;
    private const float BodyRadius = 0.3f;
    private const int MostTriangles = 120_000;

    private static readonly string[] Staged =
        [MapMarkers.TutorialSoldier1, MapMarkers.TutorialSoldier2, MapMarkers.TutorialSoldier3, MapMarkers.TutorialBoss];

    private readonly MapLayout layout = map.Layout;
    private readonly List<string> faults = [];

    /// <summary>
    /// Needs a WalkSurface somewhere in the scenery. Nothing of the instance outlives the call,
    /// only the messages.
    /// </summary>
    public static List<string> Of(GameMap map)
    {
        var scene = map.Scenery().Instantiate();
        try
        {
            var survey = new MapSurvey(map, scene.FindInChildren<WalkSurface>()!);
            survey.WalkHouses();
            // OfType drops the markers that this map does not have, so a map without staged
            // enemies adds no targets.
            survey.LookAtEnemies(Staged.Select(scene.FindDescendant).OfType<SceneObject>().Select(marker => marker.Position));
            survey.LookAtRivals();
            survey.FlyRoutes();
            // A mesh counts once for each renderer that shows it, not once for the scene.
            var triangles = scene.FindAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh!.TriangleCount);
            survey.Require(triangles <= MostTriangles, $"has {triangles} triangles");
            return survey.faults;
        }
        finally
        {
            // Must run even when a step throws: colliders left behind would get in the way of the
            // next map's queries.
            scene.DestroyNow();
        }
    }

    private static Vector3 EyeAt(House house) => house.Spawn + Vector3.Up * Site.EyeHeight;

    /// <summary>
    /// Aims at the chest and not the feet, so low cover in front of a target does not hide it.
    /// </summary>
    private static bool Sees(Vector3 eye, Vector3 feet) => !Physics.CastLine(eye, feet + Vector3.Up * Site.ChestHeight, out _);

    private void WalkHouses()
    {
        foreach (var house in layout.Houses.Concat(layout.VersusHouses).Concat(layout.Friends).Concat(layout.Vehicles)
            .Concat(layout.TroopCarriers))
        {
            // The sphere is centred 1 above the spawn, which keeps it clear of the floor. A buffer
            // of one is enough, as any hit at all is a fault.
            Require(Physics.OverlapSphere(house.Spawn + Vector3.Up, BodyRadius, new Collider[1], Physics.DefaultLayers) == 0,
                $"the spawn {house.Spawn} is in a wall");
            // One zero coordinate is enough to fail: (3, 0, 5) is reported although X and Z are
            // set.
            Require(house.Hides.All(cover => cover.Peek is { X: not 0, Y: not 0, Z: not 0 }),
                $"a peek point of {house.Spawn} has a coordinate of 0");
            foreach (var point in house.Hides.SelectMany(cover => new[] { cover.Hide, cover.Peek }).Concat(house.Patrol)
                .Append(house.Attack).Distinct())
            {
                Walk(house.Spawn, point);
            }

            // Troops that are landed or dropped make for a house on foot.
            if (house.Role != HouseRole.Player)
            {
                // The first drop serves as a hub: landing points are walked to it below and houses
                // from it here, so every landing is joined to every such house without trying each
                // pair. The layout must have at least one drop.
                Walk(layout.Drops[0], house.Spawn);
            }
        }

        var landings = layout.Boats.Concat(layout.Aircraft).Concat(layout.Airdrops).Concat(layout.TransportHelicopters)
            .Concat(layout.TransportPlanes);
        foreach (var point in landings.Select(house => house.Attack).Concat(layout.Animals))
        {
            Walk(point, layout.Drops[0]);
        }
    }

    private void Walk(Vector3 from, Vector3 to)
    {
        var path = new WalkPath();
        // A point off the surface is reported by itself, and the path is then not tried, which
        // would only repeat the same fault. When the start fails, the end is not tested.
        if (IsOnSurface(from) && IsOnSurface(to))
        {
            // A path that stops short of its goal is also a fault, so the status is tested as well
            // as the result.
            Require(surface.FindPath(from, to, path) && path.Status == PathStatus.Complete, $"no way leads from {from} to {to}");
        }

        bool IsOnSurface(Vector3 point) => Require(surface.FindNearest(point, Tolerance, out _), $"{point} is off the walkable surface");
    }

    /// <summary>A battle must be winnable from where it starts; from the other houses, at least half the enemies are in sight.</summary>
    private void LookAtEnemies(IEnumerable<Vector3> staged)
    {
        // Distinct keeps a point that several houses share from being counted or reported twice.
        var targets = layout.Houses.Where(house => house.Role != HouseRole.Player)
            .SelectMany(house => house.Hides.Select(cover => cover.Peek).Append(house.Attack))
            .Concat(layout.Vehicles.Concat(layout.TroopCarriers).Concat(layout.Helicopters).Concat(layout.Drones)
                .Select(house => house.Attack))
            .Concat(layout.Animals).Concat(staged).Distinct().ToList();
        foreach (var target in targets)
        {
            Require(Sees(map.Eye, target), $"the player cannot see {target}");
        }

        foreach (var house in layout.Houses.Where(house => house.Role == HouseRole.Player))
        {
            // Doubling the count avoids rounding a half down: of 5 targets, 3 are needed, since 2
            // * 2 is less than 5.
            Require(targets.Count(target => Sees(EyeAt(house), target)) * 2 >= targets.Count,
                $"most enemies are hidden from {house.Spawn}");
        }
    }

    private void LookAtRivals()
    {
        foreach (var house in layout.VersusHouses)
        {
            // A house is not its own rival but does count in the total below, so with 4 houses
            // each must see 2 of the other 3.
            var inSight = layout.VersusHouses.Count(rival => rival != house && Sees(EyeAt(house), rival.Spawn));
            Require(inSight * 2 >= layout.VersusHouses.Count, $"only {inSight} rivals can be seen from {house.Spawn}");
        }
    }

    private void FlyRoutes()
    {
        const float Wingspan = 3;
        foreach (var house in layout.Helicopters.Concat(layout.Drones))
        {
            // Craft may go from the spawn or any patrol point to any patrol point. Two patrol
            // points give 3 * 2 = 6 pairs, two of which start and end at the same point and pass
            // in Fly.
            foreach (var (from, to) in house.Patrol.Prepend(house.Spawn).SelectMany(from => house.Patrol.Select(to => (from, to))))
            {
                Fly(from, to);
            }
        }

        foreach (var house in layout.Aircraft.Concat(layout.Airdrops))
        {
            Fly(house.Spawn, house.Spawn + Maths.Euler(0, house.Yaw, 0) * Vector3.Forward * CraftRoutes.PlaneRun * 2);
        }

        foreach (var house in layout.TransportHelicopters.Concat(layout.TransportPlanes))
        {
            // Transports are tried in two legs: from the spawn to a point above the target, then
            // straight down. The second leg stops at Wingspan + 1, so that the swept sphere does
            // not touch the ground.
            var overhead = house.Attack + Vector3.Up * CraftRoutes.TransportHeight * 0.55f;
            Fly(house.Spawn, overhead);
            Fly(overhead, house.Attack + Vector3.Up * (Wingspan + 1));
        }

        // Equal points give no direction to sweep in, so they pass without a cast.
        void Fly(Vector3 from, Vector3 to) =>
            Require(from == to || !Physics.CastSphere(from, Wingspan, to - from, out _, Vector3.Distance(from, to)),
                $"the air is not free from {from} to {to}");
    }

    /// <summary>
    /// Hands the condition back, so that a caller can make further tests depend on it.
    /// </summary>
    private bool Require(bool holds, string fault)
    {
        if (!holds)
        {
            faults.Add(fault);
        }

        return holds;
    }
}

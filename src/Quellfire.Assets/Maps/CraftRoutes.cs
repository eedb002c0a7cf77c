namespace Quellfire.Assets;

/// <summary>How far from their goals the craft that are moved by clips start; the maps and the clips both keep to it.</summary>
public static class CraftRoutes
{
    public const float BoatRun = 90;
    public const float PlaneRun = 220;
    public const float PlaneHeight = 45;
    public const float TransportRun = 150;
    public const float TransportHeight = 40;

    /// <summary>How far beyond the middle of a landed boat its riders find ground.</summary>
    public const float BoatToShore = 7;

    internal static House Boat(Vector3 shore, float waterLevel, float yaw) =>
        Heading(shore, yaw, BoatRun + BoatToShore, waterLevel - shore.Y);

    internal static House Plane(Vector3 drop, float yaw) => Heading(drop, yaw, PlaneRun, PlaneHeight);

    internal static House Transport(Vector3 landing, float yaw) => Heading(landing, yaw, TransportRun, TransportHeight);

    /// <summary>A helicopter's or a drone's house: it comes in from its spawn, roams the way points, and leaves as it came.</summary>
    internal static House Flight(Vector3 spawn, params Vector3[] route) =>
        new(HouseRole.Soldier, spawn, Site.YawOf(route[0] - spawn)) { Patrol = route, Attack = route[0], Hides = [new(spawn, route[0])] };

    private static House Heading(Vector3 goal, float yaw, float run, float height) =>
        new(HouseRole.Soldier, goal + Maths.Euler(0, yaw, 0) * new Vector3(0, height, -run), yaw) { Attack = goal, Patrol = [goal] };
}

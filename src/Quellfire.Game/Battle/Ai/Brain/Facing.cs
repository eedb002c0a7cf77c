namespace Quellfire.Game;

/// <summary>The directions that the decisions and actions turn a unit along.</summary>
internal static class Facing
{
    /// <summary>The way from the unit to a point, without its rise or fall.</summary>
    public static Vector3 LevelDirectionTo(this StateController controller, Vector3 point) =>
        (point - controller.Object.Position) with { Y = 0 };
}

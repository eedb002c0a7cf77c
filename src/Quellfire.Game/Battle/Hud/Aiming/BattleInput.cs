/*
 * Names the movement axes and reads the virtual axes for movement and looking; one nonzero axis of
 * a pair is enough.
 */
namespace Quellfire.Game;

/// <summary>The virtual axes that the battle's controls write.</summary>
public static class BattleInput
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    public static bool IsMoving => VirtualInput.Axis(Horizontal) != 0 || VirtualInput.Axis(Vertical) != 0;

    public static bool IsLooking => VirtualInput.Axis(LookAxes.X) != 0 || VirtualInput.Axis(LookAxes.Y) != 0;
}

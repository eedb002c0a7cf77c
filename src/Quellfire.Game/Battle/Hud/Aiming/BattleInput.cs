namespace Quellfire.Game;

/// <summary>The virtual axes that the battle's controls write.</summary>
public static class BattleInput
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string LookX = "Touch X";
    public const string LookY = "Touch Y";

    public static bool IsMoving => VirtualInput.Axis(Horizontal) != 0 || VirtualInput.Axis(Vertical) != 0;

    public static bool IsLooking => VirtualInput.Axis(LookX) != 0 || VirtualInput.Axis(LookY) != 0;
}

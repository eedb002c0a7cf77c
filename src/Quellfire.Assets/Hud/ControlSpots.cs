namespace Quellfire.Assets;

/// <summary>Where a movable control stands by default: its middle, measured inward from a corner, with its size, icon and key.</summary>
internal sealed record ControlSpot(string Name, Align Corner, float X, float Y, Sprite Icon, Key Key = Key.None)
{
    public Vector2 Size { get; init; } = new(ControlSpots.ButtonSize);

    /// <summary>Puts a piece there, ready to be scaled about its middle and faded.</summary>
    public T Place<T>(T piece) where T : Component
    {
        piece.Named(Name).Sized(Size.X, Size.Y).At(Corner, X, Y).Layout().Pivot = new(0.5f);
        piece.Fader();
        return piece;
    }

    public RectLayout Box(Component parent) => Place(parent.Box());

    public Button Button(Component parent) => Place(parent.HudButton(Icon, Key, Size.X));
}

/// <summary>The default layout, which the battle screen and the layout editor share.</summary>
internal static class ControlSpots
{
    public const float ButtonSize = 48;

    private const float ActionRow = 168;
    private const float SkillRow = 58;
    private const float StickRow = 236;

    public static readonly ControlSpot Fire = new("Fire", Align.BottomRight, 54, 174, Icons.Bullet, Key.MouseLeft) { Size = new(60) };
    public static readonly ControlSpot LeftFire = Fire with { Name = "LeftFire", Corner = Align.BottomLeft, Y = StickRow };
    public static readonly ControlSpot Stick = new("Stick", Align.BottomLeft, 60, StickRow, Icons.Move) { Size = new(72) };
    public static readonly ControlSpot RightStick = Stick with { Name = "RightStick", Corner = Align.BottomRight, X = 56, Y = 176 };
    public static readonly ControlSpot Scope = new("Scope", Align.BottomRight, 120, ActionRow, Icons.Scope, Key.MouseRight);
    public static readonly ControlSpot Reload = new("Reload", Align.BottomRight, 176, ActionRow, Icons.Reload, Key.R);
    public static readonly ControlSpot Crouch = new("Crouch", Align.BottomRight, 232, ActionRow, Icons.Stand, Key.C);
    public static readonly ControlSpot Rocket = Crouch with { Name = "Rocket", Icon = Icons.Rocket, Key = Key.MouseMiddle };
    public static readonly ControlSpot Weapons = new("Weapons", Align.BottomRight, 140, 72, Icons.Rifle, Key.Q) { Size = new(232, 96) };
    public static readonly ControlSpot Zoom = new("Zoom", Align.Right, 50, -32, Icons.ZoomIn) { Size = new(52, 208) };
    public static readonly ControlSpot Kits = new("Kits", Align.BottomLeft, 138, 126, Icons.HealthKit) { Size = new(228, ButtonSize) };
    public static readonly ControlSpot Thermal = new("Thermal", Align.BottomRight, 296, SkillRow, Icons.Thermal, Key.Digit8);
    public static readonly ControlSpot Support = new("Support", Align.BottomRight, 356, SkillRow, Icons.Radio, Key.V);
    public static readonly ControlSpot Symbols = new("Symbols", Align.BottomLeft, 468, 106, Icons.Medal) { Size = new(240, 28) };

    /// <summary>The first four places have keys and can be moved; no rifle has skills enough for the other two.</summary>
    public static readonly ControlSpot[] Skills = [.. Enumerable.Range(0, 6).Select(place => new ControlSpot(
        $"Skill{place + 1}", Align.BottomLeft, 372 + 60 * place, SkillRow, Icons.Star, place < 4 ? Key.Digit4 + place : Key.None))];
}

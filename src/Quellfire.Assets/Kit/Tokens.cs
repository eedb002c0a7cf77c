namespace Quellfire.Assets;

/// <summary>The interface's colours.</summary>
public static class Palette
{
    public static readonly Color Ground = Color.Hex(0x0E1318);
    public static readonly Color Panel = Color.Hex(0x182029, 0.92f);
    public static readonly Color Raised = Color.Hex(0x232E3A);
    public static readonly Color Line = Color.Hex(0x3A4858);
    public static readonly Color Text = Color.Hex(0xEEF2F5);
    public static readonly Color Muted = Color.Hex(0x93A1B0);

    /// <summary>For the one main action of a screen, and for what is selected.</summary>
    public static readonly Color Accent = Color.Hex(0xFFB020);
    public static readonly Color OnAccent = Color.Hex(0x1A1303);
    public static readonly Color Good = Color.Hex(0x5BD07A);
    public static readonly Color Cash = Good;
    public static readonly Color Danger = Color.Hex(0xF0483E);
    public static readonly Color Friend = Color.Hex(0x4AB3F4);
    public static readonly Color Energy = Friend;
    public static readonly Color Gold = Color.Hex(0xFFD45A);
    public static readonly Color Silver = Color.Hex(0xC5CFD9);
    public static readonly Color Bronze = Color.Hex(0xD08A52);
    public static readonly Color Rare = Color.Hex(0xB07CF5);

    /// <summary>Sunk into a panel: tracks, fields, item slots.</summary>
    public static readonly Color Well = Ground.WithAlpha(0.7f);

    /// <summary>Over whatever lies behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x06090C, 0.72f);

    /// <summary>Behind the battle display's pieces.</summary>
    public static readonly Color Glass = Ground.WithAlpha(0.58f);
    public static readonly Color Faint = Color.Hex(0x5E6C7B);
}

/// <summary>Distances, in canvas units.</summary>
public static class Space
{
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 32;

    /// <summary>From the window's edge.</summary>
    public const float Margin = 24;
    public const float TopBar = 64;
    public const float Header = 64;
    public const float Control = 44;
    public const float Button = 48;
    public const float BigButton = 64;
    public const float Row = 56;
    public const float Icon = 24;
}

/// <summary>Sizes of type.</summary>
public static class TextSize
{
    public const float Smallest = 14;

    /// <summary>What a text may shrink to before it is cut off; long translations need it, but smaller cannot be read.</summary>
    public const float Squeezed = Smallest;
    public const float Small = 16;
    public const float Body = 18;
    public const float Button = 20;
    public const float Heading = 24;
    public const float Title = 32;
    public const float Display = 48;
    public const float Banner = 72;
}

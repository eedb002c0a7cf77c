namespace Quellfire.Engine;

/// <summary>A choice of type that can be handed around as an asset.</summary>
public sealed class Font : Asset
{
    /// <summary>A system family to try before the game's usual ones.</summary>
    public string? Family { get; set; }

    public bool Bold { get; set; }
}

/// <summary>The cut of a label's type.</summary>
[Flags]
public enum FontStyle
{
    Normal,
    Bold = 1,
    Italic = 2,
}

namespace Quellfire.Game;

/// <summary>A palette for other components to read.</summary>
public sealed class BackgroundColors : Component
{
    [ColorHtmlProperty] public Color[] htmlColor = [];
}

/// <summary>Marks a colour that tools should show as HTML colour text. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColorHtmlPropertyAttribute : Attribute;

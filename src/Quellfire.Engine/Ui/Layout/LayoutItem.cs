namespace Quellfire.Engine;

/// <summary>Something that knows how large its rectangle would have to be: a text, or a group of children.</summary>
public interface IContentSize
{
    float PreferredWidth { get; }

    float PreferredHeightAt(float width);
}

/// <summary>
/// Lets a rectangle take its size from its content or from the room in its row or column. Without it, it keeps its own size.
/// </summary>
public sealed class LayoutItem : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>Along a row, its share of the spare room; in a column, any value above 0 fills the width.</summary>
    public float FlexWidth { get; set; }

    /// <summary>Along a column, its share of the spare room; in a row, any value above 0 fills the height.</summary>
    public float FlexHeight { get; set; }

    public float MinWidth { get; set; }

    public float MinHeight { get; set; }

    /// <summary>Where fitting stops, and a text starts to wrap.</summary>
    public float MaxWidth { get; set; } = float.MaxValue;

    public float MaxHeight { get; set; } = float.MaxValue;

    /// <summary>Keeps the rectangle out of its parent's row, column or grid.</summary>
    public bool Floats { get; set; }

    internal static float WidthOf(RectLayout rect, LayoutItem? item) => item switch
    {
        { FitWidth: true } when ContentOf(rect) is { } content => Maths.Clamp(content.PreferredWidth, item.MinWidth, item.MaxWidth),
        { FlexWidth: > 0, Floats: false } => item.MinWidth,
        _ => Math.Max(rect.SizeDelta.X, item?.MinWidth ?? 0),
    };

    internal static float HeightOf(RectLayout rect, LayoutItem? item, float width) => item switch
    {
        { FitHeight: true } when ContentOf(rect) is { } content =>
            Maths.Clamp(content.PreferredHeightAt(width), item.MinHeight, item.MaxHeight),
        { FlexHeight: > 0, Floats: false } => item.MinHeight,
        _ => rect.SizeDelta.Y,
    };

    /// <summary>Fits a rectangle that no group places, on each axis that its anchors leave free.</summary>
    internal void Fit(RectLayout rect, Vector2 parentSize)
    {
        if (FitWidth && rect.AnchorMin.X == rect.AnchorMax.X)
        {
            rect.Resize(0, WidthOf(rect, this));
        }

        if (FitHeight && rect.AnchorMin.Y == rect.AnchorMax.Y)
        {
            rect.Resize(1, HeightOf(rect, this, rect.SizeIn(parentSize).X));
        }
    }

    private static IContentSize? ContentOf(RectLayout rect) => rect.Object.Find<IContentSize>();
}

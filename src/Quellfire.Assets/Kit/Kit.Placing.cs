using System.Runtime.CompilerServices;

namespace Quellfire.Assets;

// Every piece starts out sensibly placed for its parent; these say what is different. Each returns its piece, for chaining.
public static partial class Kit
{
    // A label or a fill that is handed out in place of its whole piece: placing it places the piece.
    private static readonly ConditionalWeakTable<Component, RectLayout> Wholes = [];

    /// <summary>Pins a piece to one of its parent's nine places, at a distance inward (from a middle: right and down).</summary>
    public static T At<T>(this T piece, Align place, float x = 0, float y = 0) where T : Component
    {
        var (rect, anchor) = (piece.Whole(), place.ToAnchor());
        piece.Item().Floats = true;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = new(anchor.X == 1 ? -x : x, anchor.Y == 0 ? y : -y);
        return piece;
    }

    /// <summary>Spans the parent, but for the insets.</summary>
    public static T Stretch<T>(this T piece, Insets insets = default) where T : Component
    {
        var rect = piece.Whole();
        piece.Item().Floats = true;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SetOffsets(new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));
        return piece;
    }

    /// <summary>Runs along one edge of the parent, this thick, and kept off the parent's edges by the insets.</summary>
    public static T Dock<T>(this T piece, Edge edge, float thickness, Insets insets = default) where T : Component
    {
        var (rect, item) = (piece.Stretch(insets).Whole(), piece.Item());
        var inset = edge switch { Edge.Left => insets.Left, Edge.Right => insets.Right, Edge.Top => insets.Top, _ => insets.Bottom };
        item.FitWidth = item.FitHeight = false;
        rect.SetInsetAndSize(edge, inset, thickness);
        return piece;
    }

    public static T Sized<T>(this T piece, float width, float height) where T : Component => piece.Width(width).Height(height);

    public static T Sized<T>(this T piece, float side) where T : Component => piece.Sized(side, side);

    public static T Width<T>(this T piece, float width) where T : Component
    {
        (piece.Item().FitWidth, piece.Item().FlexWidth) = (false, 0);
        return piece.Fix(0, width);
    }

    public static T Height<T>(this T piece, float height) where T : Component
    {
        (piece.Item().FitHeight, piece.Item().FlexHeight) = (false, 0);
        return piece.Fix(1, height);
    }

    /// <summary>Takes a share of the spare room in its row or column.</summary>
    public static T Grow<T>(this T piece, float share = 1) where T : Component
    {
        var item = piece.Item();
        if (piece.Whole().Object.Parent?.Find<LineLayout>() is { Vertical: true })
        {
            (item.FlexHeight, item.FitHeight) = (share, false);
        }
        else
        {
            item.FlexWidth = share;
        }

        return piece;
    }

    /// <summary>Is only as large as its content, instead of filling its row or column; text wraps at the greatest width.</summary>
    public static T Hug<T>(this T piece, float maxWidth = float.MaxValue) where T : Component
    {
        var item = piece.Item();
        (item.FlexWidth, item.FlexHeight, item.FitWidth, item.MaxWidth) = (0, 0, true, maxWidth);
        return piece;
    }

    public static T Named<T>(this T piece, string name) where T : Component
    {
        piece.Object.Name = name;
        return piece;
    }

    /// <summary>Starts out inactive.</summary>
    public static T Hidden<T>(this T piece) where T : Component
    {
        piece.Object.Active = false;
        return piece;
    }

    /// <summary>Turns a piece anticlockwise about its pivot.</summary>
    public static T Turned<T>(this T piece, float degrees) where T : Component
    {
        piece.Object.LocalEulerAngles = new(0, 0, degrees);
        return piece;
    }

    public static RectLayout Layout(this Component piece) => piece.Object.Get<RectLayout>();

    /// <summary>The piece's fade group, which is added if it has none.</summary>
    public static FadeGroup Fader(this Component piece) => piece.Object.Find<FadeGroup>() ?? piece.Object.Add<FadeGroup>();

    public static T Clipped<T>(this T piece) where T : Component
    {
        piece.Object.Add<ClipMask>();
        return piece;
    }

    /// <summary>Puts a separately built template, such as a <see cref="Cell"/>, into a parent.</summary>
    public static T Into<T>(this T piece, Component parent) where T : Component
    {
        parent.Object.AddChild(piece.Object);
        return piece;
    }

    private static RectLayout Whole(this Component piece) => Wholes.TryGetValue(piece, out var whole) ? whole : piece.Layout();

    private static T StandingForHolder<T>(this T part) where T : Component
    {
        Wholes.Add(part, part.Holder());
        return part;
    }

    private static LayoutItem Item(this Component piece) =>
        piece.Whole().Object.Find<LayoutItem>() ?? piece.Whole().Object.Add<LayoutItem>();

    private static T Fix<T>(this T piece, int axis, float size) where T : Component
    {
        var rect = piece.Whole();
        if (rect.AnchorMin[axis] != rect.AnchorMax[axis])
        {
            rect.AnchorMin = rect.AnchorMin.WithElement(axis, 0.5f);
            rect.AnchorMax = rect.AnchorMax.WithElement(axis, 0.5f);
        }

        rect.SizeDelta = rect.SizeDelta.WithElement(axis, size);
        return piece;
    }
}

namespace Quellfire.Assets;

public static partial class Kit
{
    /// <summary>A sprite, or without one a plain rectangle, stretched over its area.</summary>
    public static Image Picture(this Component parent, Sprite? sprite, Color? color = null) =>
        parent.Box(sprite?.Name ?? "Picture").Object.Add(new Image { Sprite = sprite, Color = color ?? Color.White });

    /// <summary>A sprite that keeps its shape; without one it shows nothing until code sets it.</summary>
    public static Image Icon(this Component parent, Sprite? sprite = null, float size = Space.Icon, Color? color = null)
    {
        var image = parent.Picture(sprite, color).Named(sprite?.Name ?? "Icon").Sized(size);
        image.PreserveAspect = image.HideWhenEmpty = true;
        return image;
    }

    /// <summary>Where a preview camera's picture is shown.</summary>
    public static TextureView Preview(this Component parent) => parent.Box("Preview").Object.Add<TextureView>();

    /// <summary>A cut plate whose children are placed freely.</summary>
    public static Image Surface(this Component parent, Color? color = null) => parent.Box("Surface").AsSurface(color ?? Palette.Panel);

    /// <summary>A padded column on a dark plate.</summary>
    public static Image Panel(this Component parent, float padding = Space.Medium, float gap = Space.Small) =>
        parent.Surface().Named("Panel").Outlined(Palette.Line.WithAlpha(0.55f)).AsColumn(gap, padding: padding);

    /// <summary>A padded column on a lighter plate, for one item, offer or mission.</summary>
    public static Image Card(this Component parent, float padding = Space.Medium) => parent.Box("Card").AsCard(padding);

    /// <summary>A row of a list.</summary>
    public static Image ListRow(this Component parent, float height = Space.Row) => parent.Box("Row").Height(height).AsListRow();

    /// <summary>A sunken square for an item's picture, a reward or an avatar.</summary>
    public static Image Slot(this Component parent, float size = 80) =>
        parent.Surface(Palette.Well).Named("Slot").Outlined(Palette.Line).Sized(size);

    /// <summary>Gives an area, such as a <see cref="Cell"/>, a plate of its own.</summary>
    public static Image AsSurface(this RectLayout area, Color color) =>
        area.Object.Add(new Image { Sprite = Shapes.Cut, Color = color, CatchesPointer = true });

    public static Image AsCard(this RectLayout area, float padding = Space.Medium) =>
        area.AsSurface(Palette.Raised).Outlined(Palette.Line).AsColumn(padding: padding);

    public static Image AsListRow(this RectLayout area)
    {
        var row = area.AsSurface(Palette.Raised.WithAlpha(0.85f));
        return row.AsRow(Space.Medium, padding: new(Space.Medium, Space.Tiny));
    }

    public static T Outlined<T>(this T piece, Color color) where T : Component
    {
        piece.Overlay(Shapes.Outline, color);
        return piece;
    }

    /// <summary>An inactive frame in the accent colour, for code to switch on while the piece is selected.</summary>
    public static Image Highlight(this Component piece, Color? color = null) =>
        piece.Overlay(Shapes.BoldOutline, color ?? Palette.Accent).Named("Highlight").Hidden();

    /// <summary>A soft light to put an item's picture in front of.</summary>
    public static Image Glow(this Component piece, Color? color = null) =>
        piece.Overlay(Shapes.Glow, (color ?? Palette.Muted).WithAlpha(0.28f));

    /// <summary>Darkens a piece behind a padlock; a label added to it stands below the lock.</summary>
    public static Image LockCover(this Component piece)
    {
        var cover =
            piece.Overlay(Shapes.Cut, Palette.Ground.WithAlpha(0.82f)).Named("Lock").AsColumn(align: Align.Center, padding: Space.Small);
        cover.Icon(Icons.Lock, Space.Huge, Palette.Muted);
        return cover;
    }

    /// <summary>A picture over the whole of a piece, outside its row or column.</summary>
    public static Image Overlay(this Component piece, Sprite? sprite, Color color) => piece.Picture(sprite, color).Stretch();

    /// <summary>Makes a graphic stop the pointer, even a clear one.</summary>
    public static T Blocking<T>(this T graphic) where T : Graphic
    {
        graphic.CatchesPointer = true;
        return graphic;
    }
}

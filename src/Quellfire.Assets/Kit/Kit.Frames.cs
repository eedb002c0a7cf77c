namespace Quellfire.Assets;

/// <summary>
/// A popup: a framed column over a dimmed screen. The body is a centred column and the footer a centred row for its buttons.
/// </summary>
public sealed record PopupFrame(
    Canvas Canvas, Image Dim, Image Frame, RectLayout Header, Label Title, Button Close, RectLayout Body, RectLayout Footer)
{
    public SceneObject Root => Canvas.Object;
}

/// <summary>
/// A whole screen below the top bar. The header is a row that starts with the title; the body's children are placed freely.
/// </summary>
public sealed record ScreenFrame(Canvas Canvas, Image Backdrop, RectLayout Content, RectLayout Header, Label Title, RectLayout Body)
{
    public SceneObject Root => Canvas.Object;
}

public static partial class Kit
{
    /// <summary>An empty template that covers the screen, alone or inside another canvas.</summary>
    public static Canvas Layer(string name)
    {
        var root = new SceneObject(name);
        root.Add(new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        return root.Add(new Canvas { OverrideSorting = true });
    }

    /// <summary>A canvas that stands in the scene, such as a name above a head, of a size in units that are so many metres each.</summary>
    public static Canvas WorldLayer(
        SceneObject parent, string name, Vector3 position, float width, float height, float metresPerUnit = 0.01f)
    {
        var root = parent.AddChild(name, position);
        root.LocalScale = new(metresPerUnit);
        root.Add(new RectLayout { SizeDelta = new(width, height), AnchoredPosition = position.XY });
        return root.Add(new Canvas { InWorld = true });
    }

    /// <summary>A popup that is a template of its own. With a height of 0 it is as tall as its content.</summary>
    public static PopupFrame Popup(string name, [Term] string? title = null, float width = 560, float height = 0) =>
        BuildPopup(Layer(name), title, width, height);

    /// <summary>A popup inside a screen or the battle display, which code shows by switching its root on.</summary>
    public static PopupFrame Dialog(this Component parent, string name, [Term] string? title = null, float width = 560, float height = 0) =>
        BuildPopup(parent.Box(name).Stretch().Object.Add<Canvas>(), title, width, height);

    /// <summary>A screen with its title under the top bar. A see-through one leaves the 3D scene in view.</summary>
    public static ScreenFrame Screen(string name, [Term] string? title = null, bool seeThrough = false, bool underTopBar = true)
    {
        var canvas = Layer(name);
        var backdrop = canvas.Backdrop(seeThrough);
        var content =
            canvas.Box("Content").Stretch(new(Space.Margin, underTopBar ? Space.TopBar : Space.Small, Space.Margin, Space.Margin));
        var header = content.FadesIn().Row(Space.Medium).Named("Header").Dock(Edge.Top, Space.Header);
        header.Picture(null, Palette.Accent).Sized(Space.Tiny, 28);
        var heading = header.Title(title).Named("Title");
        header.Gap(Space.Small);
        return new(canvas, backdrop, content, header, heading, content.Box("Body").Stretch(new(0, Space.Header, 0, 0)));
    }

    /// <summary>The ground behind a screen; it keeps the pointer from whatever lies below.</summary>
    public static Image Backdrop(this Component parent, bool seeThrough = false)
    {
        var ground = parent.Overlay(null, seeThrough ? Color.Clear : Palette.Ground.WithAlpha(0.94f)).Named("Backdrop").Blocking();
        ground.Picture(Shapes.FadeFromTop, seeThrough ? Palette.Dim : Color.Hex(0x27405A, 0.3f)).Dock(Edge.Top, seeThrough ? 200 : 320);
        return ground;
    }

    private static PopupFrame BuildPopup(Canvas canvas, string? title, float width, float height)
    {
        var dim = canvas.Overlay(null, Palette.Dim).Named("Dim").Blocking().FadesIn();
        var frame = canvas.Surface(Palette.Panel.WithAlpha(1)).Named("Frame").Width(width).At(Align.Center).Outlined(Palette.Line).PopsIn();
        frame.AsColumn(0).Picture(null, Palette.Accent).Sized(96, MarkerThickness).At(Align.TopLeft, Space.Large);
        frame.Item().MaxHeight = Canvas.ReferenceSize.Y - 2 * Space.Medium;

        var header = frame.Row(padding: new(Space.Large, 0, 12, 0)).Named("Header").Height(Space.Header);
        var heading = header.Title(title).OfSize(28).Named("Title").Grow();
        var close = header.IconButton(Icons.Close, Tone.Ghost).WithSound(Sounds.Back);
        frame.Divider();
        var body = frame.Column(Space.Medium, Align.Top, Space.Large).Named("Body");
        var footer = frame.Row(Space.Medium, Align.Center, new(Space.Large, 0, Space.Large, Space.Large)).Named("Footer");
        if (height > 0)
        {
            frame.Height(height);
            body.Grow();
        }

        return new(canvas, dim, frame, header, heading, close, body, footer);
    }
}

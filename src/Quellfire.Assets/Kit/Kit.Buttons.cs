using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>What a button looks like.</summary>
public enum Tone
{
    Normal,

    /// <summary>The one main action of a screen.</summary>
    Main,
    Good,
    Danger,
    Friend,

    /// <summary>No plate until it is hovered.</summary>
    Ghost,

    /// <summary>Shows its sprite untinted; see <see cref="Shapes.Plate"/>.</summary>
    Plain,
}

public static partial class Kit
{
    private const float PressedScale = 0.97f;
    private const float NarrowestButton = 120;
    private const float TileIcon = 28;

    private static readonly Color Off = Color.White.WithAlpha(0);

    /// <summary>A button with a caption, an icon or both. Further pieces that are added to it join its row.</summary>
    public static Button Button(this Component parent, [Term] string? term = null, Sprite? icon = null, Tone tone = Tone.Normal) =>
        parent.Slab(term ?? icon?.Name ?? "Button", Space.Button, NarrowestButton).AsButton(term, icon, tone, Space.Medium);

    public static Button MainButton(this Component parent, [Term] string? term = null, Sprite? icon = null) =>
        parent.Button(term, icon, Tone.Main);

    /// <summary>The large main button that starts a battle.</summary>
    public static Button BigButton(this Component parent, [Term] string? term = null, Sprite? icon = null)
    {
        var button = parent.MainButton(term, icon).Height(Space.BigButton);
        button.Item().MinWidth = 2 * NarrowestButton;
        button.Caption().OfSize(28);
        return button;
    }

    public static Button IconButton(this Component parent, Sprite icon, Tone tone = Tone.Normal, float size = Space.Control)
    {
        var button = parent.Box(icon.Name).Sized(size).AsButton(null, icon, tone, 0);
        button.Caption().Hidden();
        return button;
    }

    /// <summary>A button that shows a price; its <see cref="Caption"/> is the amount.</summary>
    public static Button PriceButton(this Component parent, Funds funds, Tone tone = Tone.Normal)
    {
        var button = parent.Button(null, IconOf(funds), tone).Named($"{funds} price");
        if (tone is Tone.Normal or Tone.Ghost)
        {
            button.Glyph().Colored(ColorOf(funds));
        }

        return button;
    }

    /// <summary>An icon above a small caption, for the hub's menus.</summary>
    public static Button TileButton(this Component parent, [Term] string? term, Sprite icon, float width = 104, float height = 80)
    {
        var button = parent.Box(term ?? icon.Name).Sized(width, height).AsButton(term, icon, Tone.Normal, 0);
        // A caption of two words may take two lines, where it would otherwise be cut short; the icon leaves them room.
        button.AsColumn(Space.Tiny, Align.Center, Space.Tiny).Glyph().Sized(TileIcon);
        button.Caption().OfSize(TextSize.Small).Wrapping().Centered().Item().FlexHeight = 0;
        return button;
    }

    /// <summary>A round, translucent battle control that shows its key and is pressed by it.</summary>
    public static Button HudButton(this Component parent, Sprite icon, Key key = Key.None, float size = 56)
    {
        var face = parent.Picture(Shapes.Disc, Palette.Glass).Named(icon.Name).Sized(size).Blocking();
        var button = face.Object.Add(new Button { Image = face });
        button.Tint(new() { Graphic = face.Icon(icon, size / 2).Named(nameof(Glyph)), Pressed = Palette.Accent, Disabled = Palette.Faint });
        button.Tint(new()
        {
            Graphic = face.Overlay(Shapes.Ring, Color.White),
            Normal = Color.White.WithAlpha(0.35f),
            Hovered = Color.White,
            Pressed = Palette.Accent,
            Disabled = Color.White.WithAlpha(0.12f),
        });
        button.Look().PressedScale = 0.92f;
        if (key != Key.None)
        {
            button.OnKey(key).KeyHint(key).At(Align.Bottom, 0, -12);
        }

        return button;
    }

    /// <summary>Makes any surface, card or row a button, with its hover, press and sound.</summary>
    public static Button Clickable(this Image surface) => surface.Reacting(new Button()).WithSound(Sounds.Click);

    /// <summary>The icon of a button or a tab.</summary>
    public static Image Glyph(this Control control) => control.Object.FindChild(nameof(Glyph))!.Get<Image>();

    public static T OnKey<T>(this T piece, Key key) where T : Component
    {
        piece.Object.Add(new KeyBinding { Key = key });
        return piece;
    }

    /// <summary>Replaces the sound of a control's click; null silences it.</summary>
    public static T WithSound<T>(this T control, AudioClip? clip) where T : Control
    {
        control.Object.Find<SoundUIElement>()?.DestroyNow();
        if (clip is not null)
        {
            control.Object.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Button, Clip = clip } });
        }

        return control;
    }

    /// <summary>Colours a piece that was added to a button as its caption is, in every state.</summary>
    public static T Inked<T>(this T graphic) where T : Graphic
    {
        var control = graphic.Object.FindInParents<Control>()!;
        control.Tint(control.Look().Tints.First(tint => tint.Graphic is Label) with { Graphic = graphic.Colored(Color.White) });
        return graphic;
    }

    private static Button AsButton(this RectLayout area, string? term, Sprite? icon, Tone tone, float padding)
    {
        var (plate, ink) = tone switch
        {
            Tone.Main => (Palette.Accent, Palette.OnAccent),
            Tone.Good => (Palette.Good, Palette.Ground),
            Tone.Danger => (Palette.Danger.Shade(0.88f), Color.White),
            Tone.Friend => (Palette.Friend, Palette.Ground),
            Tone.Ghost => (Palette.Raised.WithAlpha(0), Palette.Silver),
            Tone.Plain => (Color.White, Color.White),
            _ => (Palette.Raised.Shade(1.2f), Palette.Text),
        };
        var face = area.AsSurface(Color.White).AsRow(Space.Small, Align.Center, new(padding, 0));
        var button = face.Reacting(new Button(), shine: ink.R < 0.5f ? 0.25f : 0.09f).WithSound(Sounds.Click);
        button.Look().PressedScale = PressedScale;
        button.Tint(new()
        {
            Graphic = face,
            Normal = plate,
            Disabled = tone == Tone.Plain ? Palette.Faint : Palette.Raised.WithAlpha(plate.A * 0.7f),
        });
        if (tone == Tone.Normal)
        {
            var outline = face.Overlay(Shapes.Outline, Color.White);
            button.Tint(new() { Graphic = outline, Normal = Palette.Line.Shade(1.2f), Hovered = Palette.Muted, Disabled = Palette.Raised });
        }

        button.AddContent(term, icon, new() { Graphic = face, Normal = ink, Disabled = Palette.Faint });
        return button;
    }

    private static void AddContent(this Control control, string? term, Sprite? icon, StateTint ink)
    {
        if (icon is not null)
        {
            control.Tint(ink with { Graphic = control.Icon(icon).Named(nameof(Glyph)) });
        }

        var caption = control.Label(term, TextSize.Button).Bold().InCapitals().Colored(Color.White).Named(nameof(Caption));
        control.Tint(ink with { Graphic = caption });
    }

    /// <summary>Puts a control on a surface, which then lights up under the pointer and darkens under a press.</summary>
    private static T Reacting<T>(this Image surface, T control, float shine = 0.07f) where T : Control
    {
        surface.Object.Add(control).Image = surface.Blocking();
        var light = surface.Overlay(surface.Sprite, Color.White).Named("Shine");
        light.Object.SiblingIndex = 0;
        control.Tint(new()
        {
            Graphic = light,
            Normal = Off,
            Hovered = Color.White.WithAlpha(shine),
            Pressed = Color.Black.WithAlpha(0.18f),
        });
        return control;
    }

    private static ControlLook Look(this Control control) => control.Object.Find<ControlLook>() ?? control.Object.Add<ControlLook>();

    private static void Tint(this Control control, StateTint tint) => control.Look().Tints.Add(tint);
}

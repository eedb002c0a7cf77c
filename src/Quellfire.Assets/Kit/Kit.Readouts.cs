namespace Quellfire.Assets;

/// <summary>What things are paid and rewarded in.</summary>
public enum Funds
{
    Gold,
    Cash,
    Energy,
    Experience,
}

/// <summary>A named value over a bar. The gain lies behind the fill and shows what an upgrade would reach.</summary>
public sealed record StatBar(RectLayout Root, Label Name, Label Value, Label Bonus, Image Fill, Image Gain);

public static partial class Kit
{
    public static Sprite IconOf(Funds funds) => funds switch
    {
        Funds.Gold => Icons.Gold,
        Funds.Cash => Icons.Cash,
        Funds.Energy => Icons.Energy,
        _ => Icons.Experience,
    };

    public static Color ColorOf(Funds funds) => funds switch
    {
        Funds.Gold => Palette.Gold,
        Funds.Cash => Palette.Cash,
        Funds.Energy => Palette.Energy,
        _ => Palette.Rare,
    };

    /// <summary>An amount after its currency's icon. The label's parent holds both.</summary>
    public static Label Price(this Component parent, Funds funds, float size = TextSize.Button) =>
        parent.IconLabel(IconOf(funds), ColorOf(funds), size).Bold();

    /// <summary>A text after an icon, such as a time after a clock. The label's parent holds both.</summary>
    public static Label IconLabel(this Component parent, Sprite icon, Color? iconColor = null, float size = TextSize.Body)
    {
        var row = parent.Row(MathF.Round(size / 3)).Named(icon.Name).Hug();
        row.Icon(icon, MathF.Round(size * 1.1f), iconColor ?? Palette.Muted);
        return row.Label(null, size).StandingForHolder();
    }

    /// <summary>The piece that holds a label or a fill together with its icon, plate or track: hide that one.</summary>
    public static RectLayout Holder(this Component part) => part.Layout().Parent!;

    /// <summary>A progress bar; the image is its fill, and the track is its <see cref="Holder"/>.</summary>
    public static Image Bar(this Component parent, Color? color = null, float height = 8, float fill = 0) =>
        parent.Picture(null, Color.Black.WithAlpha(0.45f)).Named("Bar").Height(height)
            .Filling(color ?? Palette.Accent, fill).StandingForHolder();

    /// <summary>A further fill over a bar's track.</summary>
    public static Image Filling(this Component track, Color color, float fill = 0) =>
        track.Overlay(null, color).Named("Fill").Filled(FillMode.FromLeft, fill);

    /// <summary>A bar for code that wants a slider: it takes no input.</summary>
    public static Slider SliderBar(this Component parent, Color? color = null, float height = 8)
    {
        var fill = parent.Bar(color, height, fill: 1);
        return fill.Holder().Object.Add(new Slider { Interactable = false, Fill = fill.Layout(), Image = fill });
    }

    public static StatBar StatBar(this Component parent, [Term] string? term = null)
    {
        var root = parent.Column(Space.Tiny).Named(term ?? "Stat");
        var line = root.Row();
        var name = line.Kicker(term).Grow();
        var value = line.Number(TextSize.Body);
        var bonus = line.Number(TextSize.Body).Colored(Palette.Good);
        var gain = root.Bar(Palette.Good, height: 6);
        return new(root, name, value, bonus, gain.Holder().Filling(Palette.Text), gain);
    }

    /// <summary>A row of level marks. Each image is the lit mark on a dark socket of its own, which is its <see cref="Holder"/>.</summary>
    public static Image[] Pips(this Component parent, int count, Color? color = null, float width = 20, float height = 6)
    {
        var row = parent.Row(3).Named("Pips").Hug();
        return [.. Enumerable.Range(0, count).Select(_ => row.Picture(null, Palette.Line).Sized(width, height)
            .Overlay(null, color ?? Palette.Accent))];
    }

    /// <summary>A shade that sweeps round a battle control while it cools down; it starts empty.</summary>
    public static Image Cooldown(this Component piece)
    {
        var shade = piece.Overlay(Shapes.Disc, Palette.Dim).Named("Cooldown").Filled(FillMode.Anticlockwise, 0);

        // Over the icon, but under the ring and the key hint.
        shade.Object.SiblingIndex = (piece.Object.FindChild(nameof(Glyph))?.SiblingIndex + 1) ?? shade.Object.SiblingIndex;
        return shade;
    }

    public static Image Filled(this Image image, FillMode mode, float fill = 1)
    {
        (image.FillMode, image.Fill) = (mode, fill);
        return image;
    }

    /// <summary>A red dot on the corner of a piece, for something new.</summary>
    public static Image Badge(this Component piece) =>
        piece.Icon(Shapes.Disc, 14, Palette.Danger).Named("Badge").At(Align.TopRight, -Space.Tiny, -Space.Tiny);

    /// <summary>A red number on the corner of a piece.</summary>
    public static Label CountBadge(this Component piece)
    {
        var pill = piece.Picture(Shapes.Pill, Palette.Danger).Named("Badge").Height(22).At(Align.TopRight, -6, -6);
        pill.AsRow(0, Align.Center, new(6, 0)).Item().MinWidth = 22;
        return pill.Number(TextSize.Smallest).Colored(Color.White).StandingForHolder();
    }

    /// <summary>A word on a small coloured plate, such as a discount or "equipped".</summary>
    public static Label Tag(this Component parent, [Term] string? term = null, Color? color = null)
    {
        var plate = parent.Picture(Shapes.SmallCut, color ?? Palette.Accent).Named("Tag").Hug().Height(22).Fix(0, 0);
        var ink = plate.Color.G > 0.4f ? Palette.Ground : Color.White;
        return plate.AsRow(0, Align.Center, new(Space.Small, 0)).Kicker(term).InCapitals().Colored(ink).StandingForHolder();
    }

    /// <summary>A key cap, or a picture of the mouse with the button to press.</summary>
    public static Image KeyHint(this Component parent, Key key)
    {
        const float side = 20;
        var cap = parent.Picture(Shapes.SmallCut, Palette.Text.WithAlpha(0.9f)).Named($"Key {key}").Hug().Height(side).Fix(0, 0);
        cap.Item().MinWidth = side;
        if (key >= Key.MouseLeft)
        {
            cap.Sprite = MouseHints[key];
            return cap.Colored(Color.White).Sized(side, side + 2);
        }

        var name = key == Key.Escape ? "Esc" : key.ToString().Replace("Digit", "");
        cap.AsRow(0, Align.Center, new(5, 0)).Number(TextSize.Smallest).Colored(Palette.Ground).Says(name);
        return cap;
    }

    private static readonly Dictionary<Key, Sprite> MouseHints = new()
    {
        [Key.MouseLeft] = MouseHint(Key.MouseLeft, "M10 1v10H2V8a7 7 0 0 1 7-7z"),
        [Key.MouseRight] = MouseHint(Key.MouseRight, "M10 1v10h8V8a7 7 0 0 0-7-7z"),
        [Key.MouseMiddle] = MouseHint(Key.MouseMiddle, "M7.5 2h5v9h-5z"),
    };

    private static Sprite MouseHint(Key key, string button) => Sprite.FromSvg(
        key.ToString(),
        20,
        22,
        $"""
        <g stroke="{Palette.Ground.ToHex()}"><rect x="2" y="1" width="16" height="20" rx="7" fill="{Palette.Text.ToHex()}"/>
        <path d="M2 11h16M10 1v10"/><path d="{button}" fill="{Palette.Accent.ToHex()}"/></g>
        """);
}

namespace Quellfire.Assets;

// A text factory takes a term. Without one the label starts empty, for code to fill.
public static partial class Kit
{
    private const float CapitalsTracking = 0.035f;
    private const float KickerTracking = 0.09f;

    /// <summary>One line of body text, which shrinks and then ends in dots when it is too long.</summary>
    public static Label Label(this Component parent, [Term] string? term = null, float size = TextSize.Body)
    {
        var rect = parent.Box(term ?? "Label");
        rect.Item().FlexWidth = rect.IsInRow() ? 0 : rect.Item().FlexWidth;
        var side = parent.Object.Find<LineLayout>() is { Vertical: true } column ? (int)column.Alignment % 3 : 0;
        var label = rect.Object.Add(new Label { Color = Palette.Text, Alignment = Align.Left + side, Ellipsis = true }).OfSize(size);
        if (term is not null)
        {
            rect.Object.Add(new LocalizedText { Term = term });
        }

        return label;
    }

    /// <summary>Body text that wraps.</summary>
    public static Label Paragraph(this Component parent, [Term] string? term = null) => parent.Label(term).Wrapping();

    public static Label Title(this Component parent, [Term] string? term = null) => parent.Label(term, TextSize.Title).Bold().InCapitals();

    public static Label Heading(this Component parent, [Term] string? term = null) =>
        parent.Label(term, TextSize.Heading).Bold().InCapitals();

    /// <summary>The name of an item or a row.</summary>
    public static Label Strong(this Component parent, [Term] string? term = null) => parent.Label(term, TextSize.Button).Bold();

    /// <summary>Small, muted text for details.</summary>
    public static Label Note(this Component parent, [Term] string? term = null) =>
        parent.Label(term, TextSize.Small).Colored(Palette.Muted);

    /// <summary>Small spaced capitals, above a heading, a value or a table's column.</summary>
    public static Label Kicker(this Component parent, [Term] string? term = null) =>
        parent.Label(term, TextSize.Smallest).Bold().InCapitals(KickerTracking).Colored(Palette.Muted);

    public static Label Number(this Component parent, float size = TextSize.Heading) => parent.Label(null, size).Bold().Named("Number");

    /// <summary>Gives a label, or the caption of a control, a text that is the same in every language.</summary>
    public static T Says<T>(this T piece, string text) where T : Component
    {
        var label = piece.Caption();
        label.Text = text;
        label.Object.Active = true;
        return piece;
    }

    /// <summary>Fills the placeholder of the label's term with a value that each language places itself.</summary>
    public static Label Filled(this Label label, string value) => label.With(() => label.Object.Get<LocalizedText>().Argument = value);

    /// <summary>The first label of a piece, such as a button's text.</summary>
    public static Label Caption(this Component piece) =>
        piece.Object.FindInChildren<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{piece.Object} has no label.");

    public static T Colored<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label OfSize(this Label label, float size) =>
        label.With(() => (label.FontSize, label.MinFontSize) = (size, Math.Max(TextSize.Squeezed, MathF.Round(size / 2))));

    public static Label Aligned(this Label label, Align alignment) => label.With(() => label.Alignment = alignment);

    public static Label Centered(this Label label) => label.Aligned(Align.Center);

    public static Label Bold(this Label label) => label.With(() => label.Style = FontStyle.Bold);

    public static Label Wrapping(this Label label) => label.With(() => label.Wrap = true);

    public static Label InCapitals(this Label label, float tracking = CapitalsTracking) =>
        label.With(() => (label.Capitals, label.Tracking) = (true, tracking));

    /// <summary>For text that stands directly in front of the 3D scene.</summary>
    public static Label Shadowed(this Label label) => label.With(() => label.Shadow = Color.Black.WithAlpha(0.7f));

    /// <summary>For anything that a player typed.</summary>
    public static Label WithoutMarkup(this Label label) => label.With(() => label.Markup = false);

    private static Label With(this Label label, Action change)
    {
        change();
        return label;
    }
}

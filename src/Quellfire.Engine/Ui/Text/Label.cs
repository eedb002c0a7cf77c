using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Engine;

/// <summary>
/// Draws a text. One that is too long first wraps, then shrinks, and at last ends in dots, as far as each is allowed. It shrinks
/// rather than break a word, or leave one character alone on its last line.
/// </summary>
public class Label : Graphic, IContentSize
{
    // Puts capitals in the middle of their line, whichever typeface draws them.
    private const float BaselineDepth = 0.955f;
    private const float Slack = 0.5f;

    private readonly TextBlock block = new();
    private (string Text, CharacterStyle Style, bool Markup, bool Capitals, string? Family, float Size, float Tracking) shapedAs;
    private (Vector2 Room, bool Wrap, float MinSize)? fittedAs;
    private (float Width, float Height)? measured;
    private float? naturalWidth;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public Font? Font { get; set; }

    public FontStyle Style { get; set; }

    public float FontSize { get; set; } = 18;

    /// <summary>How far the type may shrink to fit; 0 keeps its size.</summary>
    public float MinFontSize { get; set; }

    public Align Alignment { get; set; } = Align.Left;

    public bool Wrap { get; set; }

    /// <summary>Ends a text that does not fit in dots, instead of letting it run over.</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Off for whatever players type, so that their tags are printed as they are.</summary>
    public bool Markup { get; set; } = true;

    /// <summary>Draws the text in capitals, while <see cref="Text"/> stays as it is.</summary>
    public bool Capitals { get; set; }

    /// <summary>Extra room after each letter, in ems.</summary>
    public float Tracking { get; set; }

    /// <summary>Drawn around and below the text, to lift it off a busy background.</summary>
    public Color Shadow { get; set; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Plain;

    public int LineCount => Fitted(Layout.Size).Lines.Count;

    /// <summary>Whether some of the text finds no room in the rectangle.</summary>
    public bool IsCutOff => !Fits(Fitted(Layout.Size), Layout.Size);

    /// <summary>Whether no installed typeface has one of the characters.</summary>
    public bool LacksGlyphs => Shaped.Glyphs.Exists(glyph => glyph.Id == 0 && glyph.Advance > 0);

    /// <summary>Whether a line of the text, as it is drawn, ends inside a word.</summary>
    public bool BreaksAWord => Fitted(Layout.Size).BreaksInsideAWord;

    /// <summary>The size that the type is drawn at, once it has shrunk to fit.</summary>
    public float DrawnFontSize => Fitted(Layout.Size).Size;

    /// <summary>
    /// The characters of each line in the order in which they stand from left to right, the lines parted by line breaks; a glyph that
    /// joins several characters stands for the first of them.
    /// </summary>
    public string DrawnOrder
    {
        get
        {
            var text = Fitted(Layout.Size);
            var drawn = new System.Text.StringBuilder();
            foreach (var line in text.Lines)
            {
                drawn.Append(drawn.Length > 0 ? "\n" : "");
                foreach (var glyph in text.Arrange(line, cutAt: null, out _))
                {
                    drawn.Append(text.CharacterOf(glyph));
                }
            }

            return drawn.ToString();
        }
    }

    /// <summary>Where the drawn lines lie on the screen, as far as they reach, inside the rectangle or beyond it.</summary>
    public Rect TextBounds
    {
        get
        {
            var rect = Layout.Rect;
            var text = Fitted(rect.Size);
            var (count, height) = LinesShown(text, rect.Size.Y);

            var width = Ellipsis ? Math.Min(text.Extent.X, rect.Size.X) : text.Extent.X;
            var anchor = Alignment.ToAnchor();
            var top = rect.Max.Y - (rect.Size.Y - height) * (1 - anchor.Y);
            var left = rect.Min.X + (rect.Size.X - width) * anchor.X;
            return RectLayout.Transform(new(left, top - height, width, height), Object.LocalToWorld);
        }
    }

    public float PreferredWidth =>
        Shaped is var text && naturalWidth is { } known ? known : (naturalWidth = Measure(text, float.MaxValue).X).Value;

    private TextBlock Shaped
    {
        get
        {
            var style = new CharacterStyle((Style & FontStyle.Bold) != 0 || Font is { Bold: true }, (Style & FontStyle.Italic) != 0);
            var wanted = (Text, style, Markup, Capitals, Font?.Family, FontSize, Tracking);
            if (wanted != shapedAs)
            {
                (shapedAs, fittedAs, measured, naturalWidth) = (wanted, null, null, null);
                block.Shape(Text, style, Markup, Capitals, Font?.Family, FontSize, Tracking);
            }

            return block;
        }
    }

    public float PreferredHeightAt(float width)
    {
        var text = Shaped;
        width = Wrap ? width : float.MaxValue;
        if (measured?.Width != width)
        {
            measured = (width, Math.Max(Measure(text, width).Y, MathF.Ceiling(FontSize * TextBlock.LineHeight)));
        }

        return measured.Value.Height;
    }

    /// <summary>How far from the start of a one-line text the character with this index begins.</summary>
    public float OffsetOf(int character)
    {
        var text = Fitted(Layout.Size);
        var offset = 0f;
        foreach (var glyph in text.Glyphs)
        {
            offset += glyph.Character < character ? text.AdvanceOf(glyph) : 0;
        }

        return text.Glyphs is [{ Level: 1 }, ..] ? text.Extent.X - offset : offset;
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        var text = Fitted(mesh.Rect.Size);
        if (Shadow.A > 0)
        {
            var reach = Math.Max(MathF.Round(text.Size * mesh.PixelsPerUnit / 24), 1) / mesh.PixelsPerUnit;
            AddLines(mesh, text, new(reach, -reach), Shadow);
            AddLines(mesh, text, new(-reach / 2, 0), Shadow with { A = Shadow.A / 2 });
        }

        AddLines(mesh, text, default, null);
    }

    /// <summary>
    /// Where each letter is painted when the label is placed so, in world units, shadow left out: the marks that some scripts hang above
    /// or below a line may reach past the label's rectangle.
    /// </summary>
    public List<Rect> LetterBoxes(in PlacedGraphic placed)
    {
        var mesh = new UiMesh();
        mesh.Begin(placed.Rect, placed.ToWorld, inWorld: false);
        AddLines(mesh, Fitted(mesh.Rect.Size), default, null);

        // Each letter's picture keeps a pixel of margin around it, which is no part of the letter.
        var margin = Vector2.One / mesh.PixelsPerUnit;
        var points = mesh.Points;
        List<Rect> boxes = [];
        for (var corner = 0; corner + 3 < points.Length; corner += 4)
        {
            var (low, high) = (points[corner].Position, points[corner].Position);
            for (var other = corner + 1; other < corner + 4; other++)
            {
                (low, high) = (Vector2.Min(low, points[other].Position), Vector2.Max(high, points[other].Position));
            }

            var size = high - low - 2 * margin;
            boxes.Add(RectLayout.Transform(new(low.X + margin.X, low.Y + margin.Y, Math.Max(size.X, 0), Math.Max(size.Y, 0)), placed.ToWorld));
        }

        return boxes;
    }

    private static bool Fits(TextBlock text, Vector2 room) =>
        text.Extent.X <= room.X + Slack && (text.Lines.Count <= 1 || text.Extent.Y <= room.Y + Slack);

    private Vector2 Measure(TextBlock text, float width)
    {
        text.Break(FontSize, width);
        fittedAs = null;
        return new(MathF.Ceiling(text.Extent.X), MathF.Ceiling(text.Extent.Y));
    }

    private TextBlock Fitted(Vector2 room)
    {
        var text = Shaped;
        if (fittedAs != (room, Wrap, MinFontSize))
        {
            fittedAs = (room, Wrap, MinFontSize);
            var size = FontSize;
            do
            {
                text.Break(size--, Wrap ? room.X : float.MaxValue);
            }
            while (MinFontSize > 0 && size >= MinFontSize && (text.SplitsAWord || text.EndsInALoneCharacter || !Fits(text, room)));
        }

        return text;
    }

    private void AddLines(UiMesh mesh, TextBlock text, Vector2 shift, Color? plainColor)
    {
        var rect = mesh.Rect;
        var (count, height) = LinesShown(text, rect.Size.Y);

        var anchor = Alignment.ToAnchor();
        var top = rect.Max.Y - (rect.Size.Y - height) * (1 - anchor.Y);
        for (var i = 0; i < count; i++)
        {
            var line = text.Lines[i];
            var cut = Ellipsis && (line.Width > rect.Size.X + Slack || (i == count - 1 && count < text.Lines.Count));
            var glyphs = text.Arrange(line, cut ? rect.Size.X : null, out var width);

            // The lines of a right-to-left paragraph begin flush with each other, on the right.
            var indent = anchor.X == 0 && !cut && text.Glyphs is [{ Level: 1 }, ..] ? Math.Min(text.Extent.X, rect.Size.X) - width : 0;
            var left = rect.Min.X + (rect.Size.X - width) * anchor.X + Math.Max(indent, 0);
            var pen = mesh.Snap(new(left, top - line.Size * BaselineDepth)) + shift;
            var advance = 0f;
            foreach (ref readonly var glyph in glyphs)
            {
                if (!char.IsWhiteSpace(text.CharacterOf(glyph)) && !char.IsControl(text.CharacterOf(glyph)))
                {
                    var color = plainColor ?? glyph.Style.Color ?? Color with { A = 1 };
                    AddGlyph(mesh, glyph, text.SizeOf(glyph), pen, advance, color with { A = color.A * Color.A });
                }

                advance += text.AdvanceOf(glyph);
            }

            top -= HeightOf(line);
        }
    }

    /// <summary>A text that ends in dots shows as many lines as the room holds, and at least one.</summary>
    private (int Count, float Height) LinesShown(TextBlock text, float room)
    {
        var (count, height) = (0, 0f);
        while (count < text.Lines.Count && (!Ellipsis || count == 0 || height + HeightOf(text.Lines[count]) <= room + Slack))
        {
            height += HeightOf(text.Lines[count++]);
        }

        return (count, height);
    }

    private static float HeightOf(TextLine line) => line.Size * TextBlock.LineHeight;

    private static void AddGlyph(UiMesh mesh, in ShapedGlyph glyph, float size, Vector2 lineStart, float advance, Color color)
    {
        var scale = mesh.PixelsPerUnit;
        var place = (glyph.Offset * size + new Vector2(advance, 0)) * scale;
        var (whole, step) = Math.DivRem((int)MathF.Round(place.X * UiAtlas.SubpixelSteps), UiAtlas.SubpixelSteps);
        var region = UiAtlas.Glyph(glyph.Face, glyph.Id, MathF.Round(size * scale * 4) / 4, Math.Max(step, 0), glyph.Style.Italic);
        if (region.Texture is not null)
        {
            var min = lineStart + new Vector2(whole + region.Offset.X, MathF.Round(place.Y) - region.Offset.Y - region.Size.Y) / scale;
            mesh.AddQuad(min, min + region.Size / scale, region.UvMin, region.UvMax, color);
        }
    }
}

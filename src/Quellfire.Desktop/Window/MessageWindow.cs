using Raylib_cs;
using SkiaSharp;

namespace Quellfire.Desktop;

/// <summary>
/// A small window that tells the player why the game cannot start, for one who started it from a menu and sees no terminal. It
/// stands on its own: the game itself, and the files that it draws with, are not there yet.
/// </summary>
internal static class MessageWindow
{
    private const int Width = 760;
    private const int Margin = 36;
    private const float TitleSize = 26;
    private const float TextSize = 18;
    private const float LineGap = 1.45f;
    private const float ParagraphGap = 14;
    private const int ButtonWidth = 140;
    private const int ButtonHeight = 44;

    private static readonly SKColor Ground = SKColor.Parse("#0E1318");
    private static readonly SKColor Line = SKColor.Parse("#3A4858");
    private static readonly SKColor Text = SKColor.Parse("#EEF2F5");
    private static readonly SKColor Muted = SKColor.Parse("#93A1B0");
    private static readonly SKColor Accent = SKColor.Parse("#FFB020");

    /// <summary>Shows the message until the player closes it; does nothing where no window can be opened.</summary>
    /// <param name="paragraphs">Each with whether it is a name to copy, such as a path, rather than words to read.</param>
    public static void Show(string title, IReadOnlyList<(string Text, bool IsName)> paragraphs)
    {
        try
        {
            if (OperatingSystem.IsLinux() && !X11.HasDisplay())
            {
                return;
            }

            var picture = Paint(title, paragraphs, out var height);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
            Raylib.InitWindow(Width, height, "Quellfire");
            try
            {
                Raylib.SetExitKey(KeyboardKey.Null);
                var image = Raylib.LoadImageFromMemory(".png", picture);
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                var button = new Rectangle(Width - Margin - ButtonWidth, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
                while (!Raylib.WindowShouldClose() && !IsDismissed(button))
                {
                    Raylib.BeginDrawing();
                    Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
                    Raylib.EndDrawing();
                }

                Raylib.UnloadTexture(texture);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        catch (Exception fault) when (fault is DllNotFoundException or InvalidOperationException)
        {
            // The terminal has the message all the same.
        }
    }

    private static bool IsDismissed(Rectangle button) =>
        Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
        || (Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button));

    /// <summary>Lays the message out and paints it, as the window will show it.</summary>
    private static byte[] Paint(string title, IReadOnlyList<(string Text, bool IsName)> paragraphs, out int height)
    {
        using var face = SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Normal) ?? SKTypeface.Default;
        using var bold = SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold) ?? face;
        using var mono = SKTypeface.FromFamilyName("monospace", SKFontStyle.Normal) ?? face;
        using var titleFont = new SKFont(bold, TitleSize);
        using var textFont = new SKFont(face, TextSize);
        using var nameFont = new SKFont(mono, TextSize);
        var lines = new List<(string Text, SKFont Font, SKColor Colour, float Y)>();
        var y = Margin + TitleSize;
        lines.Add((title, titleFont, Text, y));
        y += ParagraphGap * 1.5f;
        foreach (var (text, isName) in paragraphs)
        {
            var font = isName ? nameFont : textFont;
            foreach (var line in Wrap(text, font, Width - (2 * Margin)))
            {
                y += TextSize * LineGap;
                lines.Add((line, font, isName ? Accent : Muted, y));
            }

            y += ParagraphGap;
        }

        height = (int)(y + ParagraphGap + ButtonHeight + Margin);
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        var canvas = surface.Canvas;
        canvas.Clear(Ground);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Line;
        canvas.DrawRect(Margin, Margin + TitleSize + (ParagraphGap * 0.75f), Width - (2 * Margin), 1, paint);
        foreach (var (text, font, colour, lineY) in lines)
        {
            paint.Color = colour;
            canvas.DrawText(text, Margin, lineY, SKTextAlign.Left, font, paint);
        }

        var (left, top) = (Width - Margin - ButtonWidth, height - Margin - ButtonHeight);
        paint.Color = Accent;
        canvas.DrawRoundRect(left, top, ButtonWidth, ButtonHeight, 6, 6, paint);
        paint.Color = Ground;
        using var buttonFont = new SKFont(bold, TextSize);
        var label = "OK";
        canvas.DrawText(label, left + (ButtonWidth / 2), top + (ButtonHeight / 2) + (TextSize * 0.36f), SKTextAlign.Center, buttonFont, paint);
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Breaks a paragraph between words to fit the width, and within a word that is wider than a line: a path has no spaces to
    /// spare, and the system's own reason for the fault quotes the path too, where it ran on past the window's edge.
    /// </summary>
    private static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tried = line.Length == 0 ? word : $"{line} {word}";
            if (font.MeasureText(tried) <= width)
            {
                line = tried;
                continue;
            }

            if (line.Length > 0)
            {
                yield return line;
            }

            line = word;
            while (font.MeasureText(line) > width)
            {
                var fits = Enumerable.Range(1, line.Length).Last(count => count == 1 || font.MeasureText(line[..count]) <= width);
                yield return line[..fits];
                line = line[fits..];
            }
        }

        if (line.Length > 0)
        {
            yield return line;
        }
    }
}

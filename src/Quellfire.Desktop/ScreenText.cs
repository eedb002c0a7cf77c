namespace Quellfire.Desktop;

/// <summary>
/// Keeps a file with the texts that the window shows, one a line, frontmost first: a driver that plays the game from outside,
/// with a real mouse and keyboard, reads the screen from it.
/// </summary>
internal sealed class ScreenText(string path)
{
    // Labels fainter than this cannot be read on the screen.
    private const float FaintestSeen = 0.05f;

    // About four times a second at sixty frames.
    private const int FramesBetweenLooks = 15;

    private string shown = "";
    private int frames;

    /// <summary>Looks at the screen of the last frame now and then, and rewrites the file when its texts have changed.</summary>
    public void Look()
    {
        if (++frames % FramesBetweenLooks != 0)
        {
            return;
        }

        var texts = string.Join('\n', UiTree.Canvases.SelectMany(canvas => canvas.Graphics).Reverse()
            .Where(placed => placed.Graphic is Label { Text.Length: > 0, IsDestroyed: false } && IsShown(placed))
            .Select(placed => ((Label)placed.Graphic).Text.ReplaceLineEndings(" ")));
        if (texts == shown)
        {
            return;
        }

        // Written aside and moved over the old one, so that a reader never finds half a screen.
        File.WriteAllText(path + ".new", texts + '\n');
        File.Move(path + ".new", path, overwrite: true);
        shown = texts;
    }

    private static bool IsShown(PlacedGraphic placed)
    {
        var bounds = placed.Graphic.Layout.WorldBounds;
        return placed.Graphic.Object.ActiveInHierarchy
            && placed.Alpha * placed.Graphic.Color.A > FaintestSeen
            && (placed.Clip?.Overlaps(bounds) ?? true)
            && bounds.Overlaps(Rect.At(default, Screen.Size));
    }
}

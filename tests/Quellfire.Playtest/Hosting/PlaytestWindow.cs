using System.Diagnostics;
using Quellfire.Desktop;

namespace Quellfire.Playtest;

/// <summary>The game's own window, drawing only when asked to, since a frame costs far more to draw than to play.</summary>
public sealed class PlaytestWindow(bool takesInput)
{
    /// <summary>For someone who watches, a fifth of the real time goes to drawing.</summary>
    private const int PlayingPerDrawing = 4;

    private long nextDrawAt;

    /// <summary>One that takes input hears the display's keyboard and mouse, as the player's window does, and fits the display.</summary>
    public GameWindow Game { get; } = GameWindow.Open(new WindowOptions { TakesInput = takesInput });

    public void Resize(int width, int height) => Game.Resize(width, height);

    public void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        Game.Draw();
        var end = Stopwatch.GetTimestamp();
        nextDrawAt = end + Math.Min((end - start) * PlayingPerDrawing, Stopwatch.Frequency);
    }

    internal void DrawNowAndThen()
    {
        if (Stopwatch.GetTimestamp() >= nextDrawAt)
        {
            Draw();
        }
    }

    internal void Save(string path) => Game.SaveScreenshot(path);
}

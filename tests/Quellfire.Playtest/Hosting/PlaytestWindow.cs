namespace Quellfire.Playtest;

// PENDING
public sealed class PlaytestWindow
{
    public void Draw() => throw new NotSupportedException();

    internal void DrawNowAndThen() => Draw();

    internal void Save(string path) => Draw();
}

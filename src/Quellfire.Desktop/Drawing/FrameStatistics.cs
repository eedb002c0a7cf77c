namespace Quellfire.Desktop;

/// <summary>How much the last frame drew, shadows and previews included.</summary>
public sealed class FrameStatistics
{
    public int DrawCalls { get; internal set; }

    public int Triangles { get; internal set; }
}

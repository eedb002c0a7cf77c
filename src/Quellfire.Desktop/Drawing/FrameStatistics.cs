namespace Quellfire.Desktop;

/// <summary>How much the last frame drew, shadows and previews included.</summary>
public sealed class FrameStatistics
{
    public int DrawCalls { get; internal set; }

    public int Triangles { get; internal set; }

    /// <summary>The triangles of what stands still drawn into the world's shadows, which most frames keep from the last.</summary>
    public int StillShadowTriangles { get; internal set; }

    /// <summary>The meshes and textures that the graphics card was given a copy of for the first time.</summary>
    public int Uploads { get; internal set; }
}

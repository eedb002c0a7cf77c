namespace Quellfire.Desktop;

/// <summary>How much the last frame drew, shadows and previews included.</summary>
public sealed class FrameStatistics
{
    public int DrawCalls { get; internal set; }

    public int Triangles { get; internal set; }

    /// <summary>The triangles of what stands still drawn into the world's shadows, which most frames keep from the last.</summary>
    public int StillShadowTriangles { get; internal set; }

    /// <summary>Whether the picture of the scenery was kept, which makes the frame wait for the driver to finish drawing it.</summary>
    public bool KeptScenery { get; internal set; }

    /// <summary>The meshes and textures that the graphics card was given a copy of for the first time.</summary>
    public int Uploads { get; internal set; }

    /// <summary>Whether the next frames count the pixels that each of their passes shades, which makes each frame wait for the last.</summary>
    public bool CountsSamples { get; set; }

    /// <summary>When <see cref="CountsSamples"/>: the pixels that each pass of the last frame shaded and kept, in the order drawn, with the camera's place in the frame's order (-1 for none).</summary>
    public List<(int Camera, string Pass, long Samples)> Samples { get; } = [];
}

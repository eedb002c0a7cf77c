namespace Quellfire.Engine;

/// <summary>
/// A texture that a preview camera draws into. Its size sets the picture's shape and its greatest resolution: it is drawn only while
/// the interface shows it, and no larger than it is shown.
/// </summary>
public sealed class RenderTexture(int width, int height, int depthBits = 24) : Texture(width, height, [])
{
    private int generation;

    public RenderTexture()
        : this(0, 0)
    {
    }

    /// <summary>The least precision that the depth buffer may have.</summary>
    public int DepthBits { get; set; } = depthBits;

    /// <summary>Samples per pixel; above 1 the edges are smoothed.</summary>
    public int AntiAliasing { get; set; } = 1;

    /// <summary>Counts the releases, so that the renderer can tell that the picture it holds is to be dropped.</summary>
    public int Generation => generation;

    /// <summary>Discards the picture and frees its memory; a camera that still targets the texture draws it afresh.</summary>
    public void Release() => generation++;
}

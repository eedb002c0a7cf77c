using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>Draws meshes into a depth map as the sun sees them.</summary>
internal sealed class ShadowPainter(MeshStore meshes, FrameStatistics statistics)
{
    private const float SlopeOffset = 1.2f;
    private const float ToleranceInTexels = 2;
    private const float SunDistance = 1e5f;

    private readonly ShaderProgram program = new("Shadow", "Shadow");
    private readonly MeshBatch batch = new(meshes, statistics);

    /// <summary>Whether the mesh leaves a mark in the box.</summary>
    public static bool Touches(in PlacedMesh placed, in SunBox box) =>
        placed.DetailRadius >= box.TexelSize && placed.CastsShadows && box.Touches(placed.Sphere);

    /// <returns>Whether the mesh leaves a mark in the box.</returns>
    public bool Add(in PlacedMesh placed, in SunBox box) => Add(placed, box, part: box);

    /// <summary>Adds a mesh that is to be drawn into a box, but only if it leaves a mark in a part of it.</summary>
    /// <param name="part">Where it must leave a mark; how it is drawn is still the box's, so that it lands on the same texels.</param>
    /// <returns>Whether the mesh leaves a mark in the part.</returns>
    public bool Add(in PlacedMesh placed, in SunBox box, in SunBox part)
    {
        if (placed.DetailRadius < box.TexelSize || !placed.CastsShadows || !part.Touches(placed.Sphere))
        {
            return false;
        }

        // What stands between the sun and the box is kept, for it still casts into it.
        batch.Add(
            placed, placed.Sphere.Center + box.ToSun * SunDistance, ViewPlanes.Of(part.WorldToClip, hasNear: false), 0,
            box.TexelSize * ToleranceInTexels);
        return true;
    }

    /// <summary>Draws what has been added, either over what the map holds or after clearing the box's area of it.</summary>
    /// <param name="only">Keeps the clearing and the drawing to these texels of the box's area.</param>
    public void Paint(DepthMap map, in SunBox box, bool clear, Texels? only = null)
    {
        map.Begin(box.Area);
        var kept = only ?? box.Area;
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(kept.X, kept.Y, (uint)kept.Width, (uint)kept.Height);
        if (clear)
        {
            Clear(null);
        }

        if (only is null)
        {
            Gl.Disable(EnableCap.ScissorTest);
        }

        program.Use();
        program.Set("worldToClip", box.WorldToClip);
        SetState(testDepth: true, writeDepth: true, blend: false, cull: true);
        Gl.Enable(EnableCap.PolygonOffsetFill);
        Gl.PolygonOffset(SlopeOffset, 0);
        batch.Draw();
        Gl.Disable(EnableCap.PolygonOffsetFill);
        Gl.Disable(EnableCap.ScissorTest);
    }
}

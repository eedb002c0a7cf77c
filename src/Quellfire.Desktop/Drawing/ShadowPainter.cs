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
    public bool Add(in PlacedMesh placed, in SunBox box)
    {
        if (!Touches(placed, box))
        {
            return false;
        }

        // What stands between the sun and the box is kept, for it still casts into it.
        batch.Add(
            placed, placed.Sphere.Center + box.ToSun * SunDistance, ViewPlanes.Of(box.WorldToClip, hasNear: false), 0,
            box.TexelSize * ToleranceInTexels);
        return true;
    }

    /// <summary>Draws what has been added, either over what the map holds or after clearing the box's area of it.</summary>
    public void Paint(DepthMap map, in SunBox box, bool clear)
    {
        map.Begin(box.Area);
        if (clear)
        {
            Gl.Enable(EnableCap.ScissorTest);
            Gl.Scissor(box.Area.X, box.Area.Y, (uint)box.Area.Width, (uint)box.Area.Height);
            Clear(null);
            Gl.Disable(EnableCap.ScissorTest);
        }

        program.Use();
        program.Set("worldToClip", box.WorldToClip);
        SetState(testDepth: true, writeDepth: true, blend: false, cull: true);
        Gl.Enable(EnableCap.PolygonOffsetFill);
        Gl.PolygonOffset(SlopeOffset, 0);
        batch.Draw();
        Gl.Disable(EnableCap.PolygonOffsetFill);
    }
}

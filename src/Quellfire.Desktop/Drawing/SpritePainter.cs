/*
 * Uploads a list of vertices and draws runs of it as blended triangles, counting them in the
 * shared statistics. Begin sets the program, state and buffer; the caller then binds a texture and
 * calls Draw for each run, with no other program put in use between.
 */
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>Draws blended, textured triangles: the interface, particles and strips.</summary>
internal sealed unsafe class SpritePainter
{
    private readonly ShaderProgram program = new("Sprite", "Sprite");
    private readonly uint layout = Gl.GenVertexArray();
    private readonly uint buffer = Gl.GenBuffer();
    private readonly FrameStatistics statistics;

    public SpritePainter(FrameStatistics statistics)
    {
        this.statistics = statistics;
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        // The vertex array remembers the buffer bound here, and the offsets must match UiVertex:
        // position at byte 0, texture coordinates at 12, colour at 20.
        Attribute(0, 3, GLEnum.Float, sizeof(UiVertex), 0);
        Attribute(1, 2, GLEnum.Float, sizeof(UiVertex), sizeof(Vector3));
        Attribute(2, 4, GLEnum.UnsignedByte, sizeof(UiVertex), sizeof(Vector3) + sizeof(Vector2));
        for (uint i = 0; i < 3; i++)
        {
            Gl.EnableVertexAttribArray(i);
        }
    }

    /// <summary>For positions in pixels from the upper left corner.</summary>
    public static Matrix4x4 PixelsToClip =>
        Matrix4x4.CreateScale(2f / Screen.Width, -2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, 1, 0);

    public void Begin(ReadOnlySpan<UiVertex> vertices, Matrix4x4 toClip, Vector3 eye, bool testDepth, bool straightAlpha)
    {
        program.Use();
        program.Set("toClip", toClip);
        program.Set("eye", eye);
        program.Set("straightAlpha", straightAlpha ? 1 : 0);
        // Depth is not written, so sprites blend over one another in the order they are drawn.
        SetState(testDepth, writeDepth: false, blend: true, cull: false);
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        // Replaces the whole buffer, so runs given to Draw count from the start of the latest
        // vertices.
        Gl.BufferData(GLEnum.ArrayBuffer, vertices, GLEnum.StreamDraw);
    }

    /// <summary>Draws a run of the vertices with the bound texture.</summary>
    public void Draw(int first, int count, bool upsideDown = false)
    {
        // Set for each run, so that a flipped one does not affect the next.
        program.Set("upsideDown", upsideDown ? 1 : 0);
        Gl.DrawArrays(GLEnum.Triangles, first, (uint)count);
        statistics.DrawCalls++;
        statistics.Triangles += count / 3;
    }
}

/*
 * Computes one square texture from formulas and noise. Create has Paint call back for each point,
 * finds the point's cell in a four by four grid, asks Shade for brightness and opacity there, and
 * returns a premultiplied colour. PointIn turns a cell and a place within it into texture
 * coordinates, so both must keep the same cell order.
 */
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;
using static Quellfire.Desktop.Noise;

namespace Quellfire.Desktop;

/// <summary>Paints the pictures of particles and strips into one texture.</summary>
internal static class SpriteAtlas
{
    /// <summary>The cell of strips: solid along its middle line and soft towards its sides.</summary>
    public const int BeamCell = CellsAcross * CellsAcross - 1;

    private const int CellsAcross = 4;
    private const int Size = 512;
    /// <summary>
    /// At level 4 the texture is 32 texels wide, which leaves 8 to a cell; still smaller levels
    /// would blend neighbouring cells together.
    /// </summary>
    private const int SmallestMipmap = 4;

    /// <summary>
    /// Cells run row by row: cell 6 is column 2 of row 1, so its middle (0.5, 0.5) maps to (0.625,
    /// 0.375).
    /// </summary>
    public static Vector2 PointIn(int cell, float x, float y) => new Vector2(cell % CellsAcross + x, cell / CellsAcross + y) / CellsAcross;

    public static uint Create()
    {
        var texture = NewTexture();
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, SmallestMipmap);
        FillTexture(Size, Size, Paint(Size, point =>
        {
            var corner = Vector2.Truncate(point * CellsAcross);
            var inCell = (point * CellsAcross - corner) * 2 - Vector2.One;
            var (light, alpha) = Shade((int)(corner.Y * CellsAcross + corner.X), inCell);
            // Opacity fades to nothing at the cell's border, so that filtering does not bring in
            // the neighbouring picture.
            alpha = Math.Clamp(alpha, 0, 1) * Step(1, 0.92f, MathF.Max(MathF.Abs(inCell.X), MathF.Abs(inCell.Y)));
            return new(new Vector3(Math.Clamp(light, 0, 1) * alpha), alpha);
        }));
        Gl.GenerateMipmap(GLEnum.Texture2D);
        return texture;
    }

    /// <summary>The brightness and opacity at a point from -1 to 1; a shape that has a foot stands on y = -1.</summary>
    private static (float Light, float Alpha) Shade(int cell, Vector2 point)
    {
        var radius = point.Length();
        var angle = MathF.Atan2(point.Y, point.X);
        var lumps = Layered(point / 2, 3, 4);
        var rise = (point.Y + 1) / 2;
        return (ParticleShape)cell switch
        {
            ParticleShape.Soft => (1, MathF.Pow(Step(1, 0, radius), 1.5f)),
            ParticleShape.Smoke =>
                (0.5f + Layered(point / 2 + new Vector2(0.3f), 4, 3) * 0.75f, Step(0.9f, 0.35f, radius + (lumps - 0.5f) * 0.6f)),
            ParticleShape.Flame => (1, Flame(point.X + (lumps - 0.5f) * 0.9f * rise, rise)),
            ParticleShape.Flash => (1, Flash(radius, angle)),
            ParticleShape.Star => (1, Ray(point.X, point.Y) + Ray(point.Y, point.X) + MathF.Pow(Step(0.6f, 0, radius), 5) * 1.3f),
            ParticleShape.Ring => (1, Step(0.95f, 0.85f, radius) * MathF.Pow(Step(0.4f, 0.9f, radius), 2) * (0.3f + lumps * 1.2f)),
            ParticleShape.Chip => (point.X + point.Y * 0.4f > 0 ? 1 : 0.65f, Step(0.8f, 0.7f, Shard(point))),
            ParticleShape.Drop =>
                (1, Step(0.9f, 0.3f, MathF.Abs(point.X) / (0.1f + 0.9f * rise)) * Step(1, 0.8f, rise) * Step(0, 0.4f, rise)),
            ParticleShape.Bolt => (1, Bolt(point.X, rise)),
            ParticleShape.Hole => (Step(0.25f, 0.5f, radius), Step(0.9f, 0.25f, radius + (Layered(point / 2, 8, 2) - 0.5f) * 0.7f)),
            _ when cell == BeamCell => (1, Step(1, 0.25f, MathF.Abs(point.X))),
            _ => (0, 0),
        };
    }

    /// <summary>
    /// The half-width shrinks to almost nothing at foot and tip and is greatest, about 0.89, at a
    /// third of the height; the 0.001 prevents a zero divisor.
    /// </summary>
    private static float Flame(float aside, float rise) =>
        Step(1, 0.2f, MathF.Abs(aside) / (2.3f * MathF.Sqrt(rise) * (1 - rise) + 0.001f)) * Step(0, 0.15f, rise);

    private static float Flash(float radius, float angle)
    {
        const int Spikes = 7;
        // Runs from 0 to 7 round the circle. Each spike peaks at a fraction of 0.5 and vanishes at
        // whole numbers, which hides the jump from one hashed length to the next.
        var turn = (angle / MathF.Tau + 0.5f) * Spikes;
        var spike = MathF.Pow(1 - MathF.Abs(turn % 1 * 2 - 1), 2);
        return Step(0.36f + spike * (0.3f + Hash((int)turn) * 0.34f), 0.12f, radius) + Step(0.9f, 0, radius) * 0.2f;
    }

    /// <summary>
    /// Along must stay within -1 to 1, for a negative base under this fractional power gives NaN.
    /// </summary>
    private static float Ray(float along, float aside) => MathF.Exp(-MathF.Abs(aside) * 24) * MathF.Pow(1 - MathF.Abs(along), 1.4f);

    private static float Shard(Vector2 point) =>
        MathF.Max(MathF.Max(point.X + point.Y * 0.5f, point.Y * 0.9f - point.X * 0.8f),
            MathF.Max(-point.Y * 1.3f, -point.X - point.Y * 0.3f));

    private static float Bolt(float aside, float rise)
    {
        const int Kinks = 11;
        var kink = (int)(rise * Kinks);
        // Neighbouring stretches share the hash at their joint, so the line is unbroken: at rise
        // 0.5 it lies halfway between hashes 5 and 6.
        var gap = MathF.Abs(aside - (float.Lerp(Hash(kink, 3), Hash(kink + 1, 3), rise * Kinks - kink) - 0.5f) * 1.1f);
        return Step(0.07f, 0.02f, gap) + Step(0.4f, 0, gap) * 0.25f;
    }
}

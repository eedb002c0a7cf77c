using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>Gathers quadrilaterals showing cells of the <see cref="SpriteAtlas"/>. Colours are premultiplied.</summary>
internal sealed class SpriteBatch(SpritePainter painter)
{
    private readonly List<UiVertex> vertices = [];
    private readonly uint atlas = SpriteAtlas.Create();

    /// <summary>Adds a cell's whole picture, given half its width and half its height.</summary>
    public void Add(ParticleShape shape, Vector3 center, Vector3 right, Vector3 up, Vector4 color)
    {
        var (cell, packed) = ((int)shape, color.Packed);
        AddQuad(
            new(center - right - up, SpriteAtlas.PointIn(cell, 0, 0), packed),
            new(center + right - up, SpriteAtlas.PointIn(cell, 1, 0), packed),
            new(center + right + up, SpriteAtlas.PointIn(cell, 1, 1), packed),
            new(center - right + up, SpriteAtlas.PointIn(cell, 0, 1), packed));
    }

    /// <summary>Adds one stretch of a strip; one that is not soft is solid to its edges.</summary>
    public void AddBeam(in BeamEnd from, in BeamEnd to, bool soft = true)
    {
        var left = SpriteAtlas.PointIn(SpriteAtlas.BeamCell, soft ? 0 : 0.5f, 0.5f);
        var right = SpriteAtlas.PointIn(SpriteAtlas.BeamCell, soft ? 1 : 0.5f, 0.5f);
        var (first, last) = (from.Color.Packed, to.Color.Packed);
        AddQuad(
            new(from.Center - from.Aside, left, first),
            new(from.Center + from.Aside, right, first),
            new(to.Center + to.Aside, right, last),
            new(to.Center - to.Aside, left, last));
    }

    public void Draw(Matrix4x4 toClip, Vector3 eye, bool testDepth)
    {
        if (vertices.Count > 0)
        {
            painter.Begin(CollectionsMarshal.AsSpan(vertices), toClip, eye, testDepth, straightAlpha: false);
            Graphics.Bind(atlas);
            painter.Draw(0, vertices.Count);
            vertices.Clear();
        }
    }

    private void AddQuad(UiVertex a, UiVertex b, UiVertex c, UiVertex d) => vertices.AddRange(a, b, c, a, c, d);
}

/// <summary>One end of a stretch of a strip: its middle, the way to its edge, and its colour.</summary>
internal readonly record struct BeamEnd(Vector3 Center, Vector3 Aside, Vector4 Color);

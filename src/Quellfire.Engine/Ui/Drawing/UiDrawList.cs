using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>A corner of an interface triangle; the colour is four bytes in the order red, green, blue, alpha, not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>A run of vertices, three to a triangle, that is drawn with one texture.</summary>
public readonly record struct UiBatch(Texture Texture, int First, int Count);

/// <summary>Triangles to draw in order, alpha-blended and from both sides. They are already clipped, and the buffers are reused.</summary>
public sealed class UiDrawList
{
    // Room for a busy battle's interface from the start: a list that grows copies itself in the frame where more is shown.
    private readonly List<UiVertex> vertices = new(1 << 14);
    private readonly List<UiBatch> batches = new(1 << 8);

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    internal void Add(Texture texture, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (batches.Count > 0 && batches[^1].Texture == texture)
        {
            batches[^1] = batches[^1] with { Count = batches[^1].Count + 3 };
        }
        else
        {
            batches.Add(new(texture, vertices.Count, 3));
        }

        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }
}

using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>The graphics card's copy of a mesh, with coarser copies for when it is small on screen.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int FewestTrianglesToSimplify = 40;
    private const int FewestTrianglesToGroup = 150;
    private const float LargestDiameterToSimplify = 24;
    private const float CellsAcrossFinestLevel = 48;
    private const float CellsAcrossCoarsestLevel = 3;
    private const float WorthwhileShare = 0.75f;
    private const uint FirstInstanceAttribute = 3;
    private const uint AttributeCount = 8;
    private const int LargestScratch = 1 << 16;

    // What is uploaded is built here, and these are reused, for a mesh that turns up in the middle of a fight is built then.
    private static readonly List<MeshVertex> ScratchVertices = [];
    private static readonly List<int> ScratchIndices = [];

    private readonly uint layout = Gl.GenVertexArray();
    private readonly uint vertexBuffer = Gl.GenBuffer();
    private readonly uint indexBuffer = Gl.GenBuffer();
    private readonly List<Level> levels = [];
    private readonly FaceGroups? faceGroups;
    private readonly nint[] runOffsets = [];
    private readonly uint[] runCounts = [];

    /// <param name="isStatic">Maps have windows a finger's width off their walls, which coarsening would push through them.</param>
    public GpuMesh(Mesh mesh, bool isStatic)
    {
        var (vertices, indices) = (ScratchVertices, ScratchIndices);
        vertices.Clear();
        vertices.AddRange(mesh.Vertices);
        indices.Clear();
        indices.AddRange(mesh.Indices);
        levels.Add(new(0, 0, indices.Count));
        var diameter = mesh.Bounds.Size.Length();
        if (isStatic)
        {
            if (mesh.TriangleCount >= FewestTrianglesToGroup)
            {
                faceGroups = new(mesh, CollectionsMarshal.AsSpan(indices));
                (runOffsets, runCounts) = (new nint[faceGroups.MostRuns], new uint[faceGroups.MostRuns]);
            }
        }
        else if (mesh.TriangleCount >= FewestTrianglesToSimplify && diameter is > 0 and < LargestDiameterToSimplify)
        {
            for (var cells = CellsAcrossFinestLevel; cells >= CellsAcrossCoarsestLevel; cells /= 2)
            {
                AddLevel(mesh, diameter / cells, vertices, indices);
            }
        }

        Gl.BindVertexArray(layout);
        Gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        Gl.BufferData<MeshVertex>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(vertices), GLEnum.StaticDraw);
        Gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
        Gl.BufferData<int>(GLEnum.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices), GLEnum.StaticDraw);
        if (indices.Capacity > LargestScratch)
        {
            // A map's merged scenery is not kept in memory twice.
            vertices.Clear();
            indices.Clear();
            (vertices.Capacity, indices.Capacity) = (0, 0);
        }

        Attribute(0, 3, GLEnum.Float, sizeof(MeshVertex), 0);
        Attribute(1, 4, GLEnum.Byte, sizeof(MeshVertex), sizeof(Vector3));
        Attribute(2, 4, GLEnum.UnsignedByte, sizeof(MeshVertex), sizeof(Vector3) + sizeof(uint));
        for (uint i = 0; i < AttributeCount; i++)
        {
            Gl.EnableVertexAttribArray(i);
            Gl.VertexAttribDivisor(i, i < FirstInstanceAttribute ? 0u : 1u);
        }
    }

    public uint Id => layout;

    public bool HasFaceGroups => faceGroups is not null;

    /// <summary>The distance of the nearest copy in the batch being gathered, and which batch that is.</summary>
    public (float Distance, int Batch) Nearest { get; set; }

    /// <summary>The coarsest level whose error stays within a length in the mesh's own units.</summary>
    public int LevelFor(float tolerance)
    {
        var level = levels.Count - 1;
        while (level > 0 && levels[level].CellSize > tolerance)
        {
            level--;
        }

        return level;
    }

    /// <summary>Draws a run of the instances in the bound vertex buffer.</summary>
    /// <returns>The number of triangles drawn.</returns>
    public int Draw(int level, int firstInstance, int instanceCount)
    {
        Use(firstInstance);
        var (_, first, count) = levels[level];
        Gl.DrawElementsInstanced(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)), (uint)instanceCount);
        return count / 3 * instanceCount;
    }

    /// <summary>Draws what one instance shows to an eye, which like the thickness and the view is in the mesh's own space.</summary>
    /// <returns>The number of triangles drawn.</returns>
    public int DrawFacing(int instance, Vector3 eye, float leastThickness, in ViewPlanes view, in Occluded occluded)
    {
        var runs = faceGroups!.Select(eye, leastThickness, view, occluded, runOffsets, runCounts);
        if (runs == 0)
        {
            return 0;
        }

        Use(instance);
        fixed (nint* offsets = runOffsets)
        fixed (uint* counts = runCounts)
        {
            Gl.MultiDrawElements(GLEnum.Triangles, counts, GLEnum.UnsignedInt, (void**)offsets, (uint)runs);
        }

        var triangles = 0;
        for (var i = 0; i < runs; i++)
        {
            triangles += (int)runCounts[i] / 3;
        }

        return triangles;
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffer(vertexBuffer);
        Gl.DeleteBuffer(indexBuffer);
    }

    private void Use(int firstInstance)
    {
        Gl.BindVertexArray(layout);
        var offset = firstInstance * sizeof(MeshInstance);
        for (var i = FirstInstanceAttribute; i < AttributeCount; i++)
        {
            var isRow = i < FirstInstanceAttribute + 3;
            Attribute(i, 4, isRow ? GLEnum.Float : GLEnum.UnsignedByte, sizeof(MeshInstance), offset);
            offset += isRow ? sizeof(Vector4) : sizeof(uint);
        }
    }

    private void AddLevel(Mesh mesh, float cellSize, List<MeshVertex> vertices, List<int> indices)
    {
        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        MeshSimplifier.Append(mesh, cellSize, vertices, indices);
        var count = indices.Count - firstIndex;
        if (count > 0 && count < levels[^1].Count * WorthwhileShare)
        {
            levels.Add(new(cellSize, firstIndex, count));
        }
        else
        {
            CollectionsMarshal.SetCount(vertices, firstVertex);
            CollectionsMarshal.SetCount(indices, firstIndex);
        }
    }

    private readonly record struct Level(float CellSize, int First, int Count);
}

/// <summary>What the mesh shader is told about one copy of a mesh.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct MeshInstance(Vector4 RowX, Vector4 RowY, Vector4 RowZ, uint Tint, uint Surface);

namespace Quellfire.Engine;

/// <summary>A collider made of triangles, solid from both sides; meant for terrain and other things that stay where they are.</summary>
public sealed class MeshCollider : Collider
{
    private TriangleShape[] faces = [];
    private BoxTree? tree;
    private Matrix4x4 placedAt;
    private Bounds bounds;

    /// <summary>Built for the faces as last placed, by the first query or ahead of it.</summary>
    private BoxTree Tree => tree ??= new BoxTree(Array.ConvertAll(faces, face => face.Bounds));

    public Vector3[] Vertices { get; set => Replace(ref field, value); } = [];

    /// <summary>Three vertex indexes for each face.</summary>
    public int[] Triangles { get; set => Replace(ref field, value); } = [];

    internal override Bounds Place()
    {
        var world = Matrix4x4.CreateTranslation(Center) * Object.LocalToWorld;
        if (world == placedAt)
        {
            return bounds;
        }

        (placedAt, tree) = (world, null);
        if (faces.Length != Triangles.Length / 3)
        {
            faces = new TriangleShape[Triangles.Length / 3];
        }

        bounds = Bounds.Empty;
        for (int i = 0; i < faces.Length; i++)
        {
            faces[i] = new TriangleShape(Corner(i * 3), Corner(i * 3 + 1), Corner(i * 3 + 2));
            bounds = bounds.Including(faces[i].Bounds);
        }

        return bounds;

        Vector3 Corner(int index) => Vector3.Transform(Vertices[Triangles[index]], world);
    }

    internal override void Prepare() => _ = Tree;

    internal override void Search<T>(ref T search)
    {
        var among = new FaceSearch<T> { Inner = search, Mesh = this };
        Tree.Search(ref among);
        search = among.Inner;
    }

    private void Replace<T>(ref T setting, T value)
    {
        placedAt = default;
        Reshape(ref setting, value);
    }

    private ref struct FaceSearch<T> : IBoxSearch where T : IShapeSearch, allows ref struct
    {
        public T Inner;
        public MeshCollider Mesh;

        public bool Touches(in Bounds box) => Inner.Touches(box);

        public void Visit(int item)
        {
            // A face without area has no normal.
            if (float.IsFinite(Mesh.faces[item].Normal.X))
            {
                Inner.Visit(Mesh.faces[item], Mesh);
            }
        }
    }
}

namespace Quellfire.Assets;

/// <summary>What the player sees through a scope: a round lens with a fine reticle, in a dark surround.</summary>
internal static class ScopeView
{
    /// <summary>The lens's diameter, as a share of the window's height.</summary>
    public const float Diameter = 0.94f;

    private const int Segments = 96;

    // In radii of the lens: about a pixel of a small window. Lines fade out over it, so that they are smooth at any size.
    private const float Hair = 0.0036f;
    private const float PostsStart = 0.56f;
    private const float MarkPitch = 0.112f;

    private static readonly Color Ink = Color.Hex(0x07090B);

    private static Mesh Mesh { get; } = Draw();

    /// <summary>A view that fills the window from the given distance, in a camera with the given field of view.</summary>
    public static SceneObject Build(string name, float distance, float fieldOfView)
    {
        var view = new SceneObject(name) { LocalScale = new Vector3(distance * MathF.Tan(fieldOfView / 2 * Maths.ToRadians) * Diameter) };
        view.Add(new MeshRenderer { Mesh = Mesh, SharedMaterial = new MeshMaterial { Shader = Shaders.UnlitTransparent } });
        return view;
    }

    private static Mesh Draw()
    {
        var mesh = new MeshBuilder();
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var along = Direction(quarter / 4f);
            var across = new Vector2(along.Y, -along.X);
            Line(mesh, along * 0.022f, along * PostsStart, 0, Ink);
            Line(mesh, along * PostsStart, along * 1.01f, 0.006f, Ink);
            for (var mark = 1; mark * MarkPitch < PostsStart - 0.01f; mark++)
            {
                var half = across * (mark % 2 == 0 ? 0.026f : 0.014f);
                Line(mesh, (along * mark * MarkPitch) - half, (along * mark * MarkPitch) + half, 0, Ink);
            }
        }

        var dot = Color.Hex(0xFF3B28);
        Rings(mesh, 12, (0, dot), (0.004f, dot), (0.004f + Hair, dot.WithAlpha(0)));
        Rings(
            mesh, Segments, (0.74f, Ink.WithAlpha(0)), (0.9f, Ink.WithAlpha(0.14f)), (0.975f, Color.Hex(0x0A1620, 0.55f)), (1, Ink),
            (1.03f, Ink), (1.036f, Color.Hex(0x2A3038)), (1.075f, Color.Hex(0x161A1F)), (1.082f, Ink));
        Rings(mesh, Segments, (1.082f, Ink), (7, Ink));
        return mesh.Build(nameof(ScopeView));
    }

    private static Vector2 Direction(float turns) => new(MathF.Sin(MathF.Tau * turns), MathF.Cos(MathF.Tau * turns));

    private static void Rings(MeshBuilder mesh, int segments, params (float Radius, Color Color)[] rings)
    {
        for (var i = 0; i < segments; i++)
        {
            var (from, to) = (Direction((float)i / segments), Direction((i + 1f) / segments));
            foreach (var (inner, outer) in rings.Zip(rings.Skip(1)))
            {
                Band(mesh, (from * inner.Radius, to * inner.Radius, inner.Color), (from * outer.Radius, to * outer.Radius, outer.Color));
            }
        }
    }

    private static void Line(MeshBuilder mesh, Vector2 from, Vector2 to, float halfWidth, Color color)
    {
        var left = new Vector2(from.Y - to.Y, to.X - from.X).Normalized;
        var (core, rim) = (halfWidth + (Hair / 4), halfWidth + Hair);
        (Vector2, Vector2, Color) Edge(float offset, float alpha) => (from + (left * offset), to + (left * offset), color.WithAlpha(alpha));
        Band(mesh, Edge(-rim, 0), Edge(-core, 1));
        Band(mesh, Edge(-core, 1), Edge(core, 1));
        Band(mesh, Edge(core, 1), Edge(rim, 0));
    }

    /// <summary>Fills the space between two edges, of which the second lies on the first's left.</summary>
    private static void Band(MeshBuilder mesh, (Vector2 From, Vector2 To, Color Color) first,
        (Vector2 From, Vector2 To, Color Color) second)
    {
        static MeshVertex Corner(Vector2 point, Color color) => new(new Vector3(point, 0), Vector3.Back, color, 0);
        mesh.Triangle(Corner(first.From, first.Color), Corner(second.From, second.Color), Corner(second.To, second.Color));
        mesh.Triangle(Corner(first.From, first.Color), Corner(second.To, second.Color), Corner(first.To, first.Color));
    }
}

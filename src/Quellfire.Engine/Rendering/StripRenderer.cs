namespace Quellfire.Engine;

/// <summary>A point of a strip in world space; its progress runs from 0 at the strip's start to 1 at its end.</summary>
public readonly record struct StripPoint(Vector3 Position, float Progress);

/// <summary>A soft-edged ribbon through a row of points, always turned to the camera and never thinner than a pixel.</summary>
public abstract class StripRenderer : Renderer
{
    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>From 0, which covers what is behind, to 1, which adds light to it.</summary>
    public float Glow { get; set; }

    public abstract int PointCount { get; }

    public override Sphere WorldSphere
    {
        get
        {
            var sphere = new Sphere(PointCount > 0 ? PointAt(0).Position : Object.Position, StartWidth);
            for (var i = 1; i < PointCount; i++)
            {
                sphere = sphere.Enclose(new(PointAt(i).Position, EndWidth));
            }

            return sphere;
        }
    }

    public abstract StripPoint PointAt(int index);
}

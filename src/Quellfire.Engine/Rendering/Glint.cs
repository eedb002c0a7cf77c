namespace Quellfire.Engine;

/// <summary>A star of light, such as the sun on a scope, whose size on screen does not depend on its distance.</summary>
public sealed class Glint : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>0 shows nothing, 10 a clear spark and 60 the largest star.</summary>
    public float Brightness { get; set; } = 10;

    public override Sphere WorldSphere => new(Object.Position, 1);
}

namespace Quellfire.Engine;

/// <summary>
/// Something drawn in a rectangle. Its mesh is built afresh for every frame that shows it, so nothing needs marking as changed.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool CatchesPointer { get; set; }

    public RectLayout Layout => Object.Get<RectLayout>();

    /// <summary>Multiplies the colour; it belongs to the control that this graphic shows the state of.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Whether a screen point within the rectangle really is on the graphic.</summary>
    public virtual bool HitTest(Vector2 screenPoint, Camera? camera) => true;

    internal void Build(UiMesh mesh)
    {
        BuildMesh(mesh);
        foreach (var component in Object.ComponentSpan)
        {
            if (component is MeshEffect { Enabled: true } effect)
            {
                effect.Modify(mesh);
            }
        }
    }

    protected abstract void BuildMesh(UiMesh mesh);
}

/// <summary>Changes the mesh of the graphic on its object before it is drawn.</summary>
public abstract class MeshEffect : Component
{
    public abstract void Modify(UiMesh mesh);
}

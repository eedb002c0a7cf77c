/*
 * Recolours a mesh by height in two passes over its points: the first finds the lowest and highest
 * Y, which the second needs to place each point between bottomColor and topColor.
 */
namespace Quellfire.Game;

/// <summary>Colours a text or a graphic from its lowest point to its highest.</summary>
public sealed class GradientText : MeshEffect
{
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;

    public override void Modify(UiMesh mesh)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var point in mesh.Points)
        {
            (lowest, highest) = (Math.Min(lowest, point.Position.Y), Math.Max(highest, point.Position.Y));
        }

        // Taken by ref, so the colour is written to the mesh's own point and not to a copy.
        foreach (ref var point in mesh.Points)
        {
            point.Color = Color.Lerp(bottomColor, topColor, Maths.InverseLerp(lowest, highest, point.Position.Y));
        }
    }
}

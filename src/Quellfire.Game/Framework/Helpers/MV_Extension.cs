namespace Quellfire.Game;

/// <summary>Layers over a tree of scene objects.</summary>
public static class MV_Extension
{
    /// <summary>The object first, then each child with all below it before the next child.</summary>
    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Children)
        {
            SetLayerRecursively(child, layer);
        }
    }
}

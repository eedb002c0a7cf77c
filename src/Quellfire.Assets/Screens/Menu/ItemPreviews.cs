namespace Quellfire.Assets;

/// <summary>Pieces for screens that show an item's model.</summary>
public static class ItemPreviews
{
    /// <summary>A square picture of a model in its arsenal pose, seen from the side.</summary>
    public static Render3D ItemPreview(this Component parent)
    {
        var frame = parent.Box("Item preview");
        var group = frame.Object.AddChild("Studio");
        var camera = group.AddChild("Camera", new(2.7f, 0.4f, 0.7f));
        camera.LocalRotation = Maths.LookRotation(-camera.LocalPosition);
        return frame.Object.Add(new Render3D
        {
            renderGroupObj = group,
            weaponRoot = group.AddChild("Item"),
            cameraRender = camera.Add(new Camera { Subject = group, FieldOfView = 25, Near = 0.05f }),
            iconRender = frame.Preview(),
            assetBundleLoading = frame.DownloadBar().Dock(Edge.Bottom, Space.Tiny, Space.Medium),
        });
    }
}

namespace Quellfire.Game;

/// <summary>Copies of the menus' popups over a result screen, where there is no layer stack.</summary>
public static class ResultLayers
{
    /// <summary>Above the battle screen and the result screens.</summary>
    private const int FirstSortingOrder = 200;

    /// <summary>
    /// A copy of a screen template under the screen, switched on or as the template is; null when either is gone. It is made at
    /// the origin with the template's rotation, at unit scale, with no offsets and no size change, so that it covers the screen
    /// as the template lays it out.
    /// </summary>
    /// <param name="spansScreen">Also stretches its anchors over the whole screen, whatever the template's are.</param>
    public static SceneObject? Instance(Component screen, string name, bool switchOn, bool spansScreen = false)
    {
        if (!screen.Exists() || AssetsManager.Instance!.LoadBundlePrefabOfLayer(name, null) is not { } template)
        {
            return null;
        }

        // Each popup over the ones already open.
        var top = screen.Object.Children.Select(child => child.Find<Canvas>()).Where(canvas => canvas is { OverrideSorting: true })
            .Select(canvas => canvas!.SortingOrder).DefaultIfEmpty(FirstSortingOrder - 2).Max();
        var layer = template.Instantiate(Vector3.Zero, template.Rotation, screen.Object);
        layer.LocalScale = Vector3.One;
        if (layer.Find<RectLayout>() is { } rect)
        {
            if (spansScreen)
            {
                (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            }

            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        }

        layer.Active |= switchOn;
        if (layer.Find<Canvas>() is { } canvas)
        {
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, Math.Max(top + 2, FirstSortingOrder));
        }

        return layer;
    }

    /// <summary>
    /// Closes the latest popup of a kind through its own hiding. An older one that asks closes itself: the hiding takes the latest,
    /// so closing an older popup destroyed the newer one, unread, and the older then stayed up with nothing left to close it.
    /// </summary>
    public static Action AskedToHide(SceneObject layer, Func<E_MVF_UI_Layer?> latest, Action hideLatest) => () =>
    {
        if (latest()?.Object == layer)
        {
            hideLatest();
        }
        else
        {
            layer.Destroy();
        }
    };
}

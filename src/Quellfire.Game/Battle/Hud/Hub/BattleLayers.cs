namespace Quellfire.Game;

/// <summary>Opens the menus' popups and screens inside a battle, where there is no layer stack.</summary>
public static class BattleLayers
{
    /// <summary>An active copy of the screen's template that covers the parent; null when there is no such template.</summary>
    public static T? Open<T>(SceneObject? parent) where T : E_MVF_UI_Layer
    {
        if (AssetsManager.Instance!.LoadBundlePrefabOfLayer(typeof(T).Name, null) is not { } template || template.Find<T>() is null)
        {
            return null;
        }

        var screen = template.Instantiate(parent);
        screen.LocalScale = Vector3.One;
        if (screen.Find<RectLayout>() is { } rect)
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        }

        screen.Active = true;
        return screen.Get<T>();
    }

    /// <summary>Destroys a screen that <see cref="Open"/> gave, and forgets it.</summary>
    public static void Close<T>(ref T? screen) where T : E_MVF_UI_Layer
    {
        screen?.Object.Destroy();
        screen = null;
    }
}

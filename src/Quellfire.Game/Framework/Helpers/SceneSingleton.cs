namespace Quellfire.Game;

/// <summary>Finds the component of which a scene has one.</summary>
public static class SceneSingleton
{
    /// <summary>The remembered one while it exists, else the first in the loaded scenes, else null.</summary>
    public static T? Find<T>(ref T? remembered) where T : Component => remembered.Exists() ? remembered : remembered = Scenes.Find<T>();
}

using System.Collections;

namespace Quellfire.Game;

/// <summary>Leaves the first scene as soon as its long-lived services have started.</summary>
public sealed class PermissionHandler : Component
{
    public static string? nextScene;
    [Transient] public SceneLoad? asyncLoad;

    protected override void OnStart() => StartRoutine(LoadIntro());

    private static IEnumerator LoadIntro()
    {
        yield return Wait.Frame;
        Scenes.Load(SceneNames.Intro);
    }
}

/// <summary>Shows the splash picture while the menu scene loads.</summary>
public sealed class SceneSplashScreen : Component
{
    public static string? nextScene;
    public required Image splashImg;

    protected override void OnCreate() => StartRoutine(LoadMenu());

    private static IEnumerator LoadMenu()
    {
        yield return Wait.Frame;
        Scenes.Load(SceneNames.Feature);
        yield return Wait.Frame;
    }
}

/// <summary>Keeps its object through every later scene load.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnStart() => Object.KeepAcrossScenes();
}

namespace Quellfire.Game;

/// <summary>The scenes that the code knows by name; every other scene is a battle's.</summary>
public static class SceneNames
{
    public const string Permission = "scene_Permission";
    public const string Intro = "scene_Intro";

    /// <summary>The menus.</summary>
    public const string Feature = "scene_Feature";

    /// <summary>What the name of a battle map contains.</summary>
    public const string MapPrefix = "scene_Map";
}

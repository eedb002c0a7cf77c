namespace Quellfire.Engine;

/// <summary>A loaded set of object trees.</summary>
public sealed class Scene
{
    internal Scene(string name, SceneObject? template)
    {
        Name = name;
        Template = template;
    }

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The baked light that <see cref="Renderer.Lightmap"/> refers to.</summary>
    public List<Texture> Lightmaps { get; } = [];

    internal SceneObject? Template { get; }
    internal List<SceneObject> RootList { get; } = [];
}

/// <summary>A scene on its way in. While activation is held, its progress stops at <see cref="ReadyProgress"/>.</summary>
public sealed class SceneLoad : PolledWait
{
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(Func<SceneObject?> findTemplate) => FindTemplate = findTemplate;

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public override bool IsDone => Progress >= 1f;

    internal Func<SceneObject?> FindTemplate { get; }
    internal SceneObject? Template { get; set; }
}

/// <summary>
/// The active scene, the objects kept across loads, and searches over both. A scene's template is an object
/// whose name is the scene's and whose children become its roots.
/// </summary>
public static class Scenes
{
    private static readonly List<SceneLoad> Loads = [];

    /// <summary>Raised after the new scene's create and enable callbacks and before its first frame.</summary>
    public static event Action<Scene>? Loaded;

    public static event Action<Scene>? Unloaded;

    public static Scene Active { get; private set; } = new("", null);
    public static Scene Kept { get; } = new("Kept", null);

    /// <summary>The roots of the kept objects and of the active scene.</summary>
    public static IEnumerable<SceneObject> Roots => Kept.Roots.Concat(Active.Roots);

    /// <summary>
    /// Replaces the active scene, at the start of the next frame, with a built-in one or one from an open bundle.
    /// The name may also be a path that a bundle lists. Hold <see cref="SceneLoad.AllowActivation"/> to load in the background.
    /// </summary>
    public static SceneLoad Load(string name)
    {
        // Asked for now, since the caller may close the bundle before the next frame.
        var bundle = Bundle.WithScene(name);
        return Begin(() =>
        {
            var template = bundle?.LoadScene(name);
            if (template is null)
            {
                Log.Error($"There is no scene \"{name}\" among the built-in ones or in an open bundle.");
            }

            return template;
        });
    }

    public static SceneLoad Reload()
    {
        var template = Active.Template;
        return Begin(() => template);
    }

    /// <summary>Replaces the active scene inside the call; for hosts, between frames.</summary>
    public static void Open(SceneObject template)
    {
        var previous = Active;
        Unload(previous);
        Log.GuardEach(Unloaded, previous);

        var scene = Active = new Scene(template.Name, template);
        GameTime.MarkSceneLoad();
        SceneObject.EnterTogether([.. template.Duplicate().Children], scene);
        Physics.Colliders.Prepare();
        Log.GuardEach(Loaded, scene);
    }

    /// <summary>The first component of a type or interface on an active object.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Roots
        .Where(root => includeInactive || root.Active)
        .Select(root => root.FindInChildren<T>(includeInactive))
        .FirstOrDefault(found => found is not null);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots.Where(root => includeInactive || root.Active).SelectMany(root => root.FindAllInChildren<T>(includeInactive))];

    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Roots.Where(root => includeInactive || root.Active).SelectMany(root => root.Descendants(includeInactive));

    public static SceneObject? FindByName(string name) => Objects().FirstOrDefault(target => target.Name == name);

    public static SceneObject? FindByTag(string tag) => Objects().FirstOrDefault(target => target.Tag == tag);

    public static SceneObject[] FindAllByTag(string tag) => [.. Objects().Where(target => target.Tag == tag)];

    internal static void FinishLoads()
    {
        for (int i = 0, left = Loads.Count; left > 0; left--)
        {
            var load = Loads[i];
            load.Template ??= load.FindTemplate();
            load.Progress = SceneLoad.ReadyProgress;
            if (load.Template is not null && !load.AllowActivation)
            {
                i++;
                continue;
            }

            Loads.RemoveAt(i);
            if (load.Template is not null)
            {
                Open(load.Template);
            }

            load.Progress = 1f;
        }
    }

    internal static void UnloadAll()
    {
        Unload(Active);
        Unload(Kept);
    }

    internal static void Reset()
    {
        UnloadAll();
        Loads.Clear();
        Active = new Scene("", null);
    }

    private static SceneLoad Begin(Func<SceneObject?> findTemplate)
    {
        var load = new SceneLoad(findTemplate);
        Loads.Add(load);
        return load;
    }

    private static void Unload(Scene scene)
    {
        // A destroy callback may make new objects in the dying scene; a few rounds sweep those up too.
        for (var round = 0; round < 8 && scene.Roots.Count > 0; round++)
        {
            SceneObject.DestroyTogether([.. scene.Roots]);
        }
    }
}

using System.Runtime.InteropServices;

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

    // The searches walk the kept roots and then the active scene's by hand, allocating nothing but what they return: the game and its
    // playtests run them in every frame of a battle.

    /// <summary>The first component of a type or interface on an active object.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        FindIn<T>(Kept.RootList, includeInactive) ?? FindIn<T>(Active.RootList, includeInactive);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new T[CountIn<T>(Kept.RootList, includeInactive) + CountIn<T>(Active.RootList, includeInactive)];
        var filled = 0;
        FillFrom(Kept.RootList, found, ref filled, includeInactive);
        FillFrom(Active.RootList, found, ref filled, includeInactive);
        return found;
    }

    /// <summary>As <see cref="FindAll{T}(bool)"/>, added to a list that the caller keeps.</summary>
    public static void FindAll<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var roots in (ReadOnlySpan<List<SceneObject>>)[Kept.RootList, Active.RootList])
        {
            foreach (var root in CollectionsMarshal.AsSpan(roots))
            {
                if (includeInactive || root.Active)
                {
                    root.FindAllInChildren(found, includeInactive);
                }
            }
        }
    }

    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Roots.Where(root => includeInactive || root.Active).SelectMany(root => root.Descendants(includeInactive));

    public static SceneObject? FindByName(string name) => FirstIn(Kept.RootList, name, byTag: false) ?? FirstIn(Active.RootList, name, byTag: false);

    public static SceneObject? FindByTag(string tag) => FirstIn(Kept.RootList, tag, byTag: true) ?? FirstIn(Active.RootList, tag, byTag: true);

    public static SceneObject[] FindAllByTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var roots in (ReadOnlySpan<List<SceneObject>>)[Kept.RootList, Active.RootList])
        {
            foreach (var root in CollectionsMarshal.AsSpan(roots))
            {
                if (root.Active)
                {
                    Collect(root);
                }
            }
        }

        return [.. found];

        void Collect(SceneObject target)
        {
            if (target.Tag == tag)
            {
                found.Add(target);
            }

            foreach (var child in target.ChildSpan)
            {
                if (child.Active)
                {
                    Collect(child);
                }
            }
        }
    }

    private static T? FindIn<T>(List<SceneObject> roots, bool includeInactive) where T : class
    {
        foreach (var root in CollectionsMarshal.AsSpan(roots))
        {
            if ((includeInactive || root.Active) && root.FindInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static int CountIn<T>(List<SceneObject> roots, bool includeInactive) where T : class
    {
        var count = 0;
        foreach (var root in CollectionsMarshal.AsSpan(roots))
        {
            count += includeInactive || root.Active ? root.CountInChildren<T>(includeInactive) : 0;
        }

        return count;
    }

    private static void FillFrom<T>(List<SceneObject> roots, T[] found, ref int filled, bool includeInactive) where T : class
    {
        foreach (var root in CollectionsMarshal.AsSpan(roots))
        {
            if (includeInactive || root.Active)
            {
                root.FillFromChildren(found, ref filled, includeInactive);
            }
        }
    }

    /// <summary>The first active object, depth first, of that name or tag.</summary>
    private static SceneObject? FirstIn(List<SceneObject> roots, string text, bool byTag)
    {
        foreach (var root in CollectionsMarshal.AsSpan(roots))
        {
            if (root.Active && First(root) is { } found)
            {
                return found;
            }
        }

        return null;

        SceneObject? First(SceneObject target)
        {
            if ((byTag ? target.Tag : target.Name) == text)
            {
                return target;
            }

            foreach (var child in target.ChildSpan)
            {
                if (child.Active && First(child) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
    }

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

using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>
/// A named, posed node that carries components. A new one is a template: it lies outside any scene and gets no callbacks
/// until it is copied by <see cref="Instantiate(SceneObject?)"/> or parented to an object that is in one.
/// </summary>
public sealed partial class SceneObject(string name = "") : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private bool destroying;

    /// <summary>
    /// Raised for an object in a scene when its parent, sibling order, active state or components change, or it is destroyed.
    /// </summary>
    public static event Action<SceneObject>? HierarchyChanged;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;

    /// <summary>0..31; masks hold one bit for each.</summary>
    public int Layer { get; set; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own switch; see also <see cref="ActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                UpdateActivity();
            }
        }
    } = true;

    /// <summary>In a scene, with its own switch and those of all its parents on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The children for per-frame loops that must not allocate; do not change the hierarchy while holding it.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    public ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The place among the parent's children; values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
                NotifyHierarchyChanged();
            }
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Makes an empty object in the active scene, or under a parent.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        created.MoveTo(parent, parent is null ? Scenes.Active : parent.Scene);
        return created;
    }

    /// <summary>Attaches a component; on an active object its create and enable run inside the call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Object is not null)
        {
            throw new InvalidOperationException($"{component} cannot also be added to {this}.");
        }

        component.Object = this;
        components.Add(component);
        if (IsDestroyed)
        {
            component.MarkDestroyed();
        }

        component.UpdateState();
        NotifyHierarchyChanged();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adopts an object, keeping its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Makes an empty child on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new SceneObject(name) { Layer = Layer, LocalPosition = localPosition });

    /// <summary>Moves the object to the end of another's children, or with null to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || destroying || parent is { destroying: true })
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");
        }

        if (keepWorldPose)
        {
            RebasePose(parent);
        }

        MoveTo(parent, parent is null ? Scene : parent.Scene);
    }

    /// <summary>Whether this is the given object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Lets the object's whole tree survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Root is { Scene: not null, destroying: false } root && root.Scene != Scenes.Kept)
        {
            root.MoveTo(null, Scenes.Kept);
        }
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        children.ForEach(child => child.SetLayerRecursively(layer));
    }

    public override void DestroyNow()
    {
        if (!destroying)
        {
            DestroyTogether([this]);
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Every component hears of its end before any is marked destroyed, so that they can still unlink from each other.</summary>
    internal static void DestroyTogether(SceneObject[] roots)
    {
        var doomed = roots.SelectMany(root => root.Descendants(includeInactive: true)).ToList();
        doomed.ForEach(target => target.destroying = true);
        var ending = doomed.SelectMany(target => target.components).ToList();
        doomed.ForEach(target => target.ActiveInHierarchy = false);
        ending.ForEach(component => component.UpdateState());
        ending.ForEach(component => component.TearDown());
        foreach (var root in roots)
        {
            root.NotifyHierarchyChanged();
            root.RebasePose(null);
            root.Siblings?.Remove(root);
            root.Parent = null;
        }

        foreach (var target in doomed)
        {
            target.components.ForEach(component => component.MarkDestroyed());
            target.IsDestroyed = true;
            target.Scene = null;
        }
    }

    /// <summary>Brings several trees to life at once, so that each can already find the others in its create callback.</summary>
    internal static void EnterTogether(SceneObject[] roots, Scene scene)
    {
        var changed = new List<Component>();
        foreach (var root in roots)
        {
            root.Relink(null, scene);
            root.CollectActivityChanges(changed);
            root.NotifyHierarchyChanged();
        }

        changed.ForEach(component => component.UpdateState());
    }

    internal void Detach(Component component)
    {
        if (components.Remove(component))
        {
            NotifyHierarchyChanged();
        }
    }

    private void MoveTo(SceneObject? parent, Scene? scene)
    {
        NotifyHierarchyChanged();
        Relink(parent, scene);
        UpdateActivity();
    }

    private void Relink(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        InvalidatePose();
    }

    private void SetScene(Scene? scene)
    {
        if (Scene != scene)
        {
            Scene = scene;
            foreach (var child in children)
            {
                child.SetScene(scene);
            }
        }
    }

    /// <summary>The flags of the whole tree change before the first callback, which may change them again.</summary>
    private void UpdateActivity()
    {
        if (Scene is null && !ActiveInHierarchy)
        {
            return;
        }

        var changed = ListPool<Component>.Rent();
        CollectActivityChanges(changed);
        NotifyHierarchyChanged();
        foreach (var component in changed)
        {
            component.UpdateState();
        }

        ListPool<Component>.Return(changed);
    }

    private void CollectActivityChanges(List<Component> changed)
    {
        var active = Active && !destroying && (Parent?.ActiveInHierarchy ?? Scene is not null);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        foreach (var component in components)
        {
            changed.Add(component);
            if (!active)
            {
                component.StopAllRoutines();
            }
        }

        foreach (var child in children)
        {
            child.CollectActivityChanges(changed);
        }
    }

    private void NotifyHierarchyChanged()
    {
        if (Scene is not null)
        {
            HierarchyChanged?.Invoke(this);
        }
    }
}

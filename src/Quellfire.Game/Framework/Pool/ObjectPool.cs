namespace Quellfire.Game;

/// <summary>The component by which an object can live in the <see cref="ObjectPool"/>.</summary>
public interface IPoolObject
{
    /// <summary>What the object was made from; the pool sets it.</summary>
    SceneObject? Template { get; set; }

    /// <summary>Each time the object is handed out.</summary>
    void Init();

    /// <summary>Each time it is put back, before it is switched off.</summary>
    void OnPushToPool();
}

/// <summary>Keeps switched-off copies of templates, so that short-lived objects are reused; the longest waiting goes out first.</summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<SceneObject, Queue<SceneObject>> container = [];

    private static ObjectPool? instance;

    /// <summary>The pool of the loaded scenes, a scene whose objects are pooled carries one; none where no scene does.</summary>
    public static ObjectPool? Instance => SceneSingleton.Find(ref instance);

    public static void Reset() => instance = null;

    /// <summary>Hands out an object of the template; none when none waits and none may or can be made.</summary>
    public SceneObject? PopFromPool(
        SceneObject template, bool forceInstantiate, bool instantiateIfNone, SceneObject? container) =>
        Pop(template, forceInstantiate, instantiateIfNone, container);

    /// <summary>
    /// Takes the object back, or destroys it, and clears the caller's reference. One that did not come from the pool is only given its
    /// new parent.
    /// </summary>
    public void PushToPool(ref SceneObject? item, bool retainObject, SceneObject? newParent)
    {
        Return(item, retainObject, newParent);
        item = null;
    }

    /// <summary>Makes objects ahead of need.</summary>
    public bool AddToPool(SceneObject? template, int count, SceneObject? parent)
    {
        if (template is null)
        {
            return false;
        }

        var added = 0;
        for (var i = 0; i < count; i++)
        {
            if (PopFromPool(template, forceInstantiate: true, instantiateIfNone: false, parent) is { } made)
            {
                SceneObject? item = made;
                PushToPool(ref item, retainObject: true, parent);
                added++;
            }
        }

        return added > 0;
    }

    public SceneObject? CreateObject(SceneObject template, SceneObject? container)
    {
        if (template.Find<IPoolObject>() is null)
        {
            Log.Info("Wrong type of object");
            return null;
        }

        var item = template.Instantiate(container);
        item.Get<IPoolObject>().Template = template;
        return item;
    }

    public Queue<SceneObject>? FindInContainer(SceneObject? template) =>
        template is null ? null : container.TryGetValue(template, out var queue) ? queue : container[template] = [];

    /// <summary>Empties one template's queue.</summary>
    public void ReleaseItems(SceneObject? template, bool destroyObject)
    {
        var queue = FindInContainer(template);
        while (queue is not null && queue.TryDequeue(out var item))
        {
            if (destroyObject)
            {
                item.Destroy();
            }
        }
    }

    /// <summary>Destroys every waiting object.</summary>
    public void ReleasePool()
    {
        foreach (var template in container.Keys)
        {
            ReleaseItems(template, destroyObject: true);
        }

        container.Clear();
    }

    private void Return(SceneObject? item, bool retainObject, SceneObject? newParent)
    {
        if (!item.Exists())
        {
            return;
        }

        if (!retainObject)
        {
            item.Destroy();
            return;
        }

        if (newParent is not null)
        {
            item.SetParent(newParent, keepWorldPose: false);
        }

        if (item.Find<IPoolObject>() is { } pooled)
        {
            FindInContainer(pooled.Template)?.Enqueue(item);
            pooled.OnPushToPool();
            item.Active = false;
        }
    }

    private SceneObject? Pop(SceneObject template, bool forceInstantiate, bool instantiateIfNone, SceneObject? container)
    {
        var item = forceInstantiate ? CreateObject(template, null) : TakeWaiting(template, container);
        if (item is null && instantiateIfNone)
        {
            item = CreateObject(template, container);
        }

        item?.Find<IPoolObject>()?.Init();
        return item;
    }

    private SceneObject? TakeWaiting(SceneObject template, SceneObject? parent)
    {
        if (FindInContainer(template) is not { } queue || !queue.TryDequeue(out var item) || !item.Exists())
        {
            return null;
        }

        item.Active = true;
        item.SetParent(parent, keepWorldPose: false);
        return item;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Engine;

// A search always includes the object it starts from, active or not, so that it works on templates and on pooled copies.
public sealed partial class SceneObject
{
    /// <summary>The first component of a type or interface on this object.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryFind<T>([NotNullWhen(true)] out T? component) where T : class => (component = Find<T>()) is not null;

    /// <summary>A component that the template must have.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T[] FindAll<T>() where T : class => [.. components.Where(component => !component.IsDestroyed).OfType<T>()];

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].Active ? children[i].FindInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>All matches on this object and below it, parents before their children, each object's in their order.</summary>
    public T[] FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        // Counted first, so that the array is the only allocation: the marksman and the scene searches run these in every frame.
        var found = new T[CountInChildren<T>(includeInactive)];
        var filled = 0;
        FillFromChildren(found, ref filled, includeInactive);
        return found;
    }

    /// <summary>As <see cref="FindAllInChildren{T}(bool)"/>, added to a list that the caller keeps.</summary>
    public void FindAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (var child in ChildSpan)
        {
            if (includeInactive || child.Active)
            {
                child.FindAllInChildren(found, includeInactive);
            }
        }
    }

    internal int CountInChildren<T>(bool includeInactive) where T : class
    {
        var count = 0;
        foreach (var component in ComponentSpan)
        {
            count += component is T && !component.IsDestroyed ? 1 : 0;
        }

        foreach (var child in ChildSpan)
        {
            count += includeInactive || child.Active ? child.CountInChildren<T>(includeInactive) : 0;
        }

        return count;
    }

    internal void FillFromChildren<T>(T[] found, ref int filled, bool includeInactive) where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found[filled++] = match;
            }
        }

        foreach (var child in ChildSpan)
        {
            if (includeInactive || child.Active)
            {
                child.FillFromChildren(found, ref filled, includeInactive);
            }
        }
    }

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>A direct child by name, or a deeper one by a path such as "Arm/Hand"; inactive ones count.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildSpan)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object of that name at any depth, this one and inactive ones included.</summary>
    public SceneObject? FindDescendant(string name)
    {
        var found = Name == name ? this : null;
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindDescendant(name);
        }

        return found;
    }

    /// <summary>This object and all below it, parents before their children, as a list that later changes do not affect.</summary>
    public List<SceneObject> Descendants(bool includeInactive = false)
    {
        var found = new List<SceneObject>();
        Collect(this);
        return found;

        void Collect(SceneObject target)
        {
            found.Add(target);
            foreach (var child in target.ChildSpan)
            {
                if (includeInactive || child.Active)
                {
                    Collect(child);
                }
            }
        }
    }
}

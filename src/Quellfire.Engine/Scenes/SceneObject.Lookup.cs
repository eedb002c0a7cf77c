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

    public T[] FindAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Descendants(includeInactive).SelectMany(target => target.components).Where(component => !component.IsDestroyed).OfType<T>()];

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

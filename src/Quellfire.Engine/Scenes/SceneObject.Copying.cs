namespace Quellfire.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies the tree into the active scene, or under a parent, keeping its local pose. Create and enable run inside the call.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Duplicate().Enter(parent);

    /// <summary>Copies the tree to a place in the world, where it already stands when create and enable run.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Duplicate();
        copy.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return copy.Enter(parent);
    }

    /// <summary>Copies the tree as another template: authored state is copied, and references into the tree lead into the copy.</summary>
    public SceneObject Duplicate()
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var originals = new List<Component>();
        var root = CopyStructure(copies, originals);
        foreach (var original in originals)
        {
            TypeLayout.Of(original.GetType()).CopyFields(original, copies[original], copies);
        }

        return root;
    }

    private SceneObject CopyStructure(Dictionary<object, object> copies, List<Component> originals)
    {
        var copy = new SceneObject(Name)
        {
            Tag = Tag,
            Layer = Layer,
            Active = Active,
            LocalPosition = LocalPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };
        copies[this] = copy;
        foreach (var component in components)
        {
            copies[component] = copy.Add((Component)TypeLayout.Of(component.GetType()).Create());
            originals.Add(component);
        }

        foreach (var child in children)
        {
            copy.AddChild(child.CopyStructure(copies, originals));
        }

        return copy;
    }

    private SceneObject Enter(SceneObject? parent)
    {
        if (parent is { destroying: true })
        {
            DestroyNow();
        }
        else
        {
            MoveTo(parent, parent is null ? Scenes.Active : parent.Scene);
        }

        return this;
    }
}

/// <summary>Copying by way of a component or an asset.</summary>
public static class CopyExtensions
{
    /// <summary>Copies the component's object and returns the same component of the copy.</summary>
    public static T Instantiate<T>(this T template, SceneObject? parent = null) where T : Component =>
        Counterpart(template, template.Object.Instantiate(parent));

    public static T Instantiate<T>(
        this T template, Vector3 position, Quaternion rotation, SceneObject? parent = null) where T : Component =>
        Counterpart(template, template.Object.Instantiate(position, rotation, parent));

    /// <summary>An asset of one's own to change, with the same authored state.</summary>
    public static T Duplicate<T>(this T asset) where T : Asset
    {
        var layout = TypeLayout.Of(asset.GetType());
        var copy = layout.Create();
        layout.CopyFields(asset, copy, []);
        return (T)copy;
    }

    private static T Counterpart<T>(T template, SceneObject copy) where T : Component =>
        copy.Components.OfType<T>().ElementAt(Array.IndexOf(template.Object.FindAll<T>(), template));
}

using System.Reflection;

namespace Quellfire.Desktop;

/// <summary>
/// Gets each new object tree ready to be drawn and animated, its hidden parts too: a scope's lens, a rifle's flash, the bullet
/// camera's slug and the clips that move the battle's interface are first used in the middle of a fight, where building them would
/// cost a frame.
/// </summary>
internal sealed class Newcomers(MeshStore meshes, MeshPass pass)
{
    // Walking everything again now and then keeps what has not been shown for a while from being swept.
    private const int FramesBetweenRenewals = 1800;

    private static readonly Dictionary<Type, FieldInfo[]> SpriteFields = [];

    private readonly HashSet<SceneObject> walked = [];
    private (Scene Scene, int Frame) renewed;

    public void Prepare()
    {
        if (renewed.Scene != Scenes.Active || Graphics.Frame - renewed.Frame >= FramesBetweenRenewals)
        {
            walked.Clear();
            renewed = (Scenes.Active, Graphics.Frame);
        }

        Walk(Scenes.Kept.Roots);
        Walk(Scenes.Active.Roots);
    }

    private void Walk(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (walked.Add(roots[i]))
            {
                Prepare(roots[i]);
            }
        }
    }

    private void Prepare(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case MeshRenderer renderer:
                    meshes.Prepare(renderer);
                    pass.Prepare(renderer);
                    break;
                case Image { Sprite: { } sprite }:
                    sprite.Prepare();
                    break;
                case ClipDriver driver:
                    driver.Prepare();
                    break;
            }

            PrepareNamedSprites(node.Components[i]);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Prepare(node.Children[i]);
        }
    }

    /// <summary>Sprites that a component swaps in later, such as the aim button's look while scoped.</summary>
    private static void PrepareNamedSprites(Component component)
    {
        foreach (var field in SpriteFieldsOf(component.GetType()))
        {
            switch (field.GetValue(component))
            {
                case Sprite sprite:
                    sprite.Prepare();
                    break;
                case IEnumerable<Sprite?> sprites:
                    foreach (var sprite in sprites)
                    {
                        sprite?.Prepare();
                    }

                    break;
            }
        }
    }

    private static FieldInfo[] SpriteFieldsOf(Type type)
    {
        if (!SpriteFields.TryGetValue(type, out var fields))
        {
            SpriteFields[type] = fields = [.. TypeLayout.Of(type).Members.Select(member => member.Field).Where(field =>
                typeof(Sprite).IsAssignableFrom(field.FieldType) || typeof(IEnumerable<Sprite?>).IsAssignableFrom(field.FieldType))];
        }

        return fields;
    }
}

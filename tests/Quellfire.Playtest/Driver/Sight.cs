namespace Quellfire.Playtest;

/// <summary>What a player could see on the screen, and reach, as of the last frame.</summary>
public static class Sight
{
    internal const float FaintestSeen = 0.05f;

    /// <summary>The labels with a text, frontmost first. One behind a popup counts; one faded, clipped or off screen does not.</summary>
    public static IEnumerable<Label> Labels() => UiTree.Canvases.SelectMany(canvas => canvas.Graphics).Reverse()
        .Where(placed => placed.Graphic is Label { Text.Length: > 0, IsDestroyed: false } && IsShown(placed))
        .Select(placed => (Label)placed.Graphic);

    /// <summary>The pictures, frontmost first, by the same measure as the labels.</summary>
    public static IEnumerable<Image> Images() => UiTree.Canvases.SelectMany(canvas => canvas.Graphics).Reverse()
        .Where(placed => placed.Graphic is Image { Sprite: not null } && IsShown(placed))
        .Select(placed => (Image)placed.Graphic);

    /// <summary>The objects that take a click and can be reached, in the scene's order.</summary>
    public static IEnumerable<SceneObject> Clickables() =>
        Scenes.Objects().Where(target => target.Find<IClickHandler>() is not null && Pointers.Reachable(target, out _));

    /// <summary>Drawn, not faded out, not wholly clipped, and on the screen unless it stands in the world.</summary>
    internal static bool IsShown(PlacedGraphic placed)
    {
        var bounds = placed.Graphic.Layout.WorldBounds;
        return placed.Graphic.Object.ActiveInHierarchy
            && placed.Alpha * placed.Graphic.Color.A > FaintestSeen
            && (placed.Clip?.Overlaps(bounds) ?? true)
            && (bounds.Overlaps(Rect.At(default, Screen.Size)) || placed.Graphic.Object.FindInParents<Canvas>() is { InWorld: true });
    }
}

/// <summary>Something to point at: an object, a component, or a text that is a label's, an object's name or the end of its path.</summary>
public sealed class Target(string description, Func<IEnumerable<SceneObject>> find)
{
    public static implicit operator Target(string text) => new($"\"{text}\"", () => Scenes.Objects().Where(target => Fits(target, text)));

    public static implicit operator Target(SceneObject target) => new(target.ToString(), () => [target]);

    public static implicit operator Target(Component target) => target.Object;

    /// <summary>Where a finger could press it; null when nowhere.</summary>
    public Vector2? Point
    {
        get
        {
            foreach (var candidate in Candidates)
            {
                if (Pointers.Reachable(candidate, out var point))
                {
                    return point;
                }
            }

            return null;
        }
    }

    /// <summary>Those that belong to a control come first, so that a button wins over a heading with the same words.</summary>
    internal IEnumerable<SceneObject> Candidates => find().OrderBy(candidate => candidate.FindInParents<IPointerDownHandler>() is null);

    public override string ToString() => description;

    private static bool Fits(SceneObject target, string text) => target.Name == text
        || (text.EndsWith($"/{target.Name}", StringComparison.Ordinal) && $"/{target}".EndsWith($"/{text}", StringComparison.Ordinal))
        || (target.Find<Label>() is { Enabled: true } label && label.PlainText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase));
}

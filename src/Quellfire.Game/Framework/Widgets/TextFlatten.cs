namespace Quellfire.Game;

/// <summary>Lifts texts out of their hierarchy, to stay in view while it is switched off, and puts them back.</summary>
public sealed class TextFlatten : Component
{
    public required SceneObject targetTransform;
    public Graphic[] texts = [];
    public Animator[] stopAnimators = [];
    public Canvas[] disableCanvases = [];

    private SceneObject?[] parents = [];
    private int[] siblingIndexes = [];

    public bool IsFlattened { get; private set; }

    public void Flatten()
    {
        if (IsFlattened)
        {
            return;
        }

        parents = [.. texts.Select(text => text.Object.Parent)];
        siblingIndexes = [.. texts.Select(text => text.Object.SiblingIndex)];
        SetFlattened(true);
        foreach (var text in texts)
        {
            text.Object.SetParent(targetTransform);
            text.Object.SiblingIndex = targetTransform.Children.Count - 1;
        }
    }

    public void Restore()
    {
        if (!IsFlattened)
        {
            return;
        }

        // From the front of each parent on, or a later text's place would not exist yet.
        foreach (var i in Enumerable.Range(0, texts.Length).OrderBy(i => siblingIndexes[i]))
        {
            texts[i].Object.SetParent(parents[i]);
            texts[i].Object.SiblingIndex = siblingIndexes[i];
        }

        SetFlattened(false);
    }

    private void SetFlattened(bool flattened)
    {
        IsFlattened = flattened;
        foreach (var component in stopAnimators.Concat<Component>(disableCanvases))
        {
            component.Enabled = !flattened;
        }
    }
}

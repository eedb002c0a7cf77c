namespace Quellfire.Game;

/// <summary>Lifts texts out of their hierarchy, to stay in view while it is switched off, and puts them back.</summary>
public sealed class TextFlatten : Component
{
    public required SceneObject targetTransform;
    // Empty rather than absent: a template that holds no animators or canvases would otherwise fail at its first flatten.
    public Graphic[] texts = [];
    public Animator[] stopAnimators = [];
    public Canvas[] disableCanvases = [];

    private SceneObject?[] parents = [];
    private int[] siblingIndexes = [];

    public bool IsFlattened { get; private set; }

    public void Flatten()
    {
        // Checked before the texts' places are taken: taken again while the texts are lifted out, every text's place would be the
        // target, and restoring would leave them all there.
        if (IsFlattened)
        {
            return;
        }

        parents = [.. texts.Select(text => text.Object.Parent)];
        siblingIndexes = [.. texts.Select(text => text.Object.SiblingIndex)];
        SwitchHeld(on: false);
        foreach (var text in texts)
        {
            text.Object.SetParent(targetTransform);
            text.Object.SiblingIndex = targetTransform.Children.Count - 1;
        }

        IsFlattened = true;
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

        SwitchHeld(on: true);
        IsFlattened = false;
    }

    protected override void OnCreate() => (parents, siblingIndexes) = (new SceneObject?[texts.Length], new int[texts.Length]);

    private void SwitchHeld(bool on)
    {
        foreach (var component in stopAnimators.Concat<Component>(disableCanvases))
        {
            component.Enabled = on;
        }
    }
}

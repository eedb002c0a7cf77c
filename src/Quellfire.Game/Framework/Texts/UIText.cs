using System.Collections;

namespace Quellfire.Game;

/// <summary>Puts the app's name in place of the "{0}" in a label.</summary>
public sealed class UIText : Component
{
    public required Label txtContent;

    protected override void OnEnable() => StartRoutine(FillInName());

    private IEnumerator FillInName()
    {
        // By the next frame the label has been given its translation.
        yield return Wait.Frame;
        txtContent.Text = string.Format(txtContent.Text, App.ProductName);
    }
}

using System.Globalization;

namespace Quellfire.Engine;

/// <summary>
/// Keeps the label on its object reading a term in the chosen language, until other code gives the label a text of its own.
/// </summary>
public sealed class LocalizedText : Component
{
    [Authored] private string shown = "";

    [Term]
    public string? Term { get; set; }

    /// <summary>What fills the term's placeholder, so that each language puts it where its words need it ("Day 1", "1日目").</summary>
    public string? Argument { get; set; }

    protected override void OnEnable()
    {
        Localization.LanguageChanged += OnLanguageChanged;
        Show();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(Language language) => Show();

    private void Show()
    {
        if (Object.Find<Label>() is { } label && label.Text == shown && Term is not null)
        {
            var text = Localization.Get(Term) ?? Term;
            label.Text = shown = Argument is null ? text : string.Format(CultureInfo.CurrentCulture, text, Argument);
        }
    }
}

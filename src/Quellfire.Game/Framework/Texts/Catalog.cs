namespace Quellfire.Game;

/// <summary>
/// The case rules of the text catalogs. Each looks its term up anew, so that a change of language shows at once,
/// and gives the built-in text, as it is written, whenever the lookup or the case rule fails.
/// </summary>
public static class Catalog
{
    /// <summary>A term that no table has gives the empty text, not the built-in one.</summary>
    /// <remarks>
    /// Handing back no text at all would break the callers: they format, measure and join these texts, and a missing one
    /// would throw there, so an untranslated term reads as the empty text.
    /// </remarks>
    public static string Plain([Term] string term, string builtIn = "") => Read(term, builtIn, text => text ?? "");

    /// <summary>Also gives the built-in text for a term that no table has.</summary>
    public static string Upper([Term] string term, string builtIn = "") =>
        Read(term, builtIn, text => text is null ? null : Localization.Language.ToUpper(text));

    public static string UpperFirst([Term] string term, string builtIn = "") => Read(term, builtIn, MorvaneExtensions.ToUpperFirst);

    public static string Title([Term] string term, string builtIn = "") => Read(term, builtIn, MorvaneExtensions.ToTitle);

    private static string Read(string term, string builtIn, Func<string?, string?> caseRule)
    {
        try
        {
            return caseRule(Localization.Get(term)) ?? builtIn;
        }
        catch (Exception)
        {
            // Whatever goes wrong with the tables or the case rule, a label still gets its text.
            return builtIn;
        }
    }
}

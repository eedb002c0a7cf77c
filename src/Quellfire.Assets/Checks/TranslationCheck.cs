using System.Text.RegularExpressions;

namespace Quellfire.Assets;

/// <summary>No language but English shows a text that is still the English one, save for names and words it writes the same way.</summary>
public sealed partial class TranslationCheck : AssetCheck
{
    /// <summary>The game's and its places' names, and the signs that every language writes in Latin letters.</summary>
    private static readonly HashSet<string> Everywhere = Words("Quellfire Shrike Varga Port Halyard OK XP PvP PvE min");

    public override void Run(PackedAssets assets, Faults faults)
    {
        var english = TextTables.Read(Language.English);
        foreach (var language in Language.All.Where(language => language != Language.English))
        {
            var allowed = Words(language.SharedWords);
            foreach (var (term, text) in TextTables.Read(language))
            {
                faults.Require(
                    english.GetValueOrDefault(term) != text || Words(text).All(word => Everywhere.Contains(word) || allowed.Contains(word)),
                    $"Texts/{language.Code}",
                    $"\"{term}\" is still the English \"{text}\"");
            }
        }
    }

    /// <summary>The words of a text in lower case, without its placeholders, figures and signs.</summary>
    private static HashSet<string> Words(string text) =>
        [.. Letters().Matches(Placeholder().Replace(text, " ")).Select(match => match.Value.ToLowerInvariant())];

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Letters();

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}

using System.Text.RegularExpressions;

namespace Quellfire.Assets;

/// <summary>No language but English shows a text that is still the English one, save for names and words it writes the same way.</summary>
public sealed partial class TranslationCheck : AssetCheck
{
    /// <summary>The game's and its places' names, and the signs that every language writes in Latin letters.</summary>
    private static readonly HashSet<string> Everywhere = Words("Quellfire Shrike Varga Port Halyard OK XP PvP PvE min");

    /// <summary>Words that a language has taken from English, or shares with it, letter for letter.</summary>
    private static readonly Dictionary<string, HashSet<string>> Shared = new()
    {
        ["de"] = Words("Arsenal Bonus Chat Computer Global Gold Grenadier Jackpot Jeep Jeeps Lobby Name Offline Online Region Server Start "
            + "System Tickets Tutorial Version Zoom"),
        ["es"] = Words("Arsenal Chat Error Global Jackpot Jeep Jeeps Ranking Tutorial Zoom"),
        ["fr"] = Words("Arsenal Bandage Bonus Chat Colonel Drone Duel Duos Grenades Grenadier Grenadiers Gyroscope Jackpot Jeep Jeeps "
            + "Lieutenant Max Mission Missions Mode Modes Notification Poison Protection Score Tickets Version Zoom"),
        ["id"] = Words("Arsenal Bonus Chat Data Drone Duel Global Jackpot Level Mode Offline Online Server Tank Tutorial Zoom"),
        ["ms"] = Words("Arsenal Bonus Data Duel Global Jackpot Tutorial"),
        ["pt"] = Words("Arsenal Chat Drone Global Jackpot Offline Online Ranking Tutorial Zoom"),
        ["tr"] = Words("Bonus Tank"),
        ["vi"] = Words("Drone"),
    };

    public override void Run(PackedAssets assets, Faults faults)
    {
        var english = TextTables.Read(Language.English);
        foreach (var language in Language.All.Where(language => language != Language.English))
        {
            var allowed = Shared.GetValueOrDefault(language.Code, []);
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

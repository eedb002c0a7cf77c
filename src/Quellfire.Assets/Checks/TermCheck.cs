/*
 * Gathers the text terms named by compiled code, by packed objects and by the shared
 * configuration, and looks each one up in the English table. It then compares every language's
 * table with the English one in both directions, placeholders included. The three NamedBy methods
 * yield pairs of user and term in the same shape, so Run can join them and name the place that
 * uses a missing term.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>English has every term that code, templates or the configuration name, and every other language has the same terms.</summary>
public sealed class TermCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        var english = TextTables.Read(Language.English);
        foreach (var (user, term) in NamedByCode().Concat(NamedByTemplates(assets)).Concat(NamedByConfiguration(assets)))
        {
            // An unset or empty term passes, as it asks for no text.
            faults.Require(string.IsNullOrEmpty(term) || english.ContainsKey(term), user, $"the term \"{term}\" is not in Texts/en");
        }

        foreach (var language in Language.All)
        {
            var (table, folder) = (TextTables.Read(language), $"Texts/{language.Code}");
            // This loop finds terms missing from the translation. The next one finds terms that
            // English lacks.
            foreach (var term in english.Keys)
            {
                faults.Require(table.ContainsKey(term), folder, $"\"{term}\" is not translated");
            }

            foreach (var (term, text) in table)
            {
                // A placeholder that English lacks gets no argument and formatting throws; one left out drops a figure from the text.
                faults.Require(
                    english.TryGetValue(term, out var original) && Placeholders(text).SetEquals(Placeholders(original)),
                    folder,
                    $"\"{term}\" is not in Texts/en, or has other placeholders there");
            }
        }
    }

    /// <summary>
    /// Takes the whole placeholder with its format: "{0} of {1:N0}" gives "{0}" and "{1:N0}". As a
    /// set it ignores order and repetition, so a translation may move a placeholder or use it twice
    /// but may not change its format.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. Regex.Matches(text, @"\{\d[^}]*\}").Select(match => match.Value)];

    /// <summary>
    /// Only string literals in the assembly of GameBoot are seen; a term put together at run time
    /// does not appear here.
    /// </summary>
    private static IEnumerable<(object User, string? Term)> NamedByCode() =>
        Il.LiteralsPassed(typeof(GameBoot).Assembly, parameter => parameter.IsDefined(typeof(TermAttribute)))
            .Select(use => ((object)$"{use.Caller.DeclaringType?.FullName}.{use.Caller.Name}", (string?)use.Text));

    /// <summary>
    /// Grouping by type looks for the attribute once for each type instead of once for each object.
    /// A member may hold one string or a sequence of them. A string is a sequence of characters and
    /// not of strings, so it takes the second branch, as does null.
    /// </summary>
    private static IEnumerable<(object User, string? Term)> NamedByTemplates(PackedAssets assets) =>
        from owner in assets.All<EngineObject>()
        group owner by owner.GetType() into kind
        from member in TypeLayout.Of(kind.Key).Members
        where member.Member.IsDefined(typeof(TermAttribute))
        from owner in kind
        let value = member.Field.GetValue(owner)
        from term in value as IEnumerable<string?> ?? [value as string]
        select ((object)owner, term);

    /// <summary>
    /// The file is deserialized once, and each record in it is asked for its terms. The user names
    /// the file and the record's type.
    /// </summary>
    private static IEnumerable<(object User, string? Term)> NamedByConfiguration(PackedAssets assets) =>
        from file in assets.Files
        where file.Key == "shared_data.bytes"
        from record in RecordsIn(ConfigDataProtobufSerializer.Deserialize<GameConfig>(file.Value))
        from term in TermsOf(record)
        select ((object)$"{file.Key}, {record.GetType().Name}", term);

    /// <summary>The members of each record that the screens look up as terms.</summary>
    private static string?[] TermsOf(object record) => record switch
    {
        ModeGroupConfig group => [group.Name],
        ModeConfig mode => [mode.Name],
        MapConfig map => [map.Name, map.Description],
        RoomConfig mission => [mission.Name, mission.Description],
        FightConfig fight => [fight.Name, fight.Description],
        QuestInfo quest => [quest.Title],
        Tips tip => [tip.Title, tip.Content],
        Armor armor => [armor.Name, armor.Description],
        Booster booster => [booster.Name, booster.Description],
        Ticket ticket => [ticket.Name, ticket.Description],
        Supporter supporter => [supporter.Description],
        Money money => [money.Name],
        PromotionPack pack => [pack.Name, pack.Detail],
        EventData offer => [offer.Title],
        EnemyStats { BotName: { Length: > 0 } name } => [FighterName.TermOf(name)],
        _ => [],
    };

    /// <summary>
    /// Descends through public instance fields and yields each object before what it holds. Strings
    /// must be stopped first, being enumerable themselves. Dictionaries need their own case before
    /// IEnumerable: enumerated directly they give key-value structs, which the first case would
    /// discard along with all records inside.
    /// </summary>
    private static IEnumerable<object> RecordsIn(object? value) => value switch
    {
        null or string or ValueType => [],
        IDictionary map => RecordsIn(map.Values),
        IEnumerable items => items.Cast<object?>().SelectMany(RecordsIn),
        _ => value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .SelectMany(field => RecordsIn(field.GetValue(value))).Prepend(value),
    };
}

using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Quellfire.Engine;

/// <summary>Turns terms into texts of the chosen language, on any thread.</summary>
public static class Localization
{
    private const string LanguageKey = "localization_language";

    private static readonly ConcurrentDictionary<Language, IReadOnlyDictionary<string, string>> Tables = new();
    private static Func<Language, IReadOnlyDictionary<string, string>?> tableSource = ReadBuiltIn;

    public static event Action<Language>? LanguageChanged;

    public static Language Language { get; private set; } = Language.English;

    /// <summary>Where among the built-in resources a language's table lies, as a JSON object from term to text.</summary>
    public static string ResourcePath(Language language) => $"Texts/{language.Code}";

    /// <summary>Takes the tables from the built-in resources, or from another source, and returns to the language chosen last.</summary>
    public static void Open(Func<Language, IReadOnlyDictionary<string, string>?>? readTable = null)
    {
        tableSource = readTable ?? ReadBuiltIn;
        Tables.Clear();
        Use(Language.Find(StoredSettings.GetString(LanguageKey)) ?? Language.English);
    }

    /// <summary>Chooses a language by its code or its name and remembers it; an unknown one changes nothing.</summary>
    public static void SetLanguage(string? codeOrName)
    {
        if (Language.Find(codeOrName) is { } language && language != Language)
        {
            Use(language);
            StoredSettings.SetString(LanguageKey, language.Code);
            StoredSettings.Save();
            Log.GuardEach(LanguageChanged, language);
        }
    }

    /// <summary>The text in the chosen language, or null where that language does not translate the term.</summary>
    public static string? Get([Term] string? term) => term is null ? null : TableOf(Language).GetValueOrDefault(term);

    /// <summary>Numbers, dates and casing follow the language on every thread, the workers' included.</summary>
    private static void Use(Language language)
    {
        Language = language;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = language.Culture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = language.Culture;
    }

    private static Dictionary<string, string>? ReadBuiltIn(Language language) =>
        Resources.Load<DataAsset>(ResourcePath(language)) is { } file
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(file.Bytes)
            : null;

    private static IReadOnlyDictionary<string, string> TableOf(Language language) =>
        Tables.GetOrAdd(language, static wanted => tableSource(wanted) ?? new Dictionary<string, string>());
}

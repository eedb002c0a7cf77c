namespace Quellfire.Engine;

/// <summary>A language of the interface, known to stored settings by its code and to the settings screen by its name.</summary>
public sealed record Language(string Code, string Name)
{
    public static Language English { get; } = new("en", "English {United States}");

    public static IReadOnlyList<Language> All { get; } =
    [
        new("zh", "Chinese"),
        English,
        new("fr", "French {France}"),
        new("de", "German"),
        new("ko", "Korean"),
        new("hi", "India"),
        new("id", "Indonesian"),
        new("ja", "Japanese"),
        new("pt", "Portuguese {Brazil}"),
        new("ru", "Russian"),
        new("es", "Spanish"),
        new("th", "Thai"),
        new("tr", "Turkish"),
        new("vi", "Vietnamese"),
        new("ar", "Ả rập (Arabic)"),
        new("ms", "Malaysia"),
    ];

    public static Language? Find(string? codeOrName) =>
        All.FirstOrDefault(language => language.Code == codeOrName || language.Name == codeOrName);

    // Turkish has two letters, i/İ and ı/I, where the other alphabets have one.
    private bool KeepsDots => Code == "tr";

    /// <summary>Letter for letter, so the text keeps its length.</summary>
    public string ToUpper(string text) => (KeepsDots ? text.Replace('i', 'İ').Replace('ı', 'I') : text).ToUpperInvariant();

    public string ToLower(string text) => (KeepsDots ? text.Replace('İ', 'i').Replace('I', 'ı') : text).ToLowerInvariant();
}

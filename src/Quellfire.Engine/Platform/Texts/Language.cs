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
}

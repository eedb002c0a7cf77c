using System.Globalization;

namespace Quellfire.Engine;

/// <summary>A language of the interface, known to stored settings by its code and to the settings screen by its name.</summary>
/// <param name="CultureName">The culture that writes this language's numbers and dates and changes the case of its letters.</param>
public sealed record Language(string Code, string Name, string CultureName)
{
    public static Language English { get; } = new("en", "English {United States}", "en-US");

    public static IReadOnlyList<Language> All { get; } =
    [
        new("zh", "Chinese", "zh-CN"),
        English,
        new("fr", "French {France}", "fr-FR"),
        new("de", "German", "de-DE"),
        new("ko", "Korean", "ko-KR"),
        new("hi", "India", "hi-IN"),
        new("id", "Indonesian", "id-ID"),
        new("ja", "Japanese", "ja-JP"),
        new("pt", "Portuguese {Brazil}", "pt-BR"),
        new("ru", "Russian", "ru-RU"),
        new("es", "Spanish", "es-ES"),
        new("th", "Thai", "th-TH"),
        new("tr", "Turkish", "tr-TR"),
        new("vi", "Vietnamese", "vi-VN"),
        // The Emirates write Arabic with the digits and separators that the rest of the interface uses.
        new("ar", "Ả rập (Arabic)", "ar-AE"),
        new("ms", "Malaysia", "ms-MY"),
    ];

    public CultureInfo Culture => CultureInfo.GetCultureInfo(CultureName);

    /// <summary>Whether its script runs from right to left, and with it every line of the interface that mixes scripts.</summary>
    public bool IsRightToLeft { get; } = CultureInfo.GetCultureInfo(CultureName).TextInfo.IsRightToLeft;

    public static Language? Find(string? codeOrName) =>
        All.FirstOrDefault(language => language.Code == codeOrName || language.Name == codeOrName);

    /// <summary>Letter for letter, so the text keeps its length.</summary>
    public string ToUpper(string text) => Culture.TextInfo.ToUpper(text);

    public string ToLower(string text) => Culture.TextInfo.ToLower(text);
}

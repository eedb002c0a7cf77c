using System.Globalization;

namespace Quellfire.Engine;

/// <summary>
/// A language of the interface, known to stored settings by its code and to the settings screen by its name. <see cref="All"/> is the
/// one list of them: its texts, the settings screen's choices, the translation check and the README's list all follow from it.
/// </summary>
/// <param name="CultureName">The culture that writes this language's numbers and dates and changes the case of its letters.</param>
/// <param name="OwnName">What its speakers call it, which the settings screen shows, so that it can be found from any other.</param>
public sealed record Language(string Code, string Name, string CultureName, string OwnName)
{
    public static Language English { get; } = new("en", "English {United States}", "en-US", "English");

    // "India" and "Malaysia" are the names by which the settings have always chosen Hindi and Malay; the screen shows their own.
    public static IReadOnlyList<Language> All { get; } =
    [
        new("zh", "Chinese", "zh-CN", "简体中文"),
        English,
        new("fr", "French {France}", "fr-FR", "Français")
        {
            SharedWords = "Arsenal Bandage Bonus Chat Colonel Drone Duel Duos Grenades Grenadier Grenadiers Gyroscope Jackpot Jeep Jeeps "
                + "Lieutenant Max Mission Missions Mode Modes Notification Poison Protection Score Tickets Version Zoom",
        },
        new("de", "German", "de-DE", "Deutsch")
        {
            SharedWords = "Arsenal Bonus Chat Computer Global Gold Grenadier Jackpot Jeep Jeeps Lobby Name Offline Online Region Server "
                + "Start System Tickets Tutorial Version Zoom",
        },
        new("ko", "Korean", "ko-KR", "한국어"),
        new("hi", "India", "hi-IN", "हिन्दी"),
        new("id", "Indonesian", "id-ID", "Bahasa Indonesia")
        {
            SharedWords = "Arsenal Bonus Chat Data Drone Duel Global Jackpot Level Mode Offline Online Server Tank Tutorial Zoom",
        },
        new("ja", "Japanese", "ja-JP", "日本語"),
        new("pt", "Portuguese {Brazil}", "pt-BR", "Português")
        {
            SharedWords = "Arsenal Chat Drone Global Jackpot Offline Online Ranking Tutorial Zoom",
        },
        new("ru", "Russian", "ru-RU", "Русский"),
        new("es", "Spanish", "es-ES", "Español") { SharedWords = "Arsenal Chat Error Global Jackpot Jeep Jeeps Ranking Tutorial Zoom" },
        new("th", "Thai", "th-TH", "ไทย"),
        new("tr", "Turkish", "tr-TR", "Türkçe") { SharedWords = "Bonus Tank" },
        new("vi", "Vietnamese", "vi-VN", "Tiếng Việt") { SharedWords = "Drone" },
        // The Emirates write Arabic with the digits and separators that the rest of the interface uses.
        new("ar", "Ả rập (Arabic)", "ar-AE", "العربية"),
        new("ms", "Malaysia", "ms-MY", "Bahasa Melayu") { SharedWords = "Arsenal Bonus Data Duel Global Jackpot Tutorial" },
    ];

    /// <summary>Words it has taken from English or shares with it, letter for letter: a text of only these needs no translation.</summary>
    public string SharedWords { get; init; } = "";

    public CultureInfo Culture => CultureInfo.GetCultureInfo(CultureName);

    /// <summary>Whether its script runs from right to left, and with it every line of the interface that mixes scripts.</summary>
    public bool IsRightToLeft { get; } = CultureInfo.GetCultureInfo(CultureName).TextInfo.IsRightToLeft;

    public static Language? Find(string? codeOrName) =>
        All.FirstOrDefault(language => language.Code == codeOrName || language.Name == codeOrName);

    /// <summary>Letter for letter, so the text keeps its length.</summary>
    public string ToUpper(string text) => Culture.TextInfo.ToUpper(text);

    public string ToLower(string text) => Culture.TextInfo.ToLower(text);
}

using System.Text.RegularExpressions;

namespace Quellfire.Playtest;

/// <summary>A kind of fault that a player can see on the screen.</summary>
public enum ScreenFault
{
    /// <summary>A term's key where its text belongs.</summary>
    RawTerm,

    /// <summary>A numbered hole of a format, such as {0}, left unfilled.</summary>
    FormatHole,

    /// <summary>"null", "NaN" or "Infinity" printed for a value.</summary>
    NoValue,

    /// <summary>A lone "?" or "..." standing where a value belongs.</summary>
    Placeholder,

    /// <summary>No typeface has one of the characters, so it shows as a box.</summary>
    MissingGlyph,

    /// <summary>The text ends in dots, or a mask cuts it, because its box is too small.</summary>
    Clipped,

    /// <summary>The text is drawn beyond its box.</summary>
    RunsOut,

    /// <summary>Two visible texts are drawn over each other.</summary>
    Overlap,

    /// <summary>An icon, a badge or another picture is drawn over some of a text's letters.</summary>
    UnderPicture,

    /// <summary>A line ends inside a word of a script that parts its words by spaces, as "SETTING" over "S".</summary>
    BrokenWord,

    /// <summary>The type is smaller than can be read on the standard screen.</summary>
    TooSmall,

    /// <summary>A control reaches beyond the window.</summary>
    OutsideWindow,

    /// <summary>A control is nearer to the window's edge than a finger can comfortably press.</summary>
    NearEdge,

    /// <summary>Something else lies over a control, so that a click there does not reach it.</summary>
    Covered,

    /// <summary>A place for a picture that shows none.</summary>
    EmptyImage,

    /// <summary>A list without a single row, and no line that says why.</summary>
    EmptyList,
}

/// <summary>One fault on one screen: where in the tree it lies, in which language, and what it says.</summary>
public sealed record ScreenFinding(string Screen, string Path, string Language, ScreenFault Fault, string Text)
{
    public override string ToString() => $"{Screen} [{Language}] {Fault} at {Path}: \"{Text}\"";
}

/// <summary>
/// Reads what the interface drew in the last frame, as the renderer drew it, and finds what a player would see as broken:
/// texts that hold no value or do not fit, type too small to read, controls out of reach, and empty pictures and lists.
/// </summary>
public static partial class ScreenCheck
{
    /// <summary>Type height in units of the standard 1280×720 screen.</summary>
    public const float SmallestType = 14;

    /// <summary>Room between a control and the window's edge, in units of the standard screen.</summary>
    public const float EdgeRoom = 8;

    private const float Opaque = 0.9f;

    /// <summary>How opaque a picture must be for the letters under it to be lost.</summary>
    private const float Hiding = 0.5f;

    /// <summary>The share of a letter that a picture must lie over to hide it.</summary>
    private const float HiddenShare = 0.25f;

    /// <summary>Units of the standard screen by which two texts may touch, for the tails and accents of their letters.</summary>
    private const float Touch = 2;

    /// <summary>
    /// Units that a scale other than the standard one loses to rounding: at 1024×576 a distance laid out as 8 units measures a hair
    /// under 8 × 0.8 pixels, and must not count as nearer than 8.
    /// </summary>
    private const float Rounding = 0.01f;

    /// <summary>Elements that show what the game means them to show, each for one kind of finding.</summary>
    private static readonly ScreenException[] Exceptions =
    [
        // A kind of ammunition goes by its configured name on the purchase popup, untranslated, as the turrets and supports do on
        // their cards; the rockets' name is also a term of the arsenal.
        new("E_LPopupBuyAmmo/Frame/Body/Kind/Column/Row/Name", ScreenFault.RawTerm, "the configured name of the ammunition"),

        // A multiplayer battle on any map has as many places as the map that it draws, so the main menu's summary of the choice gives
        // its players as "?" until then.
        new("E_LMainMenu/Content/Play/Panel/Details/Versus/Column/Friends/Label", ScreenFault.Placeholder, "the players of a map still to be drawn"),

        // A mail box tab without mail builds no rows and says nothing; the server sends no purchase mail at all.
        new("E_LMailBox/Content/Body/Panel/Box/List", ScreenFault.EmptyList, "a mail tab that holds no mail"),

        // Nor does a chat channel, or the lobby's chat, in which nobody has written yet.
        new("E_LUIChat/Content/Body/Chat/Messages/Conversation/List", ScreenFault.EmptyList, "a chat channel that holds no lines"),
        new("E_LLobby/Content/Body/Row/Side/Panel/Box/List", ScreenFault.EmptyList, "a lobby chat that holds no lines"),

        // Nor does the campaign result's list of bosses after a battle in which no boss fell.
        new("CampaignResult/Column/Row/Panel/List", ScreenFault.EmptyList, "a campaign battle in which no boss fell"),
    ];

    /// <summary>Everything wrong with what is on the screen now; the screen's name is only for the report.</summary>
    public static IReadOnlyList<ScreenFinding> Findings(string screen)
    {
        var frame = new Frame();
        var findings = new List<ScreenFinding>();
        var language = Localization.Language.Code;
        foreach (var (element, fault, text) in frame.Texts().Concat(frame.Controls()).Concat(frame.Pictures()).Concat(frame.Lists()))
        {
            var path = $"{element}";
            if (!Exceptions.Any(exception => exception.Covers(path, fault)))
            {
                findings.Add(new(screen, path, language, fault, text));
            }
        }

        return findings;
    }

    /// <summary>The faults that lie in a label's words alone, whatever its box.</summary>
    internal static IEnumerable<ScreenFault> WordFaults(string text)
    {
        var plain = text.Trim();
        // A key in capitals can be the text itself in capitals, as "CLAIM" for "Claim".
        if (Localization.Get(plain) is { } meant && !meant.Equals(plain, StringComparison.OrdinalIgnoreCase) || TermKey().IsMatch(plain))
        {
            yield return ScreenFault.RawTerm;
        }

        if (FormatHole().IsMatch(text))
        {
            yield return ScreenFault.FormatHole;
        }

        if (NoValue().IsMatch(text))
        {
            yield return ScreenFault.NoValue;
        }

        if (StandIn().IsMatch(text))
        {
            yield return ScreenFault.Placeholder;
        }
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$")]
    private static partial Regex TermKey();

    [GeneratedRegex(@"\{\d*(?:[,:][^}]*)?\}")]
    private static partial Regex FormatHole();

    [GeneratedRegex(@"\b(?:null|NaN|Infinity)\b")]
    private static partial Regex NoValue();

    /// <summary>
    /// Question marks or dots that touch no letter, vowel sign or digit. A question mark that ends a sentence after a space, as French writes
    /// it, is punctuation and no stand-in.
    /// </summary>
    [GeneratedRegex(@"(?<![\p{L}\p{M}\p{N}])(?:[?？؟]+|\.{3,}|…+)(?![\p{L}\p{M}\p{N}])(?<![\p{L}\p{M}]\s+[?？؟]+(?=\s*$))")]
    private static partial Regex StandIn();

    /// <summary>One element that may show what would otherwise be a finding of one kind.</summary>
    private sealed record ScreenException(string Path, ScreenFault Fault, string Reason)
    {
        /// <summary>The path is the element's own, or its end from a whole name onward, as a cell of a list repeats it.</summary>
        public bool Covers(string path, ScreenFault fault) =>
            fault == Fault && (path == Path || path.EndsWith($"/{Path}", StringComparison.Ordinal));
    }
}

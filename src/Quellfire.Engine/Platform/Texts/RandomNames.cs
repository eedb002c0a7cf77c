/*
 * Joins randomly picked word parts into call signs of 8 to 12 characters or demon names of 6 to
 * 10. Nothing remembers which names were handed out, so the same one can come up twice and a
 * caller that needs unique names must check for itself.
 */
namespace Quellfire.Engine;

/// <summary>Makes up names of 5 to 12 ASCII letters and digits.</summary>
public static class RandomNames
{
    private static readonly string[] Traits =
    [
        "Ash", "Black", "Cold", "Dusk", "Dust", "Far", "Flint", "Frost", "Grey", "Grim", "Iron", "Keen",
        "Lone", "Mist", "Night", "Pale", "Quiet", "Red", "Rust", "Salt", "Slate", "Still", "Storm", "Swift",
    ];

    private static readonly string[] Figures =
    [
        "Adder", "Arrow", "Bear", "Bolt", "Crow", "Drake", "Echo", "Elk", "Fox", "Ghost", "Hare", "Hawk",
        "Heron", "Hound", "Kite", "Lynx", "Moth", "Otter", "Owl", "Pike", "Raven", "Rook", "Wasp", "Wolf",
    ];

    private static readonly string[] DemonStarts = ["Az", "Bal", "Dra", "Gor", "Kar", "Mal", "Mor", "Nex", "Rav", "Sar", "Vor", "Zar"];
    private static readonly string[] DemonMiddles = ["a", "e", "i", "o", "u", "ga", "ke", "mo", "tha", "ze"];
    private static readonly string[] DemonEnds = ["dor", "goth", "kar", "lok", "mon", "nax", "rax", "roth", "thul", "zar"];

    /// <summary>A call sign such as "FrostHeron27".</summary>
    public static string Next() => $"{Pick(Traits)}{Pick(Figures)}{Rng.Range(10, 100)}";

    /// <summary>A darker kind of name, such as "Vorgathul".</summary>
    public static string NextDemon() => Pick(DemonStarts) + Pick(DemonMiddles) + Pick(DemonEnds);

    /// <summary>
    /// The bound passed is the length itself, so this relies on Range leaving out its upper end.
    /// The array must not be empty.
    /// </summary>
    private static string Pick(string[] parts) => parts[Rng.Range(0, parts.Length)];
}

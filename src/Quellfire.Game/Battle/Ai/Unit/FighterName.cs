namespace Quellfire.Game;

/// <summary>
/// A fighter kind's name, as the configuration gives it and as the player reads it. The configured name is what units carry and
/// send; each one also has a term, so the plates, the kill feed and the killer line speak the player's language.
/// </summary>
public static class FighterName
{
    /// <summary>"fighter_" and the name in lower case, its words joined by "_": "Troop carrier" is "fighter_troop_carrier".</summary>
    public static string TermOf(string name) =>
        "fighter_" + string.Join('_', name.ToLowerInvariant().Split([' ', '-'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The name in the current language; one that has no term, as "BOT", is shown as it is.</summary>
    public static string Shown(string? name) => string.IsNullOrEmpty(name) ? "" : Localization.Get(TermOf(name)) ?? name;
}

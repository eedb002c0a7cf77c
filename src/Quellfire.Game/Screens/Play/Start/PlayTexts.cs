namespace Quellfire.Game;

/// <summary>The texts and colours that the lists of modes, maps and missions share.</summary>
public static class PlayTexts
{
    public static readonly Color Chosen = new(1, 0.92156863f, 0.015686275f, 1);

    public static Color ColorFor(bool isChosen) => isChosen ? Chosen : Color.White;

    public static string ComingSoon(string? name) => string.Format(UITextContent.ComingSoon, name);

    public static string RequiresLevel(string? name, int level) => string.Format(UITextContent.RequiresLevel, name, level);

    public static string Level(int level) => $"{"Level".GetTerm().ToUpperFirst()}: {level}";

    public static string LevelRequired(int level, bool isTitled = true) =>
        $"{(isTitled ? "LevelRequired".GetTerm().ToTitle() : "LevelRequired".GetTerm())}: {level}";

    public static string PlayersPerRoom(int players) => string.Format("ui_player_per_room".GetTerm(), players);

    /// <summary>Shows a cost together with its icon, unless there is nothing to pay for yet.</summary>
    public static void ShowEnergy(this Label? energyTxt, int energy, bool isLocked)
    {
        energyTxt?.Text = $"{energy}";
        energyTxt?.Object.Parent?.Active = !isLocked;
    }
}

namespace Quellfire.Game;

/// <summary>The cash of a battle by where it came from.</summary>
public readonly record struct CashLines(int Kill, int Level, int Farm, int Other)
{
    public int Total => Kill + Level + Farm + Other;

    /// <summary>Each line is cut to a whole number before the lines are added up.</summary>
    public CashLines Times(float scale) => new((int)(scale * Kill), (int)(scale * Level), (int)(scale * Farm), (int)(scale * Other));
}

/// <summary>How a result screen's doubling offers are worth more or less by mode.</summary>
public static class DoublingScales
{
    private static BattleConfig? Rules => ConfigDataHelper.GetBattleConfig();

    public static float? Gold =>
        ByMode(Rules?.PVEGoldScaleReward, Rules?.PVPGoldScaleReward, ConfigDataHelper.GetSoloConfig()?.GoldScaleReward);
    public static float? Video => ByMode(Rules?.PVEAdScaleReward, Rules?.PVPAdScaleReward, ConfigDataHelper.GetSoloConfig()?.AdScaleReward);
    public static string GoldCaption => string.Format(ButtonContent.ScaleReward, Gold);
    public static string VideoCaption => string.Format(ButtonContent.ScaleReward, Video);

    /// <summary>
    /// A mode without a scale of its own, such as a hunt, is paid like a mission: the server pays it so, and shown at a plain 2 or
    /// unscaled, the doubled reward was not what the account received.
    /// </summary>
    private static float? ByMode(float? missions, float? versus, float? duel) => Config.PlayerData switch
    {
        { IsPVPMode: true } => versus,
        { IsSoloMode: true } => duel,
        _ => missions,
    };
}

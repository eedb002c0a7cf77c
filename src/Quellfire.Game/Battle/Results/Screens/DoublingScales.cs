namespace Quellfire.Game;

/// <summary>What the configuration says a doubled battle reward is worth, for the kind of battle being played.</summary>
internal static class DoublingScales
{
    private static BattleConfig? Rules => ConfigDataHelper.GetBattleConfig();

    /// <summary>The scale of gold paid for a doubling.</summary>
    public static float? Gold => ByMode(Rules!.PVEGoldScaleReward, Rules.PVPGoldScaleReward, ConfigDataHelper.GetSoloConfig()!.GoldScaleReward);

    /// <summary>The scale of a doubling paid by a video.</summary>
    public static float? Video => ByMode(Rules!.PVEAdScaleReward, Rules.PVPAdScaleReward, ConfigDataHelper.GetSoloConfig()!.AdScaleReward);

    /// <summary>
    /// A mode without a scale of its own, such as a hunt, is paid like a mission: the server pays it so, and shown at a plain 2 or
    /// unscaled, the doubled reward was not what the account received.
    /// </summary>
    private static float? ByMode(float? missions, float? versus, float? duel) =>
        Config.PlayerData.IsPVPMode() ? versus : Config.PlayerData.IsSoloMode() ? duel : missions;
}

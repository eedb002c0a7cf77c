namespace Quellfire.Game;

/// <summary>Who fired the shot that ended the battle for the local player, as the result screens and the death panel name him.</summary>
public static class KillerNames
{
    /// <summary>The name of a campaign stage, or nothing when there is no such stage, no name, or it cannot be looked up.</summary>
    public static string StageName(int stage)
    {
        try
        {
            return ConfigDataHelper.GetCampaignConfigByScore(stage)?.RoomConfig?.Name is { } name ? name.GetTerm().ToTitle() : "";
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <summary>
    /// Whether a last shot was the local player's own. In a campaign the local player is 1, as is the first bot to spawn, so
    /// a bot of that id fired it.
    /// </summary>
    public static bool IsLocalPlayer(int shooterId) =>
        shooterId == InfoExtensions.GetLocalPlayerID()
        && !(Config.PlayerData.IsPVEMode() && BotManager.Instance!.GetBotNetwork(shooterId) is not null);

    /// <summary>Names the player or bot who fired the last shot, and says where it struck.</summary>
    /// <param name="isNormalEnemy">False when the killer is a machine that is known by its weapon alone.</param>
    public static string ShotBy(int shooterId, out string shooterName, out bool isNormalEnemy)
    {
        var caption = CaptionOf(InfoExtensions.GetLocalPlayer().GetDamageSlot());
        isNormalEnemy = true;
        // The local player's own actor number is a bot's in a campaign.
        if (RoomExtensions.GetRoom()?.GetPlayer(shooterId) is { IsLocal: false } player)
        {
            shooterName = player.NickName;
            return caption;
        }

        if (BotManager.Instance?.GetBotNetwork(shooterId) is { } bot)
        {
            shooterName = bot.ShownName;
            isNormalEnemy = bot.state?.enemyStats?.IsSoldier() ?? true;
            return caption;
        }

        // A killer who has left the room, or a bot that has fallen since, is still named: the line is about who, not with what.
        // A player who goes down is written as healed to his bleed-out's health, so one who bleeds out was killed by whoever
        // put him down.
        var (killerId, killer) = PlayerManager.LastKiller;
        shooterName = killerId == shooterId || shooterId == -1 ? killer : "";
        return caption;
    }

    /// <summary>How the shot that killed the local player struck, by the zone it hit.</summary>
    private static string CaptionOf(DamageSlot slot) => slot switch
    {
        DamageSlot.Head => KilledByTerms.Headshot,
        DamageSlot.WallHead => KilledByTerms.WallHead,
        DamageSlot.WallBody or DamageSlot.WallAutopodium => KilledByTerms.WallBody,
        DamageSlot.Eye => KilledByTerms.Eyeshot,
        DamageSlot.WallEye => KilledByTerms.WallEye,
        DamageSlot.Heart => KilledByTerms.Heartshot,
        DamageSlot.WallHeart => KilledByTerms.WallHeart,
        _ => InGameContent.KilledBy,
    };
}

namespace Quellfire.Game;

/// <summary>What ended the battle for the local player, in words.</summary>
/// <param name="IsNormalEnemy">False when nobody is to be named, or the killer is a machine that is known by its weapon alone.</param>
/// <param name="Reason">What ended the battle when nobody did, written where a killer would be.</param>
public readonly record struct KilledByLine(string Caption, string Shooter = "", bool IsNormalEnemy = true, string Reason = "")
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
        && !(Config.PlayerData.IsPVEMode && BotManager.Instance?.GetBotNetwork(shooterId) is not null);

    /// <summary>A caption that names no killer.</summary>
    public static KilledByLine Verdict(string caption) => new(caption, IsNormalEnemy: false);

    /// <summary>Names the player or bot who fired the last shot, and says where it struck.</summary>
    public static KilledByLine ShotBy(int shooterId)
    {
        var caption = KilledByTerms.For(InfoExtensions.GetLocalPlayer().GetDamageSlot());
        // The local player's own actor number is a bot's in a campaign.
        if (RoomExtensions.GetRoom()?.GetPlayer(shooterId) is { IsLocal: false } player)
        {
            return new KilledByLine(caption, player.NickName);
        }

        if (BotManager.Instance?.GetBotNetwork(shooterId) is { } bot)
        {
            return new KilledByLine(caption, bot.ShownName, bot.state?.enemyStats?.IsSoldier() ?? true);
        }

        // A killer who has left the room, or a bot that has fallen since, is still named: the line is about who, not with what.
        // A player who goes down is written as healed to his bleed-out's health, so one who bleeds out was killed by whoever
        // put him down.
        var (killerId, killer) = PlayerManager.LastKiller;
        return new KilledByLine(caption, killerId == shooterId || shooterId == ShooterIds.Healed ? killer : "");
    }

    public void Show(Label? captionLabel, Label? killerLabel)
    {
        captionLabel?.Object.Active = Caption.Length > 0;
        captionLabel?.Text = Caption;
        if (killerLabel is null)
        {
            return;
        }

        if (Reason.Length > 0)
        {
            killerLabel.Text = Reason;
            return;
        }

        var weapon = string.IsNullOrEmpty(PlayerManager.LocalPlayerKilledBy) ? BotManager.GetBotNextName() : PlayerManager.LocalPlayerKilledBy;
        if (Shooter.Length > 0 || IsNormalEnemy)
        {
            killerLabel.Text = Shooter.Length > 0 && IsNormalEnemy
                ? $"{Shooter}<size=30><color=white> {InGameContent.With} </color></size>{weapon}"
                : weapon;
        }
    }
}

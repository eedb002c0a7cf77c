namespace Quellfire.Game;

public sealed partial class UIDeath
{
    /// <summary>How the local player died, as the words between his name and his killer's.</summary>
    /// <param name="isNormalBot">False for a vehicle or an aircraft, whose weapon goes unnamed.</param>
    public static string GetKilledBy(out string shooterName, out bool isNormalBot)
    {
        (shooterName, isNormalBot) = ("", true);
        if (InfoExtensions.GetLocalPlayer() is not { } local || local.GetHealth() > 0)
        {
            return InGameContent.KilledBy;
        }

        var shooter = local.GetShooterId();
        if (CauseWithoutShooter(shooter) is { } cause)
        {
            return cause;
        }

        return KillerNames.ShotBy(shooter, out shooterName, out isNormalBot);
    }

    /// <summary>Writes the line that names the killer.</summary>
    public void Show()
    {
        var name = InfoExtensions.GetLocalPlayer()?.NickName;
        var weapon = PlayerManager.LocalPlayerKilledBy;
        var cause = GetKilledBy(out var shooterName, out var isNormalBot);
        if (string.IsNullOrEmpty(weapon) || cause == "")
        {
            return;
        }

        // Lightning strikes with no weapon, and one left from an earlier death is not named with it; the words join as the feed's do.
        // A shot whose shooter has no name reads with its cause rather than with a stand-in name.
        killedByTxt.SetText(cause == InGameContent.DiedBy ? $"{name}{cause}"
            : shooterName == "" ? $"{name} {cause} {weapon}"
            : isNormalBot ? $"{name} {cause} {shooterName} {InGameContent.With} {weapon}"
            : $"{name} {cause} {shooterName}");
    }

    private static string? CauseWithoutShooter(int shooter) => shooter switch
    {
        -21 => Victory(),
        -10 => InGameContent.DiedBy,
        -20 or -30 => "",
        _ => shooter == -5 || KillerNames.IsLocalPlayer(shooter) ? InGameContent.KillMyself : null,
    };

    private static string Victory() => Player.ModeType switch
    {
        ModeType.DeathMatchPVE => Completed(() => ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig?.Name),
        ModeType.BeachHead => Completed(() => ConfigDataHelper.GetBeachHeadConfigByScore(Player.CurrentBeachHeadScore)?.FightConfig?.Name),
        ModeType.SoloWithFriend => InGameContent.KilledBy,
        _ => InGameContent.Win,
    };

    private static string Completed(Func<string?> mission)
    {
        string name;
        try
        {
            name = mission() is { } term ? term.GetTerm().ToTitle() : "";
        }
        catch (Exception)
        {
            name = "";
        }

        return string.Format(InGameContent.MissionComplete, name);
    }
}

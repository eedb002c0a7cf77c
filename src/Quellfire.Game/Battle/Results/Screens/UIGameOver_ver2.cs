using System.Collections;

namespace Quellfire.Game;

/// <summary>The result screen of every mode that has none of its own: who won or killed, the player's figures and the reward.</summary>
public sealed class UIGameOver_ver2 : VersusResultScreen
{
    /// <summary>The tutorial's kills are staged, and so is the damage they took.</summary>
    private const string TutorialDamage = "663";

    public Label? textMyName, textKilledBy, textNickName, textRank, textRank2, textKill, textHeadshot, textWallBag, textLongestShot;

    /// <summary>The battle score.</summary>
    public Label? textSingleKill;

    /// <summary>The damage dealt.</summary>
    public Label? textDoubleKill;

    protected override bool AllowsRematch => !Player.FirstPlay;

    protected override string Final(int value) => $"{value}";

    protected override void OnEnable()
    {
        rewardButton?.Object.Active = false;
        base.OnEnable();
    }

    protected override void Show()
    {
        textMyName?.Text = InfoExtensions.GetNickName();
        if (Player.IsSoloMode)
        {
            KilledByLine.Verdict(GetWin()).Show(textKilledBy, null);
            textNickName?.Text = "";
        }
        else
        {
            GetKilledBy().Show(textKilledBy, textNickName);
        }

        textLongestShot?.Text = $"{PlayerManager.MyLongestShot}";
        textRank?.Text = $"#{UILeaderboard.myRank}";
        textRank2?.Text = $"#{UILeaderboard.myRank}";
        textKill?.Text = $"{Medals.GetKill()}";
        textHeadshot?.Text = $"{Medals.GetHeadShot()}";
        textWallBag?.Text = $"{Medals.GetWallBagKill()}";
        textSingleKill?.Text = Grouped(InfoExtensions.GetLocalPlayer().GetScore());
        // The line read the rifle's damage per bullet once for each hit, whatever each hit did: a head shot that took a whole life read
        // as one bullet's worth. It is the health that the hits took.
        textDoubleKill?.Text = Player.IsTutorialMode ? TutorialDamage
            : Config.PlayerStats is { } stats ? Grouped(stats.EffectiveDamage)
            : "0";
        CountUpReward(withTotal: true);

        textMainMenu?.Text = ButtonContent.MainMenu;
        textReMatch?.Text = ButtonContent.ReMatch;
        textGoldScaleReward?.Text = DoublingScales.GoldCaption;
        textAdmobDoubleReward?.Text = DoublingScales.VideoCaption;
        SignalRManager.Instance?.SetRoomReady(false);
    }

    protected override IEnumerator DestroyAndLoadScene(Action load)
    {
        if (Player.IsSoloMode)
        {
            Config.PlayerStats?.sendSuccess = true;
        }

        return base.DestroyAndLoadScene(load);
    }

    private static string GetWin() => MatchManager.GetWin() ? InGameContent.Winner : InGameContent.Loser;

    private static KilledByLine GetKilledBy()
    {
        if (InfoExtensions.GetLocalPlayer() is not { } local || local.GetHealth() > 0)
        {
            return new KilledByLine(InGameContent.KilledBy);
        }

        return local.GetShooterId() switch
        {
            // Alone in his room a hunter is always the last one standing, which is no win when nothing was shot.
            ShooterIds.Won when Player.ModeType == ModeType.Hunting && Medals.GetKill() == 0 => KilledByLine.Verdict(InGameContent.Loser),
            ShooterIds.Won when !Player.IsPVEMode => KilledByLine.Verdict(InGameContent.Win),
            ShooterIds.Won => KilledByLine.Verdict(
                Player.PvEWin ? string.Format(InGameContent.MissionComplete, KilledByLine.StageName(Medals.CampaignStage)) : ""),
            ShooterIds.Lightning => KilledByLine.Verdict(InGameContent.DiedBy),
            var id when KilledByLine.IsLocalPlayer(id) => KilledByLine.Verdict(InGameContent.KillMyself),
            // Nobody shot a player who gave up or lost by the clock, yet the line named a random bot's name as his killer: a hunt
            // given up read "GRIMADDER62" in large letters. The line names nobody.
            ShooterIds.Lost or ShooterIds.Quit => KilledByLine.Verdict(""),
            ShooterIds.Self => new KilledByLine(""),
            var id => KilledByLine.ShotBy(id),
        };
    }
}

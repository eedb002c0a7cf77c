/*
 * Lays out the battle's result screens and the rating popup. Each screen starts a ResultFrame,
 * fills the heading and its own panels, then calls Complete, which appends the rewards panel and
 * buttons and attaches the screen component. Children appear in the order they are created, so
 * Complete has to come last and moving a statement can move a column or a label. Add builds the
 * screens under the given layout, while Build registers the popup as a layer of its own.
 */
using static Quellfire.Assets.ResultFrame;

namespace Quellfire.Assets;

/// <summary>The screens that end a battle, and the popup in which they ask for a rating.</summary>
public sealed class ResultScreens : AssetModule
{
    /// <summary>
    /// One less than the entries of MedalArt.Bosses, whose first stands for no kind.
    /// </summary>
    private const int BossKinds = 7;
    private const int Places = 20;
    /// <summary>
    /// Width left free at the right of the header and of the player's own row, so that their
    /// columns line up with the rows in the scrolling list.
    /// </summary>
    private const float ScrollBarRoom = 12;

    public static (UIGameOver_ver2 Versus, UIGameOverPVE Campaign, UIGameOverBeachHead BeachHead, UIGameEnd Duel, UILeaderboardGameEnd Standings)
        Add(RectLayout results)
    {
        var (versus, campaign, beachHead) = (Versus(results), Campaign(results), BeachHead(results));
        // One frame yields two components: the result screen on its root and the leaderboard on
        // the table panel inside it.
        var (duel, standings) = SoloDeathMatch(results);
        return (versus, campaign, beachHead, duel, standings);
    }

    public override void Build(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupRating), "rating_title");
        var stars = popup.Body.Row(Space.Small, Align.Center).Height(Space.Row);
        // The five stars are plain icons and take no input; the answer comes from the buttons
        // below.
        for (var star = 0; star < 5; star++)
        {
            stars.Icon(Icons.Star, 40, Palette.Gold);
        }

        popup.Root.Add(new C_LPopupRating
        {
            txtContent = popup.Body.Paragraph("rating_question").Centered(),
            btn_Close = popup.Close,
            btn_Later = popup.Footer.Button("rating_later").Width(200).OnKey(Key.Escape),
            btn_Rate = popup.Footer.MainButton("rating_rate").Width(200),
        });
        pack.AddLayer(new E_LPopupRating { Canvas = popup.Canvas }, inBattle: true);
    }

    private static UIGameOver_ver2 Versus(Component parent)
    {
        var frame = new ResultFrame(parent, "Result", VersusWidth);
        // UserInfo adds new components each time it is read, so read it just once per frame.
        _ = frame.UserInfo; // the screen takes its keeper of the rated flag from its own object
        // The killer's line follows the verdict: with the player's name between them, "KILLED BY" read on into his own name.
        var (verdict, killer, name) = (frame.Verdict(), frame.Subtitle(), frame.PlayerName());
        var figures = frame.Section("result_battle");
        // Some field names differ from what they show: textKilledBy is the verdict, textNickName
        // the killer's line, textSingleKill the score and textDoubleKill the damage. Without a
        // gold offer, Complete leaves the gold button, its labels and its spinner null. The rank
        // is placed in the panel's top right corner.
        return frame.Complete(offersGold: false, screen: new UIGameOver_ver2
        {
            textMyName = name,
            textKilledBy = verdict,
            textNickName = killer,
            textSingleKill = Figure(figures, Icons.Star, "result_score"),
            textKill = Figure(figures, Icons.Skull, "result_kills"),
            textHeadshot = Figure(figures, Icons.Headshot, "result_head_shots"),
            textWallBag = Figure(figures, Icons.Wall, "result_wall_kills"),
            textLongestShot = Figure(figures, Icons.Range, "result_longest_shot"),
            textDoubleKill = Figure(figures, Icons.Explosion, "result_damage"),
            textRank = figures.Number().Colored(Palette.Accent).Aligned(Align.Right)
                .Sized(96, Space.Huge).At(Align.TopRight, Space.Large, Space.Medium),
        });
    }

    /// <summary>
    /// Three panels side by side: figures, bosses and, from Complete, the rewards. The boss panel
    /// gets the larger share of the width through Grow.
    /// </summary>
    private static UIGameOverPVE Campaign(Component parent)
    {
        var frame = new ResultFrame(parent, "CampaignResult", 1200);
        _ = frame.UserInfo; // the screen takes its keeper of the rated flag from its own object
        var (verdict, killer, name) = (frame.Verdict().OfSize(40), frame.Subtitle(), frame.PlayerName());
        var figures = frame.Section("result_battle");
        var bosses = frame.Section("result_bosses").Grow(1.2f);
        var list = bosses.ScrollList().Height(304);
        // All boss rows are made up front and hidden. The icons are the shared Bosses array, so
        // changing an entry would change it for every other user.
        return frame.Complete(new UIGameOverPVE
        {
            textMyName = name,
            textKilledBy = verdict,
            textNickName = killer,
            textScore = Figure(figures, Icons.Star, "result_score"),
            textKill = Figure(figures, Icons.Skull, "result_kills"),
            textHeadshot = Figure(figures, Icons.Headshot, "result_head_shots"),
            textWallBag = Figure(figures, Icons.Wall, "result_wall_kills"),
            textLongestShot = Figure(figures, Icons.Range, "result_longest_shot"),
            textDamage = Figure(figures, Icons.Explosion, "result_damage"),
            UIBossRewards = [.. Enumerable.Range(0, BossKinds).Select(_ => BossRow(list.Content))],
            iconBoss = MedalArt.Bosses,
            itemReward = RewardCells.Slot().PopsIn().Object,
            lowerPanel = bosses.Note("result_bosses_note").Centered().FadesIn().Hidden().Object,
        });
    }

    private static UIBossReward BossRow(Component list)
    {
        var row = list.ListRow(88).PopsIn().Hidden();
        var badge = row.Icon(null, 64);
        // Room for five tickets: 5 x 18 plus four gaps of 2 is 98, inside the 120. The strip is
        // pinned to the row's bottom left corner.
        var tickets = row.Row(2).Sized(120, 18).At(Align.BottomLeft, Space.Small, 2);
        // The initializer also builds the row: the amount and then the four slots are appended
        // after the badge, in the order written. The badge and the amount are wrapped in arrays of
        // one.
        return row.Object.Add(new UIBossReward
        {
            iconBossImg = [badge],
            amountTxt = [row.Strong().Width(28)],
            slots = [.. Enumerable.Range(0, 4).Select(_ => row.Box("Slot").Sized(56, 64).Object)],
            ticketTransforms = [.. Enumerable.Range(0, 5).Select(_ => tickets.Icon(Icons.Ticket, 18, Palette.Gold).Hidden().Object)],
        });
    }

    private static UIGameOverBeachHead BeachHead(Component parent)
    {
        var frame = new ResultFrame(parent, "BeachHeadResult", 960);
        var verdict = frame.Verdict();
        var summary = frame.Heading.Row(Space.Small, Align.Center).Height(40);
        summary.Heading("result_rounds").InCapitals().Colored(Palette.Muted);

        // The round reached and the "/5" after it are two labels that read as one figure; the slash leans into the round's last digit
        // unless a hair of room is left between them.
        var count = summary.Row(2).Hug();
        var (round, rounds) = (count.Number().Colored(Palette.Accent), count.Number());
        summary.Gap(Space.Large);
        summary.Icon(Icons.Timer, Space.Icon, Palette.Muted);
        var figures = frame.Section("result_destroyed");
        _ = frame.UserInfo; // the screen takes its keeper of the rated flag from its own object
        // The time label is created inside this initializer, which runs before Complete and right
        // after the timer icon was added, so the figure stands beside its icon. This screen has no
        // line for the player's name.
        return frame.Complete(new UIGameOverBeachHead
        {
            textResult = verdict,
            textCurrentRound = round,
            textMaxRound = rounds,
            textTime = summary.Number(),
            textSoldier = Figure(figures, Icons.Soldier, "result_soldiers"),
            textJeep = Figure(figures, Icons.Truck, "result_jeeps"),
            textCommander = Figure(figures, Icons.Radio, "result_command_cars"),
            textTank = Figure(figures, Icons.Tank, "result_tanks"),
            textBattleShip = Figure(figures, Icons.Boat, "result_boats"),
            textHelicopter = Figure(figures, Icons.Helicopter, "result_helicopters"),
        });
    }

    private static (UIGameEnd, UILeaderboardGameEnd) SoloDeathMatch(Component parent)
    {
        var frame = new ResultFrame(parent, "SoloResult", 1200);
        frame.Heading.Title("result_standings").OfSize(TextSize.Display).Centered();
        var table = frame.Body.Panel(Space.Medium, Space.Tiny).Grow(2.3f);
        var header = table.Row(Space.Small, Align.Right, new(12, 0)).Height(Space.Icon);
        // These widths must match the cells made in Standing: 56 for the score, then five of 32.
        // Cash follows at 56, and the closing gap covers the 48 of the scale factor, which has no
        // icon, plus the scroll bar's room.
        Array.ForEach(
            [Icons.Star, Icons.Crosshair, Icons.Skull, Icons.Headshot, Icons.Heart, Icons.Eye],
            icon => header.Box().Width(Column(icon)).Icon(icon, 20, Palette.Muted));
        header.Box().Width(56).Icon(Icons.Cash, 20, Palette.Cash);
        header.Gap(48 + ScrollBarRoom);
        var places = table.ScrollList(gap: Space.Tiny).Height(304).Content;
        var footer = table.Row(0).Height(Space.Control);
        // The player's own row is in the footer, outside the scrolling list, so it stays in view
        // however far the list is scrolled.
        var own = Standing(footer, Palette.Accent);
        footer.Gap(ScrollBarRoom);
        // Index 0 is the player's own row and 1 to 20 are the places, so a place number can serve
        // as the index.
        var board = table.Object.Add(new UILeaderboardGameEnd
        {
            // A place shows when somebody holds it.
            uiLeaderboardPlayers = [own, .. Enumerable.Range(0, Places).Select(_ => Standing(places, Palette.Text).Hidden())],
        });

        // Made before Complete, so it stands left of the video offer in the same row; Complete
        // then moves the gold offer in front of both.
        var take = frame.Offer(Icons.Cash, "TakeReward");
        _ = frame.UserInfo; // the screen takes its keeper of the rated flag from its own object
        var result = frame.Complete(new UIGameEnd { getRewardBtn = take, textNormalReward = CaptionOf(take) });

        return (result, board);

        static float Column(Sprite icon) => icon == Icons.Star ? 56 : 32;
    }

    /// <summary>
    /// Builds one row of the standings, used for the listed places and for the player's own.
    /// Initializer entries run in the order written and each appends a child, so reordering the
    /// assignments reorders the columns, away from the header's icons. The name grows and so pushes
    /// the figures to the right edge; it is shown without markup because players choose it.
    /// </summary>
    private static UILeaderboardPlayer Standing(Component list, Color color)
    {
        var row = list.Row(Space.Small, Align.Left, new(12, 0)).Height(Space.Control).AsSurface(Palette.Raised);
        // Declared ahead because the initializer creates this column for the picture and then
        // reuses it for the name below.
        RectLayout? weapon = null;
        var standing = row.Object.Add(new UILeaderboardPlayer
        {
            playerObjs = row.Object,
            playerIndexs = Cell(24).Bold(),
            playerRegions = row.Icon().Sized(27, 18),
            playerNames = row.Strong().Colored(color).WithoutMarkup().Grow(),
            // The weapon's name stands under its picture.
            weaponIcon = (weapon = row.Column(0, Align.Center).Sized(72, Space.Control)).Icon().Sized(72, 24),
            weaponName = weapon.Label(size: TextSize.Smallest).Colored(Palette.Muted).Centered().Sized(72, 18),
            playerScores = Cell(56).Bold(),
            playerKills = Cell(32),
            playerDeaths = Cell(32),
            playerHeadShots = Cell(32),
            playerHeartShots = Cell(32),
            playerEyeShots = Cell(32),
            cashBonus = Cell(56).Colored(Palette.Cash),
            scaleFactor = Cell(48).OfSize(TextSize.Smallest).Colored(Palette.Muted),
        });
        // Neither image has a sprite yet, so both start disabled; setting a sprite later is not
        // enough to show it, the image must be enabled too.
        standing.playerRegions.Enabled = standing.weaponIcon.Enabled = false;
        return standing;

        Label Cell(float width) => row.Label().Colored(color).Centered().Width(width);
    }
}

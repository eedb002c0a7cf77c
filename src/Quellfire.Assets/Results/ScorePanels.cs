namespace Quellfire.Assets;

/// <summary>The battle screen's panels that keep the score: medals, kill marks, the kill feed and the scoreboard.</summary>
public static class ScorePanels
{
    private const float LineHeight = 26;
    private const float MedalsTop = 196;
    private const float KillMarkSize = 112;

    // The lowest that a score line may reach, above the crosshair in the middle of the screen.
    private const float LinesBottom = 336;

    public static (UIBattleActivity Feed, UILeaderboard Scoreboard) Add(RectLayout panels)
    {
        AddKillMarks(panels);
        AddMedals(panels);
        return (Feed(panels), Scoreboard(panels));
    }

    /// <summary>
    /// The score lines make way for the banners in their band: while one shows, they stand under it. The kill marks, which would stand
    /// in the middle of the round's banner, stand over it, under the clock.
    /// </summary>
    public static void MakeWayForBanners(BattleScreen screen)
    {
        var medals = screen.Panels.Object.FindInChildren<UIBattleMedalManager>(includeInactive: true)!;
        var banners = new List<(SceneObject Banner, float Bottom)>
        {
            (screen.Hub.UIMatch.matchStatusImage.Object, ClockPanels.BannerTop + ClockPanels.BannerHeight),
        };
        if (screen.Hub.UIMission is { } mission)
        {
            banners.Add((mission.myAnimator, NoticePanels.VerdictTop + NoticePanels.VerdictHeight));
        }

        var marks = screen.Panels.Object.FindInChildren<UIKillmarkManager>(includeInactive: true)!;
        (marks.Banner, marks.BannerRise) = (banners[0].Banner, KillMarkSize + Space.Small);
        medals.Banners = [.. banners.Select(banner => new BannerRoom(
            banner.Banner, banner.Bottom + Space.Small - MedalsTop, (int)((LinesBottom - banner.Bottom - Space.Small + 2) / (LineHeight + 2))))];
    }

    /// <summary>A clip that plays by itself whenever its piece is switched on.</summary>
    public static T Playing<T>(this T piece, AnimationClip clip) where T : Component
    {
        piece.Object.Add(new Animator { Controller = new AnimatorController(clip.Name).States(clip) });
        return piece;
    }

    /// <summary>Lands with a punch, holds, and fades before the given time is up.</summary>
    public static T Stamped<T>(this T piece, float seconds) where T : Component
    {
        piece.Fader().CatchesPointer = false;
        return piece.Playing(new AnimationClip("stamp", seconds)
            .Scale("", (0, 1.8f), (0.16f, 0.94f, Ease.InQuad), (0.26f, 1f))
            .Alpha("", (0, 0f), (0.1f, 1f), (seconds - 0.35f, 1f), (seconds, 0f)));
    }

    private static void AddKillMarks(Component panels)
    {
        var marks = panels.Box("KillMarks").Sized(KillMarkSize, KillMarkSize).At(Align.Top, 0, ClockPanels.BannerTop);
        marks.Picture(null).Named("Mark").Sized(KillMarkSize, KillMarkSize).Stamped(2.3f);
        marks.Object.Add(new UIKillmarkManager
        {
            MedalContainer = marks,
            audioClips =
            [
                Sounds.MedalBloodthirsty, Sounds.MedalEyeShot, Sounds.MedalHeadShot, Sounds.MedalHeartShot,
                Sounds.MedalKingslayer, Sounds.MedalWallShot,
                Sounds.MedalTripleHeadShot, Sounds.MedalLowShot, Sounds.MedalKill,
                Sounds.MedalRevenge, Sounds.MedalSecond, Sounds.MedalThird,
            ],
        });
    }

    private static void AddMedals(Component panels)
    {
        var stack = panels.Box("Medals").Sized(420, LineHeight).At(Align.Top, 0, MedalsTop);
        stack.Object.Add(new UIBattleMedalManager
        {
            MedalContainer = stack,
            MedalPrefab = MedalPopup("Medal", 420, Align.Center, Palette.Accent),
            QuestPointPrefab = MedalPopup("QuestPoint", 280, Align.Left, Palette.Good),
            QuestCompletePrefab = MedalPopup("QuestComplete", 280, Align.Left, Palette.Gold),
            ElementSize = LineHeight,
            QuestElementSize = LineHeight,
            Spacing = 2,
        });
    }

    private static SceneObject MedalPopup(string name, float width, Align align, Color bonusColor)
    {
        var popup = Kit.Cell(name, width, LineHeight);
        popup.Picture(align == Align.Left ? Shapes.FadeFromLeft : Shapes.Band, Palette.Well).Stretch();
        var line = popup.Row(Space.Small, align, new(Space.Small, 0));
        return popup.Object.Add(new MedalItem
        {
            RectTransform = popup,
            CanvasPrefab = popup.Fader(),
            TextLabel = line.Strong().Shadowed().WithoutMarkup(),
            TextBonus = line.Strong().Colored(bonusColor).Shadowed(),
        }).Object;
    }

    private static UIBattleActivity Feed(Component panels)
    {
        var banner = panels.Box("KillBanner").Sized(400, 56).At(Align.Bottom, 0, 176);
        var (left, right) =
            (banner.Picture(Shapes.Band, Palette.Glass).Stretch(), banner.Picture(Shapes.Band, Palette.Danger).Dock(Edge.Bottom, 2));
        var line = banner.Row(Space.Medium, Align.Center);
        // The feed fills the room between the settings button and the clock, with a gap beside the clock.
        const float feedRight = 80;
        const float feedWidth = (ClockPanels.ScreenWidth - ClockPanels.VersusWidth) / 2 - feedRight - Space.Small;
        var feed = panels.Column(Space.Tiny, Align.TopRight).Named("KillFeed").Sized(feedWidth, 150).At(Align.TopRight, feedRight, Space.Margin);
        feed.Object.Add(new AudioSource { Clip = Sounds.Counting, Looping = true, Volume = 0.5f, PlayOnEnable = false });
        return feed.Object.Add(new UIBattleActivity
        {
            activityItem = FeedRow(),
            bg1 = left,
            bg2 = right,
            imageKill = line.Icon(Icons.Skull, 28, Palette.Danger),
            enemyKilled = line.Strong().Shadowed().WithoutMarkup(),
            distanceKill = line.Label().Shadowed(),
            killScore = line.Number().Colored(Palette.Accent).Shadowed().Width(64),
        });
    }

    private static SceneObject FeedRow()
    {
        var row = Kit.Cell("FeedRow", height: LineHeight + 2).Height(LineHeight + 2).AsSurface(Palette.Glass)
            .AsRow(Space.Small, Align.Left, new(Space.Small, 0)).Hug();
        var shooter = row.Label().OfSize(TextSize.Small).WithoutMarkup();
        var weapon = row.Icon().Sized(60, 22);
        var headShot = row.Icon(Icons.Headshot, 20, Palette.Gold);
        var (down, dead) = (row.Icon(Icons.Rescue, 20, Palette.Accent).Hidden(), row.Icon(Icons.Skull, 20, Palette.Danger).Hidden());
        var distance = row.Note();
        var victim = row.Label().OfSize(TextSize.Small).Colored(Palette.Danger).WithoutMarkup();
        row.Object.Add(new ObjectPool_UIBattleActivityItem { canvasGroup = row.Fader() });
        return row.Object.Add(new UIBattleActivityItem
        {
            shooterText = shooter,
            weaponImage = weapon,
            killImage = headShot,
            dbnoImage = down,
            deadImage = dead,
            distanceText = distance,
            victimText = victim,
            victimObj = victim.Object,
        }).Object;
    }

    private static UILeaderboard Scoreboard(Component panels)
    {
        var board = panels.Column(2).Named("Scoreboard").Sized(280, 6 * (LineHeight + 2)).At(Align.TopLeft, Space.Margin, Space.Margin);
        // The player's own row comes under the best places, where it is shown only when he is not among them.
        var slots = new[] { 1, 2, 3, 4, 5, 0 }.Select(slot =>
        {
            var row = board.Row(Space.Small, Align.Left, new(Space.Small, 0)).Height(LineHeight);
            var backing = row.Overlay(null, slot == 0 ? Palette.Panel : Palette.Ground.WithAlpha(0.8f)).Hidden();
            var line = (
                Place: Text(row).Width(24), Flag: row.Icon().Sized(22, 15),
                Name: Text(row).WithoutMarkup().Grow(), Score: Text(row).Bold());
            line.Flag.Enabled = false;
            row.Object.Add(new ShownWith { Backing = backing.Object, Text = line.Name });
            return (Slot: slot, Line: line);
        }).OrderBy(row => row.Slot).Select(row => row.Line).ToList();
        return board.Object.Add(new UILeaderboard
        {
            playerIndexs = [.. slots.Select(slot => slot.Place)],
            playerRegions = [.. slots.Select(slot => slot.Flag)],
            playerNames = [.. slots.Select(slot => slot.Name)],
            playerScores = [.. slots.Select(slot => slot.Score)],
            SoundMarks = [Sounds.Scan],
        });

        static Label Text(Component row) => row.Label().OfSize(TextSize.Small).Shadowed();
    }
}

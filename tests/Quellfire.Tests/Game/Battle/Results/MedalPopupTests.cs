/*
 * Drives the medal popups and the kill feed through real frames and checks where popups stand, how
 * many show at once and what the object pool holds. Each test sets the static Player.ModeType
 * first, builds a small hud from templates, adds the manager under test, then moves time on with
 * Step for one frame or Run for seconds. Results are read from the scene tree, where an active
 * child is a popup on screen and an inactive one is put away. The pool tests read
 * ObjectPool.Instance by template, so the same template object must be handed to the manager and
 * to the pool.
 */
using System.Collections;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MedalPopupTests : HudTest
{
    /// <summary>
    /// Serves both as the templates' height and as the manager's ElementSize, so two neighbouring
    /// popups should stand 26 + 2 = 28 apart.
    /// </summary>
    private const float Line = 26;
    private const float Gap = 2;

    [Fact]
    public void ANewPopupGlidesInAboveTheLastAndNeverLandsOnIt()
    {
        Player.ModeType = ModeType.DeathMatchPVE;
        AddKillMarks();
        var hud = SceneObject.Create("Hud");
        var stack = hud.AddChild("Medals").Add<RectLayout>();
        var template = Kit.Cell("Medal", 420, Line);
        template.Object.Add(new MedalItem { RectTransform = template, CanvasPrefab = template.Fader(), TextLabel = template.Label() });
        var medals = hud.Add(
            new UIBattleMedalManager { MedalContainer = stack, MedalPrefab = template.Object, ElementSize = Line, Spacing = Gap });
        medals.ShowMedal(MedalType.KillOne, true, 0, 0, 0, 0, "");
        medals.ShowMedal(MedalType.Headshot, true, 0, 0, 0, 0, "");

        var gaps = new List<float>();
        // Sampled on each of the 60 frames, because the claim is about the glide as well as the
        // resting place.
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            // The list pattern matches only while exactly two popups are active; frames before the
            // second one appears are skipped.
            if (stack.Object.Children.Where(popup => popup.Active).Select(popup => popup.Get<RectLayout>().AnchoredPosition.Y).ToList()
                is [var older, var newer])
            {
                gaps.Add(Math.Abs(newer - older));
            }
        }

        // Without this the range check below would pass on an empty list, should the two popups
        // never be up together.
        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.InRange(gap, Line + Gap - 0.01f, Line + Gap + 0.01f));
    }

    [Fact]
    public void AKillMarkClearsTheLinesAndHoldsTheQueueButNotTheQuestList()
    {
        Player.ModeType = ModeType.DeathMatchPVE;
        var hud = SceneObject.Create("Hud");
        var marks = hud.AddChild("Marks");
        marks.AddChild("Slot").Add<RectLayout>().Object.AddChild("Badge").Add<Image>();
        var killMarks = marks.Add(new UIKillmarkManager
        {
            MedalContainer = marks.Add<RectLayout>(),
            audioClips = [.. Enumerable.Range(0, 12).Select(_ => new AudioClip(new short[80], 8000))],
        });
        var (stack, quests) = (hud.AddChild("Medals").Add<RectLayout>(), hud.AddChild("Quests").Add<RectLayout>());
        var line = Popup("Medal");
        var medals = hud.Add(new UIBattleMedalManager
        {
            MedalContainer = stack,
            MedalPrefab = line,
            QuestPointPrefab = Popup("QuestPoint"),
            ElementSize = Line,
            Spacing = Gap,
        });
        // Popups that are put away can stay in the list as inactive children, so only active ones
        // count as shown.
        int Shown(RectLayout list) => list.Object.Children.Count(popup => popup.Active);

        // The quest point names its own list as the target, so it takes none of the places in the
        // medal stack.
        medals.ShowMedal(MedalType.QuestPoint, "1/3", quests.Object);
        for (var i = 0; i < 4; i++)
        {
            medals.ShowMedal(MedalType.KillOne, true, 0, 0, 0, 0, "");
        }

        Run(2.2f);
        Assert.Equal((3, 1), (Shown(stack), Shown(quests))); // the fourth waits for one of the three to fade

        killMarks.ShowMedal(MedalType.Headshot);
        Step();
        Assert.Equal((0, 1), (Shown(stack), Shown(quests)));
        Run(1);
        // This comes 1 s after the first mark. The check below is then 3.3 s after the first mark
        // but only 2.3 s after the second, so a pause that ran on from the first would have had a
        // second longer to end.
        killMarks.ShowMedal(MedalType.Headshot); // the pause starts again
        Run(2.3f);
        Assert.Equal(0, Shown(stack));

        // The lines put away by the first kill mark wait in the pool once each, the second kill mark notwithstanding.
        var waiting = ObjectPool.Instance!.FindInContainer(line)!;
        // A popup queued twice in the pool would be handed out for two reports at once, which is
        // why the queue must hold no duplicates.
        Assert.Equal(waiting.Count, waiting.Distinct().Count());

        // 1.2 s later, 3.5 s after the second kill mark, two lines are up: the fourth kill that
        // was held back and this headshot.
        medals.ShowMedal(MedalType.Headshot, true, 0, 0, 0, 0, "");
        Run(1.2f);
        Assert.Equal(2, Shown(stack));
    }

    [Fact]
    public void ABannerThatComesUpAfterTheFramesUpdateHasTheLinesUnderItInThatSameFrame()
    {
        Player.ModeType = ModeType.BeachHead;
        AddKillMarks();
        var hud = SceneObject.Create("Hud");
        var stack = hud.AddChild("Medals").Add<RectLayout>();
        var banner = hud.AddChild("Banner");
        // The banner starts switched off so that both lines come up first; the line that
        // disappears later can then only be the banner's doing.
        banner.Active = false;
        const float drop = 100;
        var medals = hud.Add(new UIBattleMedalManager
        {
            MedalContainer = stack,
            MedalPrefab = Popup("Medal"),
            ElementSize = Line,
            Spacing = Gap,
            Banners = [new BannerRoom(banner, drop, Lines: 1)],
        });
        medals.ShowMedal(MedalType.KillOne, true, 0, 0, 0, 0, "");
        medals.ShowMedal(MedalType.Headshot, true, 0, 0, 0, 0, "");
        Run(1.2f);
        var lines = stack.Object.Children.Where(popup => popup.Active).Select(popup => popup.Get<RectLayout>()).ToList();
        Assert.Equal(2, lines.Count);

        // As the kill that ends a round raises its banner: after every update of the frame.
        stack.StartRoutine(Raise());
        Step();
        // With the banner up there is room for one line, so one of the two goes and the other sits
        // at -100, the banner's drop. No second Step is taken: the layout has to follow the
        // coroutine within the frame.
        var shown = Assert.Single(lines, line => line.Object.Active);
        Assert.Equal(-drop, shown.AnchoredPosition.Y, tolerance: 0.01f);

        IEnumerator Raise()
        {
            yield return null;
            banner.Active = true;
        }
    }

    [Fact]
    public void AReportWhosePopupCannotBeMadeIsCountedOnceAndTheQueueGoesOn()
    {
        Player.ModeType = ModeType.DeathMatchPVE;
        AddKillMarks();
        var hud = SceneObject.Create("Hud");
        var stack = hud.AddChild("Medals").Add<RectLayout>();
        // The template has no MedalItem, so no popup can be made from it. Both kills must still
        // reach GetKill, which gives 2 with no child in the stack; a queue stuck on the first
        // report would not count the second.
        var medals = hud.Add(new UIBattleMedalManager { MedalContainer = stack, MedalPrefab = Kit.Cell("Bare", 420, Line).Object });
        medals.ShowMedal(MedalType.KillOne, true, 0, 0, 0, 0, "");
        medals.ShowMedal(MedalType.KillOne, true, 0, 0, 0, 0, "");

        Run(1.2f);
        Assert.Equal((2, 0), (medals.GetKill(), stack.Object.Children.Count()));
    }

    [Fact]
    public void AtStartFivePopupsOfEachLineAndTwoOfEachQuestKindWaitUnderTheManagerWithThoseAlreadyWaitingAmongThem()
    {
        Player.ModeType = ModeType.DeathMatchPVE;
        AddKillMarks();
        var hud = SceneObject.Create("Hud");
        var (line, point, complete) = (Popup("Medal"), Popup("QuestPoint"), Popup("QuestComplete"));
        var pool = ObjectPool.Instance!;
        // The two are parked under the hud rather than under the manager, so the parent check at
        // the end also shows that they are moved. Filling beside them would give 7 popups instead
        // of 5.
        pool.AddToPool(line, 2, hud);
        var medals = hud.AddChild("Medals");
        medals.Add(new UIBattleMedalManager
        {
            MedalContainer = hud.Add<RectLayout>(), MedalPrefab = line, QuestPointPrefab = point, QuestCompletePrefab = complete,
        });
        Step();

        // The two already waiting are among the five, not beside them.
        var waiting = new[] { line, point, complete }.Select(template => pool.FindInContainer(template)!.ToList()).ToList();
        Assert.Equal([5, 2, 2], waiting.Select(queue => queue.Count));
        Assert.All(waiting.SelectMany(queue => queue), popup => Assert.Equal((false, medals), (popup.Active, popup.Parent)));
    }

    [Fact]
    public void AtStartTheFeedHasFiveRowsWaitingUnderItWithThoseAlreadyWaitingAmongThem()
    {
        Player.ModeType = ModeType.DeathMatchPVP;
        AddKillMarks();
        var hud = SceneObject.Create("Hud");
        var template = Kit.Cell("Row", 420, Line);
        template.Object.Add(new ObjectPool_UIBattleActivityItem { canvasGroup = template.Fader() });
        var pool = ObjectPool.Instance!;
        // As with the medals, these two start under the hud and must end up under the feed's own
        // panel, counted within the five.
        pool.AddToPool(template.Object, 2, hud);
        var panel = hud.AddChild("Feed");
        var banner = Kit.Cell("Banner");
        panel.Add(new UIBattleActivity
        {
            activityItem = template.Object,
            imageKill = banner.Object.AddChild("Image").Add<Image>(),
            distanceKill = banner.Label(),
            enemyKilled = banner.Label(),
            killScore = banner.Label(),
            bg1 = banner.Object.AddChild("Bg1").Add<Image>(),
            bg2 = banner.Object.AddChild("Bg2").Add<Image>(),
        });
        Step();

        var waiting = pool.FindInContainer(template.Object)!;
        Assert.Equal(5, waiting.Count);
        Assert.All(waiting, row => Assert.Equal((false, panel), (row.Active, row.Parent)));
    }

    /// <summary>
    /// Makes a template whose MedalItem points at the cell's own rect, fader and label. The
    /// returned object doubles as the pool's key, so a test that looks into the pool keeps it in a
    /// variable.
    /// </summary>
    private static SceneObject Popup(string name)
    {
        var template = Kit.Cell(name, 420, Line);
        template.Object.Add(new MedalItem { RectTransform = template, CanvasPrefab = template.Fader(), TextLabel = template.Label() });
        return template.Object;
    }
}

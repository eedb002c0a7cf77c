/*
 * Builds the notices into two layouts: warnings, quests and the mission verdict go into the
 * panels, the direction arrows into the markers. Add makes them all and returns the three panel
 * components, while the arrows' manager stays on its own object. Notice plates and the verdict
 * banner start hidden and are handed to their components, which hold the references needed to show
 * them.
 */
namespace Quellfire.Assets;

/// <summary>The battle screen's passing notices: warnings, quest progress, the mission's verdict and the direction arrows.</summary>
public static class NoticePanels
{
    /// <summary>
    /// The notices are stacked by fixed offsets: quests fill 72 to 120, warnings 124 to 172, and
    /// the verdict 176 to 288. Moving or enlarging one means checking the others.
    /// </summary>
    public const float VerdictTop = 176;
    public const float VerdictHeight = 112;

    private const int Arrows = 8;

    public static (UIWarning Warning, UIQuest Quests, UIMission Mission) Add(RectLayout panels, RectLayout markers)
    {
        var notices = (Warning(panels), Quests(panels), Mission(panels));
        AddArrows(markers);
        return notices;
    }

    private static UIWarning Warning(Component panels)
    {
        var area = panels.Box("Warning");
        var (plate, text) = Notice(area, Icons.Warning, Palette.Danger, 124);
        return area.Object.Add(new UIWarning { uiWarningObj = plate, warningText = text });
    }

    /// <summary>
    /// The quest notice shares its plate with warnings through Notice, but also owns a medal holder
    /// at the left and a separate hidden title line.
    /// </summary>
    private static UIQuest Quests(Component panels)
    {
        var area = panels.Box("Quests");
        var (plate, text) = Notice(area, Icons.Info, Palette.Friend, 72);
        return area.Object.Add(new UIQuest
        {
            SoundQuest = [Sounds.QuestProgress, Sounds.QuestDone, Sounds.Victory],
            uiQuestObj = plate,
            questTxt = text,
            parentMedal = area.Box("QuestMedals").Sized(280, 26).At(Align.TopLeft, Space.Margin, 240).Object,
            warningTxt = area.Title().Centered().Shadowed().Sized(640, 48).At(Align.Top, 0, 128).Hidden(),
        });
    }

    /// <summary>
    /// Returns the plate's object, to be shown or hidden as a whole, and the label inside it, to be
    /// filled. The text grows into the width that the icon leaves.
    /// </summary>
    private static (SceneObject Plate, Label Text) Notice(Component area, Sprite icon, Color color, float top)
    {
        var plate = area.Box("Notice").Sized(480, 48).At(Align.Top, 0, top).AsSurface(Palette.Well)
            .AsRow(12, Align.Left, new(12, 0)).FadesIn().Hidden();
        plate.Icon(icon, Space.Icon, color);
        return (plate.Object, plate.Paragraph().OfSize(TextSize.Small).Grow());
    }

    private static UIMission Mission(Component panels)
    {
        var area = panels.Box("Mission");
        var banner = area.Picture(Shapes.Band, Palette.Well).Named("Verdict").Sized(900, VerdictHeight).At(Align.Top, 0, VerdictTop).Stamped(3).Hidden();
        // The status image starts without a sprite, and the two badges go in as failed first,
        // accomplished second. Swapping them would swap what each index means.
        return area.Object.Add(new UIMission
        {
            myAnimator = banner.Object,
            matchStatusImage = banner.Row(Space.Large, Align.Center).Icon(null, 100),
            matchStatusSprite =
                [MedalArt.Badge("Failed", Icons.Close, Palette.Danger), MedalArt.Badge("Accomplished", Icons.Trophy, Palette.Gold)],
            myAnimatorFX = area.Overlay(Shapes.Vignette, Palette.Accent.WithAlpha(0.4f)).Named("BossGlow").Stamped(1.5f).Hidden().Object,
            missSuccessAudio = Sounds.Victory,
            missfailedAudio = Sounds.Defeat,
            killSubBosssAudio = Sounds.BossKilled,
        });
    }

    private static void AddArrows(Component markers)
    {
        var area = markers.Box("Directions");
        var (pool, onScreen) = (area.Box("Arrows"), area.Box("OnScreen"));
        // Drawn in white, so the colour passed to Picture decides how it looks.
        var arc = Sprite.FromSvg("Threat", 120, 36, """<path d="M2 30Q26 18 50 16L60 2 70 16Q94 18 118 30 60 14 2 30Z" fill="#fff"/>""");
        for (var i = 0; i < Arrows; i++)
        {
            // The arc sits at the top edge of a square, so turning the square about its centre
            // carries the arc round a ring.
            var arrow = pool.Box("Arrow").Sized(320, 320);
            // Starts transparent through its fader, not through Hidden as the panels do.
            arrow.Fader().Alpha = 0;
            arrow.Picture(arc, Palette.Danger).Sized(120, 36).At(Align.Top);
        }

        var marker = Kit.Cell("Marker", 22, 22);
        // With both anchors on the same corner the marker keeps its size, and its position counts
        // from that corner.
        marker.AnchorMin = marker.AnchorMax = Vector2.Zero;
        marker.Icon(Icons.ChevronDown, 22, Palette.Danger);
        // The marker is passed as a prefab and is not placed in the tree here. BulletMask sets one
        // bit per layer; the shifts bind tighter than the bar, so layers 0 and 3 would give 1 | 8
        // = 9.
        area.Object.Add(new UIWarningManager
        {
            DisplayRect = onScreen,
            IconPoolGroup = pool.Object,
            IconOnscreenGroup = onScreen.Object,
            IconPrefab = marker.Object,
            showOnScreen = true,
            showOnlyIfTargetIsPlayer = true,
            bulletClip = [Sounds.BulletWhiz, Sounds.BulletSnap],
            BulletMask = 1 << Layers.Default | 1 << Layers.LocalPlayer,
        });
    }
}

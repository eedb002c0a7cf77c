/*
 * Builds the level-up popup and the scrolling list of levels with their rewards. List makes one
 * row as a template and a carousel, and hands both to the LevelRewardScrollView that it returns,
 * so it can be called with a parent on another screen too. Build calls it for the popup's body,
 * centred, below the two level numbers.
 */
namespace Quellfire.Assets;

/// <summary>The level-up popup, and the list of what each level brings.</summary>
public sealed class LevelRewards : AssetModule
{
    private const float RowHeight = 72;
    private const int RewardsToARow = 5;

    /// <summary>By the row's place in the view: a row that is leaving at either end fades out.</summary>
    private static readonly AnimatorController Scrolling = new AnimatorController(nameof(Scrolling)).States(
        new AnimationClip("scroll", 1).Alpha("", (0, 0f), (0.08f, 1f), (0.92f, 1f), (1, 0f)));

    /// <summary>
    /// The row is made with Kit.Cell and goes to the view as CellTemplate; it is not put into the
    /// parent here.
    /// </summary>
    public static LevelRewardScrollView List(Component parent, bool centered = false)
    {
        var row = Kit.Cell("LevelRow", height: RowHeight).AsListRow();
        row.Icon(Icons.Rank, Space.Huge, Palette.Accent);
        // The Scrolling clip drives the alpha of the path "", which is the row itself, so the row
        // needs a fader of its own.
        row.Fader();
        row.Object.Add(new LevelRewardScrollViewCell
        {
            animator = row.Object.Add(new Animator { Controller = Scrolling }),
            ContenTxt = row.Strong().Grow(),
            RewardIconImg = [.. Enumerable.Range(0, RewardsToARow).Select(_ => RewardCells.Slot().Into(row).Object.Get<C_ItemReward>())],
            BlockImg = row.Overlay(Shapes.Cut, Palette.Ground.WithAlpha(0.6f)),
        });
        // The carousel takes the same RowHeight as the cell template, so a change to the constant
        // keeps the two in step.
        var scroller = parent.Carousel(RowHeight, vertical: true, centered);
        return scroller.Object.Add(new LevelRewardScrollView { Scroller = scroller, scrollPositionController = scroller, CellTemplate = row.Object });
    }

    public override void Build(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupLevel), "menu_level_up", width: 640, height: 540);
        popup.Dim.Sunburst(1100);
        var levels = popup.Body.Row(Space.Large, Align.Center).Height(96);
        var before = levels.Number(TextSize.Display).Colored(Palette.Muted);
        levels.Icon(Icons.Forward, Space.Huge, Palette.Muted);
        var reached = levels.Number(TextSize.Banner).Colored(Palette.Accent);
        popup.Root.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.LevelUp } });
        // In levelTxt the level reached comes first and the earlier one second, the reverse of
        // their order on screen, where the earlier one stands left of the arrow.
        popup.Root.Add(new C_LPopupLevelUp
        {
            levelTxt = [reached, before],
            levelRewardScrollView = List(popup.Body, centered: true),
            btn_Ok = popup.Footer.Height(Space.Button + Space.Large).MainButton("menu_continue").Named(GuideTarget.LevelOk).Width(200)
                .OnKey(Key.Space),
            btn_Close = popup.Close.OnKey(Key.Escape),
        });
        pack.AddLayer(new E_LPopupLevel { Canvas = popup.Canvas }, inBattle: true);
    }
}

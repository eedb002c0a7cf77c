/*
 * Builds the quest screen, with four pages behind four tabs, and a small popup with one action for
 * swapping a quest. Quests makes the tabs and the pages and hands them in pairs to C_LQuest. The
 * main, side and daily pages each get their list from List, around a row template that Row makes;
 * the page of level rewards takes its list from LevelRewards. Row is shared by both kinds of quest
 * and adds the further buttons when it is asked for a daily row.
 */
namespace Quellfire.Assets;

/// <summary>The quest screen, and the popup that swaps a daily quest.</summary>
public sealed class QuestScreen : AssetModule
{
    /// <summary>
    /// Used for the row template and for the carousel's cell size, which have to agree or the rows
    /// would overlap or drift apart.
    /// </summary>
    private const float RowHeight = 80;
    private const float ActionWidth = 168;
    private const float RewardWidth = 150;

    /// <summary>
    /// One array that all rows share, so a change to an entry would show in every row.
    /// </summary>
    private static readonly Sprite[] Plates = [Shapes.Plate(Palette.Line), Shapes.Plate(Color.Hex(0x2A9150))];

    public override void Build(Pack pack)
    {
        pack.AddLayer(Quests());
        pack.AddLayer(Swap());
    }

    private static E_LQuest Quests()
    {
        var screen = Kit.Screen(nameof(E_LQuest), "Quest");
        var tabs = screen.Header.Tabs();
        var (main, side) = (tabs.Tab("quests_main", Icons.Flag, on: true), tabs.Tab("quests_side", Icons.Quest));
        var (daily, levels) = (tabs.Tab("quests_daily", Icons.Calendar), tabs.Tab("quests_levels", Icons.Rank));
        // The main page alone starts visible, to match the one tab that starts switched on.
        // Another tab to start with needs both changed.
        var (mainPage, sidePage) = (screen.Body.Panel(), screen.Body.Panel().Hidden());

        var dailyPage = screen.Body.Column(Space.Medium).Hidden();
        // Grows, while the bonus panel below keeps to its content, so the list of today's quests
        // gets the height that is left.
        var today = dailyPage.Panel().Grow();
        var clock = today.Row(Space.Small, Align.Right).Height(Space.Huge);
        clock.Note("quests_renewed_in");
        var bonus = dailyPage.Panel();
        var heading = bonus.Row(Space.Medium);
        heading.Heading("quests_bonus");
        heading.Note("quests_bonus_hint").Grow();
        var week = bonus.Row().Height(132);

        var levelPage = screen.Body.Panel().Hidden();
        var standing = levelPage.Row(Space.Large).Height(Space.BigButton);
        // Main and side quests use the same cell class and differ only in their icon; daily quests
        // use a class derived from it.
        screen.Root.Add(new C_LQuest
        {
            mainQuestToggle = main,
            subQuestToggle = side,
            dailyQuestToggle = daily,
            levelRewardToggle = levels,
            MainQuestNtfImg = main.Badge().Hidden().Object,
            SubQuestNtfImg = side.Badge().Hidden().Object,
            DailyQuestNtfImg = daily.Badge().Hidden().Object,
            mainQuestPnl = mainPage.Object,
            subQuestPnl = sidePage.Object,
            dailyQuestPnl = dailyPage.Object,
            levelRewardPnl = levelPage.Object,
            mainQuestScrollView = List(mainPage, Row<MainQuestScrollViewCell>(Icons.Flag)),
            subQuestScrollView = List(sidePage, Row<MainQuestScrollViewCell>(Icons.Quest)),
            dailyQuestScrollView = List(today, Row<DailyQuestScrollViewCell>(Icons.Calendar)),
            dailyQuestCountDownText = clock.IconLabel(Icons.Clock, Palette.Accent).Bold(),
            bigQuestScrollViews = WeekCells.BonusChests(week),
            levelText = standing.Heading(),
            levelSlider = standing.SliderBar(Palette.Accent).Grow(),
            levelButton = standing.Button("quests_my_level", Icons.Pin),
            levelRewardScrollView = LevelRewards.List(levelPage),
        });
        return new() { Canvas = screen.Canvas, ShowTopBar = true };
    }

    /// <summary>
    /// Takes the base class of the cells, so it serves the daily rows as well.
    /// </summary>
    private static MainQuestScrollView List(Component page, MainQuestScrollViewCell row)
    {
        var area = page.Box("Quests").Grow();
        var scroller = area.Carousel(RowHeight, vertical: true);
        // The carousel fills two roles here, as the scroller and as the controller of its
        // position. The row is passed only as a template and is not put into the page.
        return scroller.Object.Add(new MainQuestScrollView
        {
            Scroller = scroller,
            scrollPositionController = scroller,
            CellTemplate = row.Object,
        });
    }

    /// <summary>The packer's reference check sees to it that no required member is left out here.</summary>
    public static T Row<T>(Sprite icon) where T : MainQuestScrollViewCell
    {
        var card = Kit.Cell("QuestRow", height: RowHeight).AsSurface(Palette.Raised).AsRow(Space.Large, padding: new(Space.Large, 0));
        // A class with required members can't meet a new() constraint, so the row is made by
        // reflection. The compiler then checks none of those members: one added to the class has
        // to be assigned below by hand. The class also needs a public constructor without
        // parameters, or this throws.
        var row = card.Object.Add(Activator.CreateInstance<T>());
        (row.fadeGroup, row.timeWait, row.timeSlider, row.timeScale, row.easing) = (card.Fader(), 0.03f, 0.4f, 0.1f, Ease.OutQuad);
        row.IconImg = card.Icon(icon, Space.Huge, Palette.Accent);

        var goal = card.Column(Space.Small, Align.Left).Grow();
        var line = goal.Row(Space.Medium);
        (row.ContenTxt, row.StatusTxt) = (line.Strong().Grow(), line.Label().Colored(Palette.Muted));
        row.ProgressBarImg = goal.Bar(Palette.Accent);

        // The reward and the end of the row have fixed widths and the goal takes the rest, so the
        // columns line up from row to row.
        var reward = card.Row().Width(RewardWidth);
        (row.RewardIconImg, row.RewardTxt) = (reward.Icon(null, Space.Button), reward.Number().Grow());

        // A daily row is wider here by Space.Row, to make room for its swap button.
        var end = card.Box("End").Width(ActionWidth + (row is DailyQuestScrollViewCell ? Space.Row : 0));
        var actions = end.Row(Space.Small, Align.Right);
        if (row is DailyQuestScrollViewCell daily)
        {
            // These come before the claim button, which is added to the same row further down, so
            // a daily row reads swap, go, claim. ProgressObj is that whole row of buttons: hiding
            // it hides all three, while the check mark of DoneObj lies outside it and can take
            // their place.
            daily.ChangeBtn = actions.IconButton(Icons.Refresh, size: Space.Button).Named("Swap");
            daily.FindBtn = actions.Button("quests_go").Width(ActionWidth);
            (daily.ProgressObj, daily.DoneObj) = (actions.Object, end.Icon(Icons.Check, Space.Huge, Palette.Good).Hidden().Object);
        }

        // The plain tone leaves the look to the two plates, which the cell receives as
        // SourceImages.
        row.ClaimBtn = actions.Button(tone: Tone.Plain).Named("QuestAction").Width(ActionWidth);
        (row.ClaimTxt, row.SourceImages) = (row.ClaimBtn.Caption().Colored(Palette.Text), Plates);
        return row;
    }

    private static E_LPopupChangeQuest Swap()
    {
        var popup = Kit.Popup(nameof(E_LPopupChangeQuest), "quests_swap");
        // Made without a text; its caption goes to the component as txt_Action, so the wording can
        // change with what the button does. Enter presses it too.
        var action = popup.Footer.MainButton().Named("SwapAction").Width(260).OnKey(Key.Enter);
        popup.Root.Add(new C_LPopupChangeQuest
        {
            txt_Content = popup.Body.Paragraph().OfSize(TextSize.Button).Centered(),
            btn_Action = action,
            txt_Action = action.Caption(),
            btn_Close = popup.Close,
            obj_Loading = popup.Footer.Spinner(Space.Huge).Hidden().Object,
        });
        return new() { Canvas = popup.Canvas };
    }
}

/*
 * Makes the rows that show players and the fading carousel that scrolls them. A caller gets a row
 * from Friend or ChatPartner, or fills one from NewRow with Ranking, and passes its cell to
 * PlayerList, which turns that row into the list's template. Parts are created in the order the
 * initialisers are written, and that order sets the columns. Ranking and OwnRanking repeat the
 * same widths so that the player's own row lines up with the board; change them as a pair.
 */
namespace Quellfire.Assets;

/// <summary>Lists of players and the rows they are made of.</summary>
public static class PlayerLists
{
    /// <summary>
    /// Both the row's own height and the spacing of the list come from this value, so rows neither
    /// overlap nor leave gaps.
    /// </summary>
    private const float RowHeight = 64;
    private const float AvatarSide = 40;
    private const float PresenceSide = 14;

    /// <summary>
    /// A property and not a field, so each cell gets an array of its own. The cell takes the
    /// colours by position, which makes their order matter.
    /// </summary>
    private static Color[] PresenceColors => [Palette.Good, Palette.Accent, Palette.Faint];

    /// <summary>By the row's place in the view: a row that is leaving at either end fades out.</summary>
    private static readonly AnimatorController Scrolling = new AnimatorController(nameof(Scrolling)).States(
        new AnimationClip(LeaderBoardScrollViewCell.scrollTriggerHash, 1).Alpha("", (0, 0f), (0.08f, 1f), (0.92f, 1f), (1, 0f)));

    /// <summary>A scrolling list that fills its parent.</summary>
    public static LeaderBoardScrollView PlayerList(this Component parent, LeaderBoardScrollViewCell row)
    {
        var list = parent.Carousel(cellLength: RowHeight, vertical: true);
        // The scrolling clip names no child, so it acts on the row itself, and this fader gives it
        // an alpha to drive. The clip is one unit long and stands for the way through the view:
        // the row reaches full alpha at 0.08, keeps it until 0.92 and is gone again at 1.
        row.Fader();
        // PlayerList changes the row it is given, and afterwards that row is the template. Pass a
        // row made for this list, not one that is in use elsewhere. The controller is one static
        // object that the lists share.
        row.animator = row.Object.Add(new Animator { Controller = Scrolling });
        return list.Object.Add(new LeaderBoardScrollView
        {
            Scroller = list,
            scrollPositionController = list,
            CellTemplate = row.Object,
            cellInterval = RowHeight,
            cellInterval189 = RowHeight,
            cellInterval169 = RowHeight,
            cellInterval43 = RowHeight,
        });
    }

    /// <summary>
    /// Rows meant for PlayerList start here, which is how they come to have the height the list
    /// reckons with.
    /// </summary>
    public static Image NewRow(string name) => Kit.Cell(name, height: RowHeight).AsListRow();

    /// <summary>Fills a row with a place, a player, his points and what the place wins.</summary>
    public static LeaderBoardScrollViewCell Ranking(Image row, Color color) => row.Object.Add(new LeaderBoardScrollViewCell
    {
        myButton = row.Clickable(),
        IndexTxt = row.Number().Colored(color).Centered().Width(56),
        RegionImg = row.Icon().Sized(36, 24),
        NameTxt = row.Heading().Colored(color).WithoutMarkup().Grow(),
        LevelTxt = row.IconLabel(Icons.Experience, Palette.Friend).Width(96),
        KillTxt = row.IconLabel(Icons.Rank, Palette.Silver, TextSize.Button).Width(128),
        goldImg = row.Icon(Icons.Gold, Space.Icon, Palette.Gold),
        GoldRewardTxt = row.Strong().Colored(Palette.Gold).Width(56),
    });

    /// <summary>The player's own row under a board, laid out as the board's rows are.</summary>
    public static LeaderBoardMyPlayer OwnRanking(Image row, Color color) => row.Object.Add(new LeaderBoardMyPlayer
    {
        IndexTxt = row.Number().Colored(color).Centered().Width(56),
        RegionImg = row.Icon().Sized(36, 24),
        NameTxt = row.Heading().Colored(color).WithoutMarkup().Grow(),
        LevelTxt = row.IconLabel(Icons.Experience, Palette.Friend).Width(96),
        RankPoint = row.IconLabel(Icons.Rank, Palette.Silver, TextSize.Button).Width(128),
        GoldTImg = row.Icon(Icons.Gold, Space.Icon, Palette.Gold),
        GoldTxt = row.Strong().Colored(Palette.Gold).Width(56),
    });

    /// <summary>A friend with the buttons that his state calls for; the compact form leaves out his figures.</summary>
    public static FriendScrollViewCell Friend(bool compact = false)
    {
        var row = NewRow("FriendRow");
        var (avatar, dot, name, status) = Identity(row);
        var cell = row.Object.Add(new FriendScrollViewCell
        {
            myButton = row.Clickable(),
            AvatarImg = avatar,
            StatusImg = dot,
            StatusColor = PresenceColors,
            NameTxt = name,
            StatusText = status,
            InviteSprites = [Icons.Send, Icons.Hourglass, Icons.Check],
        });
        // In the compact form these three members are not assigned here, so code that fills a cell
        // must not count on the flag, the level or the points being there.
        if (!compact)
        {
            cell.RegionImg = row.Icon().Sized(36, 24);
            cell.LevelTxt = row.IconLabel(Icons.Experience, Palette.Friend).Width(80);
            cell.KillTxt = row.IconLabel(Icons.Rank, Palette.Silver).Width(112);
        }

        // Two sets of buttons share this box: refuse and accept for a request, or a single invite
        // button as wide as the box. Both start hidden, so a fresh row offers no action until its
        // state is known. RightButton is the pair and RightButton2 the invite button, and showing
        // both at once would make them overlap or crowd each other.
        var actions = row.Box("Actions").Width(compact ? 136 : 184);
        var answers = actions.Row(Space.Small, Align.Right).Hidden();
        cell.CancelButton = answers.IconButton(Icons.Close).Named("Refuse");
        cell.AceptButton = answers.MainButton("friend_accept").Named("Accept").Width(128);
        cell.InviteButton = actions.Button("friend_invite", Icons.Send).Named("Invite").Sized(compact ? 136 : 184, Space.Control).Hidden();
        (cell.RightButton, cell.RightButton2) = (answers.Object, cell.InviteButton.Object);
        (cell.InviteImage, cell.InviteText) = (cell.InviteButton.Glyph(), cell.InviteButton.Caption());
        return cell;
    }

    public static FriendChatScrollViewCell ChatPartner()
    {
        // This row has no action buttons. A hidden chat icon and a hidden outline take their
        // place, for a waiting message and for the chosen partner.
        var row = NewRow("PartnerRow");
        var (avatar, dot, name, status) = Identity(row);
        return row.Object.Add(new FriendChatScrollViewCell
        {
            myButton = row.Clickable(),
            AvatarImg = avatar,
            StatusImg = dot,
            StatusColor = PresenceColors,
            NameTxt = name,
            StatusText = status,
            NtfImg = row.Icon(Icons.Chat, Space.Icon, Palette.Accent).Hidden(),
            SelectImg = row.Overlay(Shapes.BoldOutline, Palette.Accent).Hidden(),
        });
    }

    /// <summary>The player's picture with his presence on its corner, then his name over the word for his presence.</summary>
    private static (Image Avatar, Image Dot, Label Name, Label Status) Identity(Image row)
    {
        var portrait = row.Slot(AvatarSide);
        // The picture is empty in the template and a little smaller than its slot, which leaves a
        // thin margin around it.
        var avatar = portrait.Icon(null, AvatarSide - Space.Tiny);
        // The negative offsets push the dot outwards past the corner, so that it covers less of
        // the picture.
        var dot = portrait.Icon(Shapes.Disc, PresenceSide).Named("Presence").At(Align.BottomRight, -Space.Tiny, -Space.Tiny);
        var lines = row.Column(0, Align.Left).Grow();
        // The tuple is evaluated from left to right, so the name is added to the column first and
        // stands over the status.
        return (avatar, dot, lines.Strong().WithoutMarkup(), lines.Note());
    }
}

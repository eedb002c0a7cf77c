using System.Globalization;

namespace Quellfire.Game;

/// <summary>One row of a list of players.</summary>
public sealed record LeaderBoardCellDto
{
    /// <summary>The place shown, from 1.</summary>
    public int Index;

    public string? AvatarUrl, Name, Region;
    public string Level = "", RankPoint = "";
    public string? AccountId;
    public FriendType State;

    /// <summary>The player has written and it has not been read.</summary>
    public bool Ntf;

    /// <summary>What the place wins at the weekly reset.</summary>
    public int Gold;

    public bool IsOnline;

    public static List<LeaderBoardCellDto> RowsOf(IEnumerable<PlayerInfoLeaderboard>? players) =>
    [
        .. (players ?? []).Select((player, position) => new LeaderBoardCellDto
        {
            Index = position + 1,
            AvatarUrl = player.AvatarURL,
            Name = player.DisplayName,
            Region = player.CountryName,
            AccountId = player.AccountId,
            Level = $"{player.Level}",
            RankPoint = $"{player.RankPoint}",
            State = player.State,
            IsOnline = player.Online,
        }),
    ];
}

/// <summary>What the rows of a list of players can ask of their screen.</summary>
public sealed class LeaderBoardScrollViewContext
{
    public Action<AddFriendRequestData>? OnInviteFriend;
    public Action<AddFriendRequestData>? OnAddFriend;
    public Action<UnFriendRequestData>? OnUnFriend;

    /// <summary>A row was pressed, at a point of the viewport.</summary>
    public Action<PlayerInfoLeaderboard, Vector3>? OnViewProfile;

    public int SelectedIndex;
}

/// <summary>The list of players of the leaderboard, the friends, the chat and the lobby.</summary>
public sealed class LeaderBoardScrollView : Carousel<LeaderBoardCellDto, LeaderBoardScrollViewContext>
{
    /// <summary>From one row to the next, on any other screen and on 18:9, 16:9 and 4:3 ones.</summary>
    public float cellInterval, cellInterval189, cellInterval169, cellInterval43;

    /// <summary>How many rows are in view at the end of the list, by the same shapes; 0 leaves the scroller to count them.</summary>
    public float visibleEnd, visibleEnd189, visibleEnd169, visibleEnd43;

    /// <summary>The list's scroll controller.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(List<LeaderBoardCellDto> rows, LeaderBoardScrollViewContext context) => Show(rows, context);

    public void UpdateSelection(int index)
    {
        scrollPositionController.ScrollTo(index, 0.1f);
        UpdateContents();
    }

    protected override void OnCreate()
    {
        var shape = AspectRatio.GetAspectRatio(Screen.Width, Screen.Height);
        var (interval, end) = ((int)shape.X, (int)shape.Y) switch
        {
            (16, 9) => (cellInterval169, visibleEnd169),
            (4, 3) => (cellInterval43, visibleEnd43),
            ( >= 18, 9) or (275, 127) or (145, 67) => (cellInterval189, visibleEnd189),
            _ => (cellInterval, visibleEnd),
        };
        scrollPositionController.Stride = interval;
        if (end != 0)
        {
            scrollPositionController.VisibleEnd = end;
        }
    }
}

/// <summary>A player's row; its template has the texts and pictures that its list needs.</summary>
public class LeaderBoardScrollViewCell : CarouselCell<LeaderBoardCellDto, LeaderBoardScrollViewContext>
{
    public Label? IndexTxt, NameTxt, LevelTxt;

    /// <summary>The rank points.</summary>
    public Label? KillTxt;

    public Label? GoldRewardTxt;
    public Image? RegionImg, goldImg;
    public required Button myButton;

    /// <summary>Plays "scroll" at the row's place in the view, which the list's position drives.</summary>
    public Animator? animator;

    public const string scrollTriggerHash = "scroll";

    /// <summary>Where the pointer is, as a point of the viewport.</summary>
    public static Vector3 PressPoint => new(Input.MousePosition / Screen.Size, 0);

    protected LeaderBoardScrollViewContext? context { get; private set; }
    protected LeaderBoardCellDto? currentItemData { get; private set; }
    protected string accountId = "";

    public override void SetContext(LeaderBoardScrollViewContext shared) => context = shared;

    public override void UpdateContent(LeaderBoardCellDto data) => UpdateData(data);

    public override void UpdatePosition(float position)
    {
        if (Enabled && animator is { Enabled: true } && Object.Active)
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    // On creation rather than on the first frame: the list places a row as soon as it makes it, and a row set up a frame later
    // would lie stretched over the whole list, over the other rows, until the list moved.
    protected override void OnCreate()
    {
        if (animator is not null)
        {
            var frame = Object.Get<RectLayout>();
            (frame.AnchorMin, frame.AnchorMax, frame.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        }

        myButton.Clicked.AddListener(OnPressedCell);
    }

    protected override void OnDestroy() => currentItemData = null;

    public virtual void UpdateData(LeaderBoardCellDto row)
    {
        if (row is null || currentItemData.JSONEquals(row))
        {
            return;
        }

        currentItemData = row with { };
        IndexTxt?.Text = $"{row.Index}";
        NameTxt?.Text = row.Name ?? "";
        LevelTxt?.Text = row.Level;
        KillTxt?.Text = row.RankPoint;
        GoldRewardTxt?.Text = row.Gold == 0 ? "" : $"{row.Gold}";
        goldImg?.Enabled = row.Gold != 0;
        RegionImg?.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(row.Region);
        accountId = row.AccountId ?? "";
        OnUpdateData();
    }

    protected virtual void OnPressedCell()
    {
        if (context is not null)
        {
            var row = currentItemData!;
            var player = new PlayerInfoLeaderboard
            {
                DisplayName = row.Name,
                AvatarURL = row.AvatarUrl,
                CountryName = row.Region,
                RankPoint = int.Parse(row.RankPoint, CultureInfo.InvariantCulture),
                Rank = row.Index,
                Level = int.Parse(row.Level, CultureInfo.InvariantCulture),
                AccountId = row.AccountId,
                State = row.State,
            };
            context.OnViewProfile!(player, PressPoint);
        }
    }

    protected virtual void OnUpdateData()
    {
    }
}

using System.Collections;
using System.Globalization;

namespace Quellfire.Game;

/// <summary>The layer of the leaderboard.</summary>
public sealed class E_LLeaderBoard : E_SocialLayer
{
    public C_LLeaderBoard C_LLeaderBoard => Object.Get<C_LLeaderBoard>();
}

/// <summary>What the leaderboard asks for.</summary>
public sealed class SocketI_LeaderBoard : SocketI_Social
{
    public readonly TED_ReturnMessage<HttpResponse<GetLeaderboardResponseData>> GetLeaderboardWorld = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardCountry = new();

    /// <summary>Nobody answers: the sign-in names the friends by its own event.</summary>
    public readonly TED_ReturnMessage<List<string>> GetFriendID = new();
}

/// <summary>What the leaderboard publishes.</summary>
public sealed class SocketO_LeaderBoard : SocketO_Social;

/// <summary>The week's ranking in the world, in the player's region and among his friends, and the time left until it is reset.</summary>
public sealed class C_LLeaderBoard : SocialScreen
{
    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private const int Unranked = -1;
    private const int CountDownAttempts = 3;

    public readonly SocketI_LeaderBoard SocketI = new();
    public readonly SocketO_LeaderBoard SocketO = new();

    public required Toggle WorldBtn, ContryBtn;
    public required LeaderBoardScrollViewCell MyPlayer;
    public required Label resetRankCountDownText, dayText, desText, des2Text;

    public required Toggle FriendBtn;
    public required Button FacebookBtn;
    public required SceneObject FacebookPnl;

    /// <summary>One wait shared by every leaderboard's clock line.</summary>
    private static readonly Wait WaitForOneSeConds = Wait.Seconds(1);

    private GetLeaderboardResponseData? LeaderboardWorld, LeaderboardCountry;
    private string? shownRegion;

    public override SocketI_Social Inputs => SocketI;
    public override SocketO_Social Outputs => SocketO;

    /// <summary>The board of the social friends has the player on it too.</summary>
    protected override bool ListsThePlayerAmongFriends => true;

    /// <summary>The next weekly reset after a moment, or none when the expression does not parse.</summary>
    public static DateTimeOffset? CronNextSchedule(string? expression, DateTimeOffset now) =>
        NotificationManager.CronNextSchedule(expression, now);

    public override void OnComponentAwake()
    {
        if (ConfigDataHelper.GetTopRewardConfig() is not { } rewards)
        {
            return;
        }

        for (var attempt = 0; attempt < CountDownAttempts; attempt++)
        {
            try
            {
                var next = CronNextSchedule(rewards.CronTrigger, GameTime.UtcNow);
                StartRoutine(CountDown(next));
                StartRoutine(ConfigDataHelper.CountDown(next, dayText, resetRankCountDownText, null));
                return;
            }
            catch (Exception)
            {
                resetRankCountDownText.Text = "";
            }
        }
    }

    public override void OnComponentCreate()
    {
        context.OnViewProfile = HandleViewProfile;
        FacebookBtn.Clicked.AddListener(ConnectFacebok);
        OnChosen(WorldBtn, ShowWorldLeaderBoard);
        OnChosen(ContryBtn, ShowContryLeaderBoard);
        OnChosen(FriendBtn, ShowFriendLeaderBoard);
        ShowWorldLeaderBoard();
    }

    protected override void OnSocialFriendsKnown() => ShowFriendLeaderBoard();

    private void ShowWorldLeaderBoard()
    {
        if (LeaderboardWorld?.Leaderboards is null)
        {
            Fetch(LeaderboardWorldCall, OnGetLeaderboardWorldSuccess);
        }
        else
        {
            ShowLeaderBoard(LeaderboardWorld, isWorld: true);
        }
    }

    private void ShowContryLeaderBoard()
    {
        if (LeaderboardCountry is null)
        {
            Fetch(LeaderboardCountryCall, OnGetLeaderboardCountrySuccess);
        }
        else
        {
            ShowLeaderBoard(LeaderboardCountry, isWorld: false);
        }
    }

    private HttpResponse<GetLeaderboardResponseData>? LeaderboardWorldCall() => SocketI.GetLeaderboardWorld.Call();

    /// <summary>Asks for the region of the player's row as shown last, or before any, of his account.</summary>
    private HttpResponse<GetLeaderboardResponseData>? LeaderboardCountryCall() => SocketI.GetLeaderboardCountry.Call(shownRegion ?? myRegion);

    private void OnGetLeaderboardWorldSuccess(GetLeaderboardResponseData board) => ShowLeaderBoard(LeaderboardWorld = board, isWorld: true);

    private void OnGetLeaderboardCountrySuccess(GetLeaderboardResponseData board) =>
        ShowLeaderBoard(LeaderboardCountry = board, isWorld: false);

    private void ShowFriendLeaderBoard()
    {
        if (!IsConnectFacebook(board => ShowLeaderBoard(board, isWorld: false)))
        {
            FacebookPnl.Active = true;
            scrollView.Object.Active = MyPlayer.Object.Active = false;
        }
    }

    private void ShowLeaderBoard(GetLeaderboardResponseData board, bool isWorld)
    {
        var players = (board.Leaderboards ?? []).OrderByDescending(player => player.RankPoint).ToList();
        FacebookPnl.Active = false;
        scrollView.Object.Active = MyPlayer.Object.Active = true;
        ShowRows([.. players.Select((player, place) => RowOf(player, place, isWorld))], fromTheTop: true);
        if ((board.PlayerInfo ?? OwnRow()) is { } me)
        {
            var listedAt = board.PlayerInfo is null ? Unranked : players.FindIndex(player => player.DisplayName == me.DisplayName);
            ShowMyPlayer(me, listedAt == Unranked ? me.Rank : listedAt, isWorld);
        }
    }

    private void ShowMyPlayer(PlayerInfoLeaderboard me, int place, bool isWorld)
    {
        MyPlayer.UpdateData(RowOf(me, place, isWorld));
        shownRegion = me.CountryName;
    }

    private void HandleViewProfile(PlayerInfoLeaderboard player, Vector3 position) => SocketO.ShowPopupListButton.Publish(player, position);

    private static LeaderBoardCellDto RowOf(PlayerInfoLeaderboard player, int place, bool isWorld) =>
        LeaderBoardCellDto.RowsOf([player])[0] with
        {
            Index = place + 1,
            Gold = isWorld ? ConfigDataHelper.GetGoldRewardByIndex(place, player.RankPoint) : 0,
            State = FriendType.None,
        };

    private PlayerInfoLeaderboard? OwnRow() => AccountInfo is not { } account ? null : new PlayerInfoLeaderboard
    {
        DisplayName = account.NickName,
        AvatarURL = account.AvatarUrl,
        CountryName = account.Region,
        RankPoint = account.Rank?.RankPoint ?? 0,
        Rank = Unranked,
        Level = account.Level,
        AccountId = account.AccountID,
    };

    private IEnumerator CountDown(DateTimeOffset? next)
    {
        if (next is { } reset)
        {
            // The text names the hour in UTC, so the day is UTC's too: the device's own day may be another, and the line would name
            // a reset that never happens.
            desText.Text = UITextContent.ResetRankDes.Replace("{0}", Weekday(reset.UtcDateTime));
        }

        yield return Wait.Frame;
        des2Text.FontSize = desText.FontSize;
        while (true)
        {
            var now = GameTime.UtcNow;
            des2Text.Text = $"<color=#C30000>{now.ToString("T", CultureInfo.CurrentCulture)}</color> {Weekday(now)}";
            yield return WaitForOneSeConds;
        }

        static string Weekday(DateTime day) => CultureInfo.CurrentCulture.DateTimeFormat.GetDayName(day.DayOfWeek);
    }
}

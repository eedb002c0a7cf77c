/*
 * Shows the weekly ranking on three tabs, world, region and friends, with the player's own row
 * below and a clock line. Opening a tab fetches the account if none is held, then shows that tab's
 * kept reply or requests one; a reply with data goes to ShowLeaderBoard, which sorts it, fills the
 * list and calls ShowMyPlayer. The friends tab also needs a social id and a friend list, which
 * come over the links that E_LLeaderBoard makes to the sign-in, first to OnFacebookID and then to
 * OnFriendID. Requests leave through SocketI, while SocketO carries events both out of the screen
 * and into it.
 */
using System.Collections;
using System.Globalization;

namespace Quellfire.Game;

/// <summary>The layer of the leaderboard; it connects the board to the social network's sign-in.</summary>
public sealed class E_LLeaderBoard : E_MVF_UI_Layer
{
    public C_LLeaderBoard C_LLeaderBoard => Object.Get<C_LLeaderBoard>();

    public override void SocketLink()
    {
        base.SocketLink();
        var (screen, signIn) = (C_LLeaderBoard.SocketO, Object.Get<C_FacebookManager>().SocketO);
        Links.Forward(screen.GetFriendID, to: signIn.GetFriendID);
        Links.Forward(signIn.FacebookID, to: screen.FacebookID);
        Links.Forward(signIn.FriendID, to: screen.FriendID);
    }
}

/// <summary>What the leaderboard asks for.</summary>
public sealed class SocketI_LeaderBoard : SocketTable
{
    /// <summary>
    /// In these messages the last type argument is the reply that Call returns and those before it
    /// are the caller's arguments: GetLeaderboardCountry is called with a region,
    /// GetLeaderboardFriend with a list of social ids.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetLeaderboardResponseData>> GetLeaderboardWorld = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardCountry = new();
    public readonly TED_ReturnMessage<List<string>, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardFriend = new();
    public readonly TED_ReturnMessage<string?, string?, ConnectSocialType, HttpResponse<LinkDeviceToSocialResponseData>>
        LinkDeviceToSocial = new();

    /// <summary>Nobody answers: the sign-in names the friends by its own event.</summary>
    public readonly TED_ReturnMessage<List<string>> GetFriendID = new();
}

/// <summary>What the leaderboard publishes.</summary>
public sealed class SocketO_LeaderBoard : SocketO_Layer
{
    public readonly TED_VoidMessage GetFriendID = new();

    /// <summary>The sign-in gives the player's social id and e-mail address, and then his friends' ids.</summary>
    public readonly TED_CallMessage<string, string> FacebookID = new();

    /// <summary>
    /// Comes in rather than out, like FacebookID: the sign-in's event is forwarded here and
    /// OnFriendID is registered to handle it.
    /// </summary>
    public readonly TED_CallMessage<List<string>> FriendID = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
    public readonly TED_VoidMessage<string> ShowPopupOK = new();
}

/// <summary>The week's ranking in the world, in the player's region and among his friends, and the time left until it is reset.</summary>
public sealed class C_LLeaderBoard : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    private const int CountDownAttempts = 3;

    public readonly SocketI_LeaderBoard SocketI = new();
    public readonly SocketO_LeaderBoard SocketO = new();

    public required LeaderBoardScrollView scrollView;
    private readonly LeaderBoardScrollViewContext context = new();
    public required Toggle WorldBtn, ContryBtn, FriendBtn;
    public required Button FacebookBtn;
    public required SceneObject FacebookPnl;
    public required LeaderBoardMyPlayer MyPlayer;
    public required Label resetRankCountDownText, dayText, desText, des2Text;

    private string FacebookID = "";
    /// <summary>
    /// Social ids sent with the friends request; while it is empty, ShowFriendLeaderBoard asks the
    /// sign-in first.
    /// </summary>
    private List<string> FriendIDs = [];
    private GetLeaderboardResponseData? LeaderboardWorld, LeaderboardCountry, LeaderboardFriend;
    private GetAccountResponseData? AccountInfo;
    /// <summary>
    /// Reply to the linking made in OnFacebookID, kept for OnFriendID, which decides from it
    /// whether the friends board may open; null when there was no linking.
    /// </summary>
    private HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToFacebook;
    /// <summary>
    /// Sent with the country request. It starts as "None", takes the account's region in
    /// InitAccountInfo, and later the country of whichever player row was shown last.
    /// </summary>
    private string? myRegion = "None";

    /// <summary>One wait shared by every leaderboard's clock line.</summary>
    private static readonly Wait WaitForOneSeConds = Wait.Seconds(1);

    /// <summary>The next weekly reset after a moment, or none when the expression does not parse.</summary>
    public static DateTimeOffset? CronNextSchedule(string? expression, DateTimeOffset now) =>
        NotificationManager.CronNextSchedule(expression, now);

    public override void OnComponentAwake()
    {
        if (ConfigDataHelper.GetTopRewardConfig() is not { } rewards)
        {
            return;
        }

        // Only an exception leads to another try; success returns from inside the loop. A null
        // schedule is no failure: the routines start anyway and CountDown just leaves desText
        // alone.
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

    public override void SocketLink()
    {
        SocketO.FacebookID.Register(OnFacebookID);
        SocketO.FriendID.Register(OnFriendID);
    }

    public override void SocketUnlink()
    {
        SocketO.FacebookID.UnRegister();
        SocketO.FriendID.UnRegister();
    }

    public override void OnComponentCreate()
    {
        FacebookBtn.AddListener(ConnectFacebok);
        WorldBtn.Changed.AddListener(ShowWorldLeaderBoard);
        ContryBtn.Changed.AddListener(ShowContryLeaderBoard);
        FriendBtn.Changed.AddListener(ShowFriendLeaderBoard);
        // Opens the first board directly, so it does not depend on a toggle changing.
        ShowWorldLeaderBoard(true);
    }

    public override void OnComponentDestroy()
    {
        FacebookBtn.Clicked.RemoveAllListeners();
        WorldBtn.Changed.RemoveAllListeners();
        ContryBtn.Changed.RemoveAllListeners();
        FriendBtn.Changed.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void ShowWorldLeaderBoard(bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        InitAccountInfo();
        // Tests the list inside the reply too, so a kept reply without a list is requested again;
        // the other two tabs test only the reply.
        if (LeaderboardWorld?.Leaderboards is not null)
        {
            ShowLeaderBoard(LeaderboardWorld, true);
        }
        else
        {
            SocketO.ShowLoading.Publish();
            GetLeaderboardWorld();
        }
    }

    public void ShowContryLeaderBoard(bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        // Must come before GetLeaderboardCountry, which sends myRegion: without the account the
        // request could go out with the initial "None".
        InitAccountInfo();
        if (LeaderboardCountry is not null)
        {
            ShowLeaderBoard(LeaderboardCountry, false);
        }
        else
        {
            SocketO.ShowLoading.Publish();
            GetLeaderboardCountry();
        }
    }

    public void ShowFriendLeaderBoard(bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        InitAccountInfo();
        // The id is looked for in the field, then the account, then the config; the first that is
        // not empty wins.
        if (FacebookID.Length == 0 && AccountInfo?.AccountInfo is { } account)
        {
            FacebookID = account.FacebookID ?? "";
        }

        if (FacebookID.Length == 0)
        {
            FacebookID = Config.GetFacebookID();
        }

        // With no id the friends cannot be requested, so the Facebook panel takes the place of the
        // list and the player's row. ShowLeaderBoard swaps them back.
        if (FacebookID.Length == 0)
        {
            FacebookPnl.Active = true;
            scrollView.Object.Active = MyPlayer.Object.Active = false;
            return;
        }

        // Leaves without a board: the sign-in answers through OnFriendID, which calls this method
        // again with the list filled.
        if (FriendIDs.Count == 0)
        {
            SocketO.GetFriendID.Publish();
            return;
        }

        if (LeaderboardFriend is not null)
        {
            ShowLeaderBoard(LeaderboardFriend, false);
        }
        else
        {
            SocketO.ShowLoading.Publish();
            GetLeaderboarFriend();
        }
    }

    public void HandleViewProfile(PlayerInfoLeaderboard player, Vector3 position) => SocketO.ShowPopupListButton.Publish(player, position);

    public void ConnectFacebok() => SocketO.GetFriendID.Publish();

    /// <summary>
    /// Comes before OnFriendID, and the link call returns its reply directly, so the result is
    /// there when the friends arrive. If an id is already known, no linking is done and
    /// LinkDeviceToFacebook keeps its value.
    /// </summary>
    public void OnFacebookID(string socialId, string email)
    {
        if (FacebookID.Length > 0)
        {
            return;
        }

        FacebookID = socialId;
        SocketO.ShowLoading.Publish();
        LinkDeviceToFacebook = SocketI.LinkDeviceToSocial.Call(FacebookID, email, ConnectSocialType.Facebook);
        SocketO.HideLoading.Publish();
    }

    public void OnFriendID(List<string>? ids)
    {
        FriendIDs = ids ?? [];
        // The player ranks among his friends, so his own id joins them. It also keeps the list
        // from being empty, which would make ShowFriendLeaderBoard ask the sign-in again: a null
        // answer with id "a" becomes a list of one, and the request is made.
        if (FacebookID.Length > 0)
        {
            FriendIDs.Add(FacebookID);
        }

        // A linking that failed stops here, with FriendIDs already stored; AlreadyLinked also
        // offers the old account. Null lets the board open.
        if (LinkDeviceToFacebook is not null && LinkDeviceToFacebook.ReturnCode != ReturnCode.OK)
        {
            if (LinkDeviceToFacebook.ReturnCode == ReturnCode.AlreadyLinked)
            {
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.LoadOldAccount);
            }

            return;
        }

        ShowFriendLeaderBoard(true);
    }

    /// <summary>
    /// Keeps the first account it gets. AccountInfo stays null after a failed call or a reply
    /// without data, so the next tab opened asks again. The call is made in place, not through
    /// Future.Run, so its result is ready when the method returns.
    /// </summary>
    private void InitAccountInfo()
    {
        try
        {
            if (AccountInfo is null && SocketI.GetAccount.Call() is { } reply)
            {
                AccountInfo = reply.Data;
                if (reply.Data?.AccountInfo is { } account)
                {
                    myRegion = account.Region;
                }
            }
        }
        catch (Exception)
        {
            // The board shows without the account; the player's row then waits for the board's own.
        }
    }

    private void GetLeaderboardWorld() => LeaderboardWorldCall();

    private void GetLeaderboardCountry() => LeaderboardCountryCall();

    private void GetLeaderboarFriend() => GetLeaderboarFriendCall();

    private void LeaderboardWorldCall() =>
        Future.Run(SocketI.GetLeaderboardWorld.Call, OnGetLeaderboardWorldSuccess, OnGetLeaderboardWorldError);

    private void LeaderboardCountryCall() =>
        Future.Run(() => SocketI.GetLeaderboardCountry.Call(myRegion), OnGetLeaderboardCountrySuccess, OnGetLeaderboardCountryError);

    private void GetLeaderboarFriendCall() =>
        Future.Run(() => SocketI.GetLeaderboardFriend.Call(FriendIDs), OnGetLeaderboardFriendSuccess, OnGetLeaderboardFriendError);

    private void OnGetLeaderboardWorldSuccess(HttpResponse<GetLeaderboardResponseData>? reply)
    {
        // Answered goes first, so the overlay is lifted even for a reply without data; such a
        // reply is neither kept nor shown.
        if (Answered() && reply?.Data is { } data)
        {
            ShowLeaderBoard(LeaderboardWorld = data, true);
        }
    }

    private void OnGetLeaderboardCountrySuccess(HttpResponse<GetLeaderboardResponseData>? reply)
    {
        if (Answered() && reply?.Data is { } data)
        {
            ShowLeaderBoard(LeaderboardCountry = data, false);
        }
    }

    private void OnGetLeaderboardFriendSuccess(HttpResponse<GetLeaderboardResponseData>? reply)
    {
        if (Answered() && reply?.Data is { } data)
        {
            ShowLeaderBoard(LeaderboardFriend = data, false);
        }
    }

    // A failed request leaves the board as it was.
    private void OnGetLeaderboardWorldError(Exception error) => Answered();

    private void OnGetLeaderboardCountryError(Exception error) => Answered();

    private void OnGetLeaderboardFriendError(Exception error) => Answered();

    /// <summary>Lifts the overlay when an answer comes, and says whether the screen is still there to take it.</summary>
    private bool Answered()
    {
        // The request can outlast the screen, and OnComponentDestroy disposes SocketO, so nothing
        // is published once the screen is gone.
        if (!this.Exists())
        {
            return false;
        }

        SocketO.HideLoading.Publish();
        return true;
    }

    /// <summary>
    /// Common end of the three tabs, for kept and fresh replies alike. Only the world board shows
    /// gold; with isWorld false the amount is 0. A reply without a list gives an empty board but
    /// can still fill the player's row.
    /// </summary>
    private void ShowLeaderBoard(GetLeaderboardResponseData? data, bool isWorld)
    {
        if (!this.Exists())
        {
            return;
        }

        FacebookPnl.Active = false;
        scrollView.Object.Active = MyPlayer.Object.Active = true;
        List<PlayerInfoLeaderboard>? players = null;
        var rows = new List<LeaderBoardCellDto>();
        if (data?.Leaderboards is { } board)
        {
            // The sort is stable, so equal points keep the server's order and still get different
            // places: 50, 90, 90 becomes 90, 90, 50 with Index 1, 2, 3, while the gold lookup
            // takes the zero-based 0, 1, 2.
            players = [.. board.OrderByDescending(player => player.RankPoint)];
            rows = [.. players.Select((player, i) => new LeaderBoardCellDto
            {
                Index = i + 1,
                AvatarUrl = player.AvatarURL,
                Name = player.DisplayName,
                Region = player.CountryName,
                RankPoint = $"{player.RankPoint}",
                Level = $"{player.Level}",
                AccountId = player.AccountId,
                Gold = isWorld ? ConfigDataHelper.GetGoldRewardByIndex(i, player.RankPoint) : 0,
            })];
            context.OnViewProfile = HandleViewProfile;
        }

        scrollView.UpdateData(rows, context);
        scrollView.UpdateSelection(0);
        if (data?.PlayerInfo is { } me)
        {
            // Rank counts from 0. The place found in the sorted list replaces the server's, so the
            // player's row agrees with the list: the top place is 0 and is shown as 1. If the name
            // is not found, the server's Rank stays.
            if (players?.FindIndex(player => player.DisplayName == me.DisplayName) is >= 0 and var place)
            {
                me.Rank = place;
            }

            ShowMyPlayer(me, isWorld);
        }
        else if (AccountInfo?.AccountInfo is { } account)
        {
            // Without a player in the reply the account supplies the row; Rank -1 marks the place
            // as unknown, and ShowMyPlayer writes "..." for it.
            ShowMyPlayer(new()
            {
                DisplayName = account.NickName,
                AvatarURL = account.AvatarUrl,
                CountryName = account.Region,
                RankPoint = account.Rank?.RankPoint ?? 0,
                Rank = -1,
                Level = account.Level,
                AccountId = account.AccountID,
                State = FriendType.None,
            }, isWorld);
        }
    }

    private void ShowMyPlayer(PlayerInfoLeaderboard? info, bool isWorld)
    {
        if (info is null)
        {
            return;
        }

        MyPlayer.IndexTxt.Text = info.Rank == -1 ? "..." : $"{info.Rank + 1}";
        MyPlayer.NameTxt.Text = info.DisplayName ?? "";
        MyPlayer.LevelTxt.Text = $"{info.Level}";
        MyPlayer.RankPoint.Text = $"{info.RankPoint}";
        MyPlayer.RegionImg.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(info.CountryName);
        myRegion = info.CountryName;
        var gold = isWorld ? ConfigDataHelper.GetGoldRewardByIndex(info.Rank, info.RankPoint) : 0;
        MyPlayer.GoldTxt.Text = gold == 0 ? "" : $"{gold}";
        MyPlayer.GoldTImg.Enabled = gold != 0;
    }

    /// <summary>
    /// Writes the reset day once, then the clock line every second. The loop has no end of its own
    /// and runs until the routine is stopped.
    /// </summary>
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

/// <summary>The player's own row under the board.</summary>
public sealed class LeaderBoardMyPlayer : Component
{
    public required Label IndexTxt, NameTxt, LevelTxt, RankPoint, GoldTxt;
    public required Image RegionImg, GoldTImg;
}

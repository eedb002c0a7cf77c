/*
 * Runs the lobby screen: it draws the players, mode, bet and weapon that the realtime hub holds,
 * and sends the host's choices and the request for a match back to it. OnComponentCreate connects
 * the controls and the hub's events, fetches the account and the friends, then draws once; after
 * that each LobbyInfoChange draws again through OnLobbyInfoChange. The screen keeps no terms of
 * its own, so a choice counts only once the hub has it. MyPlayerData decides whether the host may
 * edit or start, while AllFriend and Anonymous supply the records of the other players.
 */
using System.Globalization;

namespace Quellfire.Game;

/// <summary>Where two players agree on a match. The lobby itself lives on the realtime hub; this only shows and edits it.</summary>
public sealed partial class C_LLobby : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    public readonly SocketI_LLobby SocketI = new();
    public readonly SocketO_LLobby SocketO = new();

    public required WCP.ChatPanelConfigFile configFile;
    public required Scrollbar m_scrollbar;
    public required RecyclingList m_scrollRect;
    public required LeaderBoardScrollView scrollView;
    private readonly LeaderBoardScrollViewContext context = new();
    public required Label startText;
    public required Button arsenalButton, startButton, sendButton, closeButton, openButton;
    /// <summary>Our lobby has none: there is no solo-cycle reward for it to open.</summary>
    public Button? questButton;
    public required TextInput chatInput;

    /// <summary>The host's place and the member's.</summary>
    public required List<PlayerInLobby> PlayerInLobbys;

    public required SceneObject listFriendObj;
    public SceneObject? friendReadyObj;

    /// <summary>The duel is the first option.</summary>
    public required Dropdown ModeDropdown;

    public required Dropdown BetDropdown, WeaponDropdown;

    /// <summary>
    /// Rebuilt as a whole by ShowAllFriend whenever either friend reply or a friend change comes
    /// in, so a reference to the list must not be kept across calls. No account is listed twice.
    /// </summary>
    private List<PlayerInfoLeaderboard> AllFriend = [];
    /// <summary>
    /// Holds only the latest FindAnonymous answer. AddFriendSolo falls back on it, so that a player
    /// in the lobby who is no friend can still be challenged.
    /// </summary>
    private List<PlayerInfoLeaderboard> Anonymous = [];
    private readonly List<PlayerChatElementInfo> m_chatTempElementInfoList = [];
    /// <summary>
    /// Null until GetAccount has answered with data. Until then the host's dropdown changes are
    /// ignored, the level check fails and the player's own place is drawn empty.
    /// </summary>
    private GetAccountResponseData? MyPlayerData;
    /// <summary>
    /// The two friend replies can arrive in either order, and each is kept so that ShowAllFriend
    /// can merge whatever is there; a missing one counts as empty.
    /// </summary>
    private GetFriendResponseData? GetFriendResponseData;
    private GetLeaderboardResponseData? LeaderboardFriend;
    private float ChatCount;
    private float ChatTime;

    private static ExtendedPlayerData Player => Config.PlayerData;
    private static SignalRManager? Hub => SignalRManager.Instance;

    public override void OnComponentAwake()
    {
        // An option's index must match its index in BetRange, since BetDropdownChanged looks the
        // amount up there and the hub is sent only the index.
        BetDropdown.Options.AddRange(ConfigDataHelper.GetSoloConfig()?.BetRange ?? []);
        WeaponDropdown.Options.AddRange(ConfigDataHelper.GetSoloConfig()?.WeaponRange ?? []);
        Init();
    }

    public override void SocketLink() => SocketO.OnFriendChange.Register(OnFriendChange);

    public override void OnComponentCreate()
    {
        arsenalButton.Clicked.AddListener(ArsenalButtonClicked);
        startButton.Clicked.AddListener(StartButtonClicked);
        sendButton.Clicked.AddListener(SendButtonClicked);
        closeButton.Clicked.AddListener(CloseButtonClicked);
        openButton.Clicked.AddListener(ShowFriendList);
        questButton?.Clicked.AddListener(QuestButtonClicked);
        chatInput.EditEnded.AddListener(SendButtonClicked);
        ModeDropdown.Changed.AddListener(ModeDropdownChanged);
        BetDropdown.Changed.AddListener(BetDropdownChanged);
        WeaponDropdown.Changed.AddListener(WeaponDropdownChanged);
        foreach (var place in PlayerInLobbys.Take(2))
        {
            Links.Forward(place.ShowFriendList, to: ShowFriendList);
            Links.Forward(place.ShowPopupListButton, to: SocketO.ShowPopupListButton);
        }

        Links.Forward(Hub?.ChatLobbyReceiveInfo, to: OnChatLobbyReceiveInfo);
        Links.Forward(Hub?.LobbyInfoChange, to: OnLobbyInfoChange);

        // The friends' first presence answer lifts it, or else its own lifetime.
        SocketO.ShowLoading.Publish();
        // The account is fetched before the first drawing, which needs it for the player's own
        // place. The friends may still be on their way by then, and a friend in the lobby is in
        // that case looked up like a stranger.
        InitAccountInfo();
        LoadFriends();
        OnLobbyInfoChange();
    }

    public override void SocketUnlink() => SocketO.OnFriendChange.UnRegister();

    public override void OnComponentDestroy()
    {
        Array.ForEach([arsenalButton, startButton, sendButton, closeButton, openButton, questButton], button => button?.Clicked.RemoveAllListeners());
        chatInput.EditEnded.RemoveAllListeners();
        Array.ForEach([ModeDropdown, BetDropdown, WeaponDropdown], dropdown => dropdown.Changed.RemoveAllListeners());
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public bool MyPlayerNotNull() => MyPlayerData?.AccountInfo is not null;

    public void InitConfigInLobby() => RoomReady();

    public void InitMode()
    {
    }

    private void InitAccountInfo()
    {
        try
        {
            MyPlayerData ??= SocketI.GetAccount.Call()?.Data;
        }
        catch (Exception)
        {
            // Without the account the slots and the host's choices wait for it; nothing to tell the player.
        }
    }

    private void OnLobbyInfoChange()
    {
        // Without a hub, or when the player is not in its lobby, the screen stays as it was last
        // drawn.
        if (Hub is not { } hub || !hub.IsInLobby(Player.AccountID))
        {
            return;
        }

        InitPlayerInLobby();
        ShowLobbyTerms(hub);
        RoomReady();
    }

    /// <summary>Shows the lobby's players in their places, and the controls of the player's part in it.</summary>
    private void InitPlayerInLobby()
    {
        // Places fill in the hub's order. With one player, index 0 gets that account and index 1
        // gets null, which empties the second place.
        var players = Hub?.GetUserInLobby() ?? [];
        foreach (var (index, place) in PlayerInLobbys.Take(2).Index())
        {
            ShowPlayer(place, players.ElementAtOrDefault(index));
        }

        startText.Text = Party.StartCaption;
        // Only a member is locked out; a player who is alone, or has no hub, can still use the
        // dropdowns.
        ModeDropdown.Interactable = BetDropdown.Interactable = WeaponDropdown.Interactable = !Party.IsMember;
    }

    private void ShowPlayer(PlayerInLobby place, string? accountId)
    {
        var isMe = accountId is not null && accountId == Player.AccountID;
        // The player's own record is built from the account, anybody else's is sought among the
        // friends. The result stays null for an empty place, for a stranger, and for the player
        // while the account is missing.
        var known = accountId is null ? null : isMe ? MyRecord() : AllFriend.Find(friend => friend.AccountId == accountId);
        // Three cases are settled at once: an empty place, the player himself and a friend.
        // Testing isMe keeps a player whose account is missing from being looked up as a stranger.
        if (accountId is null || isMe || known is not null)
        {
            place.SetInfo(known);
            return;
        }

        // A stranger's record has to be requested, so the place keeps its former content until the
        // answer comes. A null or empty answer, or an error, changes neither the place nor
        // Anonymous.
        Future.Run(() => SocketI.FindAnonymous.Call(new([accountId])), players =>
        {
            if (!this.Exists())
            {
                return;
            }

            SocketO.HideLoading.Publish();
            if (players is { Count: > 0 })
            {
                Anonymous = players;
                place.SetInfo(players.Find(player => player.AccountId == accountId));
            }
        }, error => { });
    }

    /// <summary>
    /// Puts the account into the shape that PlayerInLobby draws. AvatarURL carries the Facebook id
    /// because SetInfo passes it to a lookup by that id, and an account without a rank shows 0
    /// points.
    /// </summary>
    private PlayerInfoLeaderboard? MyRecord() => MyPlayerData?.AccountInfo is not { } me ? null : new()
    {
        DisplayName = me.NickName,
        AvatarURL = me.FacebookID,
        CountryName = me.Region,
        RankPoint = me.Rank?.RankPoint ?? 0,
        Rank = -1,
        Level = me.Level,
        AccountId = me.AccountID,
    };

    /// <summary>Both players see the mode, bet and weapon that the match will be played with, whoever chose them and where.</summary>
    // Left at their first options, the member's choices would show a stake and a weapon other than the ones the host set and the
    // match is played for, and a host who comes back to the screen would see his own choices undone.
    private void ShowLobbyTerms(SignalRManager hub)
    {
        // Set without notifying, because the Changed handlers would send the values just read from
        // the hub back to it. A mode other than SoloWithFriend shows as the second option.
        ModeDropdown.SetWithoutNotify(hub.GetModeType() == ModeType.SoloWithFriend ? 0 : 1);
        BetDropdown.SetWithoutNotify(hub.GetBetIndex());
        WeaponDropdown.SetWithoutNotify(hub.GetWeaponIndex());
    }

    private void RoomReady() => friendReadyObj?.Active = Party.IsReady;

    /// <summary>
    /// IsMember is false for a player alone and without a hub, so both count as host here once the
    /// account is loaded.
    /// </summary>
    private bool IsHostWithAccount => MyPlayerData?.AccountInfo is not null && !Party.IsMember;

    private void ModeDropdownChanged(int modeIndex)
    {
        if (IsHostWithAccount)
        {
            // Must mirror the mapping in ShowLobbyTerms: option 0 is the duel, anything else the
            // team battle.
            Hub?.SetMode(modeIndex == 0 ? ModeType.SoloWithFriend : ModeType.TeamDeathMatchPVP);
            RoomReady();
        }
    }

    private void BetDropdownChanged(int betIndex)
    {
        if (!IsHostWithAccount)
        {
            return;
        }

        // The bets are stored as text. An index outside the list gives null, which fails to parse,
        // so nothing is sent.
        if (int.TryParse(ConfigDataHelper.GetSoloConfig()?.BetRange?.ElementAtOrDefault(betIndex), CultureInfo.InvariantCulture, out var bet))
        {
            // With bets of 100 and 500 and 300 in cash, choosing index 1 gives 300 < 500: the
            // popup opens, the first option returns and the hub is not told. Cash equal to the bet
            // is enough.
            if (MyPlayerData?.AccountInfo?.Cash < bet)
            {
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                BetDropdown.Value = 0;
            }
            else
            {
                Hub?.SetBet(betIndex);
            }
        }

        RoomReady();
    }

    private void WeaponDropdownChanged(int weaponIndex)
    {
        if (IsHostWithAccount)
        {
            Hub?.SetWeapon(weaponIndex);
            RoomReady();
        }
    }

    private void ArsenalButtonClicked()
    {
        SocketO.ShowArsenal.Publish(Player.GetEquippedSniperWeapon(MyPlayerData));
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.LobbyToArsenal);
    }

    private void StartButtonClicked()
    {
        // Matches when there is at least one other player: partner is the first of them, others
        // the whole array. An empty array means the player is alone.
        if (Party.Others is not [var partner, ..] others)
        {
            StartAlone();
            return;
        }

        // These tests are for the host. A member, whose button reads Ready or Cancel, goes
        // straight to the level check.
        if (!Party.IsMember)
        {
            var isReady = Party.IsReady;
            // Refreshes the presences for a later press; the answer comes too late for the test
            // below, which uses what is already known. Without friends the lobby's other players
            // are asked after instead.
            FindFriends(AllFriend.Count > 0 ? [.. AllFriend.Select(friend => friend.AccountId ?? "")] : others);
            if (!isReady || FriendPresence.Of(partner) == Presence.Playing)
            {
                SocketO.ShowPopupOk.Publish(isReady ? PopupContent.InRoom : PopupContent.NotReady);
                return;
            }
        }

        StartHandle();
    }

    private void StartHandle()
    {
        if (ValidateStart(out var level))
        {
            Hub?.SendFindMatchRequest();
        }
        else
        {
            SocketO.ShowPopupOk.Publish(PlayTexts.RequiresLevel(GetModeName(), level));
        }
    }

    /// <summary>Whether the account reaches the level that the lobby's mode asks for, which it gives.</summary>
    private bool ValidateStart(out int level)
    {
        // A mode that is switched off, or a missing hub, gives 100, so an account at level 12 is
        // refused and the popup names level 100. A missing account compares as false and is
        // refused at any level.
        level = Party.RequiredLevel();
        return MyPlayerData?.AccountInfo?.Level >= level;
    }

    private static string GetModeName() => Party.GetModeName();

    private void QuestButtonClicked() => SocketO.ShowSoloReward.Publish();

    /// <summary>
    /// A team battle can be started alone once the player confirms it, but a duel needs a rival and
    /// gets only a warning. Without a hub, or in another mode, the press does nothing.
    /// </summary>
    private void StartAlone()
    {
        switch (Hub?.GetModeType())
        {
            case ModeType.TeamDeathMatchPVP:
                SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.ConfirmDuo, StartAction, null);
                break;
            case ModeType.SoloWithFriend:
                SocketO.ShowPopupOk.Publish(PopupContent.SoloWarning);
                break;
        }
    }

    private void StartAction()
    {
        // The mode and the account go into the player record before matchmaking is shown, and this
        // screen hides only after the messages that open the next one.
        Player.ChooseMode(ModeType.TeamDeathMatchPVP, 0);
        Player.Convert(MyPlayerData);
        SocketO.HideMainMenu.Publish();
        SocketO.ShowMatchMaking.Publish();
        SocketO.HideTopBar.Publish();
        SocketO.HideThis.Publish();
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.LobbyToPlay);
    }
}

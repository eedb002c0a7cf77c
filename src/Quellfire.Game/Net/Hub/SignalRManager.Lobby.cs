/*
 * Keeps this client's picture of the lobby: who is in it, whether it is ready, and the terms of
 * the match. The public methods send requests to the hub, and the On... handlers, which Subscribe
 * attaches, apply what the server pushes back and publish LobbyInfoChange when the lobby has
 * changed. A refresh replaces the list, ready flag, mode and map together, while joins and leaves
 * edit only the list. A found match hands the list over to GameClient, which opens or joins the
 * room.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quellfire.Game;

public sealed partial class SignalRManager
{
    /// <summary>The lobby's members, the host first.</summary>
    private List<string> expectedUsers = [];

    /// <summary>
    /// True only by a refresh from the server; a changed term clears it here at once, but emptying
    /// the member list does not.
    /// </summary>
    private bool roomReady;
    private ModeType modeType;
    private int betIndex;
    private int weaponIndex;
    private string mapName = "";

    public int CountUserInLobby() => expectedUsers.Count;

    /// <summary>
    /// Hands out the live list, not a copy. A refresh or a match answer puts a new list in its
    /// place, so a reference kept for later goes stale.
    /// </summary>
    public List<string> GetUserInLobby() => expectedUsers;

    /// <summary>The members other than the local account.</summary>
    public string[] GetExpectedUsers() => [.. expectedUsers.Where(userId => userId != Player.AccountID)];

    public bool IsInLobby(string? userId) => userId is not null && expectedUsers.Contains(userId);

    /// <summary>
    /// The host is known by position alone: the first entry. An empty lobby has no host, so the
    /// answer is then false.
    /// </summary>
    public bool IsHost(string? userId) => expectedUsers is [var host, ..] && host == userId;

    public bool IsMember(string? userId) => IsInLobby(userId) && !IsHost(userId);

    public bool LocalInRoomAndReady() => IsInLobby(Player.AccountID) && roomReady && expectedUsers.Count > 1;

    public bool GetRoomReady() => roomReady;

    public ModeType GetModeType() => modeType;

    public int GetBetIndex() => betIndex;

    public int GetWeaponIndex() => weaponIndex;

    public void AddPlayer(string userId) => AddOnce(expectedUsers, userId);

    public void ClearGroup() => expectedUsers.Clear();

    public void SetMode(ModeType mode) => ChangeTerm("SetMode", ref modeType, mode);

    public void SetBet(int betIndex) => ChangeTerm("SetBet", ref this.betIndex, betIndex);

    public void SetWeapon(int weaponIndex) => ChangeTerm("SetWeapon", ref this.weaponIndex, weaponIndex);

    /// <summary>
    /// Does not touch the local flag, which follows when the server sends the room's new state.
    /// </summary>
    public void SetRoomReady(bool ready) => CallIfAccompanied("SetRoomReady", ready);

    public void SetMapInRoom(string? mapName) => CallIfAccompanied("SetMapInRoom", mapName);

    /// <summary>Starts the match for the host, and toggles ready for the member.</summary>
    public void SendFindMatchRequest() => Call("SendFindMatchRequest");

    public void CreateLobby() => Call("CreateLobby", modeType);

    public void GetLobby() => Call("GetLobby");

    public void LeaveLobby()
    {
        // The list is emptied only if the call went out; without a connection Call gives false and
        // the members stay.
        if (Call("LeaveLobby"))
        {
            ClearGroup();
        }
    }

    public void KickPlayer(string playerId) => Call("KickPlayer", playerId);

    private static List<string> Ids(JToken list) => [.. list.Select(id => id.ToString())];

    /// <summary>
    /// The field is passed by reference so that mode, bet and weapon share one rule: it changes
    /// only when Call returns true, and readiness then lapses because it was given for the old
    /// terms.
    /// </summary>
    private void ChangeTerm<T>(string method, ref T term, T value)
    {
        if (Call(method, value))
        {
            (term, roomReady) = (value, false);
        }
    }

    /// <summary>
    /// Sends nothing while the player is alone. A null argument still reaches the hub as one null
    /// argument, since its type is object and not an array.
    /// </summary>
    private void CallIfAccompanied(string method, object? argument)
    {
        if (GetExpectedUsers().Length > 0)
        {
            Call(method, argument);
        }
    }

    private void OnUserJoinLobby(IList<JToken> arguments)
    {
        var userId = Text(arguments, 0);
        expectedUsers.Add(userId);
        if (IsDebug)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "OnUserJoinLobby: accountId {0} expectedUsers {1}", userId, expectedUsers.Count));
        }

        LobbyInfoChange.Publish();
    }

    private void OnUserLeaveLobby(IList<JToken> arguments)
    {
        var userId = Text(arguments, 0);
        // When the local account leaves, the others are no longer its lobby either, so the whole
        // list goes. Otherwise one entry is removed, and if that was the first, the next in line
        // counts as host.
        if (userId == Player.AccountID)
        {
            ClearGroup();
        }
        else
        {
            expectedUsers.Remove(userId);
        }

        if (IsDebug)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "OnUserLeaveLobby: accountId {0} expectedUsers {1}", userId, expectedUsers.Count));
        }

        LobbyInfoChange.Publish();
        // The second argument says whether to open a new lobby at once, which is asked for only
        // after the old list has been updated and announced.
        if (bool.Parse(Text(arguments, 1)))
        {
            CreateLobby();
        }
    }

    private void OnRefreshRoom(IList<JToken> arguments)
    {
        expectedUsers = Ids(arguments[0]);
        roomReady = bool.Parse(Text(arguments, 1));
        modeType = Enum.Parse<ModeType>(Text(arguments, 2));
        mapName = Text(arguments, 3);
        // Bundles are named in lower case, and the map as the scene is: looked up as it came, a guest's missing map was never
        // found among the bundles, so it was never fetched and the battle could not load it.
        CheckAssetBundle(mapName.ToLowerInvariant(), null);
        LobbyInfoChange.Publish();
    }

    private void OnFindMatch(IList<JToken> arguments)
    {
        var found = bool.Parse(Text(arguments, 0));
        // The list is optional here; without it the known members stay. It is taken before the
        // room is made, because the rival and the teammates are read from it.
        if (arguments.Count > 1)
        {
            expectedUsers = Ids(arguments[1]);
        }

        if (!found)
        {
            ShowLoading.Publish();
            return;
        }

        // The mode must be set first: GameClient reads it from the player when it builds the room
        // or the search filter.
        Player.ChooseMode(modeType, 0);
        if (modeType == ModeType.SoloWithFriend)
        {
            Player.SetMapName(ConfigDataHelper.GetSoloConfig()!.MapName);
            // The rival is the first member who is not the local account; with nobody else in the
            // lobby, no duel room is created.
            if (GetExpectedUsers() is [var rival, ..])
            {
                GameClient.Instance!.CreateRoom_VERSUS(rival);
            }
        }
        else if (modeType == ModeType.TeamDeathMatchPVP)
        {
            GameClient.Instance!.JoinRandomRoom_PVP();
        }
    }
}

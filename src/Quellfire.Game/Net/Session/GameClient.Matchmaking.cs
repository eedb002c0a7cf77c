/*
 * Finds or creates the room for a battle and prepares the local player once inside. Player against
 * player starts with a random join by mode, map and room level, and failed joins lead on to
 * another search or to a new room; battles against bots get a private room at once, and duels one
 * for a named friend. The client's answers arrive in the On... handlers, which share JoinAttempt,
 * createFailures, joinedRoom and roomToReJoinName. The chosen mode and map are read from Player,
 * so they must be set before a room is requested.
 */
using System.Globalization;

namespace Netwrok;

public sealed partial class GameClient
{
    private const int AnyLevel = -1;
    private const int NoAttempt = -2;
    private const int MaxCreateAttempts = 3;
    /// <summary>
    /// Thirty seconds, in milliseconds, given to shared rooms as PlayerTtl.
    /// </summary>
    private const int SeatGraceMs = 30_000;
    private const int SeatsOfUnlistedMap = 10;
    private const int SeatsOfUnlistedMode = 20;
    private const int DuelSeats = 2;

    private static ModeConfig? ChosenMode => ConfigDataHelper.GetModeConfigWithType(Player.ModeType);

    /// <summary>
    /// The index of the first range that holds the player's PvP wins, both ends included. With
    /// ranges 0 to 9 and 10 to 49, 12 wins give 1. No matching range gives -1, which is raised to
    /// 0, and a mode without ranges gives 0 too.
    /// </summary>
    private static int PlayerRoomLevel => Math.Max(0, ChosenMode?.RoomLevels?.FindIndex(range => range.Min <= Player.PVPWin && Player.PVPWin <= range.Max) ?? 0);

    /// <summary>
    /// The hub is touched only when there is a team, so solo play gets an empty list without
    /// needing a SignalRManager.
    /// </summary>
    private static string[] Teammates => InfoExtensions.HaveTeam() ? SignalRManager.Instance!.GetExpectedUsers() : [];

    /// <summary>Starts matchmaking for the chosen mode, unless its rooms are arranged through the hub.</summary>
    public void Init()
    {
        switch (Player.ModeType)
        {
            case ModeType.DeathMatchPVP or ModeType.TeamDeathMatchPVP or ModeType.SoloDeathMatchPVP:
                ZTracking.Record("GameClient_Init", passed: true);
                JoinRandomRoom_PVP();
                break;
            case ModeType.DeathMatchPVE or ModeType.Campaign or ModeType.BeachHead or ModeType.Hunting or ModeType.Tutorial:
                CreateRoom_BOT();
                ZTracking.Record("GameClient_Init", passed: true);
                break;
        }
    }

    public void JoinRandomRoom_PVP()
    {
        OnlineMode();
        if (string.IsNullOrEmpty(Player.MapName))
        {
            Player.SetMapName(FallbackMap);
        }

        JoinAttempt = PlayerRoomLevel;
        // The mode is stored as an int here and in SharedRoom, and both must keep the same keys
        // and types for a search to match the rooms created.
        var filter = new PropertyTable { [RoomProperties.Mode] = (int)Player.ModeType, [RoomProperties.Map] = Player.MapName };
        if (JoinAttempt > AnyLevel)
        {
            filter[RoomProperties.RoomLevel] = JoinAttempt;
        }

        Client.JoinRandomRoom(filter, Teammates);
    }

    public void CreateRoom_PVP()
    {
        OnlineMode();
        // Seats come from the mode's table for the map. A mode that lacks the table or the map
        // gives 10, and a mode with no configuration gives 20.
        var seats = ChosenMode is { } mode
            ? mode.MaxPlayer?.GetValueOrDefault(Player.MapName ?? "", SeatsOfUnlistedMap) ?? SeatsOfUnlistedMap
            : SeatsOfUnlistedMode;
        // Only asks for the server's time; the answer comes later through the hub, and the room is
        // requested without waiting for it.
        SignalRManager.Instance?.GetTime();
        Client.CreateRoom(SharedRoom(seats, Teammates, PlayerRoomLevel));
    }

    public void CreateRoom_BOT()
    {
        if (Player.ModeType == ModeType.DeathMatchPVE)
        {
            // A level chosen earlier is kept; only without one is it looked up from the stored
            // score. The score is then taken from the level, or left as it was if none could be
            // found.
            if (myRoomConfig is null)
            {
                SetMyRoomConfig(ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore));
            }

            Player.CurrentPveScore = myRoomConfig?.Score ?? Player.CurrentPveScore;
        }
        else if (Player.IsBeachHeadMode())
        {
            if (myFightConfig is null)
            {
                SetMyFightConfig(ConfigDataHelper.GetBeachHeadConfigByScore(Player.CurrentBeachHeadScore));
            }

            Player.CurrentBeachHeadScore = myFightConfig?.Score ?? Player.CurrentBeachHeadScore;
        }

        // One seat, hidden and closed, so nobody else can come in. What is tracked is whether the
        // request was made, not whether the room came to be.
        var isRequested = Client.CreateRoom(new RoomOptions(MaxPlayers: 1) { IsVisible = false, IsOpen = false });
        ZTracking.Record("GameClient_CreateRoom_BOT", passed: isRequested);
    }

    public void CreateRoom_VERSUS(string friendId)
    {
        if (Client.InRoom)
        {
            return;
        }

        SignalRManager.Instance?.GetTime();
        // The room is unlisted, so the friend learns its name from the invitation that
        // HandleVersusRoom sends once the local player is inside.
        Client.CreateRoom(SharedRoom(DuelSeats, [friendId], roomLevel: null) with { IsVisible = false });
    }

    public bool JoinRoomWithName(string roomName, string[]? expectedUsers)
    {
        OnlineMode();
        return Client.JoinRoom(roomName, expectedUsers);
    }

    public void CloseRoom()
    {
        if (Client.CurrentRoom is { } room)
        {
            room.IsOpen = room.IsVisible = false;
        }
    }

    /// <summary>An invited player plays the room's mode, whatever the menu last had.</summary>
    public void ValidateMode()
    {
        // Only a room with expected users can change the player's mode, and a room without a mode
        // property leaves it alone.
        if (Client.CurrentRoom is { ExpectedUsers.Count: > 0 } room
            && room.Properties.Get<int?>(RoomProperties.Mode, null) is { } mode
            && (ModeType)mode != Player.ModeType)
        {
            Player.ChooseMode((ModeType)mode, 0);
        }
    }

    public void HandleDuoRoom()
    {
        if (Client.CurrentRoom is { } room && !IsDuel(room))
        {
            InviteMissingPlayers(room);
        }
    }

    /// <summary>
    /// Does nothing outside duels, as HandleDuoRoom does nothing inside them, so OnJoinedRoom can
    /// call both and one acts.
    /// </summary>
    public void HandleVersusRoom()
    {
        if (Client.CurrentRoom is not { } room || !IsDuel(room))
        {
            return;
        }

        SetTeam();
        if (room.MaxPlayers != DuelSeats)
        {
            return;
        }

        InviteMissingPlayers(room);
        // The first to arrive finds one player and leaves the room open for the rival; the second
        // finds two and closes it.
        if (room.PlayerCount == DuelSeats)
        {
            CloseRoom();
        }
    }

    public void SetTeam()
    {
        var others = RoomExtensions.GetOtherPlayers();
        // The local player joins the smaller side: with two red and one blue the lead is 1, so he
        // goes blue. When the sides are equal an odd player ID takes red and an even one blue,
        // which parts two players with IDs 1 and 2 even if neither sees the other's team yet.
        var redLead = others.Count(other => other.GetTeam() == RoomTeam.Red) - others.Count(other => other.GetTeam() == RoomTeam.Blue);
        var joinsRed = redLead == 0 ? int.IsOddInteger(InfoExtensions.GetLocalPlayerID()) : redLead < 0;
        Client.LocalPlayer.SetTeam(joinsRed ? RoomTeam.Red : RoomTeam.Blue);
    }

    public void HandleTeam()
    {
        // Outside duels there are no sides to deal out, only partners.
    }

    /// <summary>Deals the map's first houses out to actors 1 and up at random; null when the map has none.</summary>
    public List<D_MapHouse>? GetOccupiedHouses(int lenght)
    {
        if (ConfigDataHelper.GetMapHouseWithModeConfig() is not { Count: > 0 } houses)
        {
            return null;
        }

        // With 8 houses and a length of 3, houses 0, 1 and 2 are shuffled among actors 1, 2 and 3;
        // the later houses are not used. With fewer houses than the length, the last actors get
        // none.
        var houseIds = Enumerable.Range(0, Math.Min(houses.Count, lenght)).ToList();
        houseIds.Shuffle();
        return [.. houseIds.Select((houseId, index) => new D_MapHouse { HouseId = houseId, InvaderId = index + 1, InvaderIsPlayer = true })];
    }

    /// <summary>
    /// A room without a mode property is judged by the player's own mode.
    /// </summary>
    private static bool IsDuel(Room room) =>
        (ModeType)room.Properties.Get(RoomProperties.Mode, (int)Player.ModeType) == ModeType.SoloWithFriend;

    // A PvP room carries mode, map, room level and start time in that order; a duel room has no room level.
    private static RoomOptions SharedRoom(int seats, string[] expectedUsers, int? roomLevel)
    {
        var room = new RoomOptions(seats)
        {
            ExpectedUsers = expectedUsers,
            PlayerTtl = SeatGraceMs,
            LobbyKeys = [RoomProperties.Mode, RoomProperties.Map, RoomProperties.RoomLevel, RoomProperties.StartTime],
        };
        room.Properties[RoomProperties.Mode] = (int)Player.ModeType;
        room.Properties[RoomProperties.Map] = Player.MapName;
        if (roomLevel is { } level)
        {
            room.Properties[RoomProperties.RoomLevel] = level;
        }

        // Stamped from the game's estimate of server time as a UTC file time.
        room.Properties[RoomProperties.StartTime] = RequestResponeHandler.UtcNow.ToFileTimeUtc();
        return room;
    }

    private void InviteMissingPlayers(Room room)
    {
        // The index is taken before the local account is filtered out, so the logged numbers are
        // positions in the full list.
        foreach (var (index, userId) in room.ExpectedUsers.Index().Where(expected => expected.Item != Player.AccountID))
        {
            if (IsDebug)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "expectedPlayer {0} userId={1}", index, userId));
            }

            // Those already in the room are passed over; the invitation carries the room's name,
            // which is what a join by name needs.
            if (room.Players.All(player => player.UserId != userId))
            {
                SignalRManager.Instance?.SendPrivateMessage(userId, MessageType.InviteRoom, room.Name);
            }
        }
    }

    private void OnJoinedRoom()
    {
        var name = Client.CurrentRoom!.Name;
        // False when the player comes back to the room he was last in, which lets listeners of
        // OnJoinedBattle tell a return from a new battle.
        var isNew = string.IsNullOrEmpty(roomToReJoinName) || roomToReJoinName != name;
        if (isNew)
        {
            roomToReJoinName = name;
        }

        // The steps below run once per stay; the flag is cleared only on leaving the room.
        if (joinedRoom)
        {
            return;
        }

        // Comes before the rest because the mode may change here, and the battle's listeners and
        // the duel check should find the room's mode.
        ValidateMode();
        OnJoinedBattle.Publish(isNew);
        Client.LocalPlayer!.NickName = Player.AccountName ?? "";
        HandleDuoRoom();
        HandleVersusRoom();
        Client.LocalPlayer.SetInfo();
        QuellfireAnalytics.Instance?.GameStart();
        joinedRoom = true;
        createFailures = 0;
    }

    private void OnLeftRoom() => joinedRoom = false;

    private void OnJoinRandomFailed(int code)
    {
        // Steps the level down by one. At -1 a search is still made; at -2 a room is created
        // instead.
        JoinAttempt--;
        if (JoinAttempt <= NoAttempt)
        {
            CreateRoom_PVP();
        }
        else
        {
            JoinRandomRoom_PVP();
        }
    }

    private void OnCreateFailed(int code)
    {
        // A server that refuses every new room would otherwise be asked again without end, and the player kept behind the
        // loading panel for good with nothing said: the third refusal in a row is reported instead.
        if (++createFailures >= MaxCreateAttempts)
        {
            createFailures = 0;
            ShowPopupOk.Publish(PopupContent.NetworkError);
        }
        else if (ConditionRejoinRoom.IsCan())
        {
            CreateRoom_PVP();
        }
        else
        {
            createFailures = 0;
        }
    }

    private void OnJoinFailed(int code)
    {
        // A new search may start even when a popup follows, for the two are decided separately.
        // Codes other than full and closed show no popup here.
        if (ConditionRejoinRoom.IsCan())
        {
            JoinRandomRoom_PVP();
        }

        // The room service's codes are 16-bit values.
        switch (unchecked((short)code))
        {
            case RoomErrors.Full:
                ShowPopupOk.Publish(PopupContent.GameFull);
                break;
            case RoomErrors.Closed:
                ShowPopupOk.Publish(PopupContent.GameClosed);
                break;
        }
    }
}

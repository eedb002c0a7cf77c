/*
 * Exercises the game's hub client and room session against the running server that RealtimeTest
 * sets up. Ann is the player under test and acts through Hub and Session, while Meet adds other
 * players whose connections write down what is pushed to them. Answers come back over the network,
 * so a test acts, calls Settle to carry messages and frames through, and then looks at Ann's
 * state, her Popups and the peers' records. FormLobby is the common opening for tests that need a
 * lobby of two.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class HubTests : RealtimeTest
{
    [Fact]
    public void ChatReachesItsAudienceUnderTheSendersRealNameAndIsNotEchoed()
    {
        var (bob, eve) = (Meet("Bob"), Meet("Eve", region: "FR"));
        Hub.SendChatMessage("VN", ChatTypes.Region, "Ann", "near", "VN");
        eve.Hub.Call("SendChatMessage", "", ChatTypes.Global, "Bob", "hello");
        eve.Hub.Call("SendChatMessage", Ann, ChatTypes.Friend, "Bob", "psst");
        Settle();

        // Eve signs both her lines as Bob, yet they show under Eve, the name her account holds.
        // The number is the chat type: 1 global, 2 region, 4 friend.
        Assert.Equal(["Eve hello 1", "Ann near 2", "Eve psst 4"], Lines());
        Assert.Equal([eve.Id], Hub.GetAnonymousIdList());
        // Bob shares Ann's region, so he gets her region line and Eve's global one, but not the
        // friend line addressed to Ann. Eve is in FR and gets neither Ann's line nor her own back.
        Assert.Equal(2, bob.Received("ReceiveChatMessage").Count());
        Assert.Empty(eve.Received("ReceiveChatMessage"));

        // Connecting again drops the friend line and keeps the other two. Eve's line has isLeft
        // true and Ann's own has it false.
        Hub.Connect();
        Settle();
        Assert.Equal(["Eve hello 1", "Ann near 2"], Lines());
        Assert.Equal([true, false], Hub.GetChatList().Select(line => line.isLeft));

        IEnumerable<string> Lines() => Hub.GetChatList().Select(line => $"{line.displayName} {line.message} {line.chatType}");
    }

    /// <summary>
    /// The second case shows that two missing regions do not match: an empty player region against
    /// a null line region keeps nothing.
    /// </summary>
    [Theory]
    [InlineData("VN", "FR", false)]
    [InlineData("", null, false)]
    [InlineData("VN", "VN", true)]
    public void ARegionLineIsKeptOnlyFromThePlayersOwnRegion(string playerRegion, string? lineRegion, bool kept)
    {
        Config.PlayerData.Region = playerRegion;
        var published = 0;
        Hub.ChatReceiveInfo.AddListener(_ => published++);

        // The call returns true for a dropped line too, so just the list and the event tell the
        // cases apart.
        Assert.True(Hub.SendChatMessage("", ChatTypes.Region, "Ann", "near", lineRegion));

        Assert.Equal(kept ? 1 : 0, Hub.GetChatList().Count);
        Assert.Equal(kept ? 1 : 0, published);
    }

    [Fact]
    public void TheSpamLimitCountsPerReceiverAndStartsAgainAfterAMinute()
    {
        // Makes eight attempts and counts those let through. With MessageLimit at 5 the first
        // eight yield 5, and a further eight to the same receiver yield 0.
        int Allowed(string receiver) => Enumerable.Range(0, 8).Count(_ => Hub.CheckSend(receiver, ChatTypes.Friend));

        Assert.Equal(5, Allowed("first"));
        Assert.Equal(5, Allowed("second"));
        Assert.Equal(0, Allowed("second"));
        Settle(61);
        // After 61 seconds six of the eight pass, one more than in the first round.
        Assert.Equal(6, Allowed("second"));
    }

    [Fact]
    public void AnAcceptedInvitationFormsALobbyWhoseHostStartsOnceTheMemberIsReady()
    {
        var bob = FormLobby();
        Assert.Equal([Ann, bob.Id], Hub.GetUserInLobby());
        // Ann is the host, and her start is turned down with a popup while Bob has not declared
        // himself ready.
        Hub.SendFindMatchRequest();
        Settle();
        Assert.Equal([PopupContent.NotReady], Popups);

        // The same hub call means something else from a member: it marks Bob as ready, after which
        // Ann's second request goes through.
        bob.Hub.Call("SendFindMatchRequest");
        Settle();
        Hub.SetMapInRoom(Map);
        Hub.SendFindMatchRequest();
        Settle();

        var room = Realtime.Client.CurrentRoom!;
        Assert.Equal([bob.Id], room.ExpectedUsers);
        Assert.Equal(ModeType.TeamDeathMatchPVP, (ModeType)room.Properties.Get(RoomProperties.Mode, 0));
        Assert.Equal(["False"], Assert.Single(bob.Received("FindMatch")));
        // A private message arrives as its type number, the sender's id and a text, which here is
        // the name of the room to join.
        Assert.Equal(["10", Ann, room.Name], bob.LastPrivateMessage);
    }

    [Fact]
    public void OnlyTheHostKicksAndAFullLobbyTakesNoThird()
    {
        var (bob, eve) = (FormLobby(), Meet("Eve"));
        // Bob is only a member, so his kick has no effect and the lobby still counts two
        // afterwards.
        bob.Hub.Call("KickPlayer", Ann);
        Hub.SendPrivateMessage(eve.Id, MessageType.InviteLobby, "Ann");
        Settle();
        Assert.Equal(2, Hub.CountUserInLobby());
        Assert.Equal([PopupContent.LobbyFull], Popups);
        Assert.Empty(eve.Pushes);

        Hub.KickPlayer(bob.Id);
        Settle();
        Assert.Equal([Ann], Hub.GetUserInLobby());
        Assert.Equal(["4"], bob.LastPrivateMessage);
    }

    [Fact]
    public void AnAcceptedDuelBringsBothIntoOneHiddenRoom()
    {
        var bob = Meet("Bob");
        // Ann accepts as soon as she is asked, which sends Bob the answer of type 6 checked below.
        Hub.ShowPopupConfirmWithContentIsAction.AddListener((_, accept, _) => accept!(false));
        bob.Tell(Ann, MessageType.RequestSolo);
        Settle();
        Assert.Equal(["6", Ann, ""], bob.LastPrivateMessage);

        bob.Rooms.CreateRoom(new RoomOptions(2) { IsVisible = false, ExpectedUsers = [Ann], Properties = { ["C3"] = 3 } });
        Settle();
        // The invitation needs the room's name, so it can go out only after Settle has brought Bob
        // into the room he created.
        bob.Tell(Ann, MessageType.InviteRoom, bob.Rooms.CurrentRoom!.Name);
        Settle();

        Assert.Equal(ModeType.SoloWithFriend, Config.PlayerData.ModeType);
        // Ann is the second to enter, gets the blue team, and the room is then no longer open.
        Assert.Equal(RoomTeam.Blue, bob.Rooms.CurrentRoom.GetPlayer(2).GetTeam());
        Assert.False(bob.Rooms.CurrentRoom.IsOpen);
    }

    [Fact]
    public void ADuelsAgreedWeaponCostsTheAccountNoKitsAndStaysOutOfOtherModes()
    {
        Configuration.Weapons = [new() { Id = 9, Name = "Lent" }];
        Configuration.BattleConfig!.SoloConfig!.WeaponRange = ["Own", "Lent"];
        ConfigDataHelper.SetSharedData(Configuration);
        var account = new GetAccountResponseData
        {
            AccountInfo = new(),
            WeaponInfos = [new() { WeaponID = 1, WeaponState = WeaponState.Equipped }],
            BoosterInfos = [new(BoosterType.HealthKit, 3, BoosterState.Equipped)],
        };
        var store = new C_DataManager();
        store.SocketI.GetAccount.Register(() => new(ReturnCode.OK, null, account));
        store.GetAccount();
        Hub.SetMode(ModeType.SoloWithFriend);
        // The argument is a position in WeaponRange and not a weapon id: position 1 is "Lent",
        // which Weapons lists under id 9.
        Hub.SetWeapon(1);

        Assert.Equal((9, 0), Play(ModeType.SoloWithFriend));
        Assert.Equal((1, 3), Play(ModeType.DeathMatchPVE));

        (int Weapon, int Kits) Play(ModeType mode)
        {
            var player = Config.PlayerData;
            player.ChooseMode(mode, 0);
            player.Convert(account);
            // Books the battle with the kits the player has left. The duel ends with 0 kits, so if
            // that number reached the account, the second Play would find 0 instead of 3.
            C_DataManager.UpdateBattleResult(0, 0, 0, 0, player.HealthKitCount, player.FinderCount, player.BandageKitCount, 0);
            return (player.GetCurrentWeaponId(), player.HealthKitCount);
        }
    }

    [Fact]
    public void AnIgnoredInviterIsDeclinedUnaskedForFiveMinutes()
    {
        var (bob, questions) = (Meet("Bob"), 0);
        // The comparison is true at each call, so it counts the question and passes true to
        // decline in one step.
        Hub.ShowPopupConfirmWithContentIsAction.AddListener((_, _, decline) => decline!(++questions > 0));
        // The requests go out at about 0, 290 and 301 seconds. The first is asked and declined,
        // the second falls within the 300 seconds and is declined unasked, and the third is asked
        // again: two questions, three answers of type 5.
        foreach (var pause in new[] { 290f, 11f, 1f })
        {
            bob.Tell(Ann, MessageType.RequestSolo);
            Settle(pause);
        }

        Assert.Equal(2, questions);
        Assert.Equal(["5", "5", "5"], bob.Received("ReceivePrivateMessage").Select(arguments => arguments[0]));
    }

    [Theory]
    [InlineData(MessageType.InviteRoom)]
    [InlineData(MessageType.AceptSolo)]
    [InlineData(MessageType.AceptLobby)]
    public void AStrangerCannotPutAPlayerInARoomOrALobby(MessageType type)
    {
        var eve = Meet("Eve");
        Session.OnlineMode();
        eve.Rooms.CreateRoom(new RoomOptions(2));
        Settle();

        // Ann has neither asked Eve for a duel nor invited her, so an invitation to a room or an
        // acceptance from Eve must lead nowhere.
        eve.Tell(Ann, type, eve.Rooms.CurrentRoom!.Name);
        Settle();

        Assert.False(Realtime.Client.InRoom);
        Assert.Empty(Hub.GetUserInLobby());
    }

    [Fact]
    public void AnotherAccountsTokenOpensNoConnection()
    {
        var forged = new HubLink($"{Server.Address}signalr", "ChatHub", Ann, SignUp("Eve", "VN").Token, Ledger);
        var states = new List<(HubState, HubState)>();
        forged.StateChanged += (last, next) => states.Add((last, next));
        forged.Open();
        Settle();

        // The link claims Ann's id with Eve's token and falls back to Closed from Negotiating,
        // without ever being open.
        Assert.Equal([(HubState.Closed, HubState.Negotiating), (HubState.Negotiating, HubState.Closed)], states);
        // GetTime returns true only while connected, so Ann's own connection has survived the
        // attempt.
        Assert.True(Hub.GetTime());
    }

    [Fact]
    public void ARefusedConnectionIsTriedAgainAfterEverLongerPauses()
    {
        var (token, attempts) = (Realtime.Token(), 0);
        Realtime.Token = () => ++attempts < 5 ? "wrong" : token;
        Hub.Connect();

        // The pauses double: attempts fall at 0, 1, 3, 7 and 15 seconds. After 14 seconds four
        // have failed, and two seconds later the fifth has gone out with the right token.
        Settle(1 + 2 + 4 + 7);
        Assert.Equal((4, false), (attempts, Hub.GetTime()));
        Settle(2);
        Assert.Equal((5, true), (attempts, Hub.GetTime()));
    }

    [Fact]
    public void ACutConnectionComesBackUnannouncedToItsLobbyWithWhatItWasSentMeanwhile()
    {
        var bob = FormLobby();
        Server.Hub.Drop(Ann);
        bob.Hub.Call("SendChatLobby", "Bob", "still there?");

        // Back, and still so after the server's ten seconds: a new connection would have left the lobby.
        Assert.True(SpinWait.SpinUntil(HasCaughtUp, TimeSpan.FromSeconds(30)));
        Settle(15);
        Assert.Equal([Ann, bob.Id], Hub.GetUserInLobby());
        Assert.Equal(["Bob still there?"], Hub.GetLobbyChatList().Select(line => $"{line.displayName} {line.message}"));
        Assert.Empty(Popups);

        // Each poll steps frames as well, because the client moves on only with them; waiting
        // alone would not let it reconnect.
        bool HasCaughtUp()
        {
            Settle();
            return Hub.GetLobbyChatList().Count > 0;
        }
    }

    [Fact]
    public void TheServersTimeArrivesMarkedAsUtc()
    {
        var bob = Meet("Bob");
        // The server runs on the same Clock, and Settle lets messages land before it steps a
        // frame, so the exact time read here is expected back. The "O" format ends in Z only for a
        // UTC value.
        var now = Clock.GetUtcNow().UtcDateTime;
        bob.Hub.Call("GetTime");
        Settle();

        Assert.Equal([now.ToString("O")], Assert.Single(bob.Received("SetTime")));
    }

    [Fact]
    public void TheServersTimeReadsTheSameInAnyLanguage()
    {
        Localization.SetLanguage("de");
        try
        {
            var asked = Clock.GetUtcNow().UtcDateTime;
            Hub.GetTime();
            Settle();

            Assert.InRange(RequestResponeHandler.ServerTime, asked, Clock.GetUtcNow().UtcDateTime);
        }
        finally
        {
            // The language is static and would otherwise carry over into later tests.
            Localization.SetLanguage("en");
        }
    }

    /// <summary>
    /// The acceptance counts only because Ann's invitation came first, so the two messages must
    /// keep this order with a Settle between them.
    /// </summary>
    private Peer FormLobby()
    {
        var bob = Meet("Bob");
        Hub.SendPrivateMessage(bob.Id, MessageType.InviteLobby, "Ann");
        Settle();
        bob.Tell(Ann, MessageType.AceptLobby);
        Settle();
        return bob;
    }
}

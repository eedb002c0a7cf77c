/*
 * Exercises matchmaking, held seats, property and call delivery, and message decoding, mostly with
 * real clients and a real server on the loopback address. The test framework builds the class anew
 * for each test, so each has its own bench, server and clock. A request only reports whether the
 * client accepted it; Settle checks that, waits for the traffic and dispatches the events on the
 * test's thread, so results are asserted after a Settle. Grace times pass by stepping the bench's
 * clock, not by waiting.
 */
using LiteNetLib;

namespace Quellfire.Tests;

public sealed class RoomServiceTests : IDisposable
{
    /// <summary>
    /// A lost player's seat is held for 30,000 milliseconds of the bench's clock; the steps of 29
    /// and 30 seconds below lie on either side of that limit.
    /// </summary>
    private static readonly RoomOptions Battle = new(4) { PlayerTtl = 30_000 };

    private readonly RoomBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// The closed, the hidden and the level 2 room each hold three players, more than the expected
    /// room's two, and each fails on one condition alone. Ignoring that condition would therefore
    /// pick the wrong room.
    /// </summary>
    [Fact]
    public void RandomJoinTakesTheFullestOpenRoomThatMatches()
    {
        var level1 = new RoomOptions(5) { Properties = { ["level"] = 1 } };
        bench.Fill(level1, "a");
        var fullest = bench.Fill(level1, "b", "c")[0].CurrentRoom!;
        bench.Fill(level1, "d", "e", "f")[0].CurrentRoom!.IsOpen = false;
        bench.Fill(level1 with { IsVisible = false }, "g", "h", "i");
        // A new table is given because a copy made by "with" shares the old one, and changing that
        // would change level1 too.
        bench.Fill(level1 with { Properties = new() { ["level"] = 2 } }, "j", "k", "l");
        var seeker = bench.Connect("seeker");

        bench.Settle(seeker.JoinRandomRoom(new() { ["level"] = 1 }));

        Assert.Equal(fullest.Name, seeker.CurrentRoom?.Name);
    }

    [Fact]
    public void ReservedSeatsGoOnlyToThoseExpected()
    {
        var room = bench.Fill(new RoomOptions(3) { ExpectedUsers = ["friend"] }, "host")[0].CurrentRoom!;
        var (stranger, late, friend) = (bench.Connect("stranger"), bench.Connect("late"), bench.Connect("friend"));
        var failures = new List<int>();
        stranger.JoinRandomFailed += failures.Add;
        late.JoinFailed += failures.Add;

        // Of three seats the host has one and the friend's is reserved, so one is free. The
        // stranger and a companion need two and find no match; the stranger alone then fits.
        bench.Settle(stranger.JoinRandomRoom([], ["companion"]));
        bench.Settle(stranger.JoinRandomRoom([]));
        // The third seat is still empty but reserved, so for anyone not expected the room counts
        // as full.
        bench.Settle(late.JoinRoom(room.Name));
        bench.Settle(friend.JoinRoom(room.Name));
        room.IsOpen = false;
        bench.Settle();
        // The room is now both full and closed, and the different code shows that being closed is
        // reported first.
        bench.Settle(late.JoinRoom(room.Name));

        Assert.Equal([RoomErrors.NoMatch, 32765, 32764], failures);
        Assert.Equal(["host", "stranger", "friend"], room.Players.Select(player => player.UserId));
        Assert.Equal(["friend"], friend.CurrentRoom!.ExpectedUsers);
    }

    [Fact]
    public void RejoinInsideTheGraceTimeKeepsActorAndPropertiesEvenInAClosedRoom()
    {
        var members = bench.Fill(Battle, "a", "b");
        var (a, b) = (members[0], members[1]);
        var room = b.CurrentRoom!;
        // The player object is taken before the drop, so that the last assertion can show that a
        // rejoin keeps the same instance and references held by a game stay valid.
        var (bSeenByA, events) = (a.CurrentRoom!.GetPlayer(2), Record(b));
        a.LocalPlayer!.SetProperty("h", 40);
        room.IsOpen = false;
        bench.Settle();

        bench.Server.Drop("a");
        // One second short of the grace time, so the seat still stands, while the master role has
        // already moved to b.
        bench.Pass(29);
        Assert.True(b.LocalPlayer!.IsMaster);
        bench.Settle(a.Reconnect());
        bench.Settle(a.RejoinRoom(room.Name));
        // This makes 34 seconds since the drop. Had the rejoin not stopped the first countdown,
        // the seat would be removed here and "removed 1" would be among the events.
        bench.Pass(5);

        Assert.Equal(["inactive 1 True", "left 1", "master 2", "inactive 1 False", "entered 1", "master 1"], events);
        Assert.Equal((1, 40), (a.LocalPlayer.ActorNumber, a.LocalPlayer.Properties.Get("h", 0)));
        Assert.Same(bSeenByA, a.CurrentRoom!.GetPlayer(2));
    }

    [Fact]
    public void AfterTheGraceTimeTheSeatIsGoneAndItsActorIsNotReused()
    {
        var members = bench.Fill(Battle, "a", "b");
        var (room, b, events) = (members[0].CurrentRoom!, members[1], Record(members[0]));
        b.LocalPlayer!.SetProperty("h", 40);
        bench.Settle(b.LeaveRoom(becomeInactive: true));
        // The only room still holds b's inactive seat, and a random join neither returns b to it
        // nor gives b a second one.
        bench.Settle(b.JoinRandomRoom([]));
        Assert.False(b.InRoom);

        // Exactly 30 seconds is enough to end the seat, so the rejoin that follows finds nothing
        // to return to.
        bench.Pass(30);
        bench.Settle(b.RejoinRoom(room.Name));
        Assert.False(b.InRoom);
        bench.Settle(b.JoinRandomRoom([]));

        // PlayerLeft is raised twice for actor 2, first when the player turns inactive and again
        // when the seat is removed. A listener must bear the repeat.
        Assert.Equal(["inactive 2 True", "left 2", "removed 2", "left 2", "entered 3"], events);
        // The new seat starts empty: the health of 40 belonged to actor 2 and went with that seat.
        Assert.Empty(b.LocalPlayer.Properties);
    }

    [Fact]
    public void EveryMemberSeesRacingHitsInOneOrderAndEndsWithTheLowestHealth()
    {
        var members = bench.Fill(Battle, "victim", "b", "c");
        members[0].LocalPlayer!.SetProperty("h", 300);
        bench.Settle();
        var seen = Array.ConvertAll(members, _ => new List<int>());
        foreach (var (index, member) in members.Index())
        {
            member.PropertiesChanged += (_, changes) => seen[index].Add(changes.Get("h", -1));
        }

        // Each shooter lowers the health he last saw, so a hit that reaches the server after a lower one raises it, and is refused.
        for (var value = 299; value >= 0; value--)
        {
            var writer = members[1 + (value % 2)];
            writer.CurrentRoom!.GetPlayer(1)!.SetProperty("h", value);
            writer.Dispatch();
        }

        bench.Settle();
        var standing = seen[0];
        Assert.Equal(standing.OrderDescending(), standing);
        Assert.Equal(0, standing[^1]);
        // Intersect keeps the order of the list it is called on. A shooter's list may thus hold
        // values that the victim never heard, but the shared ones must come in the victim's order.
        Assert.All(seen, order => Assert.Equal(standing, order.Intersect(standing)));
        Assert.All(members, member => Assert.Equal(0, member.CurrentRoom!.GetPlayer(1)!.Properties["h"]));
    }

    [Fact]
    public void CallsKeepTheirTypesAndSenderAndStayInTheirRoom()
    {
        // Must come before the calls, since one of their arguments is a DamageSlot.
        EnumValue.Register(typeof(DamageSlot).Assembly);
        var members = bench.Fill(Battle, "a", "b", "c");
        RoomClient[] everyone = [.. members, .. bench.Fill(Battle, "x", "y")];
        var calls = new List<(string Receiver, RemoteCall Call)>();
        foreach (var client in everyone)
        {
            client.CallReceived += call => calls.Add((client.LocalPlayer!.UserId, call));
        }

        object?[] values = [null, true, (byte)1, 2, 3L, 4f, "five", new byte[] { 6 }, Vector3.One, Quaternion.Identity, DamageSlot.Eye];

        // Both calls are sent before any Settle, so b's entries also show that calls arrive in the
        // order sent.
        members[0].Call(7, "Everyone", CallTarget.All);
        bench.Settle(members[0].Call(7, "One", members[0].CurrentRoom!.GetPlayer(2)!, values));

        // Settle dispatches the clients in the order they connected, which makes this order
        // certain. That x and y are absent shows that CallTarget.All ends at the room.
        Assert.Equal(["a Everyone", "b Everyone", "b One", "c Everyone"], calls.Select(each => $"{each.Receiver} {each.Call.Name}"));
        Assert.All(calls, each => Assert.Equal("a", each.Call.Sender.UserId));
        Assert.Equal(values, calls[2].Call.Arguments);
        // The types are compared on their own so that, say, a byte 1 returning as an int 1 is
        // caught.
        Assert.Equal(values.Select(value => value?.GetType()), calls[2].Call.Arguments.Select(value => value?.GetType()));
    }

    [Fact]
    public void TheLobbyListsVisibleRoomsAndKnowsWhereFriendsAre()
    {
        var watcher = bench.Connect("watcher");
        IReadOnlyList<RoomSummary> rooms = [];
        IReadOnlyList<FriendStatus> friends = [];
        watcher.RoomListReceived += list => rooms = list;
        watcher.FriendListReceived += list => friends = list;
        bench.Settle(watcher.JoinLobby());
        // Only keys named in LobbyKeys reach the lobby, so "map" is listed and "secret" is not.
        var host = bench.Fill(new RoomOptions(2) { Properties = { ["map"] = "m", ["secret"] = 1 }, LobbyKeys = ["map"] }, "host")[0];
        bench.Fill(new RoomOptions(2) { IsVisible = false }, "hidden");
        bench.Settle(watcher.FindFriends(["host", "watcher", "away"]));

        Assert.Equal(["map"], Assert.Single(rooms).Properties.Keys);
        Assert.Equal([new("host", true, host.CurrentRoom!.Name), new("watcher", true, ""), new("away", false, "")], friends);
        bench.Settle(host.LeaveRoom());
        // A room that ends is announced as an entry marked removed. A listener that keeps a list
        // must take it out itself.
        Assert.True(Assert.Single(rooms).IsRemoved);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AfterALeaveMatchmakingWaitsForTheNextSceneAndOfflineNeverResumes(bool isOffline, int expectedAfterScene)
    {
        var client = bench.Connect(bench.SettingsOf("a") with { IsOffline = isOffline });
        var readyCount = 0;
        client.ReadyForMatchmaking += () => readyCount++;
        Assert.True(client.CreateRoom(new RoomOptions(1)));
        // The first request has not been answered yet, and the client refuses a second one
        // meanwhile.
        Assert.False(client.CreateRoom(new RoomOptions(1)));
        bench.Settle();
        bench.Settle(client.LeaveRoom());
        bench.Settle();
        // The client is ready again after the leave but does not announce it until
        // ReleaseMatchmaking is called; offline the event does not come even then.
        Assert.Equal((false, true, 0), (client.InRoom, client.IsReady, readyCount));

        client.ReleaseMatchmaking();
        bench.Settle();

        Assert.Equal(expectedAfterScene, readyCount);
    }

    [Fact]
    public void AForgedIdentityIsRefusedWhileATrueSecondConnectionDropsTheFirst()
    {
        var first = bench.Connect("a");
        // The token is valid, but for another user, so it is the pairing of id and token that is
        // refused.
        var forger = bench.Connect(bench.SettingsOf("a") with { Token = () => RoomBench.TokenOf("forger") });
        Assert.Equal((true, false), (first.IsConnected, forger.IsConnected));

        var second = bench.Connect("a");
        Assert.Equal((false, true), (first.IsConnected, second.IsConnected));
    }

    /// <summary>
    /// Each case breaks one limit alone: a single call of 20,000 bytes, or 1500 calls of one byte.
    /// </summary>
    [Theory]
    [InlineData(1, 20_000)]
    [InlineData(1500, 1)]
    public void AnOversizeOrFloodingPeerIsDroppedAndTheOthersGoOn(int messages, int size)
    {
        var members = bench.Fill(Battle, "honest", "rude");
        for (var i = 0; i < messages; i++)
        {
            members[1].Call(1, "Noise", CallTarget.Others, new byte[size]);
        }

        bench.Settle();

        Assert.False(members[1].IsConnected);
        // The dropped player is inactive rather than gone, because Battle's grace time holds the
        // seat.
        Assert.True(members[0].CurrentRoom!.GetPlayer(2)!.IsInactive);
    }

    [Fact]
    public async Task AMalformedMessageGetsItsSenderDropped()
    {
        // A bare network peer is used because a RoomClient sends only well-formed messages. The
        // sign-in is valid, so the server accepts the peer first and then closes the connection
        // over the bytes.
        var listener = new EventBasedNetListener();
        var ending = new TaskCompletionSource<DisconnectReason>();
        listener.PeerConnectedEvent += peer => peer.Send([255, 1, 2], DeliveryMethod.ReliableOrdered);
        listener.PeerDisconnectedEvent += (_, info) => ending.SetResult(info.Reason);
        // With UnsyncedEvents the library raises events on its own threads, so nothing has to poll
        // while the test awaits.
        var manager = new NetManager(listener) { UnsyncedEvents = true };
        manager.Start();

        var hello = new Packet.Hello(Packet.Hello.CurrentVersion, "rude", RoomBench.TokenOf("rude"), "");
        manager.Connect(NetUtils.MakeEndPoint("127.0.0.1", bench.Server.Port), PacketCodec.Encode(hello));

        Assert.Equal(DisconnectReason.RemoteConnectionClose, await ending.Task.WaitAsync(TimeSpan.FromSeconds(30)));
        manager.Stop();
    }

    [Fact]
    public void ADamagedMessageIsRefusedOrReadAsOneThatCanBeSentOnUnchanged()
    {
        var options = new RoomOptions(2) { Properties = { ["a"] = "text", ["b"] = new byte[3] }, ExpectedUsers = ["friend"] };
        var sound = PacketCodec.Encode(new Packet.Create(options));
        Assert.Equal(sound, PacketCodec.Encode(PacketCodec.Decode(sound)!));
        Assert.Null(PacketCodec.Decode([byte.MaxValue, .. sound[1..]])); // no such kind of message
        Assert.Null(PacketCodec.Decode([.. sound, 0])); // a byte past the message's end
        // Each shorter prefix, the empty one included, must be refused, and each byte is replaced
        // by all 256 values in turn.
        for (var position = 0; position < sound.Length; position++)
        {
            Assert.Null(PacketCodec.Decode(sound[..position]));
            // The counter is an int because a byte would wrap from 255 to 0 and the loop would not
            // end.
            for (var value = 0; value <= byte.MaxValue; value++)
            {
                byte[] damaged = [.. sound[..position], (byte)value, .. sound[(position + 1)..]];
                if (PacketCodec.Decode(damaged) is { } read)
                {
                    var relayed = PacketCodec.Encode(read);
                    // Damaged bytes may be read as a valid message with another encoding, so the
                    // comparison starts from the re-encoded message and not from the damaged one.
                    Assert.Equal(relayed, PacketCodec.Encode(PacketCodec.Decode(relayed)!));
                }
            }
        }
    }

    /// <summary>
    /// Notes the events in the order raised, from this call on. Calling it after Fill keeps the
    /// first entrances out of the list.
    /// </summary>
    private static List<string> Record(RoomClient client)
    {
        var events = new List<string>();
        client.PlayerEntered += player => events.Add($"entered {player.ActorNumber}");
        client.PlayerInactive += (player, isInactive) => events.Add($"inactive {player.ActorNumber} {isInactive}");
        client.PlayerRemoved += player => events.Add($"removed {player.ActorNumber}");
        client.PlayerLeft += player => events.Add($"left {player.ActorNumber}");
        client.MasterChanged += player => events.Add($"master {player.ActorNumber}");
        return events;
    }
}

/*
 * Plays the game's online session against a test server, with the local player Ann and further
 * peers made by Meet. Tests usually configure a mode, Enter a battle and let Settle pass time so
 * that messages travel. They then compare Ann's view, through Session, Realtime.Client and Popups,
 * with what a peer sees in its own Rooms. EnterWithPeer lets Ann in first, so she is actor 1 and
 * Bob is actor 2, and the numbers used in calls, hits and view ids depend on that order.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class GameClientTests : RealtimeTest
{
    /// <summary>
    /// Read anew on each use, because the local player can change when the client reconnects or
    /// enters another room.
    /// </summary>
    private static RoomPlayer Local => Realtime.Client.LocalPlayer!;

    [Theory]
    [InlineData(new[] { 0, 1, 3 }, 1)]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new int[0], 2)]
    public void MatchmakingStepsDownTheRoomLevelsThenTakesAnyThenCreates(int[] openLevels, int expectedLevel)
    {
        Configure(new() { ModeType = ModeType.DeathMatchPVP, RoomLevels = [new() { Min = 0, Max = 4 }, new() { Min = 5, Max = 9 }, new() { Min = 10, Max = 19 }] });
        Config.PlayerData.PVPWin = 10;
        foreach (var level in openLevels)
        {
            Meet($"Host{level}").Rooms.CreateRoom(new RoomOptions(4) { Properties = { ["C1"] = level, ["C3"] = 1, ["C4"] = Map } });
        }

        Enter(ModeType.DeathMatchPVP);

        Assert.Equal(expectedLevel, Realtime.Client.CurrentRoom!.Properties["C1"]);
        // Joining a host's room makes the player actor 2, while creating one makes it actor 1.
        Assert.Equal(openLevels.Length > 0 ? 2 : 1, Local.ActorNumber);
    }

    [Fact]
    public void WithoutANetworkNotEvenAMissionConnectsAndOnceItIsBackTheMissionIsPlayedOffline()
    {
        Reachability.IsCut = true;
        // The connection is dropped as well, so that entering the mission has to start from a
        // disconnected state.
        Realtime.Client.Disconnect();
        Enter(ModeType.DeathMatchPVE);
        Settle(4);
        Assert.Equal((false, false), (Realtime.Client.IsConnected, Realtime.Client.InRoom));
        Assert.NotEmpty(Popups);
        Assert.All(Popups, popup => Assert.Equal(PopupContent.NetworkError, popup));

        Reachability.IsCut = false;
        Settle();
        // Remembered so that the end of the test can show that no further popup came once the
        // network was back.
        var told = Popups.Count;
        var changes = new List<HealthChangeEvent>();
        Session.OnHealthChanged.AddListener(changes.Add);
        HealthExtensions.TakeDamage(shooterId: 7, amount: 30, DamageSlot.Head);
        // Health goes from 100 to 70 by the hit, then to 75: of 70 + 5.9 the fraction is cut. The
        // regeneration is reported with shooter -1 and keeps the slot of the last hit.
        Local.HealthRegen(5.9f);
        Settle();
        Realtime.Client.LeaveRoom();
        Settle();

        Assert.Equal([new(true, 7, 1, 70, DamageSlot.Head), new(true, -1, 1, 75, DamageSlot.Head)], changes);
        // Leaving the room ends the mission but does not end offline mode.
        Assert.Equal((true, false), (Realtime.Client.IsOffline, Realtime.Client.InRoom));
        Assert.Equal(told, Popups.Count);
    }

    [Fact]
    public void AnOutageIsReportedOnEveryFrameUntilTheNetworkIsBackAndTheConnectionReturns()
    {
        Session.OnlineMode();
        Settle();
        Reachability.IsCut = true;
        Server.Rooms.Drop(Ann);
        // Gives the lost connection time to be noticed before the popups are counted.
        Settle(10);
        var told = Popups.Count;
        Step(3);
        // Three frames add three popups, so the report comes once per frame and not once per
        // outage.
        Assert.Equal(told + 3, Popups.Count);
        Assert.All(Popups, popup => Assert.Equal(PopupContent.NetworkError, popup));

        Reachability.IsCut = false;
        Settle(4);
        Assert.True(Realtime.Client.IsReady);
        Assert.Equal(told + 3, Popups.Count);
    }

    [Theory]
    [InlineData(true, 2, 1)] // tried three times, then the player is told
    [InlineData(false, 1, 0)] // the loading panel is gone: left alone, and nothing said
    public void AFailedCreationIsTriedAgainWhileAllowedAndReportedAtTheThirdRefusal(bool allowed, int asked, int popups)
    {
        var askedTimes = 0;
        // The increment keeps the left side true, so the listener counts the question and answers
        // with the allowed flag.
        Session.ConditionRejoinRoom.AddListener(() => ++askedTimes > 0 && allowed);
        // A room for zero players is refused by the server, so every creation fails. Two questions
        // lie between three attempts, which is why the allowed case expects 2.
        Configure(new() { ModeType = ModeType.DeathMatchPVP, MaxPlayer = new() { [Map] = 0 } });

        Enter(ModeType.DeathMatchPVP);

        Assert.Equal(asked, askedTimes);
        Assert.Equal(popups, Popups.Count(popup => popup == PopupContent.NetworkError));
    }

    [Fact]
    public void AJoinByNameTellsAFullRoomFromAClosedOne()
    {
        // Forbids another attempt, so each refused join leads straight to its message.
        Session.ConditionRejoinRoom.AddListener(() => false);
        var full = Meet("Bob").Rooms;
        // A room for one player is full with its host in it.
        full.CreateRoom(new RoomOptions(1));
        var closed = Meet("Cid").Rooms;
        closed.CreateRoom(new RoomOptions(4) { IsOpen = false });
        Session.OnlineMode();
        Settle();

        // Two recognisable texts replace the real ones. They are lower case here and expected as
        // "Full" and "Closed", so the popup also raises the first letter.
        Localization.Open(_ => new Dictionary<string, string> { ["ui_popup_room_full"] = "full", ["ui_popup_room_closed"] = "closed" });
        try
        {
            foreach (var host in new[] { full, closed })
            {
                Assert.True(Session.JoinRoomWithName(host.CurrentRoom!.Name, []));
                Settle();
            }

            Assert.Equal(["Full", "Closed"], Popups);
            Assert.False(Realtime.Client.InRoom);
        }
        finally
        {
            // The text source is static, so the default one is opened again even if an assertion
            // fails.
            Localization.Open();
        }
    }

    [Fact]
    public void ADropInBattleRejoinsTheSameSeatAfterTwentySeconds()
    {
        var joins = new List<bool>();
        Session.OnJoinedBattle.AddListener(joins.Add);
        var bob = EnterWithPeer(ModeType.DeathMatchPVP);
        // Marks the battle as under way, the state in which a drop leads back to the same seat.
        Config.IsPlayed = true;
        Local.SetHealth(40);
        Settle();

        Server.Rooms.Drop(Ann);
        Settle(19);
        // After 19 seconds Bob still sees the seat as held but inactive. The two further seconds
        // carry the test past the twenty.
        Assert.True(bob.Rooms.CurrentRoom!.GetPlayer(1)!.IsInactive);
        Settle(2);

        // The listener hears true for the first entry and false for the return. Actor number and
        // health show that the old seat was resumed, not a new one given.
        Assert.Equal([true, false], joins);
        Assert.Equal((1, 40), (Local.ActorNumber, Local.GetHealth()));
    }

    [Fact]
    public void HitsFollowTheRulesOfDownedPlayersProtectionAndImpossibleHealth()
    {
        var bob = EnterWithPeer(ModeType.DeathMatchPVP);
        // This is Ann's copy of Bob. What Bob claims about himself arrives through his own client
        // below and may differ from it.
        var victim = Realtime.Client.CurrentRoom!.GetPlayer(2);
        var changes = new List<(int Health, int Shooter)>();
        Session.OnHealthChanged.AddListener(change => changes.Add((change.currentHealth, change.shooterId)));
        bob.Rooms.LocalPlayer!.SetProperties(new() { ["h"] = 250, ["s"] = -1, ["n"] = 3 });
        Settle();
        // Counts from full health: 100 - 50 = 50, reported with shooter 1.
        victim.TakeDamage(shooterId: 1, amount: 50, DamageSlot.Body, null);
        Settle();
        bob.Rooms.LocalPlayer.SetProperty("v", false);
        Settle();
        Local.SetProtect(5f);
        // This single point must leave no trace in the list of changes.
        victim.TakeDamage(shooterId: 9, amount: 1, DamageSlot.Body, null);
        // The forced hit does go through: 50 - 300 = -250, with no floor at zero. It is reported
        // with shooter 1 although 9 is passed.
        victim.ForceTakeDamage(shooterId: 9, amount: 300, DamageSlot.Body, null);
        Settle();

        // Bob's own 250 is more than a battle between players allows, so Ann's copy keeps full health and her hits count from it.
        Assert.Equal([(50, 1), (-250, 1)], changes);
        Assert.Equal(-1, bob.Rooms.LocalPlayer.GetRoomHouse());
        Assert.True(bob.Rooms.CurrentRoom!.IsOpen);

        // The room was still open after Bob's fall. Ann's own health reaching zero is what closes
        // it.
        Local.SetHealth(0);
        Settle();
        Assert.False(bob.Rooms.CurrentRoom.IsOpen);
    }

    [Fact]
    public void TheMasterPairsLoneTeamPlayersAndThePartnersLeaveEndsTheRescues()
    {
        var bob = EnterWithPeer(ModeType.TeamDeathMatchPVP);
        Local.SetProperty("z", "");
        bob.Rooms.LocalPlayer!.SetProperty("z", "");
        Settle();
        // Pairing gives Bob Ann's id as his friend and Ann two rescues. Neither was set by the
        // test.
        Assert.Equal((Ann, 2), (bob.Rooms.LocalPlayer.GetFriendId(), Local.GetRescue()));
        Assert.Equal([Ann, bob.Id], Hub.GetUserInLobby());

        bob.Rooms.LeaveRoom();
        Settle();
        // With the partner gone the lobby list is empty and the remaining rescues drop to zero,
        // though Ann is still in the room.
        Assert.Equal((0, 0), (Hub.CountUserInLobby(), Local.GetRescue()));
    }

    [Fact]
    public void AScoreIsReportedInABattleBetweenPlayersButNotWithoutAPlayerRecord()
    {
        EnterWithPeer(ModeType.DeathMatchPVP);
        var reports = 0;
        Session.OnScoreChanged.AddListener(() => reports++);
        var score = new PropertyTable { [ScoreExtensions.PlayerScoreProp] = 5 };

        // The callback is invoked directly, so the count depends on the handler and not on the
        // timing of the server.
        Session.OnPlayerPropertiesChanged(Local, score);
        Config.PlayerData = null!;
        // The same change without a player record must neither throw nor raise the event, so the
        // count stays at 1.
        Session.OnPlayerPropertiesChanged(Local, score);

        Assert.Equal(1, reports);
    }

    [Fact]
    public void ViewsTakeOnlyMarkedCallsAndTheirOwnersStreamAndGoWithTheirOwner()
    {
        var bob = EnterWithPeer(ModeType.DeathMatchPVP);
        var (bobs, anns) = (Body(2), Body(1));
        var streamed = new List<object?>();
        bob.Rooms.StreamReceived += (_, _, values) => streamed.AddRange(values);
        bob.Rooms.Call(2001, nameof(Probe.Shot), CallTarget.Others, DamageSlot.Eye);
        // The argument does not fit the DamageSlot parameter, so the call has to be dropped.
        bob.Rooms.Call(2001, nameof(Probe.Shot), CallTarget.Others, "wrong type");
        // A method without the Remote mark must not be callable from another client. Bob's body
        // living on until he leaves shows that it was ignored.
        bob.Rooms.Call(2001, nameof(Probe.DestroyNow), CallTarget.Others);
        // No view carries this id, so the call has no target and must pass without harm.
        bob.Rooms.Call(9001, nameof(Probe.Shot), CallTarget.Others, DamageSlot.Head);
        bob.Rooms.Stream(2001, 5f);
        // View 1001 is Ann's body. Bob does not own it, so its pitch has to stay 0 while his own
        // becomes 5.
        bob.Rooms.Stream(1001, 5f);
        Settle(1f);

        Assert.Equal(["Eye from 2"], bobs.Shots);
        Assert.Equal((5f, 0f), (bobs.Pitch, anns.Pitch));
        // Ann's body writes one value per send, and one second brings about ten of them. The range
        // allows for one send more or less at the edges.
        Assert.InRange(streamed.Count, 9, 11);

        // Leaving for good, without a held seat, removes Bob's body and spares Ann's.
        bob.Rooms.LeaveRoom(becomeInactive: false);
        Settle();
        Assert.Equal((false, true), (bobs.Exists(), anns.Exists()));

        // Builds a body that belongs to the given actor through its view id: 1001 for actor 1 and
        // 2001 for actor 2.
        static Probe Body(int actor)
        {
            var body = SceneObject.Create("Body");
            body.Add<NetworkView>().ViewId = ViewIds.BodyOf(actor);
            return body.Add<Probe>();
        }
    }

    [Fact]
    public void RoomObjectsAppearForEveryoneFollowTheirOwnerAndCannotBeForged()
    {
        var bob = EnterWithPeer(ModeType.DeathMatchPVP);
        var (rocket, body) = (new SceneObject("Rocket"), new SceneObject("Body"));
        // The pose is synchronised for the rocket alone, and the body's view lacks it. That
        // difference decides which of the two a peer may spawn.
        rocket.Add(new NetworkView { SyncsPose = true });
        body.Add(new NetworkView());
        BundleTypes.Register(typeof(NetworkView).Assembly);
        Resources.Use(Bundle.Open(BundleWriter.Pack([new("Rocket", rocket), new("Body", body)])));
        SceneObject.Create("Roster").Add(new NetworkView { ViewId = ViewIds.Roster });
        var spawned = new List<int>();
        bob.Rooms.ObjectSpawned += made => spawned.Add(made.ViewId);

        // Ann's own object. Bob's later attempt to despawn it must fail, and his client must hear
        // of it exactly once.
        var own = RoomObjects.Instantiate("Rocket", Vector3.Zero, Quaternion.Identity)!.Get<NetworkView>();
        bob.Rooms.Spawn(2002, "Rocket", Vector3.Zero, Quaternion.Identity);
        bob.Rooms.Spawn(2003, "Body", Vector3.Zero, Quaternion.Identity);
        // The id lies outside the 2000s that belong to Bob as actor 2, so the spawn counts as
        // forged.
        bob.Rooms.Spawn(1500, "Rocket", Vector3.Zero, Quaternion.Identity);
        // A position that is not a number must be refused before an object exists.
        bob.Rooms.Spawn(2004, "Rocket", Vector3.NaN, Quaternion.Identity);
        bob.Rooms.Despawn(own.ViewId);
        bob.Rooms.Stream(2002, Vector3.One, Quaternion.Identity);
        Settle();
        // Neither this pose nor the text after it may be applied, so the position stays at the
        // last good value, Vector3.One.
        bob.Rooms.Stream(2002, Vector3.NaN, Quaternion.Identity);
        bob.Rooms.Stream(2002, "here");
        Settle();
        // The resource bundle is static and is released before the assertions, so a failing one
        // cannot leave it behind.
        Resources.Use(null);

        Assert.True(own is { IsMine: true, IsDestroyed: false });
        // Bob's own spawns are not announced back to him, which leaves Ann's object as the single
        // entry.
        Assert.Equal([own.ViewId], spawned);
        Assert.Equal(Vector3.One, NetworkView.Find(2002)!.Object.Position);
        // The chain is null only if none of the three refused ids has a view.
        Assert.Null(NetworkView.Find(2003) ?? NetworkView.Find(2004) ?? NetworkView.Find(1500));
        // Bob owns this object, so here his despawn takes effect.
        bob.Rooms.Despawn(2002);
        Settle();
        Assert.Null(NetworkView.Find(2002));
    }

    /// <summary>
    /// The maximum is exclusive. Level 4 is below 5 and gets the first map, level 5 moves on to the
    /// map with maximum 9, and level 9 fits neither, so a map outside the mode's list is offered.
    /// </summary>
    [Theory]
    [InlineData(4, "scene_Map2")]
    [InlineData(5, "scene_Map3")]
    [InlineData(9, "scene_Map4")]
    public void AMapIsOfferedUpToButNotAtItsMaximumLevel(int level, string expected)
    {
        var mode = new ModeConfig
        {
            ModeType = Config.PlayerData.PvPModeType,
            MaxLevel = new() { ["scene_Map2"] = 5, ["scene_Map3"] = 9 },
            DefaultMap = "scene_Random",
            DefaultMaps = ["scene_Map2", "scene_Map3"],
        };
        Configure(mode);
        // Both maps are also enabled in the general list, so the level limit is what decides
        // between them.
        Configuration.BattleConfig!.MapConfigs = [.. mode.MaxLevel.Keys.Select(name => new MapConfig { Name = name, Enable = true })];
        Config.PlayerData.AccountLevel = level;

        Assert.Equal(expected, Session.GetPVPRandomMap());
    }

    /// <summary>
    /// The number of stages played is the next index, held at the last one: with two stages, 2 and
    /// 6 both give index 1 and report the campaign as finished.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(6, 1, true)]
    public void ACampaignGoesOnAtTheStageReachedAndSaysWhenEveryStageIsPlayed(int played, int stage, bool finished)
    {
        var store = new C_DataManager();
        // Progress is stored under 7, the same number as the room's Score below, which links the
        // mission to its progress.
        store.SocketI.GetAccount.Register(() => new(ReturnCode.OK, null, new() { AccountInfo = new() { Progress = new() { [7] = played } } }));
        store.GetAccount();
        List<RoomLevelConfig> stages = [new() { LifeTime = 60 }, new() { LifeTime = 90 }];

        var allPlayed = Session.SetMyRoomConfig(new() { RoomConfig = new() { Name = "code_Mission_Dunes", Score = 7, RoomLevels = stages } });

        // The mission level shown to players counts from one, so it is the stage index plus one.
        Assert.Equal((finished, stages[stage], stage + 1), (allPlayed, Session.myRoomConfig, Session.GetMissionLevel()));
        Assert.Equal("code_Mission_Dunes", Session.missionName);
    }

    /// <summary>
    /// Level 7 lies in 6 to 9 and gives the third fight. Level 5 still belongs to the first because
    /// Max is inclusive, and 12 fits none and falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(5, 0)]
    [InlineData(12, 0)]
    public void ABeachHeadFightIsOneMadeForTheAccountsLevelOrElseTheFirst(int accountLevel, int expected)
    {
        // The null between the two fights has to be skipped, as level 7 is matched only behind it.
        List<FightLevelConfig?> fights = [new() { Range = new() { Min = 1, Max = 5 } }, null, new() { Range = new() { Min = 6, Max = 9 } }];
        Config.PlayerData.AccountLevel = accountLevel;

        Assert.True(Session.SetMyFightConfig(new() { FightConfig = new() { FightLevels = fights! } }));
        Assert.Same(fights[expected], Session.myFightConfig);
    }

    [Fact]
    public void AMapOnWhichABattleIsOpenIsChosenBeforeTheModesDefault()
    {
        var mode = new ModeConfig
        {
            ModeType = Config.PlayerData.PvPModeType,
            MaxLevel = new() { ["scene_Map2"] = 5, ["scene_Map3"] = 9 },
            DefaultMap = "scene_Map2",
        };
        Configure(mode);
        Configuration.BattleConfig!.MapConfigs = [.. mode.MaxLevel.Keys.Select(name => new MapConfig { Name = name, Enable = true })];
        // Below both maxima, so the level rules out neither map and the open battle makes the
        // difference.
        Config.PlayerData.AccountLevel = 4;
        // Ole's battle is on a map that the mode does not list, so it must not be chosen. Ida's
        // map is listed and wins over the default scene_Map2.
        foreach (var (host, map) in new[] { ("Ida", "scene_Map3"), ("Ole", "scene_Map9") })
        {
            Meet(host).Rooms.CreateRoom(new RoomOptions(4) { Properties = { ["C4"] = map }, LobbyKeys = ["C4"] });
        }

        Enter(ModeType.DeathMatchPVP);

        Assert.Equal("scene_Map3", Session.GetPVPRandomMap());
    }

    /// <summary>
    /// Replaces the whole player-versus-player configuration with this one mode, so it has to run
    /// before Enter, which reads it while matching.
    /// </summary>
    private void Configure(ModeConfig mode) => Configuration.BattleConfig!.PVPConfig = new() { ModeConfigs = [mode] };

    /// <summary>
    /// The mode is set before the map opens, because opening starts the matchmaking that depends on
    /// it.
    /// </summary>
    private void Enter(ModeType mode)
    {
        Config.PlayerData.ModeType = mode;
        Open(Map);
        Settle();
    }

    /// <summary>
    /// Returns Bob's own client. What is done through it reaches Ann's side after the next Settle.
    /// </summary>
    private Peer EnterWithPeer(ModeType mode)
    {
        Enter(mode);
        var bob = Meet("Bob");
        bob.Rooms.JoinRandomRoom([]);
        Settle();
        return bob;
    }

    private sealed class Probe : Component, IStreamed
    {
        public readonly List<string> Shots = [];
        public float Pitch;

        /// <summary>
        /// Callers pass only the slot. The sender is supplied on the receiving side, so a peer
        /// cannot name someone else as the shooter.
        /// </summary>
        [Remote]
        public void Shot(DamageSlot slot, RoomPlayer sender) => Shots.Add($"{slot} from {sender.ActorNumber}");

        /// <summary>
        /// One method serves both directions, so reading has to match writing in order and type.
        /// The owner's side writes and the other sides read.
        /// </summary>
        public void OnStream(StateStream stream)
        {
            if (stream.IsWriting)
            {
                stream.Write(Pitch);
            }
            else
            {
                Pitch = stream.Read<float>();
            }
        }
    }
}

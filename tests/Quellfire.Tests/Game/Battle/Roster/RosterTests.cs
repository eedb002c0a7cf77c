/*
 * Exercises PlayerManager inside a shared two-player room, from the side of the local player. The
 * constructor packs the two body prefabs into a bundle, lays out the map, opens a battle scene and
 * keeps the roster that the scene creates. The tests then hand spawns, hits and swaps straight to
 * the roster, and read the outcome from the bodies' positions, from room calls that reach Bob's
 * client, or from the messages collected in the two lists. Mode and configuration are static, so a
 * test that needs another mode sets it before it acts. Settle stands between a change that crosses
 * the room and the assertion that reads it.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class RosterTests : SharedRoomTest
{
    private readonly List<BattleActivity> feed = [];
    private readonly List<int> marks = [];
    private readonly PlayerManager roster;

    public RosterTests()
    {
        Packer.RegisterTypes();
        // The bundle is keyed by the paths that PlayerManager itself publishes, and it has to be
        // in use before the scene opens, since the bodies are spawned from it.
        Resources.Use(Bundle.Open(BundleWriter.Pack(
        [
            new(PlayerManager.LocalPlayerPath, LocalPlayerBody.Create()),
            new(PlayerManager.RemotePlayerPath, RemotePlayerTemplate.Create()),
        ])));
        // Replaces the friend mode that the base constructor set. It also makes SpawnPointsOf read
        // MapHouses, the versus houses, and not the mission houses.
        Config.PlayerData.ModeType = ModeType.DeathMatchPVP;

        // Four houses a hundred metres apart, each facing a way of its own.
        Configuration.BattleConfig!.MapConfigs =
        [
            new()
            {
                // House n stands at x = 100n and faces 90n degrees, so house 2 is at x = 200
                // facing 180. No two houses share a position or a heading, so either one
                // identifies the house.
                Name = Map,
                MapHouses = [.. Enumerable.Range(0, 4).Select(house => new MapHouse
                {
                    SpawnPoints = [new() { x = house * 100, y = 0, z = 0 }], LookPositions = [new() { x = 0, y = 90 * house, z = 0 }],
                })],
            },
        ];
        // Bob's name is written on his own client and settled before the scene opens. The kill
        // feed later shows it as "Lv.1 Bob".
        Rival.Rooms.LocalPlayer!.NickName = "Bob";
        Settle();

        var scene = new SceneObject(Map);
        BattleScenes.AddBattle(scene);
        Scenes.Open(scene);
        // The roster exists only once the scene is open, so the listeners can't be attached
        // earlier. Messages sent while it opened are not in the lists.
        roster = Scenes.Find<PlayerManager>()!;
        roster.SocketO_BattleActivity2.AddListener(feed.Add);
        roster.SocketO_MarkRemoteKill.AddListener((_, seconds) => marks.Add(seconds));
        Settle();
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows the roster's present body for Bob. It must not
    /// be used after that body is destroyed.
    /// </summary>
    private SceneObject BobsBody => roster.GetRemotePlayerById(Bob.ActorNumber)!;

    [Fact]
    public void EachPlayerGetsOneBodyAndNobodyCanClaimAnothers()
    {
        var mine = ViewIds.BodyOf(Me.ActorNumber);
        // Both players already have bodies from the constructor, so these repeated spawns must
        // leave the count at two.
        roster.SpawnOnNetwork(0, ViewIds.BodyOf(Bob.ActorNumber), Bob);
        roster.SpawnOnNetwork(0, mine, Me);
        Assert.Equal(2, PlayerManager.PlayerByTransform!.Count);

        // Bob's body goes first, so that the refusal below can't be put down to his already having
        // one. What must stop the spawn is that the view id belongs to the local player.
        BobsBody.DestroyNow();
        roster.SpawnOnNetwork(0, mine, Bob);
        Assert.Same(PlayerManager.myPlayer, NetworkView.Find(mine)!.Object);
        Assert.Empty(Scenes.FindAll<RemotePlayer>());
    }

    [Fact]
    public void TheNextBattleFindsTheSessionFreeOfTheLastRoster()
    {
        int Joins() => Sockets.ListenersOf(Session.OnJoinedBattle);
        var joins = Joins();
        Session.OnGroupPlayer.Publish(Bob.UserId);
        Assert.Equal(Bob.UserId, Session.SocketI_GetFriendPlayer.Call()?.UserId);

        var next = new SceneObject(Map);
        BattleScenes.AddBattle(next);
        Scenes.Open(next);
        Settle();

        Assert.NotSame(roster, Scenes.Find<PlayerManager>());
        // The session outlives the scene. Had the old roster kept its listener, the new roster's
        // would come on top and the count would have grown.
        Assert.Equal(joins, Joins());
        Assert.Null(Session.SocketI_GetFriendPlayer.Call());
    }

    [Fact]
    public void KillShowsItsDamageAndGoesIntoTheFeedWithItsDistance()
    {
        List<int> numbers = [];
        roster.SocketO_DamageRender.AddListener((_, damage, _) => numbers.Add(damage));
        BobsBody.Position = PlayerManager.myPlayer!.Position + new Vector3(0, 0, 130.5f);

        // The hit carries the health that is left, and the damage shown is the drop from the value
        // before: 100 to 70 gives 30, then 70 to -20 gives 90. The second number is not cut off at
        // the 70 that Bob still had.
        roster.OnHealthChanged(new(false, Me.ActorNumber, Bob.ActorNumber, 70, DamageSlot.Body));
        roster.OnHealthChanged(new(false, Me.ActorNumber, Bob.ActorNumber, -20, DamageSlot.WallHead));

        Assert.Equal([30, 90], numbers);
        // One entry for two hits, because only the second one kills. The 130.5 m between the
        // bodies are reported as 130.
        Assert.Equal([new BattleActivity(PlayerInfo.LabelOf(Me), 0, "Lv.1 Bob", true, 130, true)], feed);
        Assert.Equal(130, PlayerManager.MyLongestShot);
        Assert.Empty(marks);
    }

    [Fact]
    public void ARoundThatLandsOnAWallShowsTheOthersThePointItStruck()
    {
        List<object?> points = [];
        Rival.Rooms.CallReceived += call =>
        {
            if (call.Name == nameof(PlayerShooter.FireOnNetwork))
            {
                points.Add(call.Arguments[0]);
            }
        };
        var face = PlayerManager.myPlayer!.Position + new Vector3(0, 1, 40);
        var wall = SceneObject.Create("Wall");
        // The box is two metres deep and centred one metre beyond the struck point, so its near
        // side lies exactly there. The bullet's end point, half a metre further in, is the wrong
        // answer that the assertion rules out.
        wall.Position = face + Vector3.Forward;
        var cover = wall.Add(new BoxCollider { Size = new(4, 4, 2) });

        // The round itself has come to rest half a metre past the face that it struck.
        PlayerManager.myPlayer.Get<LocalPlayer>().PlayerShooter.FireBullet(
            0, null, false, new RayHit(cover, face, -Vector3.Forward, 40), IsHitWall: true, canDealDamage: false, face + new Vector3(0, 0, 0.5f));
        Settle();

        Assert.Equal([face], points);
    }

    [Fact]
    public void AHitWithASlowingAndAPoisoningSkillSendsBothToTheVictimsOwnClient()
    {
        List<(object?, object?, object?)> sent = [];
        Rival.Rooms.CallReceived += call =>
        {
            if (call.Name == nameof(PlayerSkillHandler.TakeSkillOnNetwork))
            {
                sent.Add((call.Arguments[0], call.Arguments[1], call.Arguments[2]));
            }
        };
        // The hit is scored by the battle configuration's factors, which every configuration carries.
        Configuration.BattleConfig!.PVPConfig = new() { ScaleFactor = new() { HeSoHit = 1 } };
        var shooter = PlayerManager.myPlayer!.Get<LocalPlayer>().PlayerShooter;
        // Each skill reaches the shooter through a registered provider. Its strength and duration
        // travel as the second and third arguments of the call, and since they are compared as
        // boxed objects they must arrive as floats.
        shooter.SocketI_GetSkillSlow.Register(() => new() { Down = 0.5f, Time = 3 });
        shooter.SocketI_GetSkillPoison.Register(() => new() { Health = 4, Time = 2 });
        var isPiercing = false;

        shooter.HandleHit(out _, 10, 0, BobsBody.FindAllInChildren<Collider>(includeInactive: true)[0], ref isPiercing, out _, out _,
            BobsBody.Position, out _, out _, out _, DamageSlot.Body, null, false, true, Me.ActorNumber, true, false, false);
        Settle();

        Assert.Equal([(EffectSkillType.Slow, 0.5f, 3f), (EffectSkillType.Poison, 4f, 2f)], sent);
    }

    [Fact]
    public void ABotThatWoundsTheLocalPlayerIsPaidForTheDistanceOfItsShot()
    {
        Config.PlayerData.ModeType = ModeType.DeathMatchPVE;
        var body = SceneObject.Create("Bot");
        var bot = body.Add(new BotNetwork { state = body.Add<StateController>() });
        bot.Profile = new() { CurrentHouseID = 7, Name = "Grimm" };
        (BotManager.Instance ?? AddRoster()).Bots.Add(bot);
        body.Position = PlayerManager.myPlayer!.Position + new Vector3(0, 0, 50);
        List<SceneObject?> shooters = [];
        roster.SocketO_PlayerBeShot.AddListener((_, shooter) => shooters.Add(shooter));

        // The shooter number 7 matches the bot's CurrentHouseID, which is how the bot is found.
        // From 50 m the score is 2 + 50 / 25 = 4. Kill rises too, although the victim still has 40
        // health.
        roster.OnHealthChanged(new(true, 7, Me.ActorNumber, 40, DamageSlot.Body));

        // Two points for the hit, and one for every full 25 m.
        Assert.Equal((1, 4), (bot.Profile.Kill, bot.Profile.Score));
        Assert.Equal([body], shooters);
    }

    /// <summary>
    /// Shooter 2 gives a feed line and a mark, -10 a line without a mark, and -20 and -30 neither.
    /// The death message itself comes in all four cases.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(-10, 1, 0)]
    [InlineData(-20, 0, 0)]
    [InlineData(-30, 0, 0)]
    public void OwnDeathIsFedAndMarkedOnlyWhenSomethingCausedIt(int shooter, int lines, int killersMarked)
    {
        var deaths = 0;
        roster.SocketO_PlayerDie.AddListener(() => deaths++);

        roster.OnHealthChanged(new(true, shooter, Me.ActorNumber, 0, DamageSlot.Body));
        // The same hit again, on a player who is already dead, must add no second death, line or
        // mark.
        roster.OnHealthChanged(new(true, shooter, Me.ActorNumber, 0, DamageSlot.Body));

        Assert.Equal((1, lines, killersMarked), (deaths, feed.Count, marks.Count));
    }

    /// <summary>
    /// The account is at level 5 throughout. A finder level of 3 leads straight to the plain mark,
    /// while 0 shows a warning arrow first. The mark carries -1 in both cases, not the configured 8
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, new[] { -1 })]
    [InlineData(0, true, true, new[] { -1 })]
    [InlineData(0, false, false, new int[0])]
    public void OwnKillerIsMarkedByTheFinderLevelAndABeginnerIsWarnedFirst(int killLevel, bool hasOverlay, bool isWarned, int[] expected)
    {
        Config.PlayerData.AccountLevel = 5;
        Configuration.BattleConfig!.FinderConfig = new() { PVPKillLevel = killLevel, PVPKillTime = 8 };
        var overlay = UIWarningManager.Instance!;
        // The arrows are gathered before the overlay may be destroyed, so their alpha can still be
        // read afterwards.
        var arrows = overlay.IconPoolGroup.Children.Select(arrow => arrow.FindInChildren<FadeGroup>(includeInactive: true)!).ToList();
        if (!hasOverlay)
        {
            // Without the overlay a beginner's warning cannot be shown, and the plain mark that comes after it is never reached.
            overlay.Object.DestroyNow();
        }

        roster.OnHealthChanged(new(true, Bob.ActorNumber, Me.ActorNumber, 0, DamageSlot.Body));

        Assert.Single(feed);
        Assert.Equal(isWarned, arrows.Any(arrow => arrow.Alpha > 0));
        Assert.Equal(expected, marks);
    }

    [Fact]
    public void ASwapTakesTheLocalPlayerToAFreeHouseAndLeavesHisHeadingAlone()
    {
        var (rotate, before) = (PlayerManager.GetLocalPlayer()!.PlayerRotate, Me.GetRoomHouse());
        // No house faces 33 degrees, so a swap that turned the player to his new house's heading
        // would show.
        rotate.rotationX = 33;

        roster.SwapPlayer(false);

        var house = Me.GetRoomHouse();
        Assert.NotEqual(before, house);
        Assert.Contains(PlayerManager.myPlayer!.Position, SpawnPointsOf(house));
        Assert.Equal(33, rotate.rotationX);
    }

    [Fact]
    public void AnotherPlayersSwapMovesHisBodyAndOneThatClaimsToBeOurOwnIsIgnored()
    {
        var mine = PlayerManager.myPlayer!.Position;
        // This spot is no house's spawn point, so Bob's body can only pass the check below if the
        // swap moved it.
        BobsBody.Position = new Vector3(1000, 0, 1000);

        roster.SwapOnNetwork(2, Bob);
        roster.SwapOnNetwork(3, Me);

        Assert.Contains(BobsBody.Position, SpawnPointsOf(2));
        Assert.Equal(mine, PlayerManager.myPlayer.Position);
    }

    [Fact]
    public void OnlyALivePartnerFromTheLobbyCanRescueAndATeamStartsWithTheConfiguredRescues()
    {
        Config.PlayerData.ModeType = ModeType.TeamDeathMatchPVP;
        Assert.Equal((true, 0), (PlayerManager.ConditionOutOfRescue(), PlayerManager.GetDefaultRescue()));

        // A lobby of one has no partner, but its member is still a team of the duo's two rescues.
        Hub.AddPlayer(Ann);
        Assert.Equal((true, 2), (PlayerManager.ConditionOutOfRescue(), PlayerManager.GetDefaultRescue()));

        Hub.AddPlayer(Bob.UserId);
        // The entries are written through Bob's own client and must settle before the condition is
        // read here. Changing a single one of them back is enough to lose the partner again.
        BobHimself.SetProperties(new() { ["h"] = 40, ["v"] = true });
        Settle();
        Assert.False(PlayerManager.ConditionOutOfRescue());

        BobHimself.SetProperty("v", false);
        Settle();
        Assert.True(PlayerManager.ConditionOutOfRescue());
    }

    [Fact]
    public void WithoutAHubClientATeamHasNoPartnerAndNoRescues()
    {
        Config.PlayerData.ModeType = ModeType.TeamDeathMatchPVP;
        Hub.AddPlayer(Ann);
        Hub.AddPlayer(Bob.UserId);
        BobHimself.SetProperties(new() { ["h"] = 40, ["v"] = true });
        Settle();

        // The set-up is the one that yields a living partner in the test above, so the loss of the
        // hub client alone accounts for the answer.
        Hub.Object.DestroyNow();

        Assert.Equal((true, 0), (PlayerManager.ConditionOutOfRescue(), PlayerManager.GetDefaultRescue()));
    }

    // A body's box reaches half a metre to either side and forward, and 1.8 m up and down, all short of the bound.
    [Theory]
    [InlineData(0.49f, 1.79f, -0.49f, true, true)]
    [InlineData(-0.2f, -1.7f, 0.2f, true, true)]
    [InlineData(0.5f, 0, 0, true, false)]
    [InlineData(0, 1.8f, 0, true, false)]
    [InlineData(0, 0, -0.5f, true, false)]
    [InlineData(0, 0, 0, false, false)]
    public void APointIsInsideABodyOnlyWithinItsBox(float x, float y, float z, bool enabled, bool inside)
    {
        // The two bodies stand in opposite far corners, so a point can lie in one of them at most.
        // The last assertion tries the same offset at the origin, where neither body is.
        BobsBody.Position = new Vector3(1000, 0, 1000);
        PlayerManager.myPlayer!.Position = new Vector3(-1000, 0, -1000);

        Assert.Equal(inside, PlayerManager.ColliderContainsPoint(new Vector3(1000 + x, y, 1000 + z), enabled));
        Assert.Equal(inside, PlayerManager.ColliderContainsPoint(new Vector3(-1000 + x, y, -1000 + z), enabled));
        Assert.False(PlayerManager.ColliderContainsPoint(new Vector3(x, y, z), enabled));
    }

    [Fact]
    public void DisposingTheRosterDropsWhatListensToItsMessages()
    {
        roster.Dispose();

        Assert.Equal(0, Sockets.ListenersOf(roster.SocketO_BattleActivity2));
    }

    /// <summary>
    /// The house number is an index into the list that the current mode selects, so the answer
    /// depends on the mode at the time of the call.
    /// </summary>
    private static IEnumerable<Vector3> SpawnPointsOf(int house) =>
        ConfigDataHelper.GetMapHouseWithModeConfig()![house].SpawnPoints!.Select(point => point.ToVector3());
}

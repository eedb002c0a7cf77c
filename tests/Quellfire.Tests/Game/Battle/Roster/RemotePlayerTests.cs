/*
 * Drives the body that stands for another player, Bob, through damage, falls and rescues, weapons,
 * animation, movement and dropped pickups. The constructor sets up the armour tables and a bundle
 * of weapon models; SpawnBob then makes a body and ties it to Bob by its view id. Tests change
 * Bob's room properties through BobHimself and call Settle before they read them through Bob, and
 * they pass events to the body's parts by sockets or direct calls. Waits are tested by running
 * time to just before and just after the moment of change.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class RemotePlayerTests : SharedRoomTest
{
    private const int Helmet = 1;
    private const int Vest = 5;
    private const int Charm = 40;

    private static readonly Vector3 Spawn = new(30, 5, 80);

    public RemotePlayerTests()
    {
        Config.PlayerData.ModeType = ModeType.DeathMatchPVP;
        SceneObject.Create("Pickups").Add<PickupManager>();
        AddWarningArrows();
        // The helmet is listed as head armour and the vest as body armour, while the charm is in
        // neither list. Their ordinary and PVE values differ, 30 against 7 and 20 against 9, so a
        // result shows which of the two was read.
        Configuration.ArmorTypeConfig = new() { Heads = [Helmet], Bodys = [Vest] };
        Configuration.Armors =
        [
            new() { Id = Helmet, ArmorUpgradeInfos = [new() { ArmorAttribute = new() { HeadReduce = 30, PVEHeadReduce = 7 } }] },
            new() { Id = Vest, ArmorUpgradeInfos = [new() { ArmorAttribute = new() { HeartReduce = 20, PVEHeartReduce = 9 } }] },
            new() { Id = Charm, ArmorUpgradeInfos = [new() { ArmorAttribute = new() }] },
        ];
        Packer.RegisterTypes();
        // Only weapons 18, 7 and 25 can be loaded. A test that needs another model has to add its
        // entry here, and one that needs none swaps the bundle before it spawns the body.
        Resources.Use(Bundle.Open(BundleWriter.Pack([WeaponEntry(18), WeaponEntry(7), WeaponEntry(25)])));
    }

    /// <summary>
    /// Piercing is a percentage that lowers the protection and raises the wear. In the first case
    /// 30 x 0.6 = 18 comes off the 80 damage, so 62 is dealt and 38 of 100 health is left, and the
    /// helmet wears by 30 x 0.4 = 12, from 50 to 38. At 150 no protection is left but none is added
    /// to the damage, while the wear is still the full 45. A vest does nothing for a head hit, and
    /// neither does the unknown id 99.
    /// </summary>
    [Theory]
    [InlineData(Helmet, 50, DamageSlot.Head, 40, 38, 38)]
    [InlineData(Helmet, 50, DamageSlot.Head, 150, 20, 5)]
    [InlineData(Vest, 5, DamageSlot.WallHeart, 50, 30, -15)]
    [InlineData(Vest, 50, DamageSlot.Head, 0, 20, 50)]
    [InlineData(Vest, 0, DamageSlot.Heart, 0, 40, 0)]
    [InlineData(99, 50, DamageSlot.Head, 0, 20, 50)]
    public void ArmorSoftensAHitAndWearsDown(int armor, int durability, DamageSlot slot, int piercing, int healthLeft, int durabilityLeft)
    {
        BobHimself.SetArmor([new() { ArmorId = armor, Reliability = durability }]);
        Settle();

        SpawnBob().DamageHandler.DealDamage(slot, Me.ActorNumber, damage: 80, damageReliability: 30, piercing, () => { });

        Assert.Equal((healthLeft, durabilityLeft), (Bob.GetHealth(), Bob.GetArmorData()![0].Reliability));
    }

    [Fact]
    public void BotsMeetTheirOwnArmorValuesAndWearNothing()
    {
        Me.SetArmor([new() { ArmorId = Helmet }, new() { ArmorId = Vest, Reliability = 3 }]);
        DamageSlot[] slots = [DamageSlot.WallHead, DamageSlot.Heart, DamageSlot.Poison];

        // These are the PVE values of the helmet and the vest, given back whole although 50 is
        // passed with them; poison meets no armour. The helmet has no reliability set and still
        // counts.
        Assert.Equal([7, 9, 0], slots.Select(slot => RemotePlayerDamageHandler.GetDamageReduce(Me, slot, 50)));
        Assert.Equal(3, Me.GetArmorData()![1].Reliability);
    }

    /// <summary>
    /// With no rescue left a fall kills at once; with one left it only downs him, and a second fall
    /// before the rescue kills. A successful rescue stands him up but uses up the one he had, so
    /// the next fall is fatal. A respawn or a shot of his own clears both states, while plain
    /// healing does not.
    /// </summary>
    [Theory]
    [InlineData(0, "fall", true, true)]
    [InlineData(1, "fall", true, false)]
    [InlineData(1, "fall fall", true, true)]
    [InlineData(1, "fall rescue", false, false)]
    [InlineData(1, "fall rescue fall", true, true)]
    [InlineData(0, "quit", true, false)]
    [InlineData(0, "fall heal", true, true)]
    [InlineData(0, "fall respawn", false, false)]
    [InlineData(0, "fall fire", false, false)]
    public void RescuesDecideWhetherAFallKills(int rescues, string story, bool isDown, bool isDead)
    {
        BobHimself.SetRescue(rescues);
        Settle();
        var bob = SpawnBob();
        var health = bob.PlayerHealth;
        // The first argument says who or what caused the change, and negative ids mark special
        // causes: the same -5 health kills when it comes from a player, but under -30 it leaves
        // him down and not dead. Health of 60 revives him under -100 and not under -1.
        Dictionary<string, Action> happenings = new()
        {
            ["fall"] = () => health.UpdateHealth(Me.ActorNumber, -5),
            ["quit"] = () => health.UpdateHealth(-30, -5),
            ["heal"] = () => health.UpdateHealth(-1, 60),
            ["respawn"] = () => health.UpdateHealth(-100, 60),
            ["rescue"] = health.RescueSuccess,
            ["fire"] = () => bob.PlayerShooter.FireOnNetwork(Vector3.One, 0, isSilenced: true),
        };

        Array.ForEach(story.Split(' '), happening => happenings[happening]());

        Assert.Equal((isDown, isDead), (health.isDBNO, health.isDead));
    }

    [Fact]
    public void NewcomerGetsHisLoadoutAndCannotBeHitUntilHeShowsHimself()
    {
        var bob = SpawnBob();
        // Weapon 18 is what he holds before his loadout has been announced.
        Assert.Equal(18, InHand(bob));

        var loadout = new PlayerData([new() { WeaponId = 7, AccessoryLevel = [] }, new() { WeaponId = 25, AccessoryLevel = [] }], "VN");
        BobHimself.SetProperty(RoomPlayerInfos.PlayerProp, ConfigDataProtobufSerializer.Serialize(loadout));
        Settle();
        // The loadout has two weapons, so index 1 picks weapon 25; -1 and 2 lie outside it and
        // must leave that choice alone.
        bob.PlayerInventory.SocketO_WeaponDataChanged.Call();
        bob.PlayerInventory.SocketO_WeaponIndexChanged.Call(1);
        bob.PlayerInventory.SocketO_WeaponIndexChanged.Call(-1);
        bob.PlayerInventory.SocketO_WeaponIndexChanged.Call(2);
        Run(4);
        Assert.Equal(25, InHand(bob));
        // Four seconds on he still cannot be hit; by 5.5 seconds the wait is over and his
        // colliders are on.
        Assert.DoesNotContain(bob.PlayerCollider.allColliders, box => box.Enabled);

        Run(1.5f);
        Assert.All(bob.PlayerCollider.allColliders, box => Assert.True(box.Enabled));
    }

    [Fact]
    public void WeaponsRebuiltAfterTheRevealHideHimUntilHeFiresOrHasWaitedAgain()
    {
        var bob = SpawnBob();
        var loadout = new PlayerData([new() { WeaponId = 7, AccessoryLevel = [] }, new() { WeaponId = 25, AccessoryLevel = [] }], "VN");
        BobHimself.SetProperty(RoomPlayerInfos.PlayerProp, ConfigDataProtobufSerializer.Serialize(loadout));
        Settle();
        bob.PlayerInventory.SocketO_WeaponDataChanged.Call();
        // Six seconds outlast the newcomer's wait, so the colliders are known to be on before the
        // weapons are rebuilt.
        Run(6);
        Assert.All(bob.PlayerCollider.allColliders, box => Assert.True(box.Enabled));

        // As after a rejoin: he holds his fire, and has the newcomer's wait.
        bob.PlayerInventory.SocketO_WeaponDataChanged.Call();
        Run(4);
        Assert.DoesNotContain(bob.PlayerCollider.allColliders, box => box.Enabled);
        Run(1.5f);
        Assert.All(bob.PlayerCollider.allColliders, box => Assert.True(box.Enabled));

        bob.PlayerInventory.SocketO_WeaponDataChanged.Call();
        Run(2);
        Assert.DoesNotContain(bob.PlayerCollider.allColliders, box => box.Enabled);
        // Two seconds is well short of the wait, so it can only be the shot that reveals him, and
        // it does so within the call, with no frame in between.
        bob.PlayerShooter.FireOnNetwork(Vector3.One, 0, isSilenced: true);
        Assert.All(bob.PlayerCollider.allColliders, box => Assert.True(box.Enabled));
    }

    [Fact]
    public void CorpseVanishesFiveSecondsOnAndARevivalBringsItBackAtOnce()
    {
        var animator = SpawnBob().PlayerAnimator;

        animator.SocketO_Dead.Call(true);
        Run(4.5f);
        Assert.Equal((true, true), (animator.IsShow, animator.animator.GetBool("IsDead")));
        animator.SocketO_Dead.Call(false);
        // This reaches 7.5 seconds after the death, past the moment the corpse would have
        // vanished, so it shows that the revival called that off.
        Run(3);
        Assert.Equal((true, false), (animator.IsShow, animator.animator.GetBool("IsDead")));

        animator.SocketO_Dead.Call(true);
        Run(5.5f);
        Assert.False(animator.IsShow);
        animator.SocketO_Dead.Call(false);
        // No step comes before this check: the revival has to show the body within the call.
        Assert.True(animator.IsShow);
    }

    [Fact]
    public void AQuickSecondHitFlinchesOtherwiseAndADownAfterDeathIsIgnored()
    {
        var animator = SpawnBob().PlayerAnimator;
        var parameters = animator.animator;
        Run(1);

        // The first hit sets IsHit1, and the second, 0.3 s later, sets IsHit2 and leaves the first
        // flag up. Both still stand 0.8 s after the second hit and are down 0.4 s later.
        animator.SocketO_TakeDamage.Call();
        Assert.Equal((true, false), (parameters.GetBool("IsHit1"), parameters.GetBool("IsHit2")));
        Run(0.3f);
        animator.SocketO_TakeDamage.Call();
        Run(0.8f);
        Assert.Equal((true, true), (parameters.GetBool("IsHit1"), parameters.GetBool("IsHit2")));
        Run(0.4f);
        Assert.Equal((false, false), (parameters.GetBool("IsHit1"), parameters.GetBool("IsHit2")));

        animator.SocketO_Dead.Call(true);
        animator.SocketO_DBNO.Call(true);
        Assert.False(parameters.GetBool("IsDBNO"));
    }

    /// <summary>
    /// Weapons 25 and 30 are of different classes, yet both lead from a primary to the same second
    /// hold. Going from 25 to 26 stays within a class, and 99 belongs to none, so neither changes
    /// the hold.
    /// </summary>
    [Theory]
    [InlineData(7, 25, true)]
    [InlineData(7, 30, true)]
    [InlineData(25, 26, false)]
    [InlineData(7, 99, false)]
    public void TheHoldChangesOnlyWithTheWeaponsClass(int oldId, int newId, bool toSecondHold)
    {
        Configuration.WeaponTypeConfig = new() { Primaries = [7], Secondaries = [25, 26], Tertiaries = [30] };
        var animator = SpawnBob().PlayerAnimator;
        // The primary hold is set even where the old weapon is a secondary, so that an ignored
        // change can be told from one that was carried out.
        animator.animator.Controller = animator.primaryController;

        animator.SocketO_ChangeController.Call(oldId, newId);

        Assert.Same(toSecondHold ? animator.tertiaryController : animator.primaryController, animator.animator.Controller);
    }

    [Fact]
    public void OnlyAHelmetOrAVestIsWornDown()
    {
        BobHimself.SetArmor([new() { ArmorId = Vest }, new() { ArmorId = Charm, Reliability = 50 }]);
        Settle();

        // With no piercing the vest takes its full 20 off the 80, which leaves 40 health, and it
        // wears by nothing. The charm keeps its 50.
        SpawnBob().DamageHandler.DealDamage(DamageSlot.Heart, Me.ActorNumber, damage: 80, damageReliability: 30, 0, () => { });

        Assert.Equal((40, 0, 50), (Bob.GetHealth(), Bob.GetArmorData()![0].Reliability, Bob.GetArmorData()![1].Reliability));
    }

    [Fact]
    public void BodyFollowsItsStreamAndIgnoresNonsense()
    {
        var bob = SpawnBob();
        // In turn: no values, values of the wrong types, a position that is not a number, one
        // absurdly far off, a rotation of zero length, and an angle that is not a number. If one
        // were taken, the body would leave the path checked below.
        object?[][] nonsense =
        [
            [], ["here", 1, null], [new Vector3(float.NaN), Quaternion.Identity, 0f], [new Vector3(1e20f), Quaternion.Identity, 0f],
            [Vector3.One, default(Quaternion), 0f], [Vector3.One, Quaternion.Identity, float.NaN],
        ];
        Array.ForEach(nonsense, values => bob.PlayerMovement.OnStream(new StateStream(values)));
        Run(1);

        // Until the owner is heard from, the body eases towards the world's origin, along the straight line.
        var position = bob.Object.Position;
        Assert.InRange(position.Length(), 0.001f, Spawn.Length() / 2);
        Assert.InRange(Vector3.Distance(Vector3.Normalize(position), Vector3.Normalize(Spawn)), 0, 1e-4f);

        bob.PlayerMovement.OnStream(new StateStream([Spawn, Quaternion.Identity, 0f]));
        // Four seconds let the body arrive at the spawn point, so the next message is seen as a
        // single metre to the right.
        Run(4);
        bob.PlayerMovement.OnStream(new StateStream([Spawn + Vector3.Right, Quaternion.Identity, 350f]));
        Step(2);
        var animator = bob.PlayerAnimator.animator;
        // The streamed 350 degrees is shown as -10, and a step to the right of where he faces as a
        // walk angle of -90. Both are read after two frames, while he is still on his way.
        Assert.Equal((-10, -90), (animator.GetInt("VerAimAngle"), Maths.RoundToInt(animator.GetFloat("WalkAngle"))));
        Run(2);
        Assert.Equal(Spawn.X + 1, bob.Object.Position.X, 0.01);
    }

    [Fact]
    public void DownedPartnerNearbyAsksForTheRescueButtonOnce()
    {
        // The mode is set on the room itself here, since the constructor's choice is a mode
        // without partners.
        RoomExtensions.GetRoom()!.Properties[RoomProperties.Mode] = (int)ModeType.TeamDeathMatchPVP;
        Configuration.BattleConfig!.DuoConfig!.DistanceRescue = 2;
        Hub.AddPlayer(Ann);
        Hub.AddPlayer(Rival.Id);
        BobHimself.SetRescue(2);
        Settle();
        var eye = SceneObject.Create("Eye").Add<Camera>().Object;
        eye.Tag = Camera.MainTag;
        var bob = SpawnBob();
        bob.PlayerMovement.OnStream(new StateStream([Spawn, Quaternion.Identity, 0f]));
        List<bool> requests = [];
        bob.UIPlayerInfo!.SocketO_ShowButtonRescue.AddListener((_, show) => requests.Add(show));

        bob.PlayerHealth.UpdateHealth(3, 0);
        // With a reach of 2 m, 10 asks for nothing, 1.5 asks for the button, 1 must not ask again,
        // and the return to 10 withdraws it. That makes one true and one false.
        foreach (var metres in (float[])[10, 1.5f, 1, 10])
        {
            eye.Position = bob.UIPlayerInfo.Object.Position + (Vector3.Right * metres);
            Step(3);
        }

        Assert.Equal([true, false], requests);
    }

    [Fact]
    public void DroppedWeaponLiesFifteenSecondsOrUntilTheNextOfItsOwner()
    {
        var pickups = PickupManager.Instance!;
        // Both weapons are dropped under owner 4, so the second one removes the first long before
        // its time is up. The second is still there after 14 seconds and gone by 15.5, along with
        // its entry in the table.
        var (first, second) = (Drop(), Drop());
        Run(14);
        Assert.Equal((false, true), (first.Exists(), second.Exists()));
        Run(1.5f);
        Assert.False(second.Exists());
        Assert.Empty(pickups.weaponPickup);

        RemoteWeapon Drop()
        {
            var weapon = RemotePlayerInventory.GetPrefabTpWeaponById(7)!.Instantiate().Get<RemoteWeapon>();
            pickups.AddPickup(4, weapon);
            return weapon;
        }
    }

    [Fact]
    public void ABodyWithoutAViewIsAGuestAndLooksForItsOwnerAtEachRead()
    {
        var info = SceneObject.Create("Body").Add<PlayerInfo>();
        Step();
        Assert.Equal(("Guest", -1, "", -1), (info.SocketO_PlayerName.Get(), info.SocketO_PlayerID.Get(), info.SocketO_UserId.Get(),
            info.SocketO_PlayerHealth.Get()));

        // The view is added after the first read and no frame is run, so a stored guest answer
        // would show up here. Dispose then takes the handlers away, and the socket answers null.
        info.Object.Add<NetworkView>().ViewId = ViewIds.BodyOf(Bob.ActorNumber);
        Assert.Equal(($"Lv.{Bob.GetLevel()} {Bob.NickName}", Bob.ActorNumber), (info.SocketO_PlayerName.Get(), info.SocketO_PlayerID.Get()));

        info.Dispose();
        Assert.Null(info.SocketO_PlayerName.Get());
    }

    [Fact]
    public void AShotAtNoPlaceStillRevivesHimButLeavesNoEffectThere()
    {
        var bob = SpawnBob();
        // No rescues were set for him, so this fall kills outright and the shot has a death to
        // undo.
        bob.PlayerHealth.UpdateHealth(Me.ActorNumber, -5);
        Assert.True(bob.PlayerHealth.isDead);

        bob.PlayerShooter.FireOnNetwork(new Vector3(float.NaN), 0, isSilenced: false);
        Step();

        Assert.False(bob.PlayerHealth.isDead);
        // Inactive objects are searched too, because an effect at such a position might be there
        // without being shown.
        Assert.DoesNotContain(Scenes.Objects(includeInactive: true), thing => float.IsNaN(thing.Position.X));
    }

    [Fact]
    public void LoadoutHeardBeforeTheFirstFrameIsBuiltOnce()
    {
        var loadout = new PlayerData([new() { WeaponId = 7, AccessoryLevel = [] }, new() { WeaponId = 25, AccessoryLevel = [] }], "VN");
        BobHimself.SetProperty(RoomPlayerInfos.PlayerProp, ConfigDataProtobufSerializer.Serialize(loadout));
        Settle();
        var body = RemotePlayerTemplate.Create().Instantiate(Spawn, Quaternion.Identity);
        body.Get<NetworkView>().ViewId = ViewIds.BodyOf(Bob.ActorNumber);
        // SpawnBob would run a frame first, so the body is made by hand here: the news has to
        // arrive before its first frame. Building once for the news and again at the start would
        // leave more than two weapons.
        body.Get<RemotePlayer>().PlayerInventory.SocketO_WeaponDataChanged.Call();
        Step(2);

        Assert.Equal(2, body.FindAllInChildren<RemoteWeapon>(includeInactive: true).Length);
        Assert.Equal(7, InHand(body.Get<RemotePlayer>()));
    }

    [Fact]
    public void ABodyWhoseWeaponNeverLoadedDiesWithoutDroppingOne()
    {
        // The empty bundle has to be in place before the body is made, since that is when its
        // weapon is loaded.
        Resources.Use(Bundle.Open(BundleWriter.Pack([])));
        var pickups = PickupManager.Instance!;
        // Dropping is switched on so that the empty table below is due to the missing weapon and
        // not to this setting.
        pickups.WeaponDrop = true;
        var bob = SpawnBob();

        bob.PlayerInventory.SocketO_Dead.Call(true);

        Assert.Empty(pickups.weaponPickup);
    }

    [Fact]
    public void InflictedEffectsShowWholeSecondsAndIgnoreAPeersNonsense()
    {
        var skills = SpawnBob().SkillHandler;
        List<int> slows = [];
        List<(int Health, float Time)> poisons = [];
        skills.SocketO_RemoteTakeSkill.AddListener((_, _, seconds) => slows.Add(seconds));
        skills.SocketO_RemoteTakePoison.AddListener((_, _, poison) => poisons.Add((poison.Health, poison.Time)));

        // The slow's 3.5 seconds is reported as 3 and the poison's 4.9 health as 4, cut down and
        // not rounded, while the poison's time stays a fraction. The last two calls carry a NaN
        // and an infinity and must raise no event.
        skills.TakeSkillOnNetwork(EffectSkillType.Slow, 0.5f, 3.5f, Bob);
        skills.TakeSkillOnNetwork(EffectSkillType.Poison, 4.9f, 2f, Bob);
        skills.TakeSkillOnNetwork(EffectSkillType.Slow, float.NaN, 3f, Bob);
        skills.TakeSkillOnNetwork(EffectSkillType.Poison, 4f, float.PositiveInfinity, Bob);

        Assert.Equal([3], slows);
        Assert.Equal([(4, 2f)], poisons);
    }

    [Fact]
    public void MuzzleFlashShowsATenthOfASecondFromTheFirstShot()
    {
        var flash = SceneObject.Create("Flash");
        flash.Active = false;
        var muzzleFlash = flash.Add<RemoteMuzzleFlash>();

        // The shot comes before the component's first frame, and that frame must not hide the
        // flash again. Without a shot, as in the second half, the first frame does hide it.
        muzzleFlash.ShootInternal();
        Step();
        Assert.True(flash.Active);
        Run(0.15f);
        Assert.False(flash.Active);

        var shown = SceneObject.Create("Shown").Add<RemoteMuzzleFlash>();
        Step();
        Assert.False(shown.Object.Active);
    }

    /// <summary>
    /// Only active weapons are searched, and Single throws unless there is exactly one, so this
    /// also checks that he never shows two weapons or none. The result is null if the weapon has no
    /// data.
    /// </summary>
    private static int? InHand(RemotePlayer player) => player.Object.FindAllInChildren<RemoteWeapon>().Single().weaponData?.WeaponId;

    private static BundleEntry WeaponEntry(int id)
    {
        var model = new SceneObject($"Weapon{id}");
        model.Add(new RemoteWeapon
        {
            muzzle = model,
            FireSound = new AudioClip(new short[80], 8000),
            WeaponParts = model.Add(new WeaponParts { LeftHandIK = model.AddChild("LeftHandIK") }),
        });
        // The name has to match the path under which a weapon is looked up by its id, or the body
        // is left without a weapon.
        return new($"Weapons/TP/Weapon{id}", model);
    }

    [Fact]
    public void SpawnPointDiagnosticClaimsTheFreeHouseForTheOwnerAndLogsItAfterHisFullDescription()
    {
        Configuration.BattleConfig!.MapConfigs = [new() { Name = Map, MapHouses = [new(), new()] }];
        // The local player holds house 0 of the two, which leaves house 1 as the only one free for
        // Bob.
        Me.SetRoomHouse(0);
        BobHimself.SetRescue(2);
        Settle();
        var bob = SpawnBob();
        List<string> lines = [];
        void Note(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Note;
        try
        {
            bob.PlayerInfo.GetSpawnPoint();
        }
        finally
        {
            Log.Written -= Note;
        }

        // Who he is, and what the room held of him before the claim: his rescues, and no house yet.
        var line = Assert.Single(lines, line => line.EndsWith(" Spawnpoint:1", StringComparison.Ordinal));
        Assert.StartsWith($"#{Bob.ActorNumber} {Bob.NickName} ({Bob.UserId}) {{", line);
        Assert.Contains($"{RoomPlayerInfos.PlayerRescueProp}=2", line);
        // The description must be taken before the claim, or the new house would already appear in
        // it.
        Assert.DoesNotContain($"{RoomPlayerInfos.HouseProp}=", line);
        Assert.Equal(1, Bob.GetRoomHouse());
    }

    private RemotePlayer SpawnBob()
    {
        var body = RemotePlayerTemplate.Create().Instantiate(Spawn, Quaternion.Identity);
        // The view id is set before the first frame, so that the body already knows its owner when
        // its parts start.
        body.Get<NetworkView>().ViewId = ViewIds.BodyOf(Bob.ActorNumber);
        Step();
        return body.Get<RemotePlayer>();
    }
}

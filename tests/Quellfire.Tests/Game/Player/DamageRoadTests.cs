using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>From the trigger to a bot's health: a rifle of 100 damage, and a target straight ahead.</summary>
public sealed class DamageRoadTests : PlayerTest
{
    private const int FullHealth = 1000;
    private static readonly Vector3 TargetPosition = new(0, 1.75f, 20);

    private readonly Weapon rifle = new() { Id = Rifle };
    private readonly BotNetwork bot;
    private readonly SceneObject zone;

    public DamageRoadTests()
    {
        Configuration.BattleConfig!.DamageConfig =
            new() { HeadScale = 3, EyeScale = 4, HeartScale = 2.5f, BodyScale = 1, AutopodiumScale = 0.75f, BirdScale = 1.5f };
        Configuration.BattleConfig.BulletTrailConfig = null;
        var template = new SceneObject("Bot") { Position = TargetPosition };
        template.Add(new BotNetwork { state = template.Add(new StateController { Enabled = false }) });
        template.AddChild("Engine").Add(new SphereCollider { Radius = 0.2f });
        bot = template.Instantiate().Get<BotNetwork>();
        bot.state.enemyStats = new() { health = FullHealth, Level = 4 };
        zone = bot.Object.Children[0];
        (zone.Layer, zone.Tag) = (Layers.RemotePlayer, Tags.Body);
        Spawn();
        Shooter.UpdateData(damage: 100, range: 500, force: 0, projectileCount: 1, thermalTime: 0, projectileDelay: 0);
    }

    private PlayerShooter Shooter => Body.PlayerShooter;

    [Theory]
    [InlineData(Tags.Body, 100)]
    [InlineData(Tags.Chicken, 100)]
    [InlineData(Tags.Head, 300)]
    [InlineData(Tags.Eye, 400)]
    [InlineData(Tags.Heart, 250)]
    [InlineData(Tags.AutoPodium, 75)]
    [InlineData(Tags.Bird, 150)]
    [InlineData(SceneObject.Untagged, 0)]
    public void ZonesScaleTheDamage(string tag, int damage)
    {
        zone.Tag = tag;
        Assert.Equal(damage, Shoot());
        Assert.Equal(1, Config.PlayerStats!.TotalShotOnTarget);
    }

    [Theory]
    [InlineData(10, 0.5f, Layers.Default, 0, 0, 0)]
    [InlineData(10, 0.5f, Layers.Default, 50, 0, 50)]
    [InlineData(10, 0.5f, Layers.Default, 0, 25, 25)]
    [InlineData(10, 0.5f, Layers.Default, 50, 75, 75)]
    [InlineData(10, 1.1f, Layers.Default, 100, 0, 0)]
    [InlineData(10, 5, Layers.Armor, 50, 0, 50)]
    [InlineData(10, 0.5f, Layers.Armor, 0, 0, 0)]
    [InlineData(30, 5, Layers.Default, 50, 0, 100)]
    public void WallsStopOrWeakenABullet(float distance, float thickness, int layer, int weaponPower, int boostPower, int damage)
    {
        Wall(new(0, 2, distance), new(4, 4, thickness)).Layer = layer;
        rifle.PiercingWallPower = weaponPower;
        Body.PlayerInventory.SocketO_PickupWallPiercing.Call(boostPower);
        Assert.Equal(damage, Shoot());
    }

    [Theory]
    [InlineData(Tags.Body, 20, 0, 80)]
    [InlineData(Tags.Body, 20, 50, 90)]
    [InlineData(Tags.Body, 150, 0, 0)]
    [InlineData(Tags.Head, 150, 0, 300)]
    [InlineData(Tags.WeakPoint, 20, 0, 190)]
    [InlineData(Tags.WeakPoint, 20, 50, 195)]
    public void ArmorCoversItsOwnZoneAndCanBePierced(string tag, int bodyArmor, int piercing, int damage)
    {
        (zone.Tag, bot.Stats.armorBody, rifle.PiercingArmorPower) = (tag, bodyArmor, piercing);
        bot.Stats.Weaknesses = [new() { Name = "Engine", DamageScale = 2, Armor = 10 }];
        Assert.Equal(damage, Shoot());
    }

    [Fact]
    public void ChargeSkillZoneAndWallApplyInThatOrder()
    {
        (zone.Tag, rifle.PiercingWallPower) = (Tags.Heart, 50);
        Wall(new(0, 2, 10), new(4, 4, 0.2f));
        Body.PlayerInventory.SocketO_Pickup5Damage.Call(1);
        Shooter.SocketI_GetDamageScale.Register(() => 1.5f);

        // 105, 157, 392 and 196; then, with the charge spent, 100, 150, 375 and 187.
        Assert.Equal((196, 187), (Shoot(), Shoot()));
    }

    [Fact]
    public void AnItemIsCollectedByTheBulletThatItStops()
    {
        // The item stands in front of the bot like a wall that the rifle cannot pierce; the next bullet spends one of its charges.
        var item = new SceneObject("Item") { Tag = Tags.Bonus10Damage };
        item.Add(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        item.Add(new ObjectPool_Pickup { CustomValue = 3 });
        ObjectPool.Instance!.PopFromPool(item, false, true, null)!.Position = new(0, 1.75f, 10);
        Assert.Equal((0, 110), (Shoot(), Shoot()));
        Assert.Equal(2, Body.PlayerInventory.Damage10Amount);
    }

    [Fact]
    public void AFiredBulletThatMeetsNoBodyKeepsTheReachItWasGiven()
    {
        zone.Active = false;
        Shooter.FireBullet(0, rifle, false, default, IsHitWall: false, canDealDamage: true, Vector3.Zero);
        Assert.Equal((1, FullHealth), (Config.PlayerStats!.TotalShotOnTarget, bot.Health));
    }

    [Fact]
    public void ShotsAddUpInTheWeaponsRecord()
    {
        Shoot();
        zone.Active = false;
        Shoot();
        (zone.Active, zone.Tag, bot.Health) = (true, Tags.Head, 40);
        Shoot();
        var stats = Config.PlayerStats!;
        var record = Assert.Single(stats.KillInfos);
        Assert.Equal(
            (3, 2, 1, 1, 400, 300), (record.Shot, record.ShotOnTarget, record.Kill, record.HeadShot, record.TotalDamage, record.Damage));
        Assert.Equal(new() { [4] = 1 }, record.KillLevelHeadshot);
        Assert.Equal((140, 200), (stats.EffectiveDamage, stats.OutputDamage));
    }

    [Fact]
    public void HeadShotsInARowEarnRisingMarksAndStartOverAfterThree()
    {
        zone.Tag = Tags.Head;
        var marks = Heard(Shooter.SocketO_MedalType);
        for (var kill = 0; kill < 4; kill++)
        {
            // Up again as the roster brings a fallen unit back, but one shot from death.
            (bot.Health, bot.Dead) = (1, false);
            Shoot();
            Run(3);
        }

        Assert.Equal(
            "Headshot KillOne HeadshotTwo Headshot KillTwo HeadshotThree HitThree Headshot KillThree Headshot HitFour KillFour",
            string.Join(' ', marks));
    }

    [Fact]
    public void AHeadShotKillMadeWhileTheThirdsMarksPlayIsTheRunsFourthAndTheRunStartsOverAfterBoth()
    {
        zone.Tag = Tags.Head;
        var marks = Heard(Shooter.SocketO_MedalType);

        // The fourth kill comes a second after the third, while its mark still shows; the fifth after both have played.
        foreach (var pause in new[] { 3f, 3f, 1f, 3f, 3f })
        {
            (bot.Health, bot.Dead) = (1, false);
            Shoot();
            Run(pause);
        }

        // Each mark past the first of a run is followed by the plain one; the third's comes once the fourth has shown its own.
        Assert.Equal(
            "Headshot HeadshotTwo Headshot HeadshotThree HeadshotFour Headshot Headshot Headshot",
            string.Join(' ', marks.Where(mark => mark.ToString().StartsWith(nameof(MedalType.Headshot), StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData(Tags.Head, MedalType.Headshot, "HeadshotTwo HeadshotThree HeadshotFour HeadshotFive HeadshotSix")]
    [InlineData(Tags.Eye, MedalType.Eyeshot, "EyeshotTwo EyeshotThree EyeshotFour EyeshotFive EyeshotSix EyeshotSix")]
    [InlineData(Tags.Heart, MedalType.Heartshot, "HeartshotTwo HeartshotThree HeartshotFour HeartshotFive HeartshotSix HeartshotSix")]
    [InlineData(Tags.Bird, MedalType.Birdshot, "BirdshotTwo BirdshotThree BirdshotFour BirdshotFive BirdshotSix BirdshotSix BirdshotSix")]
    public void KillsMadeWhileTheThirdsMarkShowsClimbToTheSixthMarkAndOnlyABirdRunGoesOnAfterIt(string tag, MedalType single, string climb)
    {
        zone.Tag = tag;
        var marks = Heard(Shooter.SocketO_MedalType);

        // The fourth to seventh kills come while the third's mark still shows, so the run is at six before the seventh; a head run
        // that long plays the plain head shot. The eighth comes once every mark has played: the head, eye and heart runs have
        // started over by then, and a bird run, which earns no medal, never does.
        foreach (var pause in new[] { 3f, 3f, 0.4f, 0.4f, 0.4f, 0.4f, 3f, 3f })
        {
            (bot.Health, bot.Dead) = (1, false);
            Shoot();
            Run(pause);
        }

        Assert.Equal(
            climb,
            string.Join(' ', marks.Where(mark => mark != single && mark.ToString().StartsWith(single.ToString(), StringComparison.Ordinal))));
    }

    [Fact]
    public void TheBannerOfAKillMadeWhileTheMarksOfTheOneBeforePlayCountsUpToWhatThatKillGains()
    {
        zone.Tag = Tags.Head;
        foreach (var pause in new[] { 3f, 3f, 1f })
        {
            (bot.Health, bot.Dead) = (1, false);
            Shoot();
            Run(pause);
        }

        (bot.Health, bot.Dead) = (1, false);
        var before = UIBattleActivity.BattleScore;
        Shoot();
        Step();
        for (var frame = 0; frame < 250 && !UIBattleActivity.CanShowKillScore; frame++)
        {
            Step();
        }

        // The fourth kill in a row, its run about to start over under the third: a kill, a streak of four and a plain head shot,
        // worth 10, 12 and 10, weighed at 20 m by a newcomer against a victim of level 4 (x * 120 / 100 * 19 / 15): 15 + 17 + 15.
        Assert.True(UIBattleActivity.CanShowKillScore);
        Assert.Equal((47, 47), (UIBattleActivity.KillScore, UIBattleActivity.BattleScore - before));
    }

    [Fact]
    public void TheNinthKillInARowIsBloodthirstyAndTheStreakStartsOverAfterIt()
    {
        var marks = Heard(Shooter.SocketO_MedalType);
        for (var kill = 0; kill < 10; kill++)
        {
            // Up again as the roster brings a fallen unit back, but one shot from death.
            (bot.Health, bot.Dead) = (1, false);
            Shoot();
            Run(3);
        }

        Assert.Equal(
            "KillOne KillTwo KillThree KillFour KillFive KillSix KillSeven KillEight Bloodthirsty KillOne",
            string.Join(' ', marks.Where(mark => mark is >= MedalType.KillOne and <= MedalType.Bloodthirsty)));
    }

    [Fact]
    public void AKillsBannerCountsUpToWhatTheBattleScoreGains()
    {
        (zone.Tag, bot.Health) = (Tags.Head, 1);
        var before = UIBattleActivity.BattleScore;
        Shoot();
        Run(3);

        // A kill and a head shot, each worth 10, weighed at 20 m by a newcomer against a victim of level 4: 10 * 120 / 100 * 19 / 15.
        Assert.Equal((30, 30), (UIBattleActivity.BattleScore - before, UIBattleActivity.KillScore));
    }

    [Theory]
    [InlineData(10, 2)] // a kill and a head shot, one point each
    [InlineData(0, 1)] // the kill alone: a head shot worth nothing scores nothing
    public void OnTheBeachEachMedalThatIsWorthSomethingScoresOnePoint(int headshotBonus, int gained)
    {
        Data.ModeType = ModeType.BeachHead;
        Configuration.MedalConfig!.medalConfig!.Find(medal => medal.Id == MedalType.Headshot)!.BonusBattleScore = headshotBonus;
        (zone.Tag, bot.Health) = (Tags.Head, 1);
        var before = UIBattleActivity.BattleScore;
        Shoot();
        Run(3);

        Assert.Equal(gained, UIBattleActivity.BattleScore - before);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 70)]
    public void ABlastReachesThePlayerEvenOnATurret(bool killLocal, int health)
    {
        Body.Object.SetParent(SceneObject.Create("Turret"));
        var isPierced = false;
        Shooter.HandleHit(
            out _, 30, 30, Body.PlayerController.Capsule, ref isPierced, out _, out _, default, out _, out _, out _, DamageSlot.Body,
            weapon: null, killLocal, shooterIsPlayer: false, shooterID: 9, isSniper: false, isSilense: false, isMoreDamage: false);
        Assert.Equal(health, Me.GetHealth());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0.5f)]
    public void ABlastShakesTheViewNearItByTheInverseOfItsViolence(float violence, float most)
    {
        PlayerManager.myPlayer = Body.Object;
        var view = Body.Object.FindInChildren<CameraShake>()!.Object;
        var blast = SceneObject.Create("Blast").Add<explosionForce>();
        blast.Object.Position = Body.Object.Position + new Vector3(3, 0, 0);
        blast.SetData(new() { ShakeCamera = true, CameraShakeViolence = violence, MaxDistanceShake = 10 }, 1, null);
        Step();
        var moved = view.LocalPosition.Length();
        Assert.InRange(moved, 0, most);
        Assert.Equal(most > 0, moved > 0);
    }

    [Fact]
    public void ABlastHurtsABodyInItsInnerRingWithTheRingsDamageForTheModeAndItsOwn()
    {
        PlayerManager.myPlayer = Body.Object;
        var blast = SceneObject.Create("Blast").Add(new explosionForce { maskBody = 1 << Layers.RemotePlayer });
        blast.Object.Position = TargetPosition + new Vector3(0, 0, -2);
        blast.SetData(new() { RadiusDamageAreas = [new() { Radius = 3, Damage = 500, PVEDamage = 50 }, new() { Radius = 6, Damage = 20 }] }, 1, null);
        Run(0.2f);
        Assert.Equal(FullHealth, bot.Health);
        Run(0.2f);
        Assert.Equal(FullHealth - 200, bot.Health);
    }

    private int Shoot()
    {
        var before = bot.Health;
        Shooter.Fire(inaccuracy: 0, rifle, silence: false);
        return before - bot.Health;
    }
}

/*
 * Checks how the beachhead mode spawns its raiders. The constructor packs a raider prefab into a
 * bundle and sets up a region with one stage, one spawn point and one round. Each test begins the
 * mode, subscribes to remote spawns, calls the local spawn and then runs the engine for a while,
 * since here the manager is left to keep its own time.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class TownDefenceTests : HudTest
{
    private const int Raider = 7;

    public TownDefenceTests()
    {
        var creep = new SceneObject($"AI{Raider}");
        creep.Add<Seeker>();
        var plate = Plates.Add(creep, 1);
        creep.Add(new CampaignFly { UIPlayerInfo = plate, AIHealth = creep.Add<AIHealth>(), AIAttack = creep.Add<AIAttack>() });
        Resources.Use(Bundle.Open(BundleWriter.Pack([new($"AI/AI{Raider}", creep)])));

        Player.ChooseRegionAndPVM(1, 2);
        // The raider's interval and its cap are both 1, so the runs of 12 seconds leave ample time
        // for it to come, and it comes only once.
        var stage = new BeachHeadConfig
        {
            ID = 2,
            SpawnPoints = [new() { Posstion = new() { x = 40 }, Type = 3 }],
            BotSpawn = new() { [Raider] = 1 },
            RoundConfigs = [new() { MaxSpawn = new() { [Raider] = 1 } }],
        };
        ConfigDataHelper.data!.RegionConfigs = [new() { ID = 1, BeachHeads = [stage] }];
        ConfigDataHelper.data.AIConfigs = [new() { ID = Raider, Type = 3 }];
    }

    [Fact]
    public void ARaidersPlateShowsWhileTheLocalPlayerLiesDead()
    {
        Begin(ModeType.BeachHead);
        var defence = Hub.Object.Add<BeachHeadManager>();
        CampaignFly? raider = null;
        defence.SocketO_RemoteSpawn.AddListener(body => raider = body.Get<CampaignFly>());
        defence.SocketO_LocalSpawn.Call(SceneObject.Create("Player"));
        Run(12);

        Control.SocketO_LocalPlayerDeadBool.Publish(true);
        Assert.Equal(1, raider!.UIPlayerInfo.infoGroup.Get<FadeGroup>().Alpha);
    }

    [Fact]
    public void ACreepOfTheRoundThatTheConfigurationLacksIsPassedOver()
    {
        const int Unknown = 99;
        // This is the same stage object the constructor stored, so it must be altered before the
        // manager is added.
        var stage = ConfigDataHelper.data!.RegionConfigs![0].BeachHeads![0];
        stage.BotSpawn![Unknown] = 1;
        // The unknown creep is listed ahead of the raider, and it has an interval and a cap but no
        // AI configuration. If it stopped the spawning instead of being skipped, the raider behind
        // it would not appear and Single would fail.
        stage.RoundConfigs![0].MaxSpawn = new() { [Unknown] = 1, [Raider] = 1 };
        Begin(ModeType.BeachHead);
        var defence = Hub.Object.Add<BeachHeadManager>();
        var spawned = new List<SceneObject>();
        defence.SocketO_RemoteSpawn.AddListener(spawned.Add);
        defence.SocketO_LocalSpawn.Call(SceneObject.Create("Player"));
        Run(12);

        Assert.NotNull(Assert.Single(spawned).Get<CampaignFly>());
    }
}

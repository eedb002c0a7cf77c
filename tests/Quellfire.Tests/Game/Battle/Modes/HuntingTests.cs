/*
 * Checks the hunting mode's creep spawning against a hand-built stage. The constructor packs one
 * creep prefab into a bundle, chooses region 2 and stage 5, and fills the configuration with
 * entries that must be skipped. Each test then begins the mode, adds the manager, listens for
 * spawns and drives the clock by calling the timer event itself, so no real time has to pass.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class HuntingTests : HudTest
{
    private const int Boar = 7, Unknown = 8, Unscheduled = 9;
    private static readonly Vector3 Burrow = new(4, 0, -6);

    /// <summary>
    /// The listener pairs each body's position with the value of second at the moment it is called,
    /// so the loop must count in this field and not in a local of its own.
    /// </summary>
    private readonly List<(int Second, Vector3 At)> spawned = [];
    private int second;

    public HuntingTests()
    {
        var creep = new SceneObject("AI7");
        creep.Add<Seeker>();
        var plate = Plates.Add(creep, 1);
        creep.Add(new CampaignFly { UIPlayerInfo = plate, AIHealth = creep.Add<AIHealth>(), AIAttack = creep.Add<AIAttack>() });
        Resources.Use(Bundle.Open(BundleWriter.Pack([new($"AI/AI{Boar}", creep)])));

        Player.ChooseRegionAndPVM(2, 5);
        // Only Boar is complete: it has an interval, a cap and an AI configuration. Its type 3
        // matches the second spawn point, so a creep appearing at x = 40 would show that the type
        // was ignored.
        var stage = new HuntingConfig
        {
            ID = 5,
            SpawnPoints = [new() { Posstion = new() { x = 40 }, Type = 1 }, new() { Posstion = Burrow.ToVector3D(), Type = 3 }],
            BotSpawn = new() { [Boar] = 10, [Unknown] = 10 },
            RoundConfig = new() { MaxSpawn = new() { [Boar] = 3, [Unknown] = 3, [Unscheduled] = 3 } },
        };
        ConfigDataHelper.data!.RegionConfigs = [new() { ID = 1 }, new() { ID = 2, HuntingConfigs = [new() { ID = 4 }, stage] }];
        ConfigDataHelper.data.AIConfigs = [new() { ID = Boar, Type = 3 }, new() { ID = Unscheduled, Type = 3 }];
    }

    // Only the boar ever comes: the unknown creep has no configuration, and the unscheduled one no interval.
    [Theory]
    [InlineData(1, new[] { 10, 20, 30 })]
    [InlineData(25, new[] { 25, 25, 30 })] // a late clock catches up at once
    public void EachCreepComesByItsIntervalUpToItsCapAtAPointOfItsType(int firstSecond, int[] expected)
    {
        Begin(ModeType.Hunting);
        var hunt = Hub.Object.Add<HuntingManager>();
        hunt.SocketO_RemoteSpawn.AddListener(body => spawned.Add((second, body.Position)));

        // Running on to 60 proves the cap: with an interval of 10 a fourth boar would be due at
        // 40. Starting at 25, the spawns due at 10 and 20 both come on the first call, and the
        // third at 30.
        for (second = firstSecond; second <= 60; second++)
        {
            hunt.SocketO_Timer.Call(second);
        }

        Assert.Equal([.. expected.Select(at => (at, Burrow))], spawned);
    }

    [Fact]
    public void ACreepsPlateShowsWhileTheLocalPlayerLiesDead()
    {
        Begin(ModeType.Hunting);
        var hunt = Hub.Object.Add<HuntingManager>();
        CampaignFly? boar = null;
        hunt.SocketO_RemoteSpawn.AddListener(body => boar = body.Get<CampaignFly>());
        hunt.SocketO_Timer.Call(10);

        Control.SocketO_LocalPlayerDeadBool.Publish(true);
        Assert.Equal(1, boar!.UIPlayerInfo.infoGroup.Get<FadeGroup>().Alpha);
    }
}

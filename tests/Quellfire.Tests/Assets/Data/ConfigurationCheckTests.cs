/*
 * Tests ConfigurationCheck from both sides: the game's own configuration must yield no faults, and
 * each deliberately broken one must yield the fault that names the damage. Breakages pairs the
 * expected start of a fault line with the change that provokes it. The theory takes its cases from
 * the keys, applies the change to a built configuration and searches the result of Check, which
 * both tests share.
 */
using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class ConfigurationCheckTests
{
    /// <summary>
    /// Each key is at once the name of a test case and the exact beginning of the expected line, so
    /// rewording a message in the check means changing its key here. Keys must differ, since a
    /// repeated one would silently replace the earlier entry. The changes rely on the order of the
    /// built data: Turrets![1] has to be turret 2, and LevelUpRewards![2] the rewards of level 3.
    /// An index that does not exist throws, failing the case before anything is checked.
    /// </summary>
    private static readonly Dictionary<string, Action<GameConfig>> Breakages = new()
    {
        ["GameConfig.MaximumStatsConfig: is missing"] = config => config.MaximumStatsConfig = null,
        ["WeaponTypeConfig.Bows: is missing"] = config => config.WeaponTypeConfig!.Bows!.Clear(),
        ["Weapon 7 (Warden): needs both damages"] = config => Weapon(config, 7).GunAttribute!.PVEDamage = 0,
        ["Weapon 7: has no velocity, which its card shows"] = config => config.MaximumStatsConfig!.Primaries!.MaxVelocity = 420,
        ["Weapon 25 (Mallet): Rocket must have 5 levels"] = config => Weapon(config, 25).AmmoInfos![0].AmmoUpgradeInfos!.RemoveAt(0),
        ["Weapon 23 (Acorn): its ammunition cannot"] = config =>
            Weapon(config, 23).AmmoInfos![0].AmmoUpgradeInfos![2].AmmoAttribute!.RadiusDamageAreas!.Reverse(),
        ["Weapon 4 (Vesper): needs a bullet trail style"] = config => config.BattleConfig!.BulletTrailConfig!.WeaponBulletFlys!.Remove(4),
        ["Armor 1: every price tree"] = config => config.GunPriceSystem!.CashUpradeMax!.Remove(6),
        ["Turret 2: its first row"] = config => config.Turrets![1].CashPrice++,
        ["Supporters: must run from 1"] = config => config.Supporters!.Reverse(),
        ["Ticket 1: levels must rise"] = config => config.Tickets![0].BuyInfoWithLevel = new() { [9] = new(), [1] = new() },
        ["Enemy 130: needs ammunition"] = config => config.BotStats!.Find(kind => kind.Id == 130)!.AmmoAttribute = null,
        ["Creep 1: its flags"] = config => config.AIConfigs![0].AttackTime = 2,
        ["Campaign scores: must run from 0"] = config => Mission(config, 3).Score = 30,
        ["Campaign 0, stage 1: the boss"] = config => Mission(config, 0).RoomLevels![1].Boss = new() { [100] = 1 },
        ["Campaign 0, stage 0: its points can run out"] = config => config.BotStats![0].NotRespawn = true,
        ["Campaign 5, stage 0: scene_Map4 has no house for enemy 400"] = config => Map(config, "scene_Map4").SwimPositions!.Clear(),
        ["Beach head 0, round 0: asks for 99"] = config =>
            config.BattleConfig!.PVEConfig!.BeachHeadConfigs![0].FightConfig!.FightLevels![0].FightRounds![0].BotKilled![0] = 99,
        ["Hunt 2: its region has no stage"] = config => config.RegionConfigs![0].HuntingConfigs!.RemoveAt(2),
        ["Mode DeathMatchPVP: scene_Map2 has fewer houses"] = config => Map(config, "scene_Map2").MapHouses!.RemoveRange(0, 7),
        ["Map scene_Map6: nobody walks"] = config =>
            Map(config, "scene_Map6").PVEMapHouses![0].HouseHidePositions =
                [new() { Hide = new(), LookPositions = [new() { x = 1, y = 0, z = 1 }] }],
        ["MedalConfig: KillOne has no record"] = config => config.MedalConfig!.medalPVPConfig!.RemoveAt(0),
        ["Drop \"5DamageMapBonus\": there is no such"] = config =>
            config.BattleConfig!.BalanceConfig!.Supports![0].DropItems![0].Name = "5DamageMapBonus",
        ["Level 3: the reward Ticket 77"] = config => config.LevelUpRewards![2].Rewards!.Add(new(RewardType.Ticket, 77, 1, 1)),
        ["Quest 4: leads to no goal"] = config => config.MainQuestAttributes!.RemoveAt(3),
        ["DailyGiftConfig: must run from 0"] = config => config.DailyGiftConfig!.BackupRewards!.Remove(0),
        ["TopRewardConfig: its reset"] = config => config.TopRewardConfig!.CronTrigger = "weekly",
        ["PlayerDefaultConfig: must have weapon 25"] = config => config.PlayerDefaultConfig!.WeaponInfos!.RemoveAt(1),
        ["TutorialConfig: its gold must pay"] = config => Weapon(config, 7).UpgradeGoldPrice *= 2,
    };

    /// <summary>
    /// Only the keys are handed to the theory, which looks up the action itself, so a new entry in
    /// Breakages becomes a test with no further change.
    /// </summary>
    public static TheoryData<string> Faults => [.. Breakages.Keys];

    /// <summary>
    /// Also gives the theory its meaning: as the unbroken configuration has no faults, a line found
    /// there stems from the breakage.
    /// </summary>
    [Fact]
    public void OurConfigurationPasses() => Assert.Empty(Check(GameData.Build()));

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenConfigurationIsNamed(string fault)
    {
        var config = GameData.Build();
        Breakages[fault](config);
        // One breakage may cause several faults, so other lines are tolerated as long as one
        // starts with the key.
        Assert.Contains(Check(config), line => line.StartsWith(fault));
    }

    private static IReadOnlyList<string> Check(GameConfig config)
    {
        var faults = new Faults();
        // The check sees the configuration after a round trip through the serializer, not the
        // object the test changed. Whatever the format does not keep is therefore lost here too,
        // which is how a list that was only cleared, such as Bows, can be reported as missing.
        ConfigurationCheck.Run(ConfigDataProtobufSerializer.Deserialize<GameConfig>(ConfigDataProtobufSerializer.Serialize(config)),
            faults);
        return faults.All;
    }

    /// <summary>
    /// Finds by id, not by position, and returns the object inside the configuration, so that
    /// changes to it count. Single throws if the id is absent or occurs twice.
    /// </summary>
    private static Weapon Weapon(GameConfig config, int id) => config.Weapons!.Single(weapon => weapon.Id == id);

    /// <summary>
    /// Goes by position from 0, the same count as in the keys: "Campaign 5" is index 5.
    /// </summary>
    private static RoomConfig Mission(GameConfig config, int index) => config.BattleConfig!.PVEConfig!.CampaignConfigs![index].RoomConfig!;

    private static MapConfig Map(GameConfig config, string name) => config.BattleConfig!.MapConfigs!.Single(map => map.Name == name);
}

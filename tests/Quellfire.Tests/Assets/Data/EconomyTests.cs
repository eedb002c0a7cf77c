/*
 * Checks the balance of the built game data by arithmetic alone, with no battle run. The campaign
 * test walks the missions in list order and carries cash, experience, level and owned gear from
 * one to the next, so an early price or reward shifts the later checks. The other tests weigh
 * rifle damage against soldiers' health, energy against battle costs and slot machine prizes
 * against the stake. Ids become config entries through lookups that throw unless exactly one entry
 * matches, so a missing or doubled id fails a test as well.
 */
using Quellfire.Assets;
using Xunit.Abstractions;

namespace Quellfire.Tests;

public sealed class EconomyTests(ITestOutputHelper output)
{
    private readonly GameConfig config = GameData.Build();

    private List<CampaignConfig> Campaign => config.BattleConfig!.PVEConfig!.CampaignConfigs!;

    // Only the bosses' pay is counted: no score, pickups, quests, gifts, chests, level rewards or videos.
    [Fact]
    public void WinningEachStageOncePaysForTheNextMissionsGear()
    {
        // Cash starts at zero and is checked before the first boss pays, so gear that the first
        // mission adds to the default weapons has to be free.
        var (cash, exp, level) = (0, 0, 1);
        var weapons = config.PlayerDefaultConfig!.WeaponInfos!.Select(weapon => weapon.WeaponID).ToHashSet();
        var armors = new HashSet<int>();
        foreach (var mission in Campaign)
        {
            // Add returns false for gear already owned, so each piece is paid for once. The query
            // is lazy: the sets fill while the loop below runs, and a second pass over it would
            // find nothing left to buy.
            var purchases =
                mission.WeaponRequires!.Where(weapons.Add).Select(Weapon).Select(weapon => (weapon.CashPrice, weapon.LevelUnlock))
                .Concat((mission.ArmorRequires ?? []).Where(armors.Add).Select(Armor)
                    .Select(armor => (armor.CashPrice, armor.ArmorUpgradeInfos![0].UpgradeInfo!.LevelUnlock)));
            foreach (var (price, levelUnlock) in purchases)
            {
                cash -= price;
                Assert.True(
                    cash >= 0 && level >= levelUnlock,
                    $"Mission {mission.Index}: {cash} cash left, level {level} of {levelUnlock}.");
            }

            output.WriteLine($"Mission {mission.Index}: level {level}, {cash} cash to spare");
            Assert.True(level >= mission.RoomConfig!.Range!.Min, $"Mission {mission.Index} is closed at level {level}.");
            // Single throws unless the stage has exactly one spawn entry with a boss; its drop is
            // added once, whatever its BossCount.
            foreach (var boss in mission.RoomConfig.RoomLevels!.Select(stage => stage.BotStatConfig!.Single(spawn => spawn.BossCount > 0)))
            {
                var ceilings = config.BattleReward!;
                Assert.InRange(boss.BotExtend!.CashDrop, 1, (ceilings.A1 * level) + ceilings.B1);
                Assert.InRange(boss.BotExtend.ExpDrop, 1, (ceilings.A2 * level) + ceilings.B2);
                (cash, exp) = (cash + boss.BotExtend.CashDrop, exp + boss.BotExtend.ExpDrop);
                // The entry at the current level holds the experience needed to leave it, and the
                // rest carries over. With 100 to leave level 1 and 150 to leave level 2, 270
                // points give level 3 with 20 left.
                while (exp >= config.LevelUpRewards![level].Exp)
                {
                    exp -= config.LevelUpRewards[level++].Exp;
                }
            }
        }
    }

    [Fact]
    public void TheRecommendedRifleKillsAnySoldierWithOneShotToTheHead()
    {
        foreach (var mission in Campaign)
        {
            var headShot = Weapon(mission.WeaponRequires![0]).GunAttribute!.PVEDamage * config.BattleConfig!.DamageConfig!.HeadScale;
            var soldiers = mission.RoomConfig!.RoomLevels!.SelectMany(stage => stage.BotStatConfig!)
                .Where(spawn => Kind(spawn) is { Tip: 0 } kind && kind.IsSoldier());
            Assert.All(
                soldiers,
                soldier => Assert.True(headShot >= soldier.BotExtend!.health, $"Mission {mission.Index}, enemy {soldier.StatId}."));
        }
    }

    [Fact]
    public void EnergyLastsAnHourOfTwoAndAHalfMinuteBattles()
    {
        var energy = config.EnergyConfig!;
        // Time is taken as the seconds that restore one point, and 24 battles of 2.5 minutes fill
        // the hour, each at the dearest mission's price.
        Assert.True(energy.Max + (3600 / energy.Time) >= 24 * Campaign.Max(mission => mission.Energy));
    }

    [Fact]
    public void TheSlotMachinePaysBackLessThanItTakes()
    {
        var slot = config.SlotConfig!;
        // DefaultGold takes the place of the last reward and so pairs with the last win rate. Zip
        // stops at the shorter list without complaint.
        var prizes = slot.Rewards![..^1].Append(slot.DefaultGold);
        var payback = (prizes.Zip(slot.WinRates!, (prize, chance) => prize * chance).Sum() / slot.SpinGold) + slot.Jackpot;
        Assert.InRange(payback, 0.8f, 0.99f);
    }

    private Weapon Weapon(int id) => config.Weapons!.Single(weapon => weapon.Id == id);

    private Armor Armor(int id) => config.Armors!.Single(armor => armor.Id == id);

    private EnemyStats Kind(BotSpawnConfig spawn) => config.BotStats!.Single(kind => kind.Id == spawn.StatId);
}

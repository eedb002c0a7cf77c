using Quellfire.Assets;
using static Quellfire.Records.Endpoints;

namespace Quellfire.Tests;

/// <summary>The shipped configuration against the backend's rules, which neither side's own tests can show to fit.</summary>
public sealed class BackendCatalogTests : BackendTest
{
    private GameConfig Shipped => Server.Accounts.Config;

    [Fact]
    public async Task The_tutorials_rewards_pay_for_its_upgrade()
    {
        var battle = Victory();
        battle.ModeType = ModeType.Tutorial;
        await Player.OkAsync(SendBattleResult, battle);
        await Player.OkAsync(RewardTutorial);
        await Player.OkAsync(UnlockUpgradeWeapon, new(WeaponIds.TutorialRifle, (int)AccessoryType.Full));
        Assert.Equal(3, Stored.Info.TutStep);
    }

    [Fact]
    public async Task Every_weapon_can_be_bought_and_upgraded_and_every_prize_granted()
    {
        Prepare(account => (account.Info.Gold, account.Info.Exp, account.Info.BeachHeadScore) = (1_000_000, 1_000_000, 99));
        foreach (var weapon in Shipped.Weapons!.OrderBy(weapon => weapon.GoldPrice))
        {
            if (Stored.Weapon(weapon.Id) is null)
            {
                await Player.OkAsync(BuyWeapon, new(weapon.Id));
            }

            await Player.OkAsync(UnlockUpgradeWeapon, new(weapon.Id, (int)AccessoryType.Full));
        }

        for (int level = 2; level <= Balance.TopLevel; level++)
        {
            Assert.NotEmpty((await Player.OkAsync(LevelUpRewardWithApp, new())).QuantityReward!);
            Time.Advance(TimeSpan.FromDays(1));
            Assert.NotEmpty((await Player.OkAsync(ClaimDailyGift)).QuantityReward!);
            foreach (var chest in Stored.Chests)
            {
                Assert.NotEmpty((await Player.OkAsync(OpenChest, new(chest.Id))).QuantityReward!);
            }
        }
    }

    protected override GameConfig Config() => GameData.Build();
}

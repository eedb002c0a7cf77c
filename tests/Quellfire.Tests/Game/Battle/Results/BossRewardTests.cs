/*
 * Follows boss rewards from the event or drop list that announces them to the text on screen. The
 * tests start a battle with Begin, publish on the roster's, the loot panel's or the drop manager's
 * events, or fill the drop list, and then advance simulated time with Step and Run. Much of what
 * they check is timing, so the durations passed to Run are chosen to stop just before or just
 * after a change.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How the campaign's result screen and the battle's boss panels show what the bosses gave.</summary>
public sealed class BossRewardTests : HudTest
{
    [Fact]
    public void ABossKindAddsItsCashAndThenItsExperienceToTheLinesAndTheTotals()
    {
        Begin();
        Player.PvEWin = true;
        var drops = BoosterDropManager.Instance!;
        // The drops must be in place before the screen is activated below, since it builds its
        // boss rows and counts from them.
        drops.GetBossItems()[BossType.Main] = new()
        {
            Amount = 1,
            Rewards = [new(RewardType.Currency, RewardIds.Cash, 300, 300, 300), new(RewardType.Exp, 0, 50, 50, 50)],
        };
        var screen = Hub.UIGameOverPVE!;
        screen.Object.Active = true;
        Step();
        // These are the figures before any boss reward is counted, so the checks below can measure
        // what the rows add.
        var (farm, cash, exp) = (screen.GetCurrentCashFarm(), screen.GetCurrentTotalCash(), screen.GetCurrentTotalExp());
        Assert.False(screen.admobButton!.Object.Active);

        // The row, its two reward items, then about one second of counting the cash.
        Run(0.5f + 0.25f + 0.25f + 1.3f);
        Assert.Equal(((farm + 300).ToString("0,0"), (cash + 300).ToString("0,0")), (screen.textFarmCash!.Text, screen.textTotalCash!.Text));
        // At 2.3 s the cash count has finished but the experience count has not, which proves that
        // they run one after the other.
        Assert.NotEqual("50", screen.textFarmExp!.Text);

        Run(1.3f);
        Assert.Equal(("50", (exp + 50).ToString("0,0")), (screen.textFarmExp.Text, screen.textTotalExp!.Text));
        // The video button and the lower panel appear only after the last reward has been counted.
        Assert.Equal((true, true), (screen.admobButton.Object.Active, screen.lowerPanel.Active));
    }

    [Fact]
    public void ABattleWithoutADropManagerShowsNoBossRowsAndOffersTheVideoAfterHalfASecond()
    {
        Begin();
        // Without the manager there is no drop list to read, and the screen must still reach its
        // final state instead of waiting for rows.
        BoosterDropManager.Instance!.Object.DestroyNow();
        var screen = Hub.UIGameOverPVE!;
        screen.Object.Active = true;
        Step();

        Run(0.4f);
        Assert.Equal((false, false), (screen.admobButton!.Object.Active, screen.lowerPanel.Active));
        Run(0.2f);
        Assert.Equal((true, true), (screen.admobButton.Object.Active, screen.lowerPanel.Active));
        Assert.All(screen.UIBossRewards, row => Assert.False(row.Object.Active));
    }

    [Fact]
    public void TheKillBannerNamesTheBossKindInItsOwnWordsAndTheWarningGivesABigBossTheFirstIcon()
    {
        // The language is static, so the finally block has to put it back or later tests would
        // read German texts.
        Localization.SetLanguage("de");
        try
        {
            var roster = BotManager.Instance!;
            Begin();
            var banner = Hub.Object.FindInChildren<UIKillBoss>(includeInactive: true)!;
            var warnings = Hub.Object.FindInChildren<UIBossWarning>(includeInactive: true)!;
            var big = new EnemyStats { Id = 903, Tip = 1, IsBigBoss = true };

            roster.SocketO_WarningBossSpawn.Publish(big);
            roster.SocketO_BossDie.Publish(big);
            Run(0.5f);

            Assert.Equal(warnings.bossIconSources[0], warnings.bossIcons[0].Sprite);
            Assert.True(banner.Object.Active);
            // The label is the English "Big Boss" although the language is German, so the banner
            // does not translate it.
            Assert.All(banner.nameBossTxt, label => Assert.Equal("Big Boss", label.Text));
        }
        finally
        {
            Localization.SetLanguage("en");
        }
    }

    [Fact]
    public void OpeningAFoldedTipFoldsEveryOtherSlotTheUnusedOnesToo()
    {
        var roster = BotManager.Instance!;
        Begin();
        var warnings = Hub.Object.FindInChildren<UIBossWarning>(includeInactive: true)!;
        roster.SocketO_WarningBossSpawn.Publish(new EnemyStats { Id = 904, Tip = 1, IsSubBoss = true });
        // Hiding the label marks the tip as folded, so the click below opens it rather than
        // closing it.
        warnings.TextWarningLables[0].Object.Active = false;

        warnings.BtnBossWarnings[0].Clicked.Invoke();

        Assert.True(warnings.AnimatorBossWarnings[0].GetBool("Active"));
        Assert.False(warnings.ToggleBossWarnings[2].Active);
        // One warning fills only the first slot; the third is not in use and is still told to
        // fold.
        Assert.True(warnings.AnimatorBossWarnings[2].GetBool("Disable"));
    }

    [Fact]
    public void ALootShowWaitsForTheGiftOfTheShowBeforeToReachTheBag()
    {
        Begin();
        var loot = Loot();
        // The panel raises this event once per show, so the count tells how many shows have
        // started.
        var shows = Count(loot.SocketO_HideWarning);
        loot.SocketO_PickupCash.Call(Vector3.Zero, 40);
        loot.SocketO_PickupCash.Call(Vector3.Zero, 70);

        // One item: it pops up at 3 s, the gift shows at 5.5 s, flies from 6.5 s and lands at 7.5 s; the next show waits 3 s more.
        Run(3.1f);
        Assert.Equal((1, true, "40"), (shows(), loot.itemTransforms[0].Active, loot.itemRewards[0].QuanlityTxt!.Text));
        // The clock now stands at 7.4 s, just before the landing, so the gift is still in the air.
        Run(4.3f);
        Assert.Equal((1, true), (shows(), loot.Effect_Item_Fly.Active));
        Run(0.3f);
        Assert.False(loot.Effect_Item_Fly.Active);
        Run(2.8f);
        // At 10.5 s the wait of 3 s after the landing is only just over and the old amount still
        // stands; 0.3 s later the second show has replaced it.
        Assert.Equal((1, "40"), (shows(), loot.itemRewards[0].QuanlityTxt!.Text));
        Run(0.3f);
        Assert.Equal((2, true, "70"), (shows(), loot.itemTransforms[0].Active, loot.itemRewards[0].QuanlityTxt!.Text));
    }

    [Fact]
    public void APickupWhileTheLootPanelIsOffIsDroppedAndTheNextOneShowsAtOnce()
    {
        Begin();
        var loot = Loot();
        var shows = Count(loot.SocketO_HideWarning);
        // A pickup is not stored while the panel is off: the 40 is lost and does not delay the 70.
        // The ten seconds at the end show that it does not turn up later either.
        loot.Object.Active = false;
        loot.SocketO_PickupCash.Call(Vector3.Zero, 40);
        loot.Object.Active = true;
        loot.SocketO_PickupCash.Call(Vector3.Zero, 70);

        Run(3.1f);
        Assert.Equal((1, "70"), (shows(), loot.itemRewards[0].QuanlityTxt!.Text));
        Run(10);
        Assert.Equal(1, shows());
    }

    /// <summary>
    /// The published amounts are already scaled, so the panel divides them back: 100 / 2 = 50, and
    /// 10 / 1.5 = 6.67, cut to 6 rather than rounded to 7.
    /// </summary>
    [Theory]
    [InlineData(2, 100, "50")]
    [InlineData(1.5f, 10, "6")]
    public void ABossesLootShowsItsAmountsBeforeTheTicketsScale(float scale, int published, string shown)
    {
        Begin();
        var loot = Loot();
        BoosterDropManager.Instance!.KillBossReward.Publish(
            Vector3.Zero, [new(RewardType.Exp, 0, published, published, published)], scale);

        Run(3.1f);
        Assert.True(loot.itemTransforms[0].Active);
        Assert.Equal(shown, loot.itemRewards[0].QuanlityTxt!.Text);
    }

    /// <summary>The battle screen's loot panel, with the durations of a panel made without a scene.</summary>
    private UIKillBossReward Loot()
    {
        // The times checked in the tests above rest on these four durations, so changing one here
        // means working them out again.
        var loot = Hub.UIKillBossReward;
        (loot.timeHideReward, loot.timeShowFly, loot.timeWaitFly, loot.timeFly) = (2, 2, 1, 1);
        Assert.True(loot.IsRunning);
        return loot;
    }
}

/*
 * Publishes boss warnings and deaths on the roster's events and checks which slots of the warning
 * panel are active and what they say. Slots fill from the first on, and a kind already shown, or a
 * warning that failed, decides which slot the next one gets.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BossWarningTests : HudTest
{
    [Fact]
    public void ABossOfAKindAlreadyAnnouncedShowsInTheNextSlotWhichTheNextWarningTakesOver()
    {
        var roster = BotManager.Instance!;
        Begin(ModeType.DeathMatchPVE);
        var warnings = Hub.Object.FindInChildren<UIBossWarning>(includeInactive: true)!;
        var (captain, rocketeer) = (new EnemyStats { Id = 901, Tip = 1, IsSubBoss = true }, new EnemyStats { Id = 902, Tip = 2, IsSubBoss = true });

        roster.SocketO_WarningBossSpawn.Publish(captain);
        roster.SocketO_WarningBossSpawn.Publish(captain);
        Assert.Equal([true, true, false], Shown());
        Assert.Equal(BossTips.GetMessage(1), warnings.TextWarningLables[1].Text);

        // The repeated captain holds the second slot only provisionally, so the new kind replaces
        // it there instead of opening a third.
        roster.SocketO_WarningBossSpawn.Publish(rocketeer);
        Assert.Equal([true, true, false], Shown());
        Assert.Equal(BossTips.GetMessage(2), warnings.TextWarningLables[1].Text);

        // The first captain's slot is the one his kind is known by.
        roster.SocketO_BossDie.Publish(captain);
        Assert.Equal([false, true, false], Shown());

        bool[] Shown() => [.. warnings.ToggleBossWarnings.Take(3).Select(slot => slot.Active)];
    }

    /// <summary>A warning that cannot be drawn is logged, keeps its slot for the next and still sounds the main boss's alert.</summary>
    [Fact]
    public void AWarningThatFailsIsLoggedAndTheRedAlertStillRuns()
    {
        var roster = BotManager.Instance!;
        Begin(ModeType.DeathMatchPVE);
        var warnings = Hub.Object.FindInChildren<UIBossWarning>(includeInactive: true)!;
        var icons = warnings.bossIconSources;
        // With only the first icon left, which belongs to the big boss, looking up the main boss's
        // icon fails.
        warnings.bossIconSources = [icons[0]];
        // Errors logged earlier are thrown away, so the count below covers this warning alone.
        TakeErrors();

        roster.SocketO_WarningBossSpawn.Publish(new EnemyStats { Id = 903, Tip = 1, IsBoss = true });
        var failed = TakeErrors();
        var alerted = warnings.RedBossAppearObj!.Object.Active;

        // The icons return before the next warning, which must then land in the first slot because
        // the failed one never claimed it.
        warnings.bossIconSources = icons;
        roster.SocketO_WarningBossSpawn.Publish(new EnemyStats { Id = 904, Tip = 2, IsSubBoss = true });

        Assert.Equal((1, true), (failed.Length, alerted));
        Assert.Equal(BossTips.GetMessage(2), warnings.TextWarningLables[0].Text);
    }
}

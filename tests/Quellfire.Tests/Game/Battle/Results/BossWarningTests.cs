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

        roster.SocketO_WarningBossSpawn.Publish(rocketeer);
        Assert.Equal([true, true, false], Shown());
        Assert.Equal(BossTips.GetMessage(2), warnings.TextWarningLables[1].Text);

        // The first captain's slot is the one his kind is known by.
        roster.SocketO_BossDie.Publish(captain);
        Assert.Equal([false, true, false], Shown());

        bool[] Shown() => [.. warnings.ToggleBossWarnings.Take(3).Select(slot => slot.Active)];
    }
}

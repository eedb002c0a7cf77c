/*
 * Drives the battle screen's warning panel through simulated time, to show that the boss hint
 * button opens and closes it at once while an ordinary warning is refused until five seconds after
 * a close.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BattleNoticeTests : HudTest
{
    [Fact]
    public void TheBossHintButtonOpensAndClosesAtOnceWhileAWarningWaitsFiveSecondsAfterAClose()
    {
        Begin(ModeType.DeathMatchPVE);
        var warnings = Hub.Object.FindInChildren<UIWarning>(includeInactive: true)!;
        Run(6); // until five seconds into the battle, warnings are dropped as if one had just been closed

        warnings.ToggleBossWarningBtnClicked();
        Assert.Equal((true, InGameContent.BossSpawn), (warnings.uiWarningObj.Active, warnings.warningText.Text));
        warnings.ToggleBossWarningBtnClicked();
        Assert.False(warnings.uiWarningObj.Active);

        // Only 3 s after the close the warning is refused, yet the hint button still opens the
        // panel in the same state.
        Run(3);
        warnings.Warning(InGameContent.ElectricWarning);
        Step();
        Assert.False(warnings.uiWarningObj.Active);
        warnings.ToggleBossWarningBtnClicked();
        Assert.Equal((true, InGameContent.BossSpawn), (warnings.uiWarningObj.Active, warnings.warningText.Text));

        // The hint closes by itself within 5.1 s, and the next warning is taken without a further
        // step.
        Run(5.1f);
        Assert.False(warnings.uiWarningObj.Active);
        warnings.Warning(InGameContent.ElectricWarning);
        Assert.Equal((true, InGameContent.ElectricWarning), (warnings.uiWarningObj.Active, warnings.warningText.Text));
        Run(5.1f);
        Assert.False(warnings.uiWarningObj.Active);
    }
}

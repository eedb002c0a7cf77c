/*
 * Checks what the player is offered when sending a battle's result fails, by collecting the text
 * and button action of the popups from Session.ShowPopupOkWithAction. One test reports three
 * failures straight to the clock or the hub; the other lets the clock's own send meet a missing
 * network.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The clock and the hub each keep three attempts at sending the battle's result.</summary>
public sealed class BattleResultRetryTests : HudTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoFailedSendsAreOfferedAgainAndTheThirdOffersOnlyTheWayOut(bool byClock)
    {
        Begin(ModeType.DeathMatchPVP);
        List<(string Text, Action? Action)> asked = [];
        Session.ShowPopupOkWithAction.AddListener((text, action) => asked.Add((text, action)));
        Action send = byClock ? Hub.UITime.SendBattleResult : Hub.SendBattleResult;
        Action quit = byClock ? Hub.UITime.QuitApp : Hub.QuitApp;
        Action failed = byClock ? Hub.UITime.OnSendBattleResultFailed : Hub.OnSendBattleResultFailed;

        // The post itself needs the backend; what is tested is what each failure that it reports leaves the player with.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            failed();
        }

        // Delegates are equal only when target and method both match, so a popup of the clock that
        // offered the hub's send or quit would fail here.
        Assert.Equal(
            [(InGameContent.Reconnect, send), (InGameContent.Reconnect, send), (InGameContent.CantReconnect, quit)],
            asked.Select(ask => (ask.Text, ask.Action)));
    }

    [Fact]
    public void ASendWithoutANetworkIsOfferedAgainAndCostsNoAttempt()
    {
        Begin(ModeType.DeathMatchPVP);
        var clock = Hub.UITime;
        List<(string Text, Action? Action)> asked = [];
        Session.ShowPopupOkWithAction.AddListener((text, action) => asked.Add((text, action)));

        for (var attempt = 0; attempt < 4; attempt++)
        {
            clock.SendBattleResult();
        }

        // Had the four sends above counted as attempts, the way out would have come by the third
        // popup; instead these two failures still offer a retry.
        clock.OnSendBattleResultFailed();
        clock.OnSendBattleResultFailed();

        Assert.Equal(Enumerable.Repeat((InGameContent.Reconnect, (Action?)clock.SendBattleResult), 6), asked.Select(ask => (ask.Text, ask.Action)));
    }
}

using System.Collections;

namespace Quellfire.Game;

// The jackpot, and the board of the last one to win it and of other recent winners.
public sealed partial class C_LSlotMachine
{
    /// <summary>A missing reply, a refusal or a failure leaves the board as the template has it.</summary>
    private void SpinLeaderBoard() => Future.Run(SocketI.SpinLeaderBoard.Call, reply =>
    {
        if (reply.IsOk())
        {
            SpinLeadearboardResponseData = reply.Data!;
            OnSpinJackpotNtf((int)SpinLeadearboardResponseData.Jackpot);
            StartRoutine(OnJackpotLeaderboardChangedAsync(SpinLeadearboardResponseData.Leaderboards!, wait: false));
        }
    }, error => { });

    private int? runningJackpot;

    private void OnSpinJackpotNtf(int gold)
    {
        runningJackpot = gold;
        ShowJackpot();
    }

    /// <summary>Once the server has told the running jackpot, it stands in the top row whatever the bet, as that is what a jackpot pays.</summary>
    private void ShowJackpot()
    {
        if (runningJackpot is not { } gold)
        {
            return;
        }

        try
        {
            barText.Text = Rewards[JackpotRow].Text = ConfigDataHelper.GetCurrencyFormat(gold + slotConfig!.Rewards![JackpotRow]);
        }
        catch (Exception)
        {
        }
    }

    /// <summary>A winner has been pushed by the realtime hub.</summary>
    private void OnJackpotLeaderboardChanged(List<MLeaderboardAttribute> winners) =>
        StartRoutine(OnJackpotLeaderboardChangedAsync(winners, wait: true));

    private IEnumerator OnJackpotLeaderboardChangedAsync(List<MLeaderboardAttribute> winners, bool wait)
    {
        if (wait)
        {
            yield return Wait.Seconds(SecondsBeforeWinnerShows);
        }

        yield return Wait.Frame;

        // Whatever cannot be shown, such as a row the configuration lacks, ends the board where it stands.
        try
        {
            for (var row = 0; row < BoardRows; row++)
            {
                if (winners.ElementAtOrDefault(row) is not { } winner)
                {
                    continue;
                }

                // The jackpot is listed by its gold, and the other wins by their row.
                NameTexts[row].Text = winner.Name ?? "";
                GoldTexts[row].Text = $"{(row == 0 ? winner.Id : slotConfig!.Rewards![winner.Id])}";
                TimeTexts[row].Text = $"{winner.DateTime}";
            }
        }
        catch (Exception)
        {
        }
    }
}

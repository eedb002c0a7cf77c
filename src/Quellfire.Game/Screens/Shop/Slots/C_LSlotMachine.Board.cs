using System.Collections;

namespace Quellfire.Game;

// The jackpot, and the board of the last one to win it and of other recent winners.
public sealed partial class C_LSlotMachine
{
    /// <summary>The news of a win arrives before the reels stop, and must not give the player's own away.</summary>
    private const float SecondsBeforeWinnerShows = 6;

    public required Label[] NameTexts, GoldTexts, TimeTexts;

    private void SpinLeaderBoard() => Request.Quietly.Send(SocketI.SpinLeaderBoard.Call, board =>
    {
        OnSpinJackpotNtf((int)(board?.Jackpot ?? 0));
        StartRoutine(OnJackpotLeaderboardChangedAsync(board?.Leaderboards ?? [], wait: false));
    });

    private void OnSpinJackpotNtf(int gold)
    {
        if (slotConfig?.Rewards?.ElementAtOrDefault(JackpotRow) is { } prize)
        {
            barText.Text = Rewards[JackpotRow].Text = ConfigDataHelper.GetCurrencyFormat(gold + prize);
        }
    }

    private IEnumerator OnJackpotLeaderboardChangedAsync(List<MLeaderboardAttribute> winners, bool wait)
    {
        yield return wait ? Wait.Seconds(SecondsBeforeWinnerShows) : Wait.Frame;
        for (var row = 0; row < NameTexts.Length; row++)
        {
            if (winners.ElementAtOrDefault(row) is { } winner)
            {
                // The jackpot is listed by its gold, and the other wins by their row.
                NameTexts[row].Text = winner.Name ?? "";
                GoldTexts[row].Text = $"{(row == 0 ? winner.Id : slotConfig?.Rewards?.ElementAtOrDefault(winner.Id))}";
                TimeTexts[row].Text = $"{winner.DateTime}";
            }
        }
    }
}

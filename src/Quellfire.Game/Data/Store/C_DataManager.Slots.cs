namespace Quellfire.Game;

// The slot machine and its board of SpinLeadearboardResponseData.
public sealed partial class C_DataManager
{
    private const int SmallestJackpot = 1000;
    private const int RecentWins = 5;

    /// <summary>Books the stake; the machine credits the prize when its reels have stopped.</summary>
    public HttpResponse<SpinResponseData>? Spin(SpinRequestData reqData) => (SpinResponseData = SocketI.Spin.Call(reqData)).WhenOk(() =>
    {
        if (!reqData.Admob && ConfigDataHelper.GetSlotConfig() is { } machine)
        {
            UpdateCurrency(new Currency(CurrencyId.Gold, machine.SpinGold * machine.Bets![reqData.BetIndex]));
        }
    });

    /// <summary>Whatever the server answers first stands for this visit of the menu; only no answer at all is asked again.</summary>
    public HttpResponse<SpinLeadearboardResponseData>? SpinLeaderBoard() =>
        SpinLeadearboardResponseData ??= SocketI.SpinLeaderBoard.Call();

    private void OnSpinJackpotNtf(int jackpot) => SpinLeadearboardResponseData?.Data?.Jackpot = jackpot;

    private void OnSpinRewardNtf(string? Nickname, int gold)
    {
        if (SpinLeadearboardResponseData?.Data is not { } data)
        {
            return;
        }

        var board = data.Leaderboards ??= [];
        if (board.Count == 0)
        {
            board.Add(null!); // the jackpot's place, empty while nobody has won one
        }

        if (ConfigDataHelper.GetSlotConfig()?.Rewards is not { } prizes)
        {
            return;
        }

        // A jackpot is listed by its gold, an ordinary win by its place among the prizes.
        var isJackpot = gold >= SmallestJackpot;
        var id = isJackpot ? gold : Array.IndexOf(prizes, gold);
        if (id < 0)
        {
            return;
        }

        var win = new MLeaderboardAttribute { Id = id, Name = Nickname, DateTime = GameTime.UtcNow };
        if (isJackpot)
        {
            board[0] = win;
        }
        else
        {
            if (board.Count > RecentWins)
            {
                board.RemoveAt(1);
            }

            board.Add(win);
        }

        SocketO.OnJackpotLeaderboardChanged.Publish(board);
    }
}

namespace Quellfire.Game;

// New players are shown where the leaders are, and a player who lags behind gets a hint now and then.
public partial class UILeaderboard
{
    private const float HintChance = 75;
    private const int HintCandidates = 6;
    private const int HintedOpponents = 3;

    public AudioClip[] SoundMarks = [];

    /// <summary>The names of those who have been pointed out as leaders.</summary>
    private readonly List<string> top = [];

    private static SceneObject? FindFighter(int playerId) => Player.IsPVEMode()
        ? BotManager.Instance?.GetBotNetwork(playerId)?.Object
        : PlayerManager.PlayerByTransform?.FirstOrDefault(pair => pair.Value.ActorNumber == playerId).Key;

    private void TopWarning(int playerId, string playerName, bool forced, bool topKind)
    {
        if (ConfigDataHelper.GetFinderConfig() is not { } finder)
        {
            return;
        }

        var (lastLevel, most, topTime, warningTime) = Player.IsPVEMode()
            ? (finder.PVETopLevel, finder.PVETop, finder.PVETopTime, finder.PVEWarningTime)
            : (finder.PVPTopLevel, finder.PVPTop, finder.PVPTopTime, finder.PVPWarningTime);
        if (lastLevel < Player.AccountLevel || (!forced && (top.Count >= most || top.Contains(playerName)))
            || FindFighter(playerId) is not { } target)
        {
            return;
        }

        if (UIWarningManager.Instance!.ShowTopWarning(target, topKind ? topTime : warningTime, WarningType.Top) && !forced)
        {
            top.Add(playerName);
        }
    }

    /// <summary>As many as there are, up to three, in random order; the shared pick would leave one out of a short list.</summary>
    private static IEnumerable<int> PickOpponents(int[] leaders)
    {
        for (var i = 0; i < Math.Min(leaders.Length, HintedOpponents); i++)
        {
            var drawn = Rng.Range(i, leaders.Length);
            (leaders[i], leaders[drawn]) = (leaders[drawn], leaders[i]);
            yield return leaders[i];
        }
    }

    private void OnShowWarning()
    {
        if (UIBattleMedalManager.Instance is not { } medals || players.Count < 2)
        {
            return;
        }

        try
        {
            var isDoingWell = myRank <= players.Count / 2 && medals.GetBattleScore() != 0;
            if (isDoingWell || Rng.Range(0f, 100f) >= HintChance)
            {
                return;
            }

            int[] leaders =
                [.. players.Select(row => row.PlayerID).Where(id => id != InfoExtensions.GetLocalPlayerID()).Take(HintCandidates)];
            if (leaders.Length > 0)
            {
                SoundManager.PlaySound(SoundMarks[0], 0.5f);
                foreach (var id in PickOpponents(leaders))
                {
                    TopWarning(id, "", forced: true, topKind: false);
                }
            }
        }
        catch (Exception)
        {
            // A hint that cannot be given is not missed.
        }
    }
}

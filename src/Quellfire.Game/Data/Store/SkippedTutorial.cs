namespace Quellfire.Game;

/// <summary>
/// A skip of the tutorial that the server did not hear of, because it was away. It is kept over a restart and sent again until the
/// server answers, so that the player who skipped is not sent back into the tutorial at the next start.
/// </summary>
public static class SkippedTutorial
{
    /// <summary>The step that the player's account skipped at, while it is still to be saved.</summary>
    public static int? Pending => PendingOf(Config.PlayerData?.AccountID);

    /// <summary>The same for an account that the log-in has just fetched, before the player's record is filled from it.</summary>
    public static int? PendingOf(string? accountId) =>
        StoredSettings.GetString(PlayerPrefKey.SkippedTutorial).Split(' ') is [var account, var step]
        && account == accountId && int.TryParse(step, out var reached)
            ? reached
            : null;

    /// <summary>
    /// Sends the pending skip of an account that the start-up has just fetched, before it decides whether to play the tutorial, and
    /// has the account say what the server now holds.
    /// </summary>
    public static HttpResponse<GetAccountResponseData>? SavedBefore(HttpResponse<GetAccountResponseData>? fetched)
    {
        if (fetched?.Data?.AccountInfo is { } account && PendingOf(account.AccountID) is { } step && Send(account.AccountID) == true)
        {
            account.TutStep = step;
        }

        return fetched;
    }

    public static void Remember(int step) =>
        Config.SetString(PlayerPrefKey.SkippedTutorial, $"{Config.PlayerData.AccountID} {step}");

    /// <summary>Sends the pending skip: true once it is saved, false when the server refused it, null while there is no answer.</summary>
    public static bool? Send() => Send(Config.PlayerData?.AccountID);

    public static bool? Send(string? accountId)
    {
        if (PendingOf(accountId) is not { } step)
        {
            return true;
        }

        var reply = C_DataManager.SkipTutorial(step);
        if (reply is not null)
        {
            // A refusal would be refused again: the server knows better, and the tutorial is played as it says.
            Config.SetString(PlayerPrefKey.SkippedTutorial, null);
        }

        return reply?.IsOk();
    }
}

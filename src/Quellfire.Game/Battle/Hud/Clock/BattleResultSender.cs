namespace Quellfire.Game;

/// <summary>Posts the battle's result, and asks the player to try again when that fails.</summary>
public static class BattleResultSender
{
    public static void QuitApp() => App.Quit();

    /// <summary>Posts the result once; without a network the player is asked to try again, which costs no attempt.</summary>
    /// <param name="owner">Nothing is sent, and no failure is reported, once this is gone.</param>
    /// <param name="retry">What the popup's button runs when there is no network.</param>
    /// <param name="failed">What a failed post runs.</param>
    public static void Post(Component owner, Action retry, Action failed)
    {
        if (!owner.Exists())
        {
            return;
        }

        if (ConfigDataHelper.NoInternet())
        {
            Ask(InGameContent.Reconnect, retry);
            return;
        }

        Config.PlayerStats ??= new();
        HealthExtensions.LocalWin();
        Config.PlayerStats.PlayerDead(_ => { }, () =>
        {
            if (owner.Exists())
            {
                failed();
            }
        });
    }

    /// <summary>After a failed post: another try while attempts are left, otherwise only the way out.</summary>
    public static void AskAfterFailure(byte attemptsLeft, Action retry, Action quit)
    {
        if (attemptsLeft == 0)
        {
            Ask(InGameContent.CantReconnect, quit);
        }
        else
        {
            Ask(InGameContent.Reconnect, retry);
        }
    }

    private static void Ask(string content, Action action) => GameClient.Instance?.ShowPopupOkWithAction.Publish(content, action);
}

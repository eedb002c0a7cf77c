namespace Quellfire.Game;

/// <summary>Posts the battle's result, and asks the player to try again when that fails.</summary>
public sealed class BattleResultSender
{
    private const byte Attempts = 3;

    private byte reSendBattleResult = Attempts;

    public static void QuitApp() => App.Quit();

    /// <param name="owner">No failure is reported once this is gone.</param>
    /// <param name="retry">What the popup's buttons run.</param>
    public void Send(Component owner, Action retry)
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
        Config.PlayerStats.PlayerDead(_ => { }, () => OnFailed(owner, retry));
    }

    private static void Ask(string content, Action action) => GameClient.Instance?.ShowPopupOkWithAction.Publish(content, action);

    private void OnFailed(Component owner, Action retry)
    {
        if (!owner.Exists())
        {
            return;
        }

        if (reSendBattleResult > 1)
        {
            reSendBattleResult--;
            Ask(InGameContent.Reconnect, retry);
        }
        else
        {
            Ask(InGameContent.CantReconnect, QuitApp);
        }
    }
}

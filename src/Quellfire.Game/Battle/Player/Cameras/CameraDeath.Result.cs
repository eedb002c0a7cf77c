namespace Quellfire.Game;

public sealed partial class CameraDeath
{
    private bool gameoverShowing;
    private int reSendBattleResult = 3;

    public static void QuitApp() => App.Quit();

    public void ShowGameOver(bool force)
    {
        EndGameAdvert.LoadAds();
        if (!gameoverShowing && (force || IsBattleOver()))
        {
            SocketO_ShowUIGameOver.Publish(true);
            gameoverShowing = true;
        }
    }

    public void SendBattleResult()
    {
        if (ConfigDataHelper.NoInternet())
        {
            ShowPopup(InGameContent.Reconnect, SendBattleResult);
        }
        else
        {
            (Config.PlayerStats ??= new()).PlayerDead(onSuccessful: null, OnSendFailed);
        }
    }

    private static void ShowPopup(string text, Action action) => GameClient.Instance?.ShowPopupOkWithAction.Publish(text, action);

    private bool IsBattleOver()
    {
        try
        {
            return SocketO_ConditionMatchEnd.IsCan() || SocketO_ConditionEndGame.IsCan();
        }
        catch (Exception error)
        {
            // Better a result screen too early than a battle that cannot be left.
            Log.Error(error);
            return true;
        }
    }

    private void OnSendFailed()
    {
        if (--reSendBattleResult > 0)
        {
            ShowPopup(InGameContent.Reconnect, SendBattleResult);
        }
        else
        {
            ShowPopup(InGameContent.CantReconnect, QuitApp);
        }
    }
}

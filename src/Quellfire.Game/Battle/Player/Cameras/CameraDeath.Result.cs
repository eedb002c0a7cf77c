namespace Quellfire.Game;

public sealed partial class CameraDeath
{
    private bool gameoverShowing;
    private byte reSendBattleResult = 3;

    public static void QuitApp() => App.Quit();

    public void ShowGameOver(bool force)
    {
        EndGameAdvert.LoadAds();
        bool isDue;
        try
        {
            isDue = (force || SocketO_ConditionMatchEnd.IsCan() || SocketO_ConditionEndGame.IsCan()) && !gameoverShowing;
        }
        catch (Exception error)
        {
            // Better a result screen too early than a battle that cannot be left.
            Log.Error(error);
            SocketO_ShowUIGameOver.Publish(true);
            return;
        }

        if (isDue)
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

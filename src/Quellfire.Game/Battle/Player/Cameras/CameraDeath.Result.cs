namespace Quellfire.Game;

public sealed partial class CameraDeath
{
    public static void QuitApp() => App.Quit();

    public void ShowGameOver(bool force)
    {
        EndGameAdvert.LoadAds();
        bool isDue;
        try
        {
            isDue = (force || SocketO_ConditionMatchEnd.IsCan() || SocketO_ConditionEndGame.IsCan()) && !gameoverShowing;
        }
        catch (Exception)
        {
            // Better a result screen too early than a battle that cannot be left.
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
            (Config.PlayerStats ??= new()).PlayerDead(onSuccessful: _ => { }, OnSendFailed);
        }
    }

    /// <remarks>
    /// A duel runs over up to three rounds, and the result sent at the first round lost booked the duel as it stood then: who lost the
    /// first round and won the next two gained 5 rank points under "Victory" while the one he beat gained 25, and a duel won two to
    /// one was booked without its win. A round lost in a duel sends nothing: the duel's end sends its result, or the player's leaving,
    /// which gives the duel up. Either way it is still sent once.
    /// </remarks>
    private void SendResultAtDeath()
    {
        if (!PlayerData.IsSoloMode() || hasLeft || SocketO_ConditionPlayerWin.IsCan())
        {
            SendBattleResult();
        }
    }

    private static void ShowPopup(string text, Action action) => GameClient.Instance!.ShowPopupOkWithAction.Publish(text, action);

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

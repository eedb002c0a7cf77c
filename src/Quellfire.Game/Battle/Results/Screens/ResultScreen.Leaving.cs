using System.Collections;

namespace Quellfire.Game;

public abstract partial class ResultScreen
{
    /// <summary>Whether the battle's result is still on its way, which leaving must not cut short.</summary>
    protected static bool IsResultPending => Config.PlayerStats is { haveSend: true, sendSuccess: false, sendError: false };

    /// <summary>What ends the wait for a result that was on its way.</summary>
    protected virtual bool IsResultIn => Config.PlayerStats is not { sendSuccess: false, sendError: false };

    protected static void LogGameEnd() => QuellfireAnalytics.Instance?.GameEnd(HealthExtensions.IsDead());

    /// <summary>Whether another battle can be paid for; if not, a popup offers the way to the menu.</summary>
    protected bool HasEnergy()
    {
        var canPay = Player.CheckEnergy(out var needed) || needed == 0;
        if (!canPay)
        {
            Popups.ShowPopupOkWithContentAction($"{PopupContent.NeedEnergy} {needed}", () => Scenes.Load(SceneNames.Feature));
        }

        return canPay;
    }

    protected void Leave(string sceneName)
    {
        ShowLoading();
        StartRoutine(DestroyAndLoadScene(() => LoadOrMenu(sceneName)));
    }

    /// <summary>A scene that cannot be loaded gives way to the menu.</summary>
    protected static void LoadOrMenu(string sceneName)
    {
        try
        {
            Scenes.Load(sceneName);
        }
        catch (Exception)
        {
            Scenes.Load(SceneNames.Feature);
        }
    }

    protected virtual IEnumerator DestroyAndLoadScene(Action load)
    {
        if (IsResultPending)
        {
            ShowLoading();
            yield return Wait.Until(() => IsResultIn);
            HideLoading();
        }

        yield return LeaveRoom(load);
    }

    protected virtual IEnumerator LeaveRoom(Action then)
    {
        yield return GameClient.LeaveBattle();
        then();
    }
}

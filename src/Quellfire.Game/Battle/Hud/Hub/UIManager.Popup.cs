namespace Quellfire.Game;

public sealed partial class UIManager
{
    private readonly List<Action> popupActions = [];

    public void ShowPopupOk(string content) => ShowPopupOkWithAction(content, null);

    /// <summary>A request that finds the popup open replaces its text; the actions of both run, once each, when it closes.</summary>
    /// <remarks>
    /// Were the later action dropped, a retry asked for while another message is up, such as sending the battle's result again,
    /// would never run, and the result would be lost.
    /// </remarks>
    public void ShowPopupOkWithAction(string content, Action? action)
    {
        if (!E_LPopupOk.Exists())
        {
            E_LPopupOk = BattleLayers.Open<E_LPopupOk>(UIControl.Object.Parent);
            E_LPopupOk?.C_LPopupOk.SocketO.HideThis.AddListener(HidePopupOk);
        }

        if (E_LPopupOk is null)
        {
            return;
        }

        E_LPopupOk.Object.Active = true;
        E_LPopupOk.C_LPopupOk.SocketO.Content.Set(content);
        if (action is not null && !popupActions.Contains(action))
        {
            popupActions.Add(action);
        }
    }

    // The popup is forgotten first, because a retry that fails at once asks for a new one.
    public void HidePopupOk()
    {
        E_LPopupOk?.C_LPopupOk.SocketO.HideThis.RemoveListener(HidePopupOk);
        BattleLayers.Close(ref E_LPopupOk);
        List<Action> due = [.. popupActions];
        popupActions.Clear();
        due.ForEach(action => action());
    }
}

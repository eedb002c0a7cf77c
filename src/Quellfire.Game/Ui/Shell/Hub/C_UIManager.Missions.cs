namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowSelectMode() { }

    public void HideSelectMode() { }

    public void ShowSelectMap() { }

    public void HideSelectMap() { }

    public void ShowPopupTrialMap(MapConfig mapConfig, ModeType modeType) { }

    public void HidePopupTrialMap() { }

    public void ShowPopupListButton(PlayerInfoLeaderboard player, Vector3 position) { }

    public void HidePopupListButton() { }

    public void ShowLobby() { }

    public void HideLobby() { }

    public void HideAndLeaveLobby(bool leave) { }
}

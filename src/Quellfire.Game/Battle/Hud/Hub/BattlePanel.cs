namespace Quellfire.Game;

/// <summary>A panel of the battle screen, which may keep some of its links only for as long as it is switched on.</summary>
public abstract class BattlePanel : LinkedComponent
{
    /// <summary>Made in <c>OnEnable</c> and undone when the panel is switched off, so that it then hears nothing.</summary>
    protected Links WhileEnabled { get; } = new();

    protected static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>Whether the player came with a partner from the lobby.</summary>
    public static bool InLobby() => SignalRManager.Instance?.GetUserInLobby().Count > 1;

    protected static void LogEvent(string name) => QuellfireAnalytics.Instance?.LogEvent(name);

    /// <summary>Runs the action with the weapon in hand, once the inventory has had time to finish a change.</summary>
    protected static System.Collections.IEnumerator AfterWeaponChange(Action<WeaponData> redraw)
    {
        const float changeSeconds = 0.1f;
        yield return Wait.Seconds(changeSeconds);
        if (Player.GetWeaponData() is { } weapon)
        {
            redraw(weapon);
        }
    }

    protected override void OnDisable() => WhileEnabled.Undo();
}

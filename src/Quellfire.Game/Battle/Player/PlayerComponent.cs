namespace Quellfire.Game;

/// <summary>A component of a player's body, which answers its commands and queries only while it is switched on.</summary>
public abstract class PlayerComponent : LinkedComponent
{
    protected static ExtendedPlayerData PlayerData => Config.PlayerData;

    /// <summary>Links made when the component is switched on; switching it off undoes them.</summary>
    protected Links WhileOn { get; } = new();

    protected override void OnDisable() => WhileOn.Undo();
}

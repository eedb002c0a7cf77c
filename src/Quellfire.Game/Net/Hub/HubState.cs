namespace Quellfire.Game;

/// <summary>Where a hub connection stands.</summary>
public enum HubState
{
    Negotiating,
    Connected,
    Reconnecting,
    Closed,
}

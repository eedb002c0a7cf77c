/*
 * Exposes a parameterless stop-moving message, created with the component.
 */
namespace Quellfire.Game;

// PENDING
public sealed class PlayerController : Component
{
    public readonly TED_VoidMessage SocketO_StopMoving = new();
}

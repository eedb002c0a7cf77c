/*
 * Exposes two int messages, one void and one call.
 */
namespace Quellfire.Game;

// PENDING
public sealed class UITime : Component
{
    public readonly TED_VoidMessage<int> SocketO_Timer = new();
    public readonly TED_CallMessage<int> SocketO_AddMoreTime = new();
}

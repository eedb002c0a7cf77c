/*
 * Pairs one inbound and one outbound currency socket table per component.
 */
namespace Quellfire.Game;

// PENDING
public sealed class C_Currency : MVF_UIComponent
{
    public readonly SocketI_CCurrency SocketI = new();
    public readonly SocketO_CCurrency SocketO = new();
}

/*
 * Accepts a ticket through SetInfo, which stores nothing from it.
 */
namespace Quellfire.Game;

// PENDING
public sealed class TicketItem : Component
{
    public void SetInfo(Ticket ticket)
    {
    }
}

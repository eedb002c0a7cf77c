/*
 * Defines the shop tabs as a byte-sized enum.
 */
namespace Quellfire.Game;

// PENDING
public sealed class ShopTab
{
    public enum Tabs : byte
    {
        Gold,
        Cash,
        Sub,
        Exp,
        /// <summary>
        /// Has the value 4; a default Tabs is 0, which is Gold.
        /// </summary>
        None,
    }
}

/*
 * Extends a pool item with one integer, initially 0.
 */
namespace Quellfire.Game;

// PENDING
public sealed class ObjectPool_Pickup : PoolItem
{
    public int CustomValue;
}

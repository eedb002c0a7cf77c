/*
 * Accepts an int sound kind; playing it has no effect.
 */
namespace Quellfire.Game;

// PENDING
public sealed class BoosterSound : Component
{
    public void PlayAudio(int kind) { }
}

/*
 * Accepts medal marks without effect; Instance yields null, so check it.
 */
namespace Quellfire.Game;

// PENDING
public sealed class UIKillmarkManager : Component
{
    public static UIKillmarkManager? Instance => null;

    public void ShowMedal(MedalType t) { }
}

/*
 * Gives C_UIManager a show and hide pair, which has no effect.
 */
namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowPopupNewFeed() { }

    public void HidePopupNewFeed() { }
}

/*
 * These quest and invite methods have empty bodies, so a call returns with nothing changed.
 */
namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowQuest() { }

    public void HideQuest() { }

    public void ShowInviteReward() { }

    public void HideInviteReward() { }

    public void ShowPopupChangeQuest() { }

    public void HidePopupChangeQuest() { }
}

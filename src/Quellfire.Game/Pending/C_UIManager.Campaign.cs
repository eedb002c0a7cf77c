/*
 * Gives C_UIManager paired campaign and PVE calls, which have no effect.
 */
namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowCampaign() { }

    public void HideCampaign() { }

    public void ShowPVE() { }

    public void HidePVE() { }
}

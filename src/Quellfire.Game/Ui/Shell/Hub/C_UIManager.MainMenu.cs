namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowMainMenu() { }

    public void HideMainMenu() { }

    public void ShowCampaign() { }

    public void HideCampaign() { }

    public void ShowPVE() { }

    public void HidePVE() { }

    public void ShowTutorial() { }

    public void HideTutorial() { }

    public void ShowPopupLevelUp(List<RewardItem>? rewards, int level) { }

    public void HidePopupLevelUp() { }

    public void ShowPopupNewFeed() { }

    public void HidePopupNewFeed() { }

    public void ShowSelectCharacter() { }

    public void HideSelectCharacter() { }

    public void ShowCreateNameRegion() { }

    public void HideCreateNameRegion() { }

    public void ShowUpdateNameRegion() { }

    public void HideUpdateNameRegion() { }
}

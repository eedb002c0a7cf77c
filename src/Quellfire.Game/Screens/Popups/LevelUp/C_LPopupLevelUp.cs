using System.Collections;

namespace Quellfire.Game;

/// <summary>The popup that congratulates the player on a new level.</summary>
public sealed class E_LPopupLevel : E_MVF_UI_Layer
{
    public C_LPopupLevelUp C_LPopupLevelUp = null!;

    public override void SocketLink() => C_LPopupLevelUp = Object.Get<C_LPopupLevelUp>();
}

/// <summary>Shows the new level among the others, and hands its rewards to the reward popup, which credits them.</summary>
public sealed class C_LPopupLevelUp : C_LPopupReward
{
    public required LevelRewardScrollView levelRewardScrollView;

    private List<LevelRewardCellDto> levelRewardCellData = [];

    private readonly LevelRewardScrollViewContext levelRewardontext = new();

    public override void OnComponentAwake() => btn_Ok.SetActive(false);

    protected override IEnumerator InitRewardAsync(List<RewardItem> rewards)
    {
        if (rewards.Count > 0)
        {
            yield return Wait.Seconds(timeStart);
            ShowLevelReward();
            btn_Ok.SetActive(true);
        }
    }

    protected override void CancelButtonClicked()
    {
        SocketO.GetProfileAndEvent.Publish();
        // The reward popup credits them from here on; the closing must not credit them a second time.
        isCredited = true;
        SocketO.ShowPopupReward.Publish(Reward);
        SocketO.HideThis.Publish();
    }

    private void ShowLevelReward()
    {
        levelRewardCellData = LevelRewardCellDto.All(accountLevel);
        if (levelRewardCellData.Count > 0)
        {
            levelRewardScrollView.UpdateData(levelRewardCellData, levelRewardontext);
            levelRewardScrollView.UpdateSelection(accountLevel - 1);
        }
    }
}

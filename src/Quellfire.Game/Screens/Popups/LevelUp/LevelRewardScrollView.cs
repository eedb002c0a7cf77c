namespace Quellfire.Game;

/// <summary>One level in the list of what each level brings.</summary>
public sealed record LevelRewardCellDto
{
    public int Level;
    public int AccountLevel;

    public static List<LevelRewardCellDto> All(int accountLevel) =>
        [.. (ConfigDataHelper.GetLevelUpRewards() ?? []).Select((_, index) => new LevelRewardCellDto { Level = index + 1, AccountLevel = accountLevel })];
}

/// <summary>What the owner of a level list offers its rows, as the quest lists' owner does; the rows have no buttons so far.</summary>
public sealed class LevelRewardScrollViewContext
{
    public Action<int, int, int>? OnClaim, OnChange;
    public Action<PopupConfirmEnum>? OnShowPopupConfirm;
}

/// <summary>The list of what each level brings.</summary>
public sealed class LevelRewardScrollView : Carousel<LevelRewardCellDto, LevelRewardScrollViewContext>
{
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(List<LevelRewardCellDto> cells, LevelRewardScrollViewContext context) => Show(cells, context);

    public void UpdateSelection(int index)
    {
        scrollPositionController.ScrollTo(index, scrollToDuration);
        UpdateContents();
    }
}

/// <summary>A level's rewards, shaded while the player has not reached it.</summary>
public sealed class LevelRewardScrollViewCell : CarouselCell<LevelRewardCellDto, LevelRewardScrollViewContext>
{
    public required Animator animator;
    public required Label ContenTxt;
    public required Image BlockImg;
    public required C_ItemReward[] RewardIconImg;

    private readonly int scrollTriggerHash = Animator.Hash("scroll");

    /// <summary>The list's callbacks; a level row has no button to call them with.</summary>
    public LevelRewardScrollViewContext? context;

    private LevelRewardCellDto? currentItemData;

    public override void SetContext(LevelRewardScrollViewContext context) => this.context = context;

    public override void UpdateContent(LevelRewardCellDto datum)
    {
        if (datum.JSONEquals(currentItemData))
        {
            return;
        }

        currentItemData = datum;
        BlockImg.Enabled = datum.AccountLevel < datum.Level;
        try
        {
            ContenTxt.Text = string.Format("level_reward".GetTerm(), datum.Level);
        }
        catch (Exception)
        {
            // Any failure here costs the row its heading, not its rewards.
        }

        var rewards = ConfigDataHelper.GetLevelUpRewardByLevel(datum.Level)!.Rewards!;
        for (var i = 0; i < 5; i++)
        {
            var reward = rewards.ElementAtOrDefault(i);
            RewardIconImg[i].SetActive(reward is not null);
            if (reward is not null)
            {
                RewardIconImg[i].SetItem(reward, "");
            }
        }
    }

    public override void UpdatePosition(float position)
    {
        if (animator.IsRunning)
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }
}

namespace Quellfire.Game;

/// <summary>One cycle of invitations: how many of them are in, and what the cycle pays.</summary>
public sealed class InviteScrollViewCell : Component
{
    public required Image RewardIconImg;
    public required Label ProgressTxt, RewardTxt;
    public Button? ClaimBtn;
    public required SceneObject DoneObj;

    public C_LInviteReward? C_LInviteReward;

    private InviteCycle? inviteCycle;

    // The row's own text is the format of its progress. Kept from the first time, so that a row filled again still has its
    // placeholder: formatted over its own last text, it would keep showing the first progress.
    private string? progressFormat;

    /// <summary>How many of all the player's invitations count towards a cycle.</summary>
    public static int ProgressIn(InviteCycle cycle, bool done, int invites) =>
        done ? cycle.Amount : Math.Clamp(invites + cycle.Amount - cycle.TotalInvites, 0, cycle.Amount);

    public void Enable(bool shown) => Object.Active = shown;

    public void SetData(InviteCycle cycle, bool claim, bool done, int progress)
    {
        Enable(true);
        inviteCycle = cycle;
        ClaimBtn?.SetActive(claim);
        DoneObj.Active = done;
        if (cycle.Rewards is [var reward, ..])
        {
            RewardIconImg.Sprite = AssetsManager.Instance?.GetSpriteItemByRewardItem(reward);
            if (reward.RewardType == RewardType.Weapon && RewardIconImg.Sprite is { } sprite
                && RewardIconImg.Object.Find<RectLayout>() is { } frame)
            {
                frame.SizeDelta = sprite.Size;
            }

            RewardTxt.Text = $"{reward.QuantityMin}";
        }

        progressFormat ??= ProgressTxt.Text;
        ProgressTxt.Text = string.Format(progressFormat, $"{ProgressIn(cycle, done, progress)}/{cycle.Amount}");
    }

    public void ClaimClicked()
    {
        if (C_LInviteReward is not null && inviteCycle is not null)
        {
            C_LInviteReward.HandleClaimInvite(inviteCycle.Id);
        }
    }

    protected override void OnCreate()
    {
        C_LInviteReward = Object.FindInParents<C_LInviteReward>();
        ClaimBtn.AddListener(ClaimClicked);
    }

    protected override void OnDestroy() => ClaimBtn?.Clicked.RemoveListener(ClaimClicked);
}

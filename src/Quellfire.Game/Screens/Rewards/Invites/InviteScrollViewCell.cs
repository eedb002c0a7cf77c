/*
 * Shows one invitation cycle and passes a press on its claim button to the parent C_LInviteReward.
 * OnCreate finds that parent and hooks the button, SetData fills the cell and keeps the cycle, and
 * ClaimClicked sends the kept cycle's Id, so SetData must come before a claim.
 */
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

    public void Enable(bool shown) => Object.Active = shown;

    public void SetData(InviteCycle cycle, bool claim, bool done, int progress)
    {
        Enable(true);
        inviteCycle = cycle;
        ClaimBtn?.SetActive(claim);
        DoneObj.Active = done;
        // Only the first reward is shown, so the cycle must hold at least one.
        var reward = cycle.Rewards![0];
        RewardIconImg.Sprite = AssetsManager.Instance!.GetSpriteItemByRewardItem(reward);
        if (reward.RewardType == RewardType.Weapon && RewardIconImg.Sprite is { } sprite)
        {
            RewardIconImg.Layout.SizeDelta = sprite.Size;
        }

        RewardTxt.Text = $"{reward.QuantityMin}";

        // Progress counts across cycles, so what precedes this one is taken off: with Amount 5,
        // TotalInvites 15 and progress 12, 12 + 5 - 15 gives 2/5.
        var counted = Math.Max(progress + cycle.Amount - cycle.TotalInvites, 0);
        if (counted > cycle.Amount || done)
        {
            counted = cycle.Amount;
        }

        ProgressTxt.Text = string.Format(ProgressTxt.Text, $"{counted}/{cycle.Amount}");
    }

    public void ClaimClicked()
    {
        if (C_LInviteReward is not null)
        {
            C_LInviteReward.HandleClaimInvite(inviteCycle!.Id);
        }
    }

    protected override void OnCreate()
    {
        C_LInviteReward = Object.FindInParents<C_LInviteReward>();
        if (ClaimBtn is not null)
        {
            ClaimBtn.AddListener(ClaimClicked);
        }
    }

    protected override void OnDestroy() => ClaimBtn?.Clicked.RemoveListener(ClaimClicked);
}

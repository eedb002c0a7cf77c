namespace Quellfire.Game;

/// <summary>One cycle of invitations: how many of them are in, and what the cycle pays.</summary>
public sealed class InviteScrollViewCell : Component
{
    public required Image RewardIconImg;
    public required Label ProgressTxt, RewardTxt;
    public Button? ClaimBtn;
    public required SceneObject DoneObj;

    private InviteCycle? inviteCycle;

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
        ProgressTxt.Text = string.Format("invite_progress".GetTerm(), $"{ProgressIn(cycle, done, progress)}/{cycle.Amount}");
        if (cycle.Rewards is [var reward, ..])
        {
            RewardIconImg.Sprite = AssetsManager.Instance?.GetSpriteItemByRewardItem(reward);
            RewardTxt.Text = $"{reward.QuantityMin}";
        }
    }

    public void ClaimClicked()
    {
        if (inviteCycle is not null)
        {
            Object.FindInParents<C_LInviteReward>()?.HandleClaimInvite(inviteCycle.Id);
        }
    }

    protected override void OnCreate() => ClaimBtn.AddListener(ClaimClicked);
}

namespace Quellfire.Game;

/// <summary>The entity of a reward row.</summary>
public sealed class E_MailRewardScrollViewRow : MVF_UIExtendEntity
{
    public C_MailRewardScrollViewRow C_MailRewardScrollViewRow = null!;

    public override void SocketLink() => C_MailRewardScrollViewRow = Object.Get<C_MailRewardScrollViewRow>();

    public override void SocketUnlink() { }
}

/// <summary>What a reward row asks for; the mail box lends it its own requests.</summary>
public sealed class SocketI_MailRewardScrollViewRow : SocketTable
{
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimMailRewards = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailReward = new();
}

/// <summary>What a reward row offers and publishes.</summary>
public sealed class SocketO_MailRewardScrollViewRow : SocketO_Layer
{
    public readonly TED_ValueMessage<MailReward?> SetMailReward = new();
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
}

/// <summary>A mail that carries a reward.</summary>
public sealed class C_MailRewardScrollViewRow : MailRewardRow
{
    public readonly SocketI_MailRewardScrollViewRow SocketI = new();
    public readonly SocketO_MailRewardScrollViewRow SocketO = new();

    protected override TED_VoidMessage<List<RewardItem>?> ShowPopupReward => SocketO.ShowPopupReward;

    protected override TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimRequest => SocketI.ClaimMailRewards;

    public override void SocketLink() => SocketO.SetMailReward.Register(null, SetMailReward);

    public override void SocketUnlink() => SocketO.SetMailReward.UnRegister();

    protected override void ShowLoading() => SocketO.ShowLoading.Publish();

    protected override void HideLoading() => SocketO.HideLoading.Publish();

    protected override void Read() => ReadMailRewards();

    /// <summary>Reports the mail as read; a read that comes back counts whatever it says.</summary>
    private void ReadMailRewards()
    {
        var id = MailReward!.MailObjectID;
        ShowLoading();
        Future.Run(() => ReadMailRewardsCall(id), OnReadMailRewardsSuccess, OnReadMailRewardsError);
    }

    private HttpResponse<object>? ReadMailRewardsCall(string? id) => SocketI.ReadMailReward.Call(id);

    private void OnReadMailRewardsSuccess(HttpResponse<object>? reply)
    {
        if (this.Exists())
        {
            HideLoading();
            MailReward!.WasRead = true;
        }
    }

    private void OnReadMailRewardsError(Exception error)
    {
        if (this.Exists())
        {
            HideLoading();
        }
    }
}

/*
 * Shows a mail that delivers purchased items, as a thin layer over MailRewardRow. The base fills
 * the row, handles the claim and decides when an opening is reported; this class supplies the
 * sockets those steps use, the state of the claim button and the read request. Setting a mail on
 * the output socket starts the base's SetMailReward, and opening an unread, unclaimed mail leads
 * to Read.
 */
namespace Quellfire.Game;

/// <summary>The entity of a purchase row.</summary>
public sealed class E_MailPurchaseScrollViewRow : MVF_UIExtendEntity
{
    /// <summary>
    /// Not usable until SocketLink has run, despite its non-null type.
    /// </summary>
    public C_MailPurchaseScrollViewRow C_MailPurchaseScrollViewRow = null!;

    public override void SocketLink() => C_MailPurchaseScrollViewRow = Object.Get<C_MailPurchaseScrollViewRow>();

    public override void SocketUnlink() { }
}

/// <summary>What a purchase row asks for; the mail box lends it its own requests.</summary>
public sealed class SocketI_MailPurchaseScrollViewRow : SocketTable
{
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimMailPurchases = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailPurchases = new();
}

/// <summary>What a purchase row offers and publishes.</summary>
public sealed class SocketO_MailPurchaseScrollViewRow : SocketO_Layer
{
    public readonly TED_ValueMessage<MailReward?> SetMailReward = new();
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
}

/// <summary>A mail that delivers the items of a store purchase.</summary>
public sealed class C_MailPurchaseScrollViewRow : MailRewardRow
{
    public readonly SocketI_MailPurchaseScrollViewRow SocketI = new();
    public readonly SocketO_MailPurchaseScrollViewRow SocketO = new();

    protected override TED_VoidMessage<List<RewardItem>?> ShowPopupReward => SocketO.ShowPopupReward;

    /// <summary>
    /// The base calls this with the mail's id inside Future.Run.
    /// </summary>
    protected override TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimRequest => SocketI.ClaimMailPurchases;

    public override void SocketLink() => SocketO.SetMailReward.Register(null, SetMailReward);

    public override void SocketUnlink() => SocketO.SetMailReward.UnRegister();

    /// <summary>
    /// A mail with WasOpened true gets a disabled button, one with false an enabled button; a row
    /// without a button skips this.
    /// </summary>
    protected override void ShowClaimable(MailReward mail) => ClaimBtn?.Interactable = !mail.WasOpened;

    protected override void ShowLoading() => SocketO.ShowLoading.Publish();

    protected override void HideLoading() => SocketO.HideLoading.Publish();

    protected override void Read() => ReadMailPurchases();

    /// <summary>Reports the mail as read; a read that comes back counts whatever it says.</summary>
    private void ReadMailPurchases()
    {
        // Read here, before the work is handed to Future.Run, because OnComponentDestroy clears
        // MailReward and the request could run after that. The mail is present at this point, as
        // ReadWhenOpened checks it before calling Read.
        var id = MailReward!.MailObjectID;
        ShowLoading();
        Future.Run(() => ReadMailPurchasesCall(id), OnReadMailPurchasesSuccess, OnReadMailPurchasesError);
    }

    private HttpResponse<object>? ReadMailPurchasesCall(string? id) => SocketI.ReadMailPurchases.Call(id);

    private void OnReadMailPurchasesSuccess(HttpResponse<object>? reply)
    {
        // A row destroyed in the meantime has no mail left to mark, so the reply is dropped.
        if (this.Exists())
        {
            HideLoading();
            MailReward!.WasRead = true;
        }
    }

    /// <summary>
    /// WasRead stays false after a failure, so the next opening sends the report again.
    /// </summary>
    private void OnReadMailPurchasesError(Exception error)
    {
        if (this.Exists())
        {
            HideLoading();
        }
    }
}

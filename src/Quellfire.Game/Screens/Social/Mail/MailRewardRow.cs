namespace Quellfire.Game;

/// <summary>What the reward and purchase rows share: a mail with items, which is done with once they have been claimed.</summary>
public abstract class MailRewardRow : MailRow
{
    public Button? ClaimBtn;
    public required SceneObject ItemRewardParent;
    public required E_ItemReward ItemReward;

    /// <summary>Stands in for the claim button once the items are claimed.</summary>
    public SceneObject? ObjDone;

    public MailReward? MailReward;

    protected override MailNews? Mail => MailReward;

    /// <summary>Publishes the row's own <c>ShowLoading</c>, which the mail box forwards to the loading overlay.</summary>
    protected abstract void ShowLoading();

    protected abstract void HideLoading();

    protected abstract TED_VoidMessage<List<RewardItem>?> ShowPopupReward { get; }

    protected abstract TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimRequest { get; }

    public override void OnComponentCreate()
    {
        ToggleBtn.Clicked.AddListener(ToggleClicked);
        ClaimBtn?.Clicked.AddListener(ClaimClicked);
    }

    public override void OnComponentDestroy()
    {
        ToggleBtn.Clicked.RemoveListener(ToggleClicked);
        ClaimBtn?.Clicked.RemoveListener(ClaimClicked);
        MailReward = null;
    }

    public void SetMailReward(MailReward? mail)
    {
        MailReward = mail;
        if (mail is null)
        {
            return;
        }

        ShowMailRewardHUD();
        ShowClaimable(mail);
        SetActiveButton(mail.WasOpened);
        SetActiveColor(!mail.WasOpened, true);
        InitReward();
    }

    /// <param name="claimed">Whether the done mark stands in for the claim button.</param>
    public void SetActiveButton(bool claimed)
    {
        ClaimBtn?.Object.Active = !claimed;
        ObjDone?.Active = claimed;
    }

    /// <summary>Lets the claim button follow the mail before it is shown.</summary>
    protected virtual void ShowClaimable(MailReward mail) { }

    /// <summary>A reward or purchase mail is reported at each opening until a read comes back or its items are claimed.</summary>
    protected override void ReadWhenOpened()
    {
        if (MailReward is { WasRead: false, WasOpened: false })
        {
            Read();
        }
    }

    /// <summary>Asks the server to mark the mail as read.</summary>
    protected abstract void Read();

    private void ShowMailRewardHUD() => ShowTexts(MailReward!);

    // A mail that came without its list of items shows none: it would otherwise throw while the tab builds its rows, and leave the
    // tab without the rest of them.
    private void InitReward() => MailReward!.Reward?.ForEach(item => ItemReward.Show(item, ItemRewardParent));

    private void ClaimClicked() => GetClaimMailRewards();

    private void GetClaimMailRewards()
    {
        var id = MailReward?.MailObjectID;
        ShowLoading();
        Future.Run(() => GetClaimMailRewardsCall(id), OnGetClaimMailRewardsSuccess, OnGetClaimMailRewardsError);
    }

    private HttpResponse<ClaimRewardsResponseData>? GetClaimMailRewardsCall(string? id) => ClaimRequest.Call(id);

    /// <summary>A refused claim keeps the claim button and says nothing.</summary>
    private void OnGetClaimMailRewardsSuccess(HttpResponse<ClaimRewardsResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        HideLoading();
        if (reply is null)
        {
            return;
        }

        var isClaimed = reply.ReturnCode == ReturnCode.OK;
        SetActiveButton(isClaimed);

        // The dot follows the claim: left to wait for a read, it would go on marking as unclaimed a mail whose items are taken.
        SetActiveColor(isActive, isClaimed);
        if (!isClaimed)
        {
            return;
        }

        // Quantities beyond the mail's items have no item to go to. A reply without a body, or a mail without items, would throw
        // here and leave a granted claim without its popup: the quantities then stay as they are.
        var mail = MailReward!;
        var quantities = reply.Data?.QuantityReward ?? [];
        for (var i = 0; i < quantities.Count && i < (mail.Reward?.Count ?? 0); i++)
        {
            mail.Reward![i].Quantity = quantities[i];
        }

        ShowPopupReward.Publish(mail.Reward);
        mail.WasRead = true;
        HideLoading();
    }

    private void OnGetClaimMailRewardsError(Exception error)
    {
        if (this.Exists())
        {
            HideLoading();
        }
    }
}

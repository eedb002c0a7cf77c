using System.Globalization;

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

/// <summary>A mail that carries a reward, which is done with once its items are claimed.</summary>
public sealed class C_MailRewardScrollViewRow : MVF_UIComponent
{
    public readonly SocketI_MailRewardScrollViewRow SocketI = new();
    public readonly SocketO_MailRewardScrollViewRow SocketO = new();

    /// <summary>The row's header, which opens the mail's text and closes it.</summary>
    public required Button ToggleBtn;
    public Button? ClaimBtn;
    public required Label TitleTxt, TimeTxt, ContentTxt;

    /// <summary>Lets the row's height follow its text while the row is open.</summary>
    public required LayoutItem ContentSizeFitter;
    public required SceneObject ItemRewardParent;
    public required E_ItemReward ItemReward;

    /// <summary>Stands in for the claim button once the items are claimed.</summary>
    public SceneObject? ObjDone;
    public required ContentSizeFitterHelper ContentSizeFitterHelper;

    /// <summary>The title's colour when it stands out, and when it does not.</summary>
    public required BackgroundColors IconBackgroundColors;
    public required Image ntfImg;
    public bool isActive;
    public MailReward? MailReward;

    public override void OnComponentAwake() { }

    public override void SocketLink() => SocketO.SetMailReward.Register(null, SetMailReward);

    public override void SocketUnlink() => SocketO.SetMailReward.UnRegister();

    public override void OnComponentCreate()
    {
        ToggleBtn.Clicked.AddListener(ToggleClicked);
        ClaimBtn?.Clicked.AddListener(ClaimClicked);
    }

    public override void OnComponentUpdate() { }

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
        SetActiveButton(mail.WasOpened);
        SetActiveColor(!mail.WasOpened, true);
        InitReward();
    }

    private void ShowMailRewardHUD()
    {
        TitleTxt.Text = MailReward!.Title ?? "";
        ContentTxt.Text = MailReward.Message ?? "";
        try
        {
            TimeTxt.Text = MailReward.TimeReceiveUTC.ToString(CultureInfo.CurrentCulture);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A time that the player's calendar cannot show leaves the time empty.
        }
    }

    // A mail that came without its list of items shows none: it would otherwise throw while the tab builds its rows, and leave the
    // tab without the rest of them.
    private void InitReward()
    {
        foreach (var reward in MailReward!.Reward ?? [])
        {
            var cell = ItemReward.Object.Instantiate(ItemRewardParent);
            (cell.LocalPosition, cell.LocalRotation, cell.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            cell.Active = true;
            cell.Get<E_ItemReward>().C_ItemReward.SocketO.Item.Set(reward);
        }
    }

    /// <param name="highlight">Whether the title stands out even for a mail that was opened.</param>
    /// <param name="dot">Whether the unread dot follows the title; otherwise it is left as it is.</param>
    public void SetActiveColor(bool highlight, bool dot)
    {
        if (MailReward is null)
        {
            return;
        }

        var highlighted = highlight || !MailReward.WasOpened;
        TitleTxt.Color = IconBackgroundColors.htmlColor[highlighted ? 0 : 1];
        if (dot)
        {
            ntfImg.Enabled = highlighted;
        }
    }

    /// <param name="claimed">Whether the done mark stands in for the claim button.</param>
    public void SetActiveButton(bool claimed)
    {
        ClaimBtn?.Object.Active = !claimed;
        ObjDone?.Active = claimed;
    }

    /// <summary>Opens this row's mail, or closes it when it was open; every other reward row of the list closes.</summary>
    public void ToggleClicked()
    {
        var scrollView = Object.Parent!.Parent!.FindInParents<ScrollView>()!;
        scrollView.Enabled = false;
        foreach (var row in Object.Parent.FindAllInChildren<C_MailRewardScrollViewRow>())
        {
            if (row != this)
            {
                row.ViewContent(true);
            }
        }

        ViewContent(false);
        scrollView.Enabled = true;
    }

    /// <param name="collapse">Closes the row; otherwise a closed row opens and an open one closes.</param>
    public void ViewContent(bool collapse)
    {
        isActive = !collapse && !isActive;
        ContentSizeFitter.FitHeight = isActive;

        // Reported at each opening until a read comes back or the items are claimed.
        if (isActive && MailReward is { WasRead: false, WasOpened: false })
        {
            ReadMailRewards();
        }

        SetActiveColor(isActive, false);
        ContentSizeFitterHelper.OnRectTransformDimensionsChangeEvent(isActive);
    }

    private void ReadMailRewards()
    {
        var id = MailReward!.MailObjectID;
        SocketO.ShowLoading.Publish();
        Future.Run(() => ReadMailRewardsCall(id), OnReadMailRewardsSuccess, OnReadMailRewardsError);
    }

    private HttpResponse<object>? ReadMailRewardsCall(string? id) => SocketI.ReadMailReward.Call(id);

    /// <summary>A read that comes back counts whatever it says.</summary>
    private void OnReadMailRewardsSuccess(HttpResponse<object>? reply)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
            MailReward!.WasRead = true;
        }
    }

    private void OnReadMailRewardsError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    private void ClaimClicked() => GetClaimMailRewards();

    private void GetClaimMailRewards()
    {
        var id = MailReward?.MailObjectID;
        SocketO.ShowLoading.Publish();
        Future.Run(() => GetClaimMailRewardsCall(id), OnGetClaimMailRewardsSuccess, OnGetClaimMailRewardsError);
    }

    private HttpResponse<ClaimRewardsResponseData>? GetClaimMailRewardsCall(string? id) => SocketI.ClaimMailRewards.Call(id);

    /// <summary>A refused claim keeps the claim button and says nothing.</summary>
    private void OnGetClaimMailRewardsSuccess(HttpResponse<ClaimRewardsResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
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

        SocketO.ShowPopupReward.Publish(mail.Reward);
        mail.WasRead = true;
        SocketO.HideLoading.Publish();
    }

    private void OnGetClaimMailRewardsError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }
}

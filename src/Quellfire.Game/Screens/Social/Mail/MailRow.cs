using System.Globalization;

namespace Quellfire.Game;

/// <summary>One mail, which opens to show its text; opening it closes the others and reports it as read.</summary>
public abstract class MailRow : Component
{
    public required Button ToggleBtn;
    public required Label TitleTxt, TimeTxt, ContentTxt;
    public required Image ntfImg;

    /// <summary>The title's colour when it stands out, and when it does not.</summary>
    public required BackgroundColors IconBackgroundColors;

    private bool isActive;

    protected MailNews Mail { get; private set; } = new();
    protected C_LMailBox Box { get; private set; } = null!;
    protected ScreenRequest Request => new(this, Box.SocketO.ShowLoading, Box.SocketO.HideLoading);

    public virtual void Show(MailNews mail, C_LMailBox box)
    {
        (Mail, Box) = (mail, box);
        (TitleTxt.Text, ContentTxt.Text) = (mail.Title ?? "", mail.Message ?? "");
        // A mail that came without a time shows none, rather than the first day of the calendar.
        TimeTxt.Text = mail.TimeReceiveUTC == default ? "" : mail.TimeReceiveUTC.ToString(CultureInfo.CurrentCulture);
        ViewContent(collapse: true);
        SetActiveColor(dot: true);
        ToggleBtn.Clicked.AddListener(ToggleClicked);
    }

    /// <summary>The mail's text has come into view.</summary>
    protected abstract void Read();

    /// <param name="dot">Whether the unread dot follows the title; otherwise it waits for the server to have the mail as read.</param>
    protected void SetActiveColor(bool dot)
    {
        var highlighted = isActive || !Mail.WasOpened;
        TitleTxt.Color = IconBackgroundColors.htmlColor[highlighted ? 0 : 1];
        if (dot)
        {
            ntfImg.Enabled = highlighted;
        }
    }

    private void ToggleClicked()
    {
        // The list holds still while its rows change height.
        var scroll = Object.Parent!.FindInParents<ScrollView>();
        scroll?.Enabled = false;
        foreach (var row in Object.Parent!.FindAllInChildren<MailRow>())
        {
            row.ViewContent(collapse: row != this);
        }

        scroll?.Enabled = true;
    }

    /// <remarks>
    /// The row is a column that fits what it shows, so an opened mail pushes the rows below it down by the length of its text.
    /// Sizing the row's holder to the closed height and a fixed allowance, instead, would let a long mail run over the next one.
    /// </remarks>
    private void ViewContent(bool collapse)
    {
        ContentTxt.Object.Active = isActive = !collapse && !isActive;
        if (isActive && !Mail.WasOpened)
        {
            Read();
        }

        SetActiveColor(dot: false);
    }
}

/// <summary>An announcement, which is done with once it has been read.</summary>
public sealed class C_MailNewScrollViewRow : MailRow
{
    protected override void Read()
    {
        Mail.WasOpened = true;

        // A read that comes back counts whatever it says, as the mail already counts as opened here; one that fails keeps the dot.
        Request.Run(() => Box.SocketI.ReadMailNews.Call(Mail.MailObjectID), _ => ntfImg.Enabled = false, onError: () => { });
    }
}

/// <summary>A mail with items, which is done with once they have been claimed.</summary>
public class C_MailRewardScrollViewRow : MailRow
{
    public required Button ClaimBtn;
    public required SceneObject ObjDone, ItemRewardParent;
    public required E_ItemReward ItemReward;

    protected virtual TED_ReturnMessage<string?, HttpResponse<object>> ReadRequest => Box.SocketI.ReadMailRewards;
    protected virtual TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimRequest => Box.SocketI.ClaimMailRewards;

    private MailReward Parcel => (MailReward)Mail;

    public override void Show(MailNews mail, C_LMailBox box)
    {
        base.Show(mail, box);
        SetActiveButton(mail.WasOpened);
        ClaimBtn.Clicked.AddListener(() => Request.Send(() => ClaimRequest.Call(Mail.MailObjectID), OnClaimed));
        Parcel.Reward?.ForEach(item => ItemReward.Show(item, ItemRewardParent));
    }

    protected override void Read()
    {
        if (!Parcel.WasRead)
        {
            // A read that comes back counts whatever it says; one that fails is made again at the next opening.
            Request.Run(() => ReadRequest.Call(Mail.MailObjectID), _ => Parcel.WasRead = true, onError: () => { });
        }
    }

    private void OnClaimed(ClaimRewardsResponseData? claim)
    {
        foreach (var (item, quantity) in (Parcel.Reward ?? []).Zip(claim?.QuantityReward ?? []))
        {
            item.Quantity = quantity;
        }

        Parcel.WasRead = true;
        SetActiveButton(claimed: true);

        // The dot follows the claim: left alone, it would go on marking as unclaimed a mail whose items are already taken.
        SetActiveColor(dot: true);
        Box.SocketO.ShowPopupReward.Publish(Parcel.Reward);
    }

    private void SetActiveButton(bool claimed) => (ClaimBtn.Object.Active, ObjDone.Active) = (!claimed, claimed);
}

/// <summary>A mail that delivers a purchase.</summary>
public sealed class C_MailPurchaseScrollViewRow : C_MailRewardScrollViewRow
{
    public override void Show(MailNews mail, C_LMailBox box)
    {
        ClaimBtn.Interactable = !mail.WasOpened;
        base.Show(mail, box);
    }

    protected override TED_ReturnMessage<string?, HttpResponse<object>> ReadRequest => Box.SocketI.ReadMailPurchases;
    protected override TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimRequest => Box.SocketI.ClaimMailPurchases;
}

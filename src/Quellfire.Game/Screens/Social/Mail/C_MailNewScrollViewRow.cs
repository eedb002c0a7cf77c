using System.Globalization;

namespace Quellfire.Game;

/// <summary>The entity of a news row.</summary>
public sealed class E_MailNewScrollViewRow : MVF_UIExtendEntity
{
    public C_MailNewScrollViewRow C_MailNewScrollViewRow = null!;

    public override void SocketLink() => C_MailNewScrollViewRow = Object.Get<C_MailNewScrollViewRow>();

    public override void SocketUnlink() { }
}

/// <summary>What a news row asks for; the mail box lends it its own request.</summary>
public sealed class SocketI_MailNewScrollViewRow : SocketTable
{
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailNews = new();
}

/// <summary>What a news row offers: the mail it shows.</summary>
public sealed class SocketO_MailNewScrollViewRow : SocketO_Layer
{
    public readonly TED_ValueMessage<MailNews?> SetMailNew = new();
}

/// <summary>An announcement, which is done with once it has been read.</summary>
public sealed class C_MailNewScrollViewRow : MVF_UIComponent
{
    public readonly SocketI_MailNewScrollViewRow SocketI = new();
    public readonly SocketO_MailNewScrollViewRow SocketO = new();

    /// <summary>The row's header, which opens the mail's text and closes it.</summary>
    public required Button ToggleBtn;
    public required Label TitleTxt, TimeTxt, ContentTxt;

    /// <summary>Lets the row's height follow its text while the row is open.</summary>
    public required LayoutItem ContentSizeFitter;
    public required ContentSizeFitterHelper ContentSizeFitterHelper;

    /// <summary>The title's colour when it stands out, and when it does not.</summary>
    public required BackgroundColors IconBackgroundColors;
    public required Image ntfImg;
    public bool isActive;
    public MailNews? MailNews;

    public override void OnComponentAwake() { }

    public override void SocketLink() => SocketO.SetMailNew.Register(null, SetMailNew);

    public override void SocketUnlink() => SocketO.SetMailNew.UnRegister();

    public override void OnComponentCreate() => ToggleBtn.Clicked.AddListener(ToggleClicked);

    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy()
    {
        ToggleBtn.Clicked.RemoveListener(ToggleClicked);
        MailNews = null;
    }

    public void SetMailNew(MailNews? mail)
    {
        MailNews = mail;
        if (mail is not null)
        {
            ShowMailNewsHUD();
            SetActiveColor(!mail.WasOpened, true);
        }
    }

    private void ShowMailNewsHUD()
    {
        TitleTxt.Text = MailNews!.Title ?? "";
        ContentTxt.Text = MailNews.Message ?? "";
        try
        {
            TimeTxt.Text = MailNews.TimeReceiveUTC.ToString(CultureInfo.CurrentCulture);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A time that the player's calendar cannot show leaves the time empty.
        }
    }

    /// <param name="highlight">Whether the title stands out even for a mail that was opened.</param>
    /// <param name="dot">Whether the unread dot follows the title; otherwise it waits for the server to have the mail as read.</param>
    public void SetActiveColor(bool highlight, bool dot)
    {
        if (MailNews is null)
        {
            return;
        }

        var highlighted = highlight || !MailNews.WasOpened;
        TitleTxt.Color = IconBackgroundColors.htmlColor[highlighted ? 0 : 1];
        if (dot)
        {
            ntfImg.Enabled = highlighted;
        }
    }

    /// <summary>Opens this row's mail, or closes it when it was open; every other news row of the list closes.</summary>
    public void ToggleClicked()
    {
        var scrollView = Object.Parent!.Parent!.FindInParents<ScrollView>()!;
        scrollView.Enabled = false;
        foreach (var row in Object.Parent.FindAllInChildren<C_MailNewScrollViewRow>())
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

        // A news mail counts as opened here at once, so that it is reported once.
        if (isActive && MailNews is { WasOpened: false })
        {
            MailNews.WasOpened = true;
            ReadMailNew();
        }

        SetActiveColor(isActive, false);
        ContentSizeFitterHelper.OnRectTransformDimensionsChangeEvent(isActive);
    }

    private void ReadMailNew()
    {
        var id = MailNews!.MailObjectID;
        SocketO.ShowLoading.Publish();
        Future.Run(() => ReadMailNewCall(id), OnReadMailNewSuccess, OnReadMailNewError);
    }

    private HttpResponse<object>? ReadMailNewCall(string? id) => SocketI.ReadMailNews.Call(id);

    /// <summary>A read that comes back counts whatever it says.</summary>
    private void OnReadMailNewSuccess(HttpResponse<object>? reply)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
            ntfImg.Enabled = false;
        }
    }

    private void OnReadMailNewError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }
}

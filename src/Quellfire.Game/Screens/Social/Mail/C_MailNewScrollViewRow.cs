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
public sealed class C_MailNewScrollViewRow : MailRow
{
    public readonly SocketI_MailNewScrollViewRow SocketI = new();
    public readonly SocketO_MailNewScrollViewRow SocketO = new();

    public MailNews? MailNews;

    protected override MailNews? Mail => MailNews;

    public override void SocketLink() => SocketO.SetMailNew.Register(null, SetMailNew);

    public override void SocketUnlink() => SocketO.SetMailNew.UnRegister();

    public override void OnComponentCreate() => ToggleBtn.Clicked.AddListener(ToggleClicked);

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

    private void ShowMailNewsHUD() => ShowTexts(MailNews!);

    /// <summary>A news mail counts as opened here at once, so that it is reported once.</summary>
    protected override void ReadWhenOpened()
    {
        if (MailNews is { WasOpened: false })
        {
            MailNews.WasOpened = true;
            ReadMailNew();
        }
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

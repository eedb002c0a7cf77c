namespace Quellfire.Game;

/// <summary>The layer of the mail box.</summary>
public sealed class E_LMailBox : E_MVF_UI_Layer
{
    public C_LMailBox C_LMailBox => Object.Get<C_LMailBox>();
}

/// <summary>What the mail box and its rows ask for.</summary>
public sealed class SocketI_MailBox : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetMailNewsResponseData>> GetMailNews = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailRewardResponseData>> GetMailRewards = new();
    public readonly TED_ReturnMessage<HttpResponse<GetMailPurchaseResponseData>> GetMailPurchases = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailNews = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailRewards = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> ReadMailPurchases = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimMailRewards = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> ClaimMailPurchases = new();
}

/// <summary>What the mail box publishes and answers.</summary>
public sealed class SocketO_LMailBox : SocketO_Layer
{
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_CallMessage<HttpResponse<GetMailNewsResponseData>> OnMailNewsResponseDataChange = new();
    public readonly TED_CallMessage<HttpResponse<GetMailRewardResponseData>> OnMailRewardsResponseDataChange = new();
    public readonly TED_CallMessage<HttpResponse<GetMailPurchaseResponseData>> OnMailPurchasesResponseDataChange = new();
    public readonly TED_VoidMessage<bool> MailNtf = new();
}

/// <summary>One tab of the mail box: its toggle and badge, and the list that its mails go into.</summary>
[Authored]
public sealed class MailTab
{
    public required Toggle Toggle;
    public required SceneObject Badge, List, RowParent;
    public required MailRow RowTemplate;

    /// <summary>Shown when the tab has no mail, which would otherwise leave an empty box on the screen.</summary>
    public SceneObject? EmptyNote;
}

/// <summary>The player's mail: news to read, and rewards and purchases to claim.</summary>
public sealed class C_LMailBox : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_MailBox SocketI = new();
    public readonly SocketO_LMailBox SocketO = new();

    public required MailTab News, Rewards, Purchases;

    private GetMailNewsResponseData? MailNews;
    private GetMailRewardResponseData? MailRewards;
    private GetMailPurchaseResponseData? MailPurchases;
    private bool IsInitMailNew, IsInitMailReward, IsInitMailPurchase;

    public override void SocketLink()
    {
        SocketO.OnMailNewsResponseDataChange.Register(reply => RefreshLater(News, reply.Data?.Mails));
        SocketO.OnMailRewardsResponseDataChange.Register(reply => RefreshLater(Rewards, reply.Data?.Mails));
        SocketO.OnMailPurchasesResponseDataChange.Register(reply => RefreshLater(Purchases, reply.Data?.Mails));
    }

    public override void OnComponentCreate()
    {
        News.Toggle.Changed.AddListener(ShowMailNews);
        Rewards.Toggle.Changed.AddListener(ShowMailRewards);
        Purchases.Toggle.Changed.AddListener(ShowMailPurchase);
        GetMailNews();
        GetMailRewards();
        GetMailPurchases();
        ShowMailNews(true);
    }

    private void GetMailNews()
    {
        if (MailNews is null && SocketI.GetMailNews.Call()?.Data is { } data)
        {
            MailNews = data;
            ShowMailNewsNtf();
        }
    }

    private void GetMailRewards()
    {
        if (MailRewards is null && SocketI.GetMailRewards.Call()?.Data is { } data)
        {
            MailRewards = data;
            ShowMailRewardNtf();
        }
    }

    private void GetMailPurchases()
    {
        if (MailPurchases is null && SocketI.GetMailPurchases.Call()?.Data is { } data)
        {
            MailPurchases = data;
            ShowMailPurchaseNtf();
        }
    }

    /// <summary>The tab's rows are built the first time it is switched either way.</summary>
    private void ShowMailNews(bool active)
    {
        if (!IsInitMailNew)
        {
            InitMailNew();
            IsInitMailNew = true;
        }

        ShowLists(News, active);
    }

    private void ShowMailRewards(bool active)
    {
        if (!IsInitMailReward)
        {
            InitMailReward();
            IsInitMailReward = true;
        }

        ShowLists(Rewards, active);
    }

    private void ShowMailPurchase(bool active)
    {
        if (!IsInitMailPurchase)
        {
            InitMailPurchase();
            IsInitMailPurchase = true;
        }

        ShowLists(Purchases, active);
    }

    /// <summary>The tab's own list when it comes on, the two others when it goes off; the tab left goes off first.</summary>
    private void ShowLists(MailTab tab, bool active)
    {
        foreach (var each in new[] { News, Rewards, Purchases })
        {
            each.List.Active = each == tab ? active : !active;
        }
    }

    private void InitMailNew()
    {
        if (MailNews is { Mails.Count: > 0 })
        {
            Fill(News, MailNews.Mails = SortDescending(MailNews.Mails));
        }

        ShowEmptyNote(News);
    }

    private void InitMailReward()
    {
        if (MailRewards is { Mails.Count: > 0 })
        {
            Fill(Rewards, MailRewards.Mails = SortDescending(MailRewards.Mails));
        }

        ShowEmptyNote(Rewards);
    }

    private void InitMailPurchase()
    {
        if (MailPurchases is { Mails.Count: > 0 })
        {
            Fill(Purchases, MailPurchases.Mails = SortDescending(MailPurchases.Mails));
        }

        ShowEmptyNote(Purchases);
    }

    private void ShowMailNewsNtf() => ShowBadge(News, MailNews?.Mails);

    private void ShowMailRewardNtf() => ShowBadge(Rewards, MailRewards?.Mails);

    private void ShowMailPurchaseNtf() => ShowBadge(Purchases, MailPurchases?.Mails);

    /// <summary>Unopened first, then the newest; mails alike keep the server's order. The kept reply takes the new order too.</summary>
    private static List<T> SortDescending<T>(List<T> mails) where T : MailNews =>
        [.. mails.OrderBy(mail => mail.WasOpened).ThenByDescending(mail => mail.TimeReceiveUTC)];

    private static void ShowBadge(MailTab tab, IEnumerable<MailNews>? mails) =>
        tab.Badge.Active = mails?.Any(mail => !mail.WasOpened) == true;

    private static void ShowEmptyNote(MailTab tab) => tab.EmptyNote?.Active = tab.RowParent.Children.Count == 0;

    private void Fill(MailTab tab, IEnumerable<MailNews> mails)
    {
        foreach (var mail in mails)
        {
            tab.RowTemplate.Instantiate(tab.RowParent).Show(mail, this);
        }
    }

    /// <summary>The store changes the mails in place, on a worker; only the badge has to follow.</summary>
    private void RefreshLater(MailTab tab, IEnumerable<MailNews>? mails) => this.OnMainThread(() => ShowBadge(tab, mails));
}

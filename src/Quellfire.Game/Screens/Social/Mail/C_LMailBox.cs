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
    public readonly SocketI_MailBox SocketI = new();
    public readonly SocketO_LMailBox SocketO = new();

    public required MailTab News, Rewards, Purchases;

    public override void SocketLink()
    {
        SocketO.OnMailNewsResponseDataChange.Register(reply => RefreshLater(News, reply.Data?.Mails));
        SocketO.OnMailRewardsResponseDataChange.Register(reply => RefreshLater(Rewards, reply.Data?.Mails));
        SocketO.OnMailPurchasesResponseDataChange.Register(reply => RefreshLater(Purchases, reply.Data?.Mails));
    }

    public override void OnComponentCreate()
    {
        var (news, rewards, purchases) =
            (SocketI.GetMailNews.Call()?.Data, SocketI.GetMailRewards.Call()?.Data, SocketI.GetMailPurchases.Call()?.Data);
        news?.Mails = SortDescending(news.Mails);
        rewards?.Mails = SortDescending(rewards.Mails);
        purchases?.Mails = SortDescending(purchases.Mails);
        Fill(News, news?.Mails);
        Fill(Rewards, rewards?.Mails);
        Fill(Purchases, purchases?.Mails);
    }

    /// <summary>Unopened first, then the newest; mails alike keep the server's order. The kept reply takes the new order too.</summary>
    private static List<T>? SortDescending<T>(List<T>? mails) where T : MailNews =>
        mails is null ? null : [.. mails.OrderBy(mail => mail.WasOpened).ThenByDescending(mail => mail.TimeReceiveUTC)];

    private static void ShowBadge(MailTab tab, IEnumerable<MailNews>? mails) =>
        tab.Badge.Active = mails?.Any(mail => !mail.WasOpened) == true;

    private void Fill(MailTab tab, IEnumerable<MailNews>? mails)
    {
        foreach (var mail in mails ?? [])
        {
            tab.RowTemplate.Instantiate(tab.RowParent).Show(mail, this);
        }

        ShowBadge(tab, mails);
        tab.EmptyNote?.Active = tab.RowParent.Children.Count == 0;
        tab.List.Active = tab.Toggle.IsOn;
        tab.Toggle.Changed.AddListener(isOn => tab.List.Active = isOn);
    }

    /// <summary>The store changes the mails in place, on a worker; only the badge has to follow.</summary>
    private void RefreshLater(MailTab tab, IEnumerable<MailNews>? mails) => this.OnMainThread(() => ShowBadge(tab, mails));
}

/*
 * Runs the mail screen with its news, reward and purchase tabs. On creation the box asks for the
 * three kinds of mail through its request socket, keeps the data of each reply in a field, and
 * shows the news tab; the other two build their rows when their toggle first changes. Later data
 * comes in through the change messages that SocketLink ties to handlers. Those handlers run on
 * request threads, so the mail fields and the action queue are shared under one lock, and
 * OnComponentUpdate empties the queue on the frame's thread.
 */
namespace Quellfire.Game;

/// <summary>The layer of the mail box.</summary>
public sealed class E_LMailBox : E_MVF_UI_Layer
{
    /// <summary>
    /// Looked up again on each access, whereas the row entities look their component up once, in
    /// SocketLink.
    /// </summary>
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

/// <summary>The player's mail: news to read, and rewards and purchases to claim.</summary>
public sealed partial class C_LMailBox : MVF_UIComponent
{
    public readonly SocketI_MailBox SocketI = new();
    public readonly SocketO_LMailBox SocketO = new();

    public required Toggle NewsToggle, RewardsToggle, PurchaseToggle;
    public required ScrollView ScrollView_MailNew, ScrollView_MailReward, ScrollView_MailPurchase;
    public required RectLayout MailNewScrollViewRowParent, MailRewardScrollViewRowParent, MailPurchaseScrollViewRowParent;
    public required E_MailNewScrollViewRow MailNewScrollViewRow;
    public required E_MailRewardScrollViewRow MailRewardScrollViewRow;
    public required E_MailPurchaseScrollViewRow MailPurchaseScrollViewRow;
    public required SceneObject MailNewNtfImg, MailRewardNtfImg, MailPurchaseNtfImg;

    /// <summary>
    /// Null means that no data has arrived yet, and is what lets the matching Get method send its
    /// request. Take the gate to read or replace these three, since request threads touch them too.
    /// </summary>
    [Transient] public GetMailNewsResponseData? MailNews;
    [Transient] public GetMailRewardResponseData? MailRewards;
    [Transient] public GetMailPurchaseResponseData? MailPurchases;
    [Transient] public List<E_MailNewScrollViewRow> ListMailNews = [];
    [Transient] public List<E_MailRewardScrollViewRow> ListMailRewards = [];
    [Transient] public List<E_MailPurchaseScrollViewRow> ListMailPurchases = [];
    /// <summary>
    /// One flag per tab, set once its rows are built, so that later switches only show or hide the
    /// scroll view.
    /// </summary>
    public bool IsInitMailNew, IsInitMailReward, IsInitMailPurchase;

    /// <summary>Work that the change handlers hand over from the request threads, for the next frame.</summary>
    [Transient] public Queue<Action> ExecuteOnMainThread = new();

    // The change handlers run on the request threads: the three mail fields and the queue are shared with the frame's thread.
    private readonly Lock gate = new();

    public override void OnComponentAwake() { }

    public override void SocketLink()
    {
        SocketO.OnMailNewsResponseDataChange.Register(OnMailNewsResponseDataChange);
        SocketO.OnMailRewardsResponseDataChange.Register(OnMailRewardsResponseDataChange);
        SocketO.OnMailPurchasesResponseDataChange.Register(OnMailPurchaseResponseDataChange);
    }

    public override void SocketUnlink()
    {
        SocketO.OnMailNewsResponseDataChange.UnRegister();
        SocketO.OnMailRewardsResponseDataChange.UnRegister();
        SocketO.OnMailPurchasesResponseDataChange.UnRegister();
    }

    public override void OnComponentCreate()
    {
        NewsToggle.Changed.AddListener(ShowMailNews);
        RewardsToggle.Changed.AddListener(ShowMailRewards);
        PurchaseToggle.Changed.AddListener(ShowMailPurchase);
        // The requests come before ShowMailNews, so the replies are already stored when the news
        // rows are built. The direct call is needed because the listeners only hear of later
        // toggle changes.
        GetMailNews();
        GetMailRewards();
        GetMailPurchases();
        ShowMailNews(true);
    }

    /// <summary>
    /// Runs queued actions in order until none is left, including those queued meanwhile. Each
    /// action runs after the gate is released, so a slow one does not hold up a request thread that
    /// wants to queue more. An action that throws has already left the queue; those behind it wait
    /// for the next update.
    /// </summary>
    public override void OnComponentUpdate()
    {
        while (true)
        {
            Action action;
            lock (gate)
            {
                if (!ExecuteOnMainThread.TryDequeue(out action!))
                {
                    return;
                }
            }

            action();
        }
    }

    public override void OnComponentDestroy()
    {
        NewsToggle.Changed.RemoveListener(ShowMailNews);
        RewardsToggle.Changed.RemoveListener(ShowMailRewards);
        PurchaseToggle.Changed.RemoveListener(ShowMailPurchase);
        // The rows go before the sockets are disposed, because they borrow the box's requests.
        DestroyMailNew();
        DestroyMailReward();
        DestroyMailPurchase();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private void GetMailNews()
    {
        // The gate is held for the check and again for the store, but not during the request, so a
        // change handler can take it while the reply is awaited.
        lock (gate)
        {
            if (MailNews is not null)
            {
                return;
            }
        }

        // Without a reply the field stays null and the Ntf method is not called, so a later call
        // would ask again. A reply whose Data is null also leaves the field null, but does reach
        // the Ntf method.
        if (SocketI.GetMailNews.Call() is { } reply)
        {
            lock (gate)
            {
                MailNews = reply.Data;
            }

            ShowMailNewsNtf();
        }
    }

    private void GetMailRewards()
    {
        lock (gate)
        {
            if (MailRewards is not null)
            {
                return;
            }
        }

        if (SocketI.GetMailRewards.Call() is { } reply)
        {
            lock (gate)
            {
                MailRewards = reply.Data;
            }

            ShowMailRewardNtf();
        }
    }

    private void GetMailPurchases()
    {
        lock (gate)
        {
            if (MailPurchases is not null)
            {
                return;
            }
        }

        if (SocketI.GetMailPurchases.Call() is { } reply)
        {
            lock (gate)
            {
                MailPurchases = reply.Data;
            }

            ShowMailPurchaseNtf();
        }
    }

    /// <summary>The tab's rows are built the first time it is switched either way; the tab left goes off before the new one comes on.</summary>
    private void ShowMailNews(bool active)
    {
        if (!IsInitMailNew)
        {
            InitMailNew();
            // Set only after the rows are built: if building throws, the next switch tries again.
            IsInitMailNew = true;
        }

        // Switching from news to rewards calls this with false first, which turns news off and
        // both other views on; ShowMailRewards(true) then turns purchases off again, leaving
        // rewards alone.
        ScrollView_MailNew.Object.Active = active;
        ScrollView_MailReward.Object.Active = !active;
        ScrollView_MailPurchase.Object.Active = !active;
    }

    private void ShowMailRewards(bool active)
    {
        if (!IsInitMailReward)
        {
            InitMailReward();
            IsInitMailReward = true;
        }

        // The toggle being switched on must report last. If ShowMailNews(false) came after this
        // call with true, it would turn the purchase view back on beside the rewards.
        ScrollView_MailReward.Object.Active = active;
        ScrollView_MailNew.Object.Active = !active;
        ScrollView_MailPurchase.Object.Active = !active;
    }

    private void ShowMailPurchase(bool active)
    {
        if (!IsInitMailPurchase)
        {
            InitMailPurchase();
            IsInitMailPurchase = true;
        }

        ScrollView_MailPurchase.Object.Active = active;
        ScrollView_MailNew.Object.Active = !active;
        ScrollView_MailReward.Object.Active = !active;
    }
}

namespace Quellfire.Game;

/// <summary>Sells as many packs of one booster or ticket as the player chooses, and stays open for more.</summary>
public sealed class C_LPopupBuyBooster : MVF_UIComponent
{
    private const int minAmount = 1;

    public readonly SocketI_PopupBuyBooster SocketI = new();
    public readonly SocketO_PopupBuyBooster SocketO = new();

    public Animator? Ef_Lighting;
    public required Button closeBtn, subBtn, addBtn;

    /// <summary>How many the player has.</summary>
    public required Label quanlityTxt;

    public SceneObject? ticketParent;
    public required Label nameTxt;
    public required Image iconImg;

    /// <summary>How many the purchase gives.</summary>
    public required Label ammoValueTxt;

    public required BuyButton goldBtn, cashBtn;

    private Booster? boosterInSD;
    private Ticket? ticketInSD;
    private BuyInfo? buyInfo;

    /// <summary>The number of packs.</summary>
    public int Amount { get; private set; } = minAmount;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading, SocketO.ShowPopupConfirm);

    public override void SocketLink()
    {
        SocketO.SetBooster.Register(null, SetBooster);
        SocketO.SetTicket.Register(null, SetTicket);
        SocketO.OnBoosterChange.Register(boosters => this.OnMainThread(() => OnBoosterChange(boosters)));
        SocketO.OnTicketChange.Register(tickets => this.OnMainThread(() => OnTicketChange(tickets)));
    }

    public override void OnComponentCreate()
    {
        closeBtn.AddListener(SocketO.HideThis.Publish);
        subBtn.AddListener(() => Change(-1));
        addBtn.AddListener(() => Change(1));
    }

    private void SetBooster(Booster booster)
    {
        boosterInSD = booster;
        iconImg.Sprite = AssetsManager.Instance?.GetSpriteBoosterById(booster.Id);
        OnBoosterChange(SocketI.GetAccount.Call()?.Data?.BoosterInfos);
    }

    private void SetTicket(Ticket ticket)
    {
        ticketInSD = ticket;
        iconImg.Enabled = false;
        AssetsManager.Instance?.GetGameObjectTicketBy(ticket, ticketParent ?? iconImg.Object);
        OnTicketChange(SocketI.GetTicket.Call()?.Data?.TicketInfos);
    }

    private void OnBoosterChange(List<BoosterInfo>? boosters)
    {
        if (boosterInSD is { } booster)
        {
            SetInfo(booster.Name, booster.GetBuyInfoByLevel, boosters?.Find(owned => owned.BoosterType == booster.BoosterType)?.Amount);
        }
    }

    private void OnTicketChange(List<TicketInfo>? tickets)
    {
        if (ticketInSD is { } ticket)
        {
            SetInfo(ticket.Name, ticket.GetBuyInfoByLevel, tickets?.Find(owned => owned.Id == ticket.Id)?.Amount);
        }
    }

    private void SetInfo(string? name, Func<int, BuyInfo?> offerAt, int? owned)
    {
        // The server prices by the account's level.
        buyInfo = offerAt(SocketI.GetAccount.Call()?.Data?.AccountInfo?.Level ?? Config.PlayerData.AccountLevel);
        Object.Active = buyInfo is not null;
        (nameTxt.Text, quanlityTxt.Text) = (name.GetTerm(), $"{owned ?? 0}");
        ShowUp();
    }

    private void Change(int step)
    {
        Ef_Lighting?.Restart();
        Amount = PurchaseAmount.Clamp(Amount + step, minAmount, buyInfo);
        ShowUp();
    }

    private void ShowUp()
    {
        ammoValueTxt.Text = $"{buyInfo?.Amount * Amount}";
        buyInfo?.ShowOn(goldBtn, cashBtn, (offer, cash) => Prices.Packs(offer, Amount, cash), byCash => Buy(buyInfo, Amount, byCash));
    }

    private void Buy(BuyInfo offer, int packs, bool byCash)
    {
        if (!(SocketI.GetAccount.Call()?.Data).CheckPurchase(Prices.Packs(offer, packs, byCash), byCash, SocketO.ShowPopupConfirm))
        {
            return;
        }

        if (ticketInSD is { } ticket)
        {
            Request.Send(() => SocketI.BuyTicket.Call(new(ticket.Id, byCash, packs)), _ => ReportPurchase());
        }
        else if (boosterInSD is { } booster)
        {
            Request.Send(() => SocketI.BuyBooster.Call(new(booster.Id, byCash, packs)), _ => ReportPurchase());
        }
    }

    private void ReportPurchase() => SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
}

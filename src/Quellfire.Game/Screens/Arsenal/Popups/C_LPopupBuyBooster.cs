namespace Quellfire.Game;

/// <summary>Sells as many packs of one booster or ticket as the player chooses, and stays open for more.</summary>
public sealed class C_LPopupBuyBooster : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_PopupBuyBooster SocketI = new();
    public readonly SocketO_PopupBuyBooster SocketO = new();

    /// <summary>Replayed on each change of the quantity.</summary>
    public required Animator Ef_Lighting;

    public required Button closeBtn;

    /// <summary>How many the player has.</summary>
    public required Label quanlityTxt;

    /// <summary>Where a ticket's model stands; without it, in place of the icon.</summary>
    public SceneObject? ticketParent;

    public required Label nameTxt;
    public required Image iconImg;
    public required Button subBtn, addBtn;

    /// <summary>How many the purchase gives.</summary>
    public required Label ammoValueTxt;

    public required BuyButton goldBtn, cashBtn;

    private BoosterInfo? boosterInfo;
    private Booster? boosterInSD;
    private TicketInfo? ticketInfo;
    private Ticket? ticketInSD;
    private BuyInfo? buyInfo;

    /// <summary>The account and tickets last read; the currency check reads the account only while it holds none.</summary>
    public GetAccountResponseData? AccountResponseData;
    public GetTicketResponseData? TicketResponseData;

    private const int minAmount = 1;
    private int amount = minAmount;
    private Action? goldAction, cashAction;

    /// <summary>The number of packs.</summary>
    public int Amount
    {
        get => amount;

        // Beyond the largest number of packs, the limit also keeps every price of the offer within an int: a larger
        // quantity made the price's multiplication overflow and the press throw.
        set => amount = PurchaseAmount.Clamp(value, minAmount, buyInfo);
    }

    public override void SocketLink()
    {
        SocketO.SetBooster.Register(null, SetBooster);
        SocketO.SetTicket.Register(null, SetTicket);
        SocketO.OnBoosterChange.Register(OnBoosterChange);
        SocketO.OnTicketChange.Register(OnTicketChange);
    }

    public override void SocketUnlink()
    {
        SocketO.SetBooster.UnRegister();
        SocketO.SetTicket.UnRegister();
    }

    public override void OnComponentCreate()
    {
        closeBtn.AddListener(CloseClicked);
        subBtn.AddListener(SubClicked);
        addBtn.AddListener(AddClicked);
    }

    public override void OnComponentDestroy()
    {
        closeBtn.Clicked.RemoveListener(CloseClicked);
        subBtn.Clicked.RemoveListener(SubClicked);
        addBtn.Clicked.RemoveListener(AddClicked);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void SetBooster(Booster booster)
    {
        boosterInSD = booster;

        // An account that cannot be read leaves the count as it was.
        try
        {
            if (SocketI.GetAccount.Call()?.Data is { } account)
            {
                AccountResponseData = account;
                boosterInfo = account.BoosterInfos?.Find(owned => owned.BoosterType == booster.BoosterType);
            }
        }
        catch (Exception)
        {
            // A reply that could not be read, as much as none.
        }

        SetInfo(booster, boosterInfo);
    }

    public void SetTicket(Ticket ticket)
    {
        ticketInSD = ticket;
        try
        {
            if (SocketI.GetTicket.Call()?.Data is { } tickets)
            {
                TicketResponseData = tickets;
                ticketInfo = tickets.TicketInfos?.Find(owned => owned.Id == ticket.Id);
            }
        }
        catch (Exception)
        {
            // As for a booster, the count stays as it was.
        }

        // Placed once here rather than with each redraw, which would stack one model on another.
        iconImg.Enabled = false;
        AssetsManager.Instance!.GetGameObjectTicketBy(ticket, ticketParent ?? iconImg.Object);
        SetInfo(ticket, ticketInfo);
    }

    public void SetInfo(Booster booster, BoosterInfo? owned)
    {
        buyInfo = booster.GetBuyInfoByLevel(Config.PlayerData.AccountLevel);
        Object.Active = buyInfo is not null;
        if (buyInfo is not null)
        {
            SetText(nameTxt, booster.Name.GetTerm());
            SetText(quanlityTxt, $"{owned?.Amount ?? 0}");
            iconImg.Sprite = AssetsManager.Instance!.GetSpriteBoosterById(booster.Id);
        }

        ShowUp();
    }

    public void SetInfo(Ticket ticket, TicketInfo? owned)
    {
        buyInfo = ticket.GetBuyInfoByLevel(Config.PlayerData.AccountLevel);
        Object.Active = buyInfo is not null;
        if (buyInfo is not null)
        {
            SetText(nameTxt, ticket.Name.GetTerm());
            SetText(quanlityTxt, $"{owned?.Amount ?? 0}");
        }

        ShowUp();
    }

    public static void SetText(Label? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }

    public void ShowUp()
    {
        if (buyInfo is not { } offer)
        {
            return;
        }

        SetText(ammoValueTxt, $"{offer.Amount * amount}");
        if (ticketInSD is { } ticket)
        {
            (goldAction, cashAction) = (() => HandlePurchaseTicket(ticket.Id, false), () => HandlePurchaseTicket(ticket.Id, true));
        }
        else if (boosterInSD is { } booster)
        {
            (goldAction, cashAction) = (() => HandlePurchaseBooster(booster.Id, false), () => HandlePurchaseBooster(booster.Id, true));
        }

        var packs = amount;
        goldBtn.SetButton(goldAction, Prices.Packs(offer, packs, false), checked(packs * offer.OldGoldPrice), 0);
        cashBtn.SetButton(cashAction, Prices.Packs(offer, packs, true), checked(packs * offer.OldCashPrice), offer.LevelUnlock);
    }

    public void AddClicked() => Change(1);

    public void SubClicked() => Change(-1);

    public void CloseClicked() => SocketO.HideThis.Publish();

    private void Change(int step)
    {
        Ef_Lighting.Restart();
        Amount = amount + step;
        ShowUp();
    }

    public void HandlePurchaseBooster(int id, bool byCash)
    {
        if (ConfigDataHelper.GetBoosterById(id) is { } booster && !CheckPurchase(booster, byCash))
        {
            SocketO.ShowPopupConfirm.Publish(byCash ? PopupConfirmEnum.MoreCash : PopupConfirmEnum.MoreGold);
            return;
        }

        SocketO.ShowLoading.Publish();
        PurchaseBoosterCall(id, byCash);
    }

    /// <summary>The quantity is read when the request goes out.</summary>
    public void PurchaseBoosterCall(int id, bool byCash) =>
        Future.Run(() => SocketI.BuyBooster.Call(new(id, byCash, amount)), OnPurchaseBoosterSuccess, OnPurchaseBoosterError);

    public void OnPurchaseBoosterSuccess(HttpResponse<BuyBoosterResponseData>? reply) => OnPurchaseSuccess(reply?.ReturnCode);

    public void OnPurchaseBoosterError(Exception error) => OnPurchaseError();

    public void HandlePurchaseTicket(int id, bool byCash)
    {
        if (ConfigDataHelper.GetTicketById(id) is { } ticket && !CheckPurchase(ticket, byCash))
        {
            SocketO.ShowPopupConfirm.Publish(byCash ? PopupConfirmEnum.MoreCash : PopupConfirmEnum.MoreGold);
            return;
        }

        SocketO.ShowLoading.Publish();
        PurchaseTicketCall(id, byCash);
    }

    public void PurchaseTicketCall(int id, bool byCash) =>
        Future.Run(() => SocketI.BuyTicket.Call(new(id, byCash, amount)), OnPurchaseTicketSuccess, OnPurchaseTicketError);

    public void OnPurchaseTicketSuccess(HttpResponse<BuyTicketResponseData>? reply) => OnPurchaseSuccess(reply?.ReturnCode);

    public void OnPurchaseTicketError(Exception error) => OnPurchaseError();

    /// <summary>Without a reply the overlay is left to close by its own lifetime.</summary>
    private void OnPurchaseSuccess(ReturnCode? code)
    {
        if (!this.Exists() || code is not { } returnCode)
        {
            return;
        }

        SocketO.HideLoading.Publish();
        switch (returnCode)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
            case ReturnCode.OK:
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                break;
        }
    }

    private void OnPurchaseError()
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    /// <summary>The server prices by the account's own level, which may differ from the level shown in the menu.</summary>
    public bool CheckPurchase(Booster booster, bool byCash) => CheckPurchase(booster.GetBuyInfoByLevel(AccountLevel()), byCash);

    public bool CheckPurchase(Ticket ticket, bool byCash) => CheckPurchase(ticket.GetBuyInfoByLevel(AccountLevel()), byCash);

    /// <summary>Only the current price counts, whatever a sale showed before it.</summary>
    /// <remarks>An account that could not be read holds no money here, rather than failing the press on a null account.</remarks>
    public bool CheckPurchase(BuyInfo? offer, bool byCash)
    {
        if (offer is null || AccountResponseData?.AccountInfo is not { } account)
        {
            return false;
        }

        return byCash ? account.Cash >= (long)offer.CashPrice * amount : account.Gold >= (long)offer.GoldPrice * amount;
    }

    private int AccountLevel()
    {
        AccountResponseData ??= SocketI.GetAccount.Call()?.Data;
        return AccountResponseData?.AccountInfo?.Level ?? 0;
    }

    /// <summary>The data store's new list, which may come from a worker.</summary>
    public void OnBoosterChange(List<BoosterInfo>? boosters) => this.OnMainThread(() =>
    {
        if (boosterInSD is { } booster)
        {
            boosterInfo = boosters?.Find(owned => owned.BoosterType == booster.BoosterType);
            SetInfo(booster, boosterInfo);
        }
    });

    public void OnTicketChange(List<TicketInfo>? tickets) => this.OnMainThread(() =>
    {
        if (ticketInSD is { } ticket)
        {
            ticketInfo = tickets?.Find(owned => owned.Id == ticket.Id);
            SetInfo(ticket, ticketInfo);
        }
    });
}

namespace Quellfire.Game;

// Boosters and tickets.
public sealed partial class C_DataManager
{
    /// <summary>The operation of an incoming entry that takes the place of the cached ones of its kind; any other adds to them.</summary>
    private const int ReplaceEntry = 1;

    /// <summary>The operation of an incoming entry whose amount is added to the cached ones of its kind.</summary>
    private const int AddToEntry = 2;

    public static GetTicketResponseData? GetTicketData() => GetTicketResponseData?.Data;

    public static HttpResponse<UseBoosterResponseData>? UseBooster(BoosterType boosterType) =>
        C_ApiManager.UseBooster(boosterType).WhenOk(() => AddBoosters(boosterType, -1));

    public static HttpResponse<AddBoosterResponseData>? AddBooster(AddBoosterRequestData reqData) =>
        C_ApiManager.AddBooster(reqData).WhenOk(() => AddBoosters(reqData.BoosterType, reqData.Amount));

    public static HttpResponse<AddTicketResponseData>? AddTicket(int ticketId, int amount, bool isPve) =>
        C_ApiManager.AddTicket(ticketId, amount, isPve)
            .WhenOk(() => StaticUpdateTicketInfo(new(ticketId, amount, TicketState.None), AddToEntry));

    public static void StaticUpdateBoosterInfo(BoosterInfo itemInfo, int operation)
    {
        if (GetAccountData() is not { } data)
        {
            return;
        }

        var owned = data.BoosterInfos ??= [];
        var matched = false;
        for (var index = 0; index < owned.Count; index++)
        {
            if (owned[index].BoosterType == itemInfo.BoosterType)
            {
                matched = true;
                if (operation == ReplaceEntry)
                {
                    owned[index] = itemInfo;
                }
                else
                {
                    owned[index].Amount += itemInfo.Amount;
                }
            }
        }

        if (!matched)
        {
            owned.Add(itemInfo);
        }
    }

    /// <exception cref="InvalidOperationException">The tickets have not been fetched.</exception>
    public static void StaticUpdateTicketInfo(TicketInfo itemInfo, int operation)
    {
        var owned = (GetTicketData() ?? throw new InvalidOperationException("The tickets have not been fetched.")).TicketInfos ??= [];
        var matched = false;
        for (var index = 0; index < owned.Count; index++)
        {
            if (owned[index].Id == itemInfo.Id)
            {
                matched = true;

                // A ticket that had run out is new again, and an entry that takes its place carries the mark on: the server's entries
                // never carry it, so a ticket bought after it had run out did not show as new in the backpack.
                owned[index].IsNew = owned[index].Amount == 0;
                if (operation == ReplaceEntry)
                {
                    itemInfo.IsNew = owned[index].IsNew;
                    owned[index] = itemInfo;
                }
                else
                {
                    owned[index].Amount += itemInfo.Amount;
                }
            }
        }

        if (!matched)
        {
            itemInfo.IsNew = true;
            owned.Add(itemInfo);
        }
    }

    public HttpResponse<BuyBoosterResponseData>? BuyBooster(BuyBoosterRequestData reqData) =>
        SocketI.BuyBooster.Call(reqData).WhenOk(bought =>
        {
            var offer = Account is { } account ? ConfigDataHelper.GetBoosterById(reqData.BoosterID)?.GetBuyInfoByLevel(account.Level) : null;
            PayForPacks(offer, reqData.Amount, reqData.CashBy);
            UpdateBoosterInfo(bought.BoosterInfo!, ReplaceEntry);
        });

    public HttpResponse<EquipBoosterResponseData>? EquipBooster(EquipBoosterRequestData reqData) =>
        SocketI.EquipBooster.Call(reqData).WhenOk(() =>
        {
            if (OwnedBooster(reqData.BoosterType) is { } owned)
            {
                owned.BoosterState = owned.BoosterState == BoosterState.None ? BoosterState.Equipped : BoosterState.None;
                PublishBoosters();
            }
        });

    public HttpResponse<GetTicketResponseData>? GetTicket() => CachedAfterTutorial(ref GetTicketResponseData, SocketI.GetTicket.Call);

    public HttpResponse<BuyTicketResponseData>? BuyTicket(BuyTicketRequestData reqData) =>
        (BuyTicketResponseData = SocketI.BuyTicket.Call(reqData)).WhenOk(bought =>
        {
            var offer = Account is { } account ? ConfigDataHelper.GetTicketById(reqData.TicketID)?.GetBuyInfoByLevel(account.Level) : null;
            PayForPacks(offer, reqData.Amount, reqData.CashBy);
            UpdateTicketInfo(bought.TicketInfo!, ReplaceEntry);
        });

    /// <summary>Puts a ticket on or takes it off; a ticket in any other state stays as it is.</summary>
    /// <exception cref="InvalidOperationException">The tickets have not been fetched.</exception>
    public HttpResponse<EquipTicketResponseData>? EquipTicket(EquipTicketRequestData reqData) =>
        (EquipTicketResponseData = SocketI.EquipTicket.Call(reqData)).WhenOk(() =>
        {
            var tickets = GetTicketData() ?? throw new InvalidOperationException("The tickets have not been fetched.");
            try
            {
                var owned = tickets.TicketInfos ?? throw new InvalidOperationException("The tickets hold no list.");
                if (owned.Find(ticket => ticket.Id == reqData.TicketID) is { State: TicketState.None or TicketState.Equipped } ticket)
                {
                    ticket.State = ticket.State == TicketState.None ? TicketState.Equipped : TicketState.None;
                }

                SocketO.OnTicketChanged.Publish(owned);
            }
            catch (Exception exception)
            {
                Log.Error("UpdateTicketInfo error: " + exception.Message);
            }
        });

    public void UpdateBoosterInfo(BoosterInfo itemInfo, int operation)
    {
        StaticUpdateBoosterInfo(itemInfo, operation);
        PublishBoosters();
    }

    public void UpdateTicketInfo(TicketInfo itemInfo, int operation)
    {
        StaticUpdateTicketInfo(itemInfo, operation);
        PublishTickets();
    }

    private static BoosterInfo? OwnedBooster(BoosterType type) =>
        GetAccountData()?.BoosterInfos?.Find(booster => booster.BoosterType == type);

    private static TicketInfo? OwnedTicket(int id) => GetTicketData()?.TicketInfos?.Find(ticket => ticket.Id == id);

    private static void AddBoosters(BoosterType type, int amount) =>
        StaticUpdateBoosterInfo(new(type, amount, BoosterState.Equipped), AddToEntry);

    // A purchase whose reply lands after the account was cleared has no level to be priced at, and no balance to be booked on.
    private void PayForPacks(BuyInfo? offer, int packs, bool cashBy)
    {
        if (offer is not null)
        {
            UpdateCurrency(cashBy, Prices.Packs(offer, packs, cashBy));
        }
    }

    // A reward credited while no account or ticket list is cached yet (the update above then books nothing) threw here and
    // broke the reward popup's Collect; such a change announces an empty list.
    private void PublishBoosters() => SocketO.OnBoosterChanged.Publish(GetAccountData()?.BoosterInfos ?? []);

    private void PublishTickets() => SocketO.OnTicketChanged.Publish(GetTicketData()?.TicketInfos ?? []);
}

namespace Quellfire.Game;

// Boosters and tickets.
public sealed partial class C_DataManager
{
    private static HttpResponse<GetTicketResponseData>? tickets;

    /// <summary>What an incoming entry does to the cached one of its kind.</summary>
    public enum StockChange
    {
        Replace = 1,
        Add = 2,
    }

    public static GetTicketResponseData? GetTicketData() => tickets?.Data;

    public static HttpResponse<UseBoosterResponseData>? UseBooster(BoosterType boosterType) =>
        C_ApiManager.UseBooster(boosterType).WhenOk(() => AddBoosters(boosterType, -1));

    public static HttpResponse<AddBoosterResponseData>? AddBooster(AddBoosterRequestData reqData) =>
        C_ApiManager.AddBooster(reqData).WhenOk(() => AddBoosters(reqData.BoosterType, reqData.Amount));

    public static HttpResponse<AddTicketResponseData>? AddTicket(int ticketId, int amount, bool isPve) =>
        C_ApiManager.AddTicket(ticketId, amount, isPve)
            .WhenOk(() => StaticUpdateTicketInfo(new(ticketId, amount, TicketState.None), StockChange.Add));

    public static void StaticUpdateBoosterInfo(BoosterInfo itemInfo, StockChange operation)
    {
        if (operation == StockChange.Add && OwnedBooster(itemInfo.BoosterType) is { } owned)
        {
            owned.Amount += itemInfo.Amount;
        }
        else if (GetAccountData() is { } data)
        {
            data.BoosterInfos = Merged(data.BoosterInfos, [itemInfo], booster => (int)booster.BoosterType);
        }
    }

    /// <summary>Before the tickets were fetched there is nothing to change: the fetch will bring this one too.</summary>
    public static void StaticUpdateTicketInfo(TicketInfo itemInfo, StockChange operation)
    {
        var owned = OwnedTicket(itemInfo.Id);
        if (operation == StockChange.Add && owned is not null)
        {
            owned.IsNew = owned.Amount == 0;
            owned.Amount += itemInfo.Amount;
        }
        else if (GetTicketData() is { } data)
        {
            // A ticket that had run out is new again, as is one the player never had.
            itemInfo.IsNew = owned is null || owned.Amount == 0;
            data.TicketInfos = Merged(data.TicketInfos, [itemInfo], ticket => ticket.Id);
        }
    }

    public HttpResponse<BuyBoosterResponseData>? BuyBooster(BuyBoosterRequestData reqData) =>
        SocketI.BuyBooster.Call(reqData).WhenOk(bought =>
        {
            var offer = ConfigDataHelper.GetBoosterById(reqData.BoosterID)?.GetBuyInfoByLevel(Account?.Level ?? 0);
            PayForPacks(offer, reqData.Amount, reqData.CashBy);
            if (bought.BoosterInfo is { } booster)
            {
                StaticUpdateBoosterInfo(booster, StockChange.Replace);
                PublishBoosters();
            }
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

    public HttpResponse<GetTicketResponseData>? GetTicket() => CachedAfterTutorial(ref tickets, SocketI.GetTicket.Call);

    public HttpResponse<BuyTicketResponseData>? BuyTicket(BuyTicketRequestData reqData) => SocketI.BuyTicket.Call(reqData).WhenOk(bought =>
    {
        var offer = ConfigDataHelper.GetTicketById(reqData.TicketID)?.GetBuyInfoByLevel(Account?.Level ?? 0);
        PayForPacks(offer, reqData.Amount, reqData.CashBy);
        if (bought.TicketInfo is { } ticket)
        {
            StaticUpdateTicketInfo(ticket, StockChange.Replace);
            PublishTickets();
        }
    });

    public HttpResponse<EquipTicketResponseData>? EquipTicket(EquipTicketRequestData reqData) =>
        SocketI.EquipTicket.Call(reqData).WhenOk(() =>
        {
            try
            {
                if (OwnedTicket(reqData.TicketID) is { } owned)
                {
                    owned.State = owned.State == TicketState.None ? TicketState.Equipped : TicketState.None;
                }

                PublishTickets();
            }
            catch (Exception exception)
            {
                Log.Error("UpdateTicketInfo error: " + exception.Message);
            }
        });

    private static BoosterInfo? OwnedBooster(BoosterType type) =>
        GetAccountData()?.BoosterInfos?.Find(booster => booster.BoosterType == type);

    private static TicketInfo? OwnedTicket(int id) => GetTicketData()?.TicketInfos?.Find(ticket => ticket.Id == id);

    private static void AddBoosters(BoosterType type, int amount) =>
        StaticUpdateBoosterInfo(new(type, amount, BoosterState.Equipped), StockChange.Add);

    private void PayForPacks(BuyInfo? offer, int packs, bool cashBy) =>
        UpdateCurrency(cashBy, offer is null ? 0 : Prices.Packs(offer, packs, cashBy));

    private void PublishBoosters() => SocketO.OnBoosterChanged.Publish(GetAccountData()?.BoosterInfos ?? []);

    private void PublishTickets() => SocketO.OnTicketChanged.Publish(GetTicketData()?.TicketInfos ?? []);
}

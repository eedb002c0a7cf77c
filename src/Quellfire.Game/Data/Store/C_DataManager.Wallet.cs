namespace Quellfire.Game;

// Gold, cash and energy.
public sealed partial class C_DataManager
{
    public HttpResponse<GetInfoCurrencyResponseData>? GetInfoCurrency() => SocketI.GetInfoCurrency.Call().WhenOk(balance =>
    {
        // Once the daily gift is known, its popup credits rewards itself, and would add them to a balance that already has them.
        if (GetDailyGiftResponseData is null && !AccountDataNull())
        {
            UpdatCashAndGold(balance.Cash, balance.Gold);
            PublishCurrency();
        }
    });

    /// <summary>Exchanges gold for cash. Only the gold is booked here: the cash arrives through the reward popup.</summary>
    public HttpResponse<ShopCashResponseData>? UpdateCash(int cashId) => SocketI.UpdateCash.Call(cashId).WhenOk(() =>
    {
        // The whole balance is compared: narrowed to 32 bits, a hoard above two billion wrapped round and the gold paid went unbooked.
        if (ConfigDataHelper.GetCurrencyExchange()?.Find(offer => offer.ID == cashId) is { } exchange
            && Account?.Gold >= exchange.SourceAmount)
        {
            UpdateCurrency(new Currency(CurrencyId.Gold, exchange.SourceAmount));
        }
    });

    /// <remarks>
    /// Only a success is kept and announced, as with the store's other caches: a refusal kept here would be answered again to
    /// every later read that does not force a fetch, which left the energy unknown to the screens that read it.
    /// </remarks>
    public HttpResponse<GetEnergyResponseData>? GetEnergy(bool forceCall)
    {
        var reply = forceCall || GetEnergyResponseData is null ? SocketI.GetEnergy.Call() : GetEnergyResponseData;
        return reply.WhenOk(current =>
        {
            GetEnergyResponseData = reply;
            SetEnergy(current.Amount);
        });
    }

    public HttpResponse<AdRewardFreeEnergyResponseData>? AdRewardFreeEnergy(string? arg) =>
        (AdRewardFreeEnergyResponseData = SocketI.AdRewardFreeEnergy.Call(arg)).WhenOk(refill =>
        {
            if (ConfigDataHelper.GetEnergyConfig() is not null && GetEnergyResponseData?.Data is { } current)
            {
                Config.PlayerData.Energy = current.Amount = refill.Amount;
                current.AdRemain -= 1;
                SocketO.OnEnergyChanged.Publish(current);
            }
        });

    public HttpResponse<BuyEnergyResponseData>? BuyEnergy(BuyEnergyRequestData reqData) =>
        (BuyEnergyResponseData = SocketI.BuyEnergy.Call(reqData)).WhenOk(refill =>
        {
            if (ConfigDataHelper.GetEnergyConfig() is { } config)
            {
                SetEnergy(refill.Amount);
                UpdateCurrency(byWithCash: false, config.Gold);
            }
        });

    private static CurrencyId CurrencyOf(bool cashBy) => cashBy ? CurrencyId.Cash : CurrencyId.Gold;

    private static void AddCurrency(CurrencyId currency, long amount)
    {
        if (currency == CurrencyId.Gold)
        {
            Account?.Gold += amount;
        }
        else if (currency == CurrencyId.Cash)
        {
            Account?.Cash += amount;
        }
    }

    /// <summary>Books a price that the server has charged; a price below 0 raises the balance, and still counts as money moved.</summary>
    private void UpdateCurrency(bool byWithCash, int amount)
    {
        if (amount == 0 || AccountDataNull())
        {
            return;
        }

        var currency = CurrencyOf(byWithCash);
        AddCurrency(currency, -amount);
        UpdateQuest_SpentCurrency(currency, Math.Abs(amount));
        PublishCurrency();
    }

    private void UpdateCurrency(Currency spent)
    {
        if (AccountDataNull())
        {
            return;
        }

        AddCurrency(spent.CurrencyId, -spent.Quantity);
        UpdateQuest_SpentCurrency(spent.CurrencyId, (int)spent.Quantity);
        PublishCurrency();
    }

    private void PublishCurrency()
    {
        if (Account is { } account)
        {
            SocketO.OnCurrencyChanged.Publish(account.Gold, account.Cash);
        }
    }

    private void SetEnergy(int amount)
    {
        if (GetEnergyResponseData?.Data is { } current)
        {
            Config.PlayerData.Energy = current.Amount = amount;
            SocketO.OnEnergyChanged.Publish(current);
        }
    }
}

/*
 * Fills the shop side of a GameConfig with fixed data. Fill is the single entry: it writes
 * exchanges, videos, slot machine, weapon event, products, promotion, store names and price entry,
 * and the private methods build the larger values for it. The tables refer to one another only by
 * number and product string, so an offer exists as several entries that must agree. The constants
 * FreeOffer and SeasonPack hold those numbers, and FreeCash and FreeGold keep an amount equal
 * wherever it is repeated.
 */
namespace Quellfire.Assets;

/// <summary>The shop, the videos and the slot machine. Nothing is sold for money.</summary>
internal static class ShopOffers
{
    /// <summary>
    /// Used as ID in the exchange, product, store and money tables alike. Exchange also counts up
    /// from it, so changing it moves the numbers of the paid exchanges too.
    /// </summary>
    private const int FreeOffer = 1;
    private const string FreeGoldProduct = "admob";
    /// <summary>
    /// Goes into both the exchange list's free crate and the RewardFreeCrate video, so the two
    /// amounts cannot drift apart.
    /// </summary>
    private const int FreeCash = 300;
    private const int FreeGold = 3;
    /// <summary>
    /// Ties the product, its store name and the promotion together. The first paid exchange also
    /// has ID 2, but in a separate list.
    /// </summary>
    private const int SeasonPack = 2;
    private const string SeasonPackProduct = "season-pack";

    /// <summary>
    /// Order matters: Exchange takes the position as the size of the offer, which sets its ID, its
    /// bonus and the best-price mark. Keep the smallest first and append larger ones, since an
    /// insertion renumbers all that follow.
    /// </summary>
    private static readonly (string Name, int Gold)[] Exchanges =
        [("Roll of cash", 10), ("Stack of cash", 30), ("Bag of cash", 80), ("Case of cash", 200), ("Pallet of cash", 500)];

    public static void Fill(GameConfig config)
    {
        // The free crate has no SourceAmount set and takes the first ID; Select passes each paid
        // offer with its index.
        config.CurrencyExchangeConfig = new()
        {
            Config = [new() { ID = FreeOffer, Name = "Supply crate", TargetAmount = FreeCash }, .. Exchanges.Select(Exchange)],
        };
        config.AdMobConfig = Videos();
        // Rewards and WinRates hold nine entries each and line up by position, from 1 with 0.16 to
        // 200 with 0.0002, so lengthen or shorten both together. The rates add up to 0.4542.
        config.SlotConfig = SlotMachine();
        config.EventConfig = new() { WeaponEvent = [new() { Id = 1, Active = true, Events = [Discount(WeaponCatalog.Longthorn, 25)] }] };

        // The shop's gold tab lists products, so the video's gold is described as one.
        config.IAPProductConfig = new()
        {
            Config =
            [
                new()
                {
                    ID = FreeOffer,
                    ProductType = IAPProductType.Gold,
                    ProductID = FreeGoldProduct,
                    ItemID = FreeOffer,
                    Rewards = [Prize.Gold(FreeGold)],
                },
                new()
                {
                    ID = SeasonPack,
                    ProductType = IAPProductType.PromotionPack,
                    ProductID = SeasonPackProduct,
                    ItemID = SeasonPack,
                    Rewards = [Prize.Cash(20_000), Prize.Gold(40), Prize.Booster(BoosterType.HealthKit, 3), Prize.Rockets(4)],
                },
            ],
        };
        config.PromotionPackConfig = new() { Config = [SeasonPromotion()] };
        // Repeats the ID and product string of both products above; a new product needs an entry
        // here as well.
        config.StoreProductConfig = new()
        {
            ProductIDByPlatform = [new() { ID = FreeOffer, IndipendentID = FreeGoldProduct }, new() { ID = SeasonPack, IndipendentID = SeasonPackProduct }],
        };
        config.MoneyConfig = new() { Config = [new() { ID = FreeOffer, Name = "shop_gold_1" }] };
    }

    /// <summary>The hunting season's pack, on the main menu from the first of December for two years.</summary>
    private static PromotionPack SeasonPromotion() => new()
    {
        ID = SeasonPack,
        PromotionType = PromotionPackType.Event,
        Name = "promo_season_pack",
        Detail = "promo_season_pack_detail",
        TimeStart = new(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc),
        LifeTimeHour = 2 * 365 * 24,
        DiscountPercent = 40,
    };

    private static CurencyExchange Exchange((string Name, int Gold) offer, int size)
    {
        // The bonus grows by five points a step: 0, 5, 10, 15 and 20 percent. For 500 gold, size
        // is 4, so the ID is 6 and the bonus is a fifth of the cash. Below, the multiplication
        // comes before the division because bonusPercent / 100 alone would be zero in whole
        // numbers.
        var (cash, bonusPercent) = (offer.Gold * Balance.CashPerGold, 5 * size);
        return new()
        {
            ID = FreeOffer + 1 + size,
            Name = offer.Name,
            SourceAmount = offer.Gold,
            TargetAmount = cash,
            BonusPrice = cash * bonusPercent / 100,
            BestPrice = size == Exchanges.Length - 1,
        };
    }

    private static AdMobConfig Videos() => new()
    {
        AppId = Unit("quellfire"),
        AdChangeQuest = Unit("change-quest"),
        AdUnlockUpgrade = Unit("upgrade"),
        AdSlotMachine = Unit("spin"),
        VunglePlaceId = Unit("spare-video"),
        VungleInterstitialPlaceId = Unit("spare-interstitial"),
        EndGame = new() { AdUnitPlatform = Unit("interstitial") },
        RewardEndGame = new() { AdUnitPlatform = Unit("double-reward"), Amount = 20, IntervalReceiveHour = 24 },
        RewardNewMap = new() { AdUnitPlatform = Unit("trial-map"), Amount = 3, IntervalReceiveHour = 24 },
        RewardFreeGold = new() { AdUnitPlatform = Unit("free-gold"), Amount = 5, IntervalReceiveHour = 8, Reward = [Prize.Gold(FreeGold)] },
        RewardFreeCrate = new() { AdUnitPlatform = Unit("free-crate"), Amount = 5, Rewards = new() { [0] = [Prize.Cash(FreeCash)] } },
    };

    /// <summary>
    /// Only Android gets an entry, so a lookup for another platform finds no key.
    /// </summary>
    private static Dictionary<PlatformType, string> Unit(string name) => new() { [PlatformType.Android] = name };

    /// <summary>It pays back about nine tenths of the stakes, the jackpot included.</summary>
    private static SlotConfig SlotMachine() => new()
    {
        SpinGold = 2,
        Bets = [1, 2, 5],
        Rewards = [1, 2, 3, 5, 8, 12, 20, 50, 200],
        WinRates = [0.16f, 0.12f, 0.08f, 0.05f, 0.025f, 0.012f, 0.005f, 0.002f, 0.0002f],
        DefaultGold = 1000,
        Jackpot = 0.1f,
        SpinAdmob = 3,
    };

    /// <summary>
    /// The percentage feeds both the text and the effect, which keeps what is announced equal to
    /// what is applied.
    /// </summary>
    private static EventData Discount(int weaponId, int percent) => new()
    {
        Id = 1,
        EventType = EventType.NotByWeapons,
        Title = "offer_armorers_special",
        Content = $"{percent}% off when paid in gold",
        TimeStart = DateTime.UnixEpoch,
        LifeTimeHour = 48,
        Parameters = [0, weaponId],
        ItemEffects = [Prize.Of(RewardType.Scale, (int)ScaleType.Weapon, percent)],
    };
}

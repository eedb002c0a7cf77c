/*
 * Fills the config with boosters, with tickets and with the lists that tie tickets to a mode. Fill
 * hands each item's worth and effect to BuildBooster or BuildTicket, which make the text keys from
 * the type or id and take the prices from OffersByLevel. One worth therefore sets an item's price
 * at all of its price tiers.
 */
namespace Quellfire.Assets;

/// <summary>Boosters and tickets: what is bought by the piece and used up.</summary>
public static class SupplyCatalog
{
    /// <summary>
    /// The ids are part of each ticket's name, description and model, so a new number also means
    /// new keys: id 1 gives ticket_1 and Ticket1.
    /// </summary>
    public const int Overtime = 1;
    public const int Bounty = 2;
    public const int MostWanted = 3;
    public const int HotBarrels = 4;
    public const int Reinforced = 5;

    private static readonly int[] PriceTiers = [0, 4, 8];

    internal static void Fill(GameConfig config)
    {
        config.Boosters =
        [
            BuildBooster(BoosterType.HealthKit, 0.25f, new() { HealthRegen = 60, Cooldown = 10 }),
            BuildBooster(BoosterType.Finder, 0.15f, new() { Time = 10, Duration = 10, Cooldown = 15 }),
            BuildBooster(BoosterType.Bandage, 0.12f, Bandage()),
            BuildBooster(BoosterType.Swap, 0, new() { Cooldown = BattleRules.SwapCooldown }),
            BuildBooster(BoosterType.HBandage, 0.12f, Bandage()),
            BuildBooster(BoosterType.HFinder, 0.15f, new() { Time = 15, Duration = 15, Cooldown = 15 }, Affect.Mark),
            BuildBooster(BoosterType.PowerDrink, 0.2f, new() { Time = 20, DamageScale = 1.5f, Cooldown = 30 }),
            BuildBooster(BoosterType.Anesthetic, 0.2f, new() { Time = 10, AffectValue = 0.5f, Cooldown = 30 }, Affect.Slow),
        ];
        config.Tickets =
        [
            BuildTicket(Overtime, 0.3f, new() { Time = 90 }),
            BuildTicket(Bounty, 0.35f, new() { AllRewardScale = 0.5f }),
            BuildTicket(MostWanted, 0.3f, new() { SubSpawnRate = 0.75f, SpecialSpawnRate = 0.4f, SubRewardScale = 0.25f }),
            BuildTicket(HotBarrels, 0.4f, new() { MachineGunPowerup = 0.25f, SupportGunPowerup = 0.25f }),
            BuildTicket(Reinforced, 0.4f, new() { DurabilityBonus = 0.25f, RepairKit = 1 }),
        ];
        // Each ticket built above stands in exactly one of these lists; a new one needs an entry
        // here too, or no mode lists it.
        config.TicketTypeConfig = new() { Sniper = [Overtime, Bounty, MostWanted], Beachhead = [HotBarrels, Reinforced] };
    }

    /// <summary>
    /// Makes a new object for each call, so Bandage and HBandage do not share one.
    /// </summary>
    private static BoosterAttribute Bandage() => new() { HealthRegen = 5, Time = 1, Duration = 7, CastTime = 1, Cooldown = 8 };

    /// <summary>
    /// A worth of 0 leaves the offers null, which is how Swap has no price. Any other worth gets
    /// one offer for each price tier.
    /// </summary>
    private static Booster BuildBooster(BoosterType type, float worth, BoosterAttribute effect, Affect affect = Affect.None) => new()
    {
        Id = (int)type,
        Name = $"booster_{type}",
        Description = $"booster_{type}_description",
        BoosterType = type,
        BoosterAttribute = effect,
        Affect = affect,
        BoosterShowType = ShelfOf(type),
        BuyInfoWithLevel = worth > 0 ? OffersByLevel(worth) : null,
    };

    // Changing position is free and unlimited, so it is on no shelf.
    private static BoosterShowType ShelfOf(BoosterType type) =>
        type == BoosterType.Swap ? default : ConfigDataHelper.IsHuntingBooster(type) ? BoosterShowType.Hunting : BoosterShowType.Normal;

    private static Ticket BuildTicket(int id, float worth, TicketAttribute effect) => new()
    {
        Id = id,
        Name = $"ticket_{id}",
        Description = $"ticket_{id}_description",
        Model = $"Ticket{id}",
        TicketAttribute = effect,
        BuyInfoWithLevel = OffersByLevel(worth),
    };

    /// <summary>
    /// The key is the level that Balance gives a tier, so the entries of PriceTiers must map to
    /// different levels, or ToDictionary throws on the duplicate.
    /// </summary>
    private static Dictionary<int, BuyInfo> OffersByLevel(float worth) => PriceTiers.ToDictionary(
        tier => Balance.Level(tier),
        tier => new BuyInfo { Amount = 1, CashPrice = Balance.Price(tier, worth), GoldPrice = Balance.InGold(Balance.Price(tier, worth)) });
}

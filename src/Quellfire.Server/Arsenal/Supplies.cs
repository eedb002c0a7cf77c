/*
 * Keeps an account's counts of ammunition, boosters and tickets, and answers the commands that
 * buy, equip, use and pick them up. A purchase goes through Open, which checks the offer and the
 * size of the order, then through the wallet, and only then into the count; a pickup goes through
 * Farming instead. The commands change counts through Stock, which refuses a result outside its
 * range. SpendTickets is no command: settling a battle calls it, and it shares IsInUse with the
 * slot limit.
 */
namespace Quellfire.Server;

/// <summary>Ammunition, boosters and tickets: bought in the menus, used up and picked up in battle.</summary>
internal static class Supplies
{
    private const int LargestOrder = 999_999;
    /// <summary>
    /// Low enough that a count fits an int, which the cast in Stock relies on.
    /// </summary>
    private const int LargestStock = 1_000_000_000;
    private const int TicketsPerMode = 5;

    public static void Map(ApiRoutes api)
    {
        MapAmmo(api);
        MapBoosters(api);
        MapTickets(api);
    }

    /// <summary>The account's stock of a booster; a new one starts equipped, as it does in the game's cache.</summary>
    public static BoosterInfo Booster(Account account, BoosterType type) => FindOrAdd(
        account.Boosters, booster => booster.BoosterType == type, new() { BoosterType = type, BoosterState = BoosterState.Equipped });

    /// <summary>
    /// A new entry starts unequipped, so a ticket bought or picked up for the first time serves in
    /// no battle until EquipTicket turns it on.
    /// </summary>
    public static TicketInfo Ticket(Account account, int id) =>
        FindOrAdd(account.Tickets, ticket => ticket.Id == id, new() { Id = id, State = TicketState.None });

    /// <summary>
    /// Every equipped ticket goes with a battle, but one that both rewards and serves the beach only when it took effect.
    /// </summary>
    public static void SpendTickets(Call call, List<int>? tookEffect)
    {
        // IsInUse admits only amounts above zero, so taking one off cannot make a count negative.
        foreach (var held in call.Account.Tickets.Where(IsInUse))
        {
            // A ticket that has left the configuration is kept. With a null list, a ticket of both
            // kinds is kept too; if the list names it, 3 become 2.
            if (call.Config.Tickets?.Find(ticket => ticket.Id == held.Id) is { } ticket
                && (!(ticket.IsRewardTicket() && ticket.IsBeachheadTicket()) || tookEffect?.Contains(held.Id) == true))
            {
                held.Amount--;
            }
        }
    }

    private static void MapAmmo(ApiRoutes api)
    {
        api.Command(Endpoints.BuyAmmo, (call, request) =>
        {
            var (ammo, rounds) = Ammo(call, request.WeaponID, request.AccessoryType);
            var offer = Open(call, ammo.BuyInfo, request.CashBy, request.Scale);
            Refusal.Unless(request.Scale >= offer.Amount, ReturnCode.AmountOutOfBounds);
            Wallet.Buy(call, request.CashBy, Prices.Ammo(offer, request.Scale, request.CashBy));
            rounds[request.AccessoryType] = Stock(rounds[request.AccessoryType], request.Scale);
            return new()
            {
                WeaponInfos = call.Account.Weapons,
                CurrentGold = Wallet.Narrow(call.Info.Gold),
                CurrentCash = Wallet.Narrow(call.Info.Cash),
            };
        });
        api.Command(Endpoints.UseAmmo, (call, request) =>
        {
            var rounds = Ammo(call, request.WeaponID, request.AccessoryType).Rounds;
            rounds[request.AccessoryType] = Stock(rounds[request.AccessoryType], -1);
            return new();
        });
        api.Command(Endpoints.AddAmmo, (call, request) =>
        {
            var rounds = Ammo(call, request.WeaponID, request.AccessoryType).Rounds;
            // A weapon among the Secondaries draws on the grenade allowance; any other, or a
            // missing list, on the rocket one.
            bool grenades = call.Config.WeaponTypeConfig?.Secondaries?.Contains(request.WeaponID) == true;
            Farming.PickUp(call, grenades ? call.Info.FarmGrenade : call.Info.FarmRocket, request.IsPVE, request.Amount);
            rounds[request.AccessoryType] = Stock(rounds[request.AccessoryType], request.Amount);
            return new();
        });
    }

    private static void MapBoosters(ApiRoutes api)
    {
        api.Command(Endpoints.BuyBooster, (call, request) =>
        {
            var booster = Refusal.IfMissing(call.Config.Boosters?.Find(booster => booster.Id == request.BoosterID));
            var held = Booster(call.Account, booster.BoosterType);
            held.Amount = Stock(held.Amount, BuyPacks(call, booster.GetBuyInfoByLevel(call.Info.Level), request.CashBy, request.Amount));
            // Quests count packs while the stock counts units: 3 packs of 5 add 15 to the stock
            // and 3 here.
            QuestProgress.Collected(call, CollectItemType.Booster, request.Amount);
            return new() { BoosterInfo = held };
        });
        api.Command(Endpoints.EquipBooster, (call, request) =>
        {
            // Find instead of Booster, so that a type never held is refused and no empty entry is
            // added.
            var held = Refusal.IfMissing(call.Account.Boosters.Find(booster => booster.BoosterType == request.BoosterType));
            held.BoosterState = held.BoosterState == BoosterState.None ? BoosterState.Equipped : BoosterState.None;
            return new();
        });
        api.Command(Endpoints.UseBooster, (call, request) =>
        {
            var held = Booster(call.Account, request.BoosterType);
            held.Amount = Stock(held.Amount, -1);
            QuestProgress.Add(call, QuestType.UsingBooster, (int)request.BoosterType, 1);
            return new() { Amount = held.Amount, QuestNtf = QuestProgress.AnyToClaim(call.Account) };
        });
        api.Command(Endpoints.AddBooster, (call, request) =>
        {
            Refusal.IfMissing(call.Config.Boosters?.Find(booster => booster.BoosterType == request.BoosterType));
            Farming.PickUp(
                call, request.IsBoss ? null : Farming.AllowanceOf(call.Info, request.BoosterType), request.IsPVE, request.Amount);
            var held = Booster(call.Account, request.BoosterType);
            return new() { Amount = held.Amount = Stock(held.Amount, request.Amount) };
        });
    }

    private static void MapTickets(ApiRoutes api)
    {
        api.Query(Endpoints.GetTicket, (call, _) => new() { TicketInfos = call.Account.Tickets });
        api.Command(Endpoints.BuyTicket, (call, request) =>
        {
            var ticket = ConfiguredTicket(call, request.TicketID);
            Refusal.Unless(!ticket.Hide, ReturnCode.LockedItem);
            var held = Ticket(call.Account, ticket.Id);
            held.Amount = Stock(held.Amount, BuyPacks(call, ticket.GetBuyInfoByLevel(call.Info.Level), request.CashBy, request.Amount));
            QuestProgress.Collected(call, CollectItemType.Ticket, request.Amount);
            return new() { TicketInfo = held };
        });
        api.Command(Endpoints.EquipTicket, (call, request) =>
        {
            var held = Refusal.IfMissing(call.Account.Tickets.Find(ticket => ticket.Id == request.TicketID));
            held.State = held.State == TicketState.None ? TicketState.Equipped : TicketState.None;
            var types = call.Config.TicketTypeConfig;
            // An id in none of the three lists gets an empty one; the count below is then zero and
            // no limit applies.
            var mode =
                new[] { types?.Sniper, types?.Beachhead, types?.Hunting }.FirstOrDefault(ids => ids?.Contains(held.Id) == true) ?? [];
            // The state has been switched already, so the ticket counts itself if it has stock:
            // with five others in use it makes six and is refused. Switching off is never refused.
            int inUse = call.Account.Tickets.Count(ticket => IsInUse(ticket) && mode.Contains(ticket.Id));
            Refusal.Unless(held.State == TicketState.None || inUse <= TicketsPerMode, ReturnCode.ExceedAllowedSlots);
            return new();
        });
        api.Command(Endpoints.AddTicket, (call, request) =>
        {
            var held = Ticket(call.Account, ConfiguredTicket(call, request.TicketID).Id);
            Farming.PickUp(call, null, request.IsPVE, request.Amount);
            return new() { Amount = held.Amount = Stock(held.Amount, request.Amount) };
        });
    }

    private static bool IsInUse(TicketInfo ticket) => ticket is { State: TicketState.Equipped, Amount: > 0 };

    private static Ticket ConfiguredTicket(Call call, int id) => Refusal.IfMissing(call.Config.Tickets?.Find(ticket => ticket.Id == id));

    /// <summary>
    /// The rounds are the account's own dictionary, so callers change the stock by writing to it.
    /// TryAdd gives the type a zero first, which lets them index it without a missing key.
    /// </summary>
    private static (Ammo Ammo, Dictionary<int, int> Rounds) Ammo(Call call, int weaponId, int type)
    {
        var owned = OwnedWeapon.Find(call, weaponId);
        var ammo = Refusal.IfMissing(owned.Weapon.AmmoInfos?.Find(ammo => (int)ammo.AmmoType == type));
        owned.Info.AmmoAmount!.TryAdd(type, 0);
        return (ammo, owned.Info.AmmoAmount);
    }

    /// <summary>The offer, once it is known that the caller may order so many of it and that their price can be reckoned.</summary>
    private static BuyInfo Open(Call call, BuyInfo? offer, bool inCash, int count)
    {
        // The level binds cash orders only; gold opens the offer at any level.
        Refusal.Unless(offer is not null && !(inCash && call.Info.Level < offer.LevelUnlock), ReturnCode.LockedItem);
        // The limit keeps count times price within an int: at a price of 5,000 it is 429,496, at
        // 100 the fixed 999,999. A free offer is divided by 1 instead of 0.
        Refusal.UnlessWithin(count, 1, Math.Min(LargestOrder, int.MaxValue / Math.Max(inCash ? offer.CashPrice : offer.GoldPrice, 1)));
        return offer;
    }

    /// <returns>The units in the packs.</returns>
    private static long BuyPacks(Call call, BuyInfo? offer, bool inCash, int packs)
    {
        offer = Open(call, offer, inCash, packs);
        Wallet.Buy(call, inCash, Prices.Packs(offer, packs, inCash));
        // Widened before multiplying, since 999,999 packs of 5,000 units exceed an int; Stock then
        // refuses the sum.
        return (long)packs * offer.Amount;
    }

    /// <summary>
    /// The sum is reckoned as a long and refused, not clamped, when out of range: 999,999,990 held
    /// plus 20 is turned down whole.
    /// </summary>
    private static int Stock(int held, long change)
    {
        Refusal.Unless(held + change is >= 0 and <= LargestStock, ReturnCode.AmountOutOfBounds);
        return (int)(held + change);
    }

    /// <summary>
    /// The fresh item is built on each call but joins the list only if nothing matches. The result
    /// is the list's own object, so changing it changes the account.
    /// </summary>
    private static T FindOrAdd<T>(List<T> items, Predicate<T> matches, T fresh)
    {
        if (items.Find(matches) is { } found)
        {
            return found;
        }

        items.Add(fresh);
        return fresh;
    }
}

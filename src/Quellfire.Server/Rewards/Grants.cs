namespace Quellfire.Server;

/// <summary>Rolls a configured reward list and credits it, just as the game then credits its cached account.</summary>
internal static class Grants
{
    /// <summary>The quantity of a weapon or turret that the player had already, and was paid its cash price for.</summary>
    private const int Duplicate = -1;

    /// <summary>A level reward at or below the player's own is worth the experience of this many levels.</summary>
    private const int LevelsInLieu = 10;

    /// <returns>The granted quantities, in the order of <paramref name="rewards"/>.</returns>
    public static List<int> Quantities(Call call, List<RewardItem>? rewards) => Give(call, rewards).ConvertAll(item => item.Quantity);

    /// <returns>Copies of the items with each range narrowed to what was granted, because the result screens would roll it again.</returns>
    public static List<RewardItem> Give(Call call, List<RewardItem>? rewards) => (rewards ?? []).ConvertAll(item =>
    {
        int quantity = Credit(call, item.RewardType, item.ItemId, Roll(call.Dice, item));
        return new RewardItem
        {
            RewardType = item.RewardType,
            ItemId = item.ItemId,
            QuantityMin = quantity,
            QuantityMax = quantity,
            Quantity = quantity,
        };
    });

    private static int Roll(Random dice, RewardItem item) =>
        item.QuantityMax > item.QuantityMin ? dice.Next(item.QuantityMin, item.QuantityMax + 1)
        : item.QuantityMin != 0 ? item.QuantityMin
        : item.Quantity;

    private static int Credit(Call call, RewardType type, int id, int quantity)
    {
        var account = call.Account;
        switch (type)
        {
            case RewardType.Weapon:
                var weapon = Refusal.IfMissing(call.Config.Weapons?.Find(known => known.Id == id));
                return OnceOnly(account, account.Weapon(id) is not null, weapon.CashPrice, () => WeaponShop.Give(account, weapon));
            case RewardType.Turret or RewardType.Equipment:
                var gear = type == RewardType.Turret ? Gear.Turret(call, id) : Gear.Armor(call, id);
                return OnceOnly(account, gear.Owned is not null, gear.CashPrice, () => gear.Give());
            case RewardType.Currency or RewardType.Scale when id == (int)CurrencyId.Gold:
                account.Info.Gold += quantity;
                break;
            case RewardType.Currency or RewardType.Scale when id == (int)CurrencyId.Cash:
                account.Info.Cash += quantity;
                break;
            case RewardType.Booster:
                Supplies.Booster(account, (BoosterType)id).Amount += quantity;
                break;
            case RewardType.Ticket:
                Supplies.Ticket(account, id).Amount += quantity;
                break;
            case RewardType.Ammo:
                CreditAmmo(account, id, quantity);
                break;
            case RewardType.Energy:
                account.Energy.Amount += Math.Max(quantity, 0);
                break;
            case RewardType.Exp:
                Levels.AddExp(call, quantity);
                break;
            case RewardType.Level:
                CreditLevel(call, quantity);
                break;
        }

        return quantity;
    }

    private static int OnceOnly(Account account, bool owned, int cashPrice, Action give)
    {
        if (owned)
        {
            account.Info.Cash += cashPrice;
            return Duplicate;
        }

        give();
        return 1;
    }

    private static void CreditAmmo(Account account, int weaponId, int quantity)
    {
        const int Rocket = (int)AmmoType.Rocket;
        if (account.Weapon(weaponId)?.AmmoAmount is { } rounds && rounds.ContainsKey(Rocket))
        {
            rounds[Rocket] += quantity;
            return;
        }

        var loose = account.Info.AmmoAmount ??= [];
        loose[weaponId] = loose.GetValueOrDefault(weaponId) + quantity;
    }

    private static void CreditLevel(Call call, int level)
    {
        int first = level - LevelsInLieu + 1;
        if (call.Info.Level < level)
        {
            first = call.Info.Level + 1;
            call.Info.Exp = 0;
        }

        Levels.AddExp(call, Enumerable.Range(first, level - first + 1).Sum(each => (long)(Levels.Find(call.Config, each)?.Exp ?? 0)));
    }
}

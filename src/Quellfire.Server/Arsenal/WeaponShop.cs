/*
 * Answers the commands that buy, equip and upgrade an account's weapons. Buy decides whether a
 * weapon is open and at what price, charges for it, lets Give add it with its slots filled, and
 * starts its wait. The other commands fetch the weapon through OwnedWeapon, which brings its
 * locks, levels and upgrades. Equip clears the rivals of a weapon before taking their place, both
 * on command and straight after a purchase without a wait.
 */
namespace Quellfire.Server;

/// <summary>Buying, equipping and upgrading weapons.</summary>
internal static class WeaponShop
{
    public static void Map(ApiRoutes api)
    {
        api.Command(Endpoints.BuyWeapon, Buy);
        api.Command(Endpoints.EquipWeapon, (call, request) =>
        {
            var owned = OwnedWeapon.Find(call, request.WeaponID);
            Refusal.Unless(!owned.OwnLock.Holds(call), ReturnCode.LockedItem);
            Equip(call.Config, call.Account, owned.Info);
            return new() { WeaponInfos = call.Account.Weapons };
        });
        api.Command(Endpoints.EquipScope, (call, request) =>
        {
            var owned = OwnedWeapon.Find(call, request.WeaponID);
            Refusal.UnlessWithin(request.ScopeLevel, 0, owned.Level(AccessoryType.Scope));
            owned.Info.ScopeLevel = request.ScopeLevel;
            return new();
        });
        api.Command(Endpoints.UpgradeWeapon, (call, request) =>
        {
            var owned = OwnedWeapon.Find(call, request.WeaponID);
            // A failed try is not a refusal; the reply just carries no weapon.
            return new() { WeaponInfo = owned.Upgrade(request.AccessoryType, request.CashBy) ? owned.Info : null };
        });
        api.Command(Endpoints.AdUpgradeRateWeapon, (call, request) =>
        {
            var owned = OwnedWeapon.Find(call, request.WeaponID);
            owned.WatchVideo(request.AccessoryType);
            return new() { WeaponInfo = owned.Info };
        });
        api.Command(Endpoints.UnlockUpgradeWeapon, (call, request) =>
        {
            var owned = OwnedWeapon.Find(call, request.WeaponID);
            return request.AccessoryType == (int)AccessoryType.Full
                ? UpgradeAll(call, owned)
                : new() { WeaponInfo = owned.Info, Gold = owned.SkipWait(request.AccessoryType, request.CashBy, request.AdmobBy) };
        });
    }

    public static Weapon Configured(Call call, int id) => Refusal.IfMissing(call.Config.Weapons?.Find(weapon => weapon.Id == id));

    /// <summary>
    /// Neither charges nor looks for a duplicate, so Buy does both before calling it.
    /// </summary>
    public static WeaponInfo Give(Account account, Weapon weapon)
    {
        var owned = new WeaponInfo { WeaponID = weapon.Id, WeaponState = WeaponState.None };
        FillSlots(owned, weapon);
        account.Weapons.Add(owned);
        return owned;
    }

    /// <summary>The screens index every slot without looking, and sell only the ammunition that has a count.</summary>
    public static void FillSlots(WeaponInfo owned, Weapon? weapon)
    {
        owned.AccessoryLevel = Padded(owned.AccessoryLevel, 0);
        // Only the levels and rounds survive a call; the other lists start blank, so a start time
        // has to be written after it, as Buy does.
        owned.UpgradeTime = Padded(null, UpgradeLock.LongAgo);
        owned.Ads = Padded(null, 0);
        owned.UpgradeRate = Padded(null, 0f);
        owned.AmmoAmount ??= [];
        foreach (var ammo in weapon?.AmmoInfos ?? [])
        {
            owned.AmmoAmount.TryAdd((int)ammo.AmmoType, 0);
        }

        // Yields exactly OwnSlot + 1 entries, the last being the weapon's own: a shorter list is
        // filled with blanks, a longer one cut.
        static List<T> Padded<T>(List<T>? slots, T blank) =>
            [.. (slots ?? []).Concat(Enumerable.Repeat(blank, OwnedWeapon.OwnSlot + 1)).Take(OwnedWeapon.OwnSlot + 1)];
    }

    public static void Equip(GameConfig config, Account account, WeaponInfo owned)
    {
        var types = config.WeaponTypeConfig ?? new();
        List<int>?[] slots =
        [
            types.Primaries, types.Secondaries, types.Tertiaries, types.BeachHeadPrimaries, types.BeachHeadSecondaries,
            types.SniperHunts, types.Shotguns, types.Bows,
        ];
        // The first list that names the weapon decides. A weapon in none has no rivals, and
        // nothing is taken off for it.
        var rivals = Array.Find(slots, ids => ids?.Contains(owned.WeaponID) == true) ?? [];
        foreach (var rival in account.Weapons.Where(weapon => rivals.Contains(weapon.WeaponID)))
        {
            rival.WeaponState = WeaponState.None;
        }

        // Comes after the loop, which also clears this weapon when it stands in its own list of
        // rivals.
        owned.WeaponState = WeaponState.Equipped;
    }

    private static BuyWeaponResponseData Buy(Call call, BuyWeaponRequestData request)
    {
        var account = call.Account;
        var weapon = Configured(call, request.WeaponID);
        Refusal.Unless(account.Weapon(weapon.Id) is null, ReturnCode.AlreadyExisted);

        bool onSale = (weapon.OldGoldPrice != 0 || weapon.OldCashPrice != 0)
            && Offers.SaleStands(weapon.OfferRequire, account.Profile.TimePlayed, account.Info.Level, account.Info.TotalDayPlay);
        float discount = TimedOffers.DiscountOn(call, weapon.Id);
        // With a list of needed weapons, a sale or a discount opens the weapon without them, and
        // an empty list opens it to everyone. With no list only the beachhead score counts: at 12
        // a weapon asking for 10 is open, one asking for 15 is not, sale or no sale.
        bool open = weapon.UnlockByOtherWeapons is { } needed
            ? onSale || discount > 0 || needed.All(id => account.Weapon(id) is not null)
            : account.Info.BeachHeadScore >= weapon.UnlockByBeachHeadScore;
        // A discount also stands in for Active.
        Refusal.Unless(open && (weapon.Active || discount > 0), ReturnCode.LockedItem);
        Refusal.Unless(!request.CashBy || account.Info.Level >= weapon.LevelUnlock, ReturnCode.LockedItem);
        Wallet.Buy(call, request.CashBy, Prices.WeaponPurchase(weapon, request.CashBy, onSale, discount));

        var owned = new OwnedWeapon(call, weapon, Give(account, weapon));
        // The lock is asked just below, so the start must be stored first. While the wait lasts
        // the weapon stays unequipped, and EquipWeapon refuses it.
        owned.Info.UpgradeTime![OwnedWeapon.OwnSlot] = call.Now;
        if (!owned.OwnLock.Holds(call))
        {
            Equip(call.Config, account, owned.Info);
        }

        QuestProgress.Collected(call, CollectItemType.Weapon);
        return new()
        {
            WeaponInfos = account.Weapons,
            CurrentGold = Wallet.Narrow(account.Info.Gold),
            CurrentCash = Wallet.Narrow(account.Info.Cash),
        };
    }

    private static UnlockUpgradeWeaponResponseData UpgradeAll(Call call, OwnedWeapon owned)
    {
        // Reckoned before the raise, which changes the levels it reads.
        int price = Prices.UpgradeAll(call.Config, owned.Weapon, owned.Info.AccessoryLevel);
        int steps = owned.RaiseEverything();
        Refusal.Unless(price > 0 && steps > 0, ReturnCode.UnsatisfyCondition);
        Wallet.SpendGold(call, price);

        // The game counts the purchase itself as one more upgrade, and would offer a claim that we then refused.
        QuestProgress.Upgraded(call, UpgradeType.Weapon, steps + 1);
        Tutorial.NoteFullUpgrade(call, owned.Weapon.Id);
        return new() { WeaponInfo = owned.Info, Gold = price, UnlockAmount = steps };
    }
}

/*
 * Sends purchase, equip and upgrade requests for armor, turrets and supporters to the server and,
 * through WhenOk, brings the cached account into line with the reply. Items go through the
 * UpdateArmorInfo, UpdateTurretInfo and UpdateSupporterInfo overloads, which change the cache and
 * then publish the list. Money goes through the UpdateCurrency methods: purchases and single
 * upgrades are priced from the configuration, while upgrade-all and finished waits use the gold
 * figure in the reply. The order of these two calls matters in several handlers, because pricing
 * and the ownership checks both read the same cached account.
 */
using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

// Armor, turrets and supporters. An upgrade's success without the item is a step that was paid for and failed.
public sealed partial class C_DataManager
{
    public HttpResponse<BuyArmorResponseData>? BuyArmor(int armorId, bool cashBy) => SocketI.BuyArmor.Call(armorId, cashBy).WhenOk(bought =>
    {
        UpdateArmorInfo(armorId, bought.ArmorInfos);
        // The price comes from the configuration, not from the reply, so an armor the
        // configuration lacks costs nothing in the cached balance even though its entry is merged.
        UpdateCurrencyPurchaseArmor(armorId, cashBy);
        UpdateQuest_CollectItem(CollectItemType.Armor, armorId);
        LogEvent(EventName.ArsenalArmorPurchased, new Parameter(ParameterName.ArmorName, ConfigDataHelper.GetArmorById(armorId)?.Name));
    });

    /// <summary>
    /// One request serves both putting on and taking off. The reply tells which: a list is merged
    /// into the cache, a missing list clears the Equipped state of this armor.
    /// </summary>
    public HttpResponse<EquipArmorResponseData>? EquipArmor(int armorId) =>
        SocketI.EquipArmor.Call(armorId).WhenOk(equipped => UpdateArmorInfo(armorId, equipped.ArmorInfos));

    public HttpResponse<AdUpgradeRateArmorResponseData>? AdUpgradeRateArmor(AdUpgradeRateArmorRequestData reqData) =>
        SocketI.AdUpgradeRateArmor.Call(reqData).WhenOk(raised => UpdateArmorInfo(raised.ArmorInfo));

    public HttpResponse<UpgradeArmorResponseData>? UpgradeArmor(UpgradeArmorRequestData reqData) =>
        SocketI.UpgradeArmor.Call(reqData).WhenOk(upgraded =>
        {
            // Must run before the cache update. With a cached level of 3 this prices level 4;
            // after the update the cache would already say 4 and the price of level 5 would be
            // taken.
            UpdateCurrencyUpgradeArmor(reqData);
            // On a failed step ArmorInfo is null and this call returns at once, without an event.
            // The money above and the quest step below are counted all the same.
            UpdateArmorInfo(upgraded.ArmorInfo);
            UpdateQuest_UpgradeItem(UpgradeType.Armor, reqData.ArmorID, Unused, 1);
            LogEvent(EventName.ArsenalArmorUpgrade);
        });

    public HttpResponse<UpgradeAllArmorResponseData>? UpgradeAllArmor(UpgradeAllArmorRequestData reqData) =>
        SocketI.UpgradeAllArmor.Call(reqData).WhenOk(upgraded =>
        {
            UpdateArmorInfo(upgraded.ArmorInfo);
            // The gold is the server's total, so no level is read here and the update above cannot
            // distort the price.
            UpdateCurrencyUpgradeAllArmor(reqData.ArmorID, upgraded.Gold);
            // An amount of 0 leaves the quest alone. An amount of 3 is passed on in a single call,
            // where UpgradeArmor passes 1.
            if (upgraded.UnlockAmount != 0)
            {
                UpdateQuest_UpgradeItem(UpgradeType.Armor, reqData.ArmorID, Unused, upgraded.UnlockAmount);
            }

            LogEvent(EventName.ArsenalArmorUpgrade);
        });

    public HttpResponse<UnlockUpgradeArmorResponseData>? UnlockUpgradeArmor(UnlockUpgradeArmorRequestData reqData) =>
        SocketI.UnlockUpgradeArmor.Call(reqData).WhenOk(unlocked =>
        {
            UpdateArmorInfo(unlocked.ItemInfo);
            // A wait ended by watching an advert costs nothing, so only the other ways reach the
            // currency.
            if (!reqData.AdmobBy)
            {
                UpdateCurrencyUnlockUpgradeArmor(reqData.ItemID, reqData.CashBy, unlocked.Gold);
            }

            LogUnlock(reqData.AdmobBy, reqData.CashBy);
        });

    public HttpResponse<BuyTurretResponseData>? BuyTurret(int itemId, bool cashBy) =>
        SocketI.BuyTurret.Call(itemId, cashBy).WhenOk(bought =>
        {
            SocketO.ReShowWeapon.Publish();
            UpdateTurretInfo(itemId, bought.TurretInfos);
            UpdateCurrencyPurchaseTurret(itemId, cashBy);
            UpdateQuest_CollectItem(CollectItemType.Armor, itemId);
            LogEvent(EventName.ArsenalTurretPurchased, new Parameter(ParameterName.TurretName, ConfigDataHelper.GetTurretById(itemId)?.Name));
        });

    public HttpResponse<EquipTurretResponseData>? EquipTurret(int itemId) =>
        SocketI.EquipTurret.Call(itemId).WhenOk(equipped => UpdateTurretInfo(itemId, equipped.TurretInfos));

    public HttpResponse<AdUpgradeRateTurretResponseData>? AdUpgradeRateTurret(AdUpgradeRateTurretRequestData reqData) =>
        SocketI.AdUpgradeRateTurret.Call(reqData).WhenOk(raised => UpdateTurretInfo(raised.TurretInfo));

    public HttpResponse<UpgradeTurretResponseData>? UpgradeTurret(UpgradeTurretRequestData reqData) =>
        SocketI.UpgradeTurret.Call(reqData).WhenOk(upgraded =>
        {
            // Priced while the cache still holds the old level, as in UpgradeArmor.
            UpdateCurrencyUpgradeTurret(reqData);
            UpdateTurretInfo(upgraded.TurretInfo);
            LogEvent(EventName.ArsenalTurretUpgrade);
        });

    public HttpResponse<UpgradeAllTurretResponseData>? UpgradeAllTurret(UpgradeAllTurretRequestData reqData) =>
        SocketI.UpgradeAllTurret.Call(reqData).WhenOk(upgraded =>
        {
            UpdateTurretInfo(upgraded.TurretInfo);
            UpdateCurrencyUpgradeAllTurret(reqData.ItemID, upgraded.Gold);
            LogEvent(EventName.ArsenalTurretUpgrade);
        });

    public HttpResponse<UnlockUpgradeTurretResponseData>? UnlockUpgradeTurret(UnlockUpgradeTurretRequestData reqData) =>
        SocketI.UnlockUpgradeTurret.Call(reqData).WhenOk(unlocked =>
        {
            UpdateTurretInfo(unlocked.ItemInfo);
            if (!reqData.AdmobBy)
            {
                UpdateCurrencyUnlockUpgradeTurret(reqData.ItemID, reqData.CashBy, unlocked.Gold);
            }

            LogUnlock(reqData.AdmobBy, reqData.CashBy);
        });

    public HttpResponse<AdUpgradeRateSupporterResponseData>? AdUpgradeRateSupporter(AdUpgradeRateSupporterRequestData reqData) =>
        SocketI.AdUpgradeRateSupporter.Call(reqData).WhenOk(raised => UpdateSupporterInfo(raised.SupporterInfo));

    public HttpResponse<UpgradeSupporterResponseData>? UpgradeSupporter(UpgradeSupporterRequestData reqData) =>
        SocketI.UpgradeSupporter.Call(reqData).WhenOk(upgraded =>
        {
            // Comes first for the same reason as with armor. For a supporter the account does not
            // list yet, the cached level counts as 0, so level 1 is priced.
            UpdateCurrencyUpgradeSupporter(reqData);
            UpdateSupporterInfo(upgraded.SupporterInfo);
            LogEvent(EventName.ArsenalSupporterUpgrade);
        });

    public HttpResponse<UpgradeAllSupporterResponseData>? UpgradeAllSupporter(UpgradeAllSupporterRequestData reqData) =>
        SocketI.UpgradeAllSupporter.Call(reqData).WhenOk(upgraded =>
        {
            // Must come before the currency call. A supporter upgraded for the first time is added
            // to the account here, and SupporterHeld then finds it; the other way round its gold
            // would not be booked.
            UpdateSupporterInfo(upgraded.SupporterInfo);
            UpdateCurrencyUpgradeAllSupporter(reqData.ItemID, upgraded.Gold);
            LogEvent(EventName.ArsenalSupporterUpgrade);
        });

    private static ArmorInfo? OwnedArmor(int id) => GetAccountData()?.ArmorInfos?.Find(armor => armor.ArmorID == id);

    private static TurretInfo? OwnedTurret(int id) => GetAccountData()?.TurretInfos?.Find(turret => turret.TurretID == id);

    // The server's price is booked only for an item that the configuration knows and the account holds.
    private static bool ArmorHeld(int id) => ConfigDataHelper.GetArmorById(id) is not null && OwnedArmor(id) is not null;

    private static bool TurretHeld(int id) => ConfigDataHelper.GetTurretById(id) is not null && OwnedTurret(id) is not null;

    /// <summary>
    /// The comparison with true turns a missing account or a missing list into false, since Exists
    /// then yields null.
    /// </summary>
    private static bool SupporterHeld(int id) =>
        ConfigDataHelper.GetSupporterById(id) is not null && GetAccountData()?.SupporterInfos?.Exists(owned => owned.Id == id) == true;

    /// <returns>The level on sale after <paramref name="currentLevel"/> and the number of steps; null past the last or at a missing step.</returns>
    private static (int Level, int Count)? LevelOnSale<T>(int currentLevel, List<T>? upgrades)
        where T : class
    {
        // With five entries in the list, level 2 gives (3, 5), while level 4 gives null because 5
        // is past the last index. Entry 0 is not on sale to an item at level 0, which goes on to
        // entry 1.
        var level = currentLevel + 1;
        return upgrades is not null && level < upgrades.Count && upgrades[level] is not null ? (level, upgrades.Count) : null;
    }

    private void UpdateCurrencyPurchaseArmor(int armorId, bool cashBy)
    {
        if (ConfigDataHelper.GetArmorById(armorId) is { } armor)
        {
            // The flag is passed along with the matching price, so both must be chosen by the same
            // cashBy or the amount would leave the wrong balance.
            UpdateCurrency(cashBy, cashBy ? armor.CashPrice : armor.GoldPrice);
        }
    }

    private void UpdateCurrencyPurchaseTurret(int itemId, bool cashBy)
    {
        if (ConfigDataHelper.GetTurretById(itemId) is { } turret)
        {
            UpdateCurrency(cashBy, cashBy ? turret.CashPrice : turret.GoldPrice);
        }
    }

    // A level is priced from the cached level, before the reply's item replaces it.
    private void UpdateCurrencyUpgradeArmor(UpgradeArmorRequestData req)
    {
        // The deconstructing pattern does not match null, so an armor that is unknown, not owned
        // or already at its last level skips the booking altogether.
        if (ConfigDataHelper.GetArmorById(req.ArmorID) is { } armor && OwnedArmor(armor.Id) is { } owned
            && LevelOnSale(owned.Level, armor.ArmorUpgradeInfos) is var (level, upgradeCount))
        {
            var cash = ConfigDataHelper.GetArmorCashUpgrade(armor, level, upgradeCount, 1);
            var gold = ConfigDataHelper.GetArmorGoldUpgrade(armor, level, upgradeCount, 1);
            // Both prices are worked out, but only the one for the chosen currency is spent.
            UpdateCurrency(req.CashBy, req.CashBy ? cash : gold);
        }
    }

    private void UpdateCurrencyUpgradeTurret(UpgradeTurretRequestData req)
    {
        if (ConfigDataHelper.GetTurretById(req.ItemID) is { } turret && OwnedTurret(turret.Id) is { } owned
            && LevelOnSale(owned.Level, turret.UpgradeInfos) is var (level, upgradeCount))
        {
            var cash = ConfigDataHelper.GetTurretCashUpgrade(turret, level, upgradeCount, 1);
            var gold = ConfigDataHelper.GetTurretGoldUpgrade(turret, level, upgradeCount, 1);
            UpdateCurrency(req.CashBy, req.CashBy ? cash : gold);
        }
    }

    private void UpdateCurrencyUpgradeSupporter(UpgradeSupporterRequestData req)
    {
        // Unlike armor and turrets, ownership is no condition here; being in the configuration is
        // enough.
        if (ConfigDataHelper.GetSupporterById(req.ItemID) is { } supporter)
        {
            // Every player has every supporter; the account lists only those that were upgraded.
            var held = GetAccountData()?.SupporterInfos?.Find(owned => owned.Id == supporter.Id)?.Level ?? 0;
            // For a supporter at level 0 this needs at least two entries in UpgradeInfos, since
            // the step looked up is entry 1.
            if (LevelOnSale(held, supporter.UpgradeInfos) is var (level, upgradeCount))
            {
                var cash = ConfigDataHelper.GetSupporterCashUpgrade(supporter, level, upgradeCount, 1);
                var gold = ConfigDataHelper.GetSupporterGoldUpgrade(supporter, level, upgradeCount, 1);
                UpdateCurrency(req.CashBy, req.CashBy ? cash : gold);
            }
        }
    }

    private void UpdateCurrencyUpgradeAllArmor(int itemID, int purchasedGold)
    {
        if (ArmorHeld(itemID))
        {
            // Upgrade-all has no cash variant here, so the flag is fixed to gold.
            UpdateCurrency(byWithCash: false, purchasedGold);
        }
    }

    private void UpdateCurrencyUpgradeAllTurret(int itemID, int purchasedGold)
    {
        if (TurretHeld(itemID))
        {
            UpdateCurrency(byWithCash: false, purchasedGold);
        }
    }

    private void UpdateCurrencyUpgradeAllSupporter(int itemID, int purchasedGold)
    {
        if (SupporterHeld(itemID))
        {
            UpdateCurrency(byWithCash: false, purchasedGold);
        }
    }

    // These waits are sold for gold only, whichever button asked.
    private void UpdateCurrencyUnlockUpgradeArmor(int itemID, bool cashBy, int purchasedGold)
    {
        // Shares the upgrade-all path to get its ArmorHeld check as well, so nothing is booked for
        // an armor that the account does not hold.
        UpdateCurrencyUpgradeAllArmor(itemID, purchasedGold);
    }

    private void UpdateCurrencyUnlockUpgradeTurret(int itemID, bool cashBy, int purchasedGold)
    {
        UpdateCurrencyUpgradeAllTurret(itemID, purchasedGold);
    }

    /// <summary>Spends the server's figure for finishing a supporter's upgrade at once, always in gold.</summary>
    public void UpdateCurrencyUnlockUpgradeSupporter(int itemID, bool cashBy, int purchasedGold)
    {
        // An unlisted supporter is not charged, so a caller that finishes a first upgrade has to
        // put the supporter into the cache before calling this.
        UpdateCurrencyUpgradeAllSupporter(itemID, purchasedGold);
    }

    /// <summary>Merges a list of supporters from the server; without one the cached list stays as it is.</summary>
    public void UpdateSupporterInfo(int id, List<SupporterInfo>? itemInfos)
    {
        if (GetAccountData() is { } data)
        {
            // Gives Merged a list to work on when the account has had no supporter so far.
            data.SupporterInfos ??= [];
            // The argument is evaluated first, so the cache already holds the merged list when
            // subscribers are told. The event goes out even when no list came and nothing changed.
            SocketO.OnSupporterChanged.Publish(
                data.SupporterInfos = itemInfos is null ? data.SupporterInfos : Merged(data.SupporterInfos, itemInfos, supporter => supporter.Id));
        }
    }

    // A single armor only replaces the entries it stands for: one that is not owned is not added.
    private void UpdateArmorInfo(ArmorInfo? itemInfo)
    {
        // A null item is the normal answer to a failed upgrade; it leaves the cache untouched and
        // publishes nothing.
        if (itemInfo is null || GetAccountData() is not { } data)
        {
            return;
        }

        if (data.ArmorInfos is { } cached)
        {
            ReplaceEvery(cached, armor => armor.ArmorID == itemInfo.ArmorID, itemInfo);
        }

        SocketO.OnArmorChanged.Publish(data.ArmorInfos!);
    }

    /// <param name="itemInfos">Absent when the server has taken the armor off.</param>
    private void UpdateArmorInfo(int armorId, List<ArmorInfo>? itemInfos)
    {
        if (GetAccountData() is not { } data)
        {
            return;
        }

        // Both branches below need a list: Find would throw on null, and a first purchase has to
        // be merged into something.
        data.ArmorInfos ??= [];
        if (itemInfos is null)
        {
            // Only an entry that is Equipped is reset, so an armor in another state keeps it. When
            // no entry matches, nothing is assigned.
            data.ArmorInfos.Find(armor => armor.ArmorID == armorId && armor.ArmorState == ArmorState.Equipped)?.ArmorState = ArmorState.None;
        }
        else
        {
            // The result is stored back, so read ArmorInfos again after this call and do not rely
            // on a list reference taken earlier.
            data.ArmorInfos = Merged(data.ArmorInfos, itemInfos, armor => armor.ArmorID);
        }

        SocketO.OnArmorChanged.Publish(data.ArmorInfos);
    }

    private void UpdateTurretInfo(TurretInfo? itemInfo)
    {
        if (itemInfo is null || GetAccountData() is not { } data)
        {
            return;
        }

        if (data.TurretInfos is { } cached)
        {
            // Works on the cached list itself, in contrast to the list overload, which assigns the
            // outcome of Merged.
            ReplaceEvery(cached, turret => turret.TurretID == itemInfo.TurretID, itemInfo);
        }

        SocketO.OnTurretChanged.Publish(data.TurretInfos!);
    }

    /// <param name="itemInfos">Absent when the server has taken the turret down.</param>
    private void UpdateTurretInfo(int itemId, List<TurretInfo>? itemInfos)
    {
        if (GetAccountData() is not { } data)
        {
            return;
        }

        data.TurretInfos ??= [];
        if (itemInfos is null)
        {
            // Takes down this turret only; the state of the others is changed by a list from the
            // server, not here.
            data.TurretInfos.Find(turret => turret.TurretID == itemId && turret.TurretState == TurretState.Equipped)?.TurretState = TurretState.None;
        }
        else
        {
            data.TurretInfos = Merged(data.TurretInfos, itemInfos, turret => turret.TurretID);
        }

        SocketO.OnTurretChanged.Publish(data.TurretInfos);
    }

    // Every player has every supporter, but the account lists only those that were upgraded: one it lacks is added.
    private void UpdateSupporterInfo(SupporterInfo? itemInfo)
    {
        if (itemInfo is null || GetAccountData() is not { } data)
        {
            return;
        }

        // An empty or missing list goes straight to Add. Otherwise a result of 0 means that no
        // entry had this id. With ids 1 and 2 cached, item 2 is replaced and the list stays at two
        // entries, while item 3 is added as the third.
        if (data.SupporterInfos is not { Count: > 0 } cached || ReplaceEvery(cached, supporter => supporter.Id == itemInfo.Id, itemInfo) == 0)
        {
            (data.SupporterInfos ??= []).Add(itemInfo);
        }

        // Reached after a replacement and after an addition alike, and by then the list exists in
        // both cases.
        SocketO.OnSupporterChanged.Publish(data.SupporterInfos);
    }
}

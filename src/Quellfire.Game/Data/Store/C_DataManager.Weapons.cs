using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

// Weapons, scopes and ammunition. Prices are booked before the weapon is replaced, because they follow from its old levels.
public sealed partial class C_DataManager
{
    private static readonly (Func<int, bool> Holds, string Purchased, string Upgraded)[] WeaponCategories =
    [
        (ConfigDataHelper.IsSniperPrimaryWeapon, EventName.ArsenalSniper1Purchased, EventName.ArsenalSniper1Upgrade),
        (ConfigDataHelper.IsSniperSecondaryWeapon, EventName.ArsenalSniper2Purchased, EventName.ArsenalSniper2Upgrade),
        (ConfigDataHelper.IsSniperTertiaryWeapon, EventName.ArsenalSniper3Purchased, EventName.ArsenalSniper3Upgrade),
        (ConfigDataHelper.IsBeachHeadPrimaryWeapon, EventName.ArsenalBH1Purchased, EventName.ArsenalBH1Upgrade),
        (ConfigDataHelper.IsBeachHeadSecondaryWeapon, EventName.ArsenalBH2Purchased, EventName.ArsenalBH2Upgrade),
    ];

    public static WeaponInfo? OwnedWeapon(int weaponId) => GetAccountData()?.WeaponInfos?.Find(weapon => weapon.WeaponID == weaponId);

    public static bool CheckHaveWeapon(int weaponId) => OwnedWeapon(weaponId) is not null;

    public static void StaticUpdateWeaponInfo(WeaponInfo? weaponInfo)
    {
        if (weaponInfo is not null)
        {
            if (GetAccountData()?.WeaponInfos is { } cached)
            {
                ReplaceEvery(cached, weapon => weapon.WeaponID == weaponInfo.WeaponID, weaponInfo);
            }
        }
    }

    public static HttpResponse<UseAmmoResponseData>? UseAmmo(int weaponId, int ammoType) =>
        C_ApiManager.UseAmmo(weaponId, ammoType).WhenOk(() => UpdateWeaponAmmo(weaponId, ammoType, -1));

    public static HttpResponse<AddAmmoResponseData>? AddAmmo(int weaponId, int ammoType, int amount, bool isPve) =>
        C_ApiManager.AddAmmo(weaponId, ammoType, amount, isPve).WhenOk(() => UpdateWeaponAmmo(weaponId, ammoType, amount));

    /// <summary>Reminds the player when an upgrade's wait is over.</summary>
    public void PushToUnlockUpgrade(int id, int minutes, string message) =>
        TimeManager.ExecuteOnMainThread(() => Services.Notifications.Send(
            NotificationManager.Reminder(id, TimeSpan.FromMinutes(minutes), message) with
            {
                Title = "Weapon upgrade success!",
                SmallIcon = "clock",
            }));

    public void StopPush(int id) => TimeManager.ExecuteOnMainThread(() => Services.Notifications.Cancel(id));

    public string GetMessageNtf(string weaponName, string accessoryName, int level) =>
        string.Format(NotificationContent.Weapon, weaponName, accessoryName.GetTerm(), level);

    /// <exception cref="InvalidDataException">The reply lacks the weapons; the balance has been booked by then.</exception>
    public HttpResponse<BuyWeaponResponseData>? BuyWeapon(BuyWeaponRequestData reqData) => SocketI.BuyWeapon.Call(reqData).WhenOk(bought =>
    {
        SocketO.ReShowWeapon.Publish();
        UpdateCurrencyBuyWeapon(reqData.WeaponID, reqData.CashBy, bought.CurrentCash, bought.CurrentGold);
        UpdateWeaponInfo(bought.WeaponInfos);
        UpdateQuest_CollectItem(CollectItemType.Weapon, reqData.WeaponID);
        UpdateWeaponEvent(reqData.WeaponID);
        LogGunEvent(EventName.ArsenalGunPurchased, reqData.WeaponID);
        LogGunEvent(CategoryEvents(reqData.WeaponID).Purchased, reqData.WeaponID);
    });

    public HttpResponse<BuyAmmoResponseData>? BuyAmmo(BuyAmmoRequestData reqData) => SocketI.BuyAmmo.Call(reqData).WhenOk(bought =>
    {
        var ammo = WeaponUpgrades.FindAmmo(ConfigDataHelper.GetWeaponById(reqData.WeaponID), (AccessoryType)reqData.AccessoryType);
        if (ammo?.BuyInfo is { } offer)
        {
            UpdateCurrency(reqData.CashBy, Prices.Ammo(offer, reqData.Scale, reqData.CashBy));
        }

        UpdateWeaponInfo(bought.WeaponInfos);
    });

    public HttpResponse<EquipWeaponResponseData>? EquipWeapon(int weaponId) =>
        SocketI.EquipWeapon.Call(weaponId).WhenOk(equipped => UpdateWeaponInfo(equipped.WeaponInfos));

    public HttpResponse<EquipScopeResponseData>? EquipScope(int weaponId, int scopeLevel) =>
        SocketI.EquipScope.Call(weaponId, scopeLevel).WhenOk(() => UpdateEquipScope(weaponId, scopeLevel));

    public HttpResponse<AdUpgradeRateWeaponResponseData>? AdUpgradeRateWeapon(AdUpgradeRateWeaponRequestData reqData) =>
        SocketI.AdUpgradeRateWeapon.Call(reqData).WhenOk(raised => UpdateWeaponInfo(raised.WeaponInfo));

    /// <summary>A success without the weapon is a step that was paid for and failed.</summary>
    public HttpResponse<UpgradeWeaponResponseData>? UpgradeWeapon(UpgradeWeaponRequestData reqData) =>
        SocketI.UpgradeWeapon.Call(reqData).WhenOk(upgraded =>
        {
            UpdateCurrencyUpgradeWeapon(reqData);
            UpdateWeaponInfo(upgraded.WeaponInfo);
            UpdateQuest_UpgradeWeapon(reqData.WeaponID, upgraded.WeaponInfo);
            LogEvent(EventName.ArsenalGunUpgrade, new Parameter(ParameterName.GunAttribute, ((AccessoryType)reqData.AccessoryType).ToString()));
            LogGunEvent(CategoryEvents(reqData.WeaponID).Upgraded, reqData.WeaponID);
            if (ConfigDataHelper.GetFeatureConfig() is { UseLocalNotification: true })
            {
                HandleWeaponUpgradeNotification(reqData, upgraded.WeaponInfo);
            }
        });

    /// <summary>Ends or shortens a wait, or buys every upgrade at once.</summary>
    public HttpResponse<UnlockUpgradeWeaponResponseData>? UnlockUpgradeWeapon(UnlockUpgradeWeaponRequestData reqData) =>
        SocketI.UnlockUpgradeWeapon.Call(reqData).WhenOk(unlocked =>
        {
            UpdateCurrencyUpgradeWeapon(reqData, unlocked.Gold);
            UpdateWeaponInfo(unlocked.WeaponInfo);
            if (unlocked.UnlockAmount != 0)
            {
                UpdateQuest_UpgradeItem(UpgradeType.Weapon, reqData.WeaponID, Unused, unlocked.UnlockAmount);
            }

            if (reqData.AccessoryType == (int)AccessoryType.Full)
            {
                UpdateQuest_UpgradeWeapon(reqData.WeaponID, unlocked.WeaponInfo);
            }

            LogUnlock(reqData.AdmobBy, reqData.CashBy);
            if (ConfigDataHelper.GetFeatureConfig() is { UseLocalNotification: true })
            {
                HandleUnlockUpgradeWeaponNotification(reqData, unlocked.WeaponInfo);
            }
        });

    /// <summary>Called after a timed upgrade has started, while local notifications are on.</summary>
    /// <remarks>
    /// Deliberately does nothing: the game sends no reminder when an upgrade's wait is over. The arsenal shows the wait, and
    /// the two notifications the game does send (energy full, leaderboard reset) are the only ones it schedules.
    /// </remarks>
    public void HandleWeaponUpgradeNotification(UpgradeWeaponRequestData req, WeaponInfo? weaponInfo)
    {
    }

    /// <summary>Called after a wait has been ended early, while local notifications are on.</summary>
    /// <remarks>Deliberately does nothing: no reminder was scheduled for the wait, so there is none to cancel.</remarks>
    public void HandleUnlockUpgradeWeaponNotification(UnlockUpgradeWeaponRequestData req, WeaponInfo? weaponInfo)
    {
    }

    /// <returns>Whether the weapon is owned and fires that ammunition.</returns>
    private static bool UpdateWeaponAmmo(int weaponId, int ammoType, int amount)
    {
        if (OwnedWeapon(weaponId)?.AmmoAmount is not { } rounds || !rounds.ContainsKey(ammoType))
        {
            return false;
        }

        rounds[ammoType] += amount;
        return true;
    }

    private static (string? Purchased, string? Upgraded) CategoryEvents(int weaponId)
    {
        var (_, purchased, upgraded) = Array.Find(WeaponCategories, category => category.Holds(weaponId));
        return (purchased, upgraded);
    }

    private static void LogGunEvent(string? name, int weaponId)
    {
        if (name is not null)
        {
            LogEvent(name, new Parameter(ParameterName.GunName, ConfigDataHelper.GetWeaponById(weaponId)?.Name));
        }
    }

    private static void LogUnlock(bool byAdvert, bool byCash)
    {
        if (byAdvert)
        {
            LogEvent(EventName.ArsenalUpgradeByAds);
        }

        if (byCash)
        {
            LogEvent(EventName.ArsenalUpgradeByMoney);
        }
    }

    // Sales and offers make a weapon's price the server's business: the balance becomes its figure.
    private void UpdateCurrencyBuyWeapon(int weaponID, bool byWithCash, int currentCash, int currentGold)
    {
        if (ConfigDataHelper.GetWeaponById(weaponID) is not null && Account is { } account)
        {
            UpdateCurrency(new Currency(CurrencyOf(byWithCash), byWithCash ? account.Cash - currentCash : account.Gold - currentGold));
        }
    }

    private void UpdateCurrencyUpgradeWeapon(UpgradeWeaponRequestData req)
    {
        if (ConfigDataHelper.GetWeaponById(req.WeaponID) is not { } weapon || OwnedWeapon(req.WeaponID) is not { } owned)
        {
            return;
        }

        var parts = (weapon.AccessoryInfos?.Count ?? 0) + (weapon.AmmoInfos?.Count ?? 0);
        var part = (AccessoryType)req.AccessoryType;
        PadSlots(owned, part);
        var level = WeaponUpgrades.LevelOf(owned.AccessoryLevel, part);
        var upgradeCount = 0;
        if (req.AccessoryType < (int)AccessoryType.Rocket)
        {
            upgradeCount = WeaponUpgrades.FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.Count ?? 0;
        }
        else if (WeaponUpgrades.FindAmmo(weapon, part) is { } ammo)
        {
            // Ammunition's first row is the round as bought, so its steps sit one row further on.
            level += 1;
            upgradeCount = ammo.AmmoUpgradeInfos?.Count ?? 0;
        }

        var cash = ConfigDataHelper.GetWeaponCashUpgrade(weapon, level, upgradeCount, parts);
        var gold = ConfigDataHelper.GetWeaponGoldUpgrade(weapon, level, upgradeCount, parts);
        UpdateCurrency(req.CashBy, req.CashBy ? cash : gold);
    }

    /// <param name="purchasedGold">What the server charged.</param>
    private void UpdateCurrencyUpgradeWeapon(UnlockUpgradeWeaponRequestData req, int purchasedGold)
    {
        if (ConfigDataHelper.GetWeaponById(req.WeaponID) is null || OwnedWeapon(req.WeaponID) is null)
        {
            return;
        }

        if (req.AccessoryType == (int)AccessoryType.Full)
        {
            UpdateCurrency(byWithCash: false, purchasedGold);
        }
        else if (!req.AdmobBy)
        {
            // The server's figure is booked, not a price reckoned here from the minutes waited: the server's clock and ours part by
            // a minute's fall in price, in gold the server charges the worth of the videos skipped, and the wait of the weapon itself,
            // which has no part's slot to be priced from, was not booked at all; each left the balance on screen at a sum the player
            // did not have. Cash buys a part's wait alone.
            UpdateCurrency(req.CashBy && req.AccessoryType != (int)AccessoryType.Undefined, purchasedGold);
        }
    }

    private void UpdateEquipScope(int weaponId, int scopeLevel)
    {
        if (GetAccountData() is not { } data)
        {
            return;
        }

        data.WeaponInfos?.FindAll(weapon => weapon.WeaponID == weaponId).ForEach(weapon => weapon.ScopeLevel = scopeLevel);
        SocketO.OnWeaponChanged.Publish(data.WeaponInfos!);
    }

    // A weapon first priced outside its slot lists gets all eleven slots, at level 0 and started now.
    private static void PadSlots(WeaponInfo owned, AccessoryType part)
    {
        const int Slots = 11;
        var (levels, started) = (owned.AccessoryLevel ??= [], owned.UpgradeTime ??= []);
        var slot = (int)part - 1;
        if (slot >= 0 && slot < levels.Count)
        {
            return;
        }

        while (levels.Count < Slots)
        {
            levels.Add(0);
            started.Add(GameTime.UtcNow);
        }
    }

    // A single weapon only replaces the one it stands for: one that is not owned is not added.
    private void UpdateWeaponInfo(WeaponInfo? weaponInfo)
    {
        if (weaponInfo is null || GetAccountData() is not { } data)
        {
            return;
        }

        if (data.WeaponInfos is { } cached)
        {
            ReplaceEvery(cached, weapon => weapon.WeaponID == weaponInfo.WeaponID, weaponInfo);
        }

        SocketO.OnWeaponChanged.Publish(data.WeaponInfos!);
    }

    /// <exception cref="InvalidDataException">A success came without its weapons.</exception>
    private void UpdateWeaponInfo(List<WeaponInfo>? weaponInfos)
    {
        if (GetAccountData() is not { } data)
        {
            return;
        }

        if (weaponInfos is null)
        {
            throw new InvalidDataException("The reply lacks its weapons.");
        }

        SocketO.OnWeaponChanged.Publish(data.WeaponInfos = Merged(data.WeaponInfos, weaponInfos, weapon => weapon.WeaponID));
    }
}

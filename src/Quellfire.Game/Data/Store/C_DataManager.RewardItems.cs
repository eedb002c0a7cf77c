namespace Quellfire.Game;

// Crediting the cached account with rewards that the server has granted. The popup that shows them asks for it.
public sealed partial class C_DataManager
{
    /// <summary>A level reward at or below the player's own is worth the experience of this many levels.</summary>
    private const int LevelsInLieu = 10;

    /// <summary>Credits the rewards of a result screen, where no menu is there to be told.</summary>
    public static void StaticAddItemProcess(List<RewardItem>? Reward)
    {
        foreach (var item in Reward?.OfType<RewardItem>() ?? [])
        {
            switch (item.RewardType)
            {
                case RewardType.Weapon:
                    StaticAddWeapon(item);
                    break;
                case RewardType.Booster:
                    StaticUpdateBoosterInfo(new((BoosterType)item.ItemId, item.Quantity, BoosterState.Equipped), AddToEntry);
                    break;
                case RewardType.Currency or RewardType.Scale:
                    StaticUpdateCurrency(item);
                    break;
                case RewardType.Ammo:
                    StaticUpdateAmmo(item);
                    break;
                case RewardType.Energy:
                    StaticUpdateEnergy(item);
                    break;
                case RewardType.Ticket:
                    StaticUpdateTicket(item);
                    break;
                case RewardType.Turret:
                    StaticAddTuret(item);
                    break;
            }
        }
    }

    /// <summary>A level-up's reward in the form of any other claim.</summary>
    public static HttpResponse<ClaimRewardsResponseData> Conver(HttpResponse<LevelUpRewardResponseData> res) =>
        new(res.ReturnCode, res.Message, new(res.Data!.QuantityReward));

    public static void StaticAddWeapon(RewardItem item)
    {
        if (GetAccountData() is not { } data)
        {
            return;
        }

        if (item.Quantity >= 1)
        {
            // Appended to the cached list itself, which the screens hold; a list that is missing yet is made rather than thrown over.
            (data.WeaponInfos ??= []).AddRange(Enumerable.Range(0, item.Quantity).Select(_ => NewWeapon(item.ItemId)));
        }
        else if (Converted(ConfigDataHelper.ConvertRewardItem(ConfigDataHelper.GetWeaponById(item.ItemId)), item) is { } worth)
        {
            StaticUpdateCurrency(worth);
        }
    }

    public static void StaticAddTuret(RewardItem item)
    {
        if (GetAccountData() is not { } data)
        {
            return;
        }

        if (item.Quantity >= 1)
        {
            // Appended to the cached list itself, which the screens hold; a list that is missing yet is made rather than thrown over.
            (data.TurretInfos ??= []).AddRange(Enumerable.Range(0, item.Quantity).Select(_ => NewTurret(item.ItemId)));
        }
        else if (Converted(ConfigDataHelper.ConvertRewardItem(ConfigDataHelper.GetTurretById(item.ItemId)), item) is { } worth)
        {
            StaticUpdateCurrency(worth);
        }
    }

    public static void StaticUpdateCurrency(RewardItem item) => AddCurrency((CurrencyId)item.ItemId, item.Quantity);

    /// <summary>Rockets for an owned launcher that fires them go to the launcher; anything else, the account keeps by its id.</summary>
    public static void StaticUpdateAmmo(RewardItem item)
    {
        if (Account is { } account && !AddedToWeapon())
        {
            var loose = account.AmmoAmount ??= [];
            loose[item.ItemId] = loose.GetValueOrDefault(item.ItemId) + item.Quantity;
        }

        bool AddedToWeapon()
        {
            try
            {
                return UpdateWeaponAmmo(item.ItemId, (int)AmmoType.Rocket, item.Quantity);
            }
            catch (Exception)
            {
                return false;
            }
        }
    }

    public static void StaticUpdateEnergy(RewardItem item)
    {
        if (GetEnergyResponseData?.Data is { } current)
        {
            Config.PlayerData.Energy = current.Amount += item.Quantity;
        }
    }

    // Made up before the fetch, the ticket list would stand in for the server's for the whole run: the fetch never came, and every
    // other ticket the player owns went missing from the backpack. Without a fetched list the ticket arrives with the fetch.
    public static void StaticUpdateTicket(RewardItem item)
    {
        if (item.Quantity < 1 || GetTicketData() is not { } data)
        {
            return;
        }

        if (OwnedTicket(item.ItemId) is { } owned)
        {
            owned.Amount += item.Quantity;
        }
        else
        {
            (data.TicketInfos ??= []).Add(new(item.ItemId, item.Quantity, TicketState.None) { IsNew = true });
        }
    }

    public void AddItemProcess(List<RewardItem>? rewards)
    {
        foreach (var item in rewards?.OfType<RewardItem>() ?? [])
        {
            switch (item.RewardType)
            {
                case RewardType.Weapon:
                    AddWeapon(item);
                    break;
                case RewardType.Booster:
                    UpdateBooster(item);
                    break;
                case RewardType.Currency or RewardType.Scale:
                    UpdateCurrency(item);
                    break;
                case RewardType.Ammo:
                    UpdateAmmo(item);
                    break;
                case RewardType.Level:
                    UpdateLevel(item);
                    break;
                case RewardType.Energy:
                    UpdateEnergy(item);
                    break;
                case RewardType.Ticket:
                    UpdateTicket(item);
                    break;
                case RewardType.Turret:
                    AddTurret(item);
                    break;
            }
        }
    }

    /// <summary>Credits configured rewards in the quantities that the server rolled.</summary>
    public void VerifyQuanlity(List<RewardItem> reward, HttpResponse<ClaimRewardsResponseData> tempResponseData)
    {
        var quantities = tempResponseData.Data!.QuantityReward!;
        for (var i = 0; i < quantities.Count; i++)
        {
            reward[i].Quantity = quantities[i];
        }

        AddItemProcess(reward);
    }

    // Quantities beyond the rewards listed here have no reward to go to and are passed over; taken one by one, they made the
    // claim fail after the server had granted it, and nothing at all was credited.
    private static void TakeQuantities(List<RewardItem>? rewards, List<int>? quantities)
    {
        foreach (var (item, quantity) in (rewards ?? []).Zip(quantities ?? []))
        {
            item.Quantity = quantity;
        }
    }

    // With a count for each of its ammunition kinds, as on the server, or rounds granted along with it would be booked elsewhere.
    private static WeaponInfo NewWeapon(int id) => new(
        id, WeaponState.None, [], [], (ConfigDataHelper.GetWeaponById(id)?.AmmoInfos ?? []).ToDictionary(ammo => (int)ammo.AmmoType, _ => 0), 0, [], []);

    private static TurretInfo NewTurret(int id) => new(id, 0, TurretState.None, GameTime.LocalNow);

    /// <summary>What an item the player owns already is paid out in: its worth once for each copy.</summary>
    private static RewardItem? Converted(RewardItem? worth, RewardItem item)
    {
        worth?.Quantity = worth.QuantityMin * Math.Abs(item.Quantity);
        return worth;
    }

    private void AddWeapon(RewardItem item)
    {
        if (item.Quantity >= 1)
        {
            StaticAddWeapon(item);
        }
        else if (Converted(ConfigDataHelper.ConvertRewardItem(ConfigDataHelper.GetWeaponById(item.ItemId)), item) is { } worth)
        {
            UpdateCurrency(worth);
        }
    }

    // A turret the downloaded configuration does not know has no worth to pay out; reading it threw in the reward popup's Collect,
    // and the rewards after it were never credited. Such a turret, like such a weapon, pays nothing.
    private void AddTurret(RewardItem item) => StaticAddTuret(item);

    private void UpdateBooster(RewardItem item) =>
        UpdateBoosterInfo(new((BoosterType)item.ItemId, item.Quantity, BoosterState.Equipped), AddToEntry);

    // The reward popup can be collected while no account is cached; booking or announcing the balance then threw in its Collect,
    // and the rewards after it were lost. Without an account there is no balance to book or to announce.
    private void UpdateCurrency(RewardItem item)
    {
        StaticUpdateCurrency(item);
        PublishCurrency();
    }

    private static void UpdateAmmo(RewardItem item) => StaticUpdateAmmo(item);

    /// <summary>Runs one reward's step; a failure of it, a listener's among them, costs that reward's news and not the rest.</summary>
    private static void Dropping(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // The item is credited as far as it went; the rewards after it are still applied.
        }
    }

    /// <summary>Without fetched energy there is nothing to credit, and nothing to announce.</summary>
    private void UpdateEnergy(RewardItem item) => Dropping(() =>
    {
        StaticUpdateEnergy(item);
        if (GetEnergyResponseData?.Data is { } current)
        {
            SocketO.OnEnergyChanged.Publish(current);
        }
    });

    /// <summary>Without a fetched ticket list there is nothing to credit, and nothing to announce.</summary>
    private void UpdateTicket(RewardItem item) => Dropping(() =>
    {
        StaticUpdateTicket(item);
        if (GetTicketData()?.TicketInfos is { } owned)
        {
            SocketO.OnTicketChanged.Publish(owned);
        }
    });

    /// <summary>Gives the experience that leads to a level; the level itself follows at the next level-up check.</summary>
    private void UpdateLevel(RewardItem r) => Dropping(() =>
    {
        if (Account is not { } account)
        {
            return;
        }

        var target = r.Quantity;
        var (first, kept) = account.Level < target ? (account.Level + 1, 0) : (target - LevelsInLieu + 1, account.Exp);
        account.Exp = kept + Enumerable.Range(first, Math.Max(0, target - first + 1))
            .Sum(level => ConfigDataHelper.GetLevelUpRewardByLevel(level)?.Exp ?? 0);
        SocketO.OnExpChanged.Publish(account.Exp);
    });
}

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
            Credit(item);
        }
    }

    /// <summary>A level-up's reward in the form of any other claim.</summary>
    public static HttpResponse<ClaimRewardsResponseData> Conver(HttpResponse<LevelUpRewardResponseData> res) =>
        new(res.ReturnCode, res.Message, new(res.Data?.QuantityReward));

    public void AddItemProcess(List<RewardItem>? rewards)
    {
        foreach (var item in rewards?.OfType<RewardItem>() ?? [])
        {
            Credit(item);
            Announce(item);
        }
    }

    /// <summary>Credits configured rewards in the quantities that the server rolled.</summary>
    public void VerifyQuanlity(List<RewardItem> reward, HttpResponse<ClaimRewardsResponseData> tempResponseData)
    {
        TakeQuantities(reward, tempResponseData.Data?.QuantityReward);
        AddItemProcess(reward);
    }

    private static void TakeQuantities(List<RewardItem>? rewards, List<int>? quantities)
    {
        foreach (var (item, quantity) in (rewards ?? []).Zip(quantities ?? []))
        {
            item.Quantity = quantity;
        }
    }

    private static void Credit(RewardItem item)
    {
        if (GetAccountData() is not { AccountInfo: { } account } data)
        {
            return;
        }

        switch (item.RewardType)
        {
            case RewardType.Weapon when item.Quantity > 0:
                data.WeaponInfos = [.. data.WeaponInfos ?? [], .. Enumerable.Range(0, item.Quantity).Select(_ => NewWeapon(item.ItemId))];
                break;
            case RewardType.Turret when item.Quantity > 0:
                data.TurretInfos = [.. data.TurretInfos ?? [], .. Enumerable.Range(0, item.Quantity).Select(_ => NewTurret(item.ItemId))];
                break;
            case RewardType.Weapon:
                CreditDuplicates(ConfigDataHelper.ConvertRewardItem(ConfigDataHelper.GetWeaponById(item.ItemId)), -item.Quantity);
                break;
            case RewardType.Turret:
                CreditDuplicates(ConfigDataHelper.ConvertRewardItem(ConfigDataHelper.GetTurretById(item.ItemId)), -item.Quantity);
                break;
            case RewardType.Booster:
                AddBoosters((BoosterType)item.ItemId, item.Quantity);
                break;
            case RewardType.Currency or RewardType.Scale:
                AddCurrency((CurrencyId)item.ItemId, item.Quantity);
                break;
            case RewardType.Ammo:
                StaticUpdateAmmo(account, item);
                break;
            case RewardType.Energy when energy?.Data is { } current:
                Config.PlayerData.Energy = current.Amount += item.Quantity;
                break;
            case RewardType.Ticket when item.Quantity > 0:
                StaticUpdateTicket(item);
                break;
        }
    }

    // With a count for each of its ammunition kinds, as on the server, or rounds granted along with it would be booked elsewhere.
    private static WeaponInfo NewWeapon(int id) => new(
        id, WeaponState.None, [], [], (ConfigDataHelper.GetWeaponById(id)?.AmmoInfos ?? []).ToDictionary(ammo => (int)ammo.AmmoType, _ => 0), 0, [], []);

    // A gift has no wait, so its clock has run out long ago.
    private static TurretInfo NewTurret(int id) => new(id, 0, TurretState.None, DateTime.UnixEpoch);

    /// <summary>What the player owns already is paid out instead.</summary>
    private static void CreditDuplicates(RewardItem? worth, int count)
    {
        if (worth is not null)
        {
            AddCurrency((CurrencyId)worth.ItemId, (long)worth.QuantityMin * count);
        }
    }

    private static void StaticUpdateAmmo(AccountInfo account, RewardItem item)
    {
        if (!UpdateWeaponAmmo(item.ItemId, (int)AmmoType.Rocket, item.Quantity))
        {
            var loose = account.AmmoAmount ??= [];
            loose[item.ItemId] = loose.GetValueOrDefault(item.ItemId) + item.Quantity;
        }
    }

    private static void StaticUpdateTicket(RewardItem item)
    {
        if (OwnedTicket(item.ItemId) is { } owned)
        {
            owned.Amount += item.Quantity;
        }
        else
        {
            StaticUpdateTicketInfo(new(item.ItemId, item.Quantity, TicketState.None), StockChange.Add);
        }
    }

    private void Announce(RewardItem item)
    {
        switch (item.RewardType)
        {
            case RewardType.Currency or RewardType.Scale:
            case RewardType.Weapon or RewardType.Turret when item.Quantity <= 0:
                PublishCurrency();
                break;
            case RewardType.Booster:
                PublishBoosters();
                break;
            case RewardType.Ticket:
                PublishTickets();
                break;
            case RewardType.Energy when energy?.Data is { } current:
                SocketO.OnEnergyChanged.Publish(current);
                break;
            case RewardType.Level:
                UpdateLevel(item.Quantity);
                break;
        }
    }

    /// <summary>Gives the experience that leads to a level; the level itself follows at the next level-up check.</summary>
    private void UpdateLevel(int target)
    {
        if (Account is not { } account)
        {
            return;
        }

        var (first, kept) = account.Level < target ? (account.Level + 1, 0) : (target - LevelsInLieu + 1, account.Exp);
        account.Exp = kept + Enumerable.Range(first, target - first + 1)
            .Sum(level => ConfigDataHelper.GetLevelUpRewardByLevel(level)?.Exp ?? 0);
        SocketO.OnExpChanged.Publish(account.Exp);
    }
}

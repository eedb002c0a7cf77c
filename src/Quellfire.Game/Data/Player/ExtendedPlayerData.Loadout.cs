namespace Quellfire.Game;

// Filling the record from the account.
public sealed partial class ExtendedPlayerData
{
    private const int LentAccessoryLevel = 5;
    private const int AccessorySlots = (int)AccessoryType.Fire;

    /// <summary>True in a duel with an agreed weapon, where the kit counts say nothing of what the account owns.</summary>
    /// <remarks>The duel's result must not write those zeroed counts over the kits the account holds.</remarks>
    public bool AreKitsWithheld { get; private set; }

    /// <summary>The accessory levels of a weapon, lowered to what the configuration offers.</summary>
    public void ValidateAccessoryLevel(WeaponInfo? weaponInfo, out List<int> accessoryLevel)
    {
        accessoryLevel = weaponInfo is { AccessoryLevel: { } stored, UpgradeTime.Count: > 0 } ? MVF_Helper.Clone(stored) : [];
        if (weaponInfo is null || ConfigDataHelper.GetWeaponById(weaponInfo.WeaponID) is not { } weapon)
        {
            return;
        }

        for (var slot = 0; slot < Math.Min(accessoryLevel.Count, (int)AccessoryType.Poison); slot++)
        {
            // A part whose list of steps is empty offers no level at all.
            var part = (AccessoryType)(slot + 1);
            var steps = WeaponUpgrades.IsAmmo(part)
                ? WeaponUpgrades.FindAmmo(weapon, part)?.AmmoUpgradeInfos?.Count
                : WeaponUpgrades.FindAccessory(weapon, part)?.AccessoryUpgradeInfos?.Count;
            if (steps is { } rows)
            {
                accessoryLevel[slot] = Math.Min(accessoryLevel[slot], rows);
            }
        }
    }

    /// <summary>Orders weapons by category, rifles first; a weapon of no category ties with any other.</summary>
    public int CompareTo(WeaponData a, WeaponData b) =>
        (Category(a), Category(b)) is ( >= 0 and var first, >= 0 and var second) ? first.CompareTo(second) : 0;

    public void InitLevel(GetAccountResponseData? accountData)
    {
        if (accountData?.AccountInfo is not { } info)
        {
            return;
        }

        NickName = info.NickName;
        TakeProgress(info);
        if (info.FarmCash is { } farm)
        {
            (FarmCashRemain, FarmCashRemainPVE) = (farm.PVP, farm.PVE);
        }
    }

    /// <summary>Rebuilds the figures and the loadout from the account, for the mode of the shared record, which is chosen first.</summary>
    public void Convert(GetAccountResponseData? accountData)
    {
        if (accountData is null)
        {
            return;
        }

        if (accountData.AccountInfo is { } info)
        {
            TakeProgress(info);
            TakeFigures(info);
        }

        RankPointChange = GoldReSpawn = CashReSpawn = GoldMoreTime = CashMoreTime = 0;

        // Kept from the first battle of the run, a supporter's attributes would hide an upgrade the player has paid for since.
        ForgetSupporterAttributes();
        AreKitsWithheld = false;

        // The hub keeps a lobby's terms after the lobby is gone, so they count only while a duel is what is being played:
        // otherwise a campaign battle after a duel would be fought with the lent weapon and without the player's kits.
        if (Config.PlayerData.IsSoloMode() && SignalRManager.Instance is { } hub && hub.GetModeType() == ModeType.SoloWithFriend
            && hub.GetWeaponIndex() != 0)
        {
            TakeDuelWeapon(hub.GetWeaponIndex());
        }
        else
        {
            WeaponDatas = Config.PlayerData.IsTutorialMode() ? TutorialWeapons() : EquippedWeapons(accountData.WeaponInfos ?? []);
            TakeGear(accountData);
            TakeBoosters(accountData.BoosterInfos);
        }

        TakeTickets();
    }

    private static int Category(WeaponData weapon)
    {
        List<int>?[] categories =
        [
            ConfigDataHelper.GetPrimaries(), ConfigDataHelper.GetSecondaries(), ConfigDataHelper.GetTertiaries(),
            ConfigDataHelper.GetMachineGuns(), ConfigDataHelper.GetRocketLaunchers(),
        ];
        return categories.Contains(null) ? -1 : Array.FindIndex(categories, ids => ids!.Contains(weapon.WeaponId));
    }

    /// <summary>The levels of a weapon that is lent for one battle: everything but the silencer.</summary>
    private static List<int> LentLevels() =>
        [.. Enumerable.Range(1, AccessorySlots).Select(part => part == (int)AccessoryType.Silencer ? 0 : LentAccessoryLevel)];

    private static List<WeaponData> TutorialWeapons() =>
    [
        new() { WeaponId = WeaponIds.TutorialRifle, AccessoryLevel = [.. new int[AccessorySlots]] },
        new() { WeaponId = WeaponIds.TutorialLauncher, AccessoryLevel = LentLevels(), AmmoAmount = new() { [(int)AmmoType.Rocket] = 1 } },
    ];

    private static ArmorData? Wear(ArmorInfo armor) =>
        armor.ArmorState == ArmorState.Equipped
        && ConfigDataHelper.GetArmorById(armor.ArmorID)?.ArmorUpgradeInfos!.ElementAtOrDefault(armor.Level) is { } step
            ? new() { ArmorId = armor.ArmorID, ArmorLevel = armor.Level, Reliability = step.ArmorAttribute!.Reliability }
            : null;

    private static TurretData? Mount(TurretInfo turret) =>
        turret.TurretState == TurretState.Equipped
        && ConfigDataHelper.GetTurretById(turret.TurretID)?.UpgradeInfos!.ElementAtOrDefault(turret.Level) is { } step
            ? new() { TurretId = turret.TurretID, TurretLevel = turret.Level, Reliability = step.TurretParam!.Reliability }
            : null;

    // Once a battle has been played, the stage that the player picked is kept.
    private void TakeProgress(AccountInfo info)
    {
        (AccountLevel, PveScore, BeachHeadScore) = (info.Level, info.PveScore, info.BeachHeadScore);
        if (!Config.IsPlayed)
        {
            (CurrentPveScore, CurrentBeachHeadScore) = (PveScore, BeachHeadScore);
        }
    }

    private void TakeFigures(AccountInfo info)
    {
        UpdateNameAndReion(info.NickName, info.Region);
        RankPoint = info.Rank?.RankPoint ?? RankPoint;
        (FarmCash, FarmHealthKit, FarmFinder) = (info.FarmCash, info.FarmHealthKit, info.FarmFinder);
        (FarmBandage, FarmRocket, FarmGrenade) = (info.FarmBandage, info.FarmRocket, info.FarmGrenade);
        (FreeEndGameAdRemain, Gold, Cash) = (info.FreeEndGameAdRemain, info.Gold, info.Cash);
    }

    private void TakeDuelWeapon(int weaponIndex)
    {
        // An agreed index past the configured weapons would throw and keep the duel from starting; the player keeps his weapons.
        if (ConfigDataHelper.GetWeaponByName(ConfigDataHelper.GetSoloConfig()!.WeaponRange?.ElementAtOrDefault(weaponIndex)) is { } weapon)
        {
            WeaponDatas = [new() { WeaponId = weapon.Id, AccessoryLevel = LentLevels() }];
        }

        BandageKitCount = HealthKitCount = FinderCount = 0;
        AreKitsWithheld = true;
    }

    private List<WeaponData> EquippedWeapons(List<WeaponInfo> owned)
    {
        var weapons = new List<WeaponData>();
        foreach (var info in owned)
        {
            if (info.WeaponState == WeaponState.Equipped
                && ConfigDataHelper.IsBeachHeadWeapon(info.WeaponID) == Config.PlayerData.IsBeachHeadMode()
                && ConfigDataHelper.IsHuntingWeapon(info.WeaponID) == Config.PlayerData.IsHuntingMode())
            {
                // The ammunition table is shared with the cached account, so that a shot counts in both.
                ValidateAccessoryLevel(info, out var levels);
                weapons.Add(new() { WeaponId = info.WeaponID, AccessoryLevel = levels, AmmoAmount = info.AmmoAmount, ScopeLevel = info.ScopeLevel });
            }
        }

        weapons.Sort(CompareTo);
        return weapons;
    }

    private void TakeGear(GetAccountResponseData account)
    {
        if (!Config.PlayerData.IsBeachHeadMode())
        {
            ArmorDatas = [.. (account.ArmorInfos ?? []).Select(Wear).OfType<ArmorData>()];
            return;
        }

        TurretDatas = [.. (account.TurretInfos ?? []).Select(Mount).OfType<TurretData>()];
        SupporterDatas =
        [
            .. Enumerable.Range(1, ConfigDataHelper.GetAllSupporterId()?.Count ?? 0)
                .Select(id => new SupporterData { Id = id, Level = account.SupporterInfos?.Find(owned => owned.Id == id)?.Level ?? 0 }),
        ];
    }

    private void TakeBoosters(List<BoosterInfo>? boosters)
    {
        if (boosters is null)
        {
            return;
        }

        PiercingCount = Amount(BoosterType.Piercing) ?? PiercingCount;
        HealthKitCount = Amount(BoosterType.HealthKit) ?? HealthKitCount;
        FinderCount = Amount(BoosterType.Finder) ?? FinderCount;
        DoubleRewardCount = Amount(BoosterType.DoubleReward) ?? DoubleRewardCount;
        BandageKitCount = Amount(BoosterType.Bandage) ?? BandageKitCount;
        if (Config.PlayerData.IsHuntingMode())
        {
            var huntingTypes = ConfigDataHelper.GetBoosterHunting();
            BoosterInfos = boosters.FindAll(booster =>
                booster is { Amount: > 0, BoosterState: not BoosterState.None } && huntingTypes?.Contains(booster.BoosterType) == true);
        }

        int? Amount(BoosterType type) => boosters.FindLast(booster => booster.BoosterType == type)?.Amount;
    }
}

namespace Quellfire.Game;

// Spending and collecting in battle. The local counts decide at once; the server is told meanwhile, and nothing is rolled back.
public sealed partial class ExtendedPlayerData
{
    private SupporterAttribute? repairKitAttribute;
    private SupporterAttribute? armySupportAttribute;
    private SupporterAttribute? helicopterSupportAttribute;
    private SupporterAttribute? napalmStrikeAttribute;
    private SupporterAttribute? airDropAttribute;

    public bool UseHealthKit(int amount) => Use(ref HealthKitCount, amount, BoosterType.HealthKit);

    public bool UseBandageKit(int amount) => Use(ref BandageKitCount, amount, BoosterType.Bandage);

    public bool UseFinder(int amount) => Use(ref FinderCount, amount, BoosterType.Finder);

    public bool UsePiercing(int amount) => Use(ref PiercingCount, amount, BoosterType.Piercing);

    public void AddHealthKit(int amount, bool isBoss) =>
        AddBoosterAsync(new(BoosterType.HealthKit, amount, IsPVEMode, isBoss), () => HealthKitCount += amount);

    public void AddBandageKit(int amount, bool isBoss) =>
        AddBoosterAsync(new(BoosterType.Bandage, amount, IsPVEMode, isBoss), () => BandageKitCount += amount);

    public void AddFinder(int amount, bool isBoss) =>
        AddBoosterAsync(new(BoosterType.Finder, amount, IsPVEMode, isBoss), () => FinderCount += amount);

    public void AddTicket(int ticketId, int amount)
    {
        var isPve = IsPVEMode;
        Future.Run(() => C_DataManager.AddTicket(ticketId, amount, isPve));
    }

    public void AddAmmo(int weaponId, int ammoType, int amount)
    {
        var isPve = IsPVEMode;
        Future.Run(() => C_DataManager.AddAmmo(weaponId, ammoType, amount, isPve), reply =>
        {
            // The store has counted an accepted pickup already, if it is the store's own table that this weapon draws from.
            if (Rounds(weaponId, ammoType) is { } rounds && !(reply.IsOk() && rounds == C_DataManager.OwnedWeapon(weaponId)?.AmmoAmount))
            {
                rounds[ammoType] += amount;
            }
        });
    }

    /// <summary>Takes one round, if there is one; the tutorial never runs out.</summary>
    public bool UseAmmo(int weaponId, int ammoType)
    {
        if (IsTutorialMode)
        {
            return true;
        }

        if (Rounds(weaponId, ammoType) is not { } rounds || rounds[ammoType] < 1)
        {
            return false;
        }

        rounds[ammoType]--;
        Future.Run(() => C_ApiManager.UseAmmo(weaponId, ammoType));
        return true;
    }

    // Supports are limited by the battle, and cost the account nothing.
    public bool UseRepairKit(int amount) => true;

    public bool UseArmySupport(int amount) => true;

    public bool UseHelicopterSupport(int amount) => true;

    public bool UseNapalmStrike(int amount) => true;

    public bool UseAirDrop(int amount) => true;

    /// <summary>A supporter's values at the player's level, which is 0 for one that the player never upgraded.</summary>
    public SupporterAttribute? GetSupporterAttributeById(int supporterId) => ConfigDataHelper.GetSupporterById(supporterId)?.UpgradeInfos
        ?.ElementAtOrDefault(SupporterDatas?.Find(supporter => supporter.Id == supporterId)?.Level ?? 0)?.SupporterAttribute;

    public int GetMaxSupporterById(int supporterId) => GetSupporterAttributeById(supporterId)?.Amount ?? 0;

    public int GetMaxRepairKit() => GetMaxSupporterById(SupporterIds.RepairKit);

    public int GetMaxArmySupport() => GetMaxSupporterById(SupporterIds.Infantry);

    public int GetMaxHelicopterSupport() => GetMaxSupporterById(SupporterIds.Helicopter);

    public int GetMaxNapalmStrike() => GetMaxSupporterById(SupporterIds.Napalm);

    public int GetMaxAirDrop() => GetMaxSupporterById(SupporterIds.AirDrop);

    public SupporterAttribute? GetRepairKit() => repairKitAttribute ??= GetSupporterAttributeById(SupporterIds.RepairKit);

    public SupporterAttribute? GetArmySupport() => armySupportAttribute ??= GetSupporterAttributeById(SupporterIds.Infantry);

    public SupporterAttribute? GetHelicopterSupport() => helicopterSupportAttribute ??= GetSupporterAttributeById(SupporterIds.Helicopter);

    public SupporterAttribute? GetNapalmStrike() => napalmStrikeAttribute ??= GetSupporterAttributeById(SupporterIds.Napalm);

    public SupporterAttribute? GetAirDrop() => airDropAttribute ??= GetSupporterAttributeById(SupporterIds.AirDrop);

    private static void AddBoosterAsync(AddBoosterRequestData reqData, Action count) =>
        Future.Run(() => C_DataManager.AddBooster(reqData), _ => count());

    private void ForgetSupporterAttributes() =>
        repairKitAttribute = armySupportAttribute = helicopterSupportAttribute = napalmStrikeAttribute = airDropAttribute = null;

    private Dictionary<int, int>? Rounds(int weaponId, int ammoType) =>
        WeaponDatas?.Find(weapon => weapon.WeaponId == weaponId)?.AmmoAmount is { } rounds && rounds.ContainsKey(ammoType) ? rounds : null;

    private bool Use(ref int count, int amount, BoosterType booster)
    {
        if (count < amount)
        {
            return false;
        }

        count -= amount;
        UseBoosterAsync(booster);
        return true;
    }

    private void UseBoosterAsync(BoosterType booster) =>
        Future.Run(() => C_DataManager.UseBooster(booster), reply => QuestDone |= reply?.Data?.QuestNtf ?? false);
}

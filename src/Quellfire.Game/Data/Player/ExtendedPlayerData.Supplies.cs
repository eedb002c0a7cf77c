namespace Quellfire.Game;

// Spending and collecting in battle. The local counts decide at once; the server is told meanwhile, and nothing is rolled back.
public sealed partial class ExtendedPlayerData
{
    public bool UseHealthKit(int amount) => Use(ref HealthKitCount, amount, BoosterType.HealthKit);

    public bool UseBandageKit(int amount) => Use(ref BandageKitCount, amount, BoosterType.Bandage);

    public bool UseFinder(int amount) => Use(ref FinderCount, amount, BoosterType.Finder);

    public bool UsePiercing(int amount) => Use(ref PiercingCount, amount, BoosterType.Piercing);

    public void AddHealthKit(int amount, bool isBoss) =>
        AddBoosterAsync(new(BoosterType.HealthKit, amount, IsPVEMode(), isBoss));

    public void AddBandageKit(int amount, bool isBoss) =>
        AddBoosterAsync(new(BoosterType.Bandage, amount, IsPVEMode(), isBoss));

    public void AddFinder(int amount, bool isBoss) =>
        AddBoosterAsync(new(BoosterType.Finder, amount, IsPVEMode(), isBoss));

    /// <summary>The store books the ticket; the battle's own figures do not change.</summary>
    public void AddTicket(int ticketId, int amount) => AddTicketAsync(ticketId, amount, IsPVEMode());

    public void AddAmmo(int weaponId, int ammoType, int amount) => AddAmmoAsync(weaponId, ammoType, amount, IsPVEMode());

    /// <summary>Takes one round, if there is one; the tutorial never runs out.</summary>
    public bool UseAmmo(int weaponId, int ammoType)
    {
        if (IsTutorialMode())
        {
            return true;
        }

        // A refused shot leaves the count at zero rather than below it. Picked-up rockets are in the tube at once but reach this
        // count only with the server's reply; a launcher held down meanwhile is refused every frame, and below zero each refusal
        // would sink the count further, so that the pickup only paid off that debt: the player would lose the rockets he sees.
        if (Rounds(weaponId, ammoType) is not { } rounds || rounds[ammoType] < 1)
        {
            return false;
        }

        rounds[ammoType]--;
        UseAmmoAsync(weaponId, ammoType);
        return true;
    }

    // Supports are limited by the battle, and cost the account nothing.
    public bool UseRepairKit(int amount) => true;

    public bool UseArmySupport(int amount) => true;

    public bool UseHelicopterSupport(int amount) => true;

    public bool UseNapalmStrike(int amount) => true;

    public bool UseAirDrop(int amount) => true;

    /// <summary>A supporter's values at the player's level, which is 0 for one that the player never upgraded.</summary>
    public SupporterAttribute? GetSupporterAttributeById(int supporterId) => SupporterStep(supporterId)?.SupporterAttribute;

    public int GetMaxSupporterById(int supporterId) => SupporterStep(supporterId) is { } step ? step.SupporterAttribute!.Amount : 0;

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

    // Whatever the server answers, the pickup is the player's for the rest of the battle.
    private Task<HttpResponse<AddBoosterResponseData>?> AddBoosterAsync(AddBoosterRequestData reqData) =>
        Future.Run(() => C_DataManager.AddBooster(reqData), _ => Collect(reqData), OnAddBoosterError);

    private void Collect(AddBoosterRequestData reqData)
    {
        switch (reqData.BoosterType)
        {
            case BoosterType.HealthKit:
                HealthKitCount += reqData.Amount;
                break;
            case BoosterType.Bandage:
                BandageKitCount += reqData.Amount;
                break;
            case BoosterType.Finder:
                FinderCount += reqData.Amount;
                break;
        }
    }

    // A request that fails in battle is neither retried nor taken back, and the battle goes on.
    private static void OnAddBoosterError(Exception error)
    {
    }

    /// <summary>The server's word on a pickup changes nothing here: the battle has counted it already.</summary>
    public static void OnAddBoosterSuccess(HttpResponse<AddBoosterResponseData>? reply)
    {
    }

    private static Task<HttpResponse<AddTicketResponseData>?> AddTicketAsync(int ticketId, int amount, bool isPve) =>
        Future.Run(() => C_DataManager.AddTicket(ticketId, amount, isPve), OnAddTicketSuccess, OnAddTicketError);

    /// <summary>The store books the ticket; this battle does not use it.</summary>
    public static void OnAddTicketSuccess(HttpResponse<AddTicketResponseData>? reply)
    {
    }

    private static void OnAddTicketError(Exception error)
    {
    }

    private Task<HttpResponse<AddAmmoResponseData>?> AddAmmoAsync(int weaponId, int ammoType, int amount, bool isPve) =>
        Future.Run(() => C_DataManager.AddAmmo(weaponId, ammoType, amount, isPve), reply =>
        {
            // The store has counted an accepted pickup already, if it is the store's own table that this weapon draws from.
            if (Rounds(weaponId, ammoType) is { } rounds && !(reply.IsOk() && rounds == C_DataManager.OwnedWeapon(weaponId)?.AmmoAmount))
            {
                rounds[ammoType] += amount;
            }
        }, OnAddAmmoError);

    private static void OnAddAmmoError(Exception error)
    {
    }

    /// <summary>The pickup is counted by the reply's own step; nothing is left to do after it.</summary>
    public static void OnAddAmmoSuccess(HttpResponse<AddAmmoResponseData>? reply)
    {
    }

    // The round has left already: whatever the server says about it, the battle does not wait for it.
    private static Task<HttpResponse<UseAmmoResponseData>?> UseAmmoAsync(int weaponId, int ammoType) =>
        Future.Run(() => C_ApiManager.UseAmmo(weaponId, ammoType));

    public static void OnUseAmmoSuccess(HttpResponse<UseAmmoResponseData>? reply)
    {
    }

    public static void OnUseAmmoError(Exception error)
    {
    }

    private SupporterUpgradeInfo? SupporterStep(int supporterId) => ConfigDataHelper.GetSupporterById(supporterId)?.UpgradeInfos
        ?.ElementAtOrDefault(SupporterDatas?.Find(supporter => supporter.Id == supporterId)?.Level ?? 0);

    private void ForgetSupporterAttributes() =>
        repairKitAttribute = armySupportAttribute = helicopterSupportAttribute = napalmStrikeAttribute = airDropAttribute = null;

    private Dictionary<int, int>? Rounds(int weaponId, int ammoType) =>
        WeaponDatas?.Find(weapon => weapon.WeaponId == weaponId)?.AmmoAmount is { } rounds && rounds.ContainsKey(ammoType) ? rounds : null;

    // A refused use leaves the count where it was, not below zero. A kit picked up is on the button at once but reaches this
    // count only with the server's reply; used meanwhile, it is refused, and below zero the reply would only pay off the debt:
    // the player would lose the kit he sees.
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

    private static Task<HttpResponse<UseBoosterResponseData>?> UseBoosterAsync(BoosterType booster) =>
        Future.Run(() => C_DataManager.UseBooster(booster), OnUseBoosterSuccess, OnUseBoosterError);

    /// <summary>A quest that the use completed stays done.</summary>
    private static void OnUseBoosterSuccess(HttpResponse<UseBoosterResponseData>? reply) =>
        Config.PlayerData.QuestDone |= reply?.Data?.QuestNtf ?? false;

    private static void OnUseBoosterError(Exception error)
    {
    }
}

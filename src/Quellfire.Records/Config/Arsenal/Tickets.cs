namespace Quellfire.Records;

/// <summary>A battle modifier that the player equips before a battle.</summary>
[Carried(287, ListKey = 288)]
public sealed class Ticket
{
    [Field(1)] public int Id;
    [Field(2)] public string? Name;
    [Field(3)] public string? Description;
    [Field(5)] public TicketAttribute? TicketAttribute;
    [Field(6)] public Dictionary<int, BuyInfo>? BuyInfoWithLevel; // Purchase offers by least player level.
    [Field(7)] public string? Model; // Name of the ticket's model asset.
    [Field(8)] public bool Hide; // The ticket is left out of the arsenal's ticket lists.

    /// <summary>The last offer, in listed order, whose level the player has reached.</summary>
    public BuyInfo? GetBuyInfoByLevel(int level)
    {
        BuyInfo? offer = null;
        foreach (var (required, info) in BuyInfoWithLevel ?? [])
        {
            if (required <= level)
            {
                offer = info;
            }
        }

        return offer;
    }

    public bool IsBeachheadTicket() =>
        TicketAttribute is { } effects
        && AnySet(effects.MissileSpawnRate, effects.HealSpawnRate, effects.MachineGunPowerup, effects.SupportGunPowerup,
            effects.DurabilityBonus, effects.ArmorBonus);

    public bool IsRewardTicket() =>
        TicketAttribute is { } effects
        && AnySet(effects.SpecialRewardScale, effects.AssassinRewardScale, effects.UncannyRewardScale, effects.SubRewardScale,
            effects.AllRewardScale, effects.OccultRewardScale, effects.BigRewardScale);

    /// <summary>Whether the ticket raised the reward of a boss that was killed, and so is used up.</summary>
    public bool IsSpendTicket(BossInfo killed)
    {
        if (TicketAttribute is not { } effects)
        {
            return false;
        }

        return Rewarded(killed.SpecialBoss, effects.SpecialRewardScale)
            || Rewarded(killed.AssassinBoss, effects.AssassinRewardScale)
            || Rewarded(killed.UncannyBoss, effects.UncannyRewardScale)
            || Rewarded(killed.SubBoss, effects.SubRewardScale)
            || Rewarded(killed.OccultBoss, effects.OccultRewardScale)
            || Rewarded(killed.BigBoss, effects.BigRewardScale)
            || Rewarded(killed.Boss, effects.MainRewardScale);

        bool Rewarded(int kills, float scale) => kills > 0 && AnySet(scale, effects.AllRewardScale);
    }

    private static bool AnySet(params ReadOnlySpan<float> effects) => effects.ContainsAnyExcept(0f);
}

/// <summary>The effects of a ticket, as fractions: a rate of 0.1 adds ten points of chance, a scale of 0.5 multiplies by 1.5.</summary>
[Carried(289)]
public sealed class TicketAttribute
{
    [Field(1)] public float SpecialSpawnRate; // Extra chance that a special boss spawns.
    [Field(2)] public float AssassinSpawnRate; // Extra chance that an assassin boss spawns.
    [Field(3)] public float UncannySpawnRate; // Extra chance that an uncanny boss spawns.
    [Field(4)] public float SubSpawnRate; // Extra chance that a sub-boss spawns.
    [Field(5)] public float AllSpawnRate; // Extra chance for every spawn.
    [Field(6)] public int Time; // Extra time added to the life time of a PvE battle.
    [Field(7)] public float SpecialRewardScale; // Extra reward for killing a special boss.
    [Field(8)] public float AssassinRewardScale; // Extra reward for an assassin boss.
    [Field(9)] public float UncannyRewardScale; // Extra reward for an uncanny boss.
    [Field(10)] public float SubRewardScale; // Extra reward for a sub-boss.
    [Field(11)] public float AllRewardScale; // Extra reward for every kill.
    [Field(12)] public float OccultSpawnRate; // Extra chance that an occult boss spawns.
    [Field(13)] public float OccultRewardScale; // Extra reward for an occult boss.
    [Field(14)] public float BigSpawnRate; // Extra chance that a big boss spawns.
    [Field(15)] public float BigRewardScale; // Extra reward for a big boss.
    [Field(16)] public float MainRewardScale; // Extra reward for the main boss.
    [Field(17)] public float MissileSpawnRate; // Beach-head: chance of missile pickups.
    [Field(18)] public float HealSpawnRate; // Beach-head: chance of healing pickups.
    [Field(19)] public float MachineGunPowerup; // Beach-head: extra machine-gun damage.
    [Field(20)] public float SupportGunPowerup; // Beach-head: extra damage of the second-slot weapon (rocket launcher).
    [Field(21)] public float DurabilityBonus; // Beach-head: extra healing.
    [Field(22)] public float ArmorBonus; // Beach-head: extra armor.
    [Field(23)] public float RepairKit; // Beach-head: number of repair kits (whole part).
    [Field(24)] public float InfantryCall; // Beach-head: number of army calls (whole part).
    [Field(25)] public float HelicopterCall; // Beach-head: number of helicopter calls (whole part).
    [Field(26)] public float NapalmCall; // Beach-head: number of napalm strikes (whole part).
    [Field(27)] public float AirDrop; // Beach-head: number of air drops (whole part).

    public TicketAttribute()
    {
    }

    /// <summary>Every effect but the five beach-head call counts, which start at 0.</summary>
    public TicketAttribute(
        float specialSpawnRate,
        float assassinSpawnRate,
        float uncannySpawnRate,
        float subSpawnRate,
        float allSpawnRate,
        int time,
        float specialRewardScale,
        float assassinRewardScale,
        float uncannyRewardScale,
        float subRewardScale,
        float allRewardScale,
        float occultSpawnRate,
        float occultRewardScale,
        float bigSpawnRate,
        float bigRewardScale,
        float mainRewardScale,
        float missileSpawnRate,
        float healSpawnRate,
        float machineGunPowerup,
        float supportGunPowerup,
        float durabilityBonus,
        float armorBonus)
    {
        SpecialSpawnRate = specialSpawnRate;
        AssassinSpawnRate = assassinSpawnRate;
        UncannySpawnRate = uncannySpawnRate;
        SubSpawnRate = subSpawnRate;
        AllSpawnRate = allSpawnRate;
        Time = time;
        SpecialRewardScale = specialRewardScale;
        AssassinRewardScale = assassinRewardScale;
        UncannyRewardScale = uncannyRewardScale;
        SubRewardScale = subRewardScale;
        AllRewardScale = allRewardScale;
        OccultSpawnRate = occultSpawnRate;
        OccultRewardScale = occultRewardScale;
        BigSpawnRate = bigSpawnRate;
        BigRewardScale = bigRewardScale;
        MainRewardScale = mainRewardScale;
        MissileSpawnRate = missileSpawnRate;
        HealSpawnRate = healSpawnRate;
        MachineGunPowerup = machineGunPowerup;
        SupportGunPowerup = supportGunPowerup;
        DurabilityBonus = durabilityBonus;
        ArmorBonus = armorBonus;
    }

    /// <summary>Adds another ticket's effects on sniper battles to these.</summary>
    public void SniperExtend(TicketAttribute other)
    {
        SpecialSpawnRate += other.SpecialSpawnRate;
        AssassinSpawnRate += other.AssassinSpawnRate;
        UncannySpawnRate += other.UncannySpawnRate;
        SubSpawnRate += other.SubSpawnRate;
        AllSpawnRate += other.AllSpawnRate;
        Time += other.Time;
        SpecialRewardScale += other.SpecialRewardScale;
        AssassinRewardScale += other.AssassinRewardScale;
        UncannyRewardScale += other.UncannyRewardScale;
        SubRewardScale += other.SubRewardScale;
        AllRewardScale += other.AllRewardScale;
        OccultSpawnRate += other.OccultSpawnRate;
        OccultRewardScale += other.OccultRewardScale;
        BigSpawnRate += other.BigSpawnRate;
        BigRewardScale += other.BigRewardScale;
        MainRewardScale += other.MainRewardScale;
    }

    /// <summary>Adds another ticket's effects on beach-head battles to these.</summary>
    public void BeachheadExtend(TicketAttribute other)
    {
        MissileSpawnRate += other.MissileSpawnRate;
        HealSpawnRate += other.HealSpawnRate;
        MachineGunPowerup += other.MachineGunPowerup;
        SupportGunPowerup += other.SupportGunPowerup;
        DurabilityBonus += other.DurabilityBonus;
        ArmorBonus += other.ArmorBonus;
        RepairKit += other.RepairKit;
        InfantryCall += other.InfantryCall;
        HelicopterCall += other.HelicopterCall;
        NapalmCall += other.NapalmCall;
        AirDrop += other.AirDrop;
    }
}

/// <summary>The player's stock of one ticket.</summary>
[Carried(290)]
public sealed class TicketInfo
{
    [Field(1)] public int Id;
    [Field(2)] public int Amount;
    [Field(3)] public TicketState State;
    public bool IsNew; // Not looked at yet; stays on the device.

    public TicketInfo()
    {
    }

    public TicketInfo(int id, int amount, TicketState state)
    {
        Id = id;
        Amount = amount;
        State = state;
    }

    public TicketInfo(int id, int amount, TicketState state, bool isNew)
        : this(id, amount, state) => IsNew = isNew;
}

/// <summary>Which ticket ids serve which mode.</summary>
[Carried(298)]
public sealed class TicketTypeConfig
{
    [Field(1)] public List<int>? Sniper; // Tickets for the sniper PvE battles.
    [Field(2)] public List<int>? Beachhead; // Tickets for beach-head battles.
    [Field(3)] public List<int>? Hunting;
}

/// <summary>Whether a held ticket is equipped.</summary>
[Carried(355)]
public enum TicketState : byte
{
    None = 1,
    Equipped = 2,
}

/*
 * Looks up armor, turrets, supporters, boosters and tickets in the loaded configuration. The
 * lookups read the shared data field afresh on each call and answer null while it, or the list
 * they need, is missing. Armor id lists go through ArmorTypes, and the booster lists by show type
 * go through BoostersShownIn.
 */
namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    /// <summary>
    /// Without the armor list the type lists are withheld too, so a caller gets no armor ids that
    /// GetArmorById could not resolve for want of a list.
    /// </summary>
    private static ArmorTypeConfig? ArmorTypes => data?.Armors is null ? null : data.ArmorTypeConfig;

    public static List<Armor>? GetAllArmor() => data?.Armors;

    public static Armor? GetArmorById(int id) => data?.Armors?.Find(armor => armor.Id == id);

    public static List<int>? GetHeadArmors() => ArmorTypes?.Heads;

    public static List<int>? GetBodyArmors() => ArmorTypes?.Bodys;

    public static List<int>? GetArmors() => ArmorTypes?.All;

    public static List<Turret>? GetAllTurret() => data?.Turrets;

    public static Turret? GetTurretById(int id) => data?.Turrets?.Find(turret => turret.Id == id);

    public static List<int>? GetAllTurretId() => data?.Turrets?.ConvertAll(turret => turret.Id);

    public static List<Supporter>? GetAllSupporter() => data?.Supporters;

    public static Supporter? GetSupporterById(int id) => data?.Supporters?.Find(supporter => supporter.Id == id);

    public static List<int>? GetAllSupporterId() => data?.Supporters?.ConvertAll(supporter => supporter.Id);

    public static List<Booster>? GetAllBooster() => data?.Boosters;

    public static Booster? GetBoosterById(int id) => data?.Boosters?.Find(booster => booster.Id == id);

    public static Booster? GetBoosterByType(BoosterType type) => data?.Boosters?.Find(booster => booster.BoosterType == type);

    public static List<BoosterType>? GetBoosterSniper() => BoostersShownIn(BoosterShowType.Normal);

    /// <summary>
    /// Goes by the configured show type, not by the enum range that IsHuntingBooster tests.
    /// </summary>
    public static List<BoosterType>? GetBoosterHunting() => BoostersShownIn(BoosterShowType.Hunting);

    public static bool IsHuntingBooster(Booster? booster) => booster is not null && IsHuntingBooster(booster.BoosterType);

    /// <summary>
    /// Relies on the numeric order of BoosterType: a value placed between HBandage and Anesthetic
    /// counts as a hunting booster without any change here.
    /// </summary>
    public static bool IsHuntingBooster(BoosterType type) => type is >= BoosterType.HBandage and <= BoosterType.Anesthetic;

    public static List<Ticket>? GetAllTicket() => data?.Tickets;

    public static Ticket? GetTicketById(int id) => data?.Tickets?.Find(ticket => ticket.Id == id);

    public static List<int>? GetTicketSniper() => data?.TicketTypeConfig?.Sniper;

    public static List<int>? GetTicketBeachhead() => data?.TicketTypeConfig?.Beachhead;

    /// <summary>
    /// Keeps the configuration's order; no match gives an empty list, a missing booster list gives
    /// null.
    /// </summary>
    private static List<BoosterType>? BoostersShownIn(BoosterShowType list) =>
        data?.Boosters?.FindAll(booster => booster.BoosterShowType == list).ConvertAll(booster => booster.BoosterType);
}

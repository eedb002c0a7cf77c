namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    private const char LongStrokeOverlay = '\u0336';

    public static string GetNameItemByRewardItem(RewardItem item) => (item.RewardType, item.ItemId) switch
    {
        (RewardType.Weapon, _) or (RewardType.Ammo, >= 0) => GetWeaponById(item.ItemId)?.Name,
        (RewardType.Turret, _) => GetTurretById(item.ItemId)?.Name,
        (RewardType.Booster, _) => Translate(GetBoosterById(item.ItemId)?.Name),
        (RewardType.Ticket, _) => Translate(GetTicketById(item.ItemId)?.Name),
        (RewardType.Currency, RewardIds.Gold) => "Gold",
        (RewardType.Currency, RewardIds.Cash) => "Cash",
        (RewardType.Scale, (int)ScaleType.Exp) => "Exp",
        (RewardType.Scale, (int)ScaleType.CashKill) => "Cash bonus kill",
        (RewardType.Scale, (int)ScaleType.Energy) => "Max Energy",
        (RewardType.Ammo, RewardIds.AnyGrenade) => "Bullet Grenade Launcher",
        (RewardType.Ammo, RewardIds.AnyRocket) => "Bullet Bazooka",
        (RewardType.Energy, _) => item.QuantityMin < 0 ? "Unlimited Energy" : "Energy",
        _ => null,
    } ?? "";

    public static string GetNameItemOfferByRewardItem(RewardItem item) => (item.RewardType, item.ItemId) switch
    {
        (RewardType.Weapon or RewardType.Turret, _) => GetNameItemByRewardItem(item),
        (RewardType.Currency, RewardIds.Gold or RewardIds.Cash) => $"{item.QuantityMin}",
        (RewardType.Scale, (int)ScaleType.Gold) => $"{item.QuantityMin}%",
        (RewardType.Scale, _) => $"+{item.QuantityMin}%",
        _ => "",
    };

    public static string GetTypeByRewardItem(RewardItem item) => (item.RewardType, item.ItemId) switch
    {
        (RewardType.Scale, _) => $"+{item.QuantityMin}%",
        (RewardType.Currency, RewardIds.Gold or RewardIds.Cash) => $"+{item.QuantityMin} {GetNameItemByRewardItem(item)}",
        _ => "",
    };

    public static string GetQuanlityItemByRewardItem(RewardItem? item) => item switch
    {
        null or { RewardType: RewardType.Energy, QuantityMin: < 0 } => "",
        { RewardType: RewardType.Scale, ItemId: (int)ScaleType.Energy } or { RewardType: RewardType.Level } => $"{item.QuantityMin}",
        { RewardType: RewardType.Scale } => $"{item.QuantityMin}%",
        { RewardType: RewardType.Currency, Quantity: 0, QuantityMax: 0 } => item.QuantityMin == 0 ? "" : Grouped(item.QuantityMin),
        { RewardType: RewardType.Currency } => GetQuanlityCurrencyByRewardItem(item),
        { Quantity: > 0 } => $"{item.Quantity}",
        _ => item.QuantityMin < item.QuantityMax ? $"{item.QuantityMin} - {item.QuantityMax}" : $"{item.QuantityMin}",
    };

    public static string GetQuanlityCurrencyByRewardItem(RewardItem? item) => item switch
    {
        null => "",
        { Quantity: not 0 } => Grouped(item.Quantity),
        _ when item.QuantityMin == item.QuantityMax => Grouped(item.QuantityMin),
        _ => $"{Grouped(item.QuantityMin)} - {Grouped(item.QuantityMax)}",
    };

    public static string GetCurrencyFormat(long amount) => amount == 0 ? "0" : Grouped(amount);

    public static string GetCurrencyFormat(int amount) => GetCurrencyFormat((long)amount);

    public static string StrikeThrough(string s) => string.Concat(s.Select(letter => $"{letter}{LongStrokeOverlay}"));

    private static string Grouped(long amount) => amount.ToString("0,0");

    private static string? Translate(string? term) => term is null ? null : Localization.Get(term);
}

/*
 * Turns reward items into display texts: a name, an offer caption, a type label and a quantity.
 * Each text is chosen by a switch whose arms are tried from top to bottom, so special cases must
 * stay above the general ones. Numbers pass through Plain for bare digits or Grouped for thousands
 * separators, and cases without a text give an empty string.
 */
using System.Globalization;

namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    /// <summary>
    /// A combining mark draws over the character before it, so StrikeThrough puts it after each
    /// letter.
    /// </summary>
    private const char LongStrokeOverlay = '\u0336';

    /// <summary>
    /// The weapon arm takes ammo ids from 0 up only, which leaves the negative AnyGrenade and
    /// AnyRocket to their own arms. An id that finds nothing falls to the final empty string.
    /// </summary>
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

    /// <summary>
    /// The gold scale shows no plus sign and so must precede the general scale arm: 20 reads "20%"
    /// for gold and "+20%" for the others.
    /// </summary>
    public static string GetNameItemOfferByRewardItem(RewardItem item) => (item.RewardType, item.ItemId) switch
    {
        (RewardType.Weapon or RewardType.Turret, _) => GetNameItemByRewardItem(item),
        (RewardType.Currency, RewardIds.Gold or RewardIds.Cash) => Plain(item.QuantityMin),
        (RewardType.Scale, (int)ScaleType.Gold) => $"{Plain(item.QuantityMin)}%",
        (RewardType.Scale, _) => $"+{Plain(item.QuantityMin)}%",
        _ => "",
    };

    public static string GetTypeByRewardItem(RewardItem item) => (item.RewardType, item.ItemId) switch
    {
        (RewardType.Scale, _) => $"+{Plain(item.QuantityMin)}%",
        (RewardType.Currency, RewardIds.Gold or RewardIds.Cash) => $"+{Plain(item.QuantityMin)} {GetNameItemByRewardItem(item)}",
        _ => "",
    };

    /// <summary>
    /// Unlimited energy shows no number, as its name already says it. Currency with only
    /// QuantityMin set is handled before the currency method, which would otherwise take the unset
    /// maximum of 0 as the end of a range. For other items a positive Quantity wins over the range:
    /// Quantity 0 with 2 and 5 reads "2 - 5".
    /// </summary>
    public static string GetQuanlityItemByRewardItem(RewardItem? item) => item switch
    {
        null or { RewardType: RewardType.Energy, QuantityMin: < 0 } => "",
        { RewardType: RewardType.Scale, ItemId: (int)ScaleType.Energy } or { RewardType: RewardType.Level } => Plain(item.QuantityMin),
        { RewardType: RewardType.Scale } => $"{Plain(item.QuantityMin)}%",
        { RewardType: RewardType.Currency, Quantity: 0, QuantityMax: 0 } => item.QuantityMin == 0 ? "" : Grouped(item.QuantityMin),
        { RewardType: RewardType.Currency } => GetQuanlityCurrencyByRewardItem(item),
        { Quantity: > 0 } => Plain(item.Quantity),
        _ => item.QuantityMin < item.QuantityMax ? $"{Plain(item.QuantityMin)} - {Plain(item.QuantityMax)}" : Plain(item.QuantityMin),
    };

    /// <summary>
    /// A fixed Quantity wins over the range, and equal bounds collapse to one number.
    /// </summary>
    public static string GetQuanlityCurrencyByRewardItem(RewardItem? item) => item switch
    {
        null => "",
        { Quantity: not 0 } => Grouped(item.Quantity),
        _ when item.QuantityMin == item.QuantityMax => Grouped(item.QuantityMin),
        _ => $"{Grouped(item.QuantityMin)} - {Grouped(item.QuantityMax)}",
    };

    /// <summary>
    /// The "0,0" format has two digit places and would show zero as "00".
    /// </summary>
    public static string GetCurrencyFormat(long amount) => amount == 0 ? "0" : Grouped(amount);

    public static string GetCurrencyFormat(int amount) => GetCurrencyFormat((long)amount);

    public static string StrikeThrough(string s) => string.Concat(s.Select(letter => $"{letter}{LongStrokeOverlay}"));

    // Plain digits read the same in every language: some cultures put a direction mark before the minus sign.
    private static string Plain(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    // Amounts are grouped by threes with the language's separator, also where the culture groups otherwise (Hindi's
    // lakh grouping would show 12,34,567).
    private static string Grouped(long amount)
    {
        var number = CultureInfo.CurrentCulture.NumberFormat;
        // Only a culture that groups purely by threes is used as it is; 1234567 then reads
        // 1,234,567 where the separator is a comma.
        return amount.ToString("0,0", number.NumberGroupSizes is [3] ? number : GroupedByThrees(number));
    }

    private static NumberFormatInfo GroupedByThrees(NumberFormatInfo number)
    {
        // The culture's own format may be read-only and is shared, so the change is made on a
        // writable copy.
        var byThrees = (NumberFormatInfo)number.Clone();
        byThrees.NumberGroupSizes = [3];
        return byThrees;
    }

    /// <summary>
    /// Skips the text lookup when the item was not found, so the caller's empty-string fallback
    /// applies.
    /// </summary>
    private static string? Translate(string? term) => term is null ? null : Localization.Get(term);
}

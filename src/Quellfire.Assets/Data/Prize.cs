/*
 * Makes the reward items used by the other tables. Each helper picks the reward type and item id
 * and leaves the rest to Of, while Numbered turns a sequence into the position-keyed dictionaries
 * that several configurations take.
 */
namespace Quellfire.Assets;

/// <summary>Rewards of a fixed amount, which the client and the server cannot roll differently.</summary>
internal static class Prize
{
    public static RewardItem Gold(int amount) => Of(RewardType.Currency, RewardIds.Gold, amount);

    public static RewardItem Cash(int amount) => Of(RewardType.Currency, RewardIds.Cash, amount);

    public static RewardItem Exp(int amount) => Of(RewardType.Exp, 0, amount);

    public static RewardItem Energy(int amount) => Of(RewardType.Energy, 0, amount);

    public static RewardItem Booster(BoosterType type, int amount) => Of(RewardType.Booster, (int)type, amount);

    /// <summary>
    /// Ammunition is identified by the weapon that fires it, so the item id is the launcher's.
    /// </summary>
    public static RewardItem Rockets(int amount) => Of(RewardType.Ammo, WeaponIds.TutorialLauncher, amount);

    public static RewardItem Ticket(int id) => Of(RewardType.Ticket, id, 1);

    public static RewardItem Weapon(int id) => Of(RewardType.Weapon, id, 1);

    /// <summary>
    /// The amount is passed twice, as both ends of the range, which leaves nothing to roll.
    /// </summary>
    public static RewardItem Of(RewardType type, int itemId, int amount) => new(type, itemId, amount, amount);

    /// <summary>A table keyed by position, from 0.</summary>
    public static Dictionary<int, T> Numbered<T>(this IEnumerable<T> values) => values.Index().ToDictionary();
}

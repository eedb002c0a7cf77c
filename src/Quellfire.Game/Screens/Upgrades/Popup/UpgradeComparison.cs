using static Quellfire.Game.ConfigDataHelper;
using ArmorLabels = Quellfire.Game.Labels.ArmorAttribute;

namespace Quellfire.Game;

/// <summary>An attribute that an upgrade changes: its value before, the most it can reach, and the value that fills its bar.</summary>
public readonly record struct AttributeChange(string Label, float Current, float Gain, float Most, float Scale);

/// <summary>An item before and after its next level. At its last level, the whole way that it has come.</summary>
public sealed record UpgradeComparison(string Title, int Level, int LastLevel, int Before, IReadOnlyList<AttributeChange> Changes)
{
    private const float GearScale = 500;

    public bool IsMax => Level >= LastLevel;

    public int After => Math.Min(Level + 1, LastLevel);

    public static UpgradeComparison Of(Weapon weapon, WeaponInfo owned, AccessoryType part)
    {
        var (level, last) = (WeaponUpgrades.LevelOf(owned.AccessoryLevel, part), WeaponUpgrades.MaxLevel(weapon, part));
        var isMax = level >= last;

        // The first row of an accessory is its level 1, and that of ammunition the round as bought. Here a kind of ammunition that
        // has not been upgraded counts nothing, so that its first step gains the whole of its level 1.
        var isAmmo = WeaponUpgrades.IsAmmo(part);
        var from = isMax ? isAmmo ? 0 : 1 : level;
        var hasPrevious = !isAmmo || (isMax ? last > 1 : level > 0);
        var gain = WeaponStats.Of(weapon, part, Math.Min(level + 1, last)) - (hasPrevious ? WeaponStats.Of(weapon, part, from) : default);
        // The whole way is measured from the first level: of the part in hand, and of every kind of ammunition.
        var current = Sum(
            weapon,
            each => isMax && (each == part || WeaponUpgrades.IsAmmo(each))
                ? WeaponUpgrades.IsAmmo(each) ? 0 : PartWaits.Reached(weapon, each, from, owned.UpgradeTime, owned.Ads)
                : Reached(weapon, owned, each),
            each => !WeaponUpgrades.IsAmmo(each) || WeaponUpgrades.LevelOf(owned.AccessoryLevel, each) > 0);
        var most = Sum(weapon, each => WeaponUpgrades.MaxLevel(weapon, each));
        AttributeChange Change(string label, Func<WeaponStats, float> value, int scale) =>
            new(label, value(current), value(gain), value(most), scale);

        AttributeChange[] changes =
        [
            Change(WeaponAttribute.DAMAGE, stats => stats.Damage, GetMaxDamage(weapon)),
            Change(WeaponAttribute.DAMAGEPVE, stats => stats.DamagePVE, GetMaxDamagePVE(weapon)),
            Change(WeaponAttribute.STABILITY, stats => stats.Stability, GetMaxStability(weapon)),
            Change(WeaponAttribute.ACCURACY, stats => stats.Accuracy, GetMaxAccuracy(weapon)),
            Change(WeaponAttribute.ZOOM, stats => stats.Zoom, GetMaxZoomX(weapon)),
            Change(WeaponAttribute.MAGAZINE, stats => stats.ClipSize, GetMaxMagazineSize(weapon)),
            Change(WeaponAttribute.RELOAD, stats => stats.ReloadTime, GetMaxReloadTime(weapon)),
            Change(WeaponAttribute.RANGE, stats => stats.Range, GetMaxRange(weapon)),
        ];
        return new(WeaponAttribute.GetNameByType(part), level, last, isMax ? 1 : level, [.. changes.Where(change => change.Gain != 0)]);
    }

    public static UpgradeComparison Of(Armor armor, int level) => OfGear(
        ArmorLabels.ARMORUPGRADE,
        armor.ArmorUpgradeInfos?.ConvertAll(row => row.ArmorAttribute ?? new()),
        level,
        new(ArmorLabels.HeadReduce, values => values.HeadReduce),
        new(ArmorLabels.TorsoReduce, values => values.BodyReduce),
        new(ArmorLabels.LimbReduce, values => values.AutopodiumReduce),
        new(ArmorLabels.Reliability, values => values.Reliability),
        new(ArmorLabels.HeadReducePVE, values => values.PVEHeadReduce, MostIsTop: true),
        new(ArmorLabels.TorsoReducePVE, values => values.PVEBodyReduce, MostIsTop: true),
        new(ArmorLabels.LimbReducePVE, values => values.PVEAutopodiumReduce, MostIsTop: true));

    public static UpgradeComparison Of(Turret turret, int level) => OfGear(
        TurretConstant.TURRETUPGRADE,
        turret.UpgradeInfos?.ConvertAll(row => row.TurretParam ?? new()),
        level,
        new(TurretConstant.Health, values => values.Health),
        new(TurretConstant.DamageReduce, values => values.Reduce));

    public static UpgradeComparison Of(Supporter supporter, int level) => OfGear(
        SupporterConstant.SUPPORTERUPGRADE,
        supporter.UpgradeInfos?.ConvertAll(row => row.SupporterAttribute ?? new()),
        level,
        new(SupporterConstant.HealthRegen, values => values.HealthRegen),
        new(SupporterConstant.Health, values => values.HP, CountsFromZero: true),
        new(SupporterConstant.Damage, values => values.Damage, CountsFromZero: true),
        new(SupporterConstant.Range, values => values.Range, CountsFromZero: true),
        new(SupporterConstant.Quantity, values => values.Quantity, CountsFromZero: true),
        new(SupporterConstant.Amount, values => values.Amount, CountsFromZero: true));

    private static WeaponStats Sum(Weapon weapon, Func<AccessoryType, int> levelOf, Func<AccessoryType, bool>? counts = null) =>
        WeaponStats.Of(weapon) + WeaponStats.Sum(weapon, part => part <= AccessoryType.Fire && counts?.Invoke(part) != false, levelOf);

    private static int Reached(Weapon weapon, WeaponInfo owned, AccessoryType part)
    {
        var level = Math.Min(WeaponUpgrades.LevelOf(owned.AccessoryLevel, part), WeaponUpgrades.MaxLevel(weapon, part));
        return PartWaits.Reached(weapon, part, level, owned.UpgradeTime, owned.Ads);
    }

    private static UpgradeComparison OfGear<T>(string title, List<T>? rows, int level, params GearAttribute<T>[] attributes)
    {
        if (rows is not [.., var top])
        {
            return new(title, 0, 0, 0, []);
        }

        var last = rows.Count - 1;
        var (before, after) = level < last ? (level, level + 1) : (0, last);
        var changes =
            from attribute in attributes
            let current = attribute.Value(rows[before])
            let gain = attribute.Value(rows[after]) - current
            where gain != 0 && (current != 0 || attribute.CountsFromZero)
            let most = attribute.Value(top)
            select new AttributeChange(attribute.Label, current, gain, most == 0 && !attribute.MostIsTop ? current : most, GearScale);
        return new(level < last ? title : $"{title} {WeaponAttribute.ui_max}", level, last, before, [.. changes]);
    }

    /// <param name="CountsFromZero">Whether it is shown even for an item that has none of it yet.</param>
    /// <param name="MostIsTop">Whether the most is the last level's value even when that is none, rather than the current one.</param>
    private readonly record struct GearAttribute<T>(string Label, Func<T, float> Value, bool CountsFromZero = false, bool MostIsTop = false);
}

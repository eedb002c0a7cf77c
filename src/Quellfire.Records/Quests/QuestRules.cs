namespace Quellfire.Records;

/// <summary>How quests count, where the game's running display and the backend's record have to agree.</summary>
public static class QuestRules
{
    /// <summary>The progress at which a quest is done; the "top place" quests give the place first and the count second.</summary>
    public static int Target(QuestType type, QuestInfo info, QuestAttribute attribute)
    {
        bool placeFirst = type == QuestType.PlayTime
            && (PlayTimeType)info.Type is PlayTimeType.TopInManyBattle or PlayTimeType.TopInManyBattleContinuous;
        return attribute.Parameters?.ElementAtOrDefault(placeFirst ? 1 : 0) ?? 0;
    }

    /// <summary>What one weapon's kills add to a kill quest.</summary>
    public static int KillGain(KillInfo kills, KillsType kind, List<int>? parameters) => kind switch
    {
        KillsType.KillPeople or KillsType.KillPeopleInABattle => kills.Kill,
        KillsType.KillHeadShot => kills.HeadShot,
        KillsType.KillTwo => kills.KillTwo,
        KillsType.KillThree => kills.KillThree,
        KillsType.KillFive => kills.KillFive,
        KillsType.Wallbuster => kills.WallBuster,
        KillsType.Kingslayer => kills.Kingslayer,
        KillsType.Survaval => kills.Survival,
        KillsType.LongShot => kills.Longshot,
        _ when parameters is not { Count: > 1 } => 0,
        KillsType.KillWithWeaponInABattle => kills.WeaponID == parameters[1] ? kills.Kill : 0,
        KillsType.KillLevelHeadshot => Sum(kills.KillLevelHeadshot, parameters[1]),
        KillsType.KillLevelBodyshot => Sum(kills.KillLevelBodyshot, parameters[1]),
        KillsType.KillLevelWallBusterWithHeadshot => Sum2(kills.KillLevelWallBusterWithHeadshot, parameters[1]),
        KillsType.KillLevelWallbuster => Sum(kills.KillLevelWallbuster, parameters[1]),
        _ => 0,
    };

    /// <summary>The kills of victims above a level.</summary>
    public static int Sum(Dictionary<int, int>? killsByLevel, int level) =>
        killsByLevel?.Where(entry => entry.Key > level).Sum(entry => entry.Value) ?? 0;

    /// <summary>The kills of victims above a level, and of those without one.</summary>
    public static int Sum2(Dictionary<int, int>? killsByLevel, int level) =>
        killsByLevel?.Where(entry => entry.Key > level || entry.Key == 0).Sum(entry => entry.Value) ?? 0;

    /// <summary>The figure that "reach a damage" quests measure: the weapon's own, plus its accessories' at their levels.</summary>
    public static int WeaponDamage(Weapon weapon, WeaponInfo owned)
    {
        float added = 0;
        foreach (var accessory in (weapon.AccessoryInfos ?? []).OrderBy(accessory => accessory.AccessoryType))
        {
            int level = owned.AccessoryLevel?.ElementAtOrDefault((int)accessory.AccessoryType - 1) ?? 0;
            added += accessory.AccessoryUpgradeInfos?.Take(level).LastOrDefault()?.GunAttribute?.PVEDamage ?? 0;
        }

        return (int)MathF.Ceiling((weapon.GunAttribute?.PVEDamage ?? 0) + added);
    }
}

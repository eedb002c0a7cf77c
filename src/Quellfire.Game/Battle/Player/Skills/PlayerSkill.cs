/*
 * Turns medals into skill rewards for the primary weapon. OnWeaponChanged must first settle
 * WeaponSkillConfig; until then, and whenever a non-primary weapon is held, medals are ignored.
 * Each medal then goes through OnMedalTypeReturn, which counts it in the InGames of every
 * requirement that asks for it. When a requirement is met, Grant publishes its effects,
 * SocketO_SkillAdd announces the charges, and the counts are cleared so that it can be earned
 * again.
 */
namespace Quellfire.Game;

/// <summary>Counts the player's medals towards the skills of the primary weapon, and applies each skill that is earned.</summary>
public class PlayerSkill : PlayerComponent
{
    public readonly TED_CallMessage<MedalType> SocketO_MedalType = new();
    public readonly TED_ReturnMessage<MedalType, bool> SocketO_MedalTypeReturn = new();

    /// <summary>The skill, its charges, and the index of the requirement that was met.</summary>
    public readonly TED_VoidMessage<SkillType, int, int> SocketO_SkillAdd = new();

    /// <summary>The skill, the medals counted and the medals needed.</summary>
    public readonly TED_VoidMessage<SkillType, int, int> SocketO_MedalAdd = new();

    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_VoidMessage<WeaponSkillConfig?> SocketO_WeaponSkillConfig = new();
    public readonly TED_VoidMessage<int, int> SocketO_PickupWallPiercingWithTime = new();
    public readonly TED_VoidMessage<int, int> SocketO_PickupArmorPiercingWithTime = new();
    public readonly TED_VoidMessage<int, int> SocketO_PickupHeadArmorWithTime = new();
    public readonly TED_VoidMessage<int, int> SocketO_PickupBodyArmorWithTime = new();
    public readonly TED_VoidMessage<int, int> SocketO_PickupHealthWithTime = new();
    public readonly TED_VoidMessage<float> SocketO_PickupThermal = new();
    public readonly TED_VoidMessage<float, int> SocketO_PickupFiringRateWithTime = new();
    public readonly TED_VoidMessage<float, int> SocketO_PickupReloadTimeWithTime = new();
    public readonly TED_VoidMessage<float, int> SocketO_PickupInaccuracyWithTime = new();
    public readonly TED_VoidMessage<int> SocketO_PickupAmmo = new();
    public readonly TED_VoidMessage<int, int> SocketO_PickupZoomXWithTime = new();
    public readonly TED_ReturnMessage<int> SocketI_GetWeapon = new();

    /// <summary>The skills of this battle: those of the first primary weapon held that has any.</summary>
    public WeaponSkillConfig? WeaponSkillConfig;

    public WeaponData? currentWeaponData;

    private bool HoldsPrimary => currentWeaponData is { } held && ConfigDataHelper.IsSniperPrimaryWeapon(held.WeaponId);

    public void OnWeaponChanged(WeaponData weaponData)
    {
        currentWeaponData = weaponData;
        // Once set, the configuration stays for later weapons, and only currentWeaponData follows
        // the change. A primary weapon without skills leaves it null, so the next primary weapon
        // gets its chance.
        if (WeaponSkillConfig is not null || !HoldsPrimary)
        {
            return;
        }

        if (ConfigDataHelper.GetWeaponById(weaponData.WeaponId)?.SkillTypes is [_, ..] skills)
        {
            WeaponSkillConfig = Select(skills, ConfigDataHelper.GetWeaponSkillConfig());
        }

        SocketO_WeaponSkillConfig.Publish(WeaponSkillConfig);
    }

    public void OnMedalType(MedalType medalType) => OnMedalTypeReturn(medalType);

    /// <summary>Counts a medal; true when some requirement asks for it.</summary>
    public bool OnMedalTypeReturn(MedalType medalType)
    {
        if (!HoldsPrimary || WeaponSkillConfig?.SkillConfigs is not { } skills)
        {
            return false;
        }

        var isCounted = false;
        foreach (var (skill, requirements) in skills)
        {
            // Indexed before filtering, so the published index is the position in the full list
            // even when entries without Requires are skipped.
            foreach (var (index, requirement) in (requirements ?? []).Index().Where(entry => entry.Item?.Requires is not null))
            {
                // The call stands to the right of a non-short-circuiting |=, so one medal counts
                // towards every requirement that wants it.
                isCounted |= Count(skill, requirement, medalType);
                if (IsMet(requirement))
                {
                    // Grant runs while the arguments are evaluated, so the effects are published
                    // before listeners hear of the new skill.
                    SocketO_SkillAdd.Publish(skill, Grant(requirement), index);
                    requirement.InGames?.Clear();
                }
            }
        }

        return isCounted;
    }

    public virtual void Dispose() => Sockets.Release(this);

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_MedalType, from: OnMedalType);
        WhileOn.Answer(SocketO_MedalTypeReturn, from: OnMedalTypeReturn);
        WhileOn.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
    }

    private static WeaponSkillConfig Select(List<SkillType> skills, WeaponSkillConfig? mode)
    {
        // A mode without skills gives an empty configuration and not null, which also settles the
        // choice for the battle.
        if (mode?.SkillConfigs is not { Count: > 0 } all)
        {
            return new([], [], [], [], []);
        }

        // The counts live on the configuration's own records, which outlast a battle.
        var own = all.Where(entry => skills.Contains(entry.Key)).ToDictionary();
        // The filtered dictionary is new but holds the same requirement records, so counts left
        // from earlier play must be cleared here.
        foreach (var requirement in own.Values.SelectMany(requirements => requirements ?? []))
        {
            requirement?.InGames?.Clear();
        }

        return new(own, mode.ThermalSkills, mode.SlowSkills, mode.PoisonSkills, mode.ExplosionSkills);
    }

    /// <summary>
    /// Count adds only medals that Requires names, so equal sizes mean that each needed medal has
    /// been seen. With 2 of one medal and 1 of another needed, three of the first alone give sizes
    /// 1 and 2 and fail; one of the second then completes it. An empty Requires is never met.
    /// </summary>
    private static bool IsMet(WeaponSkillRequire requirement) =>
        requirement is { Requires: { Count: > 0 } needed, InGames: { } counted }
        && needed.Count == counted.Count
        && needed.All(need => counted.TryGetValue(need.Key, out var count) && count >= need.Value);

    private static void Offer<T>(bool applies, TED_VoidMessage<T, int> boost, T value, SkillEffect effect)
    {
        if (applies)
        {
            boost.Publish(value, effect.Time);
        }
    }

    private bool Count(SkillType skill, WeaponSkillRequire requirement, MedalType medal)
    {
        if (requirement.Requires is null || !requirement.Requires.TryGetValue(medal, out var needed))
        {
            return false;
        }

        // Counting does not stop at the needed number: while another medal is still missing,
        // listeners may be told 3 of 2.
        var counted = requirement.InGames ??= [];
        counted[medal] = counted.GetValueOrDefault(medal) + 1;
        SocketO_MedalAdd.Publish(skill, counted[medal], needed);
        return true;
    }

    /// <summary>Applies the requirement's effects and gives the charges earned.</summary>
    private int Grant(WeaponSkillRequire requirement)
    {
        // Amount is only the starting value, which Apply can replace through the ref parameter.
        // PreEffects act as a substitute: they are applied only when an explosion effect could not
        // be used, and in addition to the effects already published.
        var charges = requirement.Amount;
        if (Apply(requirement.SkillEffects, ref charges))
        {
            Apply(requirement.PreEffects, ref charges);
        }

        return charges;
    }

    /// <summary>True when an effect needs an explosive weapon that the player does not carry.</summary>
    private bool Apply(List<SkillEffect>? effects, ref int charges)
    {
        var lacksWeapon = false;
        // OfType drops null entries from the list.
        foreach (var effect in effects?.OfType<SkillEffect>() ?? [])
        {
            Boost(effect);
            // The last effect that sets the charges wins. From an Amount of 1, a ThermalTime of
            // 8.5 gives 8, and a later explosion with an Ammo of 3 makes it 3.
            charges = effect.ThermalTime > 0 ? (int)effect.ThermalTime : charges;
            if (effect.SkillExplosion is { } explosion)
            {
                // An answer of 1 makes the explosion unusable: the charges stay as they were and
                // Grant is told to fall back on PreEffects.
                var hasOneWeapon = SocketI_GetWeapon.Call() == 1;
                lacksWeapon |= hasOneWeapon;
                charges = hasOneWeapon ? charges : explosion.Ammo;
            }
        }

        return lacksWeapon;
    }

    private void Boost(SkillEffect effect)
    {
        // Whole-number boosts apply from 1 upwards, so a 0 in the configuration leaves them out.
        Offer(effect.WallPiercing >= 1, SocketO_PickupWallPiercingWithTime, effect.WallPiercing, effect);
        Offer(effect.ArmorPiercing >= 1, SocketO_PickupArmorPiercingWithTime, effect.ArmorPiercing, effect);
        Offer(effect.ArmorHead >= 1, SocketO_PickupHeadArmorWithTime, effect.ArmorHead, effect);
        Offer(effect.ArmorBody >= 1, SocketO_PickupBodyArmorWithTime, effect.ArmorBody, effect);
        Offer(effect.HealthBonus >= 1, SocketO_PickupHealthWithTime, effect.HealthBonus, effect);
        // Thermal time, like the ammo bonus below, is published directly because its message
        // carries no duration.
        if (effect.ThermalTime > 0)
        {
            SocketO_PickupThermal.Publish(effect.ThermalTime);
        }

        // For the fractional boosts 0 is a valid value and is published; a number outside the
        // range, such as -1, leaves the boost out. The firing rate has no upper limit.
        Offer(effect.ReloadTime is >= 0 and <= 1, SocketO_PickupReloadTimeWithTime, effect.ReloadTime, effect);
        Offer(effect.FiringRate >= 0, SocketO_PickupFiringRateWithTime, effect.FiringRate, effect);
        Offer(effect.Inaccuracy is >= 0 and <= 1, SocketO_PickupInaccuracyWithTime, effect.Inaccuracy, effect);
        if (effect.AmmoBonus >= 1)
        {
            SocketO_PickupAmmo.Publish(effect.AmmoBonus);
        }

        Offer(effect.ZoomX >= 1, SocketO_PickupZoomXWithTime, effect.ZoomX, effect);
    }
}

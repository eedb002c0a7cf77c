/*
 * Answers what the switched-on skill adds to a shot, and shows or hides the pickup indicators. The
 * shot queries look an effect up with FindEffect and pass it to Spend, which takes a charge and
 * redraws the skill. They depend on skillIndex, skillAmounts and WeaponSkillConfig, which the rest
 * of the class maintains. The two Register methods, run from OnCreate, connect all this to the
 * sockets.
 */
namespace Quellfire.Game;

public sealed partial class UISkill
{
    private const int AmmoIndicator = 0;
    private const int ZoomIndicator = 1;
    private const int HeadArmorIndicator = 2;
    private const int BodyArmorIndicator = 3;

    /// <summary>
    /// Asking is not free: a call that finds an effect uses up a charge, and one that finds none
    /// returns the neutral scale of 1.
    /// </summary>
    public float GetDamageScale() => Spend(FindEffect(effect => effect.DamageScale != 0))?.DamageScale ?? 1;

    public SkillSlow? GetSkillSlow() => Spend(FindEffect(effect => effect.SkillSlow is not null, config => config.SlowSkills))?.SkillSlow;

    public SkillPoison? GetSkillPoison() =>
        Spend(FindEffect(effect => effect.SkillPoison is not null, config => config.PoisonSkills))?.SkillPoison;

    public float GetSkillExplosion() => Spend(FindExplosion())?.SkillExplosion?.Scale ?? 1;

    /// <summary>
    /// Only looks, so it can be asked repeatedly without costing a charge.
    /// </summary>
    public bool IsSkillExplosion() => FindExplosion() is not null;

    /// <summary>
    /// The flag lets ShowFor bring the indicator back after a weapon that is not primary has hidden
    /// it.
    /// </summary>
    public void OnPickupAmmo(int amount) => SkillEffect[AmmoIndicator].Active = zoomActive = true;

    public void OnWeaponReload() => SkillEffect[AmmoIndicator].Active = zoomActive = false;

    /// <summary>
    /// The seconds are not counted here; the indicator stays due until OnZoomXClose.
    /// </summary>
    public void OnPickupZoomXWithTime(int zoom, int seconds) => SkillEffect[ZoomIndicator].Active = reloadActive = true;

    public void OnZoomXClose() => SkillEffect[ZoomIndicator].Active = reloadActive = false;

    public void OnPickupHeadArmorWithTime(int armorId, int seconds) => SkillEffect[HeadArmorIndicator].Active = true;

    public void OnPickupBodyArmorWithTime(int armorId, int seconds) => SkillEffect[BodyArmorIndicator].Active = true;

    public void OnResetArmor()
    {
        // An amount of 0 blanks the symbol's count and restores its inactive picture, leaving the
        // charges alone.
        OnMedalAdd(SkillType.Wall, 0, 0);
        SkillEffect[HeadArmorIndicator].Active = SkillEffect[BodyArmorIndicator].Active = false;
    }

    private void RegisterShotQueries()
    {
        SocketO_GetDamageScale.Register(GetDamageScale);
        SocketO_GetSkillSlow.Register(GetSkillSlow);
        SocketO_GetSkillPoison.Register(GetSkillPoison);
        SocketO_GetSkillExplosion.Register(GetSkillExplosion);
        SocketO_HaveSkillExplosion.Register(IsSkillExplosion);
    }

    private void RegisterIndicators()
    {
        SocketO_PickupAmmo.Register(OnPickupAmmo);
        SocketO_PickupZoomXWithTime.Register(OnPickupZoomXWithTime);
        SocketO_PickupHeadArmorWithTime.Register(OnPickupHeadArmorWithTime);
        SocketO_PickupBodyArmorWithTime.Register(OnPickupBodyArmorWithTime);
        SocketO_WeaponReload.Register(OnWeaponReload);
        SocketO_ZoomXClose.Register(OnZoomXClose);
        SocketO_ResetArmor.Register(OnResetArmor);
    }

    private SkillEffect? FindExplosion() => FindEffect(effect => effect.SkillExplosion is not null, config => config.ExplosionSkills);

    /// <summary>The first such effect of the switched-on skill's highest step, if that skill has a charge and is of the kind.</summary>
    private SkillEffect? FindEffect(Predicate<SkillEffect> wanted, Func<WeaponSkillConfig, List<SkillType>?>? kind = null)
    {
        var skill = (SkillType)skillIndex;
        if (skillIndex == None || skillAmounts.GetValueOrDefault(skill) is not { Amount: >= 1 } charges
            || (kind is not null && !IsListed(skill, kind)))
        {
            return null;
        }

        // Index holds the highest step added, so step 2 followed by step 1 still reads the third
        // entry. A step beyond the list gives null, not an exception.
        return WeaponSkillConfig?.SkillConfigs?.GetValueOrDefault(skill)?.ElementAtOrDefault(charges.Index)?.SkillEffects?.Find(wanted);
    }

    private SkillEffect? Spend(SkillEffect? effect)
    {
        if (effect is not null)
        {
            // The effect must come from FindEffect under the same skillIndex, which proves the
            // entry exists. Going from 1 to 0 makes CheckActive lock the skill and switch its
            // toggle off, yet the effect already found is still returned for this shot.
            skillAmounts[(SkillType)skillIndex].Amount--;
            CheckActive((SkillType)skillIndex);
        }

        return effect;
    }
}

/*
 * Fills the name and description labels when the component is created, from the versus and solo
 * skill configurations, and later only changes opacity as weapons are shown. Init takes the first
 * requirement that RequirementOf finds for each skill and turns it into text through Earning and
 * Describe, while ShowItem passes each skill's group to SetActive. All three arrays share the
 * index given by Row.
 */
namespace Quellfire.Game;

/// <summary>Lists how each weapon skill is earned and what it does, and dims those that the shown weapon lacks.</summary>
public sealed class C_SkillInfo : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private const float Dimmed = 0.3f;

    /// <summary>
    /// These are the enum values 1 to 11, so 0 is left out and a twelfth skill would need the count
    /// raised here.
    /// </summary>
    private static readonly SkillType[] Skills = [.. Enumerable.Range(1, 11).Select(type => (SkillType)type)];

    /// <summary>In the order of <see cref="SkillType"/>, as are the other two.</summary>
    public required Label[] skillNameTxt;
    public required Label[] skillDesTxt;
    public required FadeGroup[] skillTypes;

    public override void OnComponentCreate() => Init();

    public void Init()
    {
        var (versus, alone) = (ConfigDataHelper.GetPVPWeaponSkillConfig(), ConfigDataHelper.GetPVEWeaponSkillConfig());
        foreach (var type in Skills)
        {
            // Only the name is kept, and it does not depend on the amounts, so nulls will do.
            var (name, _, _) = Describe(type, null, null);
            // A null tuple does not match, so a skill that either configuration gives no
            // requirement for keeps its label's present text.
            if (Earning(type, RequirementOf(versus, type)) is var (count, medal)
                && Earning(type, RequirementOf(alone, type)) is var (countAlone, medalAlone))
            {
                skillNameTxt[Row(type)].Text = string.Format(InGameContent.SkillNameFormat, name, count, medal, countAlone, medalAlone);
            }
        }

        foreach (var type in Skills)
        {
            var requirement = RequirementOf(versus, type);
            var (_, description, values) = Describe(type, requirement?.Amount, requirement?.SkillEffects?.FirstOrDefault());
            // One missing figure leaves the whole label as it was. The figures come from the
            // versus configuration alone.
            if (!values.Contains(null))
            {
                skillDesTxt[Row(type)].Text = string.Format(description, values);
            }
        }
    }

    public void ShowItem(Weapon? weapon)
    {
        if (skillTypes is not { Length: > 0 })
        {
            return;
        }

        foreach (var type in Skills)
        {
            // Without a weapon or a skill list the comparison is null == true, which is false, so
            // the group is dimmed.
            SetActive(skillTypes[Row(type)], weapon?.SkillTypes?.Contains(type) == true);
        }
    }

    public static void SetActive(FadeGroup? group, bool value)
    {
        if (group.Exists())
        {
            group.Alpha = value ? 1 : Dimmed;
        }
    }

    private static int Row(SkillType type) => (int)type - 1;

    /// <summary>
    /// A missing configuration, a missing entry and an empty list all give null, which Earning and
    /// Describe accept.
    /// </summary>
    private static WeaponSkillRequire? RequirementOf(WeaponSkillConfig? config, SkillType type) =>
        config?.SkillConfigs?.GetValueOrDefault(type)?.FirstOrDefault();

    /// <summary>
    /// Five skills have fixed wording and need no configuration. The others read the first required
    /// medal and its count, so a count of 3 gives "3" and the medal's name, except that Revenger
    /// names its own medal whatever is configured.
    /// </summary>
    private static (string Count, string Medal)? Earning(SkillType type, WeaponSkillRequire? requirement) => type switch
    {
        SkillType.Multi => ("Multi kill ", ""),
        SkillType.Top1 => ("Top 1 killed", ""),
        SkillType.Top2 => ("Top 2 killed", ""),
        SkillType.Top3 => ("Top 3 killed", ""),
        SkillType.Wall => ("Wallshot kill", ""),
        _ when requirement?.Requires is { Count: > 0 } medals && medals.First() is var (medal, count) =>
            ($"{count}", $"{(type == SkillType.Revenger ? MedalType.Revenger : medal)}"),
        _ => null,
    };

    private static (string Name, string Description, object?[] Values) Describe(SkillType type, int? amount, SkillEffect? effect)
    {
        // A missing effect stays null through the arithmetic below, which is what Init's check for
        // nulls relies on. For Top2, a Down of 0.25 is shown as (1 - 0.25) * 100 = 75.
        var (slow, poison, blast) = (effect?.SkillSlow, effect?.SkillPoison, effect?.SkillExplosion);
        return type switch
        {
            SkillType.Head => (InGameContent.SkillHeadShot, InGameContent.SkillHeadShotDes, [effect?.DamageScale]),
            SkillType.Eye => (InGameContent.SkillEyeShot, InGameContent.SkillEyeShotDes, [effect?.ReloadTime, effect?.Time]),
            SkillType.Bird => (InGameContent.SkillBirdShot, InGameContent.SkillBirdShotDes, [effect?.AmmoBonus]),
            SkillType.Heart => (InGameContent.SkillHeartShot, InGameContent.SkillHeartShotDes, [effect?.HealthBonus, effect?.Time]),
            SkillType.Revenger => (InGameContent.SkillRevenger, InGameContent.SkillRevengerDes, [blast?.Scale, blast?.Ammo]),
            SkillType.Multi => (InGameContent.SkillKill, InGameContent.SkillKillDes, [poison?.Health, poison?.Time]),
            SkillType.Top1 => (InGameContent.SkillTop1, InGameContent.SkillTop1Des, [amount, slow?.Time]),
            SkillType.Top2 => (InGameContent.SkillTop2, InGameContent.SkillTop2Des, [amount, (1 - slow?.Down) * 100, slow?.Time]),
            SkillType.Top3 => (InGameContent.SkillTop3, InGameContent.SkillTop3Des, [amount, effect?.Time]),
            SkillType.Hit3 => (InGameContent.SkillHit3, InGameContent.SkillHit3Des, [effect?.DamageScale]),
            _ => (InGameContent.SkillWall, InGameContent.SkillWallDes, [effect?.Time]),
        };
    }
}

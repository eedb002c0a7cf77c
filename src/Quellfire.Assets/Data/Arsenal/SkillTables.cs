/*
 * Builds the two skill tables of the game config, one for matches against players and one for the
 * campaign. Fill calls Table for each with its own streak, and Table has Skill pair a medal and
 * its count with charges and an effect. Each call creates its own objects, so a change to one
 * table does not reach the other.
 */
namespace Quellfire.Assets;

/// <summary>What earns each rifle skill and what it does; kills come slower against players, so there skills need fewer.</summary>
internal static class SkillTables
{
    public static void Fill(GameConfig config)
    {
        config.PVPWeaponSkillConfig = Table(streak: 2);
        config.PVEWeaponSkillConfig = Table(streak: 3);
    }

    /// <summary>
    /// Streak must be at least 2, as Heart asks for one less: 1 medal at streak 2, 2 at streak 3.
    /// Head takes the whole streak, and the other counts are fixed. The four lists sort skills by
    /// the kind of effect they carry, so a skill that changes its kind must change lists too.
    /// </summary>
    private static WeaponSkillConfig Table(int streak) => new()
    {
        ThermalSkills = [SkillType.Top3],
        SlowSkills = [SkillType.Top1, SkillType.Top2],
        PoisonSkills = [SkillType.Multi],
        ExplosionSkills = [SkillType.Revenger],
        SkillConfigs = new()
        {
            [SkillType.Head] = Skill(MedalType.Headshot, streak, charges: 1, new() { DamageScale = 2 }),
            [SkillType.Eye] = Skill(MedalType.Eyeshot, 1, charges: 1, new() { ReloadTime = 0.5f, Time = 30 }),
            [SkillType.Bird] = Skill(MedalType.Birdshot, 1, charges: 1, new() { AmmoBonus = 5 }),
            [SkillType.Heart] = Skill(MedalType.Heartshot, streak - 1, charges: 1, new() { HealthBonus = 3, Time = 8 }),
            [SkillType.Revenger] = Skill(MedalType.Revenger, 1, charges: 1, new() { SkillExplosion = new() { Scale = 1.5f, Ammo = 1 } }),
            [SkillType.Multi] = Skill(MedalType.KillTwo, 1, charges: 3, new() { SkillPoison = new() { Health = 6, Time = 5 } }),
            [SkillType.Top1] = Skill(MedalType.Kingslayer, 1, charges: 2, new() { SkillSlow = new() { Down = 0.1f, Time = 3 } }),
            [SkillType.Top2] = Skill(MedalType.KillTop2, 1, charges: 2, new() { SkillSlow = new() { Down = 0.5f, Time = 5 } }),
            [SkillType.Top3] = Skill(MedalType.KillTop3, 1, charges: 1, new() { ThermalTime = 15, Time = 15 }),
            [SkillType.Hit3] = Skill(MedalType.HitThree, 1, charges: 1, new() { DamageScale = 1.5f }),
            [SkillType.Wall] = Skill(MedalType.Wallbuster, 1, charges: 1, new() { WallPiercing = 100, Time = 30 }),
        },
    };

    private static List<WeaponSkillRequire> Skill(MedalType medal, int count, int charges, SkillEffect effect) =>
        [new() { Requires = new() { [medal] = count }, Amount = charges, SkillEffects = [effect] }];
}

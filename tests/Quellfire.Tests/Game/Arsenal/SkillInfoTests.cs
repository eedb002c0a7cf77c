/*
 * Checks the texts and the dimming of the skill panel, which keeps three parallel arrays with one
 * place for each skill type. Earned builds a configuration in which the skills share one
 * requirement, and Panel builds the scene objects in enum order. Init writes the texts from the
 * shared configuration, so that must be set first, while ShowItem needs no configuration.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class SkillInfoTests : EngineTest
{
    private static readonly SkillType[] Skills = Enum.GetValues<SkillType>();

    /// <summary>
    /// The order of the medals matters: HeadshotThree comes first and varies by battle, while
    /// Revenger asks for a constant 9 that should not show up in a text.
    /// </summary>
    private static WeaponSkillConfig Earned(int headshots) => new()
    {
        SkillConfigs = Skills.ToDictionary(type => type, _ => new List<WeaponSkillRequire>
        {
            new()
            {
                Amount = 2,
                Requires = new() { [MedalType.HeadshotThree] = headshots, [MedalType.Revenger] = 9 },
                SkillEffects = [new() { SkillSlow = new() { Down = 0.75f, Time = 4 }, SkillPoison = new(), SkillExplosion = new() }],
            },
        }),
    };

    private static C_SkillInfo Panel()
    {
        var root = SceneObject.Create("Skills");
        Label[] Lines(string kind) => [.. Skills.Select(type => root.AddChild($"{kind} {type}").Add<Label>())];
        return root.Add(new C_SkillInfo
        {
            skillNameTxt = Lines("Name"),
            skillDesTxt = Lines("Description"),
            skillTypes = [.. Skills.Select(type => root.AddChild($"Row {type}").Add<FadeGroup>())],
        });
    }

    [Fact]
    public void ANameLineSaysWhichMedalsEarnTheSkillInEachKindOfBattle()
    {
        ConfigDataHelper.SetSharedData(new() { PVPWeaponSkillConfig = Earned(3), PVEWeaponSkillConfig = Earned(5) });
        var panel = Panel();
        panel.Init();
        // The skill types count from 1 and the labels from 0, hence the subtraction.
        string Line(SkillType type) => panel.skillNameTxt[(int)type - 1].Text;

        // Only the first medal counts; the revenger skill names its own medal whatever the first one is.
        Assert.Contains("3 HeadshotThree", Line(SkillType.Head));
        Assert.Contains("5 HeadshotThree", Line(SkillType.Head));
        Assert.DoesNotContain("9", Line(SkillType.Head));
        // Only the medal's name changes here; the number is still the first medal's 3, not
        // Revenger's own 9.
        Assert.Contains("3 Revenger", Line(SkillType.Revenger));
        // Splitting gives one piece more than there are matches, so this counts two mentions, one
        // for each kind of battle.
        Assert.Equal(2, Line(SkillType.Top1).Split("Top 1 killed").Length - 1);
        Assert.DoesNotContain("HeadshotThree", Line(SkillType.Top1));
    }

    [Fact]
    public void TheSkillsThatTheWeaponLacksAreDimmed()
    {
        var panel = Panel();
        panel.ShowItem(new() { SkillTypes = [SkillType.Head, SkillType.Bird] });
        Assert.Equal([1, 0.3f, 1, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f], panel.skillTypes.Select(row => row.Alpha));

        // The rows for Head and Bird were lit by the call before, so this also proves that a
        // missing item dims them again.
        panel.ShowItem(null);
        Assert.All(panel.skillTypes, row => Assert.Equal(0.3f, row.Alpha));
    }
}

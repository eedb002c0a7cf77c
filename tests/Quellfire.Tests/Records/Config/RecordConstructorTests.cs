/*
 * Checks by reflection that record constructors put each argument in the right field and leave the
 * others as a blank record has them. Taken lists the expected field names in parameter order, and
 * one theory fills a sample, invokes the matching constructor and compares the marked fields. The
 * remaining tests cover the battle result and the two level-scaling constructors, which copy an
 * existing record. Those compare every marked field that is not scaled, so a new field that the
 * copy forgets is noticed.
 */
using System.Reflection;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

public class RecordConstructorTests
{
    // The members that a level-scaled copy raises by their steps, and never below zero.
    private static readonly string[] Scaled =
    [
        "attackDuration", "attackRate", "damageMinPercent", "damageMaxPercent", "searchDuration", "searchInterval", "FOVHorizontal",
        "FOVHorizontalCounter", "attackInaccuracy", "armorBody", "armorHead", "armorAutopodium", "damageOnBot", "attackOnBotDuration",
        "attackOnBotRate", "attackOnBotInaccuracy", "moveSpeed", "attackTimeOut",
    ];

    /// <summary>
    /// The order of names is the order of constructor parameters. A record may appear several
    /// times, once for each constructor, as long as the lists differ in length, because the length
    /// selects the constructor.
    /// </summary>
    public static TheoryData<Type, string[]> Taken => new()
    {
        {
            typeof(PvMConfig),
            ["ID", "LevelUnlock", "WeaponUnlocks", "SpawnPoints", "MapName", "BotSpawn", "Name", "Description", "Position", "HouseType"]
        },
        {
            typeof(WeakPointAttribute),
            [
                "Name", "MaxHealth", "CurrentHealth", "Armor", "DamageScale", "Hide", "ArmorChange", "MaxHealthChange", "DamageScaleChange",
                "NoChange", "Explosion", "Move", "Fire",
            ]
        },
        { typeof(BotArrayConfig), ["DataName"] },
        { typeof(AccountInfo), [.. Members(typeof(AccountInfo)).Select(member => member.Name).Except(["SubAmount"])] },
        { typeof(AccountInfo), ["NickName", "Region", "Level", "Exp"] },
        { typeof(PlayerData), [.. Members(typeof(PlayerData)).Select(member => member.Name), "AccountName"] },
        { typeof(PlayerData), ["WeaponDatas", "ArmorDatas", "Region"] },
        { typeof(PlayerData), ["WeaponDatas", "Region"] },
        { typeof(Currency), ["CurrencyId", "Quantity"] },
        {
            typeof(EnemyStats),
            [
                .. Members(typeof(EnemyStats)).Select(member => member.Name)
                    .Except(["CashDropRate", "CashDrop", "RewardType", "IsFriend", "operatingRadius"]),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Taken))]
    public void AConstructorWithMembersTakesThemInOrderAndLeavesTheRestUnset(Type record, string[] taken)
    {
        var sample = Filled(record);
        // Skips the parameterless constructor and those that start from a record of the same type.
        // Single throws when no constructor or more than one has the expected number of
        // parameters.
        var constructor = record.GetConstructors().Single(candidate =>
            candidate.GetParameters() is { Length: > 0 } parameters && parameters[0].ParameterType != record
            && parameters.Length == taken.Length);
        var made = constructor.Invoke([.. taken.Select(name => record.GetField(name)!.GetValue(sample))]);

        // The parameterless constructor supplies the expected value for fields that are not taken,
        // so defaults set by the record itself are respected.
        var blank = Activator.CreateInstance(record);
        Assert.All(Members(record), field =>
            Assert.Equal(Describe(field.GetValue(taken.Contains(field.Name) ? sample : blank)), Describe(field.GetValue(made))));
    }

    [Fact]
    public void ABattleResultIsBuiltFromEveryValueInOrder()
    {
        List<KillInfo> kills = [new() { WeaponID = 7 }];
        var end = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

        var result = new BattleResult(kills, TimeSpan.FromSeconds(95), end, 3, 4);

        // The list is kept by reference, so later additions by the caller show up in the result.
        Assert.Same(kills, result.KillInfos);
        Assert.Equal((TimeSpan.FromSeconds(95), end, 3, 4), (result.SurvivalTime, result.EndTimeUTC, result.Rank, result.NumberOfPickup));
    }

    [Fact]
    public void ALevelScaledCopyCarriesEveryMemberItDoesNotScale()
    {
        var kind = (EnemyStats)Filled(typeof(EnemyStats));
        // IsBoss is set here but passed as false below, proving that the roles come from the
        // arguments. IsUncannyBoss has no argument and must be carried over from the kind.
        kind.IsBoss = kind.IsUncannyBoss = true;
        string[] roles = ["IsBoss", "IsSubBoss", "IsBigBoss", "IsOccultBoss", "IsAssassinBoss", "IsSpecialBoss", "IsFriend"];

        // With multiplier 0 the steps add nothing, so the only difference left in a scaled member
        // is a negative value raised to 0.
        var copy = new EnemyStats(kind, 0, false, true, false, true, false, true, false);

        // Same order as the seven flag arguments above and as the names in roles.
        bool[] given = [false, true, false, true, false, true, false];
        Assert.Equal(given, roles.Select(role => (bool)typeof(EnemyStats).GetField(role)!.GetValue(copy)!));
        Assert.True(copy.IsUncannyBoss);
        // Weak points need their own list and entries because scaling writes to them; the carry
        // attributes further down are passed on as the same object.
        Assert.NotSame(kind.Weaknesses, copy.Weaknesses);
        Assert.All(kind.Weaknesses!.Zip(copy.Weaknesses!), pair =>
        {
            Assert.NotSame(pair.First, pair.Second);
            Assert.Equal(Describe(pair.First), Describe(pair.Second));
        });
        Assert.Same(kind.CarryAttributes, copy.CarryAttributes);
        Assert.All(Members(typeof(EnemyStats)).Where(field => !roles.Contains(field.Name) && field.Name != "Weaknesses"), field =>
        {
            var own = field.GetValue(kind);
            // Fields are boxed, so the switch picks the clamp by runtime type; a scaled int or
            // float of -4 is expected as 0.
            var expected = !Scaled.Contains(field.Name) ? own : own switch
            {
                int whole => Math.Max(0, whole),
                float real => Math.Max(0, real),
                _ => own,
            };
            Assert.Equal(Describe(expected), Describe(field.GetValue(copy)));
        });
    }

    [Fact]
    public void ALevelScaledWeakPointCarriesEveryMemberItDoesNotScale()
    {
        var part = (WeakPointAttribute)Filled(typeof(WeakPointAttribute));
        var copy = new WeakPointAttribute(part, 2);

        // CurrentHealth is among the carried fields, so it keeps the source's value although
        // MaxHealth moves with the level.
        Assert.All(Members(typeof(WeakPointAttribute)).Where(field => field.Name is not ("MaxHealth" or "Armor" or "DamageScale")), field =>
            Assert.Equal(field.GetValue(part), field.GetValue(copy)));
        // A null source is accepted and gives the same as a blank weak point, whatever the
        // multiplier.
        Assert.Equal(Describe(new WeakPointAttribute()), Describe(new WeakPointAttribute(null, 2)));
    }

    /// <summary>
    /// Only public fields marked with FieldAttribute count, which keeps constants and unmarked
    /// fields out of the comparisons.
    /// </summary>
    private static IEnumerable<FieldInfo> Members(Type record) =>
        record.GetFields().Where(field => field.IsDefined(typeof(FieldAttribute)));
}

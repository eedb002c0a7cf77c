/*
 * Pins how enemy records are overlaid, scaled, copied and queried. An overlay changes a record in
 * place through Extend, while the scaling constructor builds a new record from a kind, a level
 * multiplier and seven role flags. The copies differ in depth: a carrier's clone owns its entries,
 * but a creep's clone shares its tables with the configuration. Filled and Describe come from
 * RecordSamples and let whole records be compared field by field.
 */
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

public class EnemyStatsTests
{
    /// <summary>
    /// An overlay value of 0 means nothing to apply, so 40 stays 40. With replace, -100 ends as 0
    /// whether it stands in the overlay or in the record itself; without replace it is copied over
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(40, 0, true, 40)]
    [InlineData(40, 7, false, 7)]
    [InlineData(40, -100, false, -100)]
    [InlineData(40, -100, true, 0)]
    [InlineData(-100, 0, true, 0)]
    public void AnOverlayKeepsReplacesOrClears(int own, int overlay, bool replace, int expected)
    {
        var stats = new EnemyStats { health = own, moveSpeed = own };
        stats.Extend(new() { health = overlay, moveSpeed = overlay }, replace);
        Assert.Equal((expected, (float)expected), (stats.health, stats.moveSpeed));
    }

    [Fact]
    public void AnOverlayReachesEveryMemberButTheIdAndTheFlags()
    {
        var overlay = (EnemyStats)Filled(typeof(EnemyStats));
        var stats = new EnemyStats();
        stats.Extend(overlay, replace: false);
        // Walking the fields by reflection brings a newly added field under the check without a
        // change here. Booleans and Id must still hold the value of a blank record, since Extend
        // does not carry them.
        Assert.All(typeof(EnemyStats).GetFields().Where(field => !field.IsStatic), field =>
        {
            var untouched = field.FieldType == typeof(bool) || field.Name == nameof(EnemyStats.Id);
            Assert.Equal(field.GetValue(untouched ? new EnemyStats() : overlay), field.GetValue(stats));
        });
    }

    [Fact]
    public void ScalingStepsACopyAndStopsAtZero()
    {
        var kind = new EnemyStats
        {
            attackRate = 1,
            attackRateChange = -0.5f,
            armorBody = 10,
            armorBodyChange = 2,
            armorEye = 10,
            armorEyeChange = 2,
            IsBoss = true,
            Weaknesses = [new() { MaxHealth = 50, MaxHealthChange = 10, DamageScale = 1, DamageScaleChange = 0.5f }],
        };
        // Taken before scaling so that the last assertion can show the source kind, including its
        // weak points, was not written to.
        var before = Describe(kind);

        var scaled = new EnemyStats(kind, 3, false, false, true, false, false, false, false);

        // At level 3 attackRate is 1 - 1.5, held at 0, and armorBody is 10 + 3 x 2 = 16, while
        // armorEye ignores its step. The role comes from the third flag, not from the kind's
        // IsBoss.
        Assert.Equal((0f, 16, 10, BossType.Big), (scaled.attackRate, scaled.armorBody, scaled.armorEye, scaled.GetBossType()));
        // Weak point health rises to 50 + 3 x 10 = 80, but the damage step is subtracted: 1 - 3 x
        // 0.5 = -0.5, with no stop at zero.
        Assert.Equal((80, -0.5f), (scaled.Weaknesses![0].MaxHealth, scaled.Weaknesses[0].DamageScale));
        // The copy keeps its steps, so scaling it again continues from the scaled value: 16 + 2 =
        // 18.
        Assert.Equal(18, new EnemyStats(scaled, 1, false, false, false, false, false, false, false).armorBody);
        Assert.Equal(before, Describe(kind));
    }

    [Fact]
    public void ACarrierCountsDownItsOwnCopy()
    {
        var configured = new CarryAttribute { BotStatConfig = [new() { BossCount = 1 }] };
        // The countdown writes to an entry inside the list, so Clone has to copy the entries and
        // not just the list.
        configured.Clone().BotStatConfig![0].BossCount--;
        Assert.Equal(1, configured.BotStatConfig[0].BossCount);
    }

    [Fact]
    public void ACreepsCopySharesItsTablesWithTheConfiguration()
    {
        var configured = new AIConfig { ID = 3, RunSpeed = 2.5f, BotSpawn = new() { [7] = 20 } };
        var copy = configured.Clone();
        // This write goes through to the configured record because both hold the same table; only
        // plain members such as ID are separate.
        copy.BotSpawn![7] = 5;
        copy.ID = 4;
        Assert.Equal((3, 2.5f, 5), (configured.ID, copy.RunSpeed, configured.BotSpawn![7]));
    }

    [Theory]
    [InlineData(-1, "IsSoldier")]
    [InlineData(3, "IsSoldier")]
    [InlineData(4, "IsVehicle IsLockTarget")]
    [InlineData(7, "IsHelicopter IsLockTarget DontShowBulletCam")]
    [InlineData(8, "IsBoat IsLockTarget")]
    [InlineData(9, "IsAircraft IsLockTarget")]
    [InlineData(10, "IsSuicideAttack IsLockTarget")]
    [InlineData(11, "IsVehicle IsLockTarget")]
    [InlineData(12, "")]
    [InlineData(13, "")]
    [InlineData(14, "IsDrone IsLockTarget DontShowBulletCam")]
    [InlineData(15, "IsHeliFireAnimator IsLockTarget DontShowBulletCam")]
    [InlineData(16, "IsBoeingCarryAnimator IsLockTarget")]
    [InlineData(17, "IsHeliCarryAnimator IsLockTarget DontShowBulletCam")]
    [InlineData(18, "IsTankDesant IsLockTarget")]
    [InlineData(19, "IsAirDrop DontShowBulletCam")]
    [InlineData(20, "")]
    public void TheUnitTypeAnswersItsKindQuestions(int type, string expected)
    {
        string[] kinds =
        [
            "IsSoldier", "IsVehicle", "IsHelicopter", "IsBoat", "IsAircraft", "IsSuicideAttack", "IsDrone", "IsHeliFireAnimator",
            "IsBoeingCarryAnimator", "IsHeliCarryAnimator", "IsTankDesant", "IsAirDrop", "IsLockTarget", "DontShowBulletCam",
        ];
        var stats = new EnemyStats { Type = type };
        // Methods are looked up by name, so renaming one makes the lookup null and fails each
        // case. The full set of true answers is compared, which also proves that the kinds not
        // listed answer false.
        var answered = kinds.Where(kind => (bool)typeof(EnemyStats).GetMethod(kind)!.Invoke(stats, null)!);
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), answered.Order());
    }

    /// <summary>
    /// With replace, 255 turns IconType into 0 but is stored in MoveType unchanged. An overlay of 0
    /// keeps the 4 already there.
    /// </summary>
    [Theory]
    [InlineData(255, true, 0, 255)]
    [InlineData(255, false, 255, 255)]
    [InlineData(0, true, 4, 4)]
    public void OnlyTheIconTurnsFullIntoTheDefaultWithReplace(byte overlay, bool replace, byte icon, byte moveType)
    {
        var stats = new EnemyStats { IconType = 4, MoveType = 4 };
        stats.Extend(new() { IconType = overlay, MoveType = overlay }, replace);
        Assert.Equal((icon, moveType), (stats.IconType, stats.MoveType));
    }

    [Fact]
    public void TheFirstBossFlagNamesTheKindAndAlliesStandTogether()
    {
        var (ally, foe) = (new EnemyStats { IsFriend = true }, new EnemyStats());
        // Both flags are set, so the answer shows that the big boss flag is tested ahead of the
        // uncanny one.
        Assert.Equal(BossType.Big, new EnemyStats { IsBigBoss = true, IsUncannyBoss = true }.GetBossType());
        Assert.Equal((BossType.None, false, true), (foe.GetBossType(), foe.IsMarkEnemy(), ally.IsMarkEnemy()));
        Assert.Equal((true, true, false, false), (ally.IsMyFriend(ally, false), ally.IsMyFriend(ally, true), ally.IsMyFriend(foe, true), foe.IsMyFriend(ally, true)));
        // For two records without the friend flag the second argument decides the answer; two
        // allies are friends with either value.
        Assert.Equal((true, false), (foe.IsMyFriend(foe, true), foe.IsMyFriend(foe, false)));
    }

    [Fact]
    public void AnEntryTakesItsTypeFromItsOverlayElseFromTheFirstKindOfItsId()
    {
        List<EnemyStats> kinds = [new() { Id = 5, Type = 8 }, new() { Id = 5, Type = 9 }];
        // A nonzero type in the overlay wins. An overlay whose type is 0 falls back to the first
        // kind with the id, and an unknown id or a null list gives 0.
        Assert.Equal(14, new BotSpawnConfig { BotExtend = new() { Type = 14 } }.GetBotType(5, kinds));
        Assert.Equal(8, new BotSpawnConfig { BotExtend = new() }.GetBotType(5, kinds));
        Assert.Equal((0, 0), (new BotSpawnConfig().GetBotType(6, kinds), new BotSpawnConfig().GetBotType(5, null)));
    }

    [Fact]
    public void ScalingDownStopsAtZeroAndLeavesHealthAndBraveryAlone()
    {
        var kind = new EnemyStats { health = 100, bravery = 30, armorHead = 5, armorHeadChange = 2, moveSpeed = 3, moveSpeedChange = 1 };
        // Multiplier -2 gives armorHead 5 - 4 = 1 and moveSpeed 3 - 2 = 1; -9 would give -13 and
        // -6, which are held at 0.
        var (down, far) = (Scaled(-2), Scaled(-9));
        Assert.Equal((100, 30, 1, 1f), (down.health, down.bravery, down.armorHead, down.moveSpeed));
        Assert.Equal((100, 0, 0f), (far.health, far.armorHead, far.moveSpeed));

        EnemyStats Scaled(int mul) => new(kind, mul, false, false, false, false, false, false, false);
    }
}

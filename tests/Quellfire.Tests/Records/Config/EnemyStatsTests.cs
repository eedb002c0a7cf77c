using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

public class EnemyStatsTests
{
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
        var before = Describe(kind);

        var scaled = new EnemyStats(kind, 3, isBigBoss: true);

        Assert.Equal((0f, 16, 10, BossType.Big), (scaled.attackRate, scaled.armorBody, scaled.armorEye, scaled.GetBossType()));
        Assert.Equal((80, -0.5f), (scaled.Weaknesses![0].MaxHealth, scaled.Weaknesses[0].DamageScale));
        Assert.Equal(18, new EnemyStats(scaled, 1).armorBody);
        Assert.Equal(before, Describe(kind));
    }

    [Fact]
    public void ACarrierCountsDownItsOwnCopy()
    {
        var configured = new CarryAttribute { BotStatConfig = [new() { BossCount = 1 }] };
        configured.Clone().BotStatConfig![0].BossCount--;
        Assert.Equal(1, configured.BotStatConfig[0].BossCount);
    }
}

/*
 * Checks how a player's health falls, bleeds, recovers and ends in death, by feeding in reports or
 * damage and watching the events and values that come out. Rescue counts, starting health and
 * configuration are set first, then Spawn builds the body, and listeners are attached after that
 * so that they hear just the tested steps. Run lets game time pass where an effect works over
 * seconds.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class HealthTests : PlayerTest
{
    private const int Enemy = 7;

    private PlayerHealth Health => Body.PlayerHealth;

    /// <summary>
    /// Each report reads "shooter:health". Without rescues a report of 0 brings down and death
    /// together; a later 50 from -1 is ignored, while shooter -100 revives. With one rescue the
    /// player is only down at first, and the 8:-5 that finishes him is still credited to 7, who
    /// downed him.
    /// </summary>
    [Theory]
    [InlineData(0, "7:1", "health 1")]
    [InlineData(0, "7:0", "down True, by 7, dead True, health 0")]
    [InlineData(0, "1:0", "down True, by -1, dead True, health 0")]
    [InlineData(0, "7:0 -1:50", "down True, by 7, dead True, health 0")]
    [InlineData(0, "7:0 -100:60", "down True, by 7, dead True, health 0, down False, dead False, health 60")]
    [InlineData(1, "7:0", "down True, health 0")]
    [InlineData(1, "7:0 8:-5", "down True, health 0, by 7, dead True, health -5")]
    public void ReportsLeadToTheseEvents(int rescues, string reports, string expected)
    {
        Me.SetRescue(rescues);
        Spawn();
        List<string> events = [];
        // Puts the recorder ahead of PlayerRescue's handler, so that "down" is logged before
        // whatever that handler sets off.
        Health.SocketO_DBNO.RemoveAllListener();
        Health.SocketO_DBNO.AddListener(down => events.Add($"down {down}"));
        Health.SocketO_DBNO.AddListener(Body.PlayerRescue!.SocketO_DBNO.Call);
        Health.SocketO_KilledBy.AddListener(killer => events.Add($"by {killer}"));
        Health.SocketO_Dead.AddListener(dead => events.Add($"dead {dead}"));
        Health.SocketO_HealthChange.AddListener(health => events.Add($"health {health}"));
        foreach (var report in reports.Split(' ').Select(report => Array.ConvertAll(report.Split(':'), int.Parse)))
        {
            Health.UpdateHealth(report[0], report[1]);
        }

        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void EachFallHasItsOwnDownTimeAndARescuerStopsTheBleeding()
    {
        Configuration.BattleConfig!.DuoConfig!.DBNOs = [30, 20];
        Me.SetRescueAndLive(2, live: true);
        Spawn();
        Me.TakeDamage(Enemy, 100, DamageSlot.Body, null);
        Run(15);
        Assert.InRange(Health.currentHealth, 49, 55);
        Assert.False(Body.PlayerInventory.SocketO_ConditionAction.Call());

        Health.SocketO_RemoteRescueAction.Call(true);
        // Longer than the whole first down time of 30 seconds, so being alive afterwards shows
        // that the bleeding stopped.
        Run(40);
        Assert.False(Health.isDead);
        Me.SetLiveAndHealth(live: true, 10);
        Health.RescueSuccess();
        Run(1);
        Assert.Equal((10, false), (Health.currentHealth, Health.isDBNO));

        var killers = Heard(Health.SocketO_KilledBy);
        Me.TakeDamage(Enemy, 10, DamageSlot.Body, null);
        // The second fall has 20 seconds: no killer is named after 19, and the enemy who caused it
        // is by 23.
        Run(19);
        Assert.Empty(killers);
        Run(4);
        Assert.Equal([Enemy], killers);
    }

    [Fact]
    public void DamageThatTheRoomNeverHearsOfIsTheOwnersOwnDoing()
    {
        Me.SetRescue(0);
        Spawn();
        var killers = Heard(Health.SocketO_KilledBy);
        Health.SocketO_TakeDamage.Call(100);
        Assert.Equal([PlayerHealth.NoKiller], killers);
        Assert.Equal(-5, Me.GetShooterId());
    }

    [Theory]
    [InlineData(ModeType.BeachHead, false, true)]
    [InlineData(ModeType.DeathMatchPVE, true, false)]
    public void AHurtLetsGoOfTheSoundsThatTheModeNeverPlays(ModeType mode, bool keepsOrdinary, bool keepsTurret)
    {
        Spawn(mode);
        Health.UpdateHealth(Enemy, 90);
        Assert.Equal((keepsOrdinary, keepsTurret), (Health.SoundTakeDamage.Length > 0, Health.SoundTurretTakeDamage.Length > 0));
    }

    /// <summary>
    /// A started second counts in full: 2.5 seconds give three ticks of 10, just as 3 do.
    /// </summary>
    [Theory]
    [InlineData(3, 70)]
    [InlineData(2.5f, 70)]
    [InlineData(0, 100)]
    public void PoisonTicksOnceASecond(float seconds, int health)
    {
        Spawn();
        Body.PlayerSkillHandler.SocketO_TakePoison.Publish(Enemy, 10, seconds);
        Run(5);
        Assert.Equal(health, Health.currentHealth);
    }

    /// <summary>
    /// From 60, in steps of 5 over 10 seconds: one every 2 makes five (85), one every 3 makes four
    /// (80), and a step of 0 heals once (65).
    /// </summary>
    [Theory]
    [InlineData(2, 85)]
    [InlineData(3, 80)]
    [InlineData(0, 65)]
    public void ABandageHealsInStepsAndEnds(float step, int health)
    {
        ConfigDataHelper.GetBoosterByType(BoosterType.Bandage)!.BoosterAttribute = new() { HealthRegen = 5, Duration = 10, Time = step };
        Me.SetHealth(60);
        Spawn();
        Body.PlayerInventory.SocketO_BandageKitStart.Call();
        Run(20);
        Assert.Equal(health, Me.GetHealth());
    }
}

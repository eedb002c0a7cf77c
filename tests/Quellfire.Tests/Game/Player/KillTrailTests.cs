/*
 * Checks when a kill starts the bullet trail camera and which line prefab the trail uses. The
 * constructor turns the trail setting on and spawns the body. The tests that show a trail call
 * Rules first, then pass a point from Ahead to ShowBulletCam, whose overloads take either a damage
 * slot and a bot flag or a boss's bot id.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class KillTrailTests : PlayerTest
{
    private readonly Weapon rifle = new() { Id = Rifle };

    public KillTrailTests()
    {
        Config.ToggleBulletTrailSetting = true;
        Spawn();
    }

    private PlayerShooter Shooter => Body.PlayerShooter;

    /// <summary>
    /// The head is the one slot with a preset, so a bot's body kill at 60 with distanceShow 0 stays
    /// hidden where a head kill shows. For a player's kill distanceShow is an inclusive bound: 299
    /// is refused and 300 shown.
    /// </summary>
    private void Rules(int distanceShow) => Configuration.BattleConfig!.BulletTrailConfig = new()
    {
        Enable = true, ShowTime = 5, BaseShow = 10, DistanceShow = distanceShow,
        BulletFollowPreset = new() { [DamageSlot.Head] = 50 }, WeaponBulletFlys = new() { [Rifle] = 1 },
    };

    private Vector3 Ahead(float distance) => Shooter.cameraTransform.Position + new Vector3(0, 0, distance);

    // Outside a room that has closed, no kill decides the battle, so a player's kill needs the distance that always shows.
    [Theory]
    [InlineData(true, DamageSlot.Head, 60, 0, true)]
    [InlineData(true, DamageSlot.Head, 40, 0, false)]
    [InlineData(true, DamageSlot.Body, 60, 0, false)]
    [InlineData(true, DamageSlot.Body, 300, 300, true)]
    [InlineData(true, DamageSlot.Head, 40, 300, true)]
    [InlineData(true, DamageSlot.Head, 8, 0, false)]
    [InlineData(false, DamageSlot.Head, 299, 300, false)]
    [InlineData(false, DamageSlot.Head, 300, 300, true)]
    [InlineData(false, DamageSlot.Head, 60, 0, false)]
    public void AKillShowsItsTrailByZoneAndDistance(bool isBot, DamageSlot slot, float distance, int distanceShow, bool shown)
    {
        Rules(distanceShow);
        Assert.Equal(shown, Shooter.ShowBulletCam(slot, Ahead(distance), isBot, false, false, rifle));
        Assert.Equal(shown, CameraManager.Instance!.Enabled);
    }

    [Fact]
    public void ABossIgnoresThePauseBetweenTrailsAndDoesNotRestartIt()
    {
        Rules(0);
        Assert.True(Kill(after: 0));
        Assert.False(Kill(after: 1));
        Assert.True(Shooter.ShowBulletCam(Ahead(60), botId: 7, false, false, rifle));
        // Now 5.5 s have passed since the first trail but 4.5 s since the boss's; a pause of 5 s
        // restarted by the boss would refuse this kill.
        Assert.True(Kill(after: 4.5f));

        bool Kill(float after)
        {
            CameraManager.Instance!.Enable(false);
            Run(after);
            return Shooter.ShowBulletCam(DamageSlot.Head, Ahead(60), true, false, false, rifle);
        }
    }

    // Solo death match holds back the trail of an ordinary kill only; thermal vision holds back every trail.
    [Theory]
    [InlineData(ModeType.SoloDeathMatchPVP, false, false, true)]
    [InlineData(ModeType.DeathMatchPVE, true, false, false)]
    public void SoloDeathMatchAndThermalHoldBackTrails(ModeType mode, bool thermal, bool ordinaryShown, bool bossShown)
    {
        Rules(0);
        (Data.ModeType, Shooter.IsUsingThermal) = (mode, thermal);
        Assert.Equal(ordinaryShown, Shooter.ShowBulletCam(DamageSlot.Head, Ahead(60), true, false, false, rifle));
        Assert.Equal(bossShown, Shooter.ShowBulletCam(Ahead(60), botId: 7, false, false, rifle));
    }

    /// <summary>
    /// The charge goes first: 10 beats fly type 3. A charge of 3 gives null though fly type 1 has a
    /// prefab, so it does not fall back to the type.
    /// </summary>
    [Theory]
    [InlineData(10, 3, false, "line10prefab")]
    [InlineData(5, 0, true, "line5prefab")]
    [InlineData(3, 1, false, null)]
    [InlineData(0, 1, false, "lineprefab")]
    [InlineData(0, 1, true, "lineprefab2")]
    [InlineData(0, 2, true, "line2prefab2")]
    [InlineData(0, 3, false, "line3prefab")]
    [InlineData(0, 0, false, null)]
    public void TheChargeOrElseTheFlyTypeAndSkillPickTheTrail(int moreDamage, int flyType, bool isMoreDamage, string? template)
    {
        // A template name that matches no public field throws here, so it cannot pass as the
        // expected null.
        var expected = template is null ? null : typeof(PlayerShooter).GetField(template)!.GetValue(Shooter);
        Assert.Same(expected, Shooter.GetPrefabByType(moreDamage, flyType, isMoreDamage));
    }
}

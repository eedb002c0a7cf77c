/*
 * Checks the weapon records: the blast radius, the gun types whose bullets drop, and the
 * constructors for gun, ammunition and slot figures. The radius cases are built by WithRings,
 * which plants larger rings where the lookup must not go. The constructor tests pass numbers equal
 * to their parameter positions, so a misplaced assignment shows up as a number out of sequence.
 */
namespace Quellfire.Tests;

public class WeaponRecordTests
{
    /// <summary>
    /// After the first case, each one breaks the path from weapon to ring one level deeper, and
    /// each must give 0 instead of throwing. The text is shown as the message when a case fails.
    /// </summary>
    public static TheoryData<string, Weapon, float> Blasts => new()
    {
        { "three rings", WithRings(2, 4, 6), 6 },
        { "no ammunition", new(), 0 },
        { "an empty ammunition list", new() { AmmoInfos = [] }, 0 },
        { "no upgrade step", new() { AmmoInfos = [new()] }, 0 },
        { "a step without figures", new() { AmmoInfos = [new() { AmmoUpgradeInfos = [new()] }] }, 0 },
        { "no ring", WithRings(), 0 },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void TheBlastRadiusIsTheOuterRingOfTheFirstKindsFirstStep(string weapon, Weapon armed, float radius)
    {
        Assert.True(armed.GetRadiusEffect() == radius, weapon);
    }

    [Fact]
    public void OnlyTheThreeBulletDropTypesDropTheirBullets()
    {
        var dropping = Enum.GetValues<WeaponType>().Where(type => new Weapon { GunType = type }.IsBulletDrop());
        // GetValues returns the values in ascending order, so the expected types can be listed as
        // 7, 8, 9.
        Assert.Equal([(WeaponType)7, (WeaponType)8, (WeaponType)9], dropping);
    }

    [Fact]
    public void TheFigureConstructorsTakeTheirFieldsInOrderAndLeaveTheLaterOnesUnset()
    {
        var gun = new GunAttribute(1, 2, 3, 4, 5, 6, true, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20);
        // Silencer is the seventh parameter and a boolean, so true is turned into 7 to fit the
        // sequence.
        float[] gunFigures =
        [
            gun.Damage, gun.Stability, gun.Accuracy, gun.ZoomX, gun.MagazineSize, gun.ReloadTime, gun.Silencer ? 7 : 0, gun.AimFOV,
            gun.SpreadNormal, gun.SpreadAim, gun.RecoilNormal, gun.RecoilAim, gun.FiringRate, gun.ThermalTime, gun.Range,
            gun.PVEDamage, gun.ProjectileCount, gun.MaxVelocity, gun.Gravity, gun.ThrowAngleOffset,
        ];
        Assert.Equal(Enumerable.Range(1, 20).Select(figure => (float)figure), gunFigures);
        // These members have no parameter and must keep their zero defaults.
        Assert.Equal((0f, 0, 0), (gun.Speed, gun.MaxBulletPVE, gun.MaxBulletPVP));

        List<RadiusDamageArea> rings = [];
        Vector3D standing = new(), crouching = new();
        var round = new AmmoAttribute(rings, 2, 3, 4, 5, 6, 7, 8, standing, crouching, 11, 12, 13, 14, 15, 16, 17, true, 19, 20);
        float[] roundFigures =
        [
            round.Cooldown, round.Timer, round.PreviewTime, round.TimeActiveOutside, round.Bounciness, round.MaxVelocity,
            round.Gravity, round.Step, round.Speed, round.ThrowAngleOffset, round.MaxThrowAngle, round.ExplosionPreviewScale,
            round.Range, round.ReloadTime, round.ShakeCamera ? 18 : 0, round.CameraShakeViolence, round.MaxDistanceShake,
        ];
        // Positions 1, 9 and 10 are missing because they hold the ring list and the two origins,
        // which are checked separately; 18 stands for the camera shake flag.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20], roundFigures);
        Assert.Same(rings, round.RadiusDamageAreas);
        Assert.Equal((standing, crouching), (round.StandingOrigin, round.CrouchOrigin));
        Assert.Equal((0f, 0, 0), (round.TargetAngle, round.MaxBulletPVE, round.MaxBulletPVP));
    }

    [Fact]
    public void TheSlotConstructorTakesTheSniperGoldAndBeachHeadListsAndLeavesTheHuntingOnesAbsent()
    {
        // Each list holds a different number, so two slots assigned the wrong way round would not
        // compare equal.
        List<int>[] lists = [[1], [2], [3], [4], [5], [6]];
        var slots = new WeaponTypeConfig(lists[0], lists[1], lists[2], lists[3], lists[4], lists[5]);
        Assert.Equal(lists, [slots.Primaries!, slots.Secondaries!, slots.Tertiaries!, slots.Golds!, slots.BeachHeadPrimaries!,
            slots.BeachHeadSecondaries!]);
        Assert.All([slots.SniperHunts, slots.Shotguns, slots.Bows], Assert.Null);
    }

    /// <summary>
    /// The radii go into the first step of the first ammunition kind. The 99 in the second step and
    /// the 50 in the second kind are traps: with no radii given the answer must be 0, so an empty
    /// first step does not make the lookup move on.
    /// </summary>
    private static Weapon WithRings(params float[] radii) => new()
    {
        AmmoInfos =
        [
            new()
            {
                AmmoUpgradeInfos =
                [
                    new() { AmmoAttribute = new() { RadiusDamageAreas = [.. radii.Select(radius => new RadiusDamageArea { Radius = radius })] } },
                    new() { AmmoAttribute = new() { RadiusDamageAreas = [new() { Radius = 99 }] } },
                ],
            },
            new() { AmmoUpgradeInfos = [new() { AmmoAttribute = new() { RadiusDamageAreas = [new() { Radius = 50 }] } }] },
        ],
    };
}

/*
 * Checks how the dynamic crosshair's width answers to walking, firing and time. Equip starts the
 * battle screen and arms a weapon with known spread numbers, then a test moves the clock and reads
 * Size. Equip has to come first, because it sets the crosshair that Size reads.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class CrosshairTests : HudTest
{
    private UIDynamicCrosshair crosshair = null!;

    private float Size => crosshair.CurrentCrosshair!.Find<RectLayout>()!.SizeDelta.X;

    private void Equip(CrosshairType type, float maxSpread = 250, float timeRecoil = 0)
    {
        // Begin sets Hub, and the bundle holding the template goes into use before the weapon that
        // names it.
        Begin();
        var template = SceneObject.Create("Template");
        template.Add<RectLayout>();
        Resources.Use(Bundle.Open(BundleWriter.Pack([new("Crosshairs/Test", template)])));
        crosshair = Hub.UIDynamicCrosshair;
        crosshair.InitWeaponCrosshair(new Weapon
        {
            DynamicCrosshair = new()
            {
                Crosshair = "Test",
                MinSpread = 45,
                MaxSpread = maxSpread,
                SpreadPerSecond = 150,
                DecreaseSpeed = 1,
                WalkScale = 0.5f,
                TimeRecoil = timeRecoil,
                CrosshairType = type,
            },
        });
    }

    [Fact]
    public void ARifleCrosshairKeepsItsSizeAtRestAndClosesOnHalfAgainWhileWalking()
    {
        Equip(CrosshairType.Rifle);
        Step(10);
        Assert.Equal(45, Size, 3);

        VirtualInput.SetAxis(BattleInput.Horizontal, this, 1);
        Step(2);
        // The walking target is 45 + 45 * 0.5 = 67.5; this early only 3.6 of the 22.5 gap is
        // closed.
        Assert.Equal(45 + (22.5f * 0.02f * 8), Size, 2);
        Run(3);
        Assert.Equal(67.5f, Size, 1);
    }

    [Fact]
    public void ShotsCloserThanTheRecoilTimeKickTheCrosshairOnce()
    {
        Equip(CrosshairType.Rifle, timeRecoil: 0.1f);
        Run(1);
        crosshair.OnFire();
        Step(2);
        crosshair.OnFire();
        Step(2);
        // One kick gives 45 + 150 = 195, less a little decay; a second would land far above this
        // range.
        Assert.InRange(Size, 194, 195);
    }

    [Fact]
    public void ATurningModelCutsAKickBackToItsLargestSizeAndSettlesToItsSmallest()
    {
        Equip(CrosshairType.Machine, maxSpread: 100);
        crosshair.OnFire();
        Step();
        // The kick would reach 195, so 100 shows the cut to MaxSpread.
        Assert.Equal(100, Size, 3);
        Run(60);
        Assert.Equal(45, Size, 3);
    }
}

using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How the weapon screen is steered to one of a weapon's parts.</summary>
public sealed class WeaponScreenTests : MenuScreenTest
{
    private C_UIManager Hub => Root.UIManager;

    /// <summary>Each marker's level strip stands at its part's number in the list, so that the scope's is the one at 5.</summary>
    [Fact]
    public void EveryMarkersStripStandsAtItsPartsNumber()
    {
        Hub.ShowArsenalAccessory(ConfigDataHelper.GetAllWeapon()![0]);
        Step();
        var screen = ((E_LArsenalAccessory)Hub.SocketI.GetLayer.Call(typeof(E_LArsenalAccessory))!).C_LArsenalAccessory;

        Assert.All(Enumerable.Range(1, (int)AccessoryType.Fire), type => Assert.Equal((AccessoryType)type, screen.AccessoryLevels[type].AccessoryType));
    }

    /// <summary>
    /// The damage row leads to each part that adds damage in turn, in the order of the weapon's accessories, and back to the first after
    /// the last; a part's marker is the only one shown while it is chosen.
    /// </summary>
    [Fact]
    public void TheDamageRowStepsThroughThePartsThatAddDamageAndWraps()
    {
        var (weapon, parts) = ConfigDataHelper.GetAllWeapon()!
            .Select(weapon => (weapon, parts: (weapon.AccessoryInfos ?? [])
                .Where(part => part.AccessoryUpgradeInfos?.Exists(step => step.GunAttribute?.Damage > 0) == true)
                .Select(part => part.AccessoryType).ToList()))
            .First(candidate => candidate.parts.Count >= 2);
        Hub.ShowArsenalAccessory(weapon);
        Step();
        var screen = ((E_LArsenalAccessory)Hub.SocketI.GetLayer.Call(typeof(E_LArsenalAccessory))!).C_LArsenalAccessory;

        string? Shown() => screen.targetIndicatorPrefabs.SingleOrDefault(marker => marker.Exists() && marker.Active)?.Name;

        foreach (var expected in parts.Append(parts[0]))
        {
            screen.buttonGroups[0].Clicked.Invoke();
            Step();
            Assert.Equal(expected.ToString(), Shown());
        }
    }

    /// <summary>
    /// The view draws into a texture with a 16-bit depth buffer. Choosing a part zooms the render camera in; view mode then shows the
    /// whole weapon with every marker, which zooms it out again although view mode itself asked for the zoom.
    /// </summary>
    [Fact]
    public void TheRenderCameraZoomsForAChosenPartAndOutForEveryMarkerInViewMode()
    {
        Hub.ShowArsenalAccessory(ConfigDataHelper.GetAllWeapon()![0]);
        Step();
        var screen = ((E_LArsenalAccessory)Hub.SocketI.GetLayer.Call(typeof(E_LArsenalAccessory))!).C_LArsenalAccessory;
        var lens = screen.cameraRender.Object.Find<Animator>()!;
        Assert.Equal(16, screen.cameraRender.Target!.DepthBits);

        screen.buttonGroups[0].Clicked.Invoke();
        Step();
        Assert.True(lens.GetBool(C_LArsenalAccessory.ZoomParameter));

        screen.viewButton.Clicked.Invoke();
        Step();
        Assert.False(lens.GetBool(C_LArsenalAccessory.ZoomParameter));
    }

    /// <summary>
    /// In view mode two fingers spread the model up to 1.2 with no anchor to take the bound from, and pinch it down to 0.8; out of view
    /// mode it eases back to its own size, and a following spread starts again from the zoom that was left.
    /// </summary>
    [Fact]
    public void TwoFingersZoomTheModelOnlyInViewModeWithinItsBoundsAndItEasesBackOutside()
    {
        Hub.ShowArsenalAccessory(ConfigDataHelper.GetAllWeapon()![0]);
        Step();
        var screen = ((E_LArsenalAccessory)Hub.SocketI.GetLayer.Call(typeof(E_LArsenalAccessory))!).C_LArsenalAccessory;
        var middle = new Vector2(640, 360);

        float Fingers(params int[] gaps)
        {
            foreach (var gap in gaps)
            {
                InputFeed.TouchAt(0, middle - new Vector2(gap, 0));
                InputFeed.TouchAt(1, middle + new Vector2(gap, 0));
                Step();
            }

            InputFeed.Lift(0);
            InputFeed.Lift(1);
            Step();
            return screen.weaponRoot.LocalScale.X;
        }

        Assert.Equal(1, Fingers(100, 150));

        screen.viewButton.Clicked.Invoke();
        Step();
        Assert.Equal(1.2f, Fingers(100, 400), 3);
        Assert.Equal(0.8f, Fingers(400, 100), 3);

        // Spread by 20 pixels: 20 × 0.5 × 0.01 on top of 0.8.
        Assert.Equal(0.9f, Fingers(100, 110), 3);

        screen.viewButton.Clicked.Invoke();
        Run(3);
        Assert.Equal(1, screen.weaponRoot.LocalScale.X, 2);
    }

    // The lowest quality goes without the light, medium and high have it, and a level beyond those leaves it as it was.
    [Fact]
    public void TheModelsLightFollowsTheGraphicsQuality()
    {
        Hub.ShowArsenalAccessory(ConfigDataHelper.GetAllWeapon()![0]);
        Step();
        var light = ((E_LArsenalAccessory)Hub.SocketI.GetLayer.Call(typeof(E_LArsenalAccessory))!).C_LArsenalAccessory.LightObj!;

        bool After(int level)
        {
            Config.SetQualityLevel(level);
            return light.Active;
        }

        Assert.Equal([false, false, true, true, true, false, true], new[] { 0, 3, 1, 3, 2, 0, 1 }.Select(After));
    }
}

/*
 * Switches the quality level under a built arsenal weapon and checks that its drawn materials
 * follow, from unlit to the standard shader.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MenuWeaponShadingTests : EngineTest
{
    public MenuWeaponShadingTests()
    {
        StoredSettings.Open(null);
        AddAssetsWithScopes();
    }

    [Fact]
    public void AnArsenalWeaponIsUnlitOnALowSettingAndLitAgainOnHigh()
    {
        Config.SetQualityLevel(Quality.Low);
        var weapon = MenuWeapon.Build(Armoury.All[0]).Instantiate();
        Step();
        var shaded = weapon.FindAllInChildren<MeshRenderer>()
            .Where(renderer => !renderer.DrawnMaterial.Name.Contains("clipping", StringComparison.OrdinalIgnoreCase))
            .ToList();
        // Without this, a weapon with no matching renderer would pass both checks below.
        Assert.NotEmpty(shaded);
        Assert.All(shaded, renderer => Assert.True(renderer.DrawnMaterial.IsUnlit, renderer.Object.Name));

        Config.SetQualityLevel(Quality.High);
        // The same renderers are read again with no step between, so the new level has to show in
        // DrawnMaterial at once.
        Assert.All(shaded, renderer => Assert.Equal(Shaders.Standard, renderer.DrawnMaterial.Shader));
    }
}

using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class SettingsTests : EngineTest
{
    public SettingsTests() => StoredSettings.Open(null);

    [Fact]
    public void TheFirstReadStoresItsDefaultAndOnlyOneIsTrue()
    {
        Assert.Equal(25, Config.GetSensitive(25));
        Assert.Equal(25, Config.GetSensitive(99));
        StoredSettings.SetInt("toggle_aimassist", 2);
        Config.InitController();
        Assert.Equal((false, true), (Config.ToggleAimAssist, Config.ToggleMoveableJoystick));
        Assert.Equal(1, StoredSettings.GetInt("bool_fixedjoystick"));
    }

    [Fact]
    public void AListenerSeesTheNewSettingAlreadyInPlace()
    {
        (bool, bool, int)? seen = null;
        Config.OnGyroscopeChange.AddListener(on =>
            seen = (on, Config.ToggleGyroscopeSetting, StoredSettings.GetInt("bool_gyroscopesetting")));
        Config.SetToggleGyroScopeSetting(true);
        Assert.Equal((true, true, 1), seen);
    }

    [Theory]
    [InlineData(1500, 0)]
    [InlineData(2048, 1)]
    [InlineData(4096, 2)]
    public void QualityIsTheFirstLevelWhoseBoundExceedsTheMemory(int megabytes, int level)
    {
        ConfigDataHelper.SetSharedData(new() { QualityConfig = new() { Android = [2048, 4096] } });
        Assert.Equal(level, Config.QualityForMemory(megabytes));
    }

    [Theory]
    [InlineData(null, 2, 2)]
    [InlineData(0, 0, 0)]
    public void AStoredQualityIsKeptAndDecidesTheFirstSmoothing(int? stored, int level, int samples)
    {
        if (stored is { } chosen)
        {
            StoredSettings.SetInt("graphic", chosen);
        }

        Config.AutoChooseQualityLevel();
        Config.ChooseAntiAliasing();
        Assert.Equal((level, level, samples), (Quality.Level, StoredSettings.GetInt("graphic"), Quality.AntiAliasing));
    }

    [Theory]
    [InlineData("Stock", false, true, Shaders.Unlit)]
    [InlineData("Lens", true, true, Shaders.UnlitTransparent)]
    [InlineData("Lens", true, false, Shaders.Standard)]
    [InlineData("LensClipping", false, true, Shaders.Standard)]
    public void AModelIsUnlitWhileTheQualityIsLow(string name, bool transparent, bool unlitGlass, string shader)
    {
        var shared = new MeshMaterial { Name = name, Transparent = transparent };
        var template = new SceneObject("Model");
        template.Add(new MeshRenderer { SharedMaterial = shared });
        template.Add(new LoadMaterialFromQuality { useShaderUnlitTransparent = unlitGlass });
        var renderer = template.Instantiate().Get<MeshRenderer>();
        Step();
        Assert.Equal((shader, Shaders.Standard), (renderer.DrawnMaterial.Shader, shared.Shader));

        Config.SetQualityLevel(Quality.High);
        Assert.Equal(Shaders.Standard, renderer.DrawnMaterial.Shader);
    }
}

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
    public void AFreshInstallStoresEveryLoadedSettingOnceAndAPlayedRunReloadsNone()
    {
        // The settings start empty, as on a fresh install.
        StoredSettings.Open(null);
        Config.InitAllSetting();
        (string Key, object Value)[] stored =
        [
            ("sound", 1f), ("music", 1f), ("battlemusic", 0.5f), ("bool_battlemusicsetting", 1), ("toggle_aimassist", 1),
            ("bool_fixedjoystick", 1), ("bool_bullettrailsetting", 1), ("bool_advancesetting", 0), ("bool_gyroscopesetting", 0),
            ("bool_fpssetting", 0), ("toggle_fb", 1), ("severselected", ""), ("facebook_id", ""), ("google_id", ""),
            ("gamecenter_id", ""), ("account_id", ""), ("linkedGG", 0), ("linkedGC", 0),
        ];
        Assert.All(stored, setting => Assert.Equal(setting.Value, setting.Value switch
        {
            float => StoredSettings.GetFloat(setting.Key, -1),
            int => StoredSettings.GetInt(setting.Key, -1),
            _ => (object)StoredSettings.GetString(setting.Key, "absent"),
        }));
        Assert.False(StoredSettings.HasKey("float_aim"));

        Config.IsPlayed = true;
        StoredSettings.SetFloat("sound", 0.25f);
        StoredSettings.SetString("severselected", "Europe");
        Config.InitAllSetting();
        Assert.Equal((1f, ""), (Config.SoundVolumn, Config.ServerSelected));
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
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new[] { 0, 1 }, 1)]
    [InlineData(new[] { -1, 0 }, 2)]
    [InlineData(new[] { 0, 0, 0, 0 }, 2)]
    [InlineData(new int[0], 2)]
    public void AFirstStartTakesTheFirstLevelWhoseBoundExceedsTheMemory(int[] aboveMemory, int level)
    {
        // The bounds are given against the machine's own memory: a bound equal to it does not select its level.
        var memory = Device.MemoryMegabytes;
        ConfigDataHelper.SetSharedData(new() { QualityConfig = new() { Android = [.. aboveMemory.Select(more => memory + more)] } });
        Config.AutoChooseQualityLevel();
        Assert.Equal((level, level), (Quality.Level, StoredSettings.GetInt("graphic")));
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

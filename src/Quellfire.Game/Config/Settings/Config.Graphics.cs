/*
 * Chooses, stores and applies the quality level and anti-aliasing, and gives the texture sizes and
 * frame targets that go with a level. AutoChooseQualityLevel picks a level and hands it to
 * SetQualityLevel, which updates memory, store and engine before raising OnGraphicChange. The size
 * getters go through ByQuality, which asks the engine for its level on each call.
 */
namespace Quellfire.Game;

public static partial class Config
{
    private const int SmoothingSamples = 2;

    /// <summary>The level last chosen; the sizes below follow the engine's level instead.</summary>
    public static int CurrentQualityLevel { get; set; }

    /// <summary>Applies the stored level, or on a first start the one that suits the machine's memory.</summary>
    public static void AutoChooseQualityLevel()
    {
        // Whatever fails here leaves the level as the engine had it.
        try
        {
            var stored = TryGetInt(PlayerPrefKey.CurrentQualityLevel, DefaultSetting.graphic);
            // A missing key has just been stored as DefaultSetting.graphic, so that value doubles
            // as "not chosen yet" and lets memory decide. SetQualityLevel then overwrites it with
            // the result.
            SetQualityLevel(stored == DefaultSetting.graphic ? QualityForMemory(Device.MemoryMegabytes) : stored);
        }
        catch (Exception)
        {
        }
    }

    public static void SetQualityLevel(int level)
    {
        CurrentQualityLevel = level;
        StoredSettings.SetInt(PlayerPrefKey.CurrentQualityLevel, level);
        Quality.Level = level;
        // Raised last, so listeners that ask for sizes get those of the new level.
        OnGraphicChange.Invoke();
    }

    /// <summary>
    /// Loads the level without applying it to the engine. An absent key is stored as Medium, which
    /// AutoChooseQualityLevel later takes for a choice unless it equals DefaultSetting.graphic.
    /// </summary>
    public static void InitGraphicsSetting() => CurrentQualityLevel = TryGetInt(PlayerPrefKey.CurrentQualityLevel, Quality.Medium);

    public static void SetAntiAliasing(bool on)
    {
        var samples = on ? SmoothingSamples : 0;
        StoredSettings.SetInt(PlayerPrefKey.AntiAliasing, samples);
        Quality.AntiAliasing = samples;
    }

    /// <summary>
    /// The argument has no effect. The first read stores the default for the level of that moment,
    /// so a later change of level does not alter it.
    /// </summary>
    public static int GetDefaultAntiAliasing(int ignored) =>
        TryGetInt(PlayerPrefKey.AntiAliasing, CurrentQualityLevel == Quality.High ? SmoothingSamples : 0);

    public static bool GetActiveAntiAliasing() => GetDefaultAntiAliasing(0) != 0;

    public static void ChooseAntiAliasing()
    {
        // Whatever fails here leaves the smoothing as the engine had it.
        try
        {
            Quality.AntiAliasing = GetDefaultAntiAliasing(0);
        }
        catch (Exception)
        {
        }
    }

    public static int GetAntiAliasing() => ByQuality(1, 2, 2, other: 1);

    public static int GetRenderTextureSizeAmmo() => ByQuality(512, 680, 720, other: 1024);

    public static int GetRenderTextureSizeInWeaponScrollView() => ByQuality(720, 980, 1024, other: 1024);

    public static int GetRenderTextureSizeInMainMenu() => ByQuality(1024, 1024, 1280, other: 1024);

    public static int GetRenderTextureHSizeInMainMenu() => ByQuality(768, 768, 960, other: 768);

    public static int GetRenderTextureSizeInAccessory() => ByQuality(1024, 1280, 1920, other: 1024);

    public static int GetRenderTextureDepth() => ByQuality(4, 16, 24, other: 16);

    public static int GetFPSTarget() => ByQuality(30, 40, 40, other: 30);

    private static int QualityForMemory(int megabytes)
    {
        // The index of the first bound above the memory is itself the level, so the bounds must
        // ascend. With bounds 2000 and 4000, 3000 gives 1, while 4000 matches none and gives High,
        // as does an empty or null list.
        var level = Array.FindIndex(ConfigDataHelper.GetQualitySetting() ?? [], bound => megabytes < bound);
        return level < 0 ? Quality.High : level;
    }

    private static int ByQuality(int low, int medium, int high, int other) => Quality.Level switch
    {
        Quality.Low => low,
        Quality.Medium => medium,
        Quality.High => high,
        _ => other,
    };
}

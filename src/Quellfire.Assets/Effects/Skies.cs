/*
 * Builds ready-made Atmosphere settings, from a low dusk sun to a snow sky. Each method creates a
 * new object on every call, so a map can turn the sun or change a value without altering another
 * map's sky. A property that a method leaves out keeps the value a new Atmosphere starts with. No
 * method calls another and nothing is shared between them.
 */
namespace Quellfire.Assets;

/// <summary>The light and weather of each place. A map adds one to its scene, and may turn the sun to suit its lanes.</summary>
public static class Skies
{
    public static Atmosphere DesertAfternoon() => new()
    {
        SunElevation = 29,
        SunColor = Color.Hex(0xFFE0B0),
        SunStrength = 1.6f,
        SkyLight = Color.Hex(0x98A0CA),
        GroundLight = Color.Hex(0xA88E72),
        Zenith = Color.Hex(0x3B76C0),
        Horizon = Color.Hex(0xF0DDC0),
        CloudCover = 0.42f,
        CloudLight = Color.Hex(0xFFF4E0),
        CloudShade = Color.Hex(0xC4B9C0),
        FogDistance = 650,
    };

    /// <summary>
    /// Sets just elevation, sun colour and fog distance, so a change to Atmosphere's own defaults
    /// shows here more than in the other skies.
    /// </summary>
    public static Atmosphere BrightMorning() => new() { SunElevation = 42, SunColor = Color.Hex(0xFFF3DC), FogDistance = 800 };

    /// <summary>
    /// Cloud cover of 0.85 goes with a sun strength of 0.6, the weakest set here, and the fog
    /// distance of 420 is the shortest.
    /// </summary>
    public static Atmosphere SnowOvercast() => new()
    {
        SunElevation = 33,
        SunColor = Color.Hex(0xFFF4E6),
        SunStrength = 0.6f,
        SkyLight = Color.Hex(0xB4C2DA),
        GroundLight = Color.Hex(0xA6AEBC),
        Zenith = Color.Hex(0x7C95B4),
        Horizon = Color.Hex(0xD3DCE6),
        CloudCover = 0.85f,
        CloudLight = Color.Hex(0xE6EBF0),
        CloudShade = Color.Hex(0x9AA6B8),
        FogDistance = 420,
    };

    public static Atmosphere Dawn() => new()
    {
        SunElevation = 15,
        SunColor = Color.Hex(0xFFCB98),
        SunStrength = 1.9f,
        SkyLight = Color.Hex(0x9CA3C8),
        GroundLight = Color.Hex(0x97827C),
        Zenith = Color.Hex(0x4A6DB0),
        Horizon = Color.Hex(0xF8CDAE),
        CloudCover = 0.45f,
        CloudLight = Color.Hex(0xFFE0BE),
        CloudShade = Color.Hex(0xA592B2),
        FogDistance = 750,
    };

    /// <summary>
    /// SunStrength, CloudLight and CloudShade are not set, so they follow Atmosphere's defaults.
    /// </summary>
    public static Atmosphere ForestDay() => new()
    {
        SunElevation = 40,
        SunColor = Color.Hex(0xFFEFC4),
        SkyLight = Color.Hex(0x92AEC6),
        GroundLight = Color.Hex(0x82906A),
        Zenith = Color.Hex(0x3C82CC),
        Horizon = Color.Hex(0xC8E0E4),
        CloudCover = 0.5f,
        FogDistance = 520,
    };

    /// <summary>
    /// The lowest sun here, at 12 degrees, has the greatest strength, 2.
    /// </summary>
    public static Atmosphere Dusk() => new()
    {
        SunElevation = 12,
        SunColor = Color.Hex(0xFFAE72),
        SunStrength = 2,
        SkyLight = Color.Hex(0x8C8CBE),
        GroundLight = Color.Hex(0x846C76),
        Zenith = Color.Hex(0x2C3878),
        Horizon = Color.Hex(0xEBA080),
        CloudCover = 0.48f,
        CloudLight = Color.Hex(0xFFB98C),
        CloudShade = Color.Hex(0x6E5A8C),
        FogDistance = 600,
    };
}

namespace Quellfire.Game;

/// <summary>The settings of a fresh install, which the settings screens also restore.</summary>
public static class DefaultSetting
{
    public const int fps = 60;
    public const float sensitivity = 25;
    public const float sensitivityScope = 10;
    public const float sensitivityGyroscope = 0.135f;
    public const float friction = 15;
    public const float accelerationMin = 0.04f;
    public const float accelerationMax = 0.4f;
    public const float minAimSen = 0.3f;
    public const float maxAimSen = 3;
    public const bool aimassist = true;
    public const bool moveablejoystick = true;
    public const bool bulletTrailSetting = true;
    public const bool advanceSetting = false;
    public const bool fpsSetting = false;
    public const bool gyroscopeSetting = false;
    public const bool autoMatching = true;
    public const float sound = 1;
    public const float music = 1;
    public const float battleMusic = 0.5f;

    /// <summary>No level yet: the game chooses one from the machine's memory.</summary>
    public const int graphic = -1;

    public const string language = "en";
    public const bool battleMusicSetting = true;
    public const bool leftControl = true;
}

/*
 * Supplies the text keys under which account details, settings and the layout of the battle
 * controls are stored, so that saving and reading a value meet at the same entry. A single value
 * has a constant of its own. A battle control has a ControlKeys record instead, which
 * ControlKeys.For builds from one base name; two of these records then have one key replaced
 * through a with expression. Nothing here touches storage or checks that two keys differ.
 */
namespace Quellfire.Game;

/// <summary>The keys of the stored settings; players' files hold them, so their spelling stays.</summary>
public static class PlayerPrefKey
{
    public const string SoundVolumn = "sound";

    /// <summary>The account and the step of a tutorial skip that the server has not heard of yet.</summary>
    public const string SkippedTutorial = "skipped_tutorial";
    public const string MusicVolumn = "music";
    public const string BattleMusicVolumn = "battlemusic";
    /// <summary>
    /// The three constants speak of muting but their stored keys of enabling, so the name alone
    /// does not settle which way a saved value runs.
    /// </summary>
    public const string SoundVolumnMute = "soundEnable";
    public const string MusicVolumnMute = "musicEnable";
    public const string BattleMusicVolumnMute = "battlemusicEnable";
    public const string ToggleBattleMusicSetting = "bool_battlemusicsetting";
    public const string ToggleAutoAim = "toggle_aimassist";
    public const string ToggleFixedJoystick = "bool_fixedjoystick";
    public const string ToggleBulletTrailSetting = "bool_bullettrailsetting";
    public const string ToggleAdvanceSetting = "bool_advancesetting";
    public const string ToggleGyroscopeSetting = "bool_gyroscopesetting";
    public const string ToggleFPSSetting = "bool_fpssetting";
    public const string ToggleAutoMatching = "bool_automatching";
    public const string leftControl = "leftControl";
    /// <summary>
    /// The prefix is only part of the text and enforces no type: the matching default,
    /// DefaultSetting.fps, is the int 60.
    /// </summary>
    public const string FPS = "float_fps";
    public const string AimSensitive = "float_aim";
    public const string AimSensitiveScope = "float_aimScope";
    public const string AimSensitiveGyroscope = "float_aimGyroscope";
    public const string Friction = "float_friction";
    public const string AccelerationMin = "float_acceleration_min";
    public const string AccelerationMax = "float_acceleration_max";
    public const string MinAimSen = "float_min_aim_sen";
    public const string MaxAimSen = "float_max_aim_sen";
    /// <summary>
    /// The matching default, DefaultSetting.graphic, is -1 for no level yet, so a negative level
    /// has to be expected.
    /// </summary>
    public const string CurrentQualityLevel = "graphic";
    public const string AntiAliasing = "antialiasing";
    public const string CurrentLanguage = "language";
    /// <summary>
    /// Respelling the text would point at a different entry, and a choice already saved would no
    /// longer be found.
    /// </summary>
    public const string ServerSelected = "severselected";
    public const string AccountID = "account_id";
    public const string FacebookID = "facebook_id";
    public const string GoogleID = "google_id";
    public const string GameCenterID = "gamecenter_id";
    public const string LinkedGG = "linkedGG";
    public const string LinkedGC = "linkedGC";
    public const string LinkedFB = "linkedFB";
    public const string ToggeLinkedFB = "toggle_fb";
    public const string ShowNewFeed = "new_feed";

    /// <summary>
    /// Gives "zoomPosition", "zoomScale" and "zoomAlpha".
    /// </summary>
    public static readonly ControlKeys Zoom = ControlKeys.For("zoom");
    public static readonly ControlKeys ZoomX = ControlKeys.For("zoomX");
    public static readonly ControlKeys HealthKit = ControlKeys.For("healthKit");
    public static readonly ControlKeys MoveControl = ControlKeys.For("moveControl");
    public static readonly ControlKeys Move2Control = ControlKeys.For("move2Control");
    public static readonly ControlKeys FireControl = ControlKeys.For("fireControl");
    public static readonly ControlKeys Fire2Control = ControlKeys.For("fire2Control");
    /// <summary>
    /// Only the position key departs from the pattern; scale and opacity stay "fire3ControlScale"
    /// and "fire3ControlAlpha". A key rebuilt from the control's name would miss the saved place.
    /// </summary>
    public static readonly ControlKeys Fire3Control = ControlKeys.For("fire3Control") with { Position = "fire3ontrolPosition" };
    public static readonly ControlKeys FireRocketControl = ControlKeys.For("fireRocketControl");
    public static readonly ControlKeys Crouch = ControlKeys.For("crouch");
    public static readonly ControlKeys ChangeWeapon = ControlKeys.For("changeWeapon");
    /// <summary>
    /// Here the opacity key is the exception, while place and size keep the "top3Skill" stem.
    /// </summary>
    public static readonly ControlKeys Top3Skill = ControlKeys.For("top3Skill") with { Alpha = "top3ShotSkillAlpha" };
    public static readonly ControlKeys Skill1 = ControlKeys.For("skill1");
    public static readonly ControlKeys Skill2 = ControlKeys.For("skill2");
    public static readonly ControlKeys Skill3 = ControlKeys.For("skill3");
    public static readonly ControlKeys Skill4 = ControlKeys.For("skill4");
    public static readonly ControlKeys CallSupport = ControlKeys.For("callSupport");
    public static readonly ControlKeys Skill = ControlKeys.For("skill");
}

/// <summary>The three keys under which a battle control's place, size and opacity are saved.</summary>
public sealed record ControlKeys(string Position, string Scale, string Alpha)
{
    /// <summary>
    /// Joins the base name to three fixed suffixes without checking it, so two controls given the
    /// same name would overwrite each other's layout.
    /// </summary>
    public static ControlKeys For(string control) => new($"{control}Position", $"{control}Scale", $"{control}Alpha");
}

using System.Security.Cryptography;
using System.Text;

namespace Quellfire.Game;

/// <summary>Everything about the running game that is not downloaded: build constants, versions, settings and the player.</summary>
public static partial class Config
{
    public const string Version = "1.1.4.5";
    public const int VCode = 436;
    public const string AndroidUrl = "market://details?id=game.quellfire.sniper";
    public const string IOSUrl = "itms-apps://store.quellfire.invalid/app/quellfire";
    public const int TermsVersion = 23;

    private const int MirrorCount = 7;
    private const int TweenCapacity = 1200;

    static Config()
    {
        Reset();
        Loop.Resetting += Reset;
    }

    /// <summary>This build's folder on each content mirror: the main one, the development one, then the regional ones.</summary>
    private static string[] Mirrors { get; } =
        [.. Enumerable.Range(1, MirrorCount).Select(number => $"https://mirror{number}.quellfire.invalid/dlc/quellfire-sniper/{Version}")];

    public static string[] UrlVersion { get; } = [.. Mirrors.Select(mirror => $"{mirror}/version.txt")];

    public static string[] UrlAsset { get; } = [.. Mirrors.Select(mirror => $"{mirror}/android/{NameFileMetaData}")];

    public const string NameFileTerms = "terms";
    public const string NameFileSharedData = "shared_data.bytes";
    public const string NameFileHuntingData = "huntingData.bytes";
    public const string NameFileMetaData = "meta_collection.bytes";

    public static string LocalCollectionVersion { get; set; } = "";

    public static string MetaVersion { get; set; } = "";

    public static int DataVersion { get; set; }

    public static int HuntingVersion { get; set; }

    /// <summary>The sensitivity at which look input is taken as it comes.</summary>
    public const int AimSetting = 25;

    /// <summary>The field of view at which the view turns at full speed.</summary>
    public const int FOVSetting = 55;

    /// <summary>Whether the first start-up flow is behind us; an account or server switch clears it.</summary>
    public static bool IsPlayed { get; set; }

    /// <summary>Whether the scene just left was a battle map.</summary>
    public static bool IsBattle { get; set; }

    /// <summary>1 after a sign-in button of the confirm popup, 2 after its switch-account button.</summary>
    public static int action { get; set; }

    public static ExtendedPlayerData PlayerData { get; set; } = null!;

    public static PlayerStats? PlayerStats { get; set; }

    /// <summary>The item that the main quest just claimed refers to.</summary>
    public static int ItemID { get; set; }

    public static void InitAllSetting()
    {
        if (IsPlayed)
        {
            return;
        }

        InitAudio();
        InitController();
        InitDeviceLinkFB();
        InitSeverSelected();
        InitDeviceID();
        InitFacebookID();
        InitGoogleID();
        InitGameCenterID();
        InitAccountID();
        InitEngineSetup();
        InitServerSelected();
    }

    /// <summary>
    /// Room for the menus' tweens. A desktop window does not dim and there is no immediate-mode interface, so there is no
    /// sleep timeout or such interface to switch off.
    /// </summary>
    /// <remarks>
    /// The log is not switched off here: it is all that the log file and the crash reports are made of, so a player's crash
    /// would reach us with nothing in it.
    /// </remarks>
    public static void InitEngineSetup() => Tween.SetCapacity(TweenCapacity);

    public static string calcMd5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static void Reset()
    {
        LocalCollectionVersion = MetaVersion = "";
        DataVersion = HuntingVersion = action = ItemID = 0;
        IsPlayed = IsBattle = false;
        PlayerData = new ExtendedPlayerData();
        PlayerStats = null;
        CurrentQualityLevel = Quality.Medium;
        ResetEvents();
        ResetIdentity();
        ResetAudio();
        ResetControls();
    }
}

namespace Quellfire.Records;

/// <summary>The feature switches and limits that the server controls.</summary>
[Carried(183)]
public sealed class FeatureConfig
{
    [Field(1)] public bool E_LPopupNewFeed; // Switches the news-feed popup on: the main menu and the offer popup may then open it.
    [Field(2)] public bool E_LPopupMaintain; // Shows the maintenance notice instead of logging in.
    [Field(3)] public List<int>? E_LUpdateNameRegion; // Gold prices of a name change and of a region change.

    // The data store schedules a local notification when a weapon upgrade starts or is unlocked.
    [Field(4)] public bool UseLocalNotification;

    [Field(5)] public bool E_LFriend;
    [Field(6)] public bool E_LUIChat;

    // The realtime hub keeps at most this many received chat messages per list, dropping the oldest first.
    [Field(7)] public int MessageCache;

    [Field(8)] public int MessageLimit; // Chat messages that may go to one receiver within a minute.
    [Field(9)] public int TimeShowAdEndGame; // Play time from which an advert may follow a battle.
    [Field(10)] public bool E_LCampaign;

    // When false, the campaign panel and the recommended-item popup skip the weapon requirement of a mission.
    [Field(11)] public bool WeaponRequire;

    [Field(12)] public bool NotUseTutorial; // Switches the tutorial off.
    [Field(13)] public float ReduceTimePercent; // The fraction of an upgrade's remaining time that one rewarded video takes off.
    [Field(14)] public float TimeR; // Seconds of waiting below which no further video is needed.
    [Field(15)] public float VideoExchageGold; // Gold per video when an upgrade is finished with gold.
    [Field(16)] public bool E_LPopupEnergy;
    [Field(17)] public bool NtfEnerg; // Together with E_LPopupEnergy, schedules the local notification of full energy.
    [Field(18)] public bool NotUseMainMenu;
    [Field(19)] public bool DownloadMainMenu;
    [Field(20)] public bool AutoBan;
    [Field(21)] public int HintLevel; // Below this level a boss warning plays its opening animation.
    [Field(22)] public int TimeFinish;
    [Field(23)] public bool E_LQuest;

    // Switches trial maps on: a map that a mode lists as a trial map may then be played before it is owned.
    [Field(24)] public bool E_LPopupTrialMap;
}

/// <summary>Memory thresholds of the automatic graphics quality.</summary>
[Carried(245)]
public sealed class QualityConfig
{
    [Field(1)] public int[]? Android; // Megabytes, by quality level.
    [Field(2)] public int[]? IOS;
}

/// <summary>The newest published versions of the app.</summary>
[Carried(291)]
public sealed class VersionData
{
    [Field(1)] public string? Android; // The newest store version's name.
    [Field(2)] public string? IOS;
    [Field(3)] public int AndroidCode; // The newest store version's code.
    [Field(4)] public int IOSCode;
    [Field(5)] public string? Version; // The configuration's data version as text.
}

/// <summary>What a new account starts with.</summary>
[Carried(112)]
public sealed class PlayerDefaultConfig
{
    [Field(1)] public List<WeaponInfo>? WeaponInfos;
    [Field(2)] public List<Currency>? Currencies; // Starting gold and cash.
    [Field(3)] public List<ArmorInfo>? ArmorInfos;
    [Field(4)] public List<BoosterInfo>? BoosterInfos;
    [Field(5)] public int Level;
    [Field(6)] public int TutStep; // Starting tutorial step.
    [Field(7)] public List<TurretInfo>? TurretInfos;
}

/// <summary>The local notifications that call the player back, and the rewards for returning.</summary>
[Carried(256)]
public sealed class NotificationConfig
{
    [Field(1)] public List<Notification>? Notifications; // The notifications scheduled after the start-up download.
    [Field(2)] public List<string>? Titles; // A notification with an empty Title gets one of these at random (written into the record).
    [Field(3)] public List<string>? Messages; // A notification with an empty Message gets one of these at random (written into the record).
    [Field(4)] public Dictionary<int, List<RewardItem>>? Rewards; // Reward lists keyed by the index the server's daily-gift answer names.
}

/// <summary>One local notification.</summary>
[Carried(257, ListKey = 258)]
public sealed class Notification
{
    [Field(1)] public int Id;
    [Field(2)] public string? Title;
    [Field(3)] public string? Message; // Key of the message text.
    [Field(4)] public int Minutes; // Delay in minutes after scheduling; 0 means the notification is not scheduled.
}

/// <summary>A tip shown while a map loads.</summary>
[Carried(93, ListKey = 94)]
public sealed class Tips
{
    [Field(1)] public int Id; // Selects the tip's picture.
    [Field(2)] public string? Title; // Localization term of the tip's title.
    [Field(3)] public string? Content; // Localization term of the tip's text.
}

/// <summary>One entry of the news feed.</summary>
[Carried(184, ListKey = 185)]
public sealed class NewFeedData
{
    [Field(1)] public int Version;
    [Field(2)] public string? Url; // Address of the picture downloaded and shown for the entry.
    [Field(3)] public RewardType RewardType; // Weapon or Equipment: the entry's button opens that item in the arsenal.
    [Field(4)] public int ItemId; // The weapon or armor id.
}

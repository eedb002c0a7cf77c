namespace Quellfire.Records;

/// <summary>The request of GetOtherProfile.</summary>
public sealed class GetOtherProfileRequestData
{
    public string? AccountId;

    public GetOtherProfileRequestData()
    {
    }

    public GetOtherProfileRequestData(string? accountId)
    {
        AccountId = accountId;
    }
}

/// <summary>The reply of GetOtherProfile.</summary>
public sealed class GetOtherProfileResponseData : GetProfileResponseData
{
    public string? DisplayName;
    public int Level;
    public int Exp;
    public Rank? Rank;
    public string? Region;
    public List<WeaponInfo>? WeaponInfos;
    public List<ArmorInfo>? ArmorInfos;
    public List<TurretInfo>? TurretInfos;
    public string? FacebookID;

    public GetOtherProfileResponseData()
    {
    }

    /// <summary>The profile's members first, then the other player's own.</summary>
    public GetOtherProfileResponseData(
        int mostKill, int timePlayed, int highestBounty, List<WeaponProfile>? weaponProfiles, DateTime lastTimePayment, int paymentCount,
        int timePlayedLastPayment, int pvpWin, bool showAd, int weaponEquipped, string? displayName, int level, int exp, Rank? rank,
        string? region, List<WeaponInfo>? weaponInfos, List<ArmorInfo>? armorInfos, List<TurretInfo>? turretInfos, string? facebookID)
    {
        (MostKill, TimePlayed, HighestBounty, WeaponProfiles, LastTimePayment) = (mostKill, timePlayed, highestBounty, weaponProfiles, lastTimePayment);
        (PaymentCount, TimePlayedLastPayment, PVPWin, ShowAd, WeaponEquipped) = (paymentCount, timePlayedLastPayment, pvpWin, showAd, weaponEquipped);
        (DisplayName, Level, Exp, Rank, Region) = (displayName, level, exp, rank, region);
        (WeaponInfos, ArmorInfos, TurretInfos, FacebookID) = (weaponInfos, armorInfos, turretInfos, facebookID);
    }
}

/// <summary>The reply of GetInfoCurrency.</summary>
public sealed class GetInfoCurrencyResponseData
{
    public int Gold;
    public int Cash;

    public GetInfoCurrencyResponseData()
    {
    }

    public GetInfoCurrencyResponseData(int gold, int cash)
    {
        Gold = gold;
        Cash = cash;
    }
}

/// <summary>The request of UpdateWeaponEquipped.</summary>
public sealed class UpdateWeaponEquippedRequestData
{
    public int ItemId;

    public UpdateWeaponEquippedRequestData()
    {
    }

    public UpdateWeaponEquippedRequestData(int itemId)
    {
        ItemId = itemId;
    }
}

/// <summary>The request of CheckNickname and AdRewardFreeEnergy.</summary>
public sealed class CheckNicknameRequestData
{
    public string? Nickname;

    public CheckNicknameRequestData()
    {
    }

    public CheckNicknameRequestData(string? nickname)
    {
        Nickname = nickname;
    }
}

/// <summary>The request of UpdateNicknameAndRegion and UpdateNicknameAndRegionWithGold.</summary>
public sealed class UpdateNicknameAndRegionRequestData
{
    public string? Nickname;
    public string? Region;

    public UpdateNicknameAndRegionRequestData()
    {
    }

    public UpdateNicknameAndRegionRequestData(string? nickname, string? region)
    {
        Nickname = nickname;
        Region = region;
    }
}

/// <summary>The request of UpdateCountry.</summary>
public sealed class UpdateCountryRequestData
{
    public string? Code;

    public UpdateCountryRequestData()
    {
    }

    public UpdateCountryRequestData(string? code)
    {
        Code = code;
    }
}

/// <summary>The reply of UpdateCountry.</summary>
public sealed class UpdateCountryResponseData
{
    public string? Name;

    public UpdateCountryResponseData()
    {
    }

    public UpdateCountryResponseData(string? name)
    {
        Name = name;
    }
}

/// <summary>The request of UpdateStatus.</summary>
public sealed class UpdateStatusRequestData
{
    public string? DeviceId;
    public int Step;

    public UpdateStatusRequestData()
    {
    }

    public UpdateStatusRequestData(string? deviceId, int step)
    {
        DeviceId = deviceId;
        Step = step;
    }
}

/// <summary>The request of UpdatePlayerInfo.</summary>
public sealed class UpdatePlayerInfoRequestData
{
    public string? Nickname;
    public int Level;
    public string? Version;
    public string? VCode;
    public string? DataVersion;
    public string? MetaVersion;
    public string? Model;
    public string? OS;
    public string? API;
    public string? RAM;
    public string? MemTotal;
    public string? MemAlloc;

    public UpdatePlayerInfoRequestData()
    {
    }

    public UpdatePlayerInfoRequestData(
        string? nickname, int level, string? version, string? vCode, string? dataVersion, string? metaVersion, string? model,
        string? os, string? api, string? ram, string? memTotal, string? memAlloc)
    {
        Nickname = nickname;
        Level = level;
        Version = version;
        VCode = vCode;
        DataVersion = dataVersion;
        MetaVersion = metaVersion;
        Model = model;
        OS = os;
        API = api;
        RAM = ram;
        MemTotal = memTotal;
        MemAlloc = memAlloc;
    }
}

/// <summary>The request of UpdatePlayerVersion.</summary>
public sealed class UpdatePlayerVersionRequestData
{
    public string? Version;
    public int VCode;
    public string? DataVersion;
    public string? MetaVersion;

    public UpdatePlayerVersionRequestData()
    {
    }

    public UpdatePlayerVersionRequestData(string? version, int vCode, string? dataVersion, string? metaVersion)
    {
        Version = version;
        VCode = vCode;
        DataVersion = dataVersion;
        MetaVersion = metaVersion;
    }
}

/// <summary>The request of SkipTutorial, PlayTutorial and PlayTime.</summary>
public sealed class SkipTutorialRequestData
{
    public int Step;

    public SkipTutorialRequestData()
    {
    }

    public SkipTutorialRequestData(int step)
    {
        Step = step;
    }
}

/// <summary>The reply of SkipTutorial.</summary>
public sealed class SkipTutorialResponseData
{
    public WeaponInfo? WeaponInfo;

    public SkipTutorialResponseData()
    {
    }

    public SkipTutorialResponseData(WeaponInfo? weaponInfo)
    {
        WeaponInfo = weaponInfo;
    }
}

/// <summary>The request of CheckLevelUpWithApp.</summary>
public sealed class CheckLevelUpWithNameRequestData
{
    public string? AppName;

    public CheckLevelUpWithNameRequestData()
    {
    }

    public CheckLevelUpWithNameRequestData(string? appName)
    {
        AppName = appName;
    }
}

/// <summary>A reply of one number.</summary>
public sealed class IntResponseData
{
    public int value;

    public IntResponseData()
    {
    }

    public IntResponseData(int value)
    {
        this.value = value;
    }
}

/// <summary>The request of LevelUpRewardWithApp.</summary>
public sealed class LevelUpRewardAsyncWithAppRequestData
{
    public string? AppName;

    public LevelUpRewardAsyncWithAppRequestData()
    {
    }

    public LevelUpRewardAsyncWithAppRequestData(string? appName)
    {
        AppName = appName;
    }
}

/// <summary>The reply of LevelUpRewardWithApp.</summary>
public sealed class LevelUpRewardResponseData
{
    public int NewLevel;
    public int NewExp;
    public List<RewardItem>? QuantityReward;

    public LevelUpRewardResponseData()
    {
    }

    public LevelUpRewardResponseData(int newLevel, int newExp, List<RewardItem>? quantityReward)
    {
        NewLevel = newLevel;
        NewExp = newExp;
        QuantityReward = quantityReward;
    }
}

/// <summary>The request of LinkDeviceToSocial.</summary>
public sealed class LinkDeviceToSocialRequestData
{
    public string? SocialID;
    public string? Email;
    public ConnectSocialType ConnectSocialType;
    public string? ProductName;

    public LinkDeviceToSocialRequestData()
    {
    }

    public LinkDeviceToSocialRequestData(
        string? socialID, string? email, ConnectSocialType connectSocialType, string? productName)
    {
        SocialID = socialID;
        Email = email;
        ConnectSocialType = connectSocialType;
        ProductName = productName;
    }
}

/// <summary>The reply of LinkDeviceToSocial.</summary>
public sealed class LinkDeviceToSocialResponseData
{
    public string? AccessToken;
    public string? AccountId;

    public LinkDeviceToSocialResponseData()
    {
    }

    public LinkDeviceToSocialResponseData(string? accessToken, string? accountId)
    {
        AccessToken = accessToken;
        AccountId = accountId;
    }
}

/// <summary>The request of CheckSocialHasLinkToDevice.</summary>
public sealed class CheckSocialHasLinkToDeviceRequestData
{
    public string? SocialID;
    public ConnectSocialType ConnectSocialType;

    public CheckSocialHasLinkToDeviceRequestData()
    {
    }

    public CheckSocialHasLinkToDeviceRequestData(string? socialID, ConnectSocialType connectSocialType)
    {
        SocialID = socialID;
        ConnectSocialType = connectSocialType;
    }
}

/// <summary>The request of CreateInviteFriendFirebase and UpdateInviteFriendFirebase.</summary>
public sealed class UpdateFirebaseInviteRequestData
{
    public List<string>? InvitationIDs;

    public UpdateFirebaseInviteRequestData()
    {
    }

    public UpdateFirebaseInviteRequestData(List<string>? invitationIDs)
    {
        InvitationIDs = invitationIDs;
    }
}

/// <summary>The reply of CreateInviteFriendFirebase.</summary>
public sealed class UpdateFirebaseInviteResponData
{
    public bool Limit;

    public UpdateFirebaseInviteResponData()
    {
    }

    public UpdateFirebaseInviteResponData(bool limit)
    {
        Limit = limit;
    }
}

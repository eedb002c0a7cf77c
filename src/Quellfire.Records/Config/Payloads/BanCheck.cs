namespace Quellfire.Records;

/// <summary>Asks whether a device or one of its linked identities is banned.</summary>
[Carried(167)]
public sealed class APICheckBanRequestData
{
    [Field(1)] public string? DeviceID;
    [Field(2)] public string? IP; // Always sent empty.
    [Field(3)] public string? GoogleID; // The linked platform game-services id.
    [Field(4)] public string? GameCenterID; // The linked id of the other platform.
    [Field(5)] public string? FacebookID; // The linked social-network id.
}

/// <summary>The verdict of the ban check.</summary>
[Carried(168)]
public sealed class APICheckBanResponseData
{
    [Field(1, AsByte = true)] public AccountStatusCode AccountStatusCode;
    [Field(2)] public int BanReason; // One bit for each restricted identity, numbered by BanReasonCode.
}

/// <summary>Whether an account may play.</summary>
public enum AccountStatusCode : byte
{
    OK = 0,
    TemporrarilyBanned = 1,
    PermanentlyBanned = 2,
}

/// <summary>The bit numbers of <see cref="APICheckBanResponseData.BanReason"/>.</summary>
public enum BanReasonCode : byte
{
    NoReason = 0,
    DeviceRestricted = 1,
    IPRestricted = 2,
    GoogleRestricted = 3,
    GameCenterRestricted = 4,
}

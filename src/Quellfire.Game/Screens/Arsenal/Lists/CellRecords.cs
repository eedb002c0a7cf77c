namespace Quellfire.Game;

/// <summary>How a player stands to one weapon.</summary>
/// <param name="IsLock">Whether it waits for other weapons or for a beach-head score.</param>
public record WeaponCellDto(
    int ID = 0,
    bool IsPurchase = false,
    bool IsLock = false,
    WeaponState WeaponState = WeaponState.None,
    List<int>? AccessoryLevel = null,
    List<DateTime>? UpgradeTime = null,
    List<EventData>? EventData = null,
    Dictionary<int, int>? AmmoAmount = null,
    int ScopeLevel = 0,
    List<int>? Ads = null,
    List<float>? UpgradeRate = null);

/// <summary>A recommended weapon, turret or, when it is neither, armor.</summary>
public sealed record ItemCellDto : WeaponCellDto
{
    public ItemCellDto()
    {
    }

    /// <summary>A recommended item without the per-accessory videos and upgrade rates, which its cell does not show.</summary>
    public ItemCellDto(
        int ID,
        bool IsPurchase,
        bool IsLock,
        WeaponState WeaponState,
        List<int>? AccessoryLevel,
        List<DateTime>? UpgradeTime,
        List<EventData>? EventData,
        Dictionary<int, int>? AmmoAmount,
        int ScopeLevel,
        bool IsWeapon,
        bool IsTurret)
        : base(ID, IsPurchase, IsLock, WeaponState, AccessoryLevel, UpgradeTime, EventData, AmmoAmount, ScopeLevel)
    {
        (this.IsWeapon, this.IsTurret) = (IsWeapon, IsTurret);
    }

    public bool IsWeapon { get; init; }

    public bool IsTurret { get; init; }
}

/// <summary>How a player stands to one armor.</summary>
public sealed record ArmorCellDto(
    int ID = 0, bool IsPurchase = false, ArmorState ArmorState = ArmorState.None, int ArmorLevel = 0, DateTime UpgradeTime = default,
    int Ad = 0);

/// <summary>How a player stands to one turret.</summary>
public sealed record TurretCellDto(
    int ID = 0, bool IsPurchase = false, TurretState TurretState = TurretState.None, int TurretLevel = 0, DateTime UpgradeTime = default,
    int Ad = 0, bool IsLock = false);

/// <summary>The level of one of a player's supports.</summary>
public sealed record SupporterCellDto(int ID = 0, int Level = 0);

/// <summary>How many of a booster or a ticket a player holds.</summary>
public sealed record BoosterCellDto(int ID = 0, bool IsPurchase = false, int Amount = 0);

using static Quellfire.Records.EndpointTraits;

namespace Quellfire.Records;

// Weapons, armor, turrets, supporters and supplies.
public static partial class Endpoints
{
    public static readonly ApiEndpoint<BuyWeaponRequestData, BuyWeaponResponseData> BuyWeapon = new("api/weapon/BuyWeapon/", Retried);

    public static readonly ApiEndpoint<EquipWeaponRequestData, EquipWeaponResponseData> EquipWeapon =
        new("api/weapon/EquipWeapon/", Retried);

    public static readonly ApiEndpoint<EquipScopeRequestData, EquipScopeResponseData> EquipScope = new("api/weapon/EquipScope/", Retried);

    public static readonly ApiEndpoint<AdUpgradeRateWeaponRequestData, AdUpgradeRateWeaponResponseData> AdUpgradeRateWeapon =
        new("api/weapon/AdUpgradeRateWeapon/", Retried);

    public static readonly ApiEndpoint<UpgradeWeaponRequestData, UpgradeWeaponResponseData> UpgradeWeapon =
        new("api/weapon/UpgradeWeapon/", Retried);

    public static readonly ApiEndpoint<UnlockUpgradeWeaponRequestData, UnlockUpgradeWeaponResponseData> UnlockUpgradeWeapon =
        new("api/weapon/UnlockUpgradeWeapon/", Retried);

    public static readonly ApiEndpoint<BuyAmmoRequestData, BuyAmmoResponseData> BuyAmmo = new("api/weapon/BuyAmmo/", Retried);

    public static readonly ApiEndpoint<UseAmmoRequestData, UseAmmoResponseData> UseAmmo = new("api/weapon/UseAmmo/");

    public static readonly ApiEndpoint<AddAmmoRequestData, AddAmmoResponseData> AddAmmo = new("api/weapon/AddAmmo/");

    public static readonly ApiEndpoint<BuyArmorRequestData, BuyArmorResponseData> BuyArmor = new("api/armor/BuyArmor/", Retried);

    public static readonly ApiEndpoint<EquipArmorRequestData, EquipArmorResponseData> EquipArmor = new("api/armor/EquipArmor/", Retried);

    public static readonly ApiEndpoint<AdUpgradeRateArmorRequestData, AdUpgradeRateArmorResponseData> AdUpgradeRateArmor =
        new("api/armor/AdUpgradeRateArmor/", Retried);

    public static readonly ApiEndpoint<UpgradeArmorRequestData, UpgradeArmorResponseData> UpgradeArmor =
        new("api/armor/UpgradeArmor/", Retried);

    public static readonly ApiEndpoint<UpgradeAllArmorRequestData, UpgradeAllArmorResponseData> UpgradeAllArmor =
        new("api/armor/UpgradeAllArmor/", Retried);

    public static readonly ApiEndpoint<UnlockUpgradeArmorRequestData, UnlockUpgradeArmorResponseData> UnlockUpgradeArmor =
        new("api/armor/UnlockUpgradeArmor/", Retried);

    public static readonly ApiEndpoint<BuyTurretRequestData, BuyTurretResponseData> BuyTurret = new("api/armor/BuyTurret/");

    public static readonly ApiEndpoint<EquipTurretRequestData, EquipTurretResponseData> EquipTurret = new("api/armor/EquipTurret/");

    public static readonly ApiEndpoint<AdUpgradeRateTurretRequestData, AdUpgradeRateTurretResponseData> AdUpgradeRateTurret =
        new("api/armor/AdUpgradeRateTurret/");

    public static readonly ApiEndpoint<UpgradeTurretRequestData, UpgradeTurretResponseData> UpgradeTurret =
        new("api/armor/UpgradeTurret/");

    public static readonly ApiEndpoint<UpgradeAllTurretRequestData, UpgradeAllTurretResponseData> UpgradeAllTurret =
        new("api/armor/UpgradeAllTurret/");

    public static readonly ApiEndpoint<UnlockUpgradeTurretRequestData, UnlockUpgradeTurretResponseData> UnlockUpgradeTurret =
        new("api/armor/UnlockUpgradeTurret/");

    public static readonly ApiEndpoint<AdUpgradeRateSupporterRequestData, AdUpgradeRateSupporterResponseData> AdUpgradeRateSupporter =
        new("api/supporter/AdUpgradeRateSupporter/", Retried);

    public static readonly ApiEndpoint<UpgradeSupporterRequestData, UpgradeSupporterResponseData> UpgradeSupporter =
        new("api/supporter/UpgradeSupporter/", Retried);

    public static readonly ApiEndpoint<UpgradeAllSupporterRequestData, UpgradeAllSupporterResponseData> UpgradeAllSupporter =
        new("api/supporter/UpgradeAllSupporter/", Retried);

    public static readonly ApiEndpoint<BuyBoosterRequestData, BuyBoosterResponseData> BuyBooster = new("api/booster/BuyBooster/", Retried);

    public static readonly ApiEndpoint<EquipBoosterRequestData, EquipBoosterResponseData> EquipBooster =
        new("api/booster/EquipBooster/", Retried);

    public static readonly ApiEndpoint<UseBoosterRequestData, UseBoosterResponseData> UseBooster = new("api/booster/UseBooster/");

    public static readonly ApiEndpoint<AddBoosterRequestData, AddBoosterResponseData> AddBooster = new("api/booster/AddBooster/");

    public static readonly ApiEndpoint<object, GetTicketResponseData> GetTicket = new("api/ticket/GetTicket/", Get);

    public static readonly ApiEndpoint<BuyTicketRequestData, BuyTicketResponseData> BuyTicket = new("api/ticket/BuyTicket/");

    public static readonly ApiEndpoint<EquipTicketRequestData, EquipTicketResponseData> EquipTicket = new("api/ticket/EquipTicket/");

    public static readonly ApiEndpoint<AddTicketRequestData, AddTicketResponseData> AddTicket = new("api/ticket/AddTicket/");
}

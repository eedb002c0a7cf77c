/*
 * Sends the requests that buy, equip, upgrade and use up the player's gear. Each method is a thin
 * wrapper: it passes a ready request, or one built from its arguments, to the shared Send together
 * with the endpoint, whose type fixes both the request and the reply. Nothing is checked or
 * changed locally, so applying the reply is left to the caller. The instance methods are put on
 * SocketO by LinkArsenal; the static ones, which use or add supplies, are called on the class.
 */
namespace Quellfire.Game;

// Weapons, armor, turrets, supporters and supplies.
public sealed partial class C_ApiManager
{
    /// <summary>
    /// The caller fills in the request, and it goes out as given. The reply can be null, so it has
    /// to be tested before its data is read.
    /// </summary>
    public HttpResponse<BuyWeaponResponseData>? BuyWeapon(BuyWeaponRequestData reqData) => Send(Endpoints.BuyWeapon, reqData);

    /// <summary>
    /// The bare new builds whatever request type the endpoint declares, so changing that type in
    /// Endpoints shows up here as a compile error.
    /// </summary>
    public HttpResponse<EquipWeaponResponseData>? EquipWeapon(int weaponId) => Send(Endpoints.EquipWeapon, new(weaponId));

    /// <summary>
    /// Weapon first, then scope level; both are ints, so swapped arguments would compile and name
    /// another weapon.
    /// </summary>
    public HttpResponse<EquipScopeResponseData>? EquipScope(int weaponId, int scopeLevel) =>
        Send(Endpoints.EquipScope, new(weaponId, scopeLevel));

    /// <summary>
    /// Has an endpoint of its own, apart from UpgradeWeapon: neither call makes the other, so a
    /// caller that wants both must send both.
    /// </summary>
    public HttpResponse<AdUpgradeRateWeaponResponseData>? AdUpgradeRateWeapon(AdUpgradeRateWeaponRequestData reqData) =>
        Send(Endpoints.AdUpgradeRateWeapon, reqData);

    public HttpResponse<UpgradeWeaponResponseData>? UpgradeWeapon(UpgradeWeaponRequestData reqData) =>
        Send(Endpoints.UpgradeWeapon, reqData);

    public HttpResponse<UnlockUpgradeWeaponResponseData>? UnlockUpgradeWeapon(UnlockUpgradeWeaponRequestData reqData) =>
        Send(Endpoints.UnlockUpgradeWeapon, reqData);

    public HttpResponse<BuyAmmoResponseData>? BuyAmmo(BuyAmmoRequestData reqData) => Send(Endpoints.BuyAmmo, reqData);

    /// <summary>
    /// Has no slot on SocketO and is called on the class, so no instance is needed.
    /// </summary>
    public static HttpResponse<UseAmmoResponseData>? UseAmmo(int weaponId, int ammoType) =>
        Send(Endpoints.UseAmmo, new(weaponId, ammoType));

    /// <summary>
    /// Three ints in a row make the order matter: AddAmmo(3, 1, 20, true) means weapon 3, ammo type
    /// 1, an amount of 20, with the PvE flag set.
    /// </summary>
    public static HttpResponse<AddAmmoResponseData>? AddAmmo(int weaponId, int ammoType, int amount, bool isPve) =>
        Send(Endpoints.AddAmmo, new(weaponId, ammoType, amount, isPve));

    /// <summary>
    /// Takes bare values where BuyWeapon takes a ready request; cashBy goes to the server
    /// unchanged, and no balance is looked at here.
    /// </summary>
    public HttpResponse<BuyArmorResponseData>? BuyArmor(int armorId, bool cashBy) => Send(Endpoints.BuyArmor, new(armorId, cashBy));

    public HttpResponse<EquipArmorResponseData>? EquipArmor(int armorId) => Send(Endpoints.EquipArmor, new(armorId));

    public HttpResponse<AdUpgradeRateArmorResponseData>? AdUpgradeRateArmor(AdUpgradeRateArmorRequestData reqData) =>
        Send(Endpoints.AdUpgradeRateArmor, reqData);

    public HttpResponse<UpgradeArmorResponseData>? UpgradeArmor(UpgradeArmorRequestData reqData) =>
        Send(Endpoints.UpgradeArmor, reqData);

    /// <summary>
    /// One request covers the whole upgrade; it is not a loop over UpgradeArmor, so there is a
    /// single reply to apply.
    /// </summary>
    public HttpResponse<UpgradeAllArmorResponseData>? UpgradeAllArmor(UpgradeAllArmorRequestData reqData) =>
        Send(Endpoints.UpgradeAllArmor, reqData);

    public HttpResponse<UnlockUpgradeArmorResponseData>? UnlockUpgradeArmor(UnlockUpgradeArmorRequestData reqData) =>
        Send(Endpoints.UnlockUpgradeArmor, reqData);

    /// <summary>
    /// Has the same parameters as BuyArmor, but itemId counts as a turret only because of the
    /// endpoint it is sent to.
    /// </summary>
    public HttpResponse<BuyTurretResponseData>? BuyTurret(int itemId, bool cashBy) => Send(Endpoints.BuyTurret, new(itemId, cashBy));

    public HttpResponse<EquipTurretResponseData>? EquipTurret(int itemId) => Send(Endpoints.EquipTurret, new(itemId));

    public HttpResponse<AdUpgradeRateTurretResponseData>? AdUpgradeRateTurret(AdUpgradeRateTurretRequestData reqData) =>
        Send(Endpoints.AdUpgradeRateTurret, reqData);

    public HttpResponse<UpgradeTurretResponseData>? UpgradeTurret(UpgradeTurretRequestData reqData) =>
        Send(Endpoints.UpgradeTurret, reqData);

    public HttpResponse<UpgradeAllTurretResponseData>? UpgradeAllTurret(UpgradeAllTurretRequestData reqData) =>
        Send(Endpoints.UpgradeAllTurret, reqData);

    public HttpResponse<UnlockUpgradeTurretResponseData>? UnlockUpgradeTurret(UnlockUpgradeTurretRequestData reqData) =>
        Send(Endpoints.UnlockUpgradeTurret, reqData);

    /// <summary>
    /// Supporters have only the rate and upgrade requests here; there is none to buy, equip or
    /// unlock one.
    /// </summary>
    public HttpResponse<AdUpgradeRateSupporterResponseData>? AdUpgradeRateSupporter(AdUpgradeRateSupporterRequestData reqData) =>
        Send(Endpoints.AdUpgradeRateSupporter, reqData);

    public HttpResponse<UpgradeSupporterResponseData>? UpgradeSupporter(UpgradeSupporterRequestData reqData) =>
        Send(Endpoints.UpgradeSupporter, reqData);

    public HttpResponse<UpgradeAllSupporterResponseData>? UpgradeAllSupporter(UpgradeAllSupporterRequestData reqData) =>
        Send(Endpoints.UpgradeAllSupporter, reqData);

    public HttpResponse<BuyBoosterResponseData>? BuyBooster(BuyBoosterRequestData reqData) => Send(Endpoints.BuyBooster, reqData);

    public HttpResponse<EquipBoosterResponseData>? EquipBooster(EquipBoosterRequestData reqData) =>
        Send(Endpoints.EquipBooster, reqData);

    /// <summary>
    /// Wraps the type into the request itself, while AddBooster expects the caller to have built
    /// one.
    /// </summary>
    public static HttpResponse<UseBoosterResponseData>? UseBooster(BoosterType boosterType) => Send(Endpoints.UseBooster, new(boosterType));

    public static HttpResponse<AddBoosterResponseData>? AddBooster(AddBoosterRequestData reqData) => Send(Endpoints.AddBooster, reqData);

    /// <summary>
    /// Needs no arguments, so only the endpoint is passed to Send.
    /// </summary>
    public HttpResponse<GetTicketResponseData>? GetTicket() => Send(Endpoints.GetTicket);

    public HttpResponse<BuyTicketResponseData>? BuyTicket(BuyTicketRequestData reqData) => Send(Endpoints.BuyTicket, reqData);

    public HttpResponse<EquipTicketResponseData>? EquipTicket(EquipTicketRequestData reqData) =>
        Send(Endpoints.EquipTicket, reqData);

    /// <summary>
    /// Ticket id first, then amount: AddTicket(2, 5, false) adds 5 of ticket 2 with the PvE flag
    /// off.
    /// </summary>
    public static HttpResponse<AddTicketResponseData>? AddTicket(int ticketId, int amount, bool isPve) =>
        Send(Endpoints.AddTicket, new(ticketId, amount, isPve));

    /// <summary>
    /// Each slot takes the method of the same name. UseAmmo, AddAmmo, UseBooster, AddBooster and
    /// AddTicket are left out, being static and called directly.
    /// </summary>
    private void LinkArsenal()
    {
        SocketO.BuyWeapon.Register(BuyWeapon);
        SocketO.EquipWeapon.Register(EquipWeapon);
        SocketO.EquipScope.Register(EquipScope);
        SocketO.AdUpgradeRateWeapon.Register(AdUpgradeRateWeapon);
        SocketO.UpgradeWeapon.Register(UpgradeWeapon);
        SocketO.UnlockUpgradeWeapon.Register(UnlockUpgradeWeapon);
        SocketO.BuyAmmo.Register(BuyAmmo);
        SocketO.BuyArmor.Register(BuyArmor);
        SocketO.EquipArmor.Register(EquipArmor);
        SocketO.AdUpgradeRateArmor.Register(AdUpgradeRateArmor);
        SocketO.UpgradeArmor.Register(UpgradeArmor);
        SocketO.UpgradeAllArmor.Register(UpgradeAllArmor);
        SocketO.UnlockUpgradeArmor.Register(UnlockUpgradeArmor);
        SocketO.BuyTurret.Register(BuyTurret);
        SocketO.EquipTurret.Register(EquipTurret);
        SocketO.AdUpgradeRateTurret.Register(AdUpgradeRateTurret);
        SocketO.UpgradeTurret.Register(UpgradeTurret);
        SocketO.UpgradeAllTurret.Register(UpgradeAllTurret);
        SocketO.UnlockUpgradeTurret.Register(UnlockUpgradeTurret);
        SocketO.AdUpgradeRateSupporter.Register(AdUpgradeRateSupporter);
        SocketO.UpgradeSupporter.Register(UpgradeSupporter);
        SocketO.UpgradeAllSupporter.Register(UpgradeAllSupporter);
        SocketO.BuyBooster.Register(BuyBooster);
        SocketO.EquipBooster.Register(EquipBooster);
        SocketO.GetTicket.Register(GetTicket);
        SocketO.BuyTicket.Register(BuyTicket);
        SocketO.EquipTicket.Register(EquipTicket);
    }
}

/*
 * Declares the arsenal's layer and the two message tables through which its component, C_LArsenal,
 * deals with the rest of the game. SocketI_LArsenal holds requests that bring back an answer.
 * SocketO_LArsenal holds the messages that open other screens and popups, and those that the
 * component registers handlers for in its SocketLink. The component makes one of each table and
 * disposes both when it is destroyed, while the layer merely finds the component.
 */
namespace Quellfire.Game;

/// <summary>The screen that lists everything a player can buy, equip or upgrade.</summary>
public sealed class E_LArsenal : E_MVF_UI_Layer
{
    /// <summary>
    /// Null until SocketLink has run, although its type does not say so; do not read it earlier.
    /// </summary>
    public C_LArsenal C_LArsenal = null!;

    public override void SocketLink() => C_LArsenal = Object.Get<C_LArsenal>();

    /// <summary>
    /// Empty because the layer registers nothing itself; the component unregisters its own
    /// messages.
    /// </summary>
    public override void SocketUnlink() { }
}

/// <summary>The arsenal's requests.</summary>
public sealed class SocketI_LArsenal : SocketTable
{
    /// <summary>
    /// In these types the last argument is the answer and those before it are what the caller
    /// sends. BuyArmor, for example, takes an int and a bool and returns an HttpResponse around
    /// BuyArmorResponseData.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    /// <summary>
    /// Answers with a bare list, as GetFileInfos does, so there is no HttpResponse to examine
    /// first.
    /// </summary>
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();
    public readonly TED_ReturnMessage<BuyWeaponRequestData, HttpResponse<BuyWeaponResponseData>> BuyWeapon = new();
    /// <summary>
    /// Weapons, armors and turrets are all equipped by a plain int, so the compiler cannot catch a
    /// number of the wrong kind.
    /// </summary>
    public readonly TED_ReturnMessage<int, HttpResponse<EquipWeaponResponseData>> EquipWeapon = new();
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyArmorResponseData>> BuyArmor = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipArmorResponseData>> EquipArmor = new();
    public readonly TED_ReturnMessage<UpgradeArmorRequestData, HttpResponse<UpgradeArmorResponseData>> UpgradeArmor = new();
    public readonly TED_ReturnMessage<UpgradeAllArmorRequestData, HttpResponse<UpgradeAllArmorResponseData>> UpgradeAllArmor = new();
    public readonly TED_ReturnMessage<UnlockUpgradeArmorRequestData, HttpResponse<UnlockUpgradeArmorResponseData>>
        UnlockUpgradeArmor = new();
    public readonly TED_ReturnMessage<BuyBoosterRequestData, HttpResponse<BuyBoosterResponseData>> BuyBooster = new();
    /// <summary>
    /// Returns the base layer whatever type was asked for, so the caller has to cast the result.
    /// </summary>
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<HttpResponse<GetTicketResponseData>> GetTicket = new();
    public readonly TED_ReturnMessage<BuyTicketRequestData, HttpResponse<BuyTicketResponseData>> BuyTicket = new();
    public readonly TED_ReturnMessage<EquipTicketRequestData, HttpResponse<EquipTicketResponseData>> EquipTicket = new();
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyTurretResponseData>> BuyTurret = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipTurretResponseData>> EquipTurret = new();
    public readonly TED_ReturnMessage<UpgradeTurretRequestData, HttpResponse<UpgradeTurretResponseData>> UpgradeTurret = new();
    public readonly TED_ReturnMessage<UpgradeAllTurretRequestData, HttpResponse<UpgradeAllTurretResponseData>> UpgradeAllTurret = new();
    public readonly TED_ReturnMessage<UnlockUpgradeTurretRequestData, HttpResponse<UnlockUpgradeTurretResponseData>>
        UnlockUpgradeTurret = new();
}

/// <summary>Where the arsenal opens, what it opens in turn, and what it hears of.</summary>
public sealed class SocketO_LArsenal : SocketO_Layer
{
    public readonly TED_ValueMessage<int> SetTurretId = new();
    public readonly TED_ValueMessage<int> SetArmorId = new();
    public readonly TED_ValueMessage<int> SetWeaponId = new();
    public readonly TED_ValueMessage<ArsenalTab> SetTab = new();
    /// <summary>
    /// Purse.CheckPurchase publishes on a message of this type when the balance is below the price.
    /// With 50 cash and a price of 80 it sends MoreCash and returns false; with exactly 80 it sends
    /// nothing and returns true.
    /// </summary>
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<Weapon> ShowArsenalAccessory = new();
    public readonly TED_VoidMessage<int> ShowArsenalShieldWithID = new();
    public readonly TED_VoidMessage<int> ShowArsenalTurretWithID = new();
    /// <summary>
    /// Supporters can be opened from here, but SocketI_LArsenal has no request to buy or upgrade
    /// them.
    /// </summary>
    public readonly TED_VoidMessage<int> ShowArsenalSupporterWithID = new();
    public readonly TED_CallMessage<List<WeaponInfo>> OnWeaponChanged = new();
    public readonly TED_CallMessage<List<ArmorInfo>> OnArmorChanged = new();
    public readonly TED_CallMessage<List<BoosterInfo>> OnBoosterChanged = new();
    public readonly TED_CallMessage<List<TicketInfo>> OnTicketChanged = new();
    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();
    /// <summary>
    /// Carries the base layer type, so a handler must check which layer it was given.
    /// </summary>
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    /// <summary>
    /// Brings no value, so its handler has to work from what the component already holds.
    /// </summary>
    public readonly TED_CallMessage ReShowWeapon = new();
    /// <summary>
    /// The ticket may be null, as may the booster below, so whoever shows the popup must allow for
    /// that.
    /// </summary>
    public readonly TED_VoidMessage<Ticket?> ShowPopupBuyTicket = new();
    public readonly TED_VoidMessage<Booster?> ShowPopupBuyBooster = new();

    /// <summary>Scrolls the list of weapons to the one with this id.</summary>
    public readonly TED_CallMessage<int> ScrollTo = new();
}

/*
 * Declares the upgrade popup's layer and the two message tables through which it deals with the
 * rest of the game. SocketI holds requests that hand back an HTTP response, with one upgrade and
 * one rate request for each of the four kinds of item. SocketO brings in the item to show and
 * carries the popup's notices out.
 */
namespace Quellfire.Game;

/// <summary>The popup in which one level of an item is bought at the risk of failure.</summary>
public sealed class E_LPopupUpgrade : E_MVF_UI_Layer
{
    public C_LPopupUpgrade C_LPopupUpgrade => Object.Get<C_LPopupUpgrade>();
}

/// <summary>What the upgrade popup asks for.</summary>
public sealed class SocketI_LPopupUpgrade : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<UpgradeWeaponRequestData, HttpResponse<UpgradeWeaponResponseData>> UpgradeWeapon = new();
    public readonly TED_ReturnMessage<UpgradeArmorRequestData, HttpResponse<UpgradeArmorResponseData>> UpgradeArmor = new();
    public readonly TED_ReturnMessage<UpgradeTurretRequestData, HttpResponse<UpgradeTurretResponseData>> UpgradeTurret = new();
    public readonly TED_ReturnMessage<UpgradeSupporterRequestData, HttpResponse<UpgradeSupporterResponseData>> UpgradeSupporter = new();
    /// <summary>
    /// In UpgradeOffer a video makes up a share of the missing chance: at 60 percent and a factor
    /// of 0.25 it adds 10 points.
    /// </summary>
    public readonly TED_ReturnMessage<AdUpgradeRateWeaponRequestData, HttpResponse<AdUpgradeRateWeaponResponseData>>
        AdUpgradeRateWeapon = new();
    public readonly TED_ReturnMessage<AdUpgradeRateArmorRequestData, HttpResponse<AdUpgradeRateArmorResponseData>>
        AdUpgradeRateArmor = new();
    public readonly TED_ReturnMessage<AdUpgradeRateTurretRequestData, HttpResponse<AdUpgradeRateTurretResponseData>>
        AdUpgradeRateTurret = new();
    public readonly TED_ReturnMessage<AdUpgradeRateSupporterRequestData, HttpResponse<AdUpgradeRateSupporterResponseData>>
        AdUpgradeRateSupporter = new();
}

/// <summary>The popup's item, and what it tells the weapon screen below it.</summary>
public sealed class SocketO_LPopupUpgrade : SocketO_Layer
{
    /// <summary>
    /// Takes the same types in the same order as the screens' ShowPopupUpgrade, which for a weapon
    /// sends its id, the part and the kind.
    /// </summary>
    public readonly TED_CallMessage<int, AccessoryType, CollectItemType> SetItemInfo = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    /// <summary>
    /// The list may be null, so listeners must allow for that.
    /// </summary>
    public readonly TED_VoidMessage<List<WeaponInfo>?, bool> OnWeaponChange2 = new();
    public readonly TED_VoidMessage OnUpgradeWeaponSuccess = new();
}

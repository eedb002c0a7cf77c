/*
 * Joins the weapon screen's main controller to its ammunition panel and defines message tables for
 * the screen and its helper. SocketLink finds the controllers on the layer's object, passes the
 * panel's reports on to the screen, lets the screen answer the panel's requests, and sends news of
 * a bought weapon back to the panel. The helper has no link here: it listens on its own table and
 * picks the text of two labels by the weapon's id.
 */
namespace Quellfire.Game;

/// <summary>The screen on which a weapon is upgraded. Its ammunition panel speaks through its main controller.</summary>
public sealed class E_LArsenalAccessory : E_MVF_UI_Layer
{
    // Looked up as the screen links.
    [Transient] public C_LArsenalAccessory C_LArsenalAccessory = null!;
    [Transient] public C_LArsenalAccessoryAmmo C_LArsenalAccessoryAmmo = null!;
    [Transient] public C_LArsenalAccessoryHelper C_LArsenalAccessoryHelper = null!;

    public override void SocketLink()
    {
        // The links below use these references, so the lookups have to come first; until then the
        // fields hold null in spite of their types.
        C_LArsenalAccessory = Object.Get<C_LArsenalAccessory>();
        C_LArsenalAccessoryAmmo = Object.Get<C_LArsenalAccessoryAmmo>();
        C_LArsenalAccessoryHelper = Object.Get<C_LArsenalAccessoryHelper>();
        var (screen, panel) = (C_LArsenalAccessory, C_LArsenalAccessoryAmmo);
        // Whoever listens to the screen's table also receives what the panel raises, so loading
        // states and popups can be handled in one place.
        Links.Forward(panel.SocketO.ShowLoading, to: screen.SocketO.ShowLoading);
        Links.Forward(panel.SocketO.HideLoading, to: screen.SocketO.HideLoading);
        Links.Forward(panel.SocketO.ShowPopupConfirm, to: screen.SocketO.ShowPopupConfirm);
        Links.Forward(panel.SocketO.ShowPopupOk, to: screen.SocketO.ShowPopupOk);
        // Requests differ from reports: the panel asks, and the handler set on the screen's
        // SocketI supplies the result, so the panel needs no handler of its own for these two.
        Links.Answer(panel.SocketI.BuyAmmo, from: screen.SocketI.BuyAmmo);
        Links.Answer(panel.SocketI.GetAccount, from: screen.SocketI.GetAccount);
        Links.Forward(panel.SocketO.OnWeaponChange, to: screen.SocketO.OnWeaponChange);
        // This is the only report that runs from screen to panel; with the ends swapped, the panel
        // would not hear that the weapon has been bought.
        Links.Forward(screen.SocketO.OnPurchaseWeaponSuccess, to: panel.SocketO.OnPurchaseWeaponSuccess);
    }

    /// <summary>Takes the links apart in the order in which they were made.</summary>
    public override void SocketUnlink() => Links.Undo();
}

/// <summary>What the weapon screen asks for.</summary>
public sealed class SocketI_LArsenalAccessory : SocketTable
{
    /// <summary>
    /// In these messages the last type argument is the answer and those before it are what the
    /// caller passes, so GetAccount takes nothing and EquipScope takes two ints. Through
    /// SocketLink, this one and BuyAmmo answer the ammunition panel too.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();
    public readonly TED_ReturnMessage<BuyAmmoRequestData, HttpResponse<BuyAmmoResponseData>> BuyAmmo = new();
    public readonly TED_ReturnMessage<BuyWeaponRequestData, HttpResponse<BuyWeaponResponseData>> BuyWeapon = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipWeaponResponseData>> EquipWeapon = new();
    public readonly TED_ReturnMessage<int, int, HttpResponse<EquipScopeResponseData>> EquipScope = new();
    public readonly TED_ReturnMessage<AdUpgradeRateWeaponRequestData, HttpResponse<AdUpgradeRateWeaponResponseData>>
        AdUpgradeRateWeapon = new();
    public readonly TED_ReturnMessage<UpgradeWeaponRequestData, HttpResponse<UpgradeWeaponResponseData>> UpgradeWeapon = new();
    public readonly TED_ReturnMessage<UnlockUpgradeWeaponRequestData, HttpResponse<UnlockUpgradeWeaponResponseData>>
        UnlockUpgradeWeapon = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What the weapon screen is told, and what it reports.</summary>
public sealed class SocketO_LArsenalAccessory : SocketO_Layer
{
    public readonly TED_ValueMessage<Weapon?> SetWeapon = new();

    /// <summary>Another player's record of the weapon that is set next, or null for the player's own.</summary>
    public readonly TED_ValueMessage<WeaponInfo?> SetWeaponInfo = new();

    /// <summary>Neither served nor raised.</summary>
    public readonly TED_ValueMessage<int> SetWeaponId = new();
    /// <summary>
    /// Popups that the ammunition panel asks for arrive here and at ShowPopupOk too, so a listener
    /// cannot take the screen to be the sole sender.
    /// </summary>
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    /// <summary>
    /// SocketLink feeds the ammunition panel's changes into this message, but makes no such link
    /// for OnWeaponChange2.
    /// </summary>
    public readonly TED_CallMessage<List<WeaponInfo>?> OnWeaponChange = new();

    /// <summary>With whether the markers and the model's parts are set up anew.</summary>
    public readonly TED_CallMessage<List<WeaponInfo>?, bool> OnWeaponChange2 = new();
    public readonly TED_VoidMessage<bool> ViewWeapon = new();

    /// <summary>Never raised.</summary>
    public readonly TED_VoidMessage<Action?, string> AddTopBarListener = new();
    public readonly TED_VoidMessage<string, Action?> TopbarHideLayerName = new();

    /// <summary>Never raised.</summary>
    public readonly TED_VoidMessage HideCurrentLayer = new();
    public readonly TED_CallMessage OnBack = new();

    /// <summary>Never raised.</summary>
    public readonly TED_VoidMessage ShowPopupNewFeed = new();
    public readonly TED_VoidMessage<Weapon> ShowPopupBuyAmmo = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    /// <summary>
    /// SocketLink forwards this to the ammunition panel, so raising it here is enough to tell the
    /// panel as well.
    /// </summary>
    public readonly TED_VoidMessage<Weapon> OnPurchaseWeaponSuccess = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();

    /// <summary>Never raised.</summary>
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<int> ChooseUpgradeAll = new();
    public readonly TED_VoidMessage<UnlockUpgradeWeaponRequestData> UnlockUpgradeWeaponSuccess = new();
    public readonly TED_VoidMessage<int, AccessoryType, CollectItemType> ShowPopupUpgrade = new();
    public readonly TED_CallMessage OnUpgradeWeaponSuccess = new();
}

/// <summary>The weapon whose special ammunition is to be named.</summary>
public sealed class SocketO_LArsenalAccessoryHelper : SocketO_Layer
{
    public readonly TED_ValueMessage<Weapon?> SetWeapon = new();
}

/// <summary>Calls a weapon's special ammunition by what it is: grenades, rockets or rounds.</summary>
public sealed class C_LArsenalAccessoryHelper : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    /// <summary>
    /// SocketUnlink does nothing, so the handler registered in SocketLink stays in place until the
    /// table is disposed of here.
    /// </summary>
    public override void OnComponentDestroy() => SocketO.Dispose();

    public readonly SocketO_LArsenalAccessoryHelper SocketO = new();

    /// <summary>
    /// Either label may be absent; SetWeapon then writes the other alone.
    /// </summary>
    public Label? rocketOrGrenadeText;
    public Label? rocketOrGrenadeDescriptionText;

    public override void SocketLink() => SocketO.SetWeapon.Register(null, SetWeapon);

    /// <summary>
    /// Tries the id against the secondary, tertiary and primary checks in that order, and the first
    /// that holds picks the heading and description. A null weapon has no id and matches none of
    /// them, like an id outside all three groups; the labels then keep the text they had.
    /// </summary>
    private void SetWeapon(Weapon? weapon)
    {
        (string, string)? texts = weapon?.Id switch
        {
            int id when ConfigDataHelper.IsSniperSecondaryWeapon(id) =>
                (UITextContent.GrenadeUpgrade, UITextContent.GrenadeUpgradeDescription),
            int id when ConfigDataHelper.IsSniperTertiaryWeapon(id) =>
                (UITextContent.RocketUpgrade, UITextContent.RocketUpgradeDescription),
            int id when ConfigDataHelper.IsSniperPrimaryWeapon(id) => (WeaponAttribute.AMMOUPGRADE, UITextContent.RocketUpgradeDescription),
            _ => null,
        };
        if (texts is var (heading, description))
        {
            rocketOrGrenadeText?.Text = heading;
            rocketOrGrenadeDescriptionText?.Text = description;
        }
    }
}

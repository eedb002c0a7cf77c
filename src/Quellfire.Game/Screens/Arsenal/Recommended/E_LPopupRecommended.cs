namespace Quellfire.Game;

/// <summary>A mission's recommended equipment, as a popup of its own.</summary>
public sealed class E_LPopupRecommended : E_MVF_UI_Layer
{
    public C_LPopupRecommended C_LPopupRecommended = null!;

    public override void SocketLink() => C_LPopupRecommended = Object.Get<C_LPopupRecommended>();

    public override void SocketUnlink() { }
}

/// <summary>The requests of the panel of recommended equipment.</summary>
public sealed class SocketI_LPopupRecommended : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipWeaponResponseData>> EquipWeapon = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipArmorResponseData>> EquipArmor = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipTurretResponseData>> EquipTurret = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<HttpResponse<GetEventsResponseData>> GetPlayerOffer = new();
}

/// <summary>The mission that the panel is about, each with whether to start it if nothing is lacking; and where the panel leads.</summary>
public sealed class SocketO_LPopupRecommended : SocketO_Layer
{
    public readonly TED_CallMessage<CampaignConfig, bool> UpdateCampaignInfo = new();
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> UpdateBeachHeadInfo = new();
    public readonly TED_CallMessage<ModeHuntingConfig, bool> UpdateHuntingInfo = new();
    public readonly TED_CallMessage<List<WeaponInfo>> OnWeaponChanged = new();
    public readonly TED_CallMessage<List<ArmorInfo>> OnArmorChanged = new();
    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();
    public readonly TED_ReturnMessage<bool> GetRecommendedEnable = new();
    // The panel raises no message of its own, but the hub joins this entry to its message popup wherever the panel stands.
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<Weapon> ShowArsenalAccessory = new();
    public readonly TED_VoidMessage<int> ShowArsenalShieldWithID = new();
    public readonly TED_VoidMessage<int> ShowArsenalTurretWithID = new();
    public readonly TED_VoidMessage<int, ArsenalTab> ShowArsenalWithTab = new();
}

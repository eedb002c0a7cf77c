/*
 * Two abstract bases hold the messages between an equipment panel and its surroundings: one for
 * the data and changes that the panel asks for, the other for what it opens and what it is told.
 * Being abstract, they are used only through derived tables. The fields are readonly, so a handler
 * stays attached to the same message object for the table's whole life.
 */
namespace Quellfire.Game;

/// <summary>The requests of a panel that lists recommended equipment and puts it on.</summary>
public abstract class SocketI_Equipment : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<List<EventData>> GetWeaponEvents = new();
    /// <summary>
    /// The last type is the answer and the one before it is what the caller passes.
    /// </summary>
    public readonly TED_ReturnMessage<int, HttpResponse<EquipWeaponResponseData>> EquipWeapon = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipArmorResponseData>> EquipArmor = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipTurretResponseData>> EquipTurret = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What such a screen opens, and the changes that it hears of.</summary>
public abstract class SocketO_Equipment : SocketO_Layer
{
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<Weapon> ShowArsenalAccessory = new();
    public readonly TED_VoidMessage<int> ShowArsenalShieldWithID = new();
    public readonly TED_VoidMessage<int> ShowArsenalTurretWithID = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    /// <summary>
    /// These run towards the panel, whereas the messages above lead out of it.
    /// </summary>
    public readonly TED_CallMessage<List<WeaponInfo>> OnWeaponChanged = new();
    public readonly TED_CallMessage<List<ArmorInfo>> OnArmorChanged = new();
    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();
}

/*
 * Carries messages between the menu and its previews. The soldier and the turret each create their
 * own pair of tables, so a message reaches only the preview whose table it is sent through. The
 * first table returns replies to requests; the second brings news that the previews register for,
 * though its two arsenal messages are published by the previews themselves.
 */
namespace Quellfire.Game;

/// <summary>What the main menu's soldier and turret ask for.</summary>
public sealed class SocketI_CharacterRender : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
}

/// <summary>What the main menu's soldier and turret are told; each serves those that concern it.</summary>
public sealed class SocketO_CharacterRender : SocketTable
{
    public readonly TED_CallMessage<Vector2> TpdRotateCharacterListener = new();
    public readonly TED_CallMessage<GetAccountResponseData> UpdateAccount = new();
    public readonly TED_CallMessage<List<WeaponInfo>> OnWeaponChange = new();
    public readonly TED_CallMessage ShowCharacterModel = new();
    public readonly TED_CallMessage<WeaponInfo?> ShowCharacterInfo = new();
    /// <summary>
    /// Takes the turret, the machine gun and the launcher, in that order. C_TurretRender ignores
    /// the message if the turret is null.
    /// </summary>
    public readonly TED_CallMessage<TurretInfo?, WeaponInfo?, WeaponInfo?> ShowTurretInfos = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_VoidMessage<int> ShowArsenal = new();
    public readonly TED_VoidMessage<int, ArsenalTab> ShowArsenalWithTab = new();
    public readonly TED_CallMessage<int> OnWeaponEquippedChanged = new();
    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();
    public readonly TED_CallMessage<int> OnTurretEquippedChanged = new();
}

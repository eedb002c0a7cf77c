namespace Quellfire.Game;

/// <summary>The popup that sells a weapon's ammunition.</summary>
public sealed class E_LPopupBuyAmmo : E_MVF_UI_Layer
{
    public C_LPopupBuyAmmo C_LPopupBuyAmmo = null!;

    public override void SocketLink() => C_LPopupBuyAmmo = Object.Get<C_LPopupBuyAmmo>();
}

/// <summary>The requests of the ammunition panel and popup.</summary>
public sealed class SocketI_LArsenalAccessoryAmmo : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<BuyAmmoRequestData, HttpResponse<BuyAmmoResponseData>> BuyAmmo = new();
}

/// <summary>The weapon whose ammunition is sold, and what follows a purchase.</summary>
public sealed class SocketO_LArsenalAccessoryAmmo : SocketO_Layer
{
    public readonly TED_ValueMessage<Weapon?> SetWeapon = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<List<WeaponInfo>?> OnWeaponChange = new();
    public readonly TED_CallMessage<Weapon> OnPurchaseWeaponSuccess = new();
}

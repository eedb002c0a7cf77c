namespace Quellfire.Game;

/// <summary>Spares the server the purchases that a player plainly cannot pay for.</summary>
public static class Purse
{
    /// <summary>Whether the account can pay; if not, the popup that leads to the shop is opened. Without one, the server decides.</summary>
    public static bool CheckPurchase(
        this GetAccountResponseData? account, long price, bool byCash, TED_VoidMessage<PopupConfirmEnum> showPopupConfirm)
    {
        var isShort = (byCash ? account?.AccountInfo?.Cash : account?.AccountInfo?.Gold) < price;
        if (isShort)
        {
            showPopupConfirm.Publish(byCash ? PopupConfirmEnum.MoreCash : PopupConfirmEnum.MoreGold);
        }

        return !isShort;
    }
}

namespace Quellfire.Game;

// PENDING
public sealed class E_LPopupBuyAmmo : E_MVF_UI_Layer;

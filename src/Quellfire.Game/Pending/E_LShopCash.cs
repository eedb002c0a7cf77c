namespace Quellfire.Game;

// PENDING
public sealed class E_LShopCash : E_MVF_UI_Layer;

namespace Quellfire.Game;

// PENDING
public sealed class E_LPopupChest : E_MVF_UI_Layer;

namespace Quellfire.Game;

// PENDING
public sealed class E_LPopupListButton : E_MVF_UI_Layer;

namespace Quellfire.Game;

// PENDING
public sealed class E_LPopupOffer : E_MVF_UI_Layer;

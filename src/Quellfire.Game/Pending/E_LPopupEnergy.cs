namespace Quellfire.Game;

// PENDING
public sealed class E_LPopupEnergy : E_MVF_UI_Layer;

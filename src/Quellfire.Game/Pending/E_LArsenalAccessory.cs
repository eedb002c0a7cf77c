namespace Quellfire.Game;

// PENDING
public sealed class E_LArsenalAccessory : E_MVF_UI_Layer;

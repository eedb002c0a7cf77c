namespace Quellfire.Game;

// PENDING
public sealed class E_LArsenalShield : E_MVF_UI_Layer;

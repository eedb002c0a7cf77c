namespace Quellfire.Game;

// PENDING
public sealed class E_LArsenalTurret : E_MVF_UI_Layer;

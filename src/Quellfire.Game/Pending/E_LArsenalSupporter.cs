namespace Quellfire.Game;

// PENDING
public sealed class E_LArsenalSupporter : E_MVF_UI_Layer;

namespace Quellfire.Game;

// PENDING
public sealed class E_LArsenal : E_MVF_UI_Layer;

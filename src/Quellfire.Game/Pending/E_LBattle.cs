namespace Quellfire.Game;

// PENDING
public sealed class E_LBattle : E_MVF_UI_Layer;

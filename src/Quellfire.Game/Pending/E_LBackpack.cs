namespace Quellfire.Game;

// PENDING
public sealed class E_LBackpack : E_MVF_UI_Layer;

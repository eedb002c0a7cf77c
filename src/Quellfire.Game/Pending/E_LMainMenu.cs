namespace Quellfire.Game;

// PENDING
public sealed class E_LMainMenu : E_MVF_UI_Layer;

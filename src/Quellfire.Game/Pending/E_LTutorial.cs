namespace Quellfire.Game;

// PENDING
public sealed class E_LTutorial : E_MVF_UI_Layer;

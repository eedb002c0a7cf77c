namespace Quellfire.Game;

// PENDING
public sealed class E_LPVE : E_MVF_UI_Layer;

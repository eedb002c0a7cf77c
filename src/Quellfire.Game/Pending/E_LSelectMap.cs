namespace Quellfire.Game;

// PENDING
public sealed class E_LSelectMap : E_MVF_UI_Layer;

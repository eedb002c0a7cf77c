namespace Quellfire.Game;

// PENDING
public sealed class E_LUpdateNameRegion : E_MVF_UI_Layer;

namespace Quellfire.Game;

// PENDING
public sealed class E_LProfile : E_MVF_UI_Layer;

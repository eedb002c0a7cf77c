namespace Quellfire.Game;

// PENDING
public sealed class E_LCampaign : E_MVF_UI_Layer;

namespace Quellfire.Game;

// PENDING
public sealed class E_LInviteReward : E_MVF_UI_Layer;

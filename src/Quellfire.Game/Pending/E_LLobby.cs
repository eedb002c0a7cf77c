namespace Quellfire.Game;

// PENDING
public sealed class E_LLobby : E_MVF_UI_Layer;

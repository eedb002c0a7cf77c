namespace Quellfire.Game;

// PENDING
public sealed class E_LQuest : E_MVF_UI_Layer;

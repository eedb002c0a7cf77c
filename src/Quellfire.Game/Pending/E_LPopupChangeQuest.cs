namespace Quellfire.Game;

// PENDING
public sealed class E_LPopupChangeQuest : E_MVF_UI_Layer;

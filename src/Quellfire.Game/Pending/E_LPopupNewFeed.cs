namespace Quellfire.Game;

// PENDING
public sealed class E_LPopupNewFeed : E_MVF_UI_Layer;

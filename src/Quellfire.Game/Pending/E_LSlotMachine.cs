namespace Quellfire.Game;

// PENDING
public sealed class E_LSlotMachine : E_MVF_UI_Layer;

namespace Quellfire.Game;

// PENDING
public sealed class AdvancedSelectiveColoring : Component;

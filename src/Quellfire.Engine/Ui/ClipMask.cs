namespace Quellfire.Engine;

/// <summary>Cuts off its descendants, for the eye and for the pointer, at the bounds of its rectangle.</summary>
public sealed class ClipMask : Component;

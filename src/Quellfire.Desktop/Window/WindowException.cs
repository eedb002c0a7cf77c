namespace Quellfire.Desktop;

/// <summary>The window cannot be opened or drawn in; the message is one line for the player.</summary>
public sealed class WindowException(string message) : Exception(message);

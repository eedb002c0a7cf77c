namespace MorvaneFW.EventDriven;

/// <summary>
/// Marks what owns messages: the socket tables and the battle components with message fields. Each has a <c>Dispose</c> of its own,
/// which lets go of its messages.
/// </summary>
public interface IDisposable;

namespace Quellfire.Game;

/// <summary>The messages that a controller needs (<c>SocketI_</c>) or offers (<c>SocketO_</c>), as read-only fields.</summary>
[Transient]
public abstract class SocketTable : IDisposable
{
    /// <summary>Releases every message. They stay usable, so that a callback which comes late reaches nobody and does no harm.</summary>
    public virtual void Dispose() => Sockets.Release(this);
}

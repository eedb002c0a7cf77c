namespace Quellfire.Game;

/// <summary>A component that, when it is destroyed, undoes its links and releases its messages.</summary>
public abstract class LinkedComponent : Component
{
    protected Links Links { get; } = new();

    protected override void OnDestroy()
    {
        Links.Undo();
        Sockets.Release(this);
    }
}

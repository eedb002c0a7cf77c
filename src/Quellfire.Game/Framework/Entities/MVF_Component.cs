namespace Quellfire.Game;

/// <summary>A component that an entity leads through its life, in the order of the steps below.</summary>
public abstract class EntityPart : Component
{
    /// <summary>Undone right after <see cref="SocketUnlink"/>.</summary>
    protected internal Links Links { get; } = new();

    /// <summary>When the entity is created, before any linking.</summary>
    public virtual void OnComponentAwake() { }

    /// <summary>Registers the component's own handlers.</summary>
    public virtual void SocketLink() { }

    /// <summary>Once, before the first update.</summary>
    public virtual void OnComponentCreate() { }

    public virtual void OnComponentUpdate() { }

    public virtual void SocketUnlink() { }

    /// <summary>Last of all; afterwards the component's messages are released.</summary>
    public virtual void OnComponentDestroy() { }
}

/// <summary>A controller of an <see cref="MVF_ExtendEntity"/>.</summary>
public abstract class MVF_Component : EntityPart;

/// <summary>A controller of an <see cref="MVF_UIExtendEntity"/>.</summary>
public abstract class MVF_UIComponent : EntityPart;

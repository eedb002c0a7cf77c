namespace Quellfire.Game;

/// <summary>A component that an entity leads through its life, in the order of the steps below.</summary>
public abstract class EntityPart : Component
{
    /// <summary>Undone right after <see cref="SocketUnlink"/>.</summary>
    protected internal Links Links { get; } = new();

    /// <summary>When the entity is created, before any linking.</summary>
    public abstract void OnComponentAwake();

    /// <summary>Registers the component's own handlers.</summary>
    public abstract void SocketLink();

    /// <summary>Once, before the first update.</summary>
    public abstract void OnComponentCreate();

    public abstract void OnComponentUpdate();

    public abstract void SocketUnlink();

    /// <summary>Last of all; afterwards the component's messages are released.</summary>
    public abstract void OnComponentDestroy();
}

/// <summary>A controller of an <see cref="MVF_ExtendEntity"/>.</summary>
public abstract class MVF_Component : EntityPart;

/// <summary>A controller of an <see cref="MVF_UIExtendEntity"/>.</summary>
public abstract class MVF_UIComponent : EntityPart;

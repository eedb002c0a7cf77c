namespace Quellfire.Game;

/// <summary>Leads its components through their life, in their order, and links them to each other.</summary>
public abstract class Entity<TPart> : Component where TPart : EntityPart
{
    /// <summary>Without this array the entity does nothing at all, not even its own linking.</summary>
    public TPart[]? Components;

    /// <summary>Undone right after <see cref="SocketUnlink"/>.</summary>
    protected Links Links { get; } = new();

    /// <summary>Connects the components, after each has registered its own handlers.</summary>
    public abstract void SocketLink();

    public abstract void SocketUnlink();

    protected sealed override void OnCreate()
    {
        if (Components is null)
        {
            return;
        }

        ForEachLiving(part => part.OnComponentAwake());
        ForEachLiving(part => part.SocketLink());
        SocketLink();
    }

    protected sealed override void OnStart() => ForEachLiving(part => part.OnComponentCreate());

    protected sealed override void OnUpdate() => ForEachLiving(part => part.OnComponentUpdate());

    protected sealed override void OnDestroy()
    {
        if (Components is null)
        {
            return;
        }

        // A component may have been destroyed before its entity, and still has links to undo.
        var parts = Components.OfType<TPart>().ToList();
        foreach (var part in parts)
        {
            part.SocketUnlink();
            part.Links.Undo();
        }

        SocketUnlink();
        Links.Undo();
        parts.ForEach(part => part.OnComponentDestroy());
        parts.ForEach(Sockets.Release);
        Sockets.Release(this);
    }

    // A destroyed component has no scene object left to act on, and would throw at its first touch of it.
    private void ForEachLiving(Action<TPart> step)
    {
        foreach (var part in Components ?? [])
        {
            if (part.Exists())
            {
                step(part);
            }
        }
    }
}

/// <summary>An entity of the world.</summary>
public abstract class MVF_ExtendEntity : Entity<MVF_Component>;

/// <summary>An entity of the interface.</summary>
public abstract class MVF_UIExtendEntity : Entity<MVF_UIComponent>;

namespace Quellfire.Game;

/// <summary>Leads its components through their life, in their order, and links them to each other.</summary>
public abstract class Entity<TPart> : Component where TPart : EntityPart
{
    // Only the interface entity passes over destroyed components, and only while it awakens and links them.
    private readonly bool skipsDestroyedAtCreation;

    private protected Entity(bool skipsDestroyedAtCreation) => this.skipsDestroyedAtCreation = skipsDestroyedAtCreation;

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

        ForEachAtCreation(part => part.OnComponentAwake());
        ForEachAtCreation(part => part.SocketLink());
        SocketLink();
    }

    protected sealed override void OnStart() => ForEach(part => part.OnComponentCreate());

    protected sealed override void OnUpdate() => ForEach(part => part.OnComponentUpdate());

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

    private void ForEachAtCreation(Action<TPart> step)
    {
        foreach (var part in Components ?? [])
        {
            if (skipsDestroyedAtCreation ? part.Exists() : part is not null)
            {
                step(part);
            }
        }
    }

    private void ForEach(Action<TPart> step)
    {
        foreach (var part in Components ?? [])
        {
            if (part is not null)
            {
                step(part);
            }
        }
    }
}

/// <summary>An entity of the world.</summary>
public abstract class MVF_ExtendEntity() : Entity<MVF_Component>(skipsDestroyedAtCreation: false);

/// <summary>An entity of the interface; it passes over components destroyed before it awakens them.</summary>
public abstract class MVF_UIExtendEntity() : Entity<MVF_UIComponent>(skipsDestroyedAtCreation: true);

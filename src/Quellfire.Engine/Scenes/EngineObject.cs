using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Engine;

/// <summary>What scene objects, components and assets have in common: they can be destroyed while others still refer to them.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Loop.DestroyAtEndOfFrame(this);

    /// <summary>Destroys this after some scaled seconds.</summary>
    public void Destroy(float delay)
    {
        if (delay > 0f)
        {
            DelayedCalls.Add(this, Destroy, delay, 0f);
        }
        else
        {
            Destroy();
        }
    }

    public virtual void DestroyNow() => IsDestroyed = true;
}

/// <summary>The one test for late callbacks.</summary>
public static class EngineObjectExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}

/// <summary>Shared, named data such as a mesh or a clip. Copies of a template all refer to the same one.</summary>
public abstract class Asset : EngineObject
{
    public string Name = "";

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}

namespace Quellfire.Engine;

public abstract partial class Component
{
    /// <summary>After the fixed step in which a collider of this object and another began to overlap, one of them a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Follows every enter, also when either collider was switched off; the other one may be destroyed by then.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void NotifyTrigger(Collider other, bool entered) => Log.Guard(() =>
    {
        if (entered)
        {
            OnTriggerEnter(other);
        }
        else
        {
            OnTriggerExit(other);
        }
    }, this);
}

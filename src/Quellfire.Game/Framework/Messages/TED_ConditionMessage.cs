using System.Collections.Immutable;

namespace MorvaneFW.EventDriven;

/// <summary>A gate that is open until one of its listeners answers false.</summary>
[Transient]
public class TED_ConditionMessage : ListenedMessage<Func<bool>>
{
    private ImmutableArray<Func<bool>?> _listeners;

    ref ImmutableArray<Func<bool>?> ListenedMessage<Func<bool>>.Store => ref _listeners;

    Func<bool> Message<Func<bool>>.Forwarder => IsCan;

    public virtual void AddListener(Func<bool>? listener) => Listening.Add(ref _listeners, listener);

    public virtual void RemoveListener(Func<bool>? listener) => Listening.Remove(ref _listeners, listener);

    /// <summary>Asks the listeners in order and stops at the first that refuses. An empty entry is passed over.</summary>
    public virtual bool IsCan()
    {
        foreach (var allows in Listening.Of(_listeners))
        {
            if (allows?.Invoke() == false)
            {
                return false;
            }
        }

        return true;
    }
}

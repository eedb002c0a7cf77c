namespace MorvaneFW.EventDriven;

/// <summary>A gate that is open until one of its listeners answers false.</summary>
public class TED_ConditionMessage : ListenedMessage<Func<bool>>
{
    internal override Func<bool> Forwarder => IsCan;

    public virtual void RemoveListener(Func<bool>? listener) => Unlisten(listener);

    /// <summary>Asks the listeners in order and stops at the first that refuses. An empty entry is passed over.</summary>
    public virtual bool IsCan()
    {
        foreach (var allows in Listeners)
        {
            if (allows?.Invoke() == false)
            {
                return false;
            }
        }

        return true;
    }
}

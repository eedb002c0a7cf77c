namespace Quellfire.Game;

/// <summary>A gate that is open until one of its listeners answers false.</summary>
public sealed class TED_ConditionMessage : ListenedMessage<Func<bool>>
{
    internal override Func<bool> Forwarder => IsCan;

    public bool IsCan()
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

namespace Quellfire.Server;

/// <summary>What the REST side tells the hub and asks of it; events are raised after the commit, on the request's thread.</summary>
public sealed class ServerEvents
{
    /// <summary>A player won at the slot machine: the name, and the prize at bet 1 or the whole jackpot.</summary>
    public event Action<string, int>? SpinWon;

    public event Action<int>? JackpotChanged;

    /// <summary>Whether an account is connected to the hub.</summary>
    public Func<string, bool> IsOnline { get; set; } = _ => false;

    internal void AnnounceSpin(string name, int gold) => SpinWon?.Invoke(name, gold);

    internal void AnnounceJackpot(int gold) => JackpotChanged?.Invoke(gold);
}

namespace Quellfire.Game;

/// <summary>A remote player's health as this client sees it. It decides nothing, and follows what the room reports.</summary>
public sealed class RemotePlayerHealth : PlayerHealth
{
    private const int Unknown = -1;

    public readonly TED_CallMessage SocketO_RemoteFire = new();

    /// <summary>Catches up with the room. A difference is applied as a respawn, so that it reaches a body held dead too.</summary>
    public void ReUpdateHealth()
    {
        var health = SocketI_PlayerHealth.Get();
        if (health != Unknown && health != currentHealth)
        {
            UpdateHealth(-100, health);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        SocketO_RemoteFire.Release();
    }

    public override void OnOutOfRescue()
    {
        isDead = true;
        if (SocketI_Owner.Get() is { IsLocal: false })
        {
            SocketO_Dead.Publish(true);
        }
    }

    /// <summary>A player who quits, or whom the end of the battle takes, goes without a word.</summary>
    public override bool ConditionPublish(int shooterId) => shooterId is not (-30 or -21 or -20);

    public override void ShowWarning()
    {
        // The warning is for the one who went down.
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileOn.Answer(SocketO_RemoteFire, from: OnRemoteFire);
    }

    /// <summary>Whoever shoots is alive, whatever this client last saw.</summary>
    private void OnRemoteFire()
    {
        if (isDead)
        {
            OnNewRound(0);
        }
    }
}

namespace Quellfire.Game;

/// <summary>A volume that tells a house's storm when the player is in it.</summary>
public sealed class LightningTrigger : LinkedComponent
{
    [Transient] public bool IsTrigger;

    public readonly TED_VoidMessage Enteright = new();
    public readonly TED_VoidMessage ExitLight = new();

    protected override void OnStart()
    {
        if (Config.PlayerData.IsPVEMode())
        {
            this.Destroy();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        IsTrigger = true;
        Enteright.Publish();
    }

    protected override void OnTriggerExit(Collider other)
    {
        IsTrigger = false;
        ExitLight.Publish();
    }
}

namespace Quellfire.Game;

/// <summary>Hands the stage of the storm to every house of the map.</summary>
public sealed class MapManager : LinkedComponent
{
    public readonly TED_CallMessage<int> SocketO_EnableLightningLevel = new();

    public HouseLightning[] HouseLightnings = [];

    public void GetHouseLightning() => HouseLightnings = [.. Scenes.FindAll<HouseLightning>()];

    public void EnableLightningLevel(int index)
    {
        try
        {
            foreach (var zone in HouseLightnings.Where(zone => zone.Exists()))
            {
                zone.currentLevel = index;
                zone.EnableLevel();
            }
        }
        catch (Exception)
        {
            // The storm is scenery; the next level tries again.
        }
    }

    protected override void OnEnable()
    {
        if (HouseLightnings.Length > 0)
        {
            HouseLightnings = [.. HouseLightnings.Where(zone => zone.Exists())];
        }

        if (HouseLightnings.Length == 0 || !HouseLightnings[0].Exists())
        {
            GetHouseLightning();
        }

        SocketO_EnableLightningLevel.Register(EnableLightningLevel);
    }

    protected override void OnDisable() => SocketO_EnableLightningLevel.UnRegister();
}

namespace Quellfire.Game;

/// <summary>Derives an identifier from the wireless adapter. The game itself signs in with <see cref="Config.GetDeviceID"/>.</summary>
public static class DeviceIDManager
{
    public static string? GetDeviceID()
    {
        var address = Device.WirelessAddress;
        return string.IsNullOrEmpty(address) ? address : Config.calcMd5(address);
    }
}

/// <summary>How often things that need no update on every frame get one.</summary>
public static class UpdateSetting
{
    public const int interval = 3;
    public const int fps = 30;
}

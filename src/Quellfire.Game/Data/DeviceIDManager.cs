using System.Security.Cryptography;
using System.Text;

namespace Quellfire.Game;

/// <summary>Derives an identifier from the wireless adapter. The game itself signs in with <see cref="Config.GetDeviceID"/>.</summary>
public static class DeviceIDManager
{
    /// <summary>The digest of the adapter's hardware address; a device without one gets the address back as it is, null or empty.</summary>
    public static string? GetDeviceID()
    {
        var address = Device.WirelessAddress;
        return string.IsNullOrEmpty(address) ? address : calcMd5(address);
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string calcMd5(string srcStr) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(srcStr)));
}

namespace Quellfire.Game;

// PENDING
public sealed class ZTracking
{
    /// <summary>Appends a function record to the session and hands it to the logger.</summary>
    public static void Record(string functionName, bool passed)
    {
    }

    /// <summary>Writes the device id into the session record.</summary>
    public static void SetDeviceId(string deviceId)
    {
    }
}

namespace Quellfire.Engine;

/// <summary>Tells how the device is being turned.</summary>
public interface IGyroscope
{
    bool IsPresent => false;

    bool IsEnabled { get; set; }

    /// <summary>In radians a second about each of the device's axes; zero while disabled.</summary>
    Vector3 RotationRate { get; }
}

/// <summary>The gyroscope of a machine that stands on a desk.</summary>
public sealed class RestingGyroscope : IGyroscope
{
    public bool IsEnabled { get; set; }

    public Vector3 RotationRate => Vector3.Zero;
}

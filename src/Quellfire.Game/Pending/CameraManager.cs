/*
 * Holds a camera toggle message and a hit flag; Instance yields null, so check it.
 */
namespace Quellfire.Game;

// PENDING
public sealed class CameraManager : Component
{
    public readonly TED_VoidMessage<bool> SocketO_EnableBothCam = new();

    public bool HitTarget;

    public static CameraManager? Instance => null;

    public void Enable(bool on) { }
}

/*
 * Accepts a recoil amount and leaves the camera's rotation unchanged.
 */
namespace Quellfire.Game;

// PENDING
public sealed class CameraRotate : Component
{
    public void DoRecoil(float recoil) { }
}

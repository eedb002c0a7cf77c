/*
 * Exposes sound-theme and avatar calls through a nullable Instance that yields null.
 */
namespace Quellfire.Game;

// PENDING
public sealed class AssetsManager
{
    public static AssetsManager? Instance => null;

    public AudioClip[]? GetAllBundleSoundTheme() => null;

    public void ClearAvatar()
    {
    }
}

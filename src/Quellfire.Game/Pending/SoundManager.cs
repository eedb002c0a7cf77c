/*
 * Accepts three separate volumes without effect; Instance yields null, so callers need a null
 * check.
 */
namespace Quellfire.Game;

// PENDING
public sealed class SoundManager
{
    public static SoundManager? Instance => null;

    public void SetVolumeSound(float volume)
    {
    }

    public void SetVolumeMusic(float volume)
    {
    }

    public void SetVolumeBattleMusic(float volume)
    {
    }
}

/*
 * Turns calls from animation clips into one-shot sounds. One component offers a method for each
 * named sound and plays through a source found among its parents; the other picks from a single
 * array, through an assigned source or else one on its own object.
 */
namespace Quellfire.Game;

/// <summary>Plays a weapon's handling sounds when its clips call for them by name.</summary>
public sealed class GunAnimationEvent : Component
{
    public AudioClip? ClipFire, ClipDraw, ClipReload, ClipIn, ClipOut, ClipPull, ClipPush;
    public AudioClip?[] Others = [];

    private AudioSource? _source;

    public void PlayClipFire() => Play(ClipFire);

    public void PlayClipDraw() => Play(ClipDraw);

    public void PlayClipReload() => Play(ClipReload);

    public void PlayClipIn() => Play(ClipIn);

    public void PlayClipOut() => Play(ClipOut);

    public void PlayClipPull() => Play(ClipPull);

    public void PlayClipPush() => Play(ClipPush);

    public void PlayClipOthers(int index) => Play(Others.ElementAtOrDefault(index));

    protected override void OnStart() => _source = Object.FindInParents<AudioSource>();

    /// <summary>
    /// Stays silent until OnStart has found a source, and afterwards if there was none.
    /// </summary>
    private void Play(AudioClip? clip) => _source?.PlayOneShot(clip);
}

/// <summary>Plays the sounds that a weapon's clips call for by number.</summary>
public sealed class WeaponAnimationEvent : Component
{
    public AudioClip?[] AudioClips = [];
    public AudioSource? WeaponAudioSource;

    public void AnimationAudioEvent(int index)
    {
        // An index outside the array gives null and plays nothing: with three clips, 3 and -1 are
        // both ignored.
        if (AudioClips.ElementAtOrDefault(index) is { } clip)
        {
            WeaponAudioSource!.PlayOneShot(clip);
        }
    }

    protected override void OnStart() => WeaponAudioSource ??= Object.Find<AudioSource>();
}

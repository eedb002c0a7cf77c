using System.Collections;

namespace Quellfire.Game;

/// <summary>The call for infantry, a helicopter or napalm, and a second later its answer.</summary>
public sealed class BoosterSound : Component
{
    private const int AnswerAfter = 3;

    /// <summary>The three calls, then their answers.</summary>
    public required AudioClip[] supportAudioClips;
    public required AudioSource[] supportAudioSources;
    private readonly Wait Wait1Seconds = Wait.Seconds(1);

    public void PlayAudio(int boosterType) => StartRoutine(CallAndAnswer(boosterType));

    private IEnumerator CallAndAnswer(int kind)
    {
        var source = supportAudioSources[kind];
        source.PlayOneShot(supportAudioClips[kind], 1);
        yield return Wait.While(() => source.IsPlaying);
        yield return Wait1Seconds;
        source.PlayOneShot(supportAudioClips[kind + AnswerAfter], 1);
    }
}

/*
 * Turns three messages into announcements that wait until the bullet camera is over. OnStart
 * registers the handlers; each handler builds a routine and passes it to Announce, which starts it
 * only while the component is running. Routines are not queued, so two messages close together
 * play side by side.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Announces the death of a mission's bosses, and its result.</summary>
public sealed class UIMission : LinkedComponent
{
    /// <summary>
    /// Failure and Success also index matchStatusSprite, so its first picture must be the lost
    /// banner and its second the won one.
    /// </summary>
    public const int Failure = 0;
    public const int Success = 1;

    private const float ShowTime = 3;

    public SceneObject? myAnimatorFX;
    public required SceneObject myAnimator;
    public required Image matchStatusImage;

    /// <summary>The banner's picture for each result.</summary>
    public required Sprite[] matchStatusSprite;

    public AudioClip? missSuccessAudio, missfailedAudio, killSubBosssAudio;

    public readonly TED_CallMessage<int> SocketO_MissionResult = new();
    public readonly TED_CallMessage SocketO_KillBoss = new();
    public readonly TED_CallMessage SocketO_KillSubBoss = new();

    public void OnMissionResult(int index) => Announce(ShowResult(index));

    public void OnKillBoss() => Announce(OnKillBossAsync());

    public void OnKillSubBoss() => Announce(OnKillSubBossAsync());

    public void Dispose() => Sockets.Release(this);

    protected override void OnStart()
    {
        SocketO_MissionResult.Register(OnMissionResult);
        SocketO_KillBoss.Register(OnKillBoss);
        SocketO_KillSubBoss.Register(OnKillSubBoss);
    }

    /// <summary>
    /// An iterator runs none of its body before it is started, so an announcement dropped here
    /// leaves no trace.
    /// </summary>
    private void Announce(IEnumerator announcement)
    {
        if (IsRunning)
        {
            StartRoutine(announcement);
        }
    }

    private IEnumerator ShowResult(int index)
    {
        yield return BulletCamWait.UntilOver();
        matchStatusImage.Sprite = matchStatusSprite[index];
        myAnimator.Active = true;
        // A result other than the two constants has no clip, but it still needs a picture in the
        // array above.
        SoundManager.PlaySound(index switch { Failure => missfailedAudio, Success => missSuccessAudio, _ => null }, 0.7f);
        yield return Wait.Seconds(ShowTime);
        myAnimator.Active = false;
    }

    private IEnumerator OnKillBossAsync()
    {
        // Without the effect object the routine ends before any wait.
        if (myAnimatorFX is null)
        {
            yield break;
        }

        yield return BulletCamWait.UntilOver();
        // The effect is up from the 2nd to the 5th second after the bullet camera.
        yield return Wait.Seconds(2);
        yield return myAnimatorFX.ShowFor(ShowTime);
    }

    private IEnumerator OnKillSubBossAsync()
    {
        yield return BulletCamWait.UntilOver();
        yield return Wait.Seconds(1);
        SoundManager.PlaySound(killSubBosssAudio, 1);
    }
}

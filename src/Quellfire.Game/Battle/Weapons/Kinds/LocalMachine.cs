/*
 * Replaces the sound of single shots with a loop that lasts as long as the burst. PlayFireAudio
 * keeps the loop going from shot to shot, and letting go of the trigger, firing the last round or
 * reloading ends it, all on the one fireAudioSource.
 */
namespace Quellfire.Game;

/// <summary>A machine gun: a burst is one sound, and every shot has a flash and a tracer.</summary>
public class LocalMachine : LocalWeapon
{
    public AudioClip? fireLoopSound, fireEndSound;
    public SceneObject? lineprefab;

    public override void DrawBulletTrail(Vector3 endPoint) => BulletTrail.Send(lineprefab, muzzle.Position, endPoint);

    protected override void OnUpdate()
    {
        // An empty magazine is left out because the last round has already played the end sound
        // from SetFire.
        if (!isReloading && currentAmmo > 0 && VirtualInput.WasReleased(FireButton))
        {
            PlayEndFireAudio();
        }

        base.OnUpdate();
    }

    protected override bool ConditionPlayAnim() => !IsClipPlaying;

    protected override void ExtendFire() => ShowMuzzleFlash();

    protected override void StartReload() => EndBurst();

    protected override void PlayFireAudio()
    {
        if (fireLoopSound is null)
        {
            base.PlayFireAudio();
        }
        else
        {
            (fireAudioSource!.Clip, fireAudioSource.Looping) = (fireLoopSound, true);
            // Starting it again at each shot would throw the loop back to its beginning.
            if (!fireAudioSource.IsPlaying)
            {
                fireAudioSource.Play();
            }
        }
    }

    protected override void PlayEndFireAudio()
    {
        if (fireEndSound is not null)
        {
            // Looping must be off before the end sound plays, or that would repeat too.
            EndBurst();
            fireAudioSource!.Clip = fireEndSound;
            fireAudioSource.Play();
        }
    }

    private void EndBurst()
    {
        fireAudioSource!.Stop();
        fireAudioSource.Looping = false;
    }
}

namespace Quellfire.Game;

/// <summary>Answers the events of the bullet camera's clips: slow motion, sounds and the moment of the hit.</summary>
public sealed class ParticleSpeed : Component
{
    public AudioSource? audioSource;
    public float speed = 0.1f;
    public ParticleEmitter?[] ps = [];
    public AudioClip?[] audioClip = [];

    public void ParticleSpeedEvent(float speed)
    {
        this.speed = speed;
        Array.ForEach(ps, emitter => emitter?.SimulationSpeed = speed);
    }

    public void AudioClipEvent(int audioIndex) => audioSource?.PlayOneShot(audioClip.ElementAtOrDefault(audioIndex));

    public void HitTarget() => CameraManager.Instance?.HitTarget = true;

    protected override void OnStart()
    {
        if (SoundManager.Instance?.soundBulletLineMaster is { } group)
        {
            audioSource?.Output = group;
        }
    }
}

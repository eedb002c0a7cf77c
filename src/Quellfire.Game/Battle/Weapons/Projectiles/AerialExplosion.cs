/*
 * Plays three particle emitters and an optional sound together each time the component is enabled,
 * by way of Stop, which goes straight on to a new burst.
 */
namespace Quellfire.Game;

/// <summary>A burst in the air that starts afresh whenever it is switched on.</summary>
public sealed class AerialExplosion : Component
{
    public required ParticleEmitter ExplodeVideoParticles;
    public required ParticleEmitter SparkTrailsParticles;
    public required ParticleEmitter SparkParticles;
    public AudioSource? ExplodeAudio;

    private ParticleEmitter[] Emitters => [ExplodeVideoParticles, SparkParticles, SparkTrailsParticles];

    public void Stop()
    {
        // Particles left from the last burst would otherwise mix with the new ones.
        Array.ForEach(Emitters, emitter => emitter.Clear());
        Explosion();
    }

    public void Explosion()
    {
        Array.ForEach(Emitters, emitter => emitter.Play());
        ExplodeAudio?.Play();
    }

    protected override void OnEnable() => Stop();
}

namespace Quellfire.Game;

/// <summary>Decides whether the particles on and below its object go on while the game is paused.</summary>
public sealed class UseUnscaledTime : Component
{
    public bool Active;

    public ParticleEmitter[] ps = [];

    protected override void OnCreate()
    {
        ps = Object.FindAllInChildren<ParticleEmitter>();
        foreach (var emitter in ps)
        {
            emitter.UnscaledTime = Active;
        }
    }
}

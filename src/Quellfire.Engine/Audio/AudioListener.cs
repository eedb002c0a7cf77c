namespace Quellfire.Engine;

/// <summary>The ear that positioned sounds are heard from: the one enabled last, or else the main camera.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> enabled = [];

    static AudioListener() => Loop.Resetting += () =>
    {
        enabled.Clear();
        Volume = 1;
    };

    /// <summary>Scales everything that is heard.</summary>
    public static float Volume { get; set; } = 1;

    public static SceneObject? Ear => enabled.Count > 0 ? enabled[^1].Object : Camera.Main?.Object;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}

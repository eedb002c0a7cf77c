namespace Quellfire.Game;

/// <summary>Puts audio sources under the player's sound volume.</summary>
public class AssignGameMixer : Component
{
    public AudioSource?[]? audioSources;

    protected override void OnCreate()
    {
        if (audioSources is not null && SoundManager.Instance?.soundMixerMaster is { } group)
        {
            Array.ForEach(audioSources, source => source?.Output = group);
            audioSources = null;
        }
    }
}

/// <summary>Puts audio sources under the player's sound volume, and silences them while the bullet camera shows.</summary>
public sealed class HandleAudioSourceOutput : LinkedComponent
{
    public AudioSource?[]? audioSources;

    /// <summary>Takes every source on this object and below it.</summary>
    public void GetAudioSources() => audioSources = Object.FindAllInChildren<AudioSource>(includeInactive: true);

    protected override void OnCreate()
    {
        if (audioSources is not null && SoundManager.Instance?.soundMixerMaster is { } group)
        {
            Array.ForEach(audioSources, source => source?.Output = group);
        }
    }

    protected override void OnEnable()
    {
        // A map's units are enabled while the map is built, before its camera manager is made: a plain call threw there, and the
        // map's enemies never came to life.
        if (CameraManager.Instance is { } cameras)
        {
            Links.Forward(cameras.SocketO_EnableBothCam, to: Silence);
        }
    }

    protected override void OnDisable() => Links.Undo();

    private void Silence(bool isSilenced) => Array.ForEach(audioSources ?? [], source => source?.Enabled = !isSilenced);
}

namespace Quellfire.Game;

/// <summary>Plays the interface's effects and a stack of music, and sets the mixers from the stored volumes.</summary>
public sealed class SoundManager : Component
{
    public const string SoundGroup = "Sound";
    public const string SoundParameter = "SoundVolume";
    public const string MusicParameter = "MusicVolume";

    public required AudioSource soundSource;
    public required AudioSource musicSource;
    public AudioMixer? mixerMaster;
    public AudioMixer? bulletLineMaster;

    private const float DecibelsAtZero = -30;
    private const float FaintestDecibels = -29;

    /// <summary>The one created last, while it exists.</summary>
    /// <remarks>Once its scene is unloaded, sounds and volumes would otherwise still go to the destroyed manager's sources.</remarks>
    public static SoundManager? Instance { get => field.Exists() ? field : null; private set; }

    private readonly Stack<SoundDefine> musicStack = [];

    /// <summary>The mixers' sound groups, found once when the manager is created; other sources are routed here.</summary>
    public MixerGroup? soundMixerMaster;
    public MixerGroup? soundBulletLineMaster;
    private AudioClip[]? audioClips;

    /// <summary>Music goes on the music stack; anything else is played once.</summary>
    public static void PlaySound(SoundDefine sound)
    {
        if (sound.soundType == SoundType.BackgroundMusic)
        {
            Instance?.PlayMusic(sound);
        }
        else
        {
            Instance?.PlayButtonSound(sound);
        }
    }

    public static void PlaySound(AudioClip? clip, float volume) => Instance?.soundSource.PlayOneShot(clip, volume);

    public static void StopSound(SoundDefine sound)
    {
        if (sound.soundType == SoundType.BackgroundMusic)
        {
            Instance?.StopMusic();
        }
    }

    public static void StopSound() => Instance?.soundSource.Stop();

    public static void SetMuteSound(bool mute) => Instance?.soundSource.Mute = mute;

    public static void MuteAudio(bool mute)
    {
        SetMuteSound(mute);
        Instance?.musicSource.Mute = mute;
    }

    public static bool SoundIsPlaying() => Instance?.soundSource.IsPlaying == true;

    /// <summary>A volume from 0 to 1 in decibels; the lowest thirtieth is silent.</summary>
    public float GetMixerVolume(float volume) =>
        Maths.Lerp(DecibelsAtZero, 0, volume) is >= FaintestDecibels and var decibels ? decibels : MixerGroup.Silence;

    public void SetVolumeSound(float volume)
    {
        mixerMaster?.SetFloat(SoundParameter, GetMixerVolume(volume));
        bulletLineMaster?.SetFloat(SoundParameter, GetMixerVolume(volume));
    }

    public void SetVolumeMusic(float volume) => mixerMaster?.SetFloat(MusicParameter, GetMixerVolume(volume));

    /// <summary>Does nothing: <see cref="UIMusic"/> reads its volume itself.</summary>
    public void SetVolumeBattleMusic(float volume) { }

    public void PlayButtonSound(SoundDefine sound) => soundSource.PlayOneShot(sound.Clip);

    public void PlayMusic(SoundDefine music)
    {
        musicSource.Stop();
        musicStack.Push(music);
        PlayPeekMusic();
    }

    /// <summary>Takes the top music off the stack, and starts the one below it from its beginning.</summary>
    public void StopMusic()
    {
        musicSource.Stop();
        musicStack.TryPop(out _);
        PlayPeekMusic();
    }

    public void PlayPeekMusic()
    {
        if (!musicStack.TryPeek(out var top))
        {
            return;
        }

        musicSource.Looping = top.Loop;
        if (top.Clip is not null)
        {
            musicSource.Clip = top.Clip;
            musicSource.Play();
        }
    }

    /// <summary>Null when the music bundle is missing or has no such clip.</summary>
    public AudioClip? GetBattleMusicByIndex(int index)
    {
        if (audioClips is null or [])
        {
            audioClips = AssetsManager.Instance!.GetAllBundleSoundTheme();
        }

        // The index comes from the mode's configuration, which can name more tracks than the bundle holds; reading past the
        // clips would throw as the battle starts, so such a battle plays no music.
        return audioClips?.ElementAtOrDefault(index);
    }

    protected override void OnCreate()
    {
        Instance = this;
        soundMixerMaster = mixerMaster?.FindGroup(SoundGroup);
        soundBulletLineMaster = bulletLineMaster?.FindGroup(SoundGroup);
    }

    protected override void OnStart()
    {
        SetVolumeMusic(Config.GetMusicMute(false) ? 0 : Config.GetMusic(1));
        SetVolumeSound(Config.GetSoundMute(false) ? 0 : Config.GetSound(1));
    }
}

namespace Quellfire.Engine;

/// <summary>Plays one clip of its own and any number of one-shots, on real time. Switching it off silences it.</summary>
public sealed class AudioSource : Component
{
    private const float WidestPan = 0.75f;
    private const float FadingShareOfRange = 0.25f;

    private readonly List<Voice> voices = [];
    private Voice? main;

    public AudioClip? Clip { get; set; }

    public MixerGroup? Output { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool Looping { get; set; }

    public bool Mute { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing, where 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From 0, heard the same everywhere, to 1, heard from where the object is.</summary>
    public float Spatial { get; set; }

    /// <summary>Within this distance a positioned sound is at its loudest.</summary>
    public float MinDistance { get; set; } = 8;

    /// <summary>Beyond this distance a positioned sound is not heard.</summary>
    public float MaxDistance { get; set; } = 400;

    /// <summary>True while the clip or any one-shot lasts, whether or not there is a sound device.</summary>
    public bool IsPlaying => voices.Exists(voice => !voice.Held);

    /// <summary>Plays the clip from its start; after <see cref="Pause"/>, on from where it was held.</summary>
    public void Play()
    {
        var resumes = main is { Held: true };
        voices.ForEach(voice => voice.Held = false);
        if (resumes)
        {
            return;
        }

        if (main is not null)
        {
            End(main);
        }

        main = Begin(Clip, 1, Looping);
    }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1) => Begin(clip, volume, looping: false);

    /// <summary>Holds the clip and the one-shots where they are, silent, until <see cref="Play"/> goes on with them.</summary>
    public void Pause() => voices.ForEach(voice => voice.Held = true);

    public void Stop()
    {
        while (voices.Count > 0)
        {
            End(voices[^1]);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
    }

    protected override void OnLateUpdate()
    {
        if (voices.Count == 0)
        {
            return;
        }

        main?.Looping = Looping;
        var gain = Gain();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Advance(GameTime.UnscaledDelta, Pitch, gain))
            {
                Forget(voices[i]);
            }
        }
    }

    private Voice? Begin(AudioClip? clip, float volume, bool looping)
    {
        if (clip is not { FrameCount: > 0 } || !Enabled || !Object.ActiveInHierarchy)
        {
            return null;
        }

        var voice = new Voice(clip, volume) { Looping = looping };
        voices.Add(voice);
        return voice;
    }

    private void End(Voice voice)
    {
        voice.Stop();
        Forget(voice);
    }

    private void Forget(Voice voice)
    {
        voices.Remove(voice);
        main = main == voice ? null : main;
    }

    /// <summary>The left and right gain, after group, distance and direction.</summary>
    private Vector2 Gain()
    {
        var gain = new Vector2(Mute ? 0 : Math.Clamp(Volume, 0, 1) * (Output?.Gain ?? 1) * AudioListener.Volume);
        if (Spatial <= 0 || AudioListener.Ear is not { } ear)
        {
            return gain;
        }

        var offset = Object.Position - ear.Position;
        var distance = offset.Length();

        // Gentler than nature's inverse law, since a sniper has to hear who is firing from two hundred metres.
        var loudness = MathF.Pow(MinDistance / MathF.Max(distance, MinDistance), 0.6f)
            * Math.Clamp((MaxDistance - distance) / (MaxDistance * FadingShareOfRange), 0, 1);
        var pan = Vector3.Dot(offset, ear.Right) / MathF.Max(distance, 1) * WidestPan;
        var placed = Vector2.Min(new(1 - pan, 1 + pan), Vector2.One) * loudness;
        return gain * Vector2.Lerp(Vector2.One, placed, MathF.Min(Spatial, 1));
    }
}

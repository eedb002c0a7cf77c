namespace Quellfire.Engine;

/// <summary>Mixes every playing voice into the stereo stream that a sound device asks for.</summary>
public static class SoundOutput
{
    public const int SampleRate = 44100;

    private const int MostVoices = 64;
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 4f / SampleRate;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static float limiter = 1;

    static SoundOutput() => Loop.Resetting += () => IsConnected = false;

    /// <summary>Set by the device while it is listening; without one nothing is mixed.</summary>
    public static bool IsConnected
    {
        get;
        set
        {
            lock (Gate)
            {
                field = value;
                Voices.Clear();
            }
        }
    }

    /// <summary>Fills the buffer with the next left and right samples. Called from the device's thread.</summary>
    public static void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (Gate)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(frames))
                {
                    Voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiter = MathF.Min(limiter + (1 - limiter) * LimiterRecovery, peak > Ceiling ? Ceiling / peak : 1);
            frame *= limiter;
        }
    }

    internal static void Add(Voice voice)
    {
        lock (Gate)
        {
            if (IsConnected && (Voices.Count < MostVoices || voice.Looping || MakeRoomFor(voice)))
            {
                Voices.Add(voice);
            }
        }
    }

    private static bool MakeRoomFor(Voice newcomer) =>
        Voices.Where(voice => !voice.Looping && voice.Loudness < newcomer.Loudness).MinBy(voice => voice.Loudness) is { } quietest
        && Voices.Remove(quietest);
}

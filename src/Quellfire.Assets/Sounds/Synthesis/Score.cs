namespace Quellfire.Assets;

/// <summary>A loop of music in bars of four beats, filled in part by part.</summary>
internal sealed class Score(float beatsPerMinute, int bars)
{
    private const float RingOutSeconds = 6;

    private readonly float[][] channels =
        [.. Enumerable.Range(0, 2).Select(_ => Wave.Silence(bars * 240 / beatsPerMinute + RingOutSeconds).Samples)];
    private readonly Dictionary<(Func<int, float, Wave> Voice, int Note, float Beats), Wave> notes = [];

    public int Bars => bars;

    private float Beat => 60 / beatsPerMinute;

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Play(Func<int, float, Wave> voice, int note, float beat, float beats, float gain, float pan = 0)
    {
        if (!notes.TryGetValue((voice, note, beats), out var wave))
        {
            notes[(voice, note, beats)] = wave = voice(note, beats * Beat);
        }

        Strike(wave, beat, gain, pan);
    }

    /// <summary>Plays notes end to end from the start of a bar.</summary>
    public void Melody(Func<int, float, Wave> voice, int bar, float gain, params (int Note, float Beats)[] tune)
    {
        var beat = bar * 4f;
        foreach (var (note, beats) in tune)
        {
            Play(voice, note, beat, beats, gain);
            beat += beats;
        }
    }

    /// <summary>Strikes a pattern of sixteenths through one bar: "X" is hard, "x" soft and anything else a rest.</summary>
    public void Rhythm(Wave hit, int bar, string pattern, float gain, float pan = 0)
    {
        for (var step = 0; step < pattern.Length; step++)
        {
            if (pattern[step] is 'X' or 'x')
            {
                Strike(hit, bar * 4 + step / 4f, pattern[step] == 'X' ? gain : gain * 0.45f, pan);
            }
        }
    }

    public AudioClip Master(float peak, float reverb) =>
        Mastering.Round(bars * 4 * Beat, peak, new Wave(channels[0]).Reverb(2.4f, reverb),
            new Wave(channels[1]).Reverb(2.4f, reverb, 1.17f));

    private void Strike(Wave wave, float beat, float gain, float pan)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        wave.AddTo(channels[0], Wave.SamplesIn(beat * Beat), gain * left);
        wave.AddTo(channels[1], Wave.SamplesIn(beat * Beat), gain * right);
    }
}

namespace Quellfire.Assets;

/// <summary>Turns waves into clips that neither clip nor click: centred, at a chosen peak, and silent or seamless at their ends.</summary>
internal static class Mastering
{
    private const float LowestHertz = 24;
    private const float SilentShare = 0.002f;
    private const float SeamSeconds = 0.25f;

    public static AudioClip OneShot(Wave wave, float peak)
    {
        var samples = wave.HighPass(LowestHertz).Samples;
        var threshold = Peak(samples) * SilentShare;
        var trimmed = new Wave(samples[..(Array.FindLastIndex(samples, sample => MathF.Abs(sample) > threshold) + 1)]);
        return Encode(peak, trimmed.Fade(0.0004f, MathF.Min(0.05f, trimmed.Seconds / 4)).Samples);
    }

    /// <summary>
    /// Loops a steady sound by blending what follows its end into its start. Whole numbers of beats should fit the length.
    /// </summary>
    public static AudioClip Loop(float seconds, Func<float, Wave> make, float peak)
    {
        var (length, seam) = (Wave.SamplesIn(seconds), Wave.SamplesIn(SeamSeconds));
        var samples = make(seconds + SeamSeconds * 2).HighPass(LowestHertz).Samples.AsSpan(seam);
        var loop = samples[..length].ToArray();
        for (var i = 0; i < seam; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / seam);
            loop[i] = loop[i] * rising + samples[length + i] * falling;
        }

        return Encode(peak, loop);
    }

    /// <summary>Loops a sequence of events by letting the last ones ring on over the first.</summary>
    public static AudioClip Round(float seconds, float peak, params Wave[] channels) => Encode(peak, Array.ConvertAll(channels, channel =>
    {
        var loop = new float[Wave.SamplesIn(seconds)];
        channel.HighPass(LowestHertz).AddTo(loop, 0, 1);
        return loop;
    }));

    private static float Peak(float[] samples) => MathF.Max(samples.Max(), -samples.Min());

    private static AudioClip Encode(float peak, params float[][] channels)
    {
        var gain = peak * short.MaxValue / channels.Max(Peak);
        var samples = new short[channels[0].Length * channels.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)MathF.Round(channels[i % channels.Length][i / channels.Length] * gain);
        }

        return new AudioClip(samples, Wave.Rate, channels.Length);
    }
}

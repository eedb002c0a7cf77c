namespace Quellfire.Assets;

/// <summary>A stretch of sound in one channel. Every operation makes a new wave, so layers can be shared and combined freely.</summary>
internal sealed partial class Wave(float[] samples)
{
    public const int Rate = SoundOutput.SampleRate;

    public float[] Samples { get; } = samples;

    public float Seconds => (float)Samples.Length / Rate;

    public static Wave operator +(Wave a, Wave b) => Mix(a, b);

    public static Wave operator *(Wave wave, float gain) => wave.Map((sample, _) => sample * gain);

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static Wave Silence(float seconds) => new(new float[SamplesIn(seconds)]);

    public static Wave Noise(float seconds, int seed = 1)
    {
        var dice = new Random(seed);
        return Silence(seconds).Map((_, _) => dice.NextSingle() * 2 - 1);
    }

    /// <summary>Noise made of separate grains, such as falling grit or burning wood.</summary>
    public static Wave Crackle(float seconds, float grainsPerSecond, int seed = 1)
    {
        var dice = new Random(seed);
        var level = 0f;
        return Noise(seconds, seed).Map((sample, _) =>
        {
            level = dice.NextSingle() < grainsPerSecond / Rate ? MathF.Pow(dice.NextSingle(), 2) : level * 0.993f + 1e-9f;
            return sample * level;
        });
    }

    public static Wave Sine(float seconds, float hertz) => Sine(seconds, _ => hertz);

    public static Wave Sine(float seconds, Func<float, float> hertzAt) =>
        Oscillate(seconds, hertzAt, (phase, _) => MathF.Sin(phase * MathF.Tau));

    public static Wave Saw(float seconds, float hertz) => Saw(seconds, _ => hertz);

    /// <summary>A sawtooth whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    public static Wave Saw(float seconds, Func<float, float> hertzAt) => Oscillate(seconds, hertzAt, (phase, step) => phase * 2 - 1
        + (phase < step ? Square(1 - phase / step) : phase > 1 - step ? -Square(1 - (1 - phase) / step) : 0));

    /// <summary>Something struck: each partial is a multiple of the pitch, and the higher ones are fainter and die sooner.</summary>
    public static Wave Ring(float hertz, float decay, params float[] partials) => Mix(partials.Select((partial, index) =>
        Sine(decay * 7 / (1 + index * 0.5f), hertz * partial).Decay(decay / (1 + index * 0.5f)) * (1 / (1 + index * 0.7f))));

    /// <summary>A value that starts at one figure and closes in on another, most of the way within the given time.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) => time => to + (from - to) * MathF.Exp(-time / seconds);

    public static Wave Mix(params IEnumerable<Wave> layers)
    {
        var all = layers.ToList();
        var sum = new Wave(new float[all.Max(layer => layer.Samples.Length)]);
        all.ForEach(layer => layer.AddTo(sum.Samples, 0, 1));
        return sum;
    }

    /// <summary>Adds this wave into a buffer; what runs over the end comes round to the start.</summary>
    public void AddTo(float[] buffer, int start, float gain)
    {
        for (int i = 0, at = start % buffer.Length; i < Samples.Length; i++, at = at + 1 == buffer.Length ? 0 : at + 1)
        {
            buffer[at] += Samples[i] * gain;
        }
    }

    /// <summary>Replaces each sample, given it and its time.</summary>
    public Wave Map(Func<float, float, float> change)
    {
        var changed = new float[Samples.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            changed[i] = change(Samples[i], (float)i / Rate);
        }

        return new(changed);
    }

    public Wave Shape(Func<float, float> gainAt) => Map((sample, time) => sample * gainAt(time));

    /// <summary>Rises quickly and dies away, to a third in the given time and to nothing at the wave's end.</summary>
    public Wave Decay(float seconds, float attack = 0.0005f) => Shape(time => MathF.Exp(-time / seconds)).Fade(attack, Seconds * 0.2f);

    public Wave Fade(float rise, float fall)
    {
        var end = Seconds;
        return Shape(time => Ease(time / rise) * Ease((end - time) / fall));
    }

    /// <summary>Rises to the middle and falls again.</summary>
    public Wave Swell() => Fade(Seconds / 2, Seconds / 2);

    /// <summary>Beats a number of times a second: gently at a sharpness of 1, in separate blows at 8.</summary>
    public Wave Pulse(float perSecond, float sharpness) =>
        Shape(time => MathF.Pow(0.5f + 0.5f * MathF.Cos(time * perSecond * MathF.Tau), sharpness));

    public Wave After(float seconds) => new([.. new float[SamplesIn(seconds)], .. Samples]);

    public Wave Repeat(int times, float interval) => Mix(Enumerable.Range(0, times).Select(index => After(index * interval)));

    /// <summary>Squashes the peaks, which makes a sound denser and rougher.</summary>
    public Wave Drive(float amount) => Map((sample, _) => MathF.Tanh(sample * amount));

    private static float Square(float value) => value * value;

    private static float Ease(float share) => share >= 1 ? 1 : share * share * (3 - 2 * share);

    private static Wave Oscillate(float seconds, Func<float, float> hertzAt, Func<float, float, float> valueAt)
    {
        var phase = 0.0;
        return Silence(seconds).Map((_, time) =>
        {
            var step = hertzAt(time) / Rate;
            var value = valueAt((float)phase, step);
            phase += phase + step >= 1 ? step - 1 : step;
            return value;
        });
    }
}

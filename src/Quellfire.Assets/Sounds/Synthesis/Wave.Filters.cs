namespace Quellfire.Assets;

internal sealed partial class Wave
{
    private const float GentleResonance = 0.7f;
    private const int SamplesPerRetuning = 16;

    // Keeps a dying signal away from the tiny numbers that processors handle slowly.
    private const float Floor = 1e-20f;

    private static readonly int[] ReverbDelays = [1789, 2311, 2897, 3571];
    private static readonly int[] DiffusionDelays = [223, 353, 557];

    public Wave LowPass(float hertz, float resonance = GentleResonance) => LowPass(_ => hertz, resonance);

    public Wave LowPass(Func<float, float> hertzAt, float resonance = GentleResonance) => Filter(hertzAt, resonance, Vector3.UnitX);

    public Wave BandPass(float hertz, float resonance = 1.5f) => BandPass(_ => hertz, resonance);

    /// <summary>Keeps about the same loudness of noise however narrow the band.</summary>
    public Wave BandPass(Func<float, float> hertzAt, float resonance = 1.5f) =>
        Filter(hertzAt, resonance, Vector3.UnitY / MathF.Sqrt(resonance));

    public Wave HighPass(float hertz) => Filter(_ => hertz, GentleResonance, Vector3.UnitZ);

    /// <summary>Adds the dull repeats that come back from far walls and hills.</summary>
    public Wave Echo(float delay, float gain) =>
        Mix(this, LowPass(1400).After(delay) * gain, LowPass(700).After(delay * 2.3f) * (gain * 0.55f));

    /// <summary>Adds a room's tail, which takes the given time to die away. Rooms of different sizes make two channels wide.</summary>
    public Wave Reverb(float seconds, float wet, float size = 1)
    {
        const float Damping = 0.45f;
        var dry = (this + Silence(Seconds + seconds)).Samples;
        var input = DiffusionDelays.Aggregate(dry, (signal, delay) => Diffuse(signal, (int)(delay * size)));
        var delays = Array.ConvertAll(ReverbDelays, delay => (int)(delay * size));
        var kept = new Vector4(Array.ConvertAll(delays, delay => MathF.Pow(0.001f, delay / (seconds * Rate))));
        var lead = delays[^1];
        var lines = new Vector4[lead + dry.Length];
        var heard = Vector4.Zero;
        var result = new float[dry.Length];
        for (int i = 0, at = lead; i < dry.Length; i++, at++)
        {
            var arriving = new Vector4(lines[at - delays[0]].X, lines[at - delays[1]].Y, lines[at - delays[2]].Z, lines[at - delays[3]].W);
            heard += (arriving - heard) * Damping;
            lines[at] = (heard - new Vector4(Vector4.Sum(heard) / 2)) * kept + new Vector4(1, -1, 1, 1) * (input[i] + Floor);
            result[i] = dry[i] + Vector4.Sum(heard) * wet / 2;
        }

        return new(result);
    }

    private static float[] Diffuse(float[] signal, int delay)
    {
        const float Feedback = 0.6f;
        var result = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            result[i] = (i < delay ? 0 : signal[i - delay] + result[i - delay] * Feedback) - signal[i] * Feedback + Floor;
        }

        return result;
    }

    /// <summary>
    /// A state-variable filter, which stays stable while its frequency moves. The blend weighs its low, band and high outputs.
    /// </summary>
    private Wave Filter(Func<float, float> hertzAt, float resonance, Vector3 blend)
    {
        var result = new float[Samples.Length];
        var damping = 1 / resonance;
        float gain = 0, scale = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < result.Length; i++)
        {
            if (i % SamplesPerRetuning == 0)
            {
                gain = MathF.Tan(MathF.PI * Math.Clamp(hertzAt((float)i / Rate) / Rate, 1e-4f, 0.45f));
                scale = 1 / (1 + gain * (gain + damping));
            }

            var high = (Samples[i] + Floor - (damping + gain) * bandState - lowState) * scale;
            var band = gain * high + bandState;
            var low = gain * band + lowState;
            (bandState, lowState) = (gain * high + band, gain * band + low);
            result[i] = low * blend.X + band * blend.Y + high * blend.Z;
        }

        return new(result);
    }
}

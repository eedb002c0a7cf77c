/*
 * Turns note numbers and lengths into waves. Score.Play calls the pitched voices with a length in
 * seconds and reuses the result for equal notes, while drums, snare, shaker and cymbal are made
 * once and struck repeatedly through Score.Rhythm. Several voices outlast the length they are
 * given, so neighbouring notes overlap.
 */
using static Quellfire.Assets.Wave;

namespace Quellfire.Assets;

/// <summary>The voices of the music and the stings. A note is counted in semitones from the D below middle C.</summary>
internal static class Instruments
{
    private const float Tonic = 146.83f;

    /// <summary>
    /// Twelve semitones double the pitch: note 7 is 220 Hz, note 12 is 293.7 and note -12 is 73.4.
    /// </summary>
    public static float Hertz(int note) => Tonic * MathF.Pow(2, note / 12f);

    public static Wave Bell(int note, float decay = 0.22f) => Ring(Hertz(note), decay, 1, 2, 3.01f, 4.2f);

    public static Wave Strings(int note, float seconds) =>
        Chorus(note, seconds * 1.35f).LowPass(900).Fade(seconds * 0.35f, seconds * 0.5f);

    /// <summary>
    /// The cutoff opens from 1.2 times the pitch to nearly 4.9 times within 0.07 seconds, then
    /// settles towards 3.4, which gives the brassy attack.
    /// </summary>
    public static Wave Horn(int note, float seconds) => Chorus(note, seconds + 0.15f, detune: 0.002f)
        .LowPass(time => Hertz(note) * (1.2f + 4 * MathF.Min(time / 0.07f, 1) * (0.55f + 0.45f * MathF.Exp(-time * 3))))
        .Fade(0.035f, 0.18f);

    public static Wave Pluck(int note, float seconds) =>
        Chorus(note, seconds * 3).LowPass(Glide(Hertz(note) * 9, Hertz(note) * 1.3f, 0.06f), 1.1f).Decay(seconds * 0.7f, 0.003f);

    /// <summary>
    /// The sine bypasses the filter and keeps the fundamental steady while the saw darkens.
    /// </summary>
    public static Wave Bass(int note, float seconds) =>
        (Saw(seconds, Hertz(note)).LowPass(Glide(900, 200, 0.07f), 1.3f) * 0.7f + Sine(seconds, Hertz(note))).Fade(0.006f, seconds * 0.4f);

    /// <summary>
    /// The cap stops long notes from ringing on: 2.65 seconds would give a decay of 1.59, but gets
    /// 0.7.
    /// </summary>
    public static Wave Keys(int note, float seconds) =>
        Ring(Hertz(note), MathF.Min(seconds * 0.6f, 0.7f), 1, 2.002f, 3.005f).Fade(0.004f, 0.1f);

    public static Wave Drum(float hertz) =>
        (Sine(0.9f, Glide(hertz * 2.1f, hertz, 0.03f)).Decay(0.17f) + Noise(0.3f).LowPass(900).Decay(0.04f) * 1.6f).Drive(1.4f);

    public static Wave Snare() => Noise(0.35f).BandPass(2600, 0.6f).Decay(0.06f) + Sine(0.2f, Glide(260, 180, 0.02f)).Decay(0.04f) * 0.6f;

    public static Wave Shaker() => Noise(0.12f).HighPass(6500).Decay(0.02f, 0.004f);

    public static Wave Cymbal() => Noise(2.2f).HighPass(4500).LowPass(Glide(14000, 5000, 0.8f)).Decay(0.5f, 0.003f);

    /// <summary>Notes one after another; with no gap, a chord.</summary>
    public static Wave Run(Func<int, Wave> voice, float gap, params int[] notes) =>
        Mix(notes.Select((note, index) => voice(note).After(index * gap)));

    /// <summary>
    /// At 220 Hz the default detune gives 219.1 and 220.9, which beat slowly and sound like several
    /// players.
    /// </summary>
    private static Wave Chorus(int note, float seconds, float detune = 0.004f) =>
        (Saw(seconds, Hertz(note) * (1 - detune)) + Saw(seconds, Hertz(note) * (1 + detune))) * 0.5f;
}

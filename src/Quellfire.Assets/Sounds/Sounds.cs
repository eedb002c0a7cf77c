using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Quellfire.Assets;

/// <summary>
/// Every sound of the game, synthesised on first use. The clips are levelled against each other, so a source at full volume
/// gives the intended mix.
/// </summary>
public static partial class Sounds
{
    private const float Loud = 0.85f;
    private const float Firm = 0.55f;
    private const float Moderate = 0.35f;
    private const float Quiet = 0.18f;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new();

    private static AudioClip Clip(float peak, Func<Wave> make, [CallerMemberName] string name = "") =>
        Cached(name, () => Mastering.OneShot(make(), peak));

    private static AudioClip Loop(float peak, float seconds, Func<float, Wave> make, [CallerMemberName] string name = "") =>
        Cached(name, () => Mastering.Loop(seconds, make, peak));

    private static AudioClip Cached(string name, Func<AudioClip> make) =>
        Made.GetOrAdd(name, _ => new(() => Baked.FromSources($"Sound {name}", [nameof(Sounds)], () =>
        {
            var clip = make();
            clip.Name = name;
            return clip;
        }))).Value;

    /// <summary>The low blow of something heavy.</summary>
    private static Wave Thump(float hertz, float decay) =>
        Wave.Sine(decay * 6, Wave.Glide(hertz * 2.4f, hertz, decay * 0.25f)).Decay(decay);

    /// <summary>A burst of noise round one pitch.</summary>
    private static Wave Burst(float hertz, float decay, float resonance = 1.2f) =>
        Wave.Noise(decay * 7, (int)hertz).BandPass(hertz, resonance).Decay(decay) * MathF.Sqrt(6000 / hertz);

    /// <summary>Two pieces of metal meeting.</summary>
    private static Wave Clack(float hertz, float decay = 0.014f) =>
        Burst(hertz * 1.8f, decay * 0.5f) + Burst(hertz * 0.4f, decay) * 0.6f
            + Wave.Ring(hertz, decay * 1.5f, 1, 1.59f, 2.41f, 3.17f) * 0.3f;

    /// <summary>Noise that rises and falls while its pitch moves: something sliding, or rushing by.</summary>
    private static Wave Whoosh(float seconds, float from, float to, float resonance = 2) =>
        Wave.Noise(seconds, (int)from).BandPass(time => from * MathF.Pow(to / from, time / seconds), resonance)
            .Swell() * MathF.Sqrt(3000 / from);

    private static Wave Beep(float seconds, float hertz) =>
        (Wave.Sine(seconds, hertz) + Wave.Sine(seconds, hertz * 2) * 0.15f + Wave.Sine(seconds, hertz * 3) * 0.1f)
            .Fade(0.004f, seconds * 0.4f);
}

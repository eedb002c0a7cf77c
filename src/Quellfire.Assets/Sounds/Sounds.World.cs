/*
 * Synthesises impacts, passing bullets, explosions, engines and the sounds of bodies. Single
 * events go through Clip, which trims the silence after them. Steady sounds go through Loop, which
 * blends their end into their start, so their pulse and pitch rates should fit the loop length.
 * Footsteps and Heartbeat use Cached with Mastering.Round instead, because the pauses in their
 * rhythm must survive. Blast, Engine, Groan and Footfall hold the shared recipes, and their
 * arguments set size, speed or voice.
 */
using static Quellfire.Assets.Wave;

namespace Quellfire.Assets;

public static partial class Sounds
{
    /// <summary>
    /// Sets both the spacing of the steps and the loop length. Four steps start at 0, 0.42, 0.84
    /// and 1.26 seconds in a loop of 1.68, so the gap across the seam equals the others.
    /// </summary>
    private const float StrideSeconds = 0.42f;

    public static AudioClip ImpactConcrete => Clip(Firm, () => Burst(1700, 0.018f, 0.7f) + Thump(150, 0.02f) * 0.5f + Grit(0.4f) * 0.5f);
    public static AudioClip ImpactDirt => Clip(Firm, () => Burst(420, 0.035f, 0.7f) + Thump(90, 0.035f) + Grit(0.35f) * 0.25f);
    /// <summary>
    /// The numbers after the decay are multiples of the first pitch: 830 times 1.72 is about 1428
    /// Hz. Uneven multiples ring like a plate rather than a note, and the decay is three times that
    /// of wood.
    /// </summary>
    public static AudioClip ImpactMetal => Clip(Firm, () => Burst(3200, 0.008f) + Ring(830, 0.09f, 1, 1.72f, 2.76f, 3.9f, 5.4f) * 0.5f);
    public static AudioClip ImpactWood => Clip(Firm, () => Burst(1300, 0.012f) + Ring(240, 0.028f, 1, 1.9f, 3.3f) + Grit(0.15f) * 0.4f);
    public static AudioClip ImpactFlesh => Clip(Firm, () =>
        (Thump(85, 0.045f) + Burst(650, 0.025f) * 0.8f + Burst(2100, 0.008f) * 0.3f).Drive(1.5f));
    public static AudioClip ImpactWater => Clip(Firm, () => Sine(0.15f, Glide(260, 900, 0.08f)).Decay(0.035f) * 0.6f + Spray(0.5f));

    /// <summary>
    /// Nine shards fall ever further apart and softer, with pitches scattered by the remainder
    /// instead of chance. Shard 3 rings at 2900 + 4119 % 3100 = 3919 Hz after 0.045 seconds at gain
    /// 0.26; shard 8 comes last, at 0.32 seconds and 0.11.
    /// </summary>
    public static AudioClip ImpactGlass => Clip(Firm, () => Burst(4200, 0.03f, 0.6f) + Mix(Enumerable.Range(0, 9).Select(shard =>
        Ring(2900 + shard * 1373 % 3100, 0.035f, 1, 1.61f).After(shard * shard * 0.005f) * (0.35f - shard * 0.03f))));

    public static AudioClip Ricochet => Clip(Moderate, () =>
        Burst(2800, 0.008f) + (Sine(0.5f, Glide(3600, 1300, 0.2f)) * 0.3f + Whoosh(0.5f, 3600, 1400, 25)).Decay(0.15f, 0.01f));

    public static AudioClip BulletWhiz => Clip(Moderate, () => Whoosh(0.2f, 4200, 900, 5) + Burst(5000, 0.004f).After(0.07f) * 0.5f);
    public static AudioClip BulletSnap => Clip(Moderate, () => Burst(3800, 0.005f, 0.6f) * 1.5f + Whoosh(0.14f, 2800, 700, 7));

    /// <summary>The drawn-out rush of the bullet camera.</summary>
    public static AudioClip BulletFlight => Clip(Firm, () =>
        (Whoosh(2.2f, 1300, 260, 3).Shape(time => 0.7f + 0.3f * MathF.Sin(time * 60))
            + Sine(2.2f, Glide(120, 45, 0.8f)).Fade(0.05f, 1.6f) * 0.3f)
        .Reverb(1, 0.3f));

    /// <summary>It dies away within the second that the kill trail lingers after the hit, since the trail takes its sound along when it goes.</summary>
    public static AudioClip SlowImpact => Clip(Loud, () =>
        (Thump(42, 0.24f) + Burst(380, 0.11f, 0.7f) * 0.8f + Crackle(0.3f, 160).LowPass(2400).Decay(0.1f)).Drive(2).Reverb(0.8f, 0.25f)
        .Shape(time => Math.Clamp((SlowImpactSeconds - time) / 0.35f, 0, 1)));

    /// <summary>
    /// The gain stays full until 0.55 seconds, is half at 0.725 and zero from 0.9 on. It is applied
    /// after the reverb, so the tail is cut as well. Keep this below the second that the trail
    /// lingers.
    /// </summary>
    private const float SlowImpactSeconds = 0.9f;

    /// <summary>
    /// Larger explosions take a lower pitch and a longer decay, from 75 Hz and 0.11 for the small
    /// one to 30 Hz and 0.5 for the bomb. Mastering filters out what lies below 24 Hz, so a much
    /// lower pitch would lose its weight.
    /// </summary>
    public static AudioClip GrenadeExplosion => Clip(Loud, () => Blast(52, 0.2f));
    public static AudioClip RocketExplosion => Clip(Loud, () => Blast(40, 0.32f));
    public static AudioClip BombExplosion => Clip(Loud, () => Blast(30, 0.5f));
    public static AudioClip SmallExplosion => Clip(Firm, () => Blast(75, 0.11f));
    public static AudioClip VehicleExplosion => Clip(Loud, () =>
        Blast(36, 0.38f) + Ring(170, 0.3f, 1, 2.3f, 3.7f, 5.9f).After(0.05f) * 0.12f);

    /// <summary>
    /// The 65 Hz tone is five times the 13 beats per second of the rotor, so each beat catches it
    /// at the same phase. The second noise has its own seed to stay independent of the first.
    /// </summary>
    public static AudioClip Helicopter => Loop(Firm, 2, seconds =>
        Noise(seconds).LowPass(520).Pulse(13, 5) * 5 + Sine(seconds, 65).Pulse(13, 2) * 0.6f
            + Noise(seconds, 2).BandPass(1500, 0.6f) * 0.15f
        + Sine(seconds, 2350) * 0.012f);

    /// <summary>
    /// Pitches a few hertz apart beat against each other, the lowest two 5 times a second, which
    /// gives the uneven whine of several rotors.
    /// </summary>
    public static AudioClip Drone => Loop(Moderate, 2, seconds =>
        Mix(new float[] { 176, 181, 187, 195 }.Select(hertz => Saw(seconds, hertz))).BandPass(900, 0.8f));
    public static AudioClip JeepEngine => Loop(Moderate, 2, seconds => Engine(seconds, 44, 520));
    public static AudioClip BoatEngine => Loop(Moderate, 2, seconds =>
        Engine(seconds, 72, 900) + Noise(seconds, 3).BandPass(2200, 0.5f) * 0.3f);
    public static AudioClip TankEngine => Loop(Firm, 2, seconds =>
        Engine(seconds, 28, 340) + Noise(seconds, 3).BandPass(1900, 9).Pulse(9, 8) * 0.5f);
    /// <summary>
    /// Rates 1.5 apart drift in and out of step, three times in the two-second loop.
    /// </summary>
    public static AudioClip Propeller => Loop(Firm, 2, seconds => Engine(seconds, 84, 800) + Engine(seconds, 85.5f, 650));

    public static AudioClip JetPass => Clip(Loud, () =>
        Whoosh(3.4f, 3800, 700, 9) * 0.6f + Noise(5).LowPass(Glide(2600, 260, 1.6f)).Fade(1.6f, 3.2f).Drive(2.5f));

    public static AudioClip CrateLand => Clip(Firm, () => Thump(62, 0.07f) + Ring(180, 0.04f, 1, 2.1f, 3.4f) * 0.6f + Grit(0.4f) * 0.3f);
    /// <summary>
    /// The multiples follow the partials of a cast bell; 2.38, about 466 Hz, is the minor third
    /// above the octave that makes it sound like one.
    /// </summary>
    public static AudioClip ChurchBell => Clip(Firm, () =>
        (Ring(196, 0.9f, 1, 2, 2.38f, 3, 4.02f, 5.4f) + Burst(1500, 0.01f) * 0.5f).Reverb(2, 0.2f));

    /// <summary>Four steps at a walking pace, to be looped.</summary>
    public static AudioClip Footsteps => Cached(nameof(Footsteps), () =>
        Mastering.Round(StrideSeconds * 4, Quiet, Mix(Enumerable.Range(0, 4).Select(step => Footfall(step).After(step * StrideSeconds)))));

    public static AudioClip Hurt => Clip(Firm, () =>
        Thump(70, 0.06f) * 0.8f + Burst(600, 0.02f) * 0.5f + Groan(0.24f, 165, 115, 620).After(0.03f));
    public static AudioClip Death => Clip(Firm, () => Groan(0.6f, 175, 78, 680) + Fall().After(0.55f) * 0.7f);
    public static AudioClip DeathCry => Clip(Firm, () => Groan(0.45f, 235, 120, 780) + Fall().After(0.45f) * 0.6f);
    public static AudioClip ArmorHit => Clip(Firm, () => Thump(95, 0.05f) + Clack(520, 0.05f));
    /// <summary>
    /// Round keeps the full 0.8 seconds, 75 beats a minute. Clip would trim the pause after the
    /// second thump and the loop would race.
    /// </summary>
    public static AudioClip Heartbeat => Cached(nameof(Heartbeat), () =>
        Mastering.Round(0.8f, Firm, Thump(52, 0.05f) + Thump(46, 0.06f).After(0.22f) * 0.7f));

    private static Wave Grit(float seconds) => Crackle(seconds, 260).BandPass(3000, 0.6f).Decay(seconds * 0.3f, 0.02f) * 2;

    private static Wave Spray(float seconds) =>
        (Noise(seconds) * 0.4f + Crackle(seconds, 700)).BandPass(2700, 0.7f).Decay(seconds * 0.3f, 0.025f) * 2;

    private static Wave Fall() => Thump(66, 0.05f) + Burst(380, 0.04f, 0.6f) * 0.6f + Clack(900).After(0.11f) * 0.25f + Rustle(0.3f);

    /// <summary>
    /// The variant shifts pitch and noise, so the steps differ: the thumps lie at 82, 89, 96 and
    /// 103 Hz.
    /// </summary>
    private static Wave Footfall(int variant) =>
        Thump(82 + variant * 7, 0.022f) * 0.7f + Burst(520 + variant * 70, 0.018f, 0.7f) * 0.5f
        + Crackle(0.16f, 800, variant).BandPass(2100 + variant * 150, 0.7f).Decay(0.05f, 0.02f).After(0.02f) * 0.9f;

    private static Wave Engine(float seconds, float firingsPerSecond, float brightness) =>
        (Saw(seconds, firingsPerSecond) + Saw(seconds, firingsPerSecond / 2) * 0.5f + Noise(seconds).Pulse(firingsPerSecond, 2) * 2)
        .LowPass(brightness, 1.4f).Drive(1.3f);

    private static Wave Blast(float hertz, float decay)
    {
        var seed = (int)hertz;
        var boom = Noise(decay * 6, seed).LowPass(Glide(6500, 240, decay * 0.45f)).Decay(decay, 0.002f) * 3.2f;
        var rumble = Noise(decay * 8, seed + 1).LowPass(150).Decay(decay * 2.2f, 0.05f) * 4;
        var debris = Crackle(decay * 5, 70, seed).BandPass(2000, 0.5f).Decay(decay * 1.6f, decay).After(decay * 0.5f) * 0.35f;
        // Debris joins after Drive to stay crisp. For the bomb it starts 0.25 seconds in, while
        // the rumble runs for 4 seconds.
        return (Mix(boom, rumble, Thump(hertz, decay)).Drive(1.7f) + debris).Reverb(1.5f, 0.13f);
    }

    /// <summary>A falling, breathy voice, shaped by the first three resonances of an open throat.</summary>
    private static Wave Groan(float seconds, float from, float to, float vowel)
    {
        var fall = Glide(from, to, seconds * 0.6f);
        // The product of two unrelated sines wavers irregularly, by at most 2.5 percent, or about
        // 4 Hz at 165.
        var cords = Saw(seconds, time => fall(time) * (1 + 0.025f * MathF.Sin(time * 171) * MathF.Sin(time * 47))) + Noise(seconds) * 0.55f;
        // The filters run side by side on the same source, since in a row each would remove what
        // the others keep. A vowel of 620 gives 620, 1116 and the fixed 2500 Hz.
        return Mix(cords.BandPass(vowel, 6), cords.BandPass(vowel * 1.8f, 8) * 0.5f, cords.BandPass(2500, 10) * 0.15f)
            .Fade(0.02f, seconds * 0.7f);
    }
}

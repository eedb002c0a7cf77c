/*
 * Synthesises the sounds of firing and handling weapons by layering short waves. Shots mostly
 * start from Gunshot, which takes a pitch, a decay and a tail, and add echoes or mechanical
 * clacks; handling sounds are put together from Slide, Clack and Whoosh, delayed with After. Clip
 * and Loop store each result under the name of the calling property and scale it to the given
 * peak, so gains in a recipe only set the balance between its layers.
 */
using static Quellfire.Assets.Wave;

namespace Quellfire.Assets;

public static partial class Sounds
{
    public static AudioClip SniperShot => Clip(Loud, () => Gunshot(62, 0.085f, tail: 1.7f).Echo(0.27f, 0.2f));
    public static AudioClip HeavySniperShot => Clip(Loud, () => Gunshot(44, 0.13f, tail: 2.3f).Echo(0.33f, 0.26f));
    /// <summary>
    /// The last factor binds to the clack alone, so the working of the action stays far below the
    /// shot it follows by 0.07 seconds.
    /// </summary>
    public static AudioClip MarksmanShot => Clip(Loud, () =>
        Gunshot(80, 0.06f, tail: 1.2f).Echo(0.22f, 0.13f) + Clack(1900).After(0.07f) * 0.15f);
    public static AudioClip RifleShot => Clip(Firm, () => Gunshot(105, 0.04f, tail: 0.6f));
    public static AudioClip PistolShot => Clip(Firm, () => Gunshot(150, 0.028f, tail: 0.5f));
    public static AudioClip ShotgunShot => Clip(Loud, () => Gunshot(56, 0.1f, tail: 1) + Burst(750, 0.07f, 0.6f) * 0.5f);
    public static AudioClip MachineGunShot => Clip(Firm, () => Gunshot(70, 0.05f, tail: 0.55f) + Clack(900).After(0.035f) * 0.25f);
    public static AudioClip MinigunShot => Clip(Firm, () => Gunshot(120, 0.018f, tail: 0.3f).Repeat(3, 0.03f));
    public static AudioClip CannonShot => Clip(Loud, () => Gunshot(34, 0.22f, tail: 2.2f).LowPass(4500).Echo(0.38f, 0.25f));

    public static AudioClip SilencedShot => Clip(Firm, () =>
        (Noise(0.3f).BandPass(Glide(3200, 700, 0.03f), 1.6f).Decay(0.04f) * 2 + Thump(130, 0.03f) * 0.7f + Clack(2100) * 0.4f)
            .Reverb(0.4f, 0.12f));

    public static AudioClip RocketLaunch => Clip(Loud, () =>
        (Thump(58, 0.11f) + Noise(1.7f).BandPass(Glide(2600, 450, 0.45f), 0.8f).Decay(0.38f, 0.02f) * 2.2f
            + Crackle(1.2f, 400).LowPass(2500).Decay(0.3f))
        .Drive(1.8f).Reverb(1.2f, 0.2f));

    public static AudioClip GrenadeLaunch => Clip(Firm, () =>
        (Thump(120, 0.06f) + Burst(420, 0.05f, 6) + Clack(1300) * 0.3f).Reverb(0.5f, 0.15f));

    /// <summary>
    /// The wave must be made as long as the seconds passed in, not 1, since Loop asks for half a
    /// second more to blend the seam. The rates 420, 70 and 35 fit whole cycles into the one-second
    /// loop.
    /// </summary>
    public static AudioClip MinigunSpin => Loop(Moderate, 1, seconds =>
        Saw(seconds, 420).BandPass(1300, 2) * 0.5f + Saw(seconds, 70).LowPass(500) * 0.4f + Noise(seconds).BandPass(2600).Pulse(35, 3));

    public static AudioClip BoltOpen => Clip(Moderate, BoltBack);
    public static AudioClip BoltClose => Clip(Moderate, BoltForward);
    public static AudioClip MagazineOut => Clip(Moderate, MagazineRelease);
    public static AudioClip MagazineIn => Clip(Moderate, MagazineSeat);

    public static AudioClip ShellInsert => Clip(Moderate, () => Whoosh(0.07f, 1200, 2200) * 0.4f + Clack(1050, 0.02f).After(0.06f));
    public static AudioClip Pump => Clip(Moderate, () => Slide(700, 0.1f) + Slide(950, 0.08f).After(0.2f));
    public static AudioClip RocketLoad => Clip(Moderate, () =>
        Whoosh(0.45f, 380, 700, 8) * 0.4f + (Clack(560, 0.03f) + Thump(110, 0.04f)).After(0.42f));
    public static AudioClip DryFire => Clip(Moderate, () => Clack(2500, 0.007f) + Clack(1700, 0.008f).After(0.035f) * 0.6f);
    public static AudioClip WeaponReady => Clip(Moderate, () =>
        Rustle(0.25f) + Clack(1200).After(0.2f) * 0.7f + Clack(1650).After(0.27f) * 0.5f);
    public static AudioClip ScopeIn => Clip(Quiet, () => Whoosh(0.16f, 500, 1700) + Clack(2300, 0.006f).After(0.13f) * 0.4f);
    public static AudioClip ScopeOut => Clip(Quiet, () => Whoosh(0.16f, 1500, 450));

    /// <summary>The crack of the bullet, the blast of the gas and the blow of the recoil, rolling away over open ground.</summary>
    private static Wave Gunshot(float hertz, float decay, float tail)
    {
        // Three neighbouring seeds give crack, blast and roll different noise. Pitches of two guns
        // that lie closer than 3 would make them share some of it.
        var seed = (int)hertz;
        var crack = Noise(0.05f, seed).HighPass(1800).Decay(0.007f, 0.0001f);
        var blast = Noise(decay * 7, seed + 1).LowPass(Glide(9000, hertz * 11, decay * 0.6f)).Decay(decay) * 2.2f;
        var roll = Noise(tail, seed + 2).LowPass(Glide(1500, 220, tail * 0.25f)).Decay(tail * 0.22f, 0.03f) * 0.75f;
        // The roll joins after Drive, which thus works on the short layers only, while the reverb
        // covers everything. For the sniper rifle the blast lasts 0.6 seconds, the roll 1.7, and
        // the reverb adds 1.36 before silence is trimmed.
        return (Mix(crack, blast, Thump(hertz, decay) * 0.9f).Drive(1.9f) + roll).Reverb(tail * 0.8f, 0.12f);
    }

    private static Wave Rustle(float seconds) => (Crackle(seconds, 900).BandPass(1900, 0.6f) * 0.5f).Swell();

    /// <summary>
    /// The clack falls at nine tenths of the movement, as the part reaches its stop: a slide of
    /// 0.12 seconds at 980 sweeps from 1960 to 2940 Hz and clacks at 0.108.
    /// </summary>
    private static Wave Slide(float hertz, float seconds) =>
        Whoosh(seconds, hertz * 2, hertz * 3, 4) * 0.45f + Clack(hertz, 0.02f).After(seconds * 0.9f);

    private static Wave BoltBack() => Clack(1850, 0.009f) * 0.6f + Slide(1250, 0.13f).After(0.07f);

    private static Wave BoltForward() => Slide(980, 0.12f) + Clack(1500).After(0.2f) * 0.9f;

    private static Wave MagazineRelease() => Clack(2200, 0.008f) * 0.7f + Whoosh(0.16f, 1900, 1000, 4).After(0.04f) * 0.4f;

    /// <summary>
    /// The thump at 0.09 seconds coincides with the clack that ends the slide, so both are heard as
    /// one blow; the catch follows at 0.12.
    /// </summary>
    private static Wave MagazineSeat() =>
        Slide(720, 0.1f) + Thump(160, 0.02f).After(0.09f) * 0.6f + Clack(2000, 0.007f).After(0.12f) * 0.5f;
}

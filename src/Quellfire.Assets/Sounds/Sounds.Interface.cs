/*
 * Composes the sounds of menus, rewards, warnings, medals and the slot machine. Each property
 * passes Clip or Loop a loudness and a function that builds the wave. Waves are mixed with +,
 * scaled with * and placed in time with After, whose argument is in seconds. Chime, Sting,
 * CoinShower and Fanfare at the end hold the recurring figures, so a change there is heard in all
 * sounds built on them.
 */
using static Quellfire.Assets.Instruments;
using static Quellfire.Assets.Wave;

namespace Quellfire.Assets;

// Whatever has a pitch is in D, like the music it is heard over.
public static partial class Sounds
{
    public static AudioClip Click => Clip(Moderate, () =>
        Burst(2600, 0.004f) * 0.6f + Ring(Hertz(31), 0.014f, 1, 2.5f) + Thump(220, 0.01f) * 0.5f);
    public static AudioClip Back => Clip(Moderate, () => Burst(1800, 0.004f) * 0.6f + Ring(Hertz(24), 0.018f, 1, 2.5f));
    /// <summary>
    /// The second ring starts 45 milliseconds after the first, which makes two steps of one switch.
    /// </summary>
    public static AudioClip Toggle => Clip(Quiet, () => Ring(Hertz(31), 0.01f, 1, 2.5f) + Ring(Hertz(36), 0.014f, 1, 2.5f).After(0.045f));
    public static AudioClip Tick => Clip(Quiet, () => Burst(3400, 0.003f, 3) + Ring(Hertz(43), 0.006f, 1) * 0.5f);
    public static AudioClip Open => Clip(Quiet, () => Whoosh(0.16f, 600, 2600) + Bell(31, 0.04f).After(0.09f) * 0.15f);
    public static AudioClip Close => Clip(Quiet, () => Whoosh(0.14f, 2200, 550));
    public static AudioClip Confirm => Clip(Moderate, () => Chime(0.07f, 31, 36));
    public static AudioClip Notification => Clip(Moderate, () => Chime(0.1f, 36, 31, 38));
    public static AudioClip Coin => Clip(Moderate, () => Run(note => Bell(note, 0.07f), 0.055f, 43, 48));
    public static AudioClip Coins => Clip(Moderate, () => CoinShower(12));
    /// <summary>
    /// Three layers start in turn: the clack at once, the coins at 0.05 seconds and the chime at
    /// 0.1, with its second bell at 0.18.
    /// </summary>
    public static AudioClip Purchase => Clip(Moderate, () =>
        Clack(1200) + CoinShower(5).After(0.05f) * 0.5f + Chime(0.08f, 36, 43).After(0.1f) * 0.6f);
    /// <summary>
    /// A whole number of cycles fits into the one-second loop, so the tone meets its own start at
    /// the seam. A frequency such as 1760.5 would break the wave there.
    /// </summary>
    public static AudioClip Counting => Loop(Quiet, 1, seconds => Sine(seconds, 1760).Pulse(16, 8));
    /// <summary>
    /// Two strikes at 0 and 0.13 seconds set a beat, and the chime enters on the next one at 0.26.
    /// </summary>
    public static AudioClip Upgrade => Clip(Firm, () =>
        Clack(900, 0.03f).Repeat(2, 0.13f) + Chime(0.06f, 24, 28, 31, 36).After(0.26f) * 0.6f);
    /// <summary>
    /// The plucks fall from 7 through 6 to 0, at 0.1, 0.24 and 0.38 seconds.
    /// </summary>
    public static AudioClip UpgradeFailed => Clip(Moderate, () =>
        Clack(600, 0.03f) + Run(note => Pluck(note, 0.16f), 0.14f, 7, 6, 0).After(0.1f));
    public static AudioClip Reward => Clip(Moderate, () => Chime(0.07f, 24, 31, 36, 40, 43));
    public static AudioClip ChestOpen => Clip(Firm, () =>
        Slide(480, 0.2f) + Whoosh(0.5f, 700, 5000).After(0.2f) * 0.3f + Chime(0.05f, 31, 36, 40, 43, 48).After(0.4f) * 0.5f);
    /// <summary>
    /// Three lead notes of 0.11 seconds bring the chord at 0.33; the chime follows just behind it
    /// at 0.35.
    /// </summary>
    public static AudioClip LevelUp => Clip(Firm, () =>
        Fanfare(0.11f, [7, 12, 16], [12, 19, 24, 28]) + Chime(0.06f, 36, 40, 43, 48).After(0.35f) * 0.3f);
    public static AudioClip Victory => Clip(Firm, () => Fanfare(0.2f, [7, 7, 12, 14], [0, 12, 16, 19], hold: 1.5f));
    /// <summary>
    /// The filter comes after the whole fanfare, so it dulls the drum, the cymbal and the reverb as
    /// well as the horns.
    /// </summary>
    public static AudioClip Defeat => Clip(Firm, () => Fanfare(0.42f, [10, 8, 7], [-12, -5, 0, 3], hold: 1.5f).LowPass(1500));
    /// <summary>
    /// With a single note the gap has no effect, so it is 0.
    /// </summary>
    public static AudioClip QuestProgress => Clip(Moderate, () => Chime(0, 36));
    public static AudioClip QuestDone => Clip(Moderate, () => Chime(0.09f, 31, 36, 40));
    /// <summary>
    /// Beeps of 0.12 seconds start 0.2 apart, which leaves 0.08 of silence between them.
    /// </summary>
    public static AudioClip TimeWarning => Clip(Moderate, () => Beep(0.12f, Hertz(36)).Repeat(3, 0.2f));
    /// <summary>
    /// The pitch swings between 530 and 790 hertz twice a second. Two full swings fit the
    /// one-second loop, so the pitch at the end is that of the start.
    /// </summary>
    public static AudioClip Alarm => Loop(Moderate, 1, seconds =>
        Saw(seconds, time => 660 + 130 * MathF.Sin(time * MathF.Tau * 2)).LowPass(1700));
    /// <summary>
    /// A gap of 0 sounds the three horns together, with 0 and 1 rubbing against each other. The
    /// reverb follows the repeat, so the first blow's tail runs into the second.
    /// </summary>
    public static AudioClip BossWarning => Clip(Firm, () =>
        (Run(note => Horn(note, 0.5f), 0, -12, 0, 1) + Drum(49)).Repeat(2, 0.8f).Reverb(1.6f, 0.25f));

    /// <summary>
    /// The noise lasts 0.09 seconds and the beeps start at 0.1 and 0.18; each lasts 0.07, so
    /// nothing overlaps.
    /// </summary>
    public static AudioClip Radio => Clip(Moderate, () =>
        Noise(0.09f).BandPass(2000).Fade(0.004f, 0.01f) + Run(note => Beep(0.07f, Hertz(note)), 0.08f, 36, 43).After(0.1f) * 0.4f);

    public static AudioClip Pickup => Clip(Moderate, () => Rustle(0.1f) + Chime(0.05f, 31, 38) * 0.5f);
    /// <summary>A wrapper torn open and a dressing pressed on.</summary>
    public static AudioClip HealthKit => Clip(Moderate, () => Rustle(0.12f) + Rustle(0.2f).After(0.1f) * 0.7f + Thump(140, 0.03f).After(0.26f) * 0.5f);

    /// <summary>The finder's sweep: a rising chirp and the echo of what it found.</summary>
    public static AudioClip Finder => Clip(Moderate, () => Beep(0.09f, Hertz(31)) + Beep(0.14f, Hertz(38)).After(0.08f) + Ring(Hertz(43), 0.12f, 1).Echo(0.18f, 0.35f).After(0.2f) * 0.5f);

    public static AudioClip Scan => Clip(Moderate, () => Ring(Hertz(38), 0.16f, 1).Echo(0.22f, 0.4f).Reverb(1.2f, 0.3f));

    public static AudioClip HitMarker => Clip(Moderate, () => Burst(3000, 0.006f, 2) + Ring(1900, 0.012f, 1, 1.5f) * 0.6f);
    public static AudioClip MedalKill => Clip(Firm, () => Sting(24, 31));
    public static AudioClip MedalHeadShot => Clip(Firm, () => Sting(36, 43) + Ring(2350, 0.12f, 1, 1.5f, 2.76f) * 0.5f);
    public static AudioClip MedalEyeShot => Clip(Firm, () => Sting(36, 43, 48));
    public static AudioClip MedalHeartShot => Clip(Firm, () => Thump(55, 0.05f).Repeat(2, 0.16f) + Sting(27, 31).After(0.3f));
    public static AudioClip MedalWallShot => Clip(Firm, () => Grit(0.3f) + Sting(19, 24, 31));
    /// <summary>
    /// The tone climbs from 1100 to 2000 hertz over 0.3 seconds, and the sting enters at 0.2,
    /// before it has ended.
    /// </summary>
    public static AudioClip MedalLowShot => Clip(Firm, () =>
        Sine(0.3f, time => 1100 + time * 3000).Swell() * 0.25f + Sting(43, 36).After(0.2f));
    public static AudioClip MedalTripleHeadShot => Clip(Firm, () =>
        Sting(36, 39, 43, 48) + Fanfare(0.08f, [12, 15], [12, 19, 24], hold: 0.4f));
    public static AudioClip MedalBloodthirsty => Clip(Firm, () => Fanfare(0.11f, [0, 3, 6], [-12, 0, 7], hold: 0.5f));
    public static AudioClip MedalKingslayer => Clip(Firm, () => Fanfare(0.12f, [7, 12, 15], [7, 12, 19, 24]));
    /// <summary>
    /// One lead note, 1, resolves into a chord built on 0 after 0.17 seconds.
    /// </summary>
    public static AudioClip MedalRevenge => Clip(Firm, () => Fanfare(0.17f, [1], [-12, 0, 7, 12], hold: 0.5f));
    public static AudioClip MedalSecond => Clip(Firm, () => Sting(27, 31, 36));
    public static AudioClip MedalThird => Clip(Firm, () => Sting(24, 27, 31));
    public static AudioClip BossKilled => Clip(Firm, () => Fanfare(0.15f, [8, 10], [0, 12, 16, 19], hold: 0.9f));

    /// <summary>
    /// The remainder is taken first, so the bells cycle through 24, 28, 32 and 36. The 36 clicks
    /// start between 0.25 and 2.7 seconds.
    /// </summary>
    public static AudioClip SlotSpin => Clip(Moderate, () =>
        Slide(520, 0.18f)
            + Mix(Enumerable.Range(0, 36).Select(click => Bell(24 + click % 4 * 4, 0.02f).After(0.25f + click * 0.07f))) * 0.3f);

    public static AudioClip SlotStop => Clip(Moderate, () => Clack(640, 0.025f) + Thump(110, 0.035f));
    public static AudioClip SlotWin => Clip(Firm, () => Chime(0.08f, 24, 28, 31, 36, 31, 36, 40, 43) + CoinShower(18).After(0.3f) * 0.6f);

    /// <summary>
    /// The reverb is applied to the finished run, so all its notes share one tail.
    /// </summary>
    private static Wave Chime(float gap, params int[] notes) => Run(note => Bell(note, 0.13f), gap, notes).Reverb(0.9f, 0.2f);

    /// <summary>
    /// Drum and burst fall together with the first bell and give the notes their attack.
    /// </summary>
    private static Wave Sting(params int[] notes) => Drum(73) * 0.8f + Burst(3000, 0.02f) * 0.3f + Chime(0.07f, notes) * 0.45f;

    /// <summary>
    /// Scatters the coins by arithmetic instead of chance, so the shower is the same at each build.
    /// Coins 0 to 3 ring at 2500, 3233, 3966 and 2799 hertz and start at 0, 0.057, 0.114 and 0.141
    /// seconds. The shift is at most 0.024, less than the step of 0.045, so the coins keep their
    /// order.
    /// </summary>
    private static Wave CoinShower(int coins) =>
        Mix(Enumerable.Range(0, coins)
            .Select(coin => Ring(2500 + coin * 733 % 1900, 0.04f, 1, 1.52f, 2.3f).After(coin * 0.045f + coin * 7 % 5 * 0.006f)));

    /// <summary>Horn notes leading up to a held chord with drum and cymbal.</summary>
    private static Wave Fanfare(float gap, int[] lead, int[] chord, float hold = 0.7f) =>
        (Run(note => Horn(note, gap * 0.7f) + Snare() * 0.2f, gap, lead)
            + Mix(Run(note => Horn(note, hold), 0, chord) * 0.6f, Drum(55), Cymbal() * 0.25f).After(gap * lead.Length))
        .Reverb(1.5f, 0.25f);
}

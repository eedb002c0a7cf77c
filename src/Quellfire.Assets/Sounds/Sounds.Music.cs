/*
 * Builds the looping background pieces. Each recipe fills a Score: Arrange calls back once per bar
 * with that bar's chord, the callback lays held strings, an arpeggio and often percussion over it,
 * and Melody adds a tune to the second half. Pitches are semitones from the tonic in Instruments,
 * and times are beats from the start of the loop. The parts add into the Score's two channels, so
 * their order is free, but Master has to come last because it reads what has gathered there.
 */
using static Quellfire.Assets.Instruments;

namespace Quellfire.Assets;

public static partial class Sounds
{
    /// <summary>
    /// Mastering scales both channels by one factor until the loudest sample reaches this share of
    /// the 16-bit range, here about 10485. The gains inside a piece therefore only balance its
    /// parts against each other.
    /// </summary>
    private const float MusicPeak = 0.32f;

    // The chords of D minor, each as its bass note and three notes that lie close to those of the others.
    private static readonly int[] DMinor = [-12, 0, 3, 7];
    private static readonly int[] BFlat = [-16, 0, 3, 8];
    private static readonly int[] FMajor = [-9, -2, 3, 7];
    private static readonly int[] CMajor = [-14, -2, 2, 5];
    private static readonly int[] GMinor = [-19, 0, 5, 8];
    /// <summary>
    /// The -1 lies a semitone below the tonic and pulls back to D minor, which is why this chord
    /// can end a progression that loops to its start.
    /// </summary>
    private static readonly int[] AMajor = [-17, -1, 2, 7];
    private static readonly int[] EFlat = [-11, 1, 5, 8];

    /// <summary>A slow march: strings and a plucked figure, joined halfway by the horn's theme.</summary>
    public static AudioClip MenuMusic => Cached(nameof(MenuMusic), () =>
    {
        var score = new Score(92, 16);
        var (drum, snare, shaker) = (Drum(49), Snare(), Shaker());
        Arrange(score, [DMinor, BFlat, FMajor, CMajor, DMinor, BFlat, GMinor, AMajor], (bar, chord) =>
        {
            Hold(score, bar, chord, 0.2f);
            Arpeggio(score, Pluck, bar, chord, [1, 3, 2, 3, 1, 3, 2, 3], 0.2f);
            score.Play(Bass, chord[0], bar * 4, 3.5f, 0.22f);
            score.Rhythm(drum, bar, bar < 8 ? "X.........x....." : "X.....x.X.....x.", 0.35f);
            score.Rhythm(shaker, bar, "..x...X...x...Xx", 0.08f, 0.4f);
            // An empty pattern has no steps, so the snare rests through bars 0 to 6. Bar 7 then
            // plays the fill that leads into the horn at bar 8.
            score.Rhythm(snare, bar, bar < 7 ? "" : bar % 4 == 3 ? "....X..x.xx.Xxxx" : "....X..x....X...", 0.13f, -0.2f);
        });
        // Each row lasts 16 beats, so the tune fills bars 8 to 15 exactly. A note made longer has
        // to be paid for by another, or the end spills past the loop.
        score.Melody(Horn, 8, 0.22f,
            (12, 1.5f), (7, 0.5f), (12, 1), (14, 1), (15, 3), (12, 1), (19, 1.5f), (17, 0.5f), (15, 1), (19, 1), (14, 4),
            (12, 1.5f), (7, 0.5f), (12, 1), (15, 1), (20, 3), (19, 1), (17, 1.5f), (15, 0.5f), (14, 1), (12, 1), (11, 2), (14, 2));
        return score.Master(MusicPeak, reverb: 0.3f);
    });

    /// <summary>A heartbeat and a ticking pulse under chords that lean on the half step.</summary>
    public static AudioClip TenseMusic => Cached(nameof(TenseMusic), () =>
    {
        var score = new Score(100, 12);
        var (drum, shaker) = (Drum(41), Shaker());
        Arrange(score, [DMinor, DMinor, EFlat, DMinor, BFlat, AMajor], (bar, chord) =>
        {
            Hold(score, bar, chord, 0.16f);
            // Place 0 at octave 0 repeats the bass note every half beat, and in the centre,
            // because Arpeggio multiplies its pan by the octave.
            Arpeggio(score, Bass, bar, chord, [0, 0, 0, 0, 0, 0, 0, 0], 0.2f, octave: 0);
            score.Rhythm(drum, bar, "X..x............", 0.5f);
            score.Rhythm(shaker, bar, "x.xxX.x.x.xxX.x.", 0.07f, -0.4f);
        });
        score.Melody(Keys, 6, 0.1f, (31, 3), (32, 1), (31, 4), (29, 3), (25, 1), (27, 4), (24, 4), (23, 4));
        return score.Master(MusicPeak, reverb: 0.3f);
    });

    /// <summary>War drums and a running figure, with horn calls in the second half.</summary>
    public static AudioClip DrivingMusic => Cached(nameof(DrivingMusic), () =>
    {
        var score = new Score(128, 16);
        var (low, high, snare, shaker, cymbal) = (Drum(49), Drum(98), Snare(), Shaker(), Cymbal());
        Arrange(score, [DMinor, DMinor, BFlat, CMajor, DMinor, DMinor, GMinor, AMajor], (bar, chord) =>
        {
            Hold(score, bar, chord, 0.12f);
            Arpeggio(score, Bass, bar, chord, [0, 0, 0, 0, 0, 0, 0, 0], 0.26f, octave: 0);
            Arpeggio(score, Pluck, bar, chord, [3, 1, 1, 2, 1, 1, 3, 1, 3, 1, 1, 2, 1, 1, 3, 2], 0.18f);
            score.Rhythm(low, bar, "X..x..X.X..x..x.", 0.42f);
            score.Rhythm(high, bar, bar % 4 == 3 ? "........x.xxXxXX" : ".............x.x", 0.22f, 0.4f);
            score.Rhythm(snare, bar, "....X.......X...", 0.2f, -0.15f);
            score.Rhythm(shaker, bar, "xxXxxxXxxxXxxxXx", 0.07f, -0.4f);
            score.Rhythm(cymbal, bar, bar % 8 == 0 ? "X" : "", 0.08f);
        });
        score.Melody(Horn, 8, 0.2f, (12, 3), (7, 1), (12, 1.5f), (14, 1.5f), (15, 1), (15, 4), (14, 4), (12, 3), (15, 1), (19, 4), (20, 2),
            (17, 2), (19, 4));
        return score.Master(MusicPeak, reverb: 0.16f);
    });

    /// <summary>Wide chords and a few slow notes, for waiting in the forest.</summary>
    public static AudioClip CalmMusic => Cached(nameof(CalmMusic), () =>
    {
        var score = new Score(68, 8);
        Arrange(score, [FMajor, CMajor, DMinor, BFlat], (bar, chord) =>
        {
            Hold(score, bar, chord, 0.2f);
            Arpeggio(score, Keys, bar, chord, [1, 2, 3, 2], 0.09f);
            score.Play(Strings, chord[0], bar * 4, 4, 0.25f);
        });
        score.Melody(Keys, 4, 0.12f, (31, 3), (27, 1), (29, 2), (26, 2), (27, 3), (31, 1), (24, 4));
        return score.Master(MusicPeak * 0.8f, reverb: 0.5f);
    });

    private static void Arrange(Score score, int[][] chords, Action<int, int[]> fillBar)
    {
        for (var bar = 0; bar < score.Bars; bar++)
        {
            // The progression starts over when it is shorter than the piece: with 8 chords, bar 9
            // gets chord 1. It needs at least one chord.
            fillBar(bar, chords[bar % chords.Length]);
        }
    }

    /// <summary>
    /// Starts at 1 to leave the bass note to other parts. Voices 1, 2 and 3 land at pan -0.6, 0 and
    /// 0.6; a fifth entry would give 1.2, outside the range that Play expects.
    /// </summary>
    private static void Hold(Score score, int bar, int[] chord, float gain)
    {
        for (var voice = 1; voice < chord.Length; voice++)
        {
            score.Play(Strings, chord[voice], bar * 4, 4, gain, pan: (voice - 2) * 0.6f);
        }
    }

    /// <summary>Spreads notes of the chord, given by their places in it, evenly over a bar, leaning on every other one.</summary>
    private static void Arpeggio(Score score, Func<int, float, Wave> voice, int bar, int[] chord, int[] places, float gain, int octave = 1)
    {
        var beats = 4f / places.Length;
        for (var step = 0; step < places.Length; step++)
        {
            var leaning = step % 2 == 0;
            // In bar 1 of the menu music, step 2 takes place 2 of B flat: note 3 + 12 = 15 at beat
            // 5, for half a beat, at full gain on the left.
            score.Play(voice, chord[places[step]] + octave * 12, bar * 4 + step * beats, beats, leaning
                ? gain : gain * 0.7f, (leaning ? -0.3f : 0.3f) * octave);
        }
    }
}

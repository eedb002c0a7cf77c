/*
 * Holds the stances as data and turns them into clips in three ways: Stance.Animate runs through
 * timed key poses, Stance.Cycle samples a pose over a repeating phase, and Flinch turns bones by
 * name. The clip properties build on first use and then return the same clip, while Flinch,
 * Breathing and Walks make new ones at each call. Clip names serve as state names in
 * SoldierControllers, whose rules spell them out as text, so a renamed clip needs its rules
 * renamed too.
 */
namespace Quellfire.Assets;

/// <summary>The stances and movements of every soldier.</summary>
public static class SoldierClips
{
    /// <summary>
    /// Static fields are set in the order of the text, so this must stay above the stances that
    /// copy it using "with"; they would otherwise start from an unset value. The same holds for
    /// Kneeling and Wounded.
    /// </summary>
    public static readonly Stance Aiming = new() { ChestTurn = new(6, 36, 0), Gaze = new(6, 0, -7) };
    /// <summary>
    /// The hips sit 1 cm below the skeleton's rest height of 0.96, which gives the legs some slack
    /// to stand 32 cm apart.
    /// </summary>
    public static readonly Stance AtEase = new()
    {
        Hold = Hold.Carry,
        ChestTurn = new(0, 8, 0),
        Hips = new(0, 0.95f, 0),
        LeftFoot = new(-0.16f, 0, 0.05f),
        RightFoot = new(0.16f, 0, -0.04f),
    };

    /// <summary>
    /// The right foot is 36 cm back, raised 10 cm and tipped by 65 degrees, so that it rests on its
    /// toes.
    /// </summary>
    public static readonly Stance Kneeling = Aiming with
    {
        Hips = new(0, 0.5f, -0.05f),
        ChestTurn = new(12, 36, 0),
        LeftFoot = new(-0.14f, 0, 0.36f),
        RightFoot = new(0.13f, 0.1f, -0.36f),
        RightFootTurn = new(65, 0, 0),
    };

    /// <summary>
    /// A positive turn about x pitches forward: 86 degrees puts the soldier face down, where -87 in
    /// Dead puts him on his back. The chest's -30 then lifts the upper body off the ground to aim.
    /// </summary>
    public static readonly Stance Lying = Aiming with
    {
        Hips = new(0, 0.14f, -0.35f),
        HipsTurn = new(86, 0, 0),
        ChestTurn = new(-30, 0, 0),
        LeftFoot = new(-0.25f, 0.07f, -1.2f),
        RightFoot = new(0.27f, 0.07f, -1.19f),
        LeftFootTurn = new(89, 0, 0),
        RightFootTurn = new(89, 0, 0),
    };

    /// <summary>
    /// Hold.Free goes with hand targets of the stance's own, here out to both sides. Die ends on
    /// this exact stance and varies it in the two keys before, so a change here also changes the
    /// landing.
    /// </summary>
    public static readonly Stance Dead = new()
    {
        Hold = Hold.Free,
        Hips = new(0.03f, 0.14f, -0.55f),
        HipsTurn = new(-87, 0, 0),
        Gaze = new(-80, 35, 0),
        LeftFoot = new(-0.25f, 0, 0.28f),
        RightFoot = new(0.22f, 0, 0.16f),
        LeftFootTurn = new(-65, -25, 0),
        RightFootTurn = new(-35, 25, 0),
        LeftHand = new(-0.66f, 0.05f, -1.25f),
        RightHand = new(0.66f, 0.05f, -0.8f),
    };

    /// <summary>
    /// Both feet trail behind the hips and the trunk is bent well forward, with the right hand only
    /// 5 cm above the ground as a prop.
    /// </summary>
    private static readonly Stance Wounded = Kneeling with
    {
        Hold = Hold.Free,
        Hips = new(0, 0.5f, -0.15f),
        HipsTurn = new(42, 0, 0),
        ChestTurn = new(30, -8, 0),
        Gaze = new(40, 0, 0),
        LeftFoot = new(-0.14f, 0.1f, -0.56f),
        RightFoot = new(0.15f, 0.1f, -0.54f),
        LeftFootTurn = new(80, 0, 0),
        RightFootTurn = new(80, 0, 0),
        LeftHand = new(0.02f, 0.42f, 0.1f),
        RightHand = new(0.28f, 0.05f, 0.35f),
    };

    public static AnimationClip Idle => field ??= Breathing("idle", Aiming);
    public static AnimationClip Crouch => field ??= Breathing("crouch", Kneeling);
    public static AnimationClip Prone => field ??= Breathing("prone", Lying);
    /// <summary>
    /// Loops in 1.3 s with a swing of 4 degrees, against 3.2 s and 1.2 degrees by default, so the
    /// breath looks laboured.
    /// </summary>
    public static AnimationClip Down => field ??= Breathing("down", Wounded, 1.3f, 4f);
    public static AnimationClip Run =>
        field ??= Gait("run", AtEase with { Hips = new(0, 0.87f, 0), ChestTurn = new(16, 6, 0) }, 0f, 0.62f, 0.44f, 0.3f);

    /// <summary>Thrown back, sagging at the knees and landing on the back.</summary>
    public static AnimationClip Die => field ??= Stance.Animate(
        new AnimationClip("die", 1.05f),
        (0f, Aiming),
        (0.16f, new Stance
        {
            Hold = Hold.Free,
            Hips = new(0, 0.9f, -0.08f),
            HipsTurn = new(-8, 0, 0),
            ChestTurn = new(-20, 12, 0),
            Gaze = new(-40, 10, 0),
            LeftHand = new(-0.42f, 1.35f, 0.15f),
            RightHand = new(0.45f, 1.25f, 0.15f),
        }),
        (0.5f, new Stance
        {
            Hold = Hold.Free,
            Hips = new(0.02f, 0.48f, -0.38f),
            HipsTurn = new(-38, 0, 0),
            ChestTurn = new(4, -8, 0),
            Gaze = new(-20, 15, 0),
            RightFoot = new(0.2f, 0, 0.05f),
            LeftFoot = new(-0.2f, 0, 0.18f),
            LeftHand = new(-0.55f, 0.9f, -0.4f),
            RightHand = new(0.55f, 0.75f, -0.3f),
        }),
        (0.76f, Dead with
        {
            LeftFoot = new(-0.25f, 0.22f, 0.24f),
            RightFoot = new(0.22f, 0.1f, 0.16f),
            LeftHand = new(-0.62f, 0.35f, -1.1f),
        }),
        (0.88f, Dead with { Hips = Dead.Hips + new Vector3(0, 0.03f, 0), ChestTurn = new(7, 0, 0) }),
        (1.05f, Dead));

    /// <summary>A leap from a vehicle that carries the model 2.5 m forward and 1 m down, and ends kneeling.</summary>
    public static AnimationClip Jump => field ??= Stance.Animate(
            new AnimationClip("jump", 1.6f),
            (0f, AtEase),
            (0.25f, AtEase with { Hips = new(0, 0.7f, 0), ChestTurn = new(28, 0, 0) }),
            (0.6f, AtEase with { LeftFoot = new(-0.14f, 0.35f, 0.3f), RightFoot = new(0.14f, 0.25f, -0.15f), ChestTurn = new(12, 0, 0) }),
            (0.95f, AtEase with { Hips = new(0, 0.52f, -0.1f), ChestTurn = new(38, 0, 0) }),
            (1.6f, Kneeling))
        .Move("", (0.25f, 0, 0, 0), (0.55f, 0, 0.3f, 1.1f), (0.9f, 0, -1f, 2.5f, Ease.InQuad));

    /// <summary>Hanging from the risers, legs swaying.</summary>
    public static AnimationClip Parachute => field ??= Stance.Cycle("parachute", 2.4f, 4, phase => new Stance
    {
        Hold = Hold.Free,
        Gaze = new(20, 0, 0),
        LeftHand = new(-0.3f, 1.85f, 0.08f),
        RightHand = new(0.3f, 1.85f, 0.08f),
        LeftFoot = new(-0.08f, 0.08f, 0.08f + 0.1f * MathF.Sin(phase)),
        RightFoot = new(0.08f, 0.06f, 0.05f - 0.08f * MathF.Sin(phase)),
        LeftFootTurn = new(30, 0, 0),
        RightFootTurn = new(30, 0, 0),
    });

    /// <summary>The weapon's kick, to be added to any stance.</summary>
    public static AnimationClip Recoil => field ??= Flinch("fire", new(-5, 2, 0), 0.25f);

    /// <summary>A jolt from the waist up, to be added to any stance.</summary>
    public static AnimationClip Flinch(string name, Vector3 bend, float length = 0.55f) => new AnimationClip(name, length)
        .Turn("Waist", (0, Vector3.Zero), (length * 0.18f, bend, Ease.OutQuad), (length, Vector3.Zero))
        .Turn("Skull", (0, Vector3.Zero), (length * 0.28f, bend * 0.7f), (length, Vector3.Zero));

    /// <summary>
    /// Two samples are enough, since the cosine has its extremes at phase 0 and pi. By default the
    /// chest swings 1.2 degrees and the hips 4 mm either way around the given stance.
    /// </summary>
    public static AnimationClip Breathing(string name, Stance stance, float length = 3.2f, float depth = 1.2f) =>
        Stance.Cycle(name, length, 2, phase => stance with
        {
            ChestTurn = stance.ChestTurn + new Vector3(depth * MathF.Cos(phase), 0, 0),
            Hips = stance.Hips + Vector3.Up * 0.004f * MathF.Cos(phase),
        });

    /// <summary>Walks in each direction, by the angle from the movement to the way the soldier faces.</summary>
    public static (float At, AnimationClip Clip)[] Walks(string name, Stance stance, float stride = 0.34f) =>
        [.. new[] { -180f, -90f, 0f, 90f, 180f }.Select(angle => (angle, Gait($"{name} {angle}", stance, -angle, 0.78f, stride, 0.14f)))];

    /// <summary>
    /// Heading is the direction of the steps in degrees from the way the soldier faces. Stride is
    /// how far a foot reaches before and behind the middle, so it must not be zero: Roll divides by
    /// it.
    /// </summary>
    private static AnimationClip Gait(string name, Stance stance, float heading, float length, float stride, float lift)
    {
        // Sideways the steps are short, or the legs would cross.
        var step = Maths.Euler(0, heading, 0) * Vector3.Forward * new Vector3(0.45f, 0f, 1f) * stride;
        // The feet run half a cycle apart. The hips bob twice a cycle: 5.5 cm down at phase 0 and
        // pi, when the legs are spread widest, and 0.5 cm down when they pass each other.
        return Stance.Cycle(name, length, 8, phase => stance with
        {
            Hips = stance.Hips + Vector3.Down * (0.03f + 0.025f * MathF.Cos(2f * phase)),
            ChestTurn = stance.ChestTurn + new Vector3(0, 3f * MathF.Cos(phase), 0),
            LeftFoot = Foot(-1f, phase),
            RightFoot = Foot(1f, phase + MathF.PI),
            LeftFootTurn = Roll(phase),
            RightFootTurn = Roll(phase + MathF.PI),
        });

        // The foot is lifted only while the sine is negative, which is about when it swings
        // forward; the 0.35 makes it rise and land a little before the stroke turns. With a stride
        // of 0.34, a sideways step is 0.153, the foot's middle is 0.1 + 0.092 = 0.192 out, and its
        // nearest point is still 0.039 on its own side.
        Vector3 Foot(float side, float phase) =>
            new Vector3(side * (0.1f + MathF.Abs(step.X) * 0.6f), lift * MathF.Max(0f, -MathF.Sin(phase + 0.35f)), 0f)
                + step * MathF.Cos(phase);

        // Walking forward, the foot goes from -14 degrees, toes up, soon after it reaches the
        // front, to 34 degrees, toes down, at the back. The factor step.Z / stride reverses this
        // for backward steps and cancels it for sideways ones.
        Vector3 Roll(float phase) => new((10f - 24f * MathF.Cos(phase - 0.5f)) * step.Z / stride, 0f, 0f);
    }
}

/*
 * Describes each controller as a chain of states, rules and layers, built on first use and then
 * shared. The base layer holds whole-body clips, whose names are the state names that Go, Any and
 * Toggle refer to. Additive layers follow and lay jolts or the bend of the view over whatever the
 * base layer plays, so a soldier can be hit while he walks. Parameter names are plain text and
 * must match those the game sets.
 */
using static Quellfire.Assets.SoldierClips;

namespace Quellfire.Assets;

/// <summary>The state machines that turn the game's animator parameters into a soldier's movements.</summary>
public static class SoldierControllers
{
    /// <summary>
    /// The hips at 0.66 lie between standing and Kneeling's 0.5, low enough to pass for a crouch
    /// yet high enough for the legs to step.
    /// </summary>
    private static readonly Stance Stooped = Aiming with { Hips = new(0, 0.66f, -0.08f), ChestTurn = new(20, 36, 0) };

    /// <summary>An enemy or allied foot soldier.</summary>
    public static AnimatorController Bot => field ??= new AnimatorController("Bot").Declare(Stance.FreeLeftHand)
        .States(Idle, Crouch, Prone, Run, Die).Blend("walk", "WalkAngle", Walks("walk", AtEase with { ChestTurn = new(6, 8, 0) }))
        .Any("die", When.Is("IsDead")).Fade(0.08f).Go("die", "idle", When.Not("IsDead")).Fade(0f)
        .Go("idle|crouch|prone|walk", "run", When.Is("IsMoving"), When.Is("IsRunning")).Fade(0.2f)
        .Go("idle|crouch|prone|run", "walk", When.Is("IsMoving"), When.Not("IsRunning")).Fade(0.2f)
        .Go("walk|run", "idle", When.Not("IsMoving")).Fade(0.25f)
        .Toggle("idle", "crouch", "IsCrouching").Fade(0.3f).Toggle("idle", "prone", "IsProneing").Fade(0.5f)
        .Layer(additive: true).State("calm")
        .Once(Flinch("hit1", new(-18, 10, 0)), "IsHit1", then: "calm").Fade(0.03f)
        .Once(Flinch("hit2", new(24, -8, 0)), "IsHit2", then: "calm").Fade(0.03f)
        .Once(Flinch("hit3", new(8, 22, 12)), "IsHit3", then: "calm").Fade(0.03f);

    /// <summary>
    /// Death is the only way out of the clip here, so returning to the usual movements takes
    /// another controller.
    /// </summary>
    public static AnimatorController BotJumping => field ??= Interlude("Bot jumping", Jump);
    public static AnimatorController BotParachuting => field ??= Interlude("Bot parachuting", SoldierClips.Parachute);

    /// <summary>Another player, who keeps his weapon up and bends with his view.</summary>
    public static AnimatorController RemotePlayer => field ??= new AnimatorController("Remote player").Declare(Stance.FreeLeftHand)
        .States(Idle, Crouch, Down, Die).Blend("walk", "WalkAngle", Walks("walk", Aiming, 0.4f))
        .Blend("sneak", "WalkAngle", Walks("sneak", Stooped, 0.26f))
        .Any("die", When.Is("IsDead")).Fade(0.08f).Go("die", "idle", When.Not("IsDead")).Fade(0f)
        .Go("idle|crouch|walk|sneak", "down", When.Is("IsDBNO")).Fade(0.4f).Go("down", "idle", When.Not("IsDBNO")).Fade(0.5f)
        .Toggle("idle", "walk", "IsMoving").Toggle("crouch", "sneak", "IsMoving")
        .Toggle("idle", "crouch", "IsCrouching").Fade(0.25f).Toggle("walk", "sneak", "IsCrouching").Fade(0.25f)
        .Layer(additive: true).Blend("aim", "VerAimAngle", (-70f, Bent("up", -55f)), (70f, Bent("down", 55f))).State("limp")
        .Go("aim", "limp", When.Is("IsDead")).Go("aim", "limp", When.Is("IsDBNO")).Go("limp", "aim", When.Not("IsDead"), When.Not("IsDBNO"))
        .Layer(additive: true).State("calm").States(Flinch("hit1", new(-14, 8, 0)), Flinch("hit2", new(16, -8, 0)))
        .Go("calm|hit1", "hit2", When.Is("IsHit2")).Fade(0.03f).Go("calm", "hit1", When.Is("IsHit1")).Fade(0.03f)
        .Go("hit1|hit2", "calm", When.Not("IsHit1"), When.Not("IsHit2"));

    /// <summary>A soldier who kneels in a boat; every parameter is a trigger.</summary>
    public static AnimatorController Rider => field ??= new AnimatorController("Rider").Declare(Stance.FreeLeftHand)
        .States(Crouch, Jump, Die)
        .Any("crouch", When.Trigger("idle")).Fade(0f).Any("jump", When.Trigger("jump")).Any("die", When.Trigger("die")).Fade(0.2f)
        .Layer(additive: true).State("calm")
        .Once(Flinch("hit", new(-18, 10, 0)), "hit", then: "calm").Fade(0.03f).Once(Recoil, "fire", then: "calm").Fade(0f);

    /// <summary>The soldier of the menus: "View" 0 stands at ease, 1 looks round and 2 checks his weapon.</summary>
    public static AnimatorController Menu => field ??= new AnimatorController("Menu").Declare(Stance.FreeLeftHand)
        .States(
            Breathing("view0", AtEase),
            Glance("view1", AtEase with { Gaze = new(-4, 38, 0), ChestTurn = new(0, 16, 0) }, AtEase with { Gaze = new(0, -25, 0) }),
            Glance("view2", Inspecting(-8f), Inspecting(22f)))
        .Go("view0", "view1", When.Equal("View", 1), When.Ended).Fade(0.3f)
        .Go("view0", "view2", When.Equal("View", 2), When.Ended).Fade(0.3f)
        .Go("view1|view2", "view0", When.Ended).Fade(0.3f);

    /// <summary>
    /// Only "IsDead" is tested, but the full set of Bot's parameters is declared, so that code
    /// which sets them finds the same names on either controller. Reading them builds Bot if it
    /// does not exist yet.
    /// </summary>
    private static AnimatorController Interlude(string name, AnimationClip clip) => new AnimatorController(name)
        .States(clip, Die).Any("die", When.Is("IsDead")).Declare([.. Bot.Parameters]);

    /// <summary>
    /// A single held pose, so its length does not show. RemotePlayer blends two of these, 55
    /// degrees up and down for views of 70, and they turn the waist because stances leave that bone
    /// alone.
    /// </summary>
    private static AnimationClip Bent(string name, float angle) => AnimationClip.Looping(name, 1f).Hold("Waist", angle);

    /// <summary>
    /// The two uses differ only in roll, -8 and 22, so the weapon tips by 30 degrees while the eyes
    /// stay on it.
    /// </summary>
    private static Stance Inspecting(float roll) =>
        AtEase with { Gaze = new(24, -16, 0), Carry = (new(0.12f, 0.15f, 0.27f), new(-14f, -55f, roll)) };

    /// <summary>
    /// Giving a stance twice holds it, here for a second each. Starting and ending at ease lets the
    /// menu fade to and from "view0" without a jump.
    /// </summary>
    private static AnimationClip Glance(string name, Stance first, Stance second) =>
        Stance.Animate(
            new AnimationClip(name, 4.6f), (0f, AtEase), (0.8f, first), (1.8f, first), (2.7f, second), (3.7f, second), (4.6f, AtEase));
}

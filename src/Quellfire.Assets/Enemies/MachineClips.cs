namespace Quellfire.Assets;

/// <summary>The movements of a machine's own parts.</summary>
internal static class MachineClips
{
    public const string Intact = nameof(VehicleModel.Intact);

    private const string Ramp = nameof(VehicleModel.Ramp);
    private const float RampOpen = -100;

    /// <summary>Wheels that turn while the vehicle is under way.</summary>
    public static AnimatorController Driving(VehicleModel model) => new AnimatorController(model.Name)
        .States(AnimationClip.Looping("idle", 0.16f).Move(Intact, Axis.Y, 0, 0.008f, 0), model.Spinning("drive", 0.55f))
        .Toggle("idle", "drive", "IsMoving").Fade(0);

    /// <summary>Rotors or propellers, and on a layer of its own the sway of a craft that hangs in the air.</summary>
    public static AnimatorController Flying(VehicleModel model, float sway) => new AnimatorController(model.Name)
        .States(model.Spinning("fly", 0.23f)).Declare("IsDead")
        .Layer(additive: true).States(Swaying(sway));

    public static AnimationClip Swaying(float metres) => AnimationClip.Looping("sway", 3.6f)
        .Move(Intact, Axis.Y, 0, metres, 0, -metres, 0).Turn(Intact, Axis.Z, -8 * metres, 8 * metres, -8 * metres);

    /// <summary>The hull rolls outwards in a bend.</summary>
    public static AnimatorController Leaning(this AnimatorController moves) => moves
        .Layer(additive: true).Blend("lean", "angle", (-35, Rolled("left", -3)), (35, Rolled("right", 3)));

    public static AnimatorController Recoiling(this AnimatorController moves, float kick) => moves
        .Layer(additive: true).State("calm")
        .Once(Recoil(kick), "IsFire", then: "calm").Fade(0);

    /// <summary>A ramp that is told when to open and when to close.</summary>
    public static AnimatorController WithRamp(this AnimatorController moves) => moves
        .Layer().State("shut").States(new AnimationClip("open", 0.8f).Turn(Ramp, Axis.X, 0, RampOpen))
        .Go("shut", "open", When.Trigger("OpenDoor")).Go("open", "shut", When.Trigger("CloseDoor")).Fade(0.8f);

    /// <summary>A ramp that closes by itself once the passengers have had time to leave.</summary>
    public static AnimatorController WithTimedRamp(this AnimatorController moves) => moves
        .Layer().State("shut")
        .Once(
            new AnimationClip("open", 6.5f).Turn(Ramp, (0, 0, 0, 0), (1, RampOpen, 0, 0), (5, RampOpen, 0, 0), (6.5f, 0, 0, 0)),
            "OpenDoor",
            then: "shut");

    private static AnimationClip Recoil(float kick) =>
        new AnimationClip("recoil", 0.5f).Move(nameof(VehicleModel.Barrel), (0, 0, 0, 0), (0.04f, 0, 0, -kick), (0.5f, 0, 0, 0));

    private static AnimationClip Rolled(string name, float angle) => AnimationClip.Looping(name, 1).Hold(Intact, 0, 0, angle);
}

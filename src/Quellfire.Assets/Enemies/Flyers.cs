/*
 * Assembles the helicopters and drones that find their own way through the air. Each method picks
 * a model, wraps it in a Machine with a flying controller, lets Steered add the movement parts,
 * and then chains the Machine steps for weapons and destruction. The finished unit's root object
 * is what callers receive.
 */
namespace Quellfire.Assets;

/// <summary>The units that steer themselves through the air.</summary>
internal static class Flyers
{
    /// <summary>
    /// The rocket decides three things together: whether the model carries rockets, which shot is
    /// heard and what the gun fires. Null gives a machine gun.
    /// </summary>
    public static SceneObject Helicopter(string name, Livery paint, SceneObject? rocket = null)
    {
        var model = Vehicles.Helicopter(paint, rockets: rocket is not null);
        var helicopter = Steered(new(name, model, Behaviours.Machine, Sounds.Helicopter, Moves(model, sway: 0.3f, dip: 9)))
            .WithWeakPoints().WithTurret(rocket is null ? Sounds.MachineGunShot : Sounds.RocketLaunch, rocket).Crashing();
        helicopter.Unit.Object.Add(new PlaneAnimatorController { animator = helicopter.Animator, planeAudio = helicopter.Engine });
        return helicopter.Unit.Object;
    }

    /// <summary>
    /// Unlike the helicopter it skips WithWeakPoints, and as a small craft it bursts without a
    /// second blast from its wreck. Its sway of 0.15 metres also gives a roll of 8 × 0.15 = 1.2
    /// degrees each way.
    /// </summary>
    public static SceneObject Drone(string name)
    {
        var model = Vehicles.Drone(Livery.EnemyBlack);
        var drone = Steered(new(name, model, Behaviours.Machine, Sounds.Drone, Moves(model, sway: 0.15f, dip: 16)))
            .WithTurret(Sounds.PistolShot).Crashing(isSmall: true);
        drone.Unit.Object.Add(new PlaneAnimatorController { animator = drone.Animator, planeAudio = drone.Engine });
        return drone.Unit.Object;
    }

    /// <param name="dip">How far the nose goes down in forward flight, in degrees.</param>
    private static AnimatorController Moves(VehicleModel model, float sway, float dip) => MachineClips.Flying(model, sway).Recoiling(0.08f)
        .Layer(additive: true).State("hover").States(AnimationClip.Looping("forward", 1).Hold(MachineClips.Intact, dip))
        .Toggle("hover", "forward", "IsMoving").Fade(0.9f);

    /// <summary>
    /// The seeker is added first because EnemyFly needs the reference to it.
    /// </summary>
    private static Machine Steered(Machine flyer)
    {
        var root = flyer.Unit.Object;
        root.Add(new EnemyFly { seeker = root.Add(new Seeker { Acceleration = 5, TurnSpeed = 70, ArrivalRadius = 1.5f }) });
        root.Add(new DroneAnimatorController { animator = flyer.Animator });
        return flyer;
    }
}

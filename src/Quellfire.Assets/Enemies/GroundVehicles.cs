/*
 * Assembles the armed vehicles and the troop carrier. Both wrap a model in a Machine with a
 * driving controller and pass it through OnWheels, which adds path following, ground alignment,
 * dust, weak points and an explosion. An armed vehicle then gets a turret, while the carrier gets
 * a ramp and seats for its passengers.
 */
namespace Quellfire.Assets;

/// <summary>The units that drive.</summary>
internal static class GroundVehicles
{
    /// <summary>
    /// The shell is both what the gun fires and the sign of a heavy weapon: with one the barrel
    /// kicks back 0.5, without one 0.1.
    /// </summary>
    public static SceneObject Armed(string name, VehicleModel model, AudioClip engine, AudioClip report, SceneObject? shell = null)
    {
        var moves = MachineClips.Driving(model).Declare("IsDead").Leaning().Recoiling(shell is null ? 0.1f : 0.5f);
        var vehicle = OnWheels(new(name, model, Behaviours.Machine, engine, moves)).WithTurret(report, shell);
        vehicle.Unit.Object.Add(
            new VehicleAnimatorController { animator = vehicle.Animator, audioSource = vehicle.Engine, remainingDistance = 0.6f });
        return vehicle.Unit.Object;
    }

    public static SceneObject TroopCarrier(string name)
    {
        var model = Vehicles.TroopCarrier(Livery.EnemyOlive);
        // The Errand graph just travels, so the carrier has no attack state and gets no turret.
        var truck = OnWheels(new(name, model, Behaviours.Errand, Sounds.JeepEngine, MachineClips.Driving(model).Leaning().WithRamp()));
        truck.WithRampSeats().Unit.Object.Add(
            new DesantAnimatorController { animator = truck.Animator, audioSource = truck.Engine, bot = truck.Unit });
        return truck.Unit.Object;
    }

    private static Machine OnWheels(Machine vehicle)
    {
        // GroundPoints must hold at least four points in the order front left, front right, rear
        // left, rear right; another order would tilt the body wrongly.
        var (unit, wheels) = (vehicle.Unit, vehicle.Model.GroundPoints);
        unit.AddWalker(new PathAgent { Acceleration = 4, TurnSpeed = 130, StoppingDistance = 0.3f });
        unit.Object.Add(new EnemyAcceleration { remainingDistance = 6, bot = unit });
        unit.state.Driver = unit.Object.Add(new EnemyDriver { driver = vehicle.Animator });
        // Sits on the body, below the root that holds the unit's other driving parts, and takes
        // the Default layer alone as ground.
        vehicle.Body.Add(new VehicleSurfaceOrientator
        {
            fl = wheels[0],
            fr = wheels[1],
            rl = wheels[2],
            rr = wheels[3],
            groundMask = 1 << Layers.Default,
        });
        // Wheel 2 is a rear one, so the dust rises at the rear axle, on the centre line.
        vehicle.Body.AddChild(Effects.DustTrail()).LocalPosition = new(0, 0.2f, wheels[2].LocalPosition.Z);
        return vehicle.WithWeakPoints().Exploding(UnitParts.Blast);
    }
}

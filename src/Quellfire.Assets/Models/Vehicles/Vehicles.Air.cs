/*
 * Builds the aircraft, a parachute mesh and the parts that they share. A vehicle method chains
 * rotors, guns, hit boxes and seats on to a VehicleModel, and gives its constructor a callback
 * that draws the fixed body with a Modeller. The two halves are tied by plain numbers: a hub,
 * muzzle or hit box matches the drawing because its coordinates agree, so both must move together.
 * Helicopter and Gunship add further muzzles after the chain, since those hang on objects of the
 * finished model. The private helpers draw into whatever Modeller and local frame they are passed.
 */
using static Quellfire.Assets.Livery;

namespace Quellfire.Assets;

public static partial class Vehicles
{
    /// <summary>How far out from the gunship's middle its outer pods or guns hang.</summary>
    private const float OuterPod = 2.2f;

    /// <summary>A light helicopter on skids with a chin gun, and rocket pods if asked for.</summary>
    public static VehicleModel Helicopter(Livery paint, bool rockets = false)
    {
        // The 1.1 that ends the Gun call matches the z at which ChinGun's barrels end. Body reads
        // paint and rockets from this call, so it needs no parameters for them.
        var helicopter = new VehicleModel("Helicopter", Body)
            .Rotor(new(0, 3.15f, 0), Axis.Y, 5f, 4, paint.Marking).Rotor(new(0.2f, 2.75f, -6.3f), Axis.X, 0.9f, 2, paint.Marking)
            .Gun(new(0, 0.5f, 1.9f), ChinTurret, new(0, -0.08f, 0), ChinGun, 1.1f)
            .Hull(new(0, 1.55f, -0.2f), new(1.9f, 1.9f, 3.2f)).Hull(new(0, 2f, -4.1f), new(0.5f, 0.6f, 4.8f))
            .WeakPoint("Cockpit", new(0, 1.6f, 2.15f), new(1.6f, 1.4f, 1.6f))
            .WeakPoint("Rotor", new(0, 2.9f, -0.2f), new(1.1f, 0.85f, 1.8f)).EngineAt(new(0, 2.7f, -0.9f));
        if (rockets)
        {
            // Index 0 puts the pod ahead of the muzzles already listed, so code that reads the
            // first one gets the pod. At z 1 it lies just inside the rocket tips, which reach 0.2
            // + 0.85 = 1.05.
            helicopter.Muzzles.Insert(0, helicopter.Intact.AddChild("PodMuzzle", new(1.6f, 1.05f, 1f)));
        }

        return helicopter;

        void Body(Modeller m)
        {
            // A section is z, then width and height, then the height of its middle, then the
            // corner size. At z -1.3 the body is 1.75 tall about y 1.58, so it runs from 0.705 to
            // 2.455.
            m.Paint(paint.Hull).Hull(
                new(-6.4f, new(0.2f, 0.3f), 2.1f, 0.06f), new(-2.4f, new(0.6f, 0.7f), 1.95f, 0.18f),
                new(-1.3f, new(1.8f, 1.75f), 1.58f, 0.45f),
                new(1.2f, new(1.9f, 1.85f), 1.52f, 0.45f), new(2.4f, new(1.45f, 0.9f), 1.1f, 0.3f), new(3f, new(0.6f, 0.4f), 1.1f, 0.14f));
            m.Paint(Glass, 1f).Hull(
                new(1.15f, new(1.75f, 1.1f), 1.87f, 0.4f), new(2f, new(1.5f, 1f), 1.72f, 0.38f), new(2.72f, new(0.8f, 0.3f), 1.36f, 0.12f));
            // One box right through the cabin makes the windows of both sides. The hull is at most
            // 1.9 wide, so at 1.92 the glass just stands out; a narrower box would be buried.
            m.Box(new(0, 1.72f, 0.25f), new(1.92f, 0.55f, 1.1f));
            m.Paint(paint.Trim).Hull(
                new(-1.7f, new(0.6f, 0.4f), 2.45f, 0.12f), new(-0.9f, new(1f, 0.7f), 2.55f, 0.2f), new(0.8f, new(0.7f, 0.4f), 2.5f, 0.14f));
            // The mast ends at y 3.15, the hub height given to Rotor above.
            m.Paint(Steel).Cylinder(new(0, 2.7f, 0), new(0, 3.15f, 0), 0.1f, sides: 6);
            m.Paint(paint.Marking).Box(new(0, 1.22f, -0.05f), new(1.91f, 0.2f, 2.2f));
            Tail(m, paint, new(0, 2.05f, -6.2f), 1f);
            m.Paint(Steel).Mirrored(side => side.Pipe(0.055f, 5, new(1.05f, 0.06f, -1.4f), new(1.05f, 0.06f, 1.7f), new(1.05f, 0.3f, 2.15f))
                .Row(2, new(0, 0, 1.9f), strut => strut.Cylinder(new(1.05f, 0.06f, -0.8f), new(0.65f, 0.8f, -0.8f), 0.045f, sides: 5)));
            if (rockets)
            {
                m.Mirrored(side =>
                    RocketPod(side.Paint(paint.Trim).Box(new(1.25f, 1.38f, 0.1f), new(1f, 0.08f, 0.7f)), paint, new(1.6f, 1.05f, 0.2f)));
            }
        }
    }

    /// <summary>A narrow attack helicopter with stub wings.</summary>
    /// <param name="twinGuns">Miniguns in place of the outer rocket pods, each of which can be shot off.</param>
    public static VehicleModel Gunship(Livery paint, bool twinGuns = false)
    {
        var gunship = new VehicleModel("Gunship", Body)
            .Rotor(new(0, 3.5f, 0), Axis.Y, 6.2f, 5, paint.Marking).Rotor(new(0.25f, 3f, -8f), Axis.X, 1.1f, 4, paint.Marking)
            .Gun(new(0, 0.55f, 3.2f), ChinTurret, new(0, -0.08f, 0), ChinGun, 1.1f)
            .Hull(new(0, 1.65f, -0.6f), new(2.3f, 2f, 4f)).Hull(new(0, 1.9f, -5.4f), new(0.6f, 0.8f, 5.6f))
            .WeakPoint("Cockpit", new(0, 1.8f, 2.8f), new(1.3f, 1.7f, 2.8f))
            .WeakPoint("Rotor", new(0, 3.15f, 0), new(1.2f, 1f, 1.6f)).EngineAt(new(0, 2.8f, -1.2f));
        if (twinGuns)
        {
            foreach (var (name, x) in new[] { ("LeftGun", -OuterPod), ("RightGun", OuterPod) })
            {
                // The call returns the zone, whose object must be the parent of the barrels and
                // muzzle below so that they go where it goes. Zones is then filled explicitly, as
                // this gun does not pass through the model's WeakPoint method.
                var gun = HitZones.Add(gunship.Intact, "WeakPoint", new(x, 1.1f, 0.2f), new BoxCollider { Size = new(0.55f, 0.55f, 1.5f) }, name);
                gunship.Zones.Add(gun);
                // The scaled gun runs from its origin to 1.1 × 1.25 = 1.375, so this shift lays it
                // from -0.55 to 0.825 about the zone's middle.
                gun.Object.AddChild("Barrels", new(0, 0, -0.55f)).Add(new MeshRenderer { Mesh = WingGun });
                gunship.Muzzles.Add(gun.Object.AddChild("Muzzle", new(0, 0.04f, 0.6f)));
            }
        }
        else
        {
            // Left comes before right, as in the other branch, so the muzzles keep one order
            // whichever weapons are fitted.
            gunship.Muzzles.AddRange(new[] { -OuterPod, OuterPod }.Select(x => gunship.Intact.AddChild("PodMuzzle", new(x, 1.1f, 0.9f))));
        }

        return gunship;

        void Body(Modeller m)
        {
            m.Paint(paint.Hull).Hull(
                new(-8.2f, new(0.25f, 0.45f), 2.05f, 0.08f), new(-3f, new(0.8f, 1.1f), 1.75f, 0.25f),
                new(-1.4f, new(1.4f, 2.2f), 1.75f, 0.35f),
                new(1.2f, new(1.4f, 2.25f), 1.75f, 0.35f), new(1.6f, new(1.4f, 1.3f), 1.27f, 0.3f), new(3.9f, new(1f, 0.85f), 1.12f, 0.25f),
                new(4.7f, new(0.35f, 0.35f), 1.1f, 0.1f));
            // Profile takes a width, a bevel and an outline of (z, y) points. The fall from 2.7 to
            // 2.25 between z 2.1 and 2.55 is the step in the canopy.
            m.Paint(Glass, 1f).Profile(1f, 0.15f, (1.2f, 1.6f), (1.2f, 2.75f), (2.1f, 2.7f), (2.55f, 2.25f), (3.2f, 2.15f), (3.9f, 1.45f));
            m.Paint(Steel).Cylinder(new(0, 2.8f, 0), new(0, 3.5f, 0), 0.14f, sides: 6);
            Tail(m, paint, new(0, 2.05f, -7.9f), 1.3f);
            m.Mirrored(side =>
            {
                // Lathe turns (z, radius) points about the z axis. The last point goes back from
                // 0.7 to 0.5 at a smaller radius, which sinks a hollow into the front.
                side.Paint(paint.Trim).At(new(0.9f, 2.35f, 0), engine =>
                    engine.Lathe(8, (-2.1f, 0.28f), (-1.4f, 0.42f), (0.4f, 0.42f), (0.7f, 0.3f), (0.5f, 0.22f)));
                // Plan is a slab between two heights, outlined in (x, z). Its root at x 0.6 is
                // buried in the body, and its underside at 1.42 just clears the pods, whose tops
                // are at 1.1 + 0.3 = 1.4.
                side.Paint(paint.Hull).Plan(1.42f, 1.56f, 0f, (0.6f, -0.7f), (0.6f, 0.7f), (2.6f, 0.45f), (2.6f, -0.4f));
                side.Paint(paint.Marking).Box(new(0.69f, 1.25f, 1f), new(0.04f, 0.25f, 1.4f));
                side.Paint(Rubber).Cylinder(new(0.8f, 0.28f, 1.5f), new(1.02f, 0.28f, 1.5f), 0.28f)
                    .Beam(new(0.85f, 0.3f, 1.5f), new(0.55f, 0.9f, 1.8f), new(0.08f, 0.08f));
                RocketPod(side, paint, new(1.4f, 1.1f, 0.1f));
                if (!twinGuns)
                {
                    RocketPod(side, paint, new(OuterPod, 1.1f, 0.1f));
                }
                else
                {
                    // Just the pylon is drawn here, because the gun is a separate object. It
                    // reaches down to y 1.23, past the top of the gun's hit box at 1.375.
                    side.Paint(paint.Trim).Box(new(OuterPod, 1.38f, 0.1f), new(0.12f, 0.3f, 0.5f));
                }
            });
        }
    }

    /// <summary>A tandem-rotor transport that unloads by its rear ramp.</summary>
    public static VehicleModel TransportHelicopter(Livery paint)
    {
        // The rotors reach 5.4 from hubs that are 7.1 apart, so their discs overlap, and the 1.1
        // between their heights keeps the blades clear. The heading of 180 degrees turns the
        // riders towards the ramp.
        return new VehicleModel("Transport helicopter", Body)
            .Rotor(new(0, 4f, 3.2f), Axis.Y, 5.4f, 3, paint.Marking).Rotor(new(0, 5.1f, -3.9f), Axis.Y, 5.4f, 3, paint.Marking)
            .RearRamp(new(0, 0.85f, -4.65f), new(1.9f, 1.9f), paint.Trim)
            .SeatsAt(180f, new(-0.55f, 0.9f, -4.4f), new(0.55f, 0.9f, -4.4f), new(0f, 0.9f, -3.6f))
            .Hull(new(0, 1.85f, -0.5f), new(3f, 2.6f, 8.2f))
            .WeakPoint("Cockpit", new(0, 1.9f, 4.4f), new(2.2f, 1.9f, 1.7f))
            .WeakPoint("Rotor", new(0, 4.2f, -3.7f), new(2.6f, 2f, 2.2f)).EngineAt(new(0, 3.6f, -3f));

        void Body(Modeller m)
        {
            // The ramp above is placed 0.05 behind this rear end, and its width of 1.9 covers the
            // dark 1.7 panel that Cabin puts there. Move the two together.
            Cabin(m, paint, -4.6f, 3.4f);
            m.Paint(paint.Hull).Profile(1.1f, 0.2f, (-4.9f, 2.8f), (-4.9f, 4.8f), (-3.2f, 4.8f), (-1.9f, 2.9f));
            m.Profile(1.1f, 0.2f, (1.4f, 2.9f), (2.4f, 3.75f), (3.8f, 3.75f), (4.1f, 2.8f));
            m.Paint(paint.Marking).Box(new(0, 4.25f, -4.05f), new(1.13f, 0.4f, 1.3f));
            m.Paint(Steel).Cylinder(new(0, 3.7f, 3.2f), new(0, 4f, 3.2f), 0.15f, sides: 6)
                .Cylinder(new(0, 4.7f, -3.9f), new(0, 5.1f, -3.9f), 0.15f, sides: 6);
            m.Paint(paint.Trim).Mirrored(side =>
                side.At(new(0.95f, 3.45f, -3.4f), engine => engine.Lathe(8, (-1f, 0.28f), (-0.5f, 0.42f), (0.8f, 0.42f), (1.2f, 0.2f))));
        }
    }

    /// <summary>A tilt-rotor that lands on the spot and unloads by its rear ramp.</summary>
    public static VehicleModel TiltRotor(Livery paint)
    {
        return new VehicleModel("Tilt-rotor", Body)
            .Rotor(new(-6f, 5.3f, 0.4f), Axis.Y, 4.2f, 3, paint.Marking).Rotor(new(6f, 5.3f, 0.4f), Axis.Y, 4.2f, 3, paint.Marking)
            .RearRamp(new(0, 0.85f, -4.25f), new(1.9f, 1.9f), paint.Trim)
            .SeatsAt(180f, new(-0.55f, 0.9f, -4f), new(0.55f, 0.9f, -4f), new(-0.55f, 0.9f, -3.2f), new(0.55f, 0.9f, -3.2f))
            .Hull(new(0, 1.85f, 0.7f), new(3f, 2.6f, 9.8f)).Hull(new(0, 3.4f, 0.4f), new(13f, 0.6f, 2f)).EngineAt(new(6f, 4f, 0.4f));

        void Body(Modeller m)
        {
            Cabin(m, paint, -4.2f, 3.8f);
            m.Paint(paint.Hull).Hull(new(-7.6f, new(1.2f, 0.25f), 3.3f, 0.08f), new(-3.8f, new(2.3f, 0.7f), 2.8f, 0.25f));
            m.Box(new(0, 3.3f, 0.4f), new(12f, 0.36f, 2f), 0.14f).Box(new(0, 3.35f, -7.2f), new(4.6f, 0.14f, 1.3f), 0.05f);
            // The fins stand at the tips of the tailplane, which is 4.6 wide and so ends at x 2.3.
            // Fin finishes in the marking colour, so the nacelle sets its own.
            m.Mirrored(side => side.At(new(2.3f, 3f, -7.2f), fin => Fin(fin, paint, 1.5f))
                .Paint(paint.Trim)
                .At(new(6f, 0, 0.4f), nacelle => nacelle.LatheUpright(8, (2.2f, 0.35f), (2.9f, 0.65f), (4.5f, 0.65f), (5.2f, 0.3f))));
        }
    }

    /// <summary>A twin-engined, high-winged plane that drops paratroopers or supplies.</summary>
    public static VehicleModel Plane(Livery paint)
    {
        // The seats are at y -1.6, well below the belly at about 0.65, so the riders hang under
        // the plane.
        return new VehicleModel("Plane", Body)
            .Rotor(new(-3.6f, 2.85f, 3.25f), Axis.Z, 1.6f, 4, paint.Marking).Rotor(new(3.6f, 2.85f, 3.25f), Axis.Z, 1.6f, 4, paint.Marking)
            .SeatsAt(0f, new(0f, -1.6f, -3f), new(-1.5f, -1.6f, -5f), new(1.5f, -1.6f, -7f))
            .Hull(new(0, 1.85f, -1f), new(2.6f, 2.5f, 14f)).Hull(new(0, 3.15f, 0.6f), new(19f, 0.5f, 2.4f)).EngineAt(new(3.6f, 2.9f, 1f));

        void Body(Modeller m)
        {
            Cabin(m, paint, -3.5f, 4.2f, landingGear: false);
            m.Paint(paint.Hull).Hull(new(-9.2f, new(0.5f, 0.45f), 2.85f, 0.14f), new(-3.5f, new(2.5f, 2.45f), 1.88f, 0.55f));
            Tail(m, paint, new(0, 2.9f, -8.3f), 2.5f);
            // The wing's root goes 0.2 past the middle, so the mirrored halves overlap there. The
            // tip likewise starts at 8.25, inside the wing's end at 8.4.
            m.Mirrored(side => side.Paint(paint.Hull).Plan(3f, 3.3f, 0.1f, (-0.2f, -0.9f), (-0.2f, 2f), (8.4f, 1.6f), (8.4f, 0.05f))
                .Paint(paint.Marking).Plan(3.03f, 3.27f, 0.08f, (8.25f, 0.04f), (8.25f, 1.61f), (9.8f, 1.4f), (9.8f, 0.3f))
                .Paint(paint.Trim)
                .At(new(3.6f, 2.85f, 0), engine => engine.Lathe(8, (-0.6f, 0.15f), (0.9f, 0.55f), (2.7f, 0.55f), (3.2f, 0.3f))));
        }
    }

    /// <summary>A four-rotor gun drone.</summary>
    public static VehicleModel Drone(Livery paint)
    {
        // The arms are a quarter turn apart, and the 45 degree frame puts them on the diagonals.
        // Ring runs along z, so the guard is tipped by 90 degrees to face up; its 0.43 opening
        // leaves 0.03 round the rotor.
        var drone = new VehicleModel("Drone", m => m
                .Paint(paint.Hull).Hull(
                    new(-0.55f, new(0.3f, 0.16f), 0.5f, 0.05f), new(-0.1f, new(0.6f, 0.36f), 0.5f, 0.12f),
                    new(0.5f, new(0.34f, 0.22f), 0.48f, 0.07f))
                .Paint(0xFF3020, -1f).Ball(new(0, 0.48f, 0.5f), new(0.085f), 6)
                .At(Vector3.Zero, new(0, 45, 0), frame => frame.Around(4, Vector3.Up, arm => arm
                    .Paint(Steel).Beam(new(0, 0.52f, 0.2f), new(0, 0.56f, 0.92f), new(0.09f, 0.05f))
                    .Paint(paint.Marking).At(new(0, 0.62f, 0.92f), new(90, 0, 0), guard => guard.Ring(-0.05f, 0.05f, 0.47f, 0.43f)))))
            .Gun(
                new(0, 0.28f, 0.1f), m => m.Paint(Steel).Ball(Vector3.Zero, new(0.15f), 6),
                Vector3.Zero, m => m.Scaled(new(0.6f), ChinGun), 0.66f)
            .Hull(new(0, 0.45f, 0), new(1.9f, 0.7f, 1.9f)).EngineAt(new(0, 0.6f, 0));
        // A square of 1.3 has its corners at 0.65 by 0.65, which is 0.92 from the middle, where
        // the arms end. The outline is flat, so its Y serves as z. Aggregate hands the model on
        // from one Rotor call to the next.
        return Outlines.Rectangle(new(1.3f))
            .Aggregate(drone, (model, hub) => model.Rotor(new(hub.X, 0.63f, hub.Y), Axis.Y, 0.4f, 2, Rubber));
    }

    /// <summary>A canopy whose lines meet at the origin.</summary>
    public static Mesh Parachute(Livery paint) => Modeller.Make("Parachute", m =>
    {
        const int gores = 12;
        (float Radius, float Y)[] dome = [(2.7f, 4.2f), (2.45f, 5.1f), (1.6f, 5.9f), (0.25f, 6.25f)];
        for (var gore = 0; gore < gores; gore++)
        {
            // The line drawn at the end of the loop changes the paint, so it is set again here.
            // Gores 0, 3, 6 and 9 get the marking colour.
            m.Paint(gore % 3 == 0 ? paint.Marking : 0xD9D4C3);
            // A band joins two neighbouring rings, so four rings give three bands. The last ring
            // keeps a radius of 0.25, which leaves a hole at the crown.
            for (var band = 0; band + 1 < dome.Length; band++)
            {
                // Seam 12 is a full turn and so falls on seam 0, which closes the dome. The faces
                // are two-sided because the inside shows from below.
                m.Face([Seam(gore, band), Seam(gore + 1, band), Seam(gore + 1, band + 1), Seam(gore, band + 1)], twoSided: true);
            }

            m.Paint(Steel).Cylinder(Vector3.Zero, Seam(gore, 0), 0.012f, sides: 3);
        }

        // Starting from 360f keeps the division in floats; gore / gores on its own would be 0 up
        // to the last seam. Gore 1 gives 30 degrees.
        Vector3 Seam(int gore, int band) => Maths.Euler(0, 360f * gore / gores, 0) * new Vector3(0, dome[band].Y, dome[band].Radius);
    });

    /// <summary>The boxy, glass-nosed fuselage that the transports share.</summary>
    private static void Cabin(Modeller m, Livery paint, float rear, float front, bool landingGear = true)
    {
        m.Paint(paint.Hull).Hull(
            new(rear, new(2.5f, 2.45f), 1.88f, 0.55f), new(front, new(2.5f, 2.45f), 1.88f, 0.55f),
            new(front + 1.3f, new(2f, 1.3f), 1.4f, 0.42f), new(front + 2f, new(0.8f, 0.6f), 1.35f, 0.2f));
        m.Paint(Glass, 1f).Hull(
            new(front, new(2.3f, 1.1f), 2.45f, 0.45f), new(front + 0.8f, new(2f, 1f), 2.3f, 0.4f),
            new(front + 1.5f, new(1.2f, 0.3f), 1.85f, 0.12f));
        // The cast drops the fraction: ends of -4.6 and 3.4 give 7 / 1.3 = 5.38, so five windows,
        // from z -3.1 to 2.1. A cabin shorter than 2.3 gets none.
        m.Row((int)((front - rear - 1f) / 1.3f), new(0, 0, 1.3f), window => window.Box(new(0, 2.2f, rear + 1.5f), new(2.53f, 0.4f, 0.45f)));
        m.Paint(paint.Marking).Box(new(0, 1.72f, (front + rear) / 2f), new(2.52f, 0.2f, front - rear - 0.2f));
        m.Paint(0x15171A).Box(new(0, 1.8f, rear), new(1.7f, 1.7f, 0.04f));
        // The middle sections stay in order while front - rear is over 3.2; a shorter cabin would
        // make them cross.
        m.Paint(paint.Trim).Mirrored(side => side.At(new(1.25f, 1.05f, 0), sponson => sponson.Hull(
            new(rear + 0.8f, new(0.2f, 0.3f), 0f, 0.06f), new(rear + 1.6f, new(0.75f, 0.8f), 0f, 0.24f),
            new(front - 1.6f, new(0.75f, 0.8f), 0f, 0.24f), new(front - 0.6f, new(0.2f, 0.3f), 0f, 0.06f))));
        if (landingGear)
        {
            // The step puts the second wheel at front - 1.8, to match the first at rear + 1.8. The
            // axle height equals the radius, so the tyres touch y 0.
            m.Paint(Rubber).Mirrored(
                side => side.Row(2, new(0, 0, front - rear - 3.6f), wheel =>
                    wheel.Cylinder(new(1.1f, 0.38f, rear + 1.8f), new(1.45f, 0.38f, rear + 1.8f), 0.38f)));
        }
    }

    /// <summary>
    /// Size scales the fin and the tailplane alike about the position: 2.5 gives a span of 2.4 ×
    /// 2.5 = 6.
    /// </summary>
    private static void Tail(Modeller m, Livery paint, Vector3 position, float size) => m.At(position, tail =>
    {
        Fin(tail, paint, size);
        tail.Paint(paint.Hull)
            .Scaled(new(size), plane => plane.Plan(0f, 0.06f, 0f, (0f, 0.7f), (1.2f, 0.3f), (1.2f, -0.1f), (-1.2f, -0.1f), (-1.2f, 0.3f)));
    });

    /// <summary>
    /// The two profiles share their edge at y 0.85, so moving it in one and not the other would
    /// part the marked tip from the fin.
    /// </summary>
    private static void Fin(Modeller m, Livery paint, float size) => m.Scaled(new(size), fin => fin
        .Paint(paint.Hull).Profile(0.1f, 0f, (-0.35f, 0f), (-0.45f, 0.85f), (0.15f, 0.85f), (0.65f, 0f))
        .Paint(paint.Marking).Profile(0.1f, 0f, (-0.45f, 0.85f), (-0.5f, 1.25f), (-0.08f, 1.25f), (0.15f, 0.85f)));

    /// <summary>
    /// The rockets' outer edge is 0.17 + 0.08 = 0.25 from the axis, inside the 0.3 tube. Callers
    /// place the pod muzzles by the tips at z 0.85.
    /// </summary>
    private static void RocketPod(Modeller m, Livery paint, Vector3 position) => m.At(position, pod => pod
        .Paint(paint.Trim).Lathe(8, (-0.8f, 0.2f), (-0.6f, 0.3f), (0.65f, 0.3f))
        .Paint(paint.Marking)
        .Around(5, Vector3.Forward, rocket => rocket.Cylinder(new(0, 0.17f, 0.65f), new(0, 0.17f, 0.85f), 0.08f, 0.01f, 5)));

    /// <summary>
    /// Made at the first read and then kept. No livery goes into it, so one mesh serves both guns
    /// and gunships of different paint.
    /// </summary>
    private static Mesh WingGun => field ??= Modeller.Make(nameof(WingGun), m => m.Scaled(new(1.25f), ChinGun));

    private static void ChinTurret(Modeller m) => m.Paint(Steel).Ball(Vector3.Zero, new(0.28f), 8);

    /// <summary>
    /// The Gun calls repeat the barrels' end at z 1.1, scaled by 0.6 to 0.66 for the drone, so
    /// change them together.
    /// </summary>
    private static void ChinGun(Modeller m) => m.Paint(Steel, 0.4f).Box(Vector3.Forward * 0.2f, new(0.18f, 0.18f, 0.4f))
        .Around(3, Vector3.Forward, barrel => barrel.Cylinder(new(0, 0.045f, 0.3f), new(0, 0.045f, 1.1f), 0.028f, sides: 4));
}

/*
 * Builds the wheeled and tracked vehicles and the boat. As with the aircraft, a chain on
 * VehicleModel sets up what moves or can be hit, while a local Body callback draws the fixed
 * shape, and the two agree through matching coordinates. Gun takes two callbacks, one for the
 * turret and one for the barrel, drawn about their own pivots. A weak point that must follow the
 * gun is added after the chain, because it needs the Turret or Barrel that Gun has made.
 * MachineGun, Cannon, Drum and Mudguard are the shared parts.
 */
using static Quellfire.Assets.Livery;

namespace Quellfire.Assets;

/// <summary>The bodies of all vehicles, boats and aircraft.</summary>
public static partial class Vehicles
{
    /// <summary>An open four-wheeler whose gunner stands on the turret's platform.</summary>
    public static VehicleModel Jeep(Livery paint)
    {
        // The barrel's pivot at (0.1, 1.4, 0.45) sits just above the post, which ends at 1.32. The
        // final 1.25 is where MachineGun's barrel ends, so the two change together.
        var jeep = new VehicleModel("Jeep", Body)
            .Wheels(0.44f, 0.32f, 1.78f, paint.Trim, 1.4f, -1.3f)
            .Gun(
                new(0, 0.95f, -0.95f),
                m => m.Paint(Steel).LatheUpright(10, (0f, 0.72f), (0.04f, 0.72f))
                    .Cylinder(new(0.1f, 0, 0.45f), new(0.1f, 1.32f, 0.45f), 0.045f, sides: 6),
                new(0.1f, 1.4f, 0.45f), m => MachineGun(m, paint), 1.25f)
            .Hull(new(0, 0.85f, -0.1f), new(1.85f, 0.85f, 4f))
            .WeakPoint("Engine", new(0, 1.02f, 1.6f), new(1.3f, 0.65f, 1.15f)).EngineAt(new(0, 1.3f, 1.5f))
            .WeakPoint("FuelTank", new(0, 1.05f, -2.3f), new(1.3f, 0.65f, 0.65f));
        // Given in the turret's own coordinates and hung on it, so the box turns with the gun. It
        // has to come after Gun, which supplies the Turret.
        jeep.WeakPoint("Gun", new(0, 1.3f, 0.2f), new(0.8f, 1.1f, 1.1f), jeep.Turret);
        // The gunner is a child of the turret and turns with it. His height of 0.04 is the top of
        // the turret's plate, and he has an empty load because the gun is mounted.
        jeep.Turret!.AddChild(
            new Soldier(
                Uniform.Rifleman with { Name = "Gunner", Load = Load.None }, new AnimatorController("Gunner").States(SoldierClips.Idle),
                "Gunner").Model)
            .LocalPosition = new(0, 0.04f, -0.15f);
        return jeep;

        void Body(Modeller m)
        {
            m.Paint(paint.Hull).Profile(1.5f, 0.05f, (0.6f, 0.55f), (0.6f, 1.3f), (1.95f, 1.2f), (2.12f, 1.05f), (2.12f, 0.6f));
            m.Paint(paint.Trim).Box(new(0, 0.72f, -0.7f), new(1.5f, 0.44f, 2.7f));
            m.Paint(paint.Hull).Box(new(0, 1.05f, -2f), new(1.8f, 0.45f, 0.08f));
            // The wall's lower edge is cut away round the rear wheel: the notch from z -1.65 to
            // -0.95 is centred on the axle at -1.3, and its top at 0.98 clears the tyre's top at
            // 0.88. Changing the wheels means changing this outline.
            m.Mirrored(side => side.Paint(paint.Hull).At(new(0.87f, 0, 0), wall => wall.Profile(
                    0.12f, 0.02f, (-2.04f, 0.7f), (-2.04f, 1.28f), (-0.4f, 1.28f), (-0.2f, 0.98f), (0.4f, 0.98f), (0.6f, 1.28f),
                    (0.8f, 1.0f), (0.8f, 0.52f),
                    (-0.7f, 0.52f), (-0.95f, 0.98f), (-1.65f, 0.98f), (-1.85f, 0.7f)))
                .Paint(paint.Trim).At(new(0.9f, 0, 0), wing => wing.Profile(
                    0.4f, 0f, (0.72f, 0.55f), (0.95f, 1.04f), (1.95f, 1.04f), (2.1f, 0.85f), (1.92f, 0.97f), (1f, 0.97f), (0.8f, 0.55f)))
                .Paint(paint.Marking).Box(new(0.935f, 1.14f, -1.25f), new(0.02f, 0.14f, 1.3f))
                .Paint(Steel).Beam(new(0.76f, 1.28f, 0.62f), new(0.72f, 1.85f, 0.42f), new(0.06f, 0.06f))
                .Box(new(0.4f, 1.2f, -0.15f), new(0.5f, 0.6f, 0.14f), 0.04f, new(-10, 0, 0))
                .Paint(Lamp, -1f).Cylinder(new(0.54f, 0.93f, 2.1f), new(0.54f, 0.93f, 2.16f), 0.11f));
            m.Paint(Steel).Box(new(0, 1.86f, 0.42f), new(1.5f, 0.06f, 0.06f)).Box(new(0, 0.56f, 2.22f), new(1.9f, 0.14f, 0.16f));
            // Five slots, 0.13 apart and starting at -0.26, end at 0.26 and so are centred.
            m.Row(5, new(0.13f, 0, 0), slot => slot.Box(new(-0.26f, 0.87f, 2.12f), new(0.07f, 0.36f, 0.04f)));
            m.Paint(Glass, 1f).Beam(new(0, 1.3f, 0.61f), new(0, 1.83f, 0.43f), new(1.42f, 0.02f));
            // The turn lays the stripe along the bonnet, which falls from 1.3 to 1.2 over 1.35 of
            // length: atan(0.1 / 1.35) is about 4.2 degrees.
            m.Paint(paint.Marking).Box(new(0, 1.255f, 1.3f), new(0.36f, 0.02f, 1.25f), turn: new(4.2f, 0, 0));
            // The FuelTank box above surrounds this drum, 1.3 wide against its length of 1.1, so
            // they must be moved as a pair.
            Drum(m, new(0, 1.05f, -2.32f), 1.1f, 0.27f);
        }
    }

    public static VehicleModel ArmoredCar(Livery paint)
    {
        // Cannon is given a length of 1.7, and the same number closes the Gun call, so that the
        // muzzle falls at the barrel's end.
        var car = new VehicleModel("Armored car", Body)
            .Wheels(0.56f, 0.42f, 2.2f, paint.Trim, 1.55f, -1.5f)
            .Gun(new(0, 2.2f, -0.3f), Turret, new(0, 0.3f, 0.55f), m => Cannon(m, paint, 1.7f, 0.055f), 1.7f)
            .Hull(new(0, 1.35f, -0.4f), new(2.3f, 1.7f, 4.1f))
            .WeakPoint("Engine", new(0, 1.25f, 2.15f), new(1.7f, 0.9f, 1.1f)).EngineAt(new(0, 1.7f, 1.9f))
            .WeakPoint("FuelTank", new(0, 1.65f, -2.8f), new(1.7f, 0.75f, 0.75f));
        // The box hangs on the turret and is measured from its pivot: 0.65 tall about 0.32, it
        // spans the turret from its base to the top of the hatch.
        return car.WeakPoint("Gun", new(0, 0.32f, 0), new(1.3f, 0.65f, 1.4f), car.Turret);

        void Body(Modeller m)
        {
            m.Paint(paint.Hull).Hull(
                new(-2.5f, new(1.9f, 1.1f), 1.45f, 0.3f), new(-2.1f, new(2.3f, 1.65f), 1.38f, 0.45f),
                new(0.75f, new(2.3f, 1.65f), 1.38f, 0.45f),
                new(1.4f, new(2.2f, 1.15f), 1.13f, 0.3f), new(2.6f, new(1.7f, 0.62f), 1.16f, 0.16f));
            // The window's 37.5 degrees follow the sloping front, which drops 0.5 over 0.65
            // between z 0.75 and 1.4. The mudguards start at z 1.55 and step by -3.05 to -1.5,
            // which are the two axles given to Wheels.
            m.Mirrored(side => side
                .Paint(Glass, 1f).Box(new(0.36f, 1.97f, 1.07f), new(0.58f, 0.03f, 0.42f), turn: new(37.5f, 0, 0))
                .Paint(Lamp, -1f).Box(new(0.62f, 1.2f, 2.6f), new(0.24f, 0.14f, 0.05f))
                .Paint(paint.Marking).Box(new(1.15f, 1.62f, -0.7f), new(0.03f, 0.2f, 2.6f))
                .Paint(paint.Trim).Box(new(1.15f, 1.2f, 0.02f), new(0.1f, 0.5f, 1.1f), 0.03f)
                .Row(2, new(0, 0, -3.05f), wing => wing.At(new(1.14f, 0, 1.55f), arch => Mudguard(arch, 0.56f, 0.52f))));
            // The slats step down by 0.037 for 0.19 forward, the same slope as the nose, which
            // falls 0.235 over 1.2.
            m.Paint(Steel).Row(4, new(0, -0.037f, 0.19f), slat => slat.Box(new(0, 1.66f, 1.68f), new(1.1f, 0.04f, 0.1f)));
            m.Box(new(0, 0.85f, 2.62f), new(2f, 0.18f, 0.2f)).Cylinder(new(-0.6f, 2.2f, -1.8f), new(-0.65f, 3.9f, -2f), 0.018f, 0.008f, 4);
            Drum(m, new(0, 1.65f, -2.8f), 1.5f, 0.32f);
        }

        void Turret(Modeller m) => m.Paint(paint.Hull).LatheUpright(8, (0f, 0.72f), (0.2f, 0.76f), (0.58f, 0.5f))
            .Paint(paint.Marking).LatheUpright(8, (0.58f, 0.3f), (0.65f, 0.27f));
    }

    public static VehicleModel Tank(Livery paint)
    {
        // Five axles, with the track drawn over them in Body. The 2.6 between the wheels puts them
        // at x 1.3 on both sides, where the track's profile is placed.
        var tank = new VehicleModel("Tank", Body)
            .Wheels(0.4f, 0.66f, 2.6f, paint.Hull, 2f, 1f, 0f, -1f, -2f)
            .Gun(new(0, 1.62f, 0.1f), Turret, new(0, 0.42f, 1.25f), m => Cannon(m, paint, 3.7f, 0.095f), 3.7f)
            .Hull(new(0, 0.82f, 0.1f), new(3.3f, 1.6f, 6.2f))
            .WeakPoint("Engine", new(0, 1.62f, -2.25f), new(2.1f, 0.5f, 1.3f)).EngineAt(new(0, 1.8f, -2.2f))
            .WeakPoint("FuelTank", new(0, 1.45f, -3.42f), new(2.6f, 0.75f, 0.75f));
        // Covers the turret in the vehicle's coordinates: the pivot's 1.62 plus the shell's middle
        // at 0.4 gives a height of about 2.
        tank.Hull(new(0, 2f, -0.1f), new(2.2f, 0.8f, 2.4f));
        // This one hangs on the barrel, not the turret, so it also tilts with the gun. It covers
        // the thick root of the cannon, from 0.2 behind the pivot to 0.9 ahead.
        return tank.WeakPoint("Gun", new(0, 0f, 0.35f), new(0.9f, 0.65f, 1.1f), tank.Barrel);

        void Body(Modeller m)
        {
            m.Paint(paint.Hull).Profile(2f, 0f, (-2.7f, 0.4f), (-3.05f, 1.1f), (3.2f, 1.1f), (2.5f, 0.4f));
            m.Profile(3.1f, 0.1f, (-3.05f, 1.05f), (-3f, 1.62f), (1.7f, 1.62f), (3.3f, 1.16f), (3.25f, 1.05f));
            // The skirt plates are 1.09 long at a step of 1.14, which leaves gaps of 0.05 between
            // them.
            m.Mirrored(side => side.At(new(1.3f, 0, 0), track => track.Paint(Steel).Profile(
                    0.56f, 0f, (-2.25f, -0.02f), (-2.95f, 0.55f), (-2.9f, 1.05f), (3f, 1.05f), (3.05f, 0.6f), (2.25f, -0.02f)))
                .Paint(paint.Trim).Row(5, new(0, 0, 1.14f), skirt => skirt.Box(new(1.66f, 0.98f, -2.25f), new(0.08f, 0.55f, 1.09f)))
                .Paint(Lamp, -1f).Box(new(1.1f, 1.36f, 2.85f), new(0.22f, 0.14f, 0.12f)));
            m.Paint(Steel).Row(5, new(0, 0, 0.22f), slat => slat.Box(new(0, 1.67f, -2.7f), new(1.9f, 0.1f, 0.13f)));
            // The 16 degrees match the sloping front plate, which falls from 1.62 to 1.16 over 1.6
            // of length.
            m.Paint(paint.Marking).Box(new(0, 1.4f, 2.5f), new(0.5f, 0.02f, 1.5f), turn: new(16, 0, 0));
            // Two drums lie end to end, from x 0.1 to 1.2 on both sides, and share the one
            // FuelTank box, which is 2.6 wide.
            m.Mirrored(side => Drum(side, new(0.65f, 1.45f, -3.38f), 1.1f, 0.32f));
        }

        void Turret(Modeller m) => m.Paint(paint.Hull).Hull(
                new(-1.6f, new(1.7f, 0.5f), 0.48f, 0.12f), new(-0.8f, new(2.3f, 0.8f), 0.4f, 0.25f),
                new(0.6f, new(2.3f, 0.8f), 0.4f, 0.25f),
                new(1.4f, new(1.1f, 0.5f), 0.38f, 0.12f))
            .Paint(paint.Marking).Box(new(0, 0.4f, -0.1f), new(2.33f, 0.22f, 1.1f))
            .Paint(paint.Trim).At(new(0.45f, 0.8f, -0.3f), hatch => hatch.LatheUpright(8, (0f, 0.4f), (0.16f, 0.38f), (0.22f, 0.2f)))
            .Paint(Steel).Cylinder(new(-0.65f, 0.7f, -1.2f), new(-0.7f, 2.3f, -1.4f), 0.018f, 0.008f, 4);
    }

    /// <summary>A six-wheeler whose passengers leave by the rear ramp.</summary>
    public static VehicleModel TroopCarrier(Livery paint)
    {
        // The ramp is 1.9 wide and stands just behind the dark 1.7 panel that Body draws at z
        // -3.21. The riders face 180 degrees, towards it.
        return new VehicleModel("Troop carrier", Body)
            .Wheels(0.55f, 0.4f, 2.25f, paint.Trim, 2.1f, -0.9f, -2.2f)
            .RearRamp(new(0, 1f, -3.25f), new(1.9f, 1.5f), paint.Trim)
            .SeatsAt(180f, new(-0.5f, 1f, -2.9f), new(0.5f, 1f, -2.9f), new(-0.5f, 1f, -2.1f), new(0.5f, 1f, -2.1f))
            .Hull(new(0, 1.7f, -0.6f), new(2.3f, 2.3f, 5.3f))
            .WeakPoint("Engine", new(0, 1.35f, 2.7f), new(1.7f, 1f, 1.4f)).EngineAt(new(0, 1.9f, 2.6f))
            .WeakPoint("FuelTank", new(0, 0.85f, 0.6f), new(2.75f, 0.65f, 1.4f));

        void Body(Modeller m)
        {
            m.Paint(Steel).Box(new(0, 0.75f, 0), new(1.6f, 0.4f, 6.2f)).Box(new(0, 0.8f, 3.4f), new(2.3f, 0.24f, 0.22f));
            m.Paint(paint.Hull).Profile(2.2f, 0.08f, (0.75f, 1f), (0.75f, 2.55f), (1.7f, 2.55f), (2.05f, 1.85f), (2.05f, 1f));
            m.Profile(1.6f, 0.1f, (2f, 0.95f), (2f, 1.85f), (3.15f, 1.7f), (3.33f, 1.5f), (3.33f, 0.95f));
            m.Box(new(0, 1.45f, -1.3f), new(2.35f, 0.7f, 3.85f), 0.04f);
            m.Paint(0x8A8468).Hull(new(-3.2f, new(2.3f, 1.6f), 2.15f, 0.35f), new(0.6f, new(2.3f, 1.6f), 2.15f, 0.35f));
            // The ribs are 0.04 wider and taller than the canvas, so they stand out by 0.02 all
            // round. Four of them, 1.22 apart, end at z 0.58, just short of its front edge at 0.6.
            m.Paint(0x6C674F).Row(4, new(0, 0, 1.22f), rib =>
                rib.Hull(new(-3.18f, new(2.34f, 1.64f), 2.15f, 0.35f), new(-3.08f, new(2.34f, 1.64f), 2.15f, 0.35f)));
            m.Paint(0x15171A).Box(new(0, 1.85f, -3.21f), new(1.7f, 1.3f, 0.04f));
            // The windscreen leans as the cab does, 0.35 back over 0.7 of height, which is about
            // 26.5 degrees.
            m.Paint(Glass, 1f).Box(new(0, 2.2f, 1.885f), new(1.85f, 0.58f, 0.03f), turn: new(-26.5f, 0, 0))
                .Box(new(0, 2.17f, 1.3f), new(2.23f, 0.48f, 0.7f));
            m.Paint(Steel).Row(5, new(0, 0.1f, 0), slat => slat.Box(new(0, 1.08f, 3.33f), new(1f, 0.05f, 0.04f)));
            // Drum lays itself across the vehicle, so a further quarter turn here makes it lie
            // lengthwise. The arch stands over the front axle at z 2.1 and takes the same radius
            // as the wheels, 0.55.
            m.Mirrored(side => side.Paint(Lamp, -1f).Box(new(0.95f, 1.2f, 2.85f), new(0.22f, 0.18f, 0.12f))
                .Paint(paint.Marking).Box(new(1.18f, 1.5f, -1.3f), new(0.02f, 0.22f, 3.6f))
                .Paint(paint.Trim).At(new(1.08f, 0, 2.1f), arch => Mudguard(arch, 0.55f, 0.56f))
                .At(new(1.05f, 0.85f, 0.6f), new(0, 90, 0), tank => Drum(tank, Vector3.Zero, 1.25f, 0.28f)));
        }
    }

    /// <summary>A landing skiff with its waterline at the origin and room for three riders.</summary>
    public static VehicleModel Boat(Livery paint)
    {
        // The riders face forward here. With the water at y 0 the hull reaches down to -0.3, and
        // the seats at 0.42 are just above its top at 0.4.
        return new VehicleModel("Boat", Body)
            .SeatsAt(0f, new(0f, 0.42f, 1.3f), new(-0.42f, 0.42f, 0f), new(0.42f, 0.42f, -0.9f))
            .Hull(new(0, 0.25f, 0), new(2.3f, 0.8f, 5.8f)).EngineAt(new(0, 0.9f, -2.8f));

        void Body(Modeller m)
        {
            m.Paint(paint.Trim).Hull(
                new(-2.7f, new(1.9f, 0.7f), 0.05f, 0.25f), new(1.3f, new(1.9f, 0.7f), 0.05f, 0.3f),
                new(2.9f, new(0.3f, 0.25f), 0.5f, 0.1f));
            // The tube runs up one side, round the bow and back down the other, so it stays open
            // at the stern for the motor.
            m.Paint(paint.Hull).Pipe(
                0.27f, 8, new(-1f, 0.48f, -3f), new(-1f, 0.5f, 1.2f), new(-0.65f, 0.62f, 2.4f), new(0, 0.74f, 3.05f),
                new(0.65f, 0.62f, 2.4f), new(1f, 0.5f, 1.2f), new(1f, 0.48f, -3f));
            // A radius of 0.285 against the tube's 0.27 makes the bands show. The last ends at z
            // 0.95, before the tube starts to bend at 1.2.
            m.Paint(paint.Marking).Mirrored(side =>
                side.Row(3, new(0, 0, 1.6f), band => band.Cylinder(new(1f, 0.49f, -2.5f), new(1f, 0.49f, -2.25f), 0.285f)));
            m.Paint(paint.Hull).Block(new(0, 0.4f, -1.9f), new(0.8f, 0.7f), new(0, 1.2f, -2f), new(0.65f, 0.4f), 0.04f);
            m.Paint(Glass, 1f).Box(new(0, 1.35f, -1.85f), new(0.62f, 0.34f, 0.02f), turn: new(-22, 0, 0));
            m.Paint(Rubber).Box(new(0, 0.85f, -2.9f), new(0.5f, 0.55f, 0.7f), 0.12f).Box(new(0, 0.2f, -3f), new(0.14f, 0.9f, 0.25f));
        }
    }

    /// <summary>
    /// A z given twice, as at 0.75, makes a sharp step from the thick jacket to the thin barrel.
    /// The mirrored shield plates leave a gap of about 0.12 in the middle for it.
    /// </summary>
    private static void MachineGun(Modeller m, Livery paint) => m
        .Paint(Steel, 0.4f).Box(new(0, 0, 0.05f), new(0.14f, 0.16f, 0.7f))
        .Lathe(6, (0.4f, 0.05f), (0.75f, 0.05f), (0.75f, 0.025f), (1.25f, 0.025f))
        .Paint(paint.Trim).Box(new(-0.17f, -0.06f, 0.1f), new(0.2f, 0.2f, 0.14f))
        .Paint(paint.Hull).Mirrored(side => side.Box(new(0.24f, -0.06f, 0.34f), new(0.36f, 0.46f, 0.03f), turn: new(-8, 18, 0)));

    /// <summary>
    /// Thicknesses scale with bore and positions along the barrel with length. The muzzle piece
    /// starts at 0.88 of the length, before the barrel stops at 0.9, so they overlap; its outline
    /// then turns back inside to 0.92, which hollows the mouth.
    /// </summary>
    private static void Cannon(Modeller m, Livery paint, float length, float bore) => m
        .Paint(paint.Trim).Box(Vector3.Forward * bore, new(bore * 7f, bore * 5.5f, bore * 6f), bore)
        .Lathe(8, (0f, bore * 1.5f), (length * 0.35f, bore * 1.4f), (length * 0.37f, bore), (length * 0.9f, bore * 0.9f))
        .Paint(Steel, 0.3f)
        .Lathe(8, (length * 0.88f, bore * 1.4f), (length, bore * 1.4f), (length, bore * 0.7f), (length * 0.92f, bore * 0.7f));

    /// <summary>Fuel is always orange, so that players learn to look for it.</summary>
    private static void Drum(Modeller m, Vector3 center, float length, float radius) => m.At(center, new(0, 90, 0), drum => drum
        .Paint(FuelDrum, 0.2f).Lathe(10, (-length / 2f, radius), (length / 2f, radius))
        .Paint(Steel).Row(2, Vector3.Forward * length / 2f, strap =>
            strap.Lathe(10, (-length / 4f - 0.03f, radius + 0.015f), (0.03f - length / 4f, radius + 0.015f))));

    /// <summary>
    /// The outline is in wheel radii about the hub, and x is left unscaled so that width stays as
    /// given. For a radius of 0.56 the inner edge at 1.16 clears the tyre by 0.16 × 0.56 = 0.09.
    /// </summary>
    private static void Mudguard(Modeller m, float wheelRadius, float width) => m.At(Vector3.Up * wheelRadius, arch => arch
        .Scaled(new(1f, wheelRadius, wheelRadius), scaled => scaled.Profile(
            width, 0f, (-1.4f, 0.2f), (-0.8f, 1.3f), (0.8f, 1.3f), (1.4f, 0.5f), (1.25f, 0.45f), (0.72f, 1.16f), (-0.72f, 1.16f),
            (-1.25f, 0.2f))));
}

namespace Quellfire.Assets;

/// <summary>The paint of one side's vehicles.</summary>
public sealed record Livery(uint Hull, uint Trim, uint Marking)
{
    public const uint Rubber = 0x1E1F22;
    public const uint Steel = 0x30343A;
    public const uint Glass = 0x7FB4CF;
    public const uint Lamp = 0xFFF0B8;
    public const uint FuelDrum = 0xE0662A;

    public static readonly Livery Enemy = new(0x59626B, 0x3C434B, 0xD63A2F);
    public static readonly Livery EnemyOlive = new(0x5B6248, 0x404633, 0xD63A2F);
    public static readonly Livery EnemyBlack = new(0x3A3E46, 0x282B31, 0xF2C230);
    public static readonly Livery Ally = new(0x7B8F62, 0x586848, 0x4AB3F4);
}

/// <summary>
/// A vehicle's body, facing +z with its lowest point at the origin, and the parts of it that the game moves or shoots at.
/// </summary>
public sealed class VehicleModel
{
    private static readonly MeshMaterial Charred = new() { Name = "Charred", Color = Color.Hex(0x8A776C), Grain = 1f };

    private readonly List<(SceneObject Part, Axis Axis)> spinners = [];

    internal VehicleModel(string name, Action<Modeller> body)
    {
        Name = name;
        Intact.Add(new MeshRenderer { Mesh = Modeller.Make(name, body) });
    }

    public string Name { get; }
    public SceneObject Intact { get; } = new("Intact");

    /// <summary>Turns about y, with the barrel towards +z.</summary>
    public SceneObject? Turret { get; private set; }

    /// <summary>Pitches about x.</summary>
    public SceneObject? Barrel { get; private set; }

    public List<SceneObject> Muzzles { get; } = [];

    /// <summary>A rear ramp, hinged at its foot; it opens by turning about -100° round x.</summary>
    public SceneObject? Ramp { get; private set; }

    /// <summary>Where riders kneel or passengers step off.</summary>
    public List<SceneObject> Seats { get; } = [];

    /// <summary>Where the outermost wheels touch the ground: front left, front right, rear left, rear right.</summary>
    public List<SceneObject> GroundPoints { get; } = [];

    /// <summary>The hull's colliders and the weak points.</summary>
    public List<Collider> Zones { get; } = [];

    /// <summary>Where smoke and flames come from.</summary>
    public Vector3 EnginePosition { get; private set; }

    /// <summary>Turns the wheels, rotors and propellers.</summary>
    public AnimationClip Spinning(string name, float secondsPerTurn) =>
        spinners.Aggregate(AnimationClip.Looping(name, secondsPerTurn), (clip, spinner) => clip.Spin(spinner.Part.Name, spinner.Axis));

    /// <summary>The burnt-out body: sunk, askew and with its gun hanging, without colliders, crew or moving parts.</summary>
    public SceneObject Wreck()
    {
        var ruin = Intact.Duplicate();
        ruin.FindDescendant(nameof(Turret))?.Rotate(new(6f, 38f, -7f));
        ruin.FindDescendant(nameof(Barrel))?.Rotate(new(14f, 0f, 0f));
        ruin.FindDescendant(nameof(Ramp))?.Rotate(new(-80f, 0f, 6f));
        var mesh = new MeshBuilder();
        foreach (var part in ruin.FindAllInChildren<MeshRenderer>().Where(part => part.Object.FindInParents<Animator>() is null))
        {
            mesh.Append(part.Mesh!, part.Object.LocalToWorld);
        }

        var wreck = new SceneObject("Wreck") { LocalPosition = Vector3.Down * 0.22f, LocalEulerAngles = new(2f, 0f, 6f) };
        wreck.Add(new MeshRenderer { Mesh = mesh.Build($"{Name} wreck"), SharedMaterial = Charred });
        return wreck;
    }

    internal VehicleModel Hull(Vector3 center, Vector3 size)
    {
        Zones.Add(HitZones.Add(Intact, "Body", center, new BoxCollider { Size = size }));
        return this;
    }

    /// <summary>A weak point must stand out of the hull's colliders, or shots would never reach it.</summary>
    internal VehicleModel WeakPoint(string name, Vector3 center, Vector3 size, SceneObject? parent = null)
    {
        Zones.Add(HitZones.Add(parent ?? Intact, "WeakPoint", center, new BoxCollider { Size = size }, name));
        return this;
    }

    internal VehicleModel EngineAt(Vector3 position)
    {
        EnginePosition = position;
        return this;
    }

    internal VehicleModel Gun(Vector3 position, Action<Modeller> turret, Vector3 pivot, Action<Modeller> barrel, float length)
    {
        Turret = Part(Intact, nameof(Turret), position, turret);
        Barrel = Part(Turret, nameof(Barrel), pivot, barrel);
        Muzzles.Add(Barrel.AddChild("Muzzle", Vector3.Forward * length));
        return this;
    }

    internal VehicleModel RearRamp(Vector3 hinge, Vector2 size, uint paint)
    {
        Ramp = Part(Intact, nameof(Ramp), hinge, m => m.Paint(paint).Box(Vector3.Up * size.Y / 2f, new Vector3(size, 0.1f), 0.03f));
        return this;
    }

    internal VehicleModel SeatsAt(float yaw, params Vector3[] places)
    {
        foreach (var place in places)
        {
            Seats.Add(
                Intact.AddChild(new SceneObject($"Seat{Seats.Count + 1}") { LocalPosition = place, LocalEulerAngles = new(0f, yaw, 0f) }));
        }

        return this;
    }

    /// <summary>A pair of wheels on each axle, front first.</summary>
    internal VehicleModel Wheels(float radius, float width, float track, uint hub, params float[] axles)
    {
        var half = width / 2f;
        var wheel = Modeller.Make($"{Name} wheel", m => m.At(Vector3.Zero, new(0f, 90f, 0f), turned => turned
            .Paint(Livery.Rubber).Lathe(12, (-half, radius * 0.82f), (-half * 0.6f, radius), (half * 0.6f, radius), (half, radius * 0.82f))
            .Paint(hub).Lathe(
                6, (-half - 0.04f, radius * 0.25f), (-half, radius * 0.55f), (half, radius * 0.55f), (half + 0.04f, radius * 0.25f))));
        foreach (var z in axles)
        {
            foreach (var x in new[] { -track / 2f, track / 2f })
            {
                Spinner(Intact, new(x, radius, z), Axis.X, wheel);
                if (z == axles[0] || z == axles[^1])
                {
                    GroundPoints.Add(Intact.AddChild($"Ground{GroundPoints.Count + 1}", new(x, 0f, z)));
                }
            }
        }

        return this;
    }

    internal VehicleModel Rotor(Vector3 position, Axis axis, float radius, int blades, uint tips)
    {
        var tilt = axis switch { Axis.X => new Vector3(0f, 0f, 90f), Axis.Z => new Vector3(90f, 0f, 0f), _ => Vector3.Zero };
        var (chord, thickness) = (0.06f + radius * 0.045f, 0.02f + radius * 0.005f);
        Spinner(Intact, position, axis, Modeller.Make($"{Name} rotor", m => m.At(Vector3.Zero, tilt, rotor => rotor
            .Paint(Livery.Steel).LatheUpright(6, (-chord / 2f, chord), (chord / 4f, chord), (chord * 0.7f, chord / 3f))
            .Around(blades, Vector3.Up, blade => blade
                .Paint(Livery.Rubber).Box(Vector3.Forward * radius * 0.45f, new(chord, thickness, radius * 0.9f), turn: new(0f, 0f, 8f))
                .Paint(tips).Box(Vector3.Forward * radius * 0.95f, new(chord, thickness, radius * 0.1f), turn: new(0f, 0f, 8f))))));
        return this;
    }

    private SceneObject Part(SceneObject parent, string name, Vector3 position, Action<Modeller> model) =>
        parent.AddChild(name, position).Add(new MeshRenderer { Mesh = Modeller.Make($"{Name} {name}", model) }).Object;

    private void Spinner(SceneObject parent, Vector3 position, Axis axis, Mesh mesh) =>
        spinners.Add((parent.AddChild($"Spinner{spinners.Count + 1}", position).Add(new MeshRenderer { Mesh = mesh }).Object, axis));
}

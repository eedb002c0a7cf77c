namespace Quellfire.Assets;

/// <summary>How a weapon is worked, which decides its moving parts, its clips and its kind.</summary>
public enum Handling
{
    Bolt,
    SelfLoading,
    Automatic,
    Pump,
    Crossbow,
    BreakOpen,
    Drum,
    Tube,
    Belt,
    Rotary,
    Pod,
}

/// <summary>
/// The one description of a weapon from which all its forms are made. It is written in centimetres: the origin is the middle of the
/// pistol grip, and +z is the way of the shot. What it builds is in metres.
/// </summary>
public sealed class WeaponModel(int id, Handling handling, GunFinish finish, Action<Gunsmith> frame)
{
    public const float Centimetre = 0.01f;
    public const int Levels = Balance.UpgradeSteps + 1;

    /// <summary>The names of the moving parts.</summary>
    public const string Action = nameof(Action), Magazine = nameof(Magazine), Round = nameof(Round);

    public const string ScopeMount = nameof(ScopeMount);

    private readonly List<Fitting> fittings = [];
    private (Vector3 Pivot, Action<Gunsmith> Shape)? action;

    public int Id => id;

    public string Name => $"Weapon{id}";

    public Handling Handling => handling;

    public bool IsMounted => handling is Handling.Belt or Handling.Rotary or Handling.Pod;

    public Vector3 Muzzle { get; private set; }

    public Vector3 LeftPalm { get; private set; } = new Vector3(0, 1, 24) * Centimetre;

    /// <summary>The scope and the top of its rail, if it has one.</summary>
    public (ScopeModel Model, Vector3 Position, bool IsBuiltIn)? Scope { get; private set; }

    /// <summary>How high the eye is above the origin while aiming.</summary>
    public float SightHeight { get; private set; }

    /// <summary>What it launches, by level.</summary>
    public Action<Gunsmith, int>? Ammunition { get; private set; }

    public IEnumerable<AccessoryType> Slots => fittings.Select(fitting => fitting.Slot);

    public static string NameOf(AccessoryType slot) => $"{slot}Slot";

    public Vector3 PlaceOf(AccessoryType slot) => fittings.Find(fitting => fitting.Slot == slot)!.Position;

    /// <summary>The part that cycles: a bolt, a pump, a drum or a set of barrels. It is drawn in its own frame.</summary>
    public WeaponModel Worked(Vector3 pivot, Action<Gunsmith> shape)
    {
        action = (pivot * Centimetre, shape);
        return this;
    }

    /// <param name="shape">Draws a level's part, round the given position.</param>
    /// <param name="movesWithAction">For a part that sits on the cycling part.</param>
    public WeaponModel Fit(AccessoryType slot, Vector3 position, Action<Gunsmith, int> shape, bool movesWithAction = false)
    {
        fittings.Add(new(slot, position * Centimetre, shape, movesWithAction));
        return this;
    }

    public WeaponModel EndsAt(float z, float y = Gunsmith.Bore)
    {
        Muzzle = new Vector3(0, y, z) * Centimetre;
        return this;
    }

    public WeaponModel HeldAt(Vector3 leftPalm)
    {
        LeftPalm = leftPalm * Centimetre;
        return this;
    }

    public WeaponModel Sighted(float height)
    {
        SightHeight = height * Centimetre;
        return this;
    }

    public WeaponModel Scoped(ScopeModel scope, float railTop, float z, bool builtIn = false)
    {
        Scope = (scope, new Vector3(0, railTop, z) * Centimetre, builtIn);
        return Sighted(railTop + ScopeModel.Axis).Fit(AccessoryType.Scope, new(0, railTop + ScopeModel.Axis, z), scope.Extras);
    }

    public WeaponModel Launching(Vector3 position, Action<Gunsmith, int> round, bool movesWithAction = false)
    {
        Ammunition = round;
        return Fit(AccessoryType.Rocket, position, round, movesWithAction);
    }

    /// <summary>The weapon with every level of every slot, of which level 0 is switched on. Its scope's mount may be empty.</summary>
    public SceneObject Build() => Cached(Name, () =>
    {
        var gun = Shown(new SceneObject("Gun"), frame);
        var cycling = action is var (pivot, shape) ? Shown(gun.AddChild(Action, pivot), shape) : gun;
        foreach (var fitting in fittings)
        {
            var carrier = fitting.MovesWithAction ? cycling : gun;
            var holder = carrier.AddChild(HolderOf(fitting.Slot), fitting.Position - carrier.LocalPosition).AddChild(NameOf(fitting.Slot));
            for (var level = 0; level < Levels; level++)
            {
                Shown(holder.AddChild($"Level{level}"), smith => fitting.Shape(smith, level)).Active = level == 0;
            }
        }

        if (Scope is var (scope, position, isBuiltIn) && gun.AddChild(ScopeMount, position) is var mount && isBuiltIn)
        {
            mount.AddChild(scope.Build());
        }

        return gun;
    });

    /// <summary>The whole weapon at one level as a single mesh, scope and all.</summary>
    /// <param name="coarse">Leaves out what cannot be seen in the hands of a distant soldier.</param>
    public Mesh Merged(int level = 0, bool coarse = false, params AccessoryType[] without) => Gunsmith.Make(finish, coarse, smith =>
    {
        frame(smith);
        if (action is var (pivot, shape))
        {
            smith.At(pivot / Centimetre, shape);
        }

        foreach (var fitting in fittings.Where(fitting => !without.Contains(fitting.Slot)))
        {
            smith.At(fitting.Position / Centimetre, part => fitting.Shape(part, level));
        }

        if (Scope is var (scope, position, _))
        {
            smith.At(position / Centimetre, scope.Draw);
        }
    });

    public Mesh RoundMesh(int level = 0) => Gunsmith.Make(finish, coarse: false, smith => Ammunition!(smith, level));

    /// <summary>Keeps something that is made from the weapons' models between builds.</summary>
    public static T Cached<T>(string name, Func<T> make) where T : EngineObject =>
        Baked.FromSources(name, ["Models/Weapons", "Modelling", "Weapons/WeaponPictures.cs"], make);

    private static string HolderOf(AccessoryType slot) => slot switch
    {
        AccessoryType.Magazine => Magazine,
        AccessoryType.Rocket => Round,
        _ => $"{slot}Holder",
    };

    private SceneObject Shown(SceneObject part, Action<Gunsmith> shape)
    {
        if (Gunsmith.Make(finish, coarse: false, shape) is { Indices.Length: > 0 } mesh)
        {
            part.Add(new MeshRenderer { Mesh = mesh });
        }

        return part;
    }

    private sealed record Fitting(AccessoryType Slot, Vector3 Position, Action<Gunsmith, int> Shape, bool MovesWithAction);
}

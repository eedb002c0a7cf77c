namespace Quellfire.Assets;

/// <summary>
/// Makes the templates of weapons and their rounds for the menus. A preview finds each centred and <see cref="Length"/> long, to be
/// seen from +x with its muzzle to the right; in the hub it keeps its true size and the origin of its grip.
/// </summary>
public static class MenuWeapon
{
    public const float Length = 1.15f;

    public const float WholeView = 56;
    private const float CloseView = 28;
    private const float LargestZoom = 1.4f;

    // The sounds of an exchanged part, by their place in the model's list: the old part coming off, and the new one seating.
    private const int PartOff = 0;
    private const int PartOn = 1;

    private static readonly AnimatorController Exchange = new AnimatorController(nameof(Exchange)).State("fitted")
        .States(new AnimationClip("exchange", 1.6f)
            .Move("", (0, 0, 0, 0), (0.55f, 0.06f, 0.03f, 0), (0.85f, 0.06f, 0.03f, 0), (1.2f, 0, 0, 0))
            .Scale("", (0.4f, 1), (WeaponPart.ExchangeTime, 0.01f), (1.05f, 1, Ease.OutBack))
            .Event(0.4f, nameof(WeaponAnimationEvent.AnimationAudioEvent), PartOff)
            .Event(1.05f, nameof(WeaponAnimationEvent.AnimationAudioEvent), PartOn))
        .Toggle("fitted", "exchange", WeaponPart.ViewParameter);

    public static SceneObject Build(WeaponModel model)
    {
        var root = new SceneObject(model.Name);
        var gun = root.AddChild(model.Build());
        var bounds = BoundsOf(gun);
        root.Add(Placed(bounds, Length));
        var sounds = root.Add<AudioSource>();
        root.Add(new WeaponAnimationEvent { AudioClips = [Sounds.MagazineOut, Sounds.MagazineIn], WeaponAudioSource = sounds });
        root.Add(new AssignGameMixer { audioSources = [sounds] });

        // Cheap shading for the arsenal's previews on a low setting; the hub's character takes it off its weapon.
        root.Add<LoadMaterialFromQuality>();
        foreach (var part in root.Add(WeaponSlots.Of(model, gun)).Parts)
        {
            part.ViewAnimator = part.Parts[0]!.Parent!.Add(new Animator { Controller = Exchange, Enabled = false });
        }

        if (model.Scope is var (scope, _, _))
        {
            gun.FindChild(WeaponModel.ScopeMount)!.Add(new WeaponFMScope { ScopeId = scope.Id, IsGoldScope = scope.IsGold });
        }

        SceneObject? Near(AccessoryType slot) =>
            model.Slots.Contains(slot) ? Anchor(root, $"{slot}", model.PlaceOf(slot), CloseView) : null;
        root.Add(new C_TPSAccessoryPath
        {
            TT = Anchor(root, "Whole", bounds.Center, WholeView),
            Full = Anchor(root, "Full", bounds.Center, WholeView),
            DN = Near(AccessoryType.Muzzle),
            D = Near(AccessoryType.Ammo),
            TS = Near(AccessoryType.Body),
            BS = Near(AccessoryType.Grip),
            ON = Near(AccessoryType.Scope),
            BD = Near(AccessoryType.Magazine),
            TN = Near(AccessoryType.Thermal),
            GT = Near(AccessoryType.Silencer),
            Rocket = Near(AccessoryType.Rocket),
            m_Animator = model.Ammunition is null ? null : gun.Add(new Animator { Controller = Hatch(model.Handling) }),
        });
        return root;
    }

    public static SceneObject Round(WeaponModel model)
    {
        var root = new SceneObject(Projectiles.NameOf(model));
        root.AddChild("Round").Add(new MeshRenderer { Mesh = model.RoundMesh() });
        root.Add(Placed(BoundsOf(root), Length * 0.6f));
        return root;
    }

    /// <summary>Brings the round out where it can be seen.</summary>
    private static AnimatorController Hatch(Handling handling) => new AnimatorController(nameof(Hatch)).State("shut")
        .States(AnimationClip.Looping("open", 1)
            .Move(WeaponModel.Round, handling is Handling.Tube or Handling.Pod ? (0, 0, 0, 0.2f) : (0, 0.03f, 0.08f, 0)))
        .Fade(0.4f).Toggle("shut", "open", "Open").Declare("Play");

    private static SceneObject Anchor(SceneObject root, string name, Vector3 position, float fieldOfView)
    {
        var anchor = root.AddChild($"{name}Anchor", position);
        anchor.LocalScale = new Vector3(LargestZoom);
        anchor.Add(new WeaponAccessoryViewer { FieldOfView = fieldOfView });
        return anchor;
    }

    /// <summary>Takes in the parts of every level, so that no upgrade outgrows its preview.</summary>
    private static (Vector3 Center, float Length) BoundsOf(SceneObject model)
    {
        var corners = model.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(part => new[] { part.Mesh!.Bounds.Min, part.Mesh.Bounds.Max }.Select(part.Object.TransformPoint)).ToList();
        var (least, most) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        return ((least + most) / 2, MathF.Max(most.Z - least.Z, (most.Y - least.Y) * 2.4f));
    }

    private static ObjectPool_Item Placed((Vector3 Center, float Length) bounds, float length)
    {
        var scale = new Vector3(length / bounds.Length);
        var position = -bounds.Center * scale;
        return new() { PositionArsenal = position, ScaleArsenal = scale, PositionAccessory = position, ScaleAccessory = scale };
    }
}

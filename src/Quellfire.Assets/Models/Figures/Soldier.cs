namespace Quellfire.Assets;

/// <summary>A dressed, animated person, ready to be put under a unit's or a player's root.</summary>
public sealed class Soldier
{
    /// <summary>Soldiers in one uniform share their meshes, which lets them be drawn together.</summary>
    private static readonly Dictionary<(Uniform, string), Mesh> Meshes = [];

    private readonly Uniform uniform;

    public Soldier(Uniform uniform, AnimatorController controller, string name = "Model")
    {
        this.uniform = uniform;
        Bones = new Skeleton(name);
        Dress(Bones.Hips, SoldierBody.Hips);
        ChestRenderer = Dress(Bones.Chest, SoldierBody.Chest);
        Dress(Bones.Head, SoldierBody.Head);
        foreach (var (arm, leg) in new[] { (Bones.LeftArm, Bones.LeftLeg), (Bones.RightArm, Bones.RightLeg) })
        {
            Dress(arm.Upper, SoldierBody.UpperArm);
            Dress(arm.Lower, SoldierBody.Forearm);
            Dress(leg.Upper, SoldierBody.Thigh);
            Dress(leg.Lower, SoldierBody.Shin);
            Dress(leg.Hand, SoldierBody.Foot);
        }

        Animator = Model.Add(new Animator { Controller = controller, LeftArm = Bones.LeftArm, RightArm = Bones.RightArm });
    }

    public Skeleton Bones { get; }
    public SceneObject Model => Bones.Root;
    public Animator Animator { get; }
    public MeshRenderer ChestRenderer { get; }

    /// <summary>
    /// Adds the tagged hit zones. Each has an object of its own, since the game enlarges them by scale; the eyes
    /// and the heart hang under the head and the chest, and stand out just enough to be struck first from the front.
    /// </summary>
    public Collider[] AddHitZones()
    {
        var head = Zone(Bones.Head, "Head", new(0f, 0.155f, 0f), new SphereCollider { Radius = 0.14f });
        var chest = Zone(Bones.Chest, "Body", new(0f, 0.21f, 0f), new BoxCollider { Size = new(0.38f, 0.46f, 0.29f) });
        return
        [
            head,
            chest,
            Zone(head.Object, "Eye", new(0f, 0f, 0.125f), new BoxCollider { Size = new(0.11f, 0.035f, 0.04f) }),
            Zone(chest.Object, "Heart", new(-0.05f, 0.07f, 0.105f), new SphereCollider { Radius = 0.065f }),
            Zone(Bones.Hips, "Body", new(0f, -0.01f, 0f), new BoxCollider { Size = new(0.34f, 0.19f, 0.22f) }),
            Zone(Bones.Hips, "Bird", new(0f, -0.09f, 0.08f), new SphereCollider { Radius = 0.055f }),
            .. new[] { Bones.LeftArm, Bones.RightArm }.SelectMany(arm => Limb(arm, 0.06f)),
            .. new[] { Bones.LeftLeg, Bones.RightLeg }.SelectMany(leg => Limb(leg, 0.085f)),
        ];
    }

    private static Collider[] Limb(Arm limb, float radius) => Array.ConvertAll([limb.Lower, limb.Hand], end =>
        Zone(
            end.Parent!, "AutoPodium", end.LocalPosition / 2f,
            new CapsuleCollider { Radius = radius, Height = end.LocalPosition.Length() + radius }));

    private static Collider Zone(SceneObject parent, string tag, Vector3 position, Collider shape) =>
        HitZones.Add(parent, tag, position, shape);

    private MeshRenderer Dress(SceneObject bone, Action<Modeller, Uniform> part)
    {
        var key = (uniform, part.Method.Name);
        if (!Meshes.TryGetValue(key, out var mesh))
        {
            Meshes[key] = mesh = Modeller.Make($"{uniform.Name} {part.Method.Name}", m => part(m, uniform));
        }

        return bone.Add(new MeshRenderer { Mesh = mesh });
    }
}

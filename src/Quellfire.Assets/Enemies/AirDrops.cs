/*
 * Builds the canopy for descending soldiers and the supply crates that an allied drop leaves. A
 * crate has two layers: the root, with tag, collider and pickup, stands at its final place from
 * the start, while a child model is moved by a clip from plane height down to it. The clips find
 * their targets by child name, so the name "Canopy" must be the same in the objects and in the
 * clips.
 */
namespace Quellfire.Assets;

/// <summary>What comes down by parachute.</summary>
internal static class AirDrops
{
    private const float HandsHeight = 1.85f;
    private const float CrateSize = 1.3f;
    private const float FallSeconds = 5;

    /// <summary>
    /// The sway clip plays on enable, so it begins when the inactive root is switched on.
    /// </summary>
    public static SceneObject Parachute()
    {
        // Folded until a descent opens it: a soldier who is already near the ground gets no canopy beside him.
        var root = new SceneObject("Du1A") { Active = false };
        var canopy = root.AddChild("Canopy", Vector3.Up * HandsHeight);
        canopy.Add(new MeshRenderer { Mesh = Vehicles.Parachute(Livery.Enemy) });
        root.Add(new ClipPlayer { Clips = [AnimationClip.Looping("sway", 3).Turn("Canopy", Axis.Z, -5, 5, -5)], PlaysOnEnable = true });
        root.Add(new Parachute { model = canopy, botParent = root.AddChild("Harness") });
        return root;
    }

    /// <summary>
    /// The icons stand in the same order as the prefabs, health first and rocket second.
    /// </summary>
    public static FriendAirDrop Supplies() => new()
    {
        healthPrefab = Crate("Health crate", Tags.BonusHealth, 0x5BD07A),
        bzkPrefab = Crate("Rocket crate", Tags.BonusRocket, 0xFFB020),
        srouces = [Icons.HealthKit, Icons.Rocket],
    };

    /// <summary>The crate is put on the ground at once; its model follows under a canopy.</summary>
    private static SceneObject Crate(string name, string tag, uint mark)
    {
        var crate = new SceneObject(name) { Tag = tag };
        // The box is 1.3 × 1.3 = 1.69 wide around a centre at 0.65, so it reaches a little beyond
        // the visible crate on every side.
        crate.Add(new BoxCollider { Center = Vector3.Up * CrateSize / 2, Size = new(CrateSize * 1.3f), Walkable = false });
        crate.Add<ObjectPool_Pickup>();

        var model = crate.AddChild("Model");
        model.Add(new MeshRenderer
        {
            Mesh = Modeller.Make(name, m => m.Paint(Livery.Ally.Hull).Box(Vector3.Up * CrateSize / 2, new(CrateSize), 0.06f)
                .Paint(mark, -0.6f).Box(Vector3.Up * CrateSize / 2, new(CrateSize + 0.06f, 0.32f, CrateSize + 0.06f))),
        });
        model.AddChild("Canopy", Vector3.Up * CrateSize).Add(new MeshRenderer { Mesh = Vehicles.Parachute(Livery.Ally) });
        // The empty path means the model itself, so the root stays put while the model sinks to 0.
        // The canopy vanishes at 5 seconds, and the clip lasts 5.1 so that both final keys lie
        // within it.
        var fall = new AnimationClip("fall", FallSeconds + 0.1f)
            .Position("", (0, 0, CraftRoutes.PlaneHeight, 0), (FallSeconds, 0, 0, 0, Ease.OutQuad))
            .Active("Canopy", (0, true), (FallSeconds, false));
        model.Add(new Animator { Controller = new AnimatorController(name).States(fall) });
        crate.Add(new EnemyAirDrop { model = model });
        return crate;
    }
}

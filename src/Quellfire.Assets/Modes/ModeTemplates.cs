/*
 * Builds the animals that walk as creeps and the turrets, and registers them in the pack under the
 * paths and bundle names that the game's constants give. Build is the entry point: it calls Creep
 * for each animal and Turret for each id from 1 to TurretModels.Count. Creep is public and joins
 * an animal's model and its Gaits controller to the agent, collider, plate and AI parts on one
 * root.
 */
namespace Quellfire.Assets;

/// <summary>Packs the turrets that the player mans, and the game that he hunts.</summary>
public sealed class ModeTemplates : AssetModule
{
    private const float GunnerEye = 2.5f;

    /// <summary>Makes an animal a creep on foot.</summary>
    public static SceneObject Creep(string name, Animal animal, float height)
    {
        var root = new SceneObject(name);
        root.AddChild(animal.Model).Add(new Animator { Controller = Gaits(animal) });

        // Its brain switches the agent on once it has been placed. The collider is what the end line feels.
        root.Add(new PathAgent { Enabled = false, Acceleration = 14, TurnSpeed = 240, StoppingDistance = 1 });
        root.Layer = SceneLayers.IgnoreRaycast;
        // Spans 0.2 to 1 above the root's origin, whatever the animal's size.
        root.Add(new SphereCollider { Center = Vector3.Up * 0.6f, Radius = 0.4f, Walkable = false });
        var plate = Plates.Add(root, height);
        // The initialiser runs before the outer Add, so the health and attack parts are already on
        // the root when the CampaignAI joins them.
        root.Add(new CampaignAI { UIPlayerInfo = plate, AIHealth = root.Add<AIHealth>(), AIAttack = root.Add<AIAttack>() });
        return root;
    }

    public override void Build(Pack pack)
    {
        pack.Resources.Add($"AI/AI{Hunts.Stag}", Creep(nameof(Hunts.Stag), Animal.Stag(), 2.5f));
        pack.Resources.Add($"AI/AI{Hunts.Boar}", Creep(nameof(Hunts.Boar), Animal.Boar(), 1.3f));
        // The raider shares the boar's model and plate height but is registered under its own
        // name, so the two can be loaded separately.
        pack.Resources.Add($"AI/AI{TownDefences.Raider}", Creep(nameof(TownDefences.Raider), Animal.Boar(), 1.3f));
        for (var id = 1; id <= TurretModels.Count; id++)
        {
            // Ids up to and including LastBuiltInTurret go into the resources; each later one gets
            // a bundle of its own, downloaded on demand.
            if (id <= ModeBeachHeadManager.LastBuiltInTurret)
            {
                pack.Resources.Add(ModeBeachHeadManager.TurretPath + id, Turret(id));
            }
            else
            {
                pack.Bundle(AssetBundleName.FPTurret + id, Download.OnDemand).Add(Turret(id));
            }
        }
    }

    /// <summary>
    /// Death can interrupt any state, while an attack starts from idle, walk or run and returns to
    /// idle when its clip ends. A run also stops through idle, so an animal that is still moving
    /// passes through idle before it walks.
    /// </summary>
    private static AnimatorController Gaits(Animal animal) => new AnimatorController("Animal")
        .States(animal.Idle, animal.Walk, animal.Run, animal.Attack, animal.Die)
        .Any("die", When.Is("IsDead")).Fade(0.1f)
        .Go("idle|walk|run", "attack", When.Trigger("IsAttacking")).Fade(0.1f).Go("attack", "idle", When.Ended)
        .Go("idle|walk", "run", When.Is("IsRun")).Fade(0.15f).Go("run", "idle", When.Not("IsRun")).Fade(0.25f)
        .Toggle("idle", "walk", "IsMoving").Fade(0.3f);

    private static SceneObject Turret(int id)
    {
        var root = new SceneObject($"Turret{id}");
        root.Add(new MeshRenderer { Mesh = TurretModels.Of(id) });

        // Both pivots lie in the gunner's eye, so that the view turns without swinging.
        var traverse = root.AddChild("Traverse", Vector3.Up * GunnerEye);
        var elevation = traverse.AddChild("Elevation");
        // The gunner's point hangs one EyeHeight below the pivots, so a player placed there with
        // his feet has his eye at GunnerEye, where both turns are centred.
        root.Add(new BaseTurret
        {
            RotationX = traverse,
            RotationY = elevation,
            GunSpawnPoint = elevation.AddChild("Gunner", Vector3.Down * LocalPlayerBody.EyeHeight),
            RandomPointForBooster = root.AddChild("Support", new(0, -4, 16)),
        });
        return root;
    }
}

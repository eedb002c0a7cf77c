/*
 * Assembles the soldiers who walk, both those with guns and the sapper who carries a charge. Body
 * does the shared work: unit, dressed model, hit zones, walking agent and name plate. Armed then
 * adds a weapon root, arm solver and gun, while Sapper adds a charge, an explosion and a trigger
 * around him. Both return the unit's root object, ready to be packed.
 */
namespace Quellfire.Assets;

/// <summary>The units that go on foot.</summary>
internal static class FootSoldiers
{
    /// <summary>
    /// Scales the model and the height of the plate alike, so a boss's plate sits at 2.05 × 1.1 =
    /// 2.255.
    /// </summary>
    public const float BossScale = 1.1f;

    /// <summary>A sapper's charge goes off when the player is this near; he aims for a point within five metres of him.</summary>
    private const float FuseDistance = 6.5f;

    /// <summary>
    /// Measured from the weapon root, since the muzzle is made as its child.
    /// </summary>
    private static readonly Vector3 MuzzleFromGrip = new(0, 0.08f, 0.8f);

    /// <summary>A soldier whose weapon the roster puts into his hands.</summary>
    public static SceneObject Armed(string name, Uniform uniform, SceneObject? projectile = null, float scale = 1)
    {
        var (unit, soldier) = Body(name, uniform, Behaviours.Soldier, scale);
        // No projectile means a silenced shot; a projectile other than the grenade gets the rocket
        // sound, so a new kind needs its own case here.
        var report = projectile is null ? Sounds.SilencedShot
            : projectile == UnitParts.Grenade ? Sounds.GrenadeLaunch
            : Sounds.RocketLaunch;
        // Must come before AddGun, whose muzzle is hung on this root.
        unit.WeaponRoot = soldier.Bones.WeaponRoot;
        unit.IKSolver =
            soldier.Model.Add(new ModelPlayerMainMenu { animator = soldier.Animator, LeftElbowIKHint = soldier.Bones.LeftElbowHint });
        unit.AddGun(soldier.Model, unit.WeaponRoot.AddChild("Muzzle", MuzzleFromGrip), report, projectile);
        return unit.Object;
    }

    /// <summary>Runs at the player with a charge in his hands.</summary>
    public static SceneObject Sapper(string name)
    {
        // He has no state graph; the trigger and the suicide explosion below take its place.
        var (unit, soldier) = Body(name, Uniform.Sapper, behaviour: null, scale: 1);
        soldier.Bones.WeaponRoot.Add(new MeshRenderer
        {
            Mesh = Modeller.Make("Charge", m => m.Paint(Livery.FuelDrum).Box(new(0, 0.06f, 0.14f), new(0.22f, 0.18f, 0.34f), 0.03f)
                .Paint(0xFF3020, -1).Ball(new(0, 0.17f, 0.14f), new(0.035f), 6)),
        });
        unit.AddExplosion(UnitParts.Blast, height: 1).SuicideAttack = true;

        // The trigger is a child of the unit, so it travels with him, and its layer keeps the wide
        // sphere from catching rays.
        var fuse = unit.Object.AddChild(new SceneObject("Fuse") { Layer = SceneLayers.IgnoreRaycast });
        fuse.Add(new SphereCollider { Radius = FuseDistance, IsTrigger = true, Walkable = false });
        fuse.Add<EnemyDetect>();
        return unit.Object;
    }

    /// <summary>
    /// The scale goes on the model and not on the unit's root, so the walking agent's distances are
    /// not scaled with it.
    /// </summary>
    private static (BotNetwork, Soldier) Body(string name, Uniform uniform, State? behaviour, float scale)
    {
        var unit = UnitParts.Unit(name, behaviour);
        var soldier = new Soldier(uniform, SoldierControllers.Bot);
        unit.Object.AddChild(soldier.Model).LocalScale = new(scale);
        unit.Object.Add(new EnemyCollider { allColliders = soldier.AddHitZones() });
        unit.Object.Add(new BotAnimatorController
        {
            animator = soldier.Animator,
            navMeshAgent = unit.AddWalker(new PathAgent { Acceleration = 12, TurnSpeed = 420, StoppingDistance = 0.05f }),
            jumpController = SoldierControllers.BotJumping,
            parachuteController = SoldierControllers.BotParachuting,
        });
        unit.AddPlate(soldier.ChestRenderer, 2.05f * scale, metresPerUnit: 0.016f);
        return (unit, soldier);
    }
}

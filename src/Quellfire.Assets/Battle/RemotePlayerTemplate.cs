/*
 * Builds the body shown for another player and packs it under PlayerManager.RemotePlayerPath.
 * Create makes the soldier model first, then the plate above it and the sound source, because the
 * scripts added last are linked to all three. The one plate is shared by the chest's
 * RendererEvent, the animator script and RemotePlayer, so they act on the same object.
 */
namespace Quellfire.Assets;

/// <summary>The body that stands in for another player.</summary>
public sealed class RemotePlayerTemplate : AssetModule
{
    /// <summary>
    /// Measured from the root's origin, where the plate's pivot is placed; the plate's lower edge
    /// stands on this height.
    /// </summary>
    private const float PlateHeight = 2.05f;

    public static SceneObject Create()
    {
        var root = new SceneObject(nameof(RemotePlayer)) { Layer = Layers.RemotePlayer };
        var soldier = new Soldier(Uniform.Rival, SoldierControllers.RemotePlayer);
        root.AddChild(soldier.Model);
        var plate = Plates.Add(root, PlateHeight);
        plate.isDelayUpdateHealth = true;
        // The event sits on the object of the chest's renderer, not on the root, because it has to
        // be beside the renderer it reports on.
        soldier.ChestRenderer.Object.Add(new RendererEvent { UIRemotePlayerInfo = plate });

        var leftHand = soldier.Model.Add(
            new ModelPlayerMainMenu { animator = soldier.Animator, LeftElbowIKHint = soldier.Bones.LeftElbowHint });
        // This one source is given to both the output handler and the shooter. A second source for
        // shots would have to be added to audioSources too.
        var shots = root.Add(new AudioSource { Spatial = 1, MinDistance = 40, MaxDistance = 600 });
        root.Add(new HandleAudioSourceOutput { audioSources = [shots] });
        root.Add<NetworkView>();
        // The parts are added while the initializer is evaluated, so RemotePlayer comes after
        // them. The renderers are searched for under the soldier's model alone, which keeps the
        // plate out of bodyRenderers.
        root.Add(new RemotePlayer
        {
            PlayerInfo = root.Add<RemotePlayerInfo>(),
            PlayerMovement = root.Add<RemotePlayerMovement>(),
            PlayerHealth = root.Add<RemotePlayerHealth>(),
            PlayerRescue = root.Add<RemotePlayerRescue>(),
            DamageHandler = root.Add<RemotePlayerDamageHandler>(),
            SkillHandler = root.Add<RemotePlayerSkillHandler>(),
            PlayerCollider = root.Add(new RemotePlayerCollider { allColliders = soldier.AddHitZones() }),
            PlayerInventory = root.Add(new RemotePlayerInventory { gunSpring = soldier.Bones.WeaponRoot, IKSolver = leftHand }),
            PlayerAnimator = root.Add(new RemotePlayerAnimator
            {
                animator = soldier.Animator,
                uiRemotePlayerInfo = plate.Object,

                // Launchers are modelled to fit the grip of a rifle.
                tertiaryController = SoldierControllers.RemotePlayer,
            }),
            PlayerShooter = root.Add(new RemotePlayerShooter
            {
                impactnormal = ShotEffects.Impact(Effects.DirtImpact()),
                impactblood = ShotEffects.Impact(Effects.Blood()),
                lineprefab = ShotEffects.EnemyTracer(),
                Audio = shots,
                bodyRenderers = soldier.Model.FindAllInChildren<MeshRenderer>(includeInactive: true),
            }),
            UIPlayerInfo = plate,
        });
        return root;
    }

    public override void Build(Pack pack) => pack.Resources.Add(PlayerManager.RemotePlayerPath, Create());
}

/*
 * Builds the object tree of the player's own body and packs it as a resource. Create works from
 * the outside in: the body with its capsule, then the camera holder, the rig with the main camera,
 * the weapon camera, the head and the gun spring, each a child of the one before. The scripts that
 * link those nodes come last, because they need the finished objects. Shooter and Sway each fill
 * in one component and leave it to Create to attach it.
 */
namespace Quellfire.Assets;

/// <summary>The template of the player's own body, with its cameras and the mount of its weapons.</summary>
public sealed class LocalPlayerBody : AssetModule
{
    /// <summary>
    /// Sets the rig's local height and is also given to PlayerController as cameraHighPosition, so
    /// the built camera and the controller start from the same value.
    /// </summary>
    public const float EyeHeight = 1.75f;

    /// <summary>
    /// The capsule's centre is at half of this, 2 / 2 = 1, so the capsule reaches from the body's
    /// origin at the feet up to 2. Change the height here and the feet stay on the ground.
    /// </summary>
    private const float Height = 2;

    // The fences round a house stop the player, but no bullet.
    private const int Obstacles = Layers.WallMask | (1 << SceneLayers.IgnoreRaycast);

    // The view is where the mouse put it, in the same frame, at any frame rate that a screen can show.
    private const float NoLookLag = 0.01f;

    /// <summary>
    /// The path is a constant of PlayerManager, so the key under which the body is packed has one
    /// definition.
    /// </summary>
    public override void Build(Pack pack) => pack.Resources.Add(PlayerManager.LocalPlayerPath, Create());

    /// <summary>
    /// Each call builds a new tree and touches no pack, so a body can also be made without packing
    /// it.
    /// </summary>
    public static SceneObject Create()
    {
        var body = new SceneObject("LocalPlayer") { Layer = Layers.LocalPlayer, Tag = Tags.Player };
        body.Add(new CapsuleController { Radius = 0.35f, Height = Height, Center = new(0, Height / 2, 0), LayerMask = Obstacles });
        body.Add(new NetworkView());
        body.Add(new MouseLook());

        // The holder stands at the body's origin and carries the shake, while the rig below it
        // carries the eye height and CameraRotate. What moves the holder therefore carries both
        // cameras along without overwriting the rig's own position or rotation.
        var holder = body.AddChild("CameraHolder");
        holder.Add(new CameraShake());
        var rig = holder.AddChild("CameraRig", new(0, EyeHeight, 0));
        rig.Tag = Camera.MainTag;
        // This mask is the exact complement of the weapon camera's: the main camera draws every
        // layer but Weapon, the other draws only Weapon. A weapon part on another layer would be
        // drawn by the main camera instead, with its wider field of view.
        var eye = rig.Add(new Camera { FieldOfView = 65, Near = 0.2f, LayerMask = ~(1 << SceneLayers.Weapon) });
        rig.Add(new AdvancedSelectiveColoring { Enabled = false });

        // The weapons hang under their camera, so a player who is down has no weapon to fire.
        var weaponCamera = rig.AddChild("WeaponCamera").Add(
            new Camera { FieldOfView = 32, Near = 0.01f, Far = 50, Order = 1, Backdrop = Backdrop.Keep, LayerMask = 1 << SceneLayers.Weapon });

        // Breathing and sway move the weapon alone, never the line of sight.
        var head = weaponCamera.Object.AddChild("Head");
        // The sway component sits on this node and PlayerInventory is given the same node as
        // gunSpring. It lies below both cameras, so turning it leaves them where they are.
        var gunSpring = head.AddChild("GunSpring");
        // The initializer is evaluated before the outer Add is called, so every component listed
        // here is already on its object when LocalPlayer itself is added. Keep new parts inside
        // the initializer to preserve that order.
        body.Add(new LocalPlayer
        {
            PlayerInfo = body.Add(new PlayerInfo()),
            PlayerHealth = body.Add(new PlayerHealth
            {
                SoundTakeDamage = [Sounds.Hurt],
                SoundTurretTakeDamage = [Sounds.ImpactMetal, Sounds.ArmorHit, Sounds.Ricochet],
                SoundDead = [Sounds.Death],
            }),
            PlayerRescue = body.Add(new PlayerRescue()),
            PlayerRotate = body.Add(new PlayerRotate { smoothFactor = NoLookLag }),
            CameraRotate = rig.Add(new CameraRotate { smoothFactor = NoLookLag }),
            CameraDeath = rig.Add(new CameraDeath()),
            PlayerController = body.Add(new PlayerController
            {
                cameraTransform = rig,
                cameraHighPosition = EyeHeight,
                myAudioSource = body.Add(new AudioSource { Volume = 0.5f }),
                walkloop = Sounds.Footsteps,
            }),
            PlayerMovement = body.Add(new PlayerMovement()),
            PlayerShooter = body.Add(Shooter(eye, head)),
            PlayerInventory = body.Add(new PlayerInventory { gunSpring = gunSpring, weaponcamera = weaponCamera }),
            PlayerTrigger = body.Add(new PlayerTrigger
            {
                warningAudio = body.Add(new AudioSource { Clip = Sounds.Alarm, Looping = true, PlayOnEnable = true, Enabled = false }),
            }),
            WDragRotation = gunSpring.Add(Sway(eye, weaponCamera)),
            PlayerSkill = body.Add(new PlayerSkill()),
            PlayerSkillHandler = body.Add(new PlayerSkillHandler()),
        });
        return body;
    }

    // A brisk turn swings the weapon by a degree or two.
    private static WDragRotation Sway(Camera eye, Camera weaponCamera) => new()
    {
        MainCamera = eye,
        WeaponCamera = weaponCamera,
        root = eye.Object,
        xMax = 1.5f,
        yMax = 2,
        scaleNormal = 0.006f,
        scaleAim = 0.001f,
        speed = 0.15f,
    };

    /// <summary>
    /// The eye serves twice, as the camera and, through its object, as cameraTransform, so both
    /// follow the rig. The head is the parent of the gun spring, not the spring itself, so the sway
    /// does not turn HeadTransform.
    /// </summary>
    private static PlayerShooter Shooter(Camera eye, SceneObject head) => new()
    {
        MainCamera = eye,
        cameraTransform = eye.Object,
        HeadTransform = head,
        SoundHitPickup = [Sounds.Pickup],
        lineprefab = ShotEffects.KillTrail(),
        line2prefab = ShotEffects.KillTrail(side: -1),
        line3prefab = ShotEffects.KillTrail(ShotEffects.SteelTip),
        lineprefab2 = ShotEffects.KillTrail(ShotEffects.SkillTip),
        line2prefab2 = ShotEffects.KillTrail(ShotEffects.SkillTip, side: -1),
        line3prefab2 = ShotEffects.KillTrail(ShotEffects.SkillTip),
        line5prefab = ShotEffects.KillTrail(ShotEffects.BoostedTip),
        line10prefab = ShotEffects.KillTrail(ShotEffects.BoostedTip, side: -1),
        impactnormal = ShotEffects.Impact(Effects.DirtImpact(), Sounds.ImpactDirt),
        impactnodecal = ShotEffects.Impact(Effects.SnowImpact(), Sounds.ImpactDirt),
        impactconcrete = ShotEffects.Impact(Effects.ConcreteImpact(), Sounds.ImpactConcrete),
        impactweakpoint = ShotEffects.Impact(Effects.WeakPointImpact(), Sounds.ImpactMetal),
        impactwood = ShotEffects.Impact(Effects.WoodImpact(), Sounds.ImpactWood),
        impactwater = ShotEffects.Impact(Effects.WaterImpact(), Sounds.ImpactWater),
        impactmetal = ShotEffects.Impact(Effects.MetalImpact(), Sounds.ImpactMetal),
        impactglass = ShotEffects.Impact(Effects.GlassImpact(), Sounds.ImpactGlass),
        impactblood = ShotEffects.Impact(Effects.Blood(1), Sounds.ImpactFlesh),
        impactChicken = ShotEffects.Impact(Effects.Feathers(), Sounds.ImpactFlesh),
        impactBeachHead = ShotEffects.Impact(Effects.MetalImpact(), Sounds.ImpactMetal),
    };
}

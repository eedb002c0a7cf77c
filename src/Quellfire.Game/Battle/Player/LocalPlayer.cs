/*
 * Connects the parts of the local player's body, so that they hear and question each other through
 * messages. OnCreate makes the links in two forms: Forward passes an event from one part on to
 * others, and Answer lets one part's question be met by another part's value. Most of the traffic
 * runs through the inventory, which takes pickups from the shooter and timed effects from the
 * skills, and tells both of weapon changes. The links must stand before the inventory's OnStart,
 * which already asks for the owner, the shooter and the camera while loading weapons.
 */
namespace Quellfire.Game;

/// <summary>The root of the local player's body: it holds the body's components and connects them to each other.</summary>
public sealed class LocalPlayer : Component
{
    public required PlayerHealth PlayerHealth;
    public required PlayerInventory PlayerInventory;
    public required PlayerMovement PlayerMovement;
    public required PlayerRotate PlayerRotate;
    public required PlayerInfo PlayerInfo;
    public required PlayerShooter PlayerShooter;
    /// <summary>
    /// May be missing, as may PlayerRescue; OnCreate then leaves out that part's links and the rest
    /// of the body works without it.
    /// </summary>
    public PlayerTrigger? PlayerTrigger;
    public required PlayerController PlayerController;
    public PlayerRescue? PlayerRescue;
    public required CameraRotate CameraRotate;
    public required CameraDeath CameraDeath;
    public required WDragRotation WDragRotation;
    public required PlayerSkill PlayerSkill;
    public required PlayerSkillHandler PlayerSkillHandler;

    // Never undone: the links live in the parts' own messages, which the parts release as they go.
    private readonly Links links = new();

    /// <summary>Links the parts to each other, once; the order is that in which an event's listeners hear it.</summary>
    protected override void OnCreate()
    {
        var (health, inventory, shooter) = (PlayerHealth, PlayerInventory, PlayerShooter);
        // The inventory comes first, so acting is already forbidden when the cameras hear of the
        // death. CameraRotate sets the death field of view and switches itself off on this
        // message.
        links.Forward(health.SocketO_Dead, to: [inventory.SocketO_Dead, CameraDeath.SocketO_Dead, CameraRotate.SocketO_Dead]);
        links.Forward(health.SocketO_DBNO, to: [inventory.SocketO_DBNO, PlayerController.SocketO_DBNO]);
        links.Forward(health.SocketO_KilledBy, to: CameraDeath.SocketO_KilledBy);
        // The number carried is the id of the player or bot who dropped the weapon, not a weapon
        // id; PickupWeapon looks the dropped weapon up by it.
        links.Forward(shooter.SocketO_PickupWeapon, to: inventory.SocketO_PickupWeapon);
        // Hands over the Get method and not its result, so the shooter is told the record held at
        // the time of asking. Reading the value here would fix it at what it was before any weapon
        // was loaded.
        links.Answer(shooter.SocketI_WeaponData, get: inventory.SocketO_WeaponData.Get, set: null);
        links.Forward(shooter.SocketO_PickupHealthKits, to: inventory.SocketO_PickupHealthKits);
        links.Forward(shooter.SocketO_PickupBandages, to: inventory.SocketO_PickupBandages);
        links.Forward(shooter.SocketO_PickupGrenades, to: inventory.SocketO_PickupGrenades);
        links.Forward(shooter.SocketO_PickupRockets, to: inventory.SocketO_PickupRockets);
        links.Forward(shooter.SocketO_Pickup5Damage, to: inventory.SocketO_Pickup5Damage);
        links.Forward(shooter.SocketO_Pickup10Damage, to: inventory.SocketO_Pickup10Damage);
        // Here the direction turns: pickups are pushed to the inventory, while their effect on a
        // shot is asked back from it by the shooter.
        links.Answer(shooter.SocketI_GetMoreDamage, from: inventory.SocketO_GetMoreDamage);
        links.Answer(shooter.SocketI_GetWallPiercing, from: inventory.SocketO_GetWallPiercing);
        links.Answer(shooter.SocketI_GetArmorPiercing, from: inventory.SocketO_GetArmorPiercing);
        links.Answer(shooter.SocketI_GetInaccuracy, from: inventory.SocketO_GetInaccuracy);
        links.Forward(shooter.SocketO_PickupRBArmor, to: inventory.SocketO_PickupRBArmor);
        links.Forward(shooter.SocketO_PickupRHArmor, to: inventory.SocketO_PickupRHArmor);
        links.Forward(shooter.SocketO_PickupHeadArmor, to: inventory.SocketO_PickupHeadArmor);
        links.Forward(shooter.SocketO_PickupBodyArmor, to: inventory.SocketO_PickupBodyArmor);
        links.Forward(shooter.SocketO_PickupWallPiercing, to: inventory.SocketO_PickupWallPiercing);
        links.Forward(shooter.SocketO_PickupArmorPiercing, to: inventory.SocketO_PickupArmorPiercing);
        links.Forward(shooter.SocketO_PickupTicket, to: inventory.SocketO_PickupTicket);
        // A question from the shooter to the skills, though its prefix is the one that forwarded
        // events carry. The first argument of Answer is the side that asks.
        links.Answer(shooter.SocketO_MedalTypeReturn, from: PlayerSkill.SocketO_MedalTypeReturn);
        links.Forward(shooter.SocketO_ShowEndPoint, to: inventory.SocketO_ShowEndPoint);
        links.Answer(shooter.SocketI_HealthValue, get: health.SocketO_HealthValue.Get, set: null);
        links.Answer(inventory.SocketI_HealthValue, get: health.SocketO_HealthValue.Get, set: null);
        // The inventory reads its owner through this link at each use and keeps no copy, so a
        // change of owner in PlayerInfo reaches it without further work.
        links.Answer(inventory.SocketI_Owner, get: PlayerInfo.SocketO_Owner.Get, set: null);
        links.Answer(PlayerRotate.SocketO_IsReload, get: inventory.SocketI_IsReload.Get, set: null);
        links.Answer(PlayerRotate.SocketI_GetRotationX, from: inventory.SocketO_GetRotationX);
        // Asked in every frame while CameraRotate is on: a reloading weapon does not count as
        // aimed, so the ordinary sensitivity applies until the reload ends, even with the aim
        // control held.
        links.Answer(CameraRotate.SocketO_IsReload, get: inventory.SocketI_IsReload.Get, set: null);
        // Called when a mounted weapon is announced to the camera, to find the pivot to tilt. With
        // no weapon held the answer is null, and the camera goes on tilting its own rig.
        links.Answer(CameraRotate.SocketI_GetRotationY, from: inventory.SocketO_GetRotationY);
        links.Answer(health.SocketI_Owner, get: PlayerInfo.SocketO_Owner.Get, set: null);
        if (PlayerRescue is { } rescue)
        {
            // Adds a listener to an event linked above and does not replace the earlier ones; the
            // rescue part hears of the knock-down after the inventory and the controller.
            links.Forward(health.SocketO_DBNO, to: rescue.SocketO_DBNO);
            links.Answer(rescue.SocketI_Owner, get: PlayerInfo.SocketO_Owner.Get, set: null);
            links.Forward(rescue.SocketO_OutOfRescue, to: health.SocketO_OutOfRescue);
            links.Forward(rescue.SocketO_Rescue, to: health.SocketO_Rescue);
        }

        links.Forward(PlayerController.SocketO_DBNOMoving, to: health.SocketO_Moving);
        if (PlayerTrigger is { } trigger)
        {
            links.Forward(trigger.SocketO_DeadDamage, to: health.SocketO_TakeDamage);
            // Linked last, so the trigger hears of a death or revival after the inventory and both
            // cameras.
            links.Forward(health.SocketO_Dead, to: trigger.SocketO_Dead);
        }

        // The inventory publishes this only after Hold has set the new weapon and record, so a
        // listener that asks for the weapon data in reply gets the same record as the message
        // carries.
        links.Forward(inventory.SocketO_WeaponChanged, to: [shooter.SocketO_WeaponChanged, PlayerSkill.SocketO_WeaponChanged]);
        // Asked anew for each weapon that is made, pickups included, because InitWeapon hands the
        // shooter and the camera to every new copy.
        links.Answer(inventory.SocketI_GetPlayerShooter, from: shooter.SocketO_GetPlayerShooter);
        links.Answer(inventory.SocketI_GetCameraRotate, from: CameraRotate.SocketO_GetCameraRotate);
        links.Forward(inventory.SocketO_PlayerSpeedChanged, to: PlayerController.SocketO_PlayerSpeedChanged);
        LinkSkills(inventory);
    }

    protected override void OnDestroy()
    {
        // The body is gone with its parts, so nothing here may point at them any longer.
        PlayerHealth = null!;
        // The null! only quiets the compiler: from here on the required fields hold null in spite
        // of their types, so nothing may use them after the body is destroyed.
        PlayerInventory = null!;
        PlayerMovement = null!;
        PlayerRotate = null!;
        PlayerInfo = null!;
        PlayerShooter = null!;
        PlayerTrigger = null;
        PlayerController = null!;
        PlayerRescue = null;
        CameraRotate = null!;
        CameraDeath = null!;
        WDragRotation = null!;
        PlayerSkill = null!;
        PlayerSkillHandler = null!;
    }

    private void LinkSkills(PlayerInventory inventory)
    {
        var skill = PlayerSkill;
        // The timed effects have messages of their own, apart from the pickups that the shooter
        // forwards, so the inventory can tell a skill's piercing or armor from one picked up.
        links.Forward(skill.SocketO_PickupWallPiercingWithTime, to: inventory.SocketO_PickupWallPiercingWithTime);
        links.Forward(skill.SocketO_PickupArmorPiercingWithTime, to: inventory.SocketO_PickupArmorPiercingWithTime);
        links.Forward(skill.SocketO_PickupHeadArmorWithTime, to: inventory.SocketO_PickupHeadArmorWithTime);
        links.Forward(skill.SocketO_PickupBodyArmorWithTime, to: inventory.SocketO_PickupBodyArmorWithTime);
        links.Forward(skill.SocketO_PickupInaccuracyWithTime, to: inventory.SocketO_PickupInaccuracyWithTime);
        links.Forward(skill.SocketO_PickupFiringRateWithTime, to: inventory.SocketO_PickupFiringRateWithTime);
        links.Forward(skill.SocketO_PickupReloadTimeWithTime, to: inventory.SocketO_PickupReloadTimeWithTime);
        links.Forward(skill.SocketO_PickupAmmo, to: inventory.SocketO_PickupAmmo);
        links.Forward(skill.SocketO_PickupZoomXWithTime, to: inventory.SocketO_PickupZoomXWithTime);
        // This one skips the inventory and goes straight to the shooter.
        links.Forward(skill.SocketO_PickupThermal, to: PlayerShooter.SocketO_PickupThermal);
        // Poison and slowing come from the skill handler, a separate part from PlayerSkill, and go
        // to health and to the controller without passing through the inventory.
        links.Forward(PlayerSkillHandler.SocketO_TakePoison, to: PlayerHealth.SocketO_TakePoison);
        links.Forward(PlayerSkillHandler.SocketO_TakeSlow, to: PlayerController.SocketO_TakeSlow);
    }
}

namespace Quellfire.Game;

/// <summary>The root of the local player's body: it holds the body's components and connects them to each other.</summary>
public sealed class LocalPlayer : LinkedComponent
{
    public required PlayerHealth PlayerHealth;
    public required PlayerInventory PlayerInventory;
    public required PlayerMovement PlayerMovement;
    public required PlayerRotate PlayerRotate;
    public required PlayerInfo PlayerInfo;
    public required PlayerShooter PlayerShooter;
    public PlayerTrigger? PlayerTrigger;
    public required PlayerController PlayerController;
    public PlayerRescue? PlayerRescue;
    public required CameraRotate CameraRotate;
    public required CameraDeath CameraDeath;
    public required WDragRotation WDragRotation;
    public required PlayerSkill PlayerSkill;
    public required PlayerSkillHandler PlayerSkillHandler;

    protected override void OnCreate()
    {
        LinkHealth();
        LinkShooter();
        LinkPickups();
        LinkInventory();
        LinkSkills();
    }

    private void LinkHealth()
    {
        Links.Forward(
            PlayerHealth.SocketO_Dead,
            to: [PlayerInventory.SocketO_Dead, CameraDeath.SocketO_Dead, CameraRotate.SocketO_Dead, PlayerTrigger?.SocketO_Dead]);
        Links.Forward(
            PlayerHealth.SocketO_DBNO, to: [PlayerInventory.SocketO_DBNO, PlayerController.SocketO_DBNO, PlayerRescue?.SocketO_DBNO]);
        Links.Forward(PlayerHealth.SocketO_KilledBy, to: CameraDeath.SocketO_KilledBy);
        Links.Answer(PlayerHealth.SocketI_Owner, get: PlayerInfo.SocketO_Owner.Get, set: null);
        Links.Forward(PlayerController.SocketO_DBNOMoving, to: PlayerHealth.SocketO_Moving);
        if (PlayerRescue is not null)
        {
            Links.Answer(PlayerRescue.SocketI_Owner, get: PlayerInfo.SocketO_Owner.Get, set: null);
            Links.Forward(PlayerRescue.SocketO_OutOfRescue, to: PlayerHealth.SocketO_OutOfRescue);
            Links.Forward(PlayerRescue.SocketO_Rescue, to: PlayerHealth.SocketO_Rescue);
        }

        if (PlayerTrigger is not null)
        {
            Links.Forward(PlayerTrigger.SocketO_DeadDamage, to: PlayerHealth.SocketO_TakeDamage);
        }
    }

    private void LinkShooter()
    {
        Links.Answer(PlayerShooter.SocketI_WeaponData, get: PlayerInventory.SocketO_WeaponData.Get, set: null);
        Links.Answer(PlayerShooter.SocketI_HealthValue, get: PlayerHealth.SocketO_HealthValue.Get, set: null);
        Links.Answer(PlayerShooter.SocketI_GetMoreDamage, from: PlayerInventory.SocketO_GetMoreDamage);
        Links.Answer(PlayerShooter.SocketI_GetWallPiercing, from: PlayerInventory.SocketO_GetWallPiercing);
        Links.Answer(PlayerShooter.SocketI_GetArmorPiercing, from: PlayerInventory.SocketO_GetArmorPiercing);
        Links.Answer(PlayerShooter.SocketI_GetInaccuracy, from: PlayerInventory.SocketO_GetInaccuracy);
        Links.Answer(PlayerShooter.SocketO_MedalTypeReturn, from: PlayerSkill.SocketO_MedalTypeReturn);
        Links.Forward(PlayerShooter.SocketO_ShowEndPoint, to: PlayerInventory.SocketO_ShowEndPoint);
    }

    private void LinkPickups()
    {
        Links.Forward(PlayerShooter.SocketO_PickupWeapon, to: PlayerInventory.SocketO_PickupWeapon);
        Links.Forward(PlayerShooter.SocketO_PickupHealthKits, to: PlayerInventory.SocketO_PickupHealthKits);
        Links.Forward(PlayerShooter.SocketO_PickupBandages, to: PlayerInventory.SocketO_PickupBandages);
        Links.Forward(PlayerShooter.SocketO_PickupGrenades, to: PlayerInventory.SocketO_PickupGrenades);
        Links.Forward(PlayerShooter.SocketO_PickupRockets, to: PlayerInventory.SocketO_PickupRockets);
        Links.Forward(PlayerShooter.SocketO_Pickup5Damage, to: PlayerInventory.SocketO_Pickup5Damage);
        Links.Forward(PlayerShooter.SocketO_Pickup10Damage, to: PlayerInventory.SocketO_Pickup10Damage);
        Links.Forward(PlayerShooter.SocketO_PickupRBArmor, to: PlayerInventory.SocketO_PickupRBArmor);
        Links.Forward(PlayerShooter.SocketO_PickupRHArmor, to: PlayerInventory.SocketO_PickupRHArmor);
        Links.Forward(PlayerShooter.SocketO_PickupHeadArmor, to: PlayerInventory.SocketO_PickupHeadArmor);
        Links.Forward(PlayerShooter.SocketO_PickupBodyArmor, to: PlayerInventory.SocketO_PickupBodyArmor);
        Links.Forward(PlayerShooter.SocketO_PickupWallPiercing, to: PlayerInventory.SocketO_PickupWallPiercing);
        Links.Forward(PlayerShooter.SocketO_PickupArmorPiercing, to: PlayerInventory.SocketO_PickupArmorPiercing);
        Links.Forward(PlayerShooter.SocketO_PickupTicket, to: PlayerInventory.SocketO_PickupTicket);
    }

    private void LinkInventory()
    {
        Links.Answer(PlayerInventory.SocketI_HealthValue, get: PlayerHealth.SocketO_HealthValue.Get, set: null);
        Links.Answer(PlayerInventory.SocketI_Owner, get: PlayerInfo.SocketO_Owner.Get, set: null);
        Links.Answer(PlayerInventory.SocketI_GetPlayerShooter, from: PlayerShooter.SocketO_GetPlayerShooter);
        Links.Answer(PlayerInventory.SocketI_GetCameraRotate, from: CameraRotate.SocketO_GetCameraRotate);
        Links.Answer(PlayerRotate.SocketO_IsReload, get: PlayerInventory.SocketI_IsReload.Get, set: null);
        Links.Answer(PlayerRotate.SocketI_GetRotationX, from: PlayerInventory.SocketO_GetRotationX);
        Links.Answer(CameraRotate.SocketO_IsReload, get: PlayerInventory.SocketI_IsReload.Get, set: null);
        Links.Answer(CameraRotate.SocketI_GetRotationY, from: PlayerInventory.SocketO_GetRotationY);
        Links.Forward(PlayerInventory.SocketO_WeaponChanged, to: [PlayerShooter.SocketO_WeaponChanged, PlayerSkill.SocketO_WeaponChanged]);
        Links.Forward(PlayerInventory.SocketO_PlayerSpeedChanged, to: PlayerController.SocketO_PlayerSpeedChanged);
    }

    private void LinkSkills()
    {
        Links.Forward(PlayerSkill.SocketO_PickupWallPiercingWithTime, to: PlayerInventory.SocketO_PickupWallPiercingWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupArmorPiercingWithTime, to: PlayerInventory.SocketO_PickupArmorPiercingWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupHeadArmorWithTime, to: PlayerInventory.SocketO_PickupHeadArmorWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupBodyArmorWithTime, to: PlayerInventory.SocketO_PickupBodyArmorWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupInaccuracyWithTime, to: PlayerInventory.SocketO_PickupInaccuracyWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupFiringRateWithTime, to: PlayerInventory.SocketO_PickupFiringRateWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupReloadTimeWithTime, to: PlayerInventory.SocketO_PickupReloadTimeWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupZoomXWithTime, to: PlayerInventory.SocketO_PickupZoomXWithTime);
        Links.Forward(PlayerSkill.SocketO_PickupAmmo, to: PlayerInventory.SocketO_PickupAmmo);
        Links.Forward(PlayerSkill.SocketO_PickupThermal, to: PlayerShooter.SocketO_PickupThermal);
        Links.Forward(PlayerSkillHandler.SocketO_TakePoison, to: PlayerHealth.SocketO_TakePoison);
        Links.Forward(PlayerSkillHandler.SocketO_TakeSlow, to: PlayerController.SocketO_TakeSlow);
    }
}

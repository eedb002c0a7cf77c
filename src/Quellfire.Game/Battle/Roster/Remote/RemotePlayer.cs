namespace Quellfire.Game;

/// <summary>Another player's body on this client: holds its parts and ties them together.</summary>
public sealed class RemotePlayer : LinkedComponent
{
    public required RemotePlayerDamageHandler DamageHandler;
    public required RemotePlayerHealth PlayerHealth;
    public required RemotePlayerAnimator PlayerAnimator;
    public required RemotePlayerMovement PlayerMovement;
    public required RemotePlayerShooter PlayerShooter;
    public required RemotePlayerInventory PlayerInventory;
    public required RemotePlayerInfo PlayerInfo;
    public UIRemotePlayerInfo? UIPlayerInfo;
    public required RemotePlayerRescue PlayerRescue;
    public required RemotePlayerCollider PlayerCollider;
    public required RemotePlayerSkillHandler SkillHandler;

    protected override void OnEnable()
    {
        LinkOwner();
        LinkWeapons();
        LinkHealth();
        Links.Answer(PlayerAnimator.SocketI_AimVertical, from: PlayerMovement.SocketO_AimVertical);
        Links.Forward(PlayerMovement.SocketO_CrouchToggle, to: PlayerAnimator.SocketO_CrouchToggle);
        if (UIPlayerInfo is { } plate)
        {
            LinkPlate(plate);
        }
    }

    protected override void OnDisable() => Links.Undo();

    private void LinkOwner()
    {
        Links.Answer(PlayerHealth.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        Links.Answer(DamageHandler.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        Links.Answer(SkillHandler.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        Links.Answer(PlayerShooter.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        Links.Answer(PlayerInventory.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        Links.Answer(PlayerRescue.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        Links.Answer(PlayerInventory.SocketI_PlayerID, from: PlayerInfo.SocketO_PlayerID);
        Links.Answer(PlayerHealth.SocketI_PlayerHealth, from: PlayerInfo.SocketO_PlayerHealth);
    }

    private void LinkWeapons()
    {
        Links.Answer(PlayerShooter.SocketI_Muzzle, from: PlayerInventory.SocketO_Muzzle);
        Links.Answer(PlayerShooter.SocketI_RemoteWeapon, from: PlayerInventory.SocketO_RemoteWeapon);
        Links.Forward(PlayerShooter.SocketO_PickupWeapon, to: PlayerInventory.SocketO_PickupWeapon);
        Links.Forward(PlayerShooter.SocketO_RemoteFire, to: [PlayerAnimator.SocketO_RemoteFire, PlayerHealth.SocketO_RemoteFire]);
        Links.Forward(PlayerInventory.SocketO_ChangeController, to: PlayerAnimator.SocketO_ChangeController);
        Links.Forward(PlayerInventory.SocketO_InitWeaponSuccess, to: PlayerAnimator.SocketO_InitWeaponSuccess);
    }

    private void LinkHealth()
    {
        Links.Forward(PlayerHealth.SocketO_GetDamage, to: PlayerAnimator.SocketO_TakeDamage);
        Links.Forward(PlayerHealth.SocketO_Dead, to: [PlayerAnimator.SocketO_Dead, PlayerInventory.SocketO_Dead]);
        Links.Forward(PlayerHealth.SocketO_DBNO, to: [PlayerRescue.SocketO_DBNO, PlayerAnimator.SocketO_DBNO, PlayerInventory.SocketO_DBNO]);
        Links.Forward(PlayerRescue.SocketO_OutOfRescue, to: PlayerHealth.SocketO_OutOfRescue);
        Links.Answer(DamageHandler.SocketI_HealthValue, from: PlayerHealth.SocketO_HealthValue);
    }

    private void LinkPlate(UIRemotePlayerInfo plate)
    {
        Links.Forward(PlayerHealth.SocketO_DBNO, to: plate.SocketO_RemotePlayerDBNO);
        Links.Forward(PlayerHealth.SocketO_Dead, to: plate.SocketO_RemotePlayerDead);
        Links.Forward(PlayerHealth.SocketO_HealthChange, to: plate.SocketO_HealthChange);
        Links.Answer(plate.SocketI_HealthValue, from: PlayerHealth.SocketO_HealthValue);
        Links.Answer(plate.SocketI_PlayerName, from: PlayerInfo.SocketO_PlayerName);
        Links.Answer(plate.SocketI_UserId, from: PlayerInfo.SocketO_UserId);
        Links.Answer(plate.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
    }
}

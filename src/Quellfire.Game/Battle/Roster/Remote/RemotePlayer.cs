namespace Quellfire.Game;

/// <summary>Another player's body on this client: holds its parts and ties them together.</summary>
public sealed class RemotePlayer : PlayerComponent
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
        WhileOn.Answer(PlayerAnimator.SocketI_AimVertical, from: PlayerMovement.SocketO_AimVertical);
        WhileOn.Forward(PlayerMovement.SocketO_CrouchToggle, to: PlayerAnimator.SocketO_CrouchToggle);
        if (UIPlayerInfo is { } plate)
        {
            LinkPlate(plate);
        }
    }

    private void LinkOwner()
    {
        WhileOn.Answer(PlayerHealth.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        WhileOn.Answer(DamageHandler.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        WhileOn.Answer(SkillHandler.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        WhileOn.Answer(PlayerShooter.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        WhileOn.Answer(PlayerInventory.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        WhileOn.Answer(PlayerRescue.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
        WhileOn.Answer(PlayerInventory.SocketI_PlayerID, from: PlayerInfo.SocketO_PlayerID);
        WhileOn.Answer(PlayerHealth.SocketI_PlayerHealth, from: PlayerInfo.SocketO_PlayerHealth);
    }

    private void LinkWeapons()
    {
        WhileOn.Answer(PlayerShooter.SocketI_Muzzle, from: PlayerInventory.SocketO_Muzzle);
        WhileOn.Answer(PlayerShooter.SocketI_RemoteWeapon, from: PlayerInventory.SocketO_RemoteWeapon);
        WhileOn.Forward(PlayerShooter.SocketO_PickupWeapon, to: PlayerInventory.SocketO_PickupWeapon);
        WhileOn.Forward(PlayerShooter.SocketO_RemoteFire, to: [PlayerAnimator.SocketO_RemoteFire, PlayerHealth.SocketO_RemoteFire]);
        WhileOn.Forward(PlayerInventory.SocketO_ChangeController, to: PlayerAnimator.SocketO_ChangeController);
        WhileOn.Forward(PlayerInventory.SocketO_InitWeaponSuccess, to: PlayerAnimator.SocketO_InitWeaponSuccess);
    }

    private void LinkHealth()
    {
        WhileOn.Forward(PlayerHealth.SocketO_GetDamage, to: PlayerAnimator.SocketO_TakeDamage);
        WhileOn.Forward(PlayerHealth.SocketO_Dead, to: [PlayerAnimator.SocketO_Dead, PlayerInventory.SocketO_Dead]);
        WhileOn.Forward(PlayerHealth.SocketO_DBNO, to:
            [PlayerRescue.SocketO_DBNO, PlayerAnimator.SocketO_DBNO, PlayerInventory.SocketO_DBNO]);
        WhileOn.Forward(PlayerRescue.SocketO_OutOfRescue, to: PlayerHealth.SocketO_OutOfRescue);
        WhileOn.Answer(DamageHandler.SocketI_HealthValue, from: PlayerHealth.SocketO_HealthValue);
    }

    private void LinkPlate(UIRemotePlayerInfo plate)
    {
        WhileOn.Forward(PlayerHealth.SocketO_DBNO, to: plate.SocketO_RemotePlayerDBNO);
        WhileOn.Forward(PlayerHealth.SocketO_Dead, to: plate.SocketO_RemotePlayerDead);
        WhileOn.Forward(PlayerHealth.SocketO_HealthChange, to: plate.SocketO_HealthChange);
        WhileOn.Answer(plate.SocketI_HealthValue, from: PlayerHealth.SocketO_HealthValue);
        WhileOn.Answer(plate.SocketI_PlayerName, from: PlayerInfo.SocketO_PlayerName);
        WhileOn.Answer(plate.SocketI_UserId, from: PlayerInfo.SocketO_UserId);
        WhileOn.Answer(plate.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
    }
}

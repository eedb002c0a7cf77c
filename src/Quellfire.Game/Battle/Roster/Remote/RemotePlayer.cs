/*
 * Wires the parts of one remote body to each other whenever the component is enabled. State is
 * pulled: reading an input socket bound with Read returns the current value from the part that
 * owns it. Events are pushed: WhileOn.Forward passes a call on one part's socket to the matching
 * sockets of others. The name plate is linked in the same two ways, but only if there is one.
 */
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
    /// <summary>
    /// May be null; OnEnable then skips the plate's links and still wires the rest.
    /// </summary>
    public UIRemotePlayerInfo? UIPlayerInfo;
    public required RemotePlayerRescue PlayerRescue;
    public required RemotePlayerCollider PlayerCollider;
    public required RemotePlayerSkillHandler SkillHandler;

    // Only messages are bound here, never handlers, so the order in which the parts are switched on does not matter.
    protected override void OnEnable()
    {
        var (animator, movement, shooter, inventory, health, info) =
            (PlayerAnimator, PlayerMovement, PlayerShooter, PlayerInventory, PlayerHealth, PlayerInfo);
        // The animator pulls this on each update and takes 360 off a value above 70, so an aim of
        // 350 is animated as -10.
        Read(animator.SocketI_AimVertical, from: movement.SocketO_AimVertical);
        Read(shooter.SocketI_Muzzle, from: inventory.SocketO_Muzzle);
        Read(shooter.SocketI_RemoteWeapon, from: inventory.SocketO_RemoteWeapon);
        WhileOn.Forward(shooter.SocketO_PickupWeapon, to: inventory.SocketO_PickupWeapon);
        // One shot reaches both parts; in the animator it also ends a newcomer's hiding, by way of
        // ShowRemote.
        WhileOn.Forward(shooter.SocketO_RemoteFire, to: [animator.SocketO_RemoteFire, health.SocketO_RemoteFire]);
        WhileOn.Forward(health.SocketO_GetDamage, to: animator.SocketO_TakeDamage);
        WhileOn.Forward(health.SocketO_Dead, to: [animator.SocketO_Dead, inventory.SocketO_Dead]);
        WhileOn.Forward(health.SocketO_DBNO, to: [PlayerRescue.SocketO_DBNO, animator.SocketO_DBNO, inventory.SocketO_DBNO]);
        Read(health.SocketI_Owner, from: info.SocketO_Owner);
        Read(DamageHandler.SocketI_HealthValue, from: health.SocketO_HealthValue);
        Read(DamageHandler.SocketI_Owner, from: info.SocketO_Owner);
        Read(SkillHandler.SocketI_Owner, from: info.SocketO_Owner);
        Read(shooter.SocketI_Owner, from: info.SocketO_Owner);
        Read(inventory.SocketI_PlayerID, from: info.SocketO_PlayerID);
        Read(inventory.SocketI_Owner, from: info.SocketO_Owner);
        WhileOn.Forward(movement.SocketO_CrouchToggle, to: animator.SocketO_CrouchToggle);
        WhileOn.Forward(inventory.SocketO_ChangeController, to: animator.SocketO_ChangeController);
        // In player-versus-player modes this call makes the animator hide the body, until a shot,
        // a crouch or the five-second wait shows it again.
        WhileOn.Forward(inventory.SocketO_InitWeaponSuccess, to: animator.SocketO_InitWeaponSuccess);
        if (UIPlayerInfo is { } plate)
        {
            LinkPlate(plate);
        }

        Read(PlayerRescue.SocketI_Owner, from: info.SocketO_Owner);
        WhileOn.Forward(PlayerRescue.SocketO_OutOfRescue, to: health.SocketO_OutOfRescue);
        // The health part reads the info part's value here, while the damage handler and the plate
        // read the health part's own SocketO_HealthValue.
        Read(health.SocketI_PlayerHealth, from: info.SocketO_PlayerHealth);
    }

    private void LinkPlate(UIRemotePlayerInfo plate)
    {
        WhileOn.Forward(PlayerHealth.SocketO_DBNO, to: plate.SocketO_RemotePlayerDBNO);
        WhileOn.Forward(PlayerHealth.SocketO_Dead, to: plate.SocketO_RemotePlayerDead);
        WhileOn.Forward(PlayerHealth.SocketO_HealthChange, to: plate.SocketO_HealthChange);
        Read(plate.SocketI_HealthValue, from: PlayerHealth.SocketO_HealthValue);
        Read(plate.SocketI_PlayerName, from: PlayerInfo.SocketO_PlayerName);
        Read(plate.SocketI_UserId, from: PlayerInfo.SocketO_UserId);
        Read(plate.SocketI_Owner, from: PlayerInfo.SocketO_Owner);
    }

    /// <summary>Reading the input reads the output; nothing is written through it.</summary>
    private void Read<T>(TED_ValueMessage<T> input, TED_ValueMessage<T> from) => WhileOn.Answer(input, get: from.Get, set: null);
}

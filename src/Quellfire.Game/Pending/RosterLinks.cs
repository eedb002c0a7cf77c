/*
 * Links players to the manager; of these methods, only TakeAsPartner changes state.
 */
namespace Quellfire.Game;

// PENDING
public sealed partial class PlayerManager
{
    private void OnAddListener() { }

    private void LocalAddListener(LocalPlayer player) { }

    private void LinkRemote(RemotePlayer remote) { }

    /// <summary>
    /// Stores the room player as friend; the partner argument is not read.
    /// </summary>
    private void TakeAsPartner(RemotePlayer partner, RoomPlayer owner) => friend = owner;

    private void LinkPartnerHitBoxes(RemotePlayer partner) { }
}

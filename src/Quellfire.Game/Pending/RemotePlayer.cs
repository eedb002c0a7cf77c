/*
 * Gathers a remote player's handlers; as required members, all five must be set at construction.
 */
namespace Quellfire.Game;

// PENDING
public sealed class RemotePlayer : Component
{
    public required RemotePlayerDamageHandler DamageHandler;
    public required PlayerHealth PlayerHealth;
    public required PlayerRescue PlayerRescue;
    public required PlayerInfo PlayerInfo;
    public required PlayerSkillHandler SkillHandler;
}

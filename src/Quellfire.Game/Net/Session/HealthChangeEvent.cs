namespace Quellfire.Game;

/// <summary>
/// A player's new health as the room reported it; the shooter is an actor, a bot's house, or a negative id where nobody is to blame
/// (0 nobody yet, -1 healed, -5 himself, -10 lightning, -11 a wrong hit, -20 lost, -21 won, -30 quit, -100 respawned).
/// </summary>
public record struct HealthChangeEvent(bool isLocal, int shooterId, int victimId, int currentHealth, DamageSlot damageSlot);

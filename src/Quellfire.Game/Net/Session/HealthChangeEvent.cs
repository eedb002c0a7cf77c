namespace Quellfire.Game;

/// <summary>
/// A player's new health as the room reported it; the shooter is an actor, a bot's house or one of <see
/// cref="ShooterIds"/>.
/// </summary>
public record struct HealthChangeEvent(bool isLocal, int shooterId, int victimId, int currentHealth, DamageSlot damageSlot);

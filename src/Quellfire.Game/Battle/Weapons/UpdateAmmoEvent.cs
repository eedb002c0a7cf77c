namespace Quellfire.Game;

/// <summary>A weapon's report of its clip and reserve to the battle screens.</summary>
/// <param name="amountAmmo">The reserve.</param>
/// <param name="reload">Whether the report closes a reload.</param>
public readonly record struct UpdateAmmoEvent(int weaponId, int currentAmmo, int amountAmmo, bool reload, int maxBullet);

/*
 * Exposes the weapon-data message and the ammo and reload calls. Those calls change nothing here,
 * and both timing getters return a fixed 1.
 */
namespace Quellfire.Game;

// PENDING
public sealed class PlayerInventory : Component
{
    /// <summary>
    /// The same message object lasts for the component's life.
    /// </summary>
    public readonly TED_ValueMessage<WeaponData> SocketO_WeaponData = new();

    public void InitCurrentWeaponAmmo(int amountAmmo, int currentAmmo, int weaponId, int maxBullet) { }

    public void UpdateCurrentWeaponAmmo(int amountAmmo, int currentAmmo, int weaponId, int maxBullet, bool reload) { }

    public void ReloadEvent(float time) { }

    public void WeaponReload() { }

    public float GetReloadTime() => 1;

    public float GetFiringRate() => 1;
}

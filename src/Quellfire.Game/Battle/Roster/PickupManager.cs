using System.Collections;

namespace Quellfire.Game;

/// <summary>Keeps each weapon that the dead have dropped, under its dropper's id, until it is picked up or has lain too long.</summary>
public sealed class PickupManager : Component
{
    private const float LifeSeconds = 15f;

    private static PickupManager? _Instance;

    /// <summary>By actor number or, for a bot, by its house.</summary>
    public readonly Dictionary<int, RemoteWeapon> weaponPickup = [];

    /// <summary>Whether the dead drop their weapons on this map.</summary>
    public bool WeaponDrop;

    public static PickupManager? Instance => SceneSingleton.Find(ref _Instance);

    public void AddPickup(int id, RemoteWeapon weapon)
    {
        RemoveItemPickup(id);
        weaponPickup[id] = weapon;
        StartRoutine(WaitAndDestroy(id));
    }

    public void RemoveItemPickup(int id)
    {
        if (weaponPickup.Remove(id, out var weapon) && weapon.Exists())
        {
            weapon.Object.Destroy();
        }
    }

    private IEnumerator WaitAndDestroy(int id)
    {
        yield return Wait.Seconds(LifeSeconds);
        RemoveItemPickup(id);
    }
}

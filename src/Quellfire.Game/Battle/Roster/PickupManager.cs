using System.Collections;

namespace Network.Pickup;

/// <summary>Keeps each weapon that the dead have dropped, under its dropper's id, until it is picked up or has lain too long.</summary>
public sealed class PickupManager : Component
{
    private const float LifeSeconds = 15f;

    private static PickupManager? _Instance;

    /// <summary>Whether the dead drop their weapons on this map.</summary>
    public bool WeaponDrop;

    /// <summary>One wait serves every removal timer: a wait holds no progress of its own.</summary>
    private readonly Wait wait = Wait.Seconds(LifeSeconds);

    /// <summary>By actor number or, for a bot, by its house.</summary>
    public readonly Dictionary<int, RemoteWeapon> weaponPickup = [];

    public static PickupManager? Instance => SceneSingleton.Find(ref _Instance);

    public void AddPickup(int id, RemoteWeapon weapon)
    {
        RemoveItemPickup(id);
        weaponPickup[id] = weapon;
        StartRoutine(WaitAndDestroy(id));
    }

    public void RemoveItemPickup(int id)
    {
        // A weapon that went with its dropper's body has no object left, and reaching for it would throw.
        if (weaponPickup.Remove(id, out var weapon) && weapon.Exists())
        {
            weapon.Object.Destroy();
        }
    }

    public IEnumerator WaitAndDestroy(int id)
    {
        yield return wait;
        RemoveItemPickup(id);
    }
}

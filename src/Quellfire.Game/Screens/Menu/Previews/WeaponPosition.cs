namespace Quellfire.Game;

/// <summary>A turret's mounts, each named as the weapon that it takes.</summary>
public sealed class WeaponPosition : Component
{
    public List<SceneObject> positions = [];

    public SceneObject? GetWeaponTransform(int weaponId) => positions.Find(mount => mount.Name == AssetBundleName.Weapon + weaponId);
}

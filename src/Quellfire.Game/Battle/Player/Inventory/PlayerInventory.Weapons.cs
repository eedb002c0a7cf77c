namespace Quellfire.Game;

// Loading, switching and picking up weapons.
public sealed partial class PlayerInventory
{
    private const string BuiltInWeapons = "Weapons/FP/Weapon";
    private const int AccessorySlots = 11;

    public LocalWeapon? currentWeapon;

    /// <summary>The beach head's rocket pod, which aims along with the held gun.</summary>
    public LocalWeapon? secondWeapon;

    // Each weapon is kept with the record it was made from. Kept as two lists, a record whose template is missing would leave
    // every later weapon one place below its record, and the weapon drawn would fire with the record of the one after it.
    private readonly List<Carried> weapons = [];

    // How many of the weapons loaded before the first one of the loadout that did not; ammunition pickups reach only these.
    private int ammoPickupReach = int.MaxValue;

    public IEnumerable<WeaponData> weaponDatas => weapons.Select(carried => carried.Data);

    private bool aimClick;

    public WeaponData? currentWeaponData;

    private int HeldIndex => weapons.FindIndex(carried => carried.Weapon == currentWeapon);

    /// <summary>Draws one of the loaded weapons.</summary>
    public void ChangeWeapon(int index)
    {
        if (weapons.Count > 1 && weapons.ElementAtOrDefault(index) is { } next)
        {
            currentWeapon?.Object.Active = false;
            Hold(next);
            next.Weapon.Object.Active = true;

            // The counter shows the new weapon's rounds before anyone hears of the switch.
            UpdateCurrentWeaponAmmo(next.Weapon.ammo, next.Weapon.currentAmmo, 0, next.Weapon.maxBullet, reload: false);
            Announce(next);
        }
    }

    /// <summary>Swaps the held weapon for the one that a player or a bot has dropped.</summary>
    public void PickupWeapon(int userId)
    {
        // A dropped weapon whose template is not on this device is left lying: taking it would destroy the held weapon and
        // leave the player unarmed in the midst of the fight.
        if (GetWeaponPickup(userId)?.weaponData is not { } data || FindTemplate(data.WeaponId)?.Find<LocalWeapon>() is null)
        {
            return;
        }

        if (Owner is not null && ConfigDataHelper.GetWeaponById(data.WeaponId) is { } configured)
        {
            UIBattleMedalManager.Instance!.ShowMedal(MedalType.PickGun, configured.Name ?? "", parent: null);
        }

        Owner.SetWeapon(data);
        if (aimClick)
        {
            SocketO_PickupSuccess.Publish();
        }

        InitWeapon(data, active: true);
        PickupManager.Instance!.RemoveItemPickup(userId);
    }

    private static bool IsSecondWeaponBeachHeadMode(int weaponId) => ConfigDataHelper.IsBeachHeadSecondaryWeapon(weaponId);

    private static RemoteWeapon? GetWeaponPickup(int userId) => PickupManager.Instance!.weaponPickup.GetValueOrDefault(userId);

    private static WeaponData StarterRifle() => new() { WeaponId = WeaponIds.TutorialRifle, AccessoryLevel = [.. new int[AccessorySlots]] };

    private static WeaponData TutorialLauncher() =>
        new() { WeaponId = WeaponIds.TutorialLauncher, AccessoryLevel = [5, 5, 5, 5, 5, 5, 5, 0, 5, 5, 5], AmmoAmount = new() { [(int)AmmoType.Rocket] = 1 } };

    private static SceneObject? FindTemplate(int weaponId)
    {
        if (weaponId is WeaponIds.TutorialRifle or WeaponIds.TutorialLauncher)
        {
            return Resources.Load<SceneObject>(BuiltInWeapons + weaponId);
        }

        var (bundles, name) = (MVF_AssetBundleManager.Instance, AssetBundleName.FPWeapon + weaponId);
        bundles?.LoadAssetBundle(name);
        return bundles?.GetAssetBundle(name)?.LoadAll<SceneObject>().FirstOrDefault();
    }

    private static void InitAccessory(WeaponParts? weaponParts, WeaponData weaponData)
    {
        foreach (var part in weaponParts?.Parts ?? [])
        {
            if (weaponData.AccessoryLevel is not [_, ..] levels)
            {
                part.EnablePart(0);
            }
            else if ((int)part.Slot < levels.Count)
            {
                // A part with no slot has no level of its own and shows the plain part, rather than reading before the list.
                part.EnablePart(part.Slot == AccessoryType.Scope ? weaponData.ScopeLevel : levels.ElementAtOrDefault((int)part.Slot - 1));
            }
        }
    }

    private List<WeaponData> ChooseLoadout() => PlayerData.IsTutorialMode() ? [StarterRifle(), TutorialLauncher()]
        : Owner.GetWeaponDatas() is [_, ..] shared ? shared
        : PlayerData.WeaponDatas is [_, ..] own ? own
        : [StarterRifle()];

    private void LoadWeapons()
    {
        var (loadout, heldSlot) = (ChooseLoadout(), Owner.GetWeaponIndex());
        foreach (var (slot, data) in loadout.Index())
        {
            if (data is not null && ConfigDataHelper.IsBeachHeadWeapon(data) == PlayerData.IsBeachHeadMode()
                && InitWeapon(data, active: slot == heldSlot, slot) is null)
            {
                ammoPickupReach = Math.Min(ammoPickupReach, weapons.Count);
            }
        }

        // A stored slot that did not load falls back to the first weapon, so that the player never starts the battle unarmed.
        if (currentWeapon is null && weapons.FirstOrDefault() is { } first)
        {
            Hold(first);
            first.Weapon.Object.Active = true;
            Announce(first);
        }
    }

    /// <summary>Makes the weapon under the mount, as the held one when active. Null when it could not be made.</summary>
    private LocalWeapon? InitWeapon(WeaponData weaponData, bool active) => InitWeapon(weaponData, active, Owner.GetWeaponIndex());

    private LocalWeapon? InitWeapon(WeaponData weaponData, bool active, int slot)
    {
        var replaced = -1;
        if (active)
        {
            currentWeaponData = weaponData;
            replaced = LetGoOfHeld();
        }

        if (FindTemplate(weaponData.WeaponId) is not { } template)
        {
            return null;
        }

        template.Active = false;
        var copy = template.Instantiate(gunSpring);
        if (copy.Find<LocalWeapon>() is not { } weapon)
        {
            return null;
        }

        weapon.SetCompoment(SocketI_GetPlayerShooter.Call(), this, SocketI_GetCameraRotate.Call());
        weapon.Init(weaponData);
        if (SoundManager.Instance?.soundMixerMaster is { } group)
        {
            weapon.myAudioSource!.Output = group;
            weapon.fireAudioSource!.Output = group;
        }

        var scope = copy.FindInChildren<WeaponScope>(includeInactive: true);
        copy.LocalPosition = scope?.NormalPosition ?? weapon.normalPosition;
        copy.LocalEulerAngles = scope?.NormalRotation ?? weapon.normalRotation;
        var carried = replaced >= 0 ? weapons[replaced] with { Weapon = weapon, Data = weaponData } : new(weapon, weaponData, slot, weaponData.WeaponId);
        if (active)
        {
            Hold(carried);
            Announce(carried);
        }

        secondWeapon = IsSecondWeaponBeachHeadMode(weaponData.WeaponId) ? weapon : secondWeapon;

        // The new weapon takes the held one's place in the list: appended after the others, it would leave the destroyed
        // weapon's entry behind, and a later switch to that slot would draw a weapon that no longer exists.
        if (replaced >= 0)
        {
            weapons[replaced] = carried;
        }
        else
        {
            weapons.Add(carried);
        }

        InitAccessory(copy.Find<WeaponParts>(), weaponData);
        copy.Active = active || PlayerData.IsBeachHeadMode();
        return weapon;
    }

    /// <summary>Destroys the held weapon's object, and tells where it stood in the list (-1 when none was held).</summary>
    private int LetGoOfHeld()
    {
        var index = HeldIndex;
        if (index >= 0)
        {
            // Switched off at once, so that it lets go of the shooter before the new weapon takes it.
            weapons[index].Weapon.Object.Active = false;
            weapons[index].Weapon.Object.Destroy();
            currentWeapon = null;
        }

        return index;
    }

    private void Hold(Carried carried)
    {
        (currentWeapon, currentWeaponData) = (carried.Weapon, carried.Data);
        PlayerData.CurrentWeaponIndex = carried.Slot;
        // Every switch is told to the other players, the weapon bar's included, or they would go on seeing the old gun.
        if (Owner.GetWeaponIndex() != carried.Slot)
        {
            Owner.SetWeaponIndex(carried.Slot);
        }

        carried.Weapon.weaponcamera = weaponcamera;
    }

    private void Announce(Carried carried)
    {
        SocketO_WeaponChanged.Publish(carried.Data);
        SocketO_PlayerSpeedChanged.Publish(carried.Weapon.playerSpeed);
    }

    private void ChangeWeaponClicked()
    {
        PlayerData.ChangeWeaponAuto();

        // The shared index counts the whole stored loadout, while the carried list leaves out the weapons of the other
        // kind of battle and those that did not load, and in the tutorial is another list altogether: switching by it
        // would draw the wrong gun, or none. The next carried weapon is drawn instead, and its slot becomes the index.
        ChangeWeapon(HeldIndex + 1 < weapons.Count ? HeldIndex + 1 : 0);
    }

    // The weapon bar goes on naming a slot by the weapon that was brought in it. The carried weapon is looked up rather
    // than drawn by the stored index, which counts the whole loadout and would draw the wrong gun, or none.
    private void ChangeWeaponById(int weaponId)
    {
        PlayerData.ChangeWeapon(weaponId);
        ChangeWeapon(
            weapons.FindIndex(carried => carried.BroughtId == weaponId) is var index and >= 0
                ? index
                : weapons.FindIndex(carried => carried.Data.WeaponId == weaponId));
    }

    /// <summary>A loaded weapon with its record. The slot is its place in the whole loadout, by which the other players know it.</summary>
    private sealed record Carried(LocalWeapon Weapon, WeaponData Data, int Slot, int BroughtId);
}

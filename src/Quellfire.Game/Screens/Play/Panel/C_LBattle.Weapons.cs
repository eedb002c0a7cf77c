/*
 * Loads the player's weapons, turns them into carousel cells and answers the carousel's events.
 * ShowProfile reads the account and passes its list to InitWeapon; a later weapon change replaces
 * the list and goes through InitWeapon again, without reordering or scrolling. The cells must keep
 * the order of playerWeapons, because the carousel reports positions that are looked up there.
 */
namespace Quellfire.Game;

// The carousel of the player's weapons, which only the panel's own screen has.
public sealed partial class C_LBattle
{
    private void ShowProfile()
    {
        // An account reply that is already held stops a second load.
        if (scrollView_Weapon is null || AccountInfo is not null)
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        AccountInfo = SocketI.GetAccount.Call()?.Data;
        playerWeapons = AccountInfo?.WeaponInfos ?? [];
        InitWeapon(firstScroll: true);
        SocketO.HideLoading.Publish();
    }

    private void InitWeapon(bool firstScroll)
    {
        if (scrollView_Weapon is null)
        {
            return;
        }

        // If the equipped weapon is at 3 on the first showing, entries 0 and 3 trade places and
        // the index becomes 0; the others stay put. Without one, FindIndex gives -1.
        weaponIndex = playerWeapons.FindIndex(weapon => weapon.WeaponState == WeaponState.Equipped);
        // Without an equipped weapon there is nothing to bring to the front; swapping at no position would throw.
        if (firstScroll && weaponIndex >= 0)
        {
            (playerWeapons[0], playerWeapons[weaponIndex]) = (playerWeapons[weaponIndex], playerWeapons[0]);
            weaponIndex = 0;
        }

        cellWeaponData = playerWeapons.ConvertAll(CellOf);
        contextWeapon.OnViewWeapon = HandleViewWeapon;
        contextWeapon.OnSelectedIndexChanged = HandleSelectedIndexChanged_Weapon;
        contextWeapon.OnEquipment = HandleEquipWeapon;
        contextWeapon.SelectedIndex = weaponIndex;
        scrollView_Weapon.UpdateData(cellWeaponData, contextWeapon);
        if (firstScroll)
        {
            scrollView_Weapon.UpdateSelection(weaponIndex, false);
        }
    }

    /// <summary>
    /// Each list is copied, with null turned into an empty list, so a cell shares none of them with
    /// the weapon record.
    /// </summary>
    private static WeaponCellDto CellOf(WeaponInfo owned) => new(
        owned.WeaponID,
        true,
        false,
        owned.WeaponState,
        [.. owned.AccessoryLevel ?? []],
        [.. owned.UpgradeTime ?? []],
        null,
        null,
        owned.ScopeLevel,
        [.. owned.Ads ?? []],
        [.. owned.UpgradeRate ?? []]);

    private void HandleSelectedIndexChanged_Weapon(int position) => weaponIndex = position;

    private void HandleViewWeapon(int position)
    {
        if (ConfigDataHelper.GetWeaponById(playerWeapons[position].WeaponID) is { } weapon)
        {
            SocketO.ShowArsenalAccessory.Publish(weapon);
        }
    }

    /// <summary>Whatever the answer, the overlay goes; the carousel follows the weapon change that the store announces.</summary>
    private void HandleEquipWeapon(int weaponId)
    {
        SocketO.ShowLoading.Publish();
        Future.Run(() => SocketI.EquipWeapon.Call(weaponId), _ => HideLoadingIfShown(), _ => HideLoadingIfShown());
    }

    /// <summary>
    /// The answer can arrive after the panel has gone, hence the check before publishing.
    /// </summary>
    private void HideLoadingIfShown()
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    private void OnWeaponChange(List<WeaponInfo> weapons) => this.OnMainThread(() =>
    {
        AccountInfo?.WeaponInfos = weapons;
        playerWeapons = weapons;
        InitWeapon(firstScroll: false);
    });
}

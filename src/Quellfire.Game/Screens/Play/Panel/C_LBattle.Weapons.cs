namespace Quellfire.Game;

// The carousel of the player's weapons, which only the panel's own screen has.
public sealed partial class C_LBattle
{
    public WeaponScrollView? scrollView_Weapon;

    private readonly WeaponScrollViewContext contextWeapon = new();
    private List<WeaponInfo> playerWeapons = [];

    private void ShowProfile()
    {
        SocketO.OnWeaponChange.Register(weapons => this.OnMainThread(() => InitWeapon(weapons, firstScroll: false)));
        contextWeapon.OnViewWeapon = HandleViewWeapon;
        contextWeapon.OnEquipment = HandleEquipWeapon;
        InitWeapon(SocketI.Account?.WeaponInfos ?? [], firstScroll: true);
    }

    private void InitWeapon(List<WeaponInfo> weapons, bool firstScroll)
    {
        if (scrollView_Weapon is null)
        {
            return;
        }

        playerWeapons = weapons;
        var weaponIndex = weapons.FindIndex(weapon => weapon.WeaponState == WeaponState.Equipped);
        if (firstScroll && weaponIndex > 0)
        {
            (weapons[0], weapons[weaponIndex]) = (weapons[weaponIndex], weapons[0]);
            weaponIndex = 0;
        }

        contextWeapon.SelectedIndex = weaponIndex;
        var cellWeaponData = weapons.ConvertAll(owned => WeaponCellDto.Of(ConfigDataHelper.GetWeaponById(owned.WeaponID)!, owned, null));
        scrollView_Weapon.UpdateData(cellWeaponData, contextWeapon);
        if (firstScroll)
        {
            scrollView_Weapon.UpdateSelection(weaponIndex, false);
        }
    }

    private void HandleViewWeapon(int position)
    {
        if (ConfigDataHelper.GetWeaponById(playerWeapons[position].WeaponID) is { } weapon)
        {
            SocketO.ShowArsenalAccessory.Publish(weapon);
        }
    }

    /// <summary>Whatever the answer, the overlay goes; the carousel follows the weapon change that the store announces.</summary>
    private void HandleEquipWeapon(int weaponId) =>
        new ScreenRequest(this, SocketO.ShowLoading, SocketO.HideLoading).Run(() => SocketI.EquipWeapon.Call(weaponId), _ => { });
}

using System.Collections;

namespace Quellfire.Game;

public sealed partial class C_LArsenal
{
    /// <summary>Reads the account afresh, and draws the dots and the list of the open tab.</summary>
    private void GetWeaponData(bool firstScroll)
    {
        ReadAccountAndProfile();

        // An opening without an item asked for has not read the events yet; without them its weapons would show none of the
        // discounts that an event gives, at the price that the server charges.
        events ??= SocketI.GetWeaponEvents.Call();
        GetWeaponNtf();
        GetArmorNtf();
        GetTurretNtf();
        switch (weaponMode.value)
        {
            case UIDropDown.Hunting:
                if (sniperHuntToggle.IsOn)
                {
                    InitSniperHunt(firstScroll);
                }
                else if (shotGunToggle.IsOn)
                {
                    InitShotgun(firstScroll);
                }
                else if (bowToggle.IsOn)
                {
                    InitBow(firstScroll);
                }
                else if (boosterHuntingToggle.IsOn)
                {
                    InitBoosterHunting();
                }

                break;
            case UIDropDown.BeachHead:
                if (machineGunToggle.IsOn)
                {
                    InitMachineGun(firstScroll);
                }
                else if (rocketLauncherToggle.IsOn)
                {
                    InitRocketLauncher(firstScroll);
                }
                else if (turretToggle.IsOn)
                {
                    InitTurret(firstScroll);
                }
                else if (supporterToggle.IsOn)
                {
                    InitSupporter(false);
                }
                else if (ticketBeachHeadToggle.IsOn)
                {
                    InitBeachheadTicket();
                }

                break;
            default:
                if (primaryToggleWeapon.IsOn)
                {
                    InitPrimaryWeapon(firstScroll);
                }
                else if (secondaryToggleWeapon.IsOn)
                {
                    InitSecondaryWeapon(firstScroll);
                }
                else if (tertiaryToggleWeapon.IsOn)
                {
                    InitTertiaryWeapon(firstScroll);
                }
                else if (armorToggle.IsOn)
                {
                    InitArmor(firstScroll);
                }
                else if (otherToggle.IsOn && boosterToggle.IsOn)
                {
                    InitBoosterSniper();
                }
                else if (otherToggle.IsOn)
                {
                    InitSniperTicket();
                }

                break;
        }
    }

    private void GetArmorData(bool firstScroll)
    {
        ReadAccount();
        InitArmor(firstScroll);
        GetArmorNtf();
    }

    private void GetTurretData(bool firstScroll)
    {
        ReadAccount();
        InitTurret(firstScroll);
        GetTurretNtf();
    }

    private void GetSupporterData(bool firstScroll)
    {
        ReadAccount();
        InitSupporter(firstScroll);
    }

    /// <summary>Draws the booster list of the chosen mode, from the account held when there is one.</summary>
    private void GetBoosterData()
    {
        if (AccountInfo is null)
        {
            try
            {
                ReadAccount();
            }
            catch (Exception error)
            {
                Log.Error(error.Message);
            }
        }

        if (weaponMode.value != UIDropDown.Sniper)
        {
            InitBoosterHunting();
        }
        else
        {
            InitBoosterSniper();
        }
    }

    private void GetSniperTicketData()
    {
        ReadTicket();
        InitSniperTicket();
    }

    private void GetBeachheadTicketData()
    {
        ReadTicket();
        InitBeachheadTicket();
    }

    /// <summary>The tickets read before are drawn when no reply comes.</summary>
    private void ReadTicket()
    {
        try
        {
            if (SocketI.GetTicket.Call() is { } reply)
            {
                TicketInfo = reply.Data;
            }
        }
        catch (Exception)
        {
            // The tickets read before stand.
        }
    }

    /// <summary>The account read before stands when no reply comes.</summary>
    private void ReadAccount()
    {
        if (SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }
    }

    private void ReadAccountAndProfile()
    {
        ReadAccount();
        try
        {
            if (SocketI.GetProfile.Call() is { } reply)
            {
                ProfileInfo = reply.Data;
            }
        }
        catch (Exception)
        {
            // The profile read before stands.
        }
    }

    /// <summary>What an item asked for by id needs before it is looked for: the events, the account and the profile.</summary>
    private void ReadForPreset()
    {
        events = SocketI.GetWeaponEvents.Call();
        ReadAccountAndProfile();
    }

    // The data store's changes come on a worker; the lists are drawn on the main thread, once the screen is still open then: a change
    // that lands after it has closed would draw into lists that are gone.
    private void OnWeaponChanged(List<WeaponInfo> weaponInfos) => this.OnMainThread(() => GetWeaponData(false));

    private void OnArmorChanged(List<ArmorInfo> armorInfos) => this.OnMainThread(() => GetArmorData(false));

    private void OnBoosterChanged(List<BoosterInfo> boosterInfos) => this.OnMainThread(GetBoosterData);

    /// <summary>
    /// A change of tickets redraws the sniper mode's list, and the beach-head one too while it is open: the list in front of the player
    /// would otherwise go on showing what he held before he bought.
    /// </summary>
    private void OnTicketChanged(List<TicketInfo> ticketInfos) => this.OnMainThread(() =>
    {
        GetSniperTicketData();
        if (weaponMode.value == UIDropDown.BeachHead && ticketBeachHeadToggle.IsOn)
        {
            GetBeachheadTicketData();
        }
    });

    private void OnTurretChanged(List<TurretInfo> turretInfos) => this.OnMainThread(() => GetTurretData(false));

    /// <summary>
    /// After a weapon or turret is bought, on the worker that bought it: the open tab's list is built anew at its next drawing, which
    /// the change event that follows brings about, so that it sees the new owner's prices and locks.
    /// </summary>
    private void OnReShowWeapon()
    {
        switch (weaponMode.value)
        {
            case UIDropDown.Hunting:
                if (sniperHuntToggle.IsOn)
                {
                    SniperHuntList = null;
                }
                else if (shotGunToggle.IsOn)
                {
                    ShotgunList = null;
                }
                else if (bowToggle.IsOn)
                {
                    BowList = null;
                }

                break;
            case UIDropDown.BeachHead:
                if (machineGunToggle.IsOn)
                {
                    MachineGunList = null;
                }
                else if (rocketLauncherToggle.IsOn)
                {
                    RocketLauncherList = null;
                }
                else if (turretToggle.IsOn)
                {
                    FixedTurretList = null;
                }

                break;
            default:
                if (primaryToggleWeapon.IsOn)
                {
                    PrimaryWeaponList = null;
                }
                else if (secondaryToggleWeapon.IsOn)
                {
                    SecondaryWeaponList = null;
                }
                else if (tertiaryToggleWeapon.IsOn)
                {
                    TertiaryWeaponList = null;
                }

                break;
        }
    }

    private void HandleSelectedIndexChanged_Weapon(int index) => tempWeaponIndex = index;

    private void HandleSelectedIndexChanged_Armor(int index) => armorIndex = index;

    private void HandleSelectedIndexChanged_Turret(int index) => turretIndex = index;

    private void HandleViewWeapon(int index)
    {
        if (TempWeaponList is { } weapons && MVF_Helper.InBounds(index, weapons.Count))
        {
            SocketO.ShowArsenalAccessory.Publish(weapons[index]);
        }
    }

    private void HandleViewArmor(int index)
    {
        if (FixedArmorList is { } armors && MVF_Helper.InBounds(index, armors.Count))
        {
            SocketO.ShowArsenalShieldWithID.Publish(armors[index].Id);
        }
    }

    private void HandleViewTurret(int index)
    {
        if (FixedTurretList is { } turrets && MVF_Helper.InBounds(index, turrets.Count))
        {
            SocketO.ShowArsenalTurretWithID.Publish(turrets[index].Id);
        }
    }

    private void HandleViewSupporter(int index)
    {
        if (FixedSupporterList is { } supporters && MVF_Helper.InBounds(index, supporters.Count))
        {
            SocketO.ShowArsenalSupporterWithID.Publish(supporters[index].Id);
        }
    }

    private void OnScrollTo(int weaponId) => StartRoutine(OnScrollToAsync(weaponId));

    private IEnumerator OnScrollToAsync(int weaponId)
    {
        HandleScrollTo(weaponId);
        yield return ScrollTime;

        // Held still, not only let go, while the tutorial is open: its hand points at a cell, and a list dragged under it would have
        // the hand name one rifle while the press buys another.
        primaryScrollPositionController.Enabled = !HaveTutorialLayer();
    }

    private void HandleScrollTo(int weaponId)
    {
        if (currentScrollViewWeapon is not null && TempWeaponList?.FindIndex(weapon => weapon.Id == weaponId) is >= 0 and var position)
        {
            currentScrollViewWeapon.UpdateSelection(position, false);
        }
    }

    private static bool IsItemScreen(E_MVF_UI_Layer layer) =>
        layer is E_LArsenalAccessory or E_LArsenalShield or E_LArsenalTurret or E_LArsenalSupporter;

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (IsItemScreen(layer))
        {
            ContentObj.Active = false;
        }
    }

    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LArsenal)
        {
            ContentObj.Active = true;
        }

        OnLayerCreate(layer);
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        switch (layer)
        {
            case E_LArsenalAccessory:
                ContentObj.Active = true;
                GetWeaponData(false);
                break;
            case E_LArsenalShield:
                ContentObj.Active = true;
                GetArmorData(false);
                break;
            case E_LArsenalTurret:
                ContentObj.Active = true;
                GetTurretData(false);
                break;
            case E_LArsenalSupporter:
                ContentObj.Active = true;
                GetSupporterData(false);
                break;
            case E_LTutorial:
                primaryScrollPositionController.Enabled = true;
                break;
        }
    }

    private bool HaveTutorialLayer() => SocketI.GetLayer.Call(typeof(E_LTutorial)) is not null;

    /// <summary>The lights of the models are off at the lowest quality, on at the two above it, and left alone at any higher one.</summary>
    private void OnGraphicChanged()
    {
        if (Quality.Level == Quality.Low)
        {
            LightWeapon?.Active = false;
            LightArmor?.Active = false;
        }
        else if (Quality.Level is Quality.Medium or Quality.High)
        {
            LightWeapon?.Active = true;
            LightArmor?.Active = true;
        }
    }

    private void ShowDownload(float progress)
    {
        if (progress != 1)
        {
            assetBundleLoading.SetValue(progress);
        }
        else
        {
            assetBundleLoading.HideThis();
        }
    }
}

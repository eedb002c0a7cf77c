/*
 * Handles aiming, crouching, reloading, the thermal and piercing requests, weapon changes and the
 * zoom readout. Aim runs from AimClicked through HandleAim to SetAimClicked, and each step down
 * leaves one condition behind, so the entry point chosen decides which checks apply. The zoom
 * shown is zoomMax, which InitScope works out from the weapon and its accessories, plus zoomBonus,
 * which a pickup sets. A weapon change recomputes zoomMax after a short delay and keeps the bonus.
 */
using System.Collections;

namespace Quellfire.Game;

public partial class UIControl
{
    /// <summary>
    /// Ceiling for the weapon's zoom and the pickup bonus together, applied at the moment of the
    /// pickup.
    /// </summary>
    private const int GreatestZoom = 16;
    private const float WeaponChangeSeconds = 0.1f;

    /// <summary>Whether the player is moving or firing, which breaks off a bandage or a rescue.</summary>
    public static bool IsAction() => BattleInput.IsMoving || VirtualInput.IsHeld(LocalWeapon.FireButton);

    public bool GetAim() => isAiming;

    public void AimClicked()
    {
        if (SocketO_ConditionAction.IsCan())
        {
            HandleAim();
        }
    }

    public void HandleAim()
    {
        if (SocketO_ConditionAim.IsCan())
        {
            SetAimClicked(!isAiming);
        }
    }

    public void DisableAim()
    {
        if (isAiming)
        {
            HandleAim();
        }
    }

    /// <summary>
    /// Checks no condition, and keeps the flag, the message, the crosshair, the scope and the
    /// button's picture in step. Passing the state already held publishes it again.
    /// </summary>
    public void SetAimClicked(bool aim)
    {
        isAiming = aim;
        SocketO_Aim.Publish(aim);
        crosshair.Enabled = !aim;
        scopeFx.Active = aim;
        ShowState(aimButton, aimButtonSprites, aim);
    }

    public void PickupSuccess() => AimClicked();

    public void CrouchClicked()
    {
        if (SocketO_ConditionAction.IsCan())
        {
            isCrouching = !isCrouching;
            SocketO_Crouch.Publish(isCrouching);
            ShowState(crouchButton, crouchButtonSprites, isCrouching);
        }
    }

    public void ReloadClicked()
    {
        if (SocketO_ConditionAction.IsCan())
        {
            SocketO_Reload.Publish();
        }
    }

    public void ThermalClicked(bool on)
    {
        if (Player.IsTutorialMode())
        {
            return;
        }

        // Switching on takes aim first. AimClicked can still be refused by its conditions, and the
        // request below goes out either way; switching off leaves the aim as it is.
        if (on && !isAiming)
        {
            AimClicked();
        }

        SocketO_UseThermal.Publish(on);
    }

    public void PiercingClicked(bool on) => SocketO_UsePiercing.Publish(on);

    public void ChangeWeaponClicked() => SocketO_ShowManagerWeapon.Publish();

    /// <summary>
    /// The id is not used, because the delayed redraw asks Player for the weapon in hand.
    /// </summary>
    public void HandleChangeWeapon(int weaponId) => HandleChangeWeaponClicked();

    public void HandleChangeWeaponClicked()
    {
        StartRoutine(DelayChangeWeapon());
        ConditionRescuing();
    }

    public void SetAimSetting(float value) => aimSetting.Value = value;

    /// <summary>The zoom slider stays where it is whatever the aim.</summary>
    public void ActiveAimSetting(bool active)
    {
    }

    public void AimSettingChanged(float value)
    {
        SocketO_AimSetting.Publish(value);
        var zoom = zoomMax + zoomBonus;
        // The slider's value is zero or negative, so the second term takes zoom away. At 0 a zoom
        // of 4 reads 4X, at minus half of Config.AimSetting it reads 4 - 1.5 = 2.5X, and at minus
        // the whole it reads 1X.
        ShowZoom(zoom + MathF.Round((zoom - 1) * value / Config.AimSetting, 1));
    }

    public void InitScope(WeaponData? weaponData)
    {
        if (weaponData is not null && ConfigDataHelper.GetWeaponById(weaponData.WeaponId) is { } weapon)
        {
            var accessories = Enumerable.Range(1, (int)AccessoryType.Silencer).Sum(type => ZoomOf((AccessoryType)type, weapon, weaponData));
            zoomMax = weapon.GunAttribute!.ZoomX + accessories;
            ShowZoom(zoomMax + zoomBonus);
        }
    }

    public void OnPickupZoomXWithTime(int zoomX, int seconds)
    {
        zoomPickup?.Stop();
        // With zoomMax 8, a pickup of 12 is cut to 8 and the readout stops at 16X.
        zoomBonus = Math.Min(zoomX, GreatestZoom - zoomMax);
        ShowZoom(zoomMax + zoomBonus);
        // Under one second no timer starts, and the bonus stays until another pickup replaces it.
        if (seconds >= 1)
        {
            this.Restart(ref zoomPickup, SimpleCoolingDown(seconds, EndZoomBonus));
        }
    }

    private static int ZoomOf(AccessoryType type, Weapon weapon, WeaponData weaponData)
    {
        // Types count from 1 and the list from 0. A missing list or a short one reads as 0, which
        // means nothing is fitted.
        var fitted = weaponData.AccessoryLevel?.ElementAtOrDefault((int)type - 1) ?? 0;
        if (fitted == 0)
        {
            return 0;
        }

        var level = type == AccessoryType.Scope ? weaponData.ScopeLevel : fitted;
        var steps = weapon.AccessoryInfos?.Find(accessory => accessory.AccessoryType == type)?.AccessoryUpgradeInfos;
        // Levels count from 1: level 3 takes three steps and keeps the third. A level beyond the
        // list gives its last step, and level 0 gives no zoom.
        return steps?.Take(level).LastOrDefault()?.GunAttribute!.ZoomX ?? 0;
    }

    /// <summary>
    /// The picture changed is the first Image found on a direct child of the button; First throws
    /// if no child has one.
    /// </summary>
    private static void ShowState(Button button, Sprite[] sprites, bool on) =>
        button.Object.Children.Select(child => child.Find<Image>()).First(image => image is not null)!.Sprite = sprites[on ? 0 : 1];

    private void ShowZoom(float zoom) => aimText.Text = $"{zoom:0.#}X";

    private void EndZoomBonus()
    {
        zoomBonus = 0;
        ShowZoom(zoomMax);
        SwitchSymbolOff(SkillType.Eye);
    }

    /// <summary>Redraws the zoom, the piercing and the damage badge once the inventory has had time to finish a change.</summary>
    private IEnumerator DelayChangeWeapon()
    {
        yield return Wait.Seconds(WeaponChangeSeconds);
        var weapon = Player.GetWeaponData();
        InitScope(weapon);
        InitPiercing(weapon, newArmor: true, newWall: true);
        UIMoreDamage.ChangeWeapon(weapon);
    }
}

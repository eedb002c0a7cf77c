namespace UIBattle;

/// <summary>A weapon's rounds: in the clip, in reserve, and a third figure that is shown when it is not 0.</summary>
public sealed class WeaponAmmo
{
    public int CurrentAmmo;
    public int Ammo;
    public int MaxBullet;

    public WeaponAmmo()
    {
    }

    public WeaponAmmo(int currentAmmo, int ammo, int maxBullet) => (CurrentAmmo, Ammo, MaxBullet) = (currentAmmo, ammo, maxBullet);
}

/// <summary>One weapon of the weapon bar, with its ammunition.</summary>
public sealed class UIWeaponItem : Component
{
    public required Image iconImg;
    public required Label ammoTxt;
    public SceneObject? highlightObj;
    public Image? outOfAmmoImg;

    /// <summary>Normal, then out of ammunition.</summary>
    public Color[] colors = [];

    /// <summary>Whether the reserve is shown as well as the clip.</summary>
    public bool showAmmo = true;
    public required PointerTrigger myEventTrigger;

    /// <summary>0 for none.</summary>
    public int weaponId;

    public void SetActive(bool active) => Object.Active = active;

    /// <summary><paramref name="forceEnable"/> changes nothing.</summary>
    public void SetData(int weaponId, WeaponAmmo? weaponAmmo, Action? enterAction, Action? exitAction, bool forceEnable, bool equip)
    {
        this.weaponId = weaponId;
        iconImg.Sprite = AssetsManager.Instance!.GetImageSymbolWeaponById(weaponId);
        highlightObj?.Active = equip;
        UpdateData(weaponId, weaponAmmo, false);
        HandleClickSwitchWeapon(enterAction, exitAction);
        SetActive(true);
    }

    /// <summary><paramref name="forceEnable"/> changes nothing.</summary>
    public void UpdateData(int id, WeaponAmmo? weaponAmmo, bool forceEnable)
    {
        if (weaponId != 0 && id != weaponId)
        {
            return;
        }

        ammoTxt.Text = weaponAmmo switch
        {
            null => "",
            _ when !showAmmo => $"{weaponAmmo.CurrentAmmo}",
            { MaxBullet: 0 } => $"{weaponAmmo.CurrentAmmo}/{weaponAmmo.Ammo}",
            _ => $"{weaponAmmo.CurrentAmmo}/{weaponAmmo.Ammo}/{weaponAmmo.MaxBullet}",
        };

        var isOut = weaponAmmo is { CurrentAmmo: 0, Ammo: 0 };
        outOfAmmoImg?.Object.Active = isOut;
        if (colors is [var normal, var empty, ..])
        {
            ammoTxt.Color = iconImg.Color = isOut ? empty : normal;
        }
    }

    /// <summary>Replaces what pressing and releasing the item do, unless neither is given.</summary>
    public void HandleClickSwitchWeapon(Action? enterAction, Action? exitAction)
    {
        if (enterAction is null && exitAction is null)
        {
            return;
        }

        var trigger = myEventTrigger;
        Array.ForEach(
            [trigger.Down, trigger.Up, trigger.Clicked, trigger.Entered, trigger.Exited, trigger.DragBegan, trigger.Dragged, trigger.DragEnded],
            each => each.RemoveAllListeners());
        trigger.Down.AddListener(_ => enterAction?.Invoke());
        trigger.Up.AddListener(_ => exitAction?.Invoke());
    }

    public void HandleDragSwitchWeapon(Action enterAction, Action exitAction)
    {
        myEventTrigger.Entered.AddListener(_ => enterAction());
        myEventTrigger.Exited.AddListener(_ => exitAction());
    }
}

namespace UIBattle;

/// <summary>The weapon bar. A tap on the weapon in hand asks for the next one, and a long press opens the list to pick from.</summary>
public class UIManagerWeapon : BattlePanel
{
    public const int SlotCount = 3;

    public readonly TED_CallMessage<UpdateAmmoEvent> SocketO_UpdateAmmo = new();
    public readonly TED_CallMessage SocketO_ShowManagerWeapon = new();
    public readonly TED_CallMessage SocketO_SetWeaponClicked = new();
    public readonly TED_VoidMessage<int> SocketO_ChangeWeapon = new();
    public readonly TED_VoidMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_VoidMessage<bool> SocketO_SetAimClicked = new();
    public readonly TED_ConditionMessage SocketO_ConditionChangeWeapon = new();
    public readonly TED_VoidMessage<bool> SocketO_ThermalClicked = new();

    public required UIWeaponItem UICurrentWeapon;
    public SceneObject? contentObj;
    public UIWeaponItem[] UIWeapons = [];
    private readonly OrderedDictionary<int, WeaponAmmo> WeaponAmmos = [];
    private int selectWeaponId;

    /// <summary>A press shorter than this is a tap.</summary>
    public float durationThreshold = 1;

    /// <summary>This long after the press, the list closes by itself.</summary>
    public float durationDisable = 3;
    private bool isPointerDown;
    private bool longPressTriggered;
    private float timePressStarted;
    private bool IsBeginDrag;

    private float PressSeconds => GameTime.Now - timePressStarted;

    /// <summary>Redraws the bar with that weapon in hand.</summary>
    public void ChangeWeapon(int wId)
    {
        // The turret's bar has no list.
        var hasList = UIWeapons.Length > 0;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slot >= WeaponAmmos.Count)
            {
                if (hasList)
                {
                    UIWeapons[slot].SetData(0, null, null, null, false, false);
                }

                continue;
            }

            var (id, ammo) = WeaponAmmos.GetAt(slot);
            if (hasList)
            {
                UIWeapons[slot].SetData(id, ammo, () => Pick(id), () => OnLongPress(false), false, id == wId);
            }

            if (id == wId)
            {
                UICurrentWeapon.SetData(id, ammo, null, null, true, false);
            }
        }
    }

    public void HandleWeaponAmmoChange(UpdateAmmoEvent updateAmmoEvent)
    {
        var id = updateAmmoEvent.weaponId;
        if (Player.IsBeachHeadMode() && ConfigDataHelper.IsBeachHeadPrimaryWeapon(id))
        {
            return;
        }

        var ammo = WeaponAmmos[id] = new(updateAmmoEvent.currentAmmo, updateAmmoEvent.amountAmmo, updateAmmoEvent.maxBullet);
        UICurrentWeapon.UpdateData(id, ammo, true);
        for (var slot = 0; slot < SlotCount && UIWeapons.Length >= SlotCount; slot++)
        {
            // A slot without a weapon takes any update, and would show the rounds of whichever weapon was updated last under
            // no picture, as if it held one.
            if (UIWeapons[slot].weaponId != 0)
            {
                UIWeapons[slot].UpdateData(id, ammo, false);
            }
        }
    }

    /// <summary>Drops the bar's messages as its destruction does.</summary>
    public virtual void Dispose() => Sockets.Release(this);

    public void HandleManagerWeaponChange() => Object.Active = !Object.Active;

    public void OnLongPress(bool value) => contentObj?.Active = value;

    public void OnClick()
    {
        if (contentObj is { Active: true })
        {
            OnLongPress(false);
        }
        else if (SocketO_ConditionChangeWeapon.IsCan())
        {
            SocketO_SetAimClicked.Publish(false);
            SocketO_ChangeWeaponClicked.Publish();
            StartRoutine(AfterWeaponChange(weapon => ChangeWeapon(weapon.WeaponId)));
        }
    }

    public void HandleClickSwitchWeapon() => UICurrentWeapon.HandleClickSwitchWeapon(BeginPress, EndPress);

    /// <summary>Another way to use the bar: the press opens the list at once, and the finger slides onto a weapon.</summary>
    public void HandleDragSwitchWeapon()
    {
        UICurrentWeapon.HandleClickSwitchWeapon(
            () =>
            {
                (IsBeginDrag, selectWeaponId) = (false, 0);
                OnLongPress(true);
            },
            () =>
            {
                if (!IsBeginDrag)
                {
                    OnLongPress(false);
                }
            });
        UICurrentWeapon.myEventTrigger.DragBegan.AddListener(_ => IsBeginDrag = true);
    }

    protected override void OnStart()
    {
        SocketO_UpdateAmmo.Register(HandleWeaponAmmoChange);
        SocketO_ShowManagerWeapon.Register(HandleManagerWeaponChange);
        SocketO_SetWeaponClicked.Register(OnClick);
        if (Player.WeaponDatas is { Count: > 0 } weapons)
        {
            var kept = weapons.Where(BelongsToMode).ToList();
            foreach (var weapon in kept)
            {
                WeaponAmmos.TryAdd(weapon.WeaponId, new());
            }

            if (kept.Count == 0)
            {
                UICurrentWeapon.SetActive(false);
            }
        }
        if (WeaponAmmos.Count > 0)
        {
            ChangeWeapon(selectWeaponId = WeaponAmmos.GetAt(0).Key);
        }

        OnLongPress(false);
        if (!Player.IsBeachHeadMode())
        {
            HandleClickSwitchWeapon();
        }
    }

    protected override void OnUpdate()
    {
        if (longPressTriggered ? PressSeconds > durationDisable : isPointerDown && PressSeconds > durationThreshold)
        {
            // The press has done its work: a finger still down after the list has closed by itself would otherwise open it again
            // at once and close it the frame after, so that the list flickered for as long as the finger stayed.
            isPointerDown = false;
            OnLongPress(longPressTriggered = !longPressTriggered);
        }
    }

    private static bool BelongsToMode(WeaponData weapon) => Player.IsBeachHeadMode()
        ? ConfigDataHelper.IsBeachHeadSecondaryWeapon(weapon.WeaponId)
        : !ConfigDataHelper.IsBeachHeadWeapon(weapon.WeaponId);

    private void BeginPress() => (timePressStarted, isPointerDown, longPressTriggered) = (GameTime.Now, true, false);

    private void EndPress()
    {
        isPointerDown = false;
        if (PressSeconds < durationThreshold)
        {
            OnClick();
        }
    }

    private void Pick(int id)
    {
        selectWeaponId = id;
        OnLongPress(false);
        if (selectWeaponId != 0 && SocketO_ConditionChangeWeapon.IsCan())
        {
            SocketO_SetAimClicked.Publish(false);
            SocketO_ChangeWeapon.Publish(id);
            ChangeWeapon(id);
        }
    }
}

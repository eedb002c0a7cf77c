namespace Quellfire.Game;

// The markers, and the selection of a part.
public sealed partial class C_LArsenalAccessory
{
    /// <summary>The names of the triggers that badge a marker whose step lifts another's lock, lock it, and set it back.</summary>
    public const string ActiveTrigger = "Active", DisableTrigger = "Disable", DefaultTrigger = "Default";

    /// <summary>What a part must improve for each of the <see cref="buttonGroups"/> to lead to it.</summary>
    private static readonly (Func<GunAttribute, float> OfAccessory, Func<AmmoAttribute, float>? OfAmmo)[] RowAttributes =
    [
        (bonus => bonus.Damage, null),
        (bonus => bonus.Stability, null),
        (bonus => bonus.Accuracy, null),
        (bonus => bonus.ZoomX, null),
        (bonus => bonus.MagazineSize, null),
        (bonus => bonus.ReloadTime, null),
        (bonus => bonus.ThermalTime, null),
        (bonus => bonus.Range, bonus => bonus.Range),
        (bonus => bonus.PVEDamage, null),
        (bonus => bonus.MaxVelocity, null),
    ];

    public SceneObject? GetTargetIndicatorPrefabByName(string code) => At(targetIndicatorPrefabs, WeaponAnchors.GetAccessoryType(code));

    public SceneObject? GetLinePrefabByName(string code) => At(targetIndicatorLinePrefabs, WeaponAnchors.GetAccessoryType(code));

    /// <summary>A marker that was taken away is gone for as long as the screen lives.</summary>
    private static SceneObject? At(List<SceneObject> list, AccessoryType type) =>
        list.ElementAtOrDefault(Array.IndexOf(WeaponAnchors.Marked, type)) is { } marker && marker.Exists() ? marker : null;

    private static List<AccessoryType> GetListAccessory(Weapon weapon, int field)
    {
        var (ofAccessory, ofAmmo) = RowAttributes[field];
        return
        [
            .. weapon.AccessoryInfos!
                .Where(part => part.AccessoryUpgradeInfos!.Exists(step => ofAccessory(step.GunAttribute!) > 0))
                .Select(part => part.AccessoryType),
            .. (weapon.AmmoInfos ?? [])
                .Where(kind => ofAmmo is not null && kind.AmmoUpgradeInfos!.Exists(step => ofAmmo(step.AmmoAttribute!) > 0))
                .Select(kind => (AccessoryType)kind.AmmoType),
        ];
    }

    private void ListenToParts()
    {
        thermalButton.AddListener(ThermalClicked);
        Action[] rows =
        [
            DamageClicked, StabilityClicked, AccuracyClicked, ZoomClicked, MagazineClicked2, ReloadClicked, ThermalClicked2, RangeClicked,
            DamagePVEClicked, VelocityClicked,
        ];
        foreach (var (button, clicked) in buttonGroups.Zip(rows))
        {
            button.AddListener(clicked);
        }
    }

    public void MuzzleClicked() => Clicked(AccessoryType.Muzzle);

    public void AmmoClicked() => Clicked(AccessoryType.Ammo);

    public void BodyClicked() => Clicked(AccessoryType.Body);

    public void GripClicked() => Clicked(AccessoryType.Grip);

    public void ScopeClicked()
    {
        if (Clicked(AccessoryType.Scope))
        {
            isChangingScope = false;
            Config.PlayerData.ValidateAccessoryLevel(weaponInfo, out accessoryLevel);
            ShowSlectScopeButton(accessoryLevel);
        }
    }

    public void MagazineClicked() => Clicked(AccessoryType.Magazine);

    public void ThermalClicked() => Clicked(AccessoryType.Thermal);

    public void SilencerClicked() => Clicked(AccessoryType.Silencer);

    public void RocketClicked() => Clicked(AccessoryType.Rocket);

    public void PoisonClicked() => Clicked(AccessoryType.Poison);

    public void FireClicked() => Clicked(AccessoryType.Fire);

    public void FullClicked()
    {
        if (Clicked(AccessoryType.Full))
        {
            SocketO.ChooseUpgradeAll.Publish(weaponInSD!.Id);
        }
    }

    public void DamageClicked() => TempClicked(ref accessoryDamage, ref currentDamageIndex, 0);

    public void StabilityClicked() => TempClicked(ref accessoryStability, ref currentStabilityIndex, 1);

    public void AccuracyClicked() => TempClicked(ref accessoryAccuracy, ref currentAccuracyIndex, 2);

    public void ZoomClicked() => TempClicked(ref accessoryZoom, ref currentZoomIndex, 3);

    public void MagazineClicked2() => TempClicked(ref accessoryMagazine, ref currentMagazineIndex, 4);

    public void ReloadClicked() => TempClicked(ref accessoryReload, ref currentReloadIndex, 5);

    public void ThermalClicked2() => TempClicked(ref accessoryThermal, ref currentThermalIndex, 6);

    public void RangeClicked() => TempClicked(ref accessoryRange, ref currentRangeIndex, 7);

    public void DamagePVEClicked() => TempClicked(ref accessoryDamagePVE, ref currentDamagePVEIndex, 8);

    public void VelocityClicked() => TempClicked(ref accessoryVelocity, ref currentVelocityIndex, 9);

    /// <summary>Runs the click handler of a part.</summary>
    public void SetAction(AccessoryType type)
    {
        Action? clicked = ClickedBy(type);
        clicked?.Invoke();
    }

    /// <summary>Has the button run the action alone.</summary>
    public void SetButton(Button button, Action action)
    {
        button.RemoveAllListeners();
        button.AddListener(action);
    }

    /// <summary>Binds a button to the click handler of the part that an anchor code or a part's name stands for.</summary>
    public void SetButton(Button button, string name)
    {
        var type = WeaponAnchors.GetAccessoryType(name) is var byCode && byCode != AccessoryType.Undefined
            ? byCode
            : WeaponAnchors.GetAccessoryTypeByName(name);
        if (ClickedBy(type) is { } clicked)
        {
            SetButton(button, clicked);
        }
    }

    private Action? ClickedBy(AccessoryType type) => type switch
    {
        AccessoryType.Muzzle => MuzzleClicked,
        AccessoryType.Ammo => AmmoClicked,
        AccessoryType.Body => BodyClicked,
        AccessoryType.Grip => GripClicked,
        AccessoryType.Scope => ScopeClicked,
        AccessoryType.Magazine => MagazineClicked,
        AccessoryType.Thermal => ThermalClicked,
        AccessoryType.Silencer => SilencerClicked,
        AccessoryType.Rocket => RocketClicked,
        AccessoryType.Poison => PoisonClicked,
        AccessoryType.Fire => FireClicked,
        AccessoryType.Full => FullClicked,
        _ => null,
    };

    /// <returns>Whether the part was chosen; pressing the part that is chosen already changes nothing.</returns>
    private bool Clicked(AccessoryType type)
    {
        if (type == accessoryType)
        {
            return false;
        }

        // The part that is left may still show the level that was previewed.
        StartRoutine(arsenalWeaponInfo.ViewAccessoryCurrentLevel(accessoryType, 0, false));
        accessoryType = type;
        TempClicked(WeaponAnchors.CodeOf(type)!);
        return true;
    }

    private void TempClicked(string code)
    {
        var type = WeaponAnchors.GetAccessoryType(code);
        accessoryEffectEnum = AccessoryEffectEnum.No;
        if (type == AccessoryType.Full)
        {
            ViewUpdateFull();
        }
        else
        {
            ViewUpdate(type);
        }

        var (state, _) = EnableType(type, false, true);
        ShowEffect(type, state != AccessoryButtonState.Locked);
        PathMove(code);
    }

    /// <summary>Steps to the next part that improves the row's attribute, and back to the first past the last.</summary>
    private void TempClicked(ref List<AccessoryType>? list, ref int index, int field)
    {
        if (weaponInSD?.AccessoryInfos is null)
        {
            return;
        }

        list ??= GetListAccessory(weaponInSD, field);
        if (list.Count == 0)
        {
            return;
        }

        index = index + 1 < list.Count ? index + 1 : 0;
        SetAction(list[index]);
    }

    /// <summary>A tap on the gun goes back to the whole weapon.</summary>
    private void TapGunListener()
    {
        if (accessoryType == AccessoryType.Undefined || isEffectRunning)
        {
            return;
        }

        var left = accessoryType;
        PathMove("TT");
        if (!arsenalWeaponInfo.CheckWeaponLocked())
        {
            upgradeGroup.Active = false;
            buttonGroup.Active = true;
        }

        // The part that is left may still show the level that was previewed.
        StartRoutine(arsenalWeaponInfo.ViewAccessoryCurrentLevel(left, 0, false));
        arsenalWeaponInfo.SetUpgradeInfo(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        ShowEffect(left, false);
        var (_, locked) = EnableType(left, true, true);
        accessoryType = AccessoryType.Undefined;
        InitAccessoryLevel(locked);
    }

    /// <summary>
    /// The rows' parts are built again for the weapon shown: lists kept from the first weapon of a screen that is shown again would
    /// lead to parts that this one may not have.
    /// </summary>
    private void ForgetSelection()
    {
        StopResultEffect();
        accessoryDamage = accessoryStability = accessoryAccuracy = accessoryZoom = accessoryMagazine = null;
        accessoryReload = accessoryThermal = accessoryRange = accessoryDamagePVE = accessoryVelocity = null;
        currentDamageIndex = currentStabilityIndex = currentAccuracyIndex = currentZoomIndex = currentMagazineIndex = -1;
        currentReloadIndex = currentThermalIndex = currentRangeIndex = currentDamagePVEIndex = currentVelocityIndex = -1;
        (accessoryType, accessoryEffectEnum) = (AccessoryType.Undefined, AccessoryEffectEnum.No);
    }

    private void PlaceMarkers(Weapon weapon, SceneObject? model)
    {
        currentAPath = model?.Find<C_TPSAccessoryPath>();
        if (currentAPath is null)
        {
            return;
        }

        foreach (var type in WeaponAnchors.Marked)
        {
            // The thermal sight has no marker, and is chosen by its own button beside the model, which shows its strip. Shown for a
            // weapon without one, the button would open a panel for a part the weapon lacks; and without the marker to size it, the
            // strip would show the pips of no step of this weapon.
            if (type == AccessoryType.Thermal)
            {
                var steps = WeaponUpgrades.MaxLevel(weapon, type);
                thermalButton.SetActive(steps > 0);
                AccessoryLevels.FindAll(strip => strip.AccessoryType == type).ForEach(strip => strip.SetMaxLevel(steps));
            }

            if (type != AccessoryType.Thermal && currentAPath.AnchorOf(type) is { } anchor && WeaponAnchors.CodeOf(type) is { } code)
            {
                var layout = model!.Find<C_TPSAccessoryInfo>();
                GenerateTargetIndicator(code, anchor, layout?.GetPosYByName(code) ?? 0, layout?.GetPosTByName(code) ?? true);
            }
            else if (At(targetIndicatorPrefabs, type) is { } marker)
            {
                OnGenerateTargetIndicatorError(marker, WeaponAnchors.CodeOf(type));
            }
        }
    }

    private void OnGenerateTargetIndicatorError(SceneObject marker, string? code)
    {
        marker.Destroy();
        At(targetIndicatorLinePrefabs, WeaponAnchors.GetAccessoryType(code))?.Active = false;
    }

    private void GenerateTargetIndicator(string code, SceneObject anchor, float posY, bool top)
    {
        if (GetTargetIndicatorPrefabByName(code) is not { } marker)
        {
            return;
        }

        var type = WeaponAnchors.GetAccessoryType(code);
        if (MarkerSteps(type) is not { } steps)
        {
            OnGenerateTargetIndicatorError(marker, code);
            return;
        }

        if (marker.Find<TargetIndicator>() is { } indicator)
        {
            indicator.SetTargetIndicatorData(anchor, targetIndicatorPanelRect, cameraRender);
            indicator.SetPos(posY);
            indicator.SetNode(top);
        }

        marker.SetParent(targetIndicatorPanelRect.Object, keepWorldPose: false);
        marker.Active = true;
        SetButton(marker.Get<Button>(), code);

        // An ammunition's first step is the ammunition as it comes: counted as a pip, it would leave the strip short of full
        // once every upgrade is bought.
        AccessoryLevels.Find(strip => strip.AccessoryType == type && strip.Exists())?.SetMaxLevel(steps);
    }

    /// <summary>How many steps the marker of a part stands for, or nothing when the weapon gives it no marker.</summary>
    private int? MarkerSteps(AccessoryType type)
    {
        if (weaponInSD is not { } weapon)
        {
            return null;
        }

        if (type == AccessoryType.Full && weapon.UnlockFullUpgradeScale != 0)
        {
            return CheckUpgradeFull() ? null : 1;
        }

        // Any part with rows has its marker, an ammunition with only the round it comes as too; its strip counts the steps to buy.
        return WeaponUpgrades.RowCount(weapon, type) > 0 ? WeaponUpgrades.MaxLevel(weapon, type) : null;
    }

    /// <summary>Whether every step of every part is bought.</summary>
    // Counted from the parts' levels, not read off the card's count of upgrades: that count goes by the scope that is fitted, so a
    // weapon with every step bought and a lower scope chosen would still be offered the upgrade of everything, with nothing left.
    private bool CheckUpgradeFull() => weaponInSD is { } weapon && WeaponUpgrades.Parts(weapon)
        .All(part => WeaponUpgrades.LevelOf(accessoryLevel, part) >= WeaponUpgrades.MaxLevel(weapon, part));

    /// <summary>
    /// Shows every marker (with <paramref name="enable"/> and <paramref name="active"/>), or only that of <paramref name="type"/>; and
    /// marks which parts are locked, or would lift a lock.
    /// </summary>
    /// <returns>The look of the last marker shown, and the parts whose next step waits for another part.</returns>
    private (int State, List<AccessoryType> Locked) EnableType(AccessoryType type, bool enable, bool active)
    {
        var all = enable && active;
        var result = AccessoryButtonState.Normal;
        var locked = new List<AccessoryType>();
        var required = new Dictionary<AccessoryType, int>();
        var shown = new List<(AccessoryType Part, int State, int Level, Animator? Look)>();
        foreach (var marker in targetIndicatorPrefabs.Where(marker => marker.Exists()))
        {
            var part = WeaponAnchors.GetAccessoryTypeByName(marker.Name);
            var (state, level, blocker, blockerLevel) = ConfigDataHelper.GetAnimState(weaponInSD, accessoryLevel, part);
            if (state == AccessoryButtonState.Locked)
            {
                required.TryAdd(blocker, blockerLevel);
                locked.Add(part);
            }

            if (part != type && !all)
            {
                marker.Active = false;
                continue;
            }

            marker.Active = true;
            var look = marker.Find<Animator>();
            shown.Add((part, state, level, look));

            // The looks have no way back from a lock or a badge: started afresh, a part that is open again shows no lock.
            look?.Restart();
            look?.ResetTrigger(onTriggerHash);
            look?.ResetTrigger(offTriggerHash);
            result = state;
            var isLocked = state == AccessoryButtonState.Locked;
            if (isLocked)
            {
                look?.SetTrigger(disableTriggerHash);
            }

            if (part == type)
            {
                if (!all)
                {
                    look?.SetTrigger(onTriggerHash);
                }
                else if (!isLocked)
                {
                    look?.SetTrigger(offTriggerHash);
                }

                cameraRender.Object.Find<Animator>()?.SetBool(zoomTriggerHash, !all);
            }
        }

        foreach (var (part, state, level, look) in shown)
        {
            if (state != AccessoryButtonState.Locked && required.TryGetValue(part, out var needed) && needed == level + 1)
            {
                look?.SetTrigger(activeTriggerHash);
            }
        }

        lineGroupPanelRect.SetActive(all);
        return (result, locked);
    }

    /// <summary>Lights the level strip of <paramref name="type"/> and puts out every other.</summary>
    private void ShowEffect(AccessoryType type, bool enable)
    {
        foreach (var strip in AccessoryLevels.Where(strip => strip.Exists()))
        {
            strip.EnableEffect(enable && strip.AccessoryType == type);
        }
    }

    /// <summary>Shows the levels each part has reached, and which of them wait for another part.</summary>
    private void InitAccessoryLevel(List<AccessoryType> locked)
    {
        if (weaponInfo is null || arsenalWeaponInfo.CheckWeaponLocked())
        {
            return;
        }

        Config.PlayerData.ValidateAccessoryLevel(weaponInfo, out accessoryLevel);
        foreach (var strip in AccessoryLevels.Where(strip => strip.Exists() && strip.AccessoryType > AccessoryType.Undefined
            && (int)strip.AccessoryType <= accessoryLevel.Count))
        {
            var type = strip.AccessoryType;
            strip.EnableLevel(WeaponUpgrades.LevelOf(accessoryLevel, type), forceUpdate: CheckItemUnlockUpgrade(type, weaponInfo), isSuggest: false,
                locked.Contains(type));
        }
    }

    private void InitScopeSelect()
    {
        if (weaponInfo is not null)
        {
            AccessoryLevels[5].SelectLevel(weaponInfo.ScopeLevel);
        }
    }
}

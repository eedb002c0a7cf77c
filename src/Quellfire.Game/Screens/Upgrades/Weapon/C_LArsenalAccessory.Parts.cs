namespace Quellfire.Game;

// The markers, and the selection of a part.
public sealed partial class C_LArsenalAccessory
{
    public const string activeTriggerHash = "Active";
    public const string disableTriggerHash = "Disable";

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

    public required RectLayout targetIndicatorPanelRect, lineGroupPanelRect;

    /// <summary>In the order of <see cref="WeaponAnchors.Marked"/>.</summary>
    public required List<SceneObject> targetIndicatorPrefabs, targetIndicatorLinePrefabs;
    public required List<AccessoryLevel> AccessoryLevels;

    /// <summary>The card's attribute rows, in the order of <see cref="RowAttributes"/>.</summary>
    public required List<Button> buttonGroups;

    /// <summary>The thermal sight has no marker on the model.</summary>
    public required Button thermalButton;

    private readonly int[] rowPresses = new int[RowAttributes.Length];
    private AccessoryType accessoryType;

    public SceneObject? GetTargetIndicatorPrefabByName(string code) => At(targetIndicatorPrefabs, WeaponAnchors.GetAccessoryType(code));

    /// <summary>A marker that was taken away is gone for as long as the screen lives.</summary>
    private static SceneObject? At(List<SceneObject> list, AccessoryType type) =>
        list.ElementAtOrDefault(Array.IndexOf(WeaponAnchors.Marked, type)) is { } marker && marker.Exists() ? marker : null;

    private static List<AccessoryType> GetListAccessory(Weapon? weapon, int row)
    {
        var (ofAccessory, ofAmmo) = RowAttributes[row];
        return
        [
            .. (weapon?.AccessoryInfos ?? [])
                .Where(part => part.AccessoryUpgradeInfos?.Exists(step => step.GunAttribute is { } bonus && ofAccessory(bonus) > 0) == true)
                .Select(part => part.AccessoryType),
            .. (weapon?.AmmoInfos ?? [])
                .Where(kind => kind.AmmoUpgradeInfos?.Exists(step => step.AmmoAttribute is { } bonus && ofAmmo?.Invoke(bonus) > 0) == true)
                .Select(kind => (AccessoryType)kind.AmmoType),
        ];
    }

    private void ListenToParts()
    {
        thermalButton.AddListener(() => Select(AccessoryType.Thermal));
        foreach (var (type, marker) in WeaponAnchors.Marked.Zip(targetIndicatorPrefabs))
        {
            marker.Get<Button>().AddListener(() => Select(type));
        }

        foreach (var (row, button) in buttonGroups.Index())
        {
            button.AddListener(() => SelectNextOf(row));
        }
    }

    /// <summary>
    /// The parts of a row are those of the weapon shown: lists kept from the first weapon of a screen that is shown again would lead to
    /// parts that this one may not have.
    /// </summary>
    private void SelectNextOf(int row)
    {
        if (GetListAccessory(weaponInSD, row) is { Count: > 0 } parts)
        {
            Select(parts[rowPresses[row]++ % parts.Count]);
        }
    }

    private void Select(AccessoryType type)
    {
        if (type == accessoryType || WeaponAnchors.CodeOf(type) is null)
        {
            return;
        }

        Focus(type);
        if (type == AccessoryType.Full)
        {
            SocketO.ChooseUpgradeAll.Publish(weaponInSD!.Id);
        }
    }

    /// <summary>A tap on the gun goes back to the whole weapon.</summary>
    protected override void TapGunListener()
    {
        if (accessoryType == AccessoryType.Undefined || isEffectRunning)
        {
            return;
        }

        var left = accessoryType;
        PathMove(AccessoryType.Undefined);
        if (WaitOf(AccessoryType.Undefined) is null)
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

    private void Focus(AccessoryType type)
    {
        // The part that is left may still show the level that was previewed.
        StartRoutine(arsenalWeaponInfo.ViewAccessoryCurrentLevel(accessoryType, 0, false));
        (accessoryType, accessoryEffectEnum) = (type, AccessoryEffectEnum.No);
        ViewUpdate();
        var (state, _) = EnableType(type, false, true);
        ShowEffect(type, state != AccessoryButtonState.Locked);
        PathMove(type);
    }

    private void ForgetSelection()
    {
        StopResultEffect();
        Array.Clear(rowPresses);
        (accessoryType, accessoryEffectEnum) = (AccessoryType.Undefined, AccessoryEffectEnum.No);
    }

    private void PlaceMarkers(Weapon weapon, SceneObject? model)
    {
        currentAPath = model?.Find<C_TPSAccessoryPath>();
        foreach (var type in WeaponAnchors.Marked)
        {
            // The thermal sight is chosen by its own button beside the model, which shows its strip.
            if (type == AccessoryType.Thermal)
            {
                var steps = WeaponUpgrades.MaxLevel(weapon, type);
                thermalButton.SetActive(steps > 0);
                AccessoryLevels.FindAll(strip => strip.AccessoryType == type).ForEach(strip => strip.SetMaxLevel(steps));
            }

            if (type != AccessoryType.Thermal && currentAPath?.AnchorOf(type) is { } anchor && WeaponAnchors.CodeOf(type) is { } code)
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

        marker.Active = true;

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

        return WeaponUpgrades.MaxLevel(weapon, type) is > 0 and var steps ? steps : null;
    }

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
        if (weaponInfo is null || WaitOf(AccessoryType.Undefined) is not null)
        {
            return;
        }

        Config.PlayerData.ValidateAccessoryLevel(weaponInfo, out accessoryLevel);
        foreach (var strip in AccessoryLevels.Where(strip => strip.Exists() && strip.AccessoryType > AccessoryType.Undefined
            && (int)strip.AccessoryType <= AccessoryLevels.Count))
        {
            var type = strip.AccessoryType;
            strip.EnableLevel(WeaponUpgrades.LevelOf(accessoryLevel, type), forceUpdate: WaitOf(type) is not null, isSuggest: false,
                locked.Contains(type));
        }
    }

    private void InitScopeSelect()
    {
        if (weaponInfo is not null)
        {
            AccessoryLevels.Find(strip => strip.AccessoryType == AccessoryType.Scope && strip.Exists())?.SelectLevel(weaponInfo.ScopeLevel);
        }
    }
}

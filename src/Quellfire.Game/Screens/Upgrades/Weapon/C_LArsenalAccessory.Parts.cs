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

    private readonly List<AccessoryType> markedParts = [];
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

    protected override void TapGunListener()
    {
        if (!isEffectRunning)
        {
            Select(AccessoryType.Undefined);
        }
    }

    private void Focus(AccessoryType type)
    {
        // The part that is left may still show the level that was previewed.
        var left = accessoryType;
        StartRoutine(arsenalWeaponInfo.ViewAccessoryCurrentLevel(left, 0, false));
        (accessoryType, accessoryEffectEnum) = (type, AccessoryEffectEnum.No);
        ViewUpdate();
        EnableType(type == AccessoryType.Undefined ? left : type, all: type == AccessoryType.Undefined);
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
        markedParts.Clear();
        foreach (var type in WeaponAnchors.Marked)
        {
            // An ammunition's first step is the ammunition as it comes: counted as a pip, it would leave the strip short of full
            // once every upgrade is bought.
            var steps = type == AccessoryType.Full ? (weapon.UnlockFullUpgradeScale != 0 ? 1 : 0) : WeaponUpgrades.MaxLevel(weapon, type);
            AccessoryLevels.Find(strip => strip.AccessoryType == type)?.SetMaxLevel(steps);
            if (type == AccessoryType.Thermal)
            {
                thermalButton.SetActive(steps > 0);
            }
            else if (steps > 0 && currentAPath?.AnchorOf(type) is { } anchor && WeaponAnchors.CodeOf(type) is { } code)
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
        var type = WeaponAnchors.GetAccessoryType(code);
        markedParts.Add(type);
        if (GetTargetIndicatorPrefabByName(code)?.Find<TargetIndicator>() is { } indicator)
        {
            indicator.SetTargetIndicatorData(anchor, targetIndicatorPanelRect, cameraRender);
            indicator.SetPos(posY);
            indicator.SetNode(top);
        }
    }

    private bool CheckUpgradeFull() => weaponInSD is { } weapon && WeaponUpgrades.Parts(weapon)
        .All(part => WeaponUpgrades.LevelOf(accessoryLevel, part) >= WeaponUpgrades.MaxLevel(weapon, part));

    /// <summary>
    /// Shows every marker with its line (<paramref name="all"/>), or only that of <paramref name="type"/>; and which parts are locked,
    /// or would lift a lock.
    /// </summary>
    /// <param name="type">The part selected, or with <paramref name="all"/> the part that was left.</param>
    private void EnableType(AccessoryType type, bool all)
    {
        // Another player's weapon is not ours to upgrade, and one with nothing left has no use for the offer.
        var canBuyAll = weaponInfo is not null && !isOtherProfileView && !CheckUpgradeFull();
        var states = WeaponAnchors.Marked
            .ToDictionary(part => part, part => ConfigDataHelper.GetAnimState(weaponInSD, accessoryLevel, part));
        var required = new Dictionary<AccessoryType, int>();
        var present = states.Where(entry => At(targetIndicatorPrefabs, entry.Key) is not null);
        foreach (var (_, state) in present.Where(entry => entry.Value.State == AccessoryButtonState.Locked))
        {
            required.TryAdd(state.Blocker, state.BlockerLevel);
        }

        var shown = new List<(AccessoryType Part, Animator? Look)>();
        foreach (var (part, state) in states)
        {
            if (At(targetIndicatorPrefabs, part) is not { } marker)
            {
                InitAccessoryLevel(part, state.State == AccessoryButtonState.Locked);
                continue;
            }

            var isShown = markedParts.Contains(part) && (all || part == type) && (part != AccessoryType.Full || canBuyAll);
            var isLocked = state.State == AccessoryButtonState.Locked;
            At(targetIndicatorLinePrefabs, part)?.Active = isShown;
            marker.Active = isShown;
            if (isShown)
            {
                var look = marker.Find<Animator>();
                shown.Add((part, look));

                // The looks have no way back from a lock or a badge: started afresh, a part that is open again shows no lock.
                look?.Restart();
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

            InitAccessoryLevel(part, isLocked);
        }

        foreach (var (part, look) in shown)
        {
            var state = states[part];
            if (state.State != AccessoryButtonState.Locked && required.TryGetValue(part, out var level) && level == state.Level + 1)
            {
                look?.SetTrigger(activeTriggerHash);
            }
        }

        lineGroupPanelRect.SetActive(all);
    }

    private void InitAccessoryLevel(AccessoryType type, bool isLocked)
    {
        if (AccessoryLevels.Find(strip => strip.AccessoryType == type) is { } strip)
        {
            strip.EnableEffect(type == accessoryType && !isLocked);
            strip.EnableLevel(WeaponUpgrades.LevelOf(accessoryLevel, type), forceUpdate: WaitOf(type) is not null, isSuggest: false, isLocked);
            strip.SelectLevel(weaponInfo?.ScopeLevel ?? 0);
        }
    }
}

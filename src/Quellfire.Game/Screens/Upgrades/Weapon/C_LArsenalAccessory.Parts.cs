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

    private static SceneObject? At(List<SceneObject> list, AccessoryType type) =>
        list.ElementAtOrDefault(Array.IndexOf(WeaponAnchors.Marked, type));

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
        StartRoutine(arsenalWeaponInfo.ViewAccessoryCurrentLevel(accessoryType, 0, false));
        (accessoryType, accessoryEffectEnum) = (type, AccessoryEffectEnum.No);
        ViewUpdate();
        EnableType();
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
            var steps = type == AccessoryType.Full ? (weapon.UnlockFullUpgradeScale != 0 ? 1 : 0) : WeaponUpgrades.MaxLevel(weapon, type);
            AccessoryLevels.Find(strip => strip.AccessoryType == type)?.SetMaxLevel(steps);
            if (type == AccessoryType.Thermal)
            {
                thermalButton.SetActive(steps > 0);
            }
            else if (steps > 0 && currentAPath?.AnchorOf(type) is { } anchor)
            {
                GenerateTargetIndicator(type, anchor, model!.Find<C_TPSAccessoryInfo>());
            }
        }
    }

    private void GenerateTargetIndicator(AccessoryType type, SceneObject anchor, C_TPSAccessoryInfo? layout)
    {
        markedParts.Add(type);
        if (At(targetIndicatorPrefabs, type)?.Find<TargetIndicator>() is { } indicator)
        {
            var code = WeaponAnchors.CodeOf(type);
            indicator.SetTargetIndicatorData(anchor, targetIndicatorPanelRect, cameraRender);
            indicator.SetPos(layout?.GetPosYByName(code) ?? 0);
            indicator.SetNode(layout?.GetPosTByName(code) ?? true);
        }
    }

    private bool CheckUpgradeFull() => weaponInSD is { } weapon && WeaponUpgrades.Parts(weapon)
        .All(part => WeaponUpgrades.LevelOf(accessoryLevel, part) >= WeaponUpgrades.MaxLevel(weapon, part));

    /// <summary>Shows every marker with its line, or only the selected one; and which parts are locked, or would lift a lock.</summary>
    private void EnableType()
    {
        var isWhole = accessoryType == AccessoryType.Undefined;
        var canBuyAll = weaponInfo is not null && !isOtherProfileView && !CheckUpgradeFull();
        var states = WeaponAnchors.Marked
            .ToDictionary(type => type, type => ConfigDataHelper.GetAnimState(weaponInSD, accessoryLevel, type));
        foreach (var (type, state) in states)
        {
            var isShown = markedParts.Contains(type) && (isWhole || type == accessoryType) && (type != AccessoryType.Full || canBuyAll);
            var isLocked = state.State == AccessoryButtonState.Locked;
            At(targetIndicatorLinePrefabs, type)!.Active = isShown;
            var marker = At(targetIndicatorPrefabs, type)!;
            marker.Active = isShown;
            if (isShown && marker.Find<Animator>() is { } look)
            {
                look.Restart();
                look.SetTrigger(type == accessoryType ? onTriggerHash : offTriggerHash);
                look.SetBool(disableTriggerHash, isLocked);
                var liftsLock = states.Values.Any(other => (other.Blocker, other.BlockerLevel) == (type, state.Level + 1));
                look.SetBool(activeTriggerHash, liftsLock && !isLocked);
            }

            InitAccessoryLevel(type, isLocked);
        }

        lineGroupPanelRect.SetActive(isWhole);
        cameraRender.Object.Find<Animator>()?.SetBool(zoomTriggerHash, !isWhole || isView);
    }

    private void InitAccessoryLevel(AccessoryType type, bool isLocked)
    {
        if (AccessoryLevels.Find(strip => strip.AccessoryType == type) is { } strip)
        {
            strip.EnableEffect(type == accessoryType && !isLocked);
            strip.EnableLevel(WeaponUpgrades.LevelOf(accessoryLevel, type), forceUpdate: WaitOf(type) is not null, isLocked);
            strip.SelectLevel(weaponInfo?.ScopeLevel ?? 0);
        }
    }
}

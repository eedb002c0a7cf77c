namespace Quellfire.Game;

/// <summary>What the gear screens and the gear lists' cells reach on whichever of the three gear cards they hold.</summary>
public interface IGearCard
{
    Action<int, bool, bool>? OnUnlockUpgrade { get; set; }

    Action<int, bool>? OnUpgrade { get; set; }

    Action<int, bool>? OnUpgradeAll { get; set; }

    Action<int, bool>? OnPurchase { get; set; }

    Action<int>? OnEquipment { get; set; }

    Action<int>? OnLock { get; set; }

    SceneObject? itemClone { get; set; }

    bool haveTimeUnlockUpgrade { get; }

    DateTime upgradeNextTime { get; }

    Label adRequireTxt { get; }

    bool GetMaxUpgrade();

    void ShowUpgradeALl(bool active);

    void SetUpModelAccessory(SceneObject parent);

    Label? GetNextValueText();
}

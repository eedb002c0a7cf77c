namespace Quellfire.Game;

/// <summary>Which cell of a list is selected.</summary>
public abstract class ListSelection
{
    public Action<int>? OnSelectedIndexChanged;

    private int selectedIndex = -1;

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (value != selectedIndex)
            {
                selectedIndex = value;
                OnSelectedIndexChanged?.Invoke(value);
            }
        }
    }
}

/// <summary>What passes between a screen and one of its lists: the selection, and what the cells ask for.</summary>
public abstract class ArsenalListContext : ListSelection;

/// <summary>The callbacks of a list of weapons.</summary>
public sealed class WeaponScrollViewContext : ArsenalListContext
{
    public Action<int>? OnLock;
    public Action<int, bool>? OnPurchase;
    public Action<int>? OnEquipment;

    /// <summary>Set by the list; raised with the pressed cell, and whether a press on the selected cell opens it.</summary>
    public Action<Component, bool>? OnPressedCell;

    /// <summary>Raised with a position, where the others are raised with an id.</summary>
    public Action<int>? OnViewWeapon;

    public Action<int>? OnScrollTo;
}

/// <summary>The callbacks of a list of armors, turrets or supporters.</summary>
public abstract class GearListContext : ArsenalListContext
{
    public Action<int, bool, bool>? OnUnlockUpgrade;
    public Action<int, bool>? OnUpgrade;
    public Action<int, bool>? OnUpgradeAll;
    public Action<int, bool>? OnPurchase;
    public Action<int>? OnEquipment;
    public Action? OnReload;
    public Action<int>? OnLock;

    /// <summary>Set by the list; raised with the pressed cell, whose place in the list the list reads.</summary>
    public Action<Component>? OnPressedCell;

    /// <summary>What opens the selected item; raised with a position, where the others are raised with an id.</summary>
    public abstract Action<int>? Viewer { get; }
}

public sealed class ArmorScrollViewContext : GearListContext
{
    public Action<int>? OnViewArmor;

    public override Action<int>? Viewer => OnViewArmor;
}

/// <summary>The callbacks of a list of turrets or supporters.</summary>
public abstract class GearViewContext : GearListContext
{
    public Action<int>? OnView;

    public override Action<int>? Viewer => OnView;
}

public sealed class TurretScrollViewContext : GearViewContext;

public sealed class SupporterScrollViewContext : GearViewContext;

/// <summary>The callbacks of a list of boosters or tickets; the list sets the two press callbacks.</summary>
public sealed class BoosterScrollViewContext : ArsenalListContext
{
    public Action<int, bool>? OnPurchase;
    public Action<BoosterScrollViewCell>? OnBoosterPressedCell;
    public Action<TicketScrollViewCell>? OnTicketPressedCell;

    /// <summary>Not raised: a booster has no screen of its own to open.</summary>
    public Action<int>? OnViewBooster;
}

/// <summary>The callbacks of the list of recommended items, by their kind.</summary>
public sealed class ItemScrollViewContext : ArsenalListContext
{
    public Action<int>? OnLock;
    public Action<int, bool>? OnPurchaseWeapon, OnPurchaseArmor, OnPurchaseTurret;
    public Action<int>? OnEquipmentWeapon, OnEquipmentArmor, OnEquipmentTurret;

    /// <summary>Set by the list; raised with the pressed cell, and whether a press on the selected cell opens it.</summary>
    public Action<Component, bool>? OnPressedCell;

    public Action<int>? OnViewWeapon, OnViewArmor, OnViewTurret;
}

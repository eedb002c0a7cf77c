namespace Quellfire.Game;

/// <summary>What passes between a screen and a list of weapons.</summary>
public sealed class WeaponScrollViewContext
{
    private int selectedIndex = -1;

    public Action<int>? OnLock;
    public Action<int, bool>? OnPurchase;
    public Action<int>? OnEquipment;

    /// <summary>Set by the list; raised with the pressed cell, and whether a press on the selected cell opens it.</summary>
    public Action<Component, bool>? OnPressedCell;

    public Action<int>? OnSelectedIndexChanged;

    /// <summary>Raised with a position, where the others are raised with an id.</summary>
    public Action<int>? OnViewWeapon;

    public Action<int>? OnScrollTo;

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

/// <summary>What passes between a screen and its list of armors.</summary>
public sealed class ArmorScrollViewContext
{
    private int selectedIndex = -1;

    public Action<int, bool, bool>? OnUnlockUpgrade;
    public Action<int, bool>? OnUpgrade;
    public Action<int, bool>? OnUpgradeAll;
    public Action<int, bool>? OnPurchase;
    public Action<int>? OnEquipment;

    /// <summary>Set by the list; raised with the pressed cell, whose place in the list the list reads.</summary>
    public Action<Component>? OnPressedCell;

    public Action<int>? OnSelectedIndexChanged;

    /// <summary>Raised with a position, where the others are raised with an id.</summary>
    public Action<int>? OnViewArmor;

    public Action? OnReload;
    public Action<int>? OnLock;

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

/// <summary>What passes between a screen and its list of turrets.</summary>
public sealed class TurretScrollViewContext
{
    private int selectedIndex = -1;

    public Action<int, bool, bool>? OnUnlockUpgrade;
    public Action<int, bool>? OnUpgrade;
    public Action<int, bool>? OnUpgradeAll;
    public Action<int, bool>? OnPurchase;
    public Action<int>? OnEquipment;

    /// <summary>Set by the list; raised with the pressed cell, whose place in the list the list reads.</summary>
    public Action<Component>? OnPressedCell;

    public Action<int>? OnSelectedIndexChanged;

    /// <summary>Raised with a position, where the others are raised with an id.</summary>
    public Action<int>? OnView;

    public Action? OnReload;
    public Action<int>? OnLock;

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

/// <summary>What passes between a screen and its list of supporters.</summary>
public sealed class SupporterScrollViewContext
{
    private int selectedIndex = -1;

    public Action<int, bool, bool>? OnUnlockUpgrade;
    public Action<int, bool>? OnUpgrade;
    public Action<int, bool>? OnUpgradeAll;
    public Action<int, bool>? OnPurchase;
    public Action<int>? OnEquipment;

    /// <summary>Set by the list; raised with the pressed cell, whose place in the list the list reads.</summary>
    public Action<Component>? OnPressedCell;

    public Action<int>? OnSelectedIndexChanged;

    /// <summary>Raised with a position, where the others are raised with an id.</summary>
    public Action<int>? OnView;

    public Action? OnReload;
    public Action<int>? OnLock;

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

/// <summary>What passes between a screen and a list of boosters or tickets; the list sets the two press callbacks.</summary>
public sealed class BoosterScrollViewContext
{
    private int selectedIndex = -1;

    public Action<int, bool>? OnPurchase;
    public Action<BoosterScrollViewCell>? OnBoosterPressedCell;
    public Action<TicketScrollViewCell>? OnTicketPressedCell;
    public Action<int>? OnSelectedIndexChanged;

    /// <summary>Not raised: a booster has no screen of its own to open.</summary>
    public Action<int>? OnViewBooster;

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

/// <summary>What passes between the recommendations and their list, by the items' kind.</summary>
public sealed class ItemScrollViewContext
{
    private int selectedIndex = -1;

    public Action<int>? OnLock;
    public Action<int, bool>? OnPurchaseWeapon, OnPurchaseArmor, OnPurchaseTurret;
    public Action<int>? OnEquipmentWeapon, OnEquipmentArmor, OnEquipmentTurret;

    /// <summary>Set by the list; raised with the pressed cell, and whether a press on the selected cell opens it.</summary>
    public Action<Component, bool>? OnPressedCell;

    public Action<int>? OnSelectedIndexChanged;
    public Action<int>? OnViewWeapon, OnViewArmor, OnViewTurret;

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

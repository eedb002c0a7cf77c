namespace Quellfire.Game;

/// <summary>The card of something that rises through levels as a whole: an armor, a turret or a supporter.</summary>
public abstract class ArsenalGearInfo : ModelCard
{
    /// <summary>The value that fills a bar, where an attribute has no scale of its own.</summary>
    protected const float CommonScale = 500;

    private const int VideoSlot = 6;
    private const int UpgradeAllButton = 7;
    private const int SecondCashButton = 8;
    private const int SecondCashGroup = 11;
    private const int CountDownText = 5;
    private const int LevelText = 6;
    private const int UpgradeAllText = 16;

    private static readonly PriceSlots CashPrice = new(Button: 0, Text: 0, OldText: 8, DiscountText: 12);
    private static readonly PriceSlots GoldPrice = new(Button: 1, Text: 1, OldText: 9, DiscountText: 13, SaleGroup: 8);
    private static readonly PriceSlots GoldStep = new(Button: 4, Text: 2, OldText: 10, DiscountText: 14, SaleGroup: 10);
    private static readonly PriceSlots CashStep = new(Button: 5, Text: 3, OldText: 11, DiscountText: 15, SaleGroup: 9);

    public required WeaponAbility upgradeInfo;
    public required SceneObject byGroup, upgradeGroup, upgradeAllGroup;

    /// <summary>Shown during a wait.</summary>
    public required SceneObject anvilObj;

    /// <summary>The caption of the video button, which is left to the card's holder.</summary>
    public required Label adRequireTxt;

    /// <summary>Raised with the item's id, whether by cash, and whether by a video.</summary>
    public Action<int, bool, bool>? OnUnlockUpgrade;

    public Action<int, bool>? OnUpgrade;
    public Action<int, bool>? OnUpgradeAll;

    /// <summary>Whether a wait has a count-down to show, up to <see cref="upgradeNextTime"/>.</summary>
    public bool haveTimeUnlockUpgrade;

    public bool haveUnlockUpgrade;

    private GearTerms? terms;
    private GearHolding holding;

    public DateTime upgradeNextTime { get; private set; } = GameTime.UtcNow;

    public TimeSpan timeSpan { get; private set; }

    protected override int? ItemId => terms?.Id;

    /// <summary>Whether the item is drawn as the player's own, which another player's always is.</summary>
    protected bool IsShownOwned => holding.IsOwned;

    private int LastLevel => (terms?.Steps.Count ?? 0) - 1;

    /// <summary>The wait that is drawn: an item's own at the level at which it was bought, its level's after that.</summary>
    private TimedLock Lock => TimedBy(holding.Level == 0 ? terms?.UnlockInfo : Step(0)?.UnlockInfo);

    /// <summary>Just bought, an item also waits out the first level's lock.</summary>
    private bool IsLocked => Lock.IsLocked || (holding.Level == 0 && TimedBy(Step(0)?.UnlockInfo).IsLocked);

    public void OnPurchaseCash() => Raise(base.OnPurchaseCash);

    public void OnPurchaseGold() => Raise(base.OnPurchaseGold);

    public void OnUpgradeGold() => Raise(id => OnUpgrade?.Invoke(id, false));

    public void OnUpgradeCash() => Raise(id => OnUpgrade?.Invoke(id, true));

    public void OnUpgradeALL() => Raise(id => OnUpgradeAll?.Invoke(id, false));

    public void OnUnlockUpgradeGold() => Raise(id => OnUnlockUpgrade?.Invoke(id, false, false));

    public void OnUnlockUpgradeAds() => Raise(id => OnUnlockUpgrade?.Invoke(id, true, true));

    /// <summary>The press of the button of an item that is equipped already, which equips it again.</summary>
    public void OnNone() => Raise(OnEquip);

    public void ShowUpgradeALl(bool active) => (upgradeGroup.Active, upgradeAllGroup.Active) = (!active, active);

    public bool GetMaxUpgrade() => terms is null || holding.Level == LastLevel;

    public bool CheckLocked() => IsLocked;

    /// <summary>Whether an owned item still waits out this unlock; never for one that is not sold.</summary>
    public bool CheckLocked(UnlockInfo? unlockInfo) => TimedBy(unlockInfo).IsLocked;

    public Label? GetNextValueText() => GetText(CountDownText);

    /// <param name="isView">For another player's item, which can only be looked at.</param>
    protected void Show(GearTerms item, GearHolding state, bool isView)
    {
        (terms, holding) = (item, state);
        if (isView)
        {
            ShowItemView();
        }
        else if (holding.IsOwned)
        {
            ShowItemPurchase(item);
        }
        else
        {
            ShowItemNotPurchase(item);
        }
    }

    /// <param name="isSetLayer">Has no effect: the model keeps the layer it was made with.</param>
    public void SetUpModelArsenal(SceneObject parent, bool isSetLayer) => SetUpModelArsenal(parent);

    /// <summary>Shows or hides a group, if the template has it.</summary>
    public static void ActiveButton(SceneObject? obj, bool active) => SetActive(obj, active);

    /// <summary>The equip button's press.</summary>
    protected abstract void OnEquipItem();

    protected override void CashPurchase() => OnPurchaseCash();

    protected abstract void ShowAttributes();

    /// <summary>Fills a row from an attribute's value at each level, with the next level's gain if the item is owned.</summary>
    /// <param name="scale">The value that fills the bar of an owned item.</param>
    /// <param name="forSale">The value that fills the bar of an item for sale: the best top level of all items of the kind.</param>
    /// <param name="topOrCurrent">Whether a top level without the attribute shows the current value as the most there is.</param>
    protected void ShowRow<T>(
        WeaponAbility row, List<T>? levels, Func<T, float?> value, float scale, Func<int>? forSale = null, bool topOrCurrent = true)
    {
        float At(List<T>? of, int level) => of is [_, ..] ? value(of[Math.Clamp(level, 0, of.Count - 1)]) ?? 0 : 0;

        var level = holding.IsOwned ? holding.Level : 0;
        var (current, top) = (At(levels, level), At(levels, int.MaxValue));
        var full = holding.IsOwned || forSale is null ? scale : forSale();
        row.SetInfo(current, top == 0 && topOrCurrent ? current : top, full, false, false);
        row.EndableAbility(current);

        // An item for sale has no next level to mark, but a list's card has just shown another item's: its gain would stand here.
        row.SetInfoUpgrade(holding.IsOwned ? At(levels, level + 1) - current : 0, false);
    }

    /// <summary>The largest value of an attribute at the top level of any of the items.</summary>
    protected static int TopOfAll<T>(IEnumerable<List<T>?>? items, Func<T, int?> value) =>
        (items ?? []).Select(levels => levels is [.., var top] ? value(top) ?? 0 : 0).DefaultIfEmpty().Max();

    /// <summary>The gold that the levels up to this one cost; a level that the configuration leaves out was never paid for.</summary>
    protected static int SpentUpTo(int upgradeGoldPrice, IReadOnlyList<UpgradeInfo?> steps, int level) =>
        Enumerable.Range(1, Math.Clamp(level, 0, Math.Max(0, steps.Count - 1)))
            .Where(reached => steps[reached] is not null)
            .Sum(reached => Prices.Step(ConfigDataHelper.data, upgradeGoldPrice, reached, steps.Count, 1));

    /// <summary>What all the levels of the item shown cost together, in gold.</summary>
    protected abstract int TotalCost();

    /// <summary>What the levels that the item shown has reached cost, in gold.</summary>
    protected abstract int PurchasedCost();

    private TimedLock TimedBy(UnlockInfo? unlock) =>
        new(holding.IsOwned && terms is { IsSold: true } ? unlock : null, holding.UpgradeTime, holding.Ad);

    private UpgradeInfo? Step(int levelsOn) => terms?.Steps.ElementAtOrDefault(holding.Level + levelsOn);

    /// <summary>What the owner's layout shows, with nothing to buy, upgrade or wait for.</summary>
    private void ShowItemView()
    {
        holding = holding with { IsOwned = true, IsEquipped = true };
        ShowItemPurchase(terms!);
        ActiveButton(byGroup, false);
        ActiveButton(upgradeGroup, false);
        ActiveButton(upgradeAllGroup, false);
    }

    /// <summary>What both layouts start from: the attributes, the name and the borders, and no button yet.</summary>
    private void ShowLayout(GearTerms item)
    {
        DeactiveAllButton();
        ShowAttributes();
        SetText(nameTxt, item.Name);
        LockInfo.EnableBorder(!holding.IsOwned);
        upgradeInfo.EnableBorder(holding.IsOwned);
        // Cleared for every layout, not only for an owned item that does not wait: a card that a list hands from item to item
        // would otherwise keep the last item's wait, and its holder would count down to that item's end under this one.
        haveTimeUnlockUpgrade = haveUnlockUpgrade = false;
        ActiveButton(upgradeGroup, false);
        SetActive(GetButton(buttons, UpgradeAllButton), false);
    }

    private void ShowItemNotPurchase(GearTerms item)
    {
        ShowLayout(item);
        upgradeInfo.SetInfo(0, 1, 1, false, false);
        OfferForCash(CashPrice, item.CashPrice, 0, LevelText, item.Steps.FirstOrDefault()?.LevelUnlock ?? 0);
        Offer(GoldPrice, item.GoldPrice, item.OldGoldPrice, OnPurchaseGold);
        ShowGroup(SecondCashGroup);
        SetButton(SecondCashButton, OnPurchaseCash);
    }

    private void ShowItemPurchase(GearTerms item)
    {
        ShowLayout(item);
        ActiveButton(anvilObj, false);
        ActiveButton(upgradeAllGroup, false);
        upgradeInfo.SetInfo(holding.Level, LastLevel, LastLevel, false, false);
        if (IsLocked)
        {
            // An item is not to be equipped while it waits.
            if (Lock.Unlock is not null)
            {
                ShowWait(Lock);
            }

            return;
        }

        if (item.IsSold)
        {
            // Equipping what is equipped takes it off.
            var slot = holding.IsEquipped ? EquippedSlot : EquipSlot;
            ShowGroup(slot);
            SetButton(slot, holding.IsEquipped ? OnNone : OnEquipItem);
        }

        if (holding.Level < LastLevel)
        {
            ShowUpgrades(item);
        }
    }

    private void ShowWait(TimedLock wait)
    {
        (upgradeNextTime, timeSpan) = (wait.End, wait.Remaining);
        haveTimeUnlockUpgrade = wait.HasCountDown;
        haveUnlockUpgrade = wait.HasCountDown || wait.Ads > 0;
        Offer(GoldStep, wait.SkipGold, 0, OnUnlockUpgradeGold);
        ShowGroup(VideoSlot);
        SetButton(VideoSlot, OnUnlockUpgradeAds);
        upgradeGroup.Active = anvilObj.Active = true;
    }

    private void ShowUpgrades(GearTerms item)
    {
        var (config, next) = (ConfigDataHelper.data, Step(1));
        int StepPrice(int budget) => Prices.Step(config, budget, holding.Level + 1, item.Steps.Count, 1);

        var cash = next?.GoldOnly == true ? 0 : StepPrice(item.UpgradeCashPrice);
        Offer(GoldStep, StepPrice(item.UpgradeGoldPrice), next?.OldGoldPrice ?? 0, OnUpgradeGold);
        Offer(CashStep, cash, next?.OldCashPrice ?? 0, OnUpgradeCash);
        upgradeGroup.Active = true;

        var total = TotalCost();
        var rest = total - PurchasedCost();
        var left = total != 0 && rest > 0;
        GetButton(UpgradeAllButton)?.SetActive(left);
        if (left)
        {
            GetText(UpgradeAllText)?.SetText(ConfigDataHelper.GetCurrencyFormat(rest));
            SetButton(UpgradeAllButton, OnUpgradeALL);
        }
    }

    /// <summary>What the configuration says of an item, whatever its kind.</summary>
    /// <param name="Steps">The terms of each level, from the one at which it is bought.</param>
    protected sealed record GearTerms(int Id, string? Name, List<UpgradeInfo?> Steps, int UpgradeGoldPrice, int UpgradeCashPrice)
    {
        /// <summary>False for supporters, which everybody has and which never wait.</summary>
        public bool IsSold { get; init; } = true;

        public int GoldPrice { get; init; }

        public int CashPrice { get; init; }

        public int OldGoldPrice { get; init; }

        public UnlockInfo? UnlockInfo { get; init; }
    }

    /// <summary>How a player stands to an item.</summary>
    protected readonly record struct GearHolding(bool IsOwned, bool IsEquipped, int Level, DateTime UpgradeTime = default, int Ad = 0);
}

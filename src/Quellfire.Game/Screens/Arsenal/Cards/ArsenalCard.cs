namespace Quellfire.Game;

/// <summary>What every info card has: a name, and groups, texts and buttons by slot, of which a template may lack the last.</summary>
[Authored]
public abstract class ArsenalCard
{
    public required Label nameTxt;
    public required SceneObject[] buttonGroup;
    public required Label[] buttonText;
    public required Button[] buttons;

    /// <summary>Raised with the item's id, and whether it is paid in cash rather than gold.</summary>
    public Action<int, bool>? OnPurchase;

    public Action<int>? OnEquipment;

    /// <summary>Null until an item is shown.</summary>
    protected abstract int? ItemId { get; }

    /// <summary>Makes the action the button's only one.</summary>
    public static void SetButton(Button? button, Action? action)
    {
        button?.RemoveAllListeners();

        // A missing action is not added: the press would fail on it.
        if (action is not null)
        {
            button?.AddListener(action);
        }
    }

    /// <param name="oldPriceValue">0 when there is no sale.</param>
    public static void ShowPrice(Label? currentPrice, Label? oldPrice, Label? discount, int priceValue, int oldPriceValue)
    {
        var onSale = oldPriceValue != 0;
        SetText(currentPrice, ConfigDataHelper.GetCurrencyFormat(priceValue));
        SetText(oldPrice, onSale ? ConfigDataHelper.GetCurrencyFormat(oldPriceValue) : "");
        SetText(discount, onSale ? $"{(int)((float)(oldPriceValue - priceValue) / oldPriceValue * 100)}%" : "");
    }

    /// <summary>Has a slot's button run the action alone.</summary>
    protected void SetButton(int slot, Action action) => SetButton(GetButton(slot), action);

    /// <summary>Raises something with the id of the item that is shown; nothing while none is.</summary>
    protected void Raise(Action<int>? raise)
    {
        if (ItemId is { } id)
        {
            raise?.Invoke(id);
        }
    }

    /// <summary>Hides every group, then shows this one if there is one.</summary>
    public void ActiveButton(SceneObject? obj)
    {
        DeactiveAllButton();
        obj?.Active = true;
    }

    /// <summary>Hides every group, then shows these.</summary>
    public void ActiveButtons(SceneObject?[]? obj)
    {
        DeactiveAllButton();
        Array.ForEach(obj ?? [], group => group?.Active = true);
    }

    protected void DeactiveAllButton() => Array.ForEach(buttonGroup, group => group.Active = false);

    protected void ShowGroup(int slot, bool shown = true) => buttonGroup.ElementAtOrDefault(slot)?.Active = shown;

    /// <summary>The entry at the index; none outside the array.</summary>
    public static Button? GetButton(Button[]? array, int index) => array?.ElementAtOrDefault(index);

    public static void SetText(Label? text, string? value) => text.SetText(value);

    public static void SetActive(SceneObject? obj, bool value) => obj?.Active = value;

    public static void SetActive(SceneObject?[]? objs, bool value) => Array.ForEach(objs ?? [], obj => SetActive(obj, value));

    /// <summary>Enables or disables a button, if there is one.</summary>
    public static void SetActive(Button? button, bool value) => button?.SetActive(value);

    protected Label? GetText(int slot) => buttonText.ElementAtOrDefault(slot);

    protected Button? GetButton(int slot) => GetButton(buttons, slot);

    /// <summary>Has a button raise something with the id of the item that is shown when it is pressed.</summary>
    protected void Bind(int slot, Action<int>? raise) => SetButton(GetButton(slot), () =>
    {
        if (ItemId is { } id)
        {
            raise?.Invoke(id);
        }
    });

    protected void OnPurchaseCash(int id) => OnPurchase?.Invoke(id, true);

    protected void OnPurchaseGold(int id) => OnPurchase?.Invoke(id, false);

    protected void OnEquip(int id) => OnEquipment?.Invoke(id);

    /// <summary>Shows a price's button and writes it, and shows the marks of its sale if it has one.</summary>
    /// <remarks>A price of 0 hides its button and leaves its texts and press as they were.</remarks>
    protected void Offer(PriceSlots slots, int price, int oldPrice, Action press)
    {
        ShowGroup(slots.Button, price != 0);
        ShowGroup(slots.SaleGroup, oldPrice != 0);
        if (price != 0)
        {
            ShowPrice(GetText(slots.Text), GetText(slots.OldText), GetText(slots.DiscountText), price, oldPrice);
            SetButton(slots.Button, press);
        }
    }

    /// <summary>Where one price stands on a card. Its button and that button's group have the same slot.</summary>
    protected readonly record struct PriceSlots(int Button, int Text, int OldText, int DiscountText, int SaleGroup = -1);
}

/*
 * Fills a purchase button in one call: the longer SetButton shows the object, replaces the press
 * handler and writes the price, sale and level parts, with zero meaning that a part does not
 * apply.
 */
namespace Quellfire.Game;

/// <summary>A button that shows a price, with the marks of a sale and of a level requirement.</summary>
public sealed class BuyButton : Component
{
    public Button? myButton;
    public Label? newPriceTxt;
    public SceneObject? lockObj;
    public Label? levelTxt;
    public SceneObject? saleObj;
    public Label? discountTxt;
    public Label? oldPriceTxt;

    public void SetButton(Action? action, int newPrice, int oldPrice, int level)
    {
        SetButton(true);
        // Without this, a button filled again would also run the action of the item it showed
        // before.
        myButton?.RemoveAllListeners();
        if (action is not null)
        {
            myButton?.AddListener(action);
        }

        myButton?.SetActive(true);

        saleObj?.Active = oldPrice != 0;
        lockObj?.Active = level != 0;
        levelTxt?.SetText($"{level}");
        newPriceTxt?.SetText(newPrice == 0 ? "" : ConfigDataHelper.GetCurrencyFormat(newPrice));
        oldPriceTxt?.SetText(oldPrice == 0 ? "" : ConfigDataHelper.GetCurrencyFormat(oldPrice));
        // The cast drops the fraction: 300 down to 200 gives 33%.
        discountTxt?.SetText(oldPrice == 0 ? "" : $"{(int)((float)(oldPrice - newPrice) / oldPrice * 100)}%");
    }

    public void SetButton(bool active) => Object.Active = active;

    protected override void OnDestroy() => myButton.RemoveAllListeners();
}

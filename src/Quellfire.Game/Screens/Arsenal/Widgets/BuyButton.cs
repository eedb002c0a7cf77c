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
        myButton?.SetActive(true);
        ArsenalCard.SetButton(myButton, action);
        saleObj?.Active = oldPrice != 0;
        lockObj?.Active = level != 0;
        levelTxt?.SetText($"{level}");
        ArsenalCard.ShowPrice(newPriceTxt, oldPriceTxt, discountTxt, newPrice, oldPrice);
        if (newPrice == 0)
        {
            newPriceTxt?.SetText("");
        }
    }

    public void SetButton(bool active) => Object.Active = active;

    protected override void OnDestroy() => myButton.RemoveAllListeners();
}

using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How the buy-ammunition popup's row steps its amount, prices it by whole packs, and orders it.</summary>
public sealed class AmmoPopupTests : MenuScreenTest
{
    private readonly List<int> ordered = [];
    private readonly BuyAmmoInfo row;

    public AmmoPopupTests()
    {
        var sold = ConfigDataHelper.GetAllWeapon()!.First(sold => sold.AmmoInfos is [{ BuyInfo: not null }, ..]);

        // A pack of ten at 100 gold, with no step of its own: the steps are ten packs.
        var weapon = new Weapon
        {
            Id = sold.Id,
            AmmoInfos = [new() { AmmoType = AmmoType.Rocket, Name = "rocket", BuyInfo = new() { Amount = 10, GoldPrice = 100 } }],
        };
        Root.UIManager.ShowPopupBuyAmmo(weapon);
        Step();
        var popup = Scenes.FindAll<C_LPopupBuyAmmo>(includeInactive: true).Single();
        var owned = new WeaponInfo { WeaponID = weapon.Id, AmmoAmount = new() { [(int)AmmoType.Rocket] = 4 } };
        popup.SocketI.GetAccount.Register(() => new(ReturnCode.OK, null, new() { WeaponInfos = [owned] }));
        popup.SocketI.BuyAmmo.Register(order =>
        {
            ordered.Add(order.Scale);
            return null;
        });
        popup.SocketO.SetWeapon.Set(weapon);
        row = popup.BuyAmmoInfos[0];
        Step();
    }

    [Theory]
    [InlineData("", "10", 100)]
    [InlineData("+", "11", 100)] // still one pack
    [InlineData("+++++++++++++++", "25", 200)]
    [InlineData("-", "10", 100)] // never below the pack
    [InlineData("P", "110", 1100)]
    [InlineData("Pm", "10", 100)]
    public void TheAmountStepsAndIsPricedByWholePacks(string presses, string amount, int price)
    {
        foreach (var press in presses)
        {
            (press switch { '+' => row.addButton, '-' => row.subButton, 'P' => row.addConfigButton, _ => row.subConfigButton }).Clicked.Invoke();
        }

        Assert.Equal(("-100", "+100"), (row.subValueText.Text, row.addValueText.Text));
        Assert.Equal((amount, ConfigDataHelper.GetCurrencyFormat(price)), (row.ammoValueText.Text, row.ammoGoldButton.newPriceTxt!.Text));

        // The popup keeps the amount chosen last, whichever row chose it.
        Assert.Equal(int.Parse(amount), C_LPopupBuyAmmo.temp);
    }

    [Fact]
    public void TheOrderIsForTheChosenAmount()
    {
        for (var press = 0; press < 15; press++)
        {
            row.addButton.Clicked.Invoke();
        }

        row.ammoGoldButton.myButton!.Clicked.Invoke();
        Step(2);
        Assert.Equal([25], ordered);
    }
}

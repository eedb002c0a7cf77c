using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the weapon screen's ammunition panel sends for a press of a row's price, and what it shows of the reply.</summary>
public sealed class AmmoPanelTests : MenuScreenTest
{
    private readonly List<string> heard = [];
    private readonly C_LArsenalAccessoryAmmo panel;
    private readonly Weapon weapon;
    private ReturnCode? reply = ReturnCode.OK;

    public AmmoPanelTests()
    {
        var sold = ConfigDataHelper.GetAllWeapon()!.First(sold => sold.AmmoInfos is [{ BuyInfo: not null }, ..]);
        Root.UIManager.ShowArsenalAccessory(sold);

        // A pack of ten, so that an order for the pack is told from an order for one.
        weapon = new() { Id = sold.Id, AmmoInfos = [new() { AmmoType = AmmoType.Rocket, Name = "rocket", BuyInfo = new() { Amount = 10, GoldPrice = 100 } }] };
        Step();
        panel = Scenes.FindAll<C_LArsenalAccessoryAmmo>(includeInactive: true).Single();
        var owned = new WeaponInfo { WeaponID = weapon.Id, AmmoAmount = new() { [(int)weapon.AmmoInfos![0].AmmoType] = 4 } };
        panel.SocketI.GetAccount.Register(() => new(ReturnCode.OK, null, new() { WeaponInfos = [owned] }));
        panel.SocketI.BuyAmmo.Register(order =>
        {
            heard.Add($"buy {order.AccessoryType} {order.CashBy} {order.Scale}");
            return reply is { } code ? new(code, null, null) : null;
        });
        panel.SocketO.HideLoading.AddListener(() => heard.Add("overlay closed"));
        panel.SocketO.OnWeaponChange.AddListener(_ => heard.Add("weapon changed"));
        panel.SocketO.ShowPopupOk.AddListener(text => heard.Add(text == PopupContent.PurchaseItemSuccess ? "bought" : text));
        panel.SocketO.ShowPopupConfirm.AddListener(popup => heard.Add($"confirm {popup}"));
        panel.SocketO.SetWeapon.Set(weapon);
    }

    /// <summary>The order is for one, whatever the pack; a reply is told by its code, and no reply by nothing but the overlay going.</summary>
    [Theory]
    [InlineData(ReturnCode.OK, "overlay closed|weapon changed|bought")]
    [InlineData(ReturnCode.LockedItem, "overlay closed|confirm ItemLocked")]
    [InlineData(ReturnCode.NotEnoughGold, "overlay closed|confirm MoreGold")]
    [InlineData(null, "overlay closed")] // and no word of a lost connection
    public void AGoldPressBuysOnePackAndTheReplyIsToldByItsCode(ReturnCode? code, string shown)
    {
        reply = code;
        panel.PurchaseAmmoInfos[0].ammoGoldButton.myButton!.Clicked.Invoke();
        Step(2);
        Assert.Equal($"buy {(int)AmmoType.Rocket} False 1|{shown}", string.Join('|', heard));
    }
}

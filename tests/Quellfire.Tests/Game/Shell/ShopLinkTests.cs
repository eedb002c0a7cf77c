/*
 * Records the order in which the hub announces that a screen is created or destroyed, and compares
 * it with the text expected for that screen. The constructor subscribes before the test shows its
 * screen; the theory then opens one screen, closes it with the matching hide call and steps a
 * frame. The reports land in the told list, which starts empty for each case because xUnit makes a
 * new instance per case.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the other screens are told as the hub opens and closes the shop, the slot machine and the popups that sell.</summary>
public sealed class ShopLinkTests : MenuScreenTest
{
    private readonly List<string> told = [];

    public ShopLinkTests()
    {
        Hub.SocketO.LayerCreate.AddListener(layer => told.Add($"created {layer.Object.Name}"));
        // The hub is asked for the layer during the announcement itself: if it still answers with
        // this same layer the text says "open", otherwise "gone".
        Hub.SocketO.LayerDestroy.AddListener(layer =>
            told.Add($"destroyed {layer.Object.Name} {(Hub.SocketI.GetLayer.Call(layer.GetType()) == layer ? "open" : "gone")}"));
    }

    private C_UIManager Hub => Root.UIManager;

    /// <summary>The shop reports its end once its layer is gone, the slot machine while its layer is still open; the popups tell less.</summary>
    [Theory]
    [InlineData(nameof(E_LShopCash), "created E_LShopCash, destroyed E_LShopCash gone")]
    [InlineData(nameof(E_LSlotMachine), "created E_LSlotMachine, destroyed E_LSlotMachine open")]
    [InlineData(nameof(E_LPopupOffer), "created E_LPopupOffer")]
    [InlineData(nameof(E_LPopupRecommended), "")]
    [InlineData(nameof(E_LPopupBuyAmmo), "")]
    [InlineData(nameof(E_LPopupWatchAds), "")]
    public void EachScreenReportsItsOpeningAndClosingAsItsKindDoes(string screen, string reports)
    {
        Action show = screen switch
        {
            nameof(E_LShopCash) => () => Hub.ShowShopCash(ShopTab.Tabs.Gold, 0),
            nameof(E_LSlotMachine) => Hub.ShowSlotMachine,
            nameof(E_LPopupOffer) => Hub.ShowPopupOffer,
            nameof(E_LPopupRecommended) => () => Hub.ShowPopupRecommended(ConfigDataHelper.GetCampaignConfig()![0], false),
            nameof(E_LPopupBuyAmmo) => () => Hub.ShowPopupBuyAmmo(ConfigDataHelper.GetAllWeapon()![0]),
            _ => () => Hub.ShowPopupWatchAds(null),
        };
        show();
        var layer = Root.LayerManager.GetCurrentLayer()!;
        Assert.Equal(screen, layer.Object.Name);

        // The name was just asserted, so the default arm can only be the watch-ads popup.
        switch (layer)
        {
            case E_LShopCash:
                Hub.HideShopCash();
                break;
            case E_LSlotMachine:
                Hub.HideSlotMachine();
                break;
            case E_LPopupOffer:
                Hub.HidePopupOffer();
                break;
            case E_LPopupRecommended:
                Hub.HidePopupRecommended();
                break;
            case E_LPopupBuyAmmo:
                Hub.HidePopupBuyAmmo();
                break;
            default:
                Hub.HidePopupWatchAds();
                break;
        }

        Step();
        // By now each of the six screens must be closed, whatever it reported on the way.
        Assert.Null(Hub.SocketI.GetLayer.Call(layer.GetType()));
        Assert.Equal(reports, string.Join(", ", told));
    }
}

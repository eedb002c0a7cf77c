/*
 * Drives the hub's show and hide calls on the real screens and checks what it reports. The
 * constructor subscribes to the create and destroy events before a test opens anything, and both
 * listeners append to one list, so its order is that of the reports. The theory opens one screen,
 * closes it by its own hide call and compares the joined list; the fact checks only which of two
 * open screens remains.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the other screens are told as the hub opens and closes the screens of the shop, the mail and the quests.</summary>
public sealed class LayerReportTests : MenuScreenTest
{
    private readonly List<string> told = [];

    public LayerReportTests()
    {
        Hub.SocketO.LayerCreate.AddListener(layer => told.Add($"created {layer.Object.Name}"));
        // The lookup runs while the report is being delivered: "open" means the hub still finds
        // this very layer, "gone" that it finds none or another instance.
        Hub.SocketO.LayerDestroy.AddListener(layer =>
            told.Add($"destroyed {layer.Object.Name} {(Hub.SocketI.GetLayer.Call(layer.GetType()) == layer ? "open" : "gone")}"));
    }

    private C_UIManager Hub => Root.UIManager;

    /// <summary>The shop reports its end once its layer is gone, the slot machine, mail and quests while theirs is still open; popups tell less.</summary>
    [Theory]
    [InlineData(nameof(E_LShopCash), "created E_LShopCash, destroyed E_LShopCash gone")]
    [InlineData(nameof(E_LSlotMachine), "created E_LSlotMachine, destroyed E_LSlotMachine open")]
    [InlineData(nameof(E_LPopupOffer), "created E_LPopupOffer")]
    [InlineData(nameof(E_LPopupRecommended), "")]
    [InlineData(nameof(E_LPopupBuyAmmo), "")]
    [InlineData(nameof(E_LPopupWatchAds), "")]
    [InlineData(nameof(E_LMailBox), "created E_LMailBox, destroyed E_LMailBox open")]
    [InlineData(nameof(E_LQuest), "created E_LQuest, destroyed E_LQuest open")]
    [InlineData(nameof(E_LInviteReward), "")]
    [InlineData(nameof(E_LPopupChangeQuest), "")]
    public void EachScreenReportsItsOpeningAndClosingAsItsKindDoes(string screen, string reports)
    {
        // The last arm stands for the quest swap popup, so a new row without an arm of its own
        // opens that popup and fails the name check below.
        Action show = screen switch
        {
            nameof(E_LShopCash) => () => Hub.ShowShopCash(ShopTab.Tabs.Gold, 0),
            nameof(E_LSlotMachine) => Hub.ShowSlotMachine,
            nameof(E_LPopupOffer) => Hub.ShowPopupOffer,
            nameof(E_LPopupRecommended) => () => Hub.ShowPopupRecommended(ConfigDataHelper.GetCampaignConfig()![0], false),
            nameof(E_LPopupBuyAmmo) => () => Hub.ShowPopupBuyAmmo(ConfigDataHelper.GetAllWeapon()![0]),
            nameof(E_LPopupWatchAds) => () => Hub.ShowPopupWatchAds(null),
            nameof(E_LMailBox) => Hub.ShowMailBox,
            nameof(E_LQuest) => Hub.ShowQuest,
            nameof(E_LInviteReward) => Hub.ShowInviteReward,
            _ => Hub.ShowPopupChangeQuest,
        };
        show();
        // Read without a step, so the show call itself must have put the screen on top. Its type
        // then picks the hide call.
        var layer = Root.LayerManager.GetCurrentLayer()!;
        Assert.Equal(screen, layer.Object.Name);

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
            case E_LPopupWatchAds:
                Hub.HidePopupWatchAds();
                break;
            case E_LMailBox:
                Hub.HideMailBox();
                break;
            case E_LQuest:
                Hub.HideQuest();
                break;
            case E_LInviteReward:
                Hub.HideInviteReward();
                break;
            default:
                Hub.HidePopupChangeQuest();
                break;
        }

        Step();
        Assert.Null(Hub.SocketI.GetLayer.Call(layer.GetType()));
        // An empty list joins to "", so the rows expecting "" prove that neither opening nor
        // closing was reported.
        Assert.Equal(reports, string.Join(", ", told));
    }

    [Fact]
    public void TheQuestScreenAndTheSwapPopupOverItCloseEachByItsOwnCommand()
    {
        Hub.ShowQuest();
        Hub.ShowPopupChangeQuest();
        // The popup lies on top here. A hide that merely closed the top layer would leave (true,
        // false).
        Hub.HideQuest();
        Step();
        Assert.Equal((false, true), (Hub.Find<E_LQuest>() is not null, Hub.Find<E_LPopupChangeQuest>() is not null));

        Hub.HidePopupChangeQuest();
        // The second hide comes before any step and must pass without throwing.
        Hub.HidePopupChangeQuest();
        Step();
        Assert.Null(Hub.Find<E_LPopupChangeQuest>());
    }
}

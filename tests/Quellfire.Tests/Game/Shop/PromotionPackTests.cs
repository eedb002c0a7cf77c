/*
 * Checks what the promotion pack popup draws from a product and its records, and what its button
 * asks to buy. The constructor builds the template into a pack and sets up texts, services,
 * configuration and clock. Each test then loads the popup, hands it a product through
 * SocketO.SetIAPProduct and reads the cells and texts two steps later. The countdown's template
 * text is read before the product is set, so finding it unchanged means that no time was written.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The promotion pack popup on its real template, with the shipped season pack and a pack the store does not know.</summary>
public sealed class PromotionPackTests : EngineTest
{
    public PromotionPackTests()
    {
        var pack = new Pack();
        new OfferPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
        ConfigDataHelper.SetSharedData(GameData.Build());
        SceneObject.Create("Dispatch").Add(new TimeManager());
    }

    public override void Dispose()
    {
        ConfigDataHelper.SetSharedData(null);
        Resources.Use(null);
        base.Dispose();
    }

    /// <summary>
    /// The unknown product has item 99 and no rewards: it must draw no reward cell, leave the
    /// countdown alone and request nothing when its button is pressed. The title expected is the
    /// season pack's in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APackShowsItsRewardsTimeLeftAndBuyButtonOnlyWithWhatItsRecordsHold(bool isKnown)
    {
        var season = ConfigDataHelper.GetProducts(IAPProductType.PromotionPack)[0];
        var product = isKnown ? season : new IAPProduct { ProductType = IAPProductType.PromotionPack, ProductID = "unknown", ItemID = 99 };
        var popup = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{nameof(E_LPromotionPackage)}")!.Instantiate()
            .Get<C_LPromotionPackage>();
        var placeholder = popup.CountDownTxt.Text;
        List<ShopItemInfo> bought = [];
        popup.SocketO.RequestBuyItem.AddListener(bought.Add);

        popup.SocketO.SetIAPProduct.Set(product);
        Step(2);
        popup.btn_Action.Clicked.Invoke();

        var title = ConfigDataHelper.GetPromotionPackById(season.ItemID)!.Name.GetTerm();
        Assert.Equal((title, isKnown ? 4 : 0), (popup.TitleTxt.Text, popup.ItemRewardParent.Children.Count(cell => cell.ActiveInHierarchy)));
        Assert.Equal(!isKnown, popup.CountDownTxt.Text == placeholder);
        Assert.Equal(isKnown ? [new(2, 2, ShopType.Gold, Price: 0, Value: 0)] : [], bought);
    }

    /// <summary>
    /// Only the pack's record is removed, not the product, so the rewards must come from the
    /// product's own list while the time left depends on the record.
    /// </summary>
    [Fact]
    public void APackWhoseDetailsAreMissingStillOpensWithItsRewardsAndNoTimeLeft()
    {
        var season = ConfigDataHelper.GetProducts(IAPProductType.PromotionPack)[0];
        ConfigDataHelper.data!.PromotionPackConfig!.Config!.RemoveAll(pack => pack.ID == season.ItemID);

        var popup = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{nameof(E_LPromotionPackage)}")!.Instantiate()
            .Get<C_LPromotionPackage>();
        var placeholder = popup.CountDownTxt.Text;
        popup.SocketO.SetIAPProduct.Set(season);
        Step(2);

        Assert.Equal(placeholder, popup.CountDownTxt.Text);
        Assert.Equal(season.Rewards!.Count, popup.ItemRewardParent.Children.Count(cell => cell.ActiveInHierarchy));
    }
}

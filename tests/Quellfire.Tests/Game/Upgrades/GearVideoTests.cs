using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The rewarded video that ends the wait of the armor shown, and what the screen says of the video supply.</summary>
public sealed class GearVideoTests : MenuScreenTest
{
    private readonly List<string> skips = [];
    private readonly AdmobManager adverts;
    private readonly C_LArsenalShield screen;

    public GearVideoTests()
    {
        Services.Adverts = new LocalAdverts();
        adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        Step(2);
        Root.UIManager.ShowArsenalShield(ArmorId);
        Step();
        screen = Scenes.FindAll<C_LArsenalShield>(includeInactive: true).Single();
        screen.SocketI.UnlockUpgradeArmor.Register(request =>
        {
            skips.Add($"{request.ItemID} {request.CashBy} {request.AdmobBy}");
            return new(ReturnCode.OK, null, default);
        });
    }

    public override void Dispose()
    {
        Reachability.IsCut = false;
        Services.Adverts = new LocalAdverts();
        base.Dispose();
    }

    private static int ArmorId => ConfigDataHelper.GetAllArmor()![0].Id;

    /// <summary>
    /// Only a video that this screen showed ends its wait: one shown for the energy popup or a chest pays every screen that hears
    /// the advert service's reward, and the cash shop's own videos pay in the shop.
    /// </summary>
    [Theory]
    [InlineData("the armor's video", true)]
    [InlineData("another screen's video", false)]
    [InlineData("the armor's video over the cash shop", false)]
    public void OnlyAVideoWatchedForTheArmorEndsItsWait(string video, bool ends)
    {
        Assert.True(adverts.RewardVideoIsLoaded());
        RequestResponeHandler.CurrentTime = 100;
        switch (video)
        {
            case "another screen's video":
                adverts.ShowRewardVideo();
                break;
            case "the armor's video over the cash shop":
                Root.UIManager.ShowShopCash(ShopTab.Tabs.Gold, 0);
                Step();
                screen.arsenalArmorInfo.OnUnlockUpgradeAds();
                break;
            default:
                screen.arsenalArmorInfo.OnUnlockUpgradeAds();
                break;
        }

        Run(LocalAdverts.VideoSeconds + 1);
        Assert.Equal(ends ? [$"{ArmorId} True True"] : [], skips);
    }

    /// <summary>A press with no video at hand says that one is loading until it is ready, and a video that fails says to retry.</summary>
    [Fact]
    public void TheCaptionAndTheSpinnerFollowTheVideoSupply()
    {
        // The video at hand is watched elsewhere, and with the network cut no other one loads.
        Reachability.IsCut = true;
        adverts.ShowRewardVideo();
        Run(LocalAdverts.VideoSeconds + 1);
        Assert.False(adverts.RewardVideoIsLoaded());

        screen.AdsButtonClicked();
        Step(2);
        var asked = (screen.upgradeText.Text, screen.loadingObj.Active, ConfigDataHelper.IsCaculateTime);

        // The advertiser reports a failure only when a video cannot be shown, so the screen hears it here as the wrapper would tell it.
        screen.OnVideoFailedToLoad();
        Step();
        var failed = (screen.upgradeText.Text, screen.loadingObj.Active, ConfigDataHelper.IsCaculateTime);

        Reachability.IsCut = false;
        adverts.RequestRewardedVideo();
        Step(3);
        var loaded = (screen.loadingObj.Active, ConfigDataHelper.IsCaculateTime);

        Assert.Equal((ButtonContent.Loading, true, false), asked);
        Assert.Equal((ButtonContent.Reload, false, false), failed);
        Assert.Equal((false, true), loaded);
    }
}

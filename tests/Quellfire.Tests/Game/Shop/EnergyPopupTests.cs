/*
 * Checks how the energy popup reacts to server answers, watched videos, its close buttons and new
 * energy records. The constructor sets a maximum of 30 and an extra 5 for the player, so the bar's
 * limit is 35 in these tests. Each test gets an instance from Popup, attaches listeners to its
 * outgoing signals, steps a frame so that it starts, and then presses buttons or sends a record.
 * Dispose resets the shared configuration and the player's extra energy, which are static and
 * would reach other tests.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The energy popup on its real template, fed an energy record as the data store sends it.</summary>
public sealed class EnergyPopupTests : EngineTest
{
    public EnergyPopupTests()
    {
        TextTables.Use();
        var config = GameData.Build();
        config.EnergyConfig = new() { Max = 30, Gold = 20, Energy = 10, AdEnergy = 5 };
        ConfigDataHelper.SetSharedData(config);
        Config.PlayerData.MoreEnery = 5;
    }

    public override void Dispose()
    {
        Config.PlayerData.MoreEnery = 0;
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    /// <summary>
    /// Creates the time manager first, then packs the shop screen, opens the result as the resource
    /// bundle and instantiates the popup from it. The caller must still step a frame before
    /// pressing anything.
    /// </summary>
    private static C_LPopupEnergy Popup()
    {
        SceneObject.Create("Time").Add<TimeManager>();
        var pack = new Pack();
        new ShopScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        return Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupEnergy)}")!.Instantiate().Get<C_LPopupEnergy>();
    }

    /// <summary>The server judges a gold refill; an empty or unknown answer only lifts the overlay.</summary>
    [Theory]
    [InlineData(ReturnCode.LockedItem, "confirm ItemLocked")]
    [InlineData(ReturnCode.NotEnoughCash, "confirm MoreCash")]
    [InlineData(ReturnCode.NotEnoughGold, "confirm MoreGold")]
    [InlineData(ReturnCode.OK, "ok PurchaseItemSuccess")]
    [InlineData(ReturnCode.FullEnergy, "ok FullEnergy")]
    [InlineData(ReturnCode.BadRequest, "")]
    [InlineData(null, "")]
    public void AGoldRefillShowsWhatTheServerAnswered(ReturnCode? code, string expected)
    {
        var popup = Popup();
        // A null code becomes no reply at all, which differs from a reply with an unknown code;
        // both must end without a popup.
        popup.SocketI.BuyEnergy.Register(_ => code is { } c ? new() { ReturnCode = c } : null);
        var told = new List<string>();
        popup.SocketO.ShowLoading.AddListener(() => told.Add("loading"));
        popup.SocketO.HideLoading.AddListener(() => told.Add("loaded"));
        popup.SocketO.ShowPopupConfirm.AddListener(reason => told.Add($"confirm {reason}"));
        // The two known texts are turned into short names to match the cases. Other text is passed
        // on unchanged, so an unexpected popup shows up in the failed comparison.
        popup.SocketO.ShowPopupOk.AddListener(text => told.Add(text == PopupContent.PurchaseItemSuccess ? "ok PurchaseItemSuccess"
            : text == PopupContent.FullEnergy ? "ok FullEnergy"
            : text));
        Step();

        popup.buyEnergyButton.Clicked.Invoke();
        Run(1);

        // The order counts: the overlay must be lifted before the answer is shown, and an empty
        // expectation means that nothing follows.
        Assert.Equal(["loading", "loaded", .. expected == "" ? Array.Empty<string>() : [expected]], told);
    }

    [Theory]
    [InlineData(ReturnCode.FullEnergy, true)]
    [InlineData(ReturnCode.OK, false)]
    public void AWatchedVideoSaysOnlyAFullBar(ReturnCode code, bool isFull)
    {
        // Set before the advert manager is created, so that it works with this instance.
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create("Analytics").Add<QuellfireAnalytics>();
        var popup = Popup();
        var asked = new List<string?>();
        popup.SocketI.AdRewardFreeEnergy.Register(unit =>
        {
            asked.Add(unit);
            return new() { ReturnCode = code };
        });
        var told = new List<string>();
        popup.SocketO.ShowPopupOk.AddListener(told.Add);
        Run(LocalAdverts.VideoSeconds + 1);
        // An amount of 10 is below the limit of 35 and two videos remain, so the press is not
        // turned down on the spot with a full bar or no refills left.
        popup.SocketO.OnEnergyChanged.Call(new() { Amount = 10, AdRemain = 2 });
        Step();

        popup.watchAdButton.Clicked.Invoke();
        // Runs one second longer than the video, so the reward and the server's answer are in
        // before the checks.
        Run(LocalAdverts.VideoSeconds + 1);
        Services.Adverts = new LocalAdverts();

        // The reward must be asked for exactly once, with the free crate's advert unit.
        Assert.Equal([ConfigDataHelper.GetAdUnitFreeCrate()], asked);
        Assert.Equal(isFull ? [PopupContent.FullEnergy] : Array.Empty<string>(), told);
    }

    [Fact]
    public void TheCloseButtonAndAPressOnTheDimmedScreenAroundThePopupBothCloseIt()
    {
        var popup = Popup();
        var closes = 0;
        popup.SocketO.HideThis.AddListener(() => closes++);
        Step();

        popup.closeButton.Clicked.Invoke();
        // Each button must ask to close by itself, which makes two in all.
        popup.hideButton.Clicked.Invoke();

        Assert.Equal(2, closes);
        Assert.Equal("Dim", popup.hideButton.Object.Name);
    }

    /// <summary>
    /// An amount of 37 is cut to 35 and shown as full, while 10 stays as it is. With no refills
    /// left the video button is hidden.
    /// </summary>
    [Theory]
    [InlineData(37, 2, "35/35", true, true)]
    [InlineData(10, 0, "10/35", false, false)]
    public void TheBarIsCappedAndTheVideoButtonFollowsTheRefillsLeft(int amount, int adRemain, string shown, bool hasVideo, bool isFull)
    {
        var popup = Popup();
        var told = new List<string>();
        popup.SocketO.ShowPopupOk.AddListener(told.Add);
        Step();

        var record = new GetEnergyResponseData { Amount = amount, AdRemain = adRemain };
        popup.SocketO.OnEnergyChanged.Call(record);
        Step();
        // Invoked directly, so the press also reaches the handler in the case where the button is
        // hidden. A full bar is reported in the first case and the lack of refills in the second.
        popup.watchAdButton.Clicked.Invoke();

        // The record is compared as well, because the popup writes the capped amount back into it.
        Assert.Equal((shown, Math.Min(amount, 35), hasVideo), (popup.energyHave.Text, record.Amount, popup.watchAdButton.Object.Active));
        Assert.Equal([isFull ? PopupContent.FullEnergy : PopupContent.OutOfReroll], told);
    }
}

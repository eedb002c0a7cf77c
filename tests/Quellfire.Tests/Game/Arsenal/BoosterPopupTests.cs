/*
 * Drives the booster purchase popup through scripted socket replies and checks its texts, its
 * confirm popups and the buy requests it sends. The constructor puts the shared configuration, the
 * player and the resource bundle in place; Open then loads the popup from that bundle, registers
 * the replies and hands it the booster. The reply handlers read the test's fields at each call, so
 * a test steers the server by changing account, readable, garbled or replyCode, and reads the
 * outcome from requests and confirms.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The popup that sells packs of a booster: what it shows, what it charges, and what it asks the server for.</summary>
public sealed class BoosterPopupTests : EngineTest
{
    private readonly GetAccountResponseData account = new()
    {
        AccountInfo = new() { Level = 1, Gold = 600 },
        BoosterInfos = [new() { BoosterType = BoosterType.HealthKit, Amount = 4 }],
    };

    private readonly List<BuyBoosterRequestData> requests = [];
    private readonly List<PopupConfirmEnum> confirms = [];
    /// <summary>
    /// Choose how GetAccount answers: garbled makes it throw whatever readable says, and readable
    /// set to false makes it answer null.
    /// </summary>
    private bool readable = true, garbled;
    /// <summary>
    /// Null stands for a purchase that gets no answer at all, which differs from an answer that
    /// carries an error code.
    /// </summary>
    private ReturnCode? replyCode = ReturnCode.OK;

    // One pack of 5 at 200 gold from level 1; from level 9 the pack costs 300.
    private readonly Booster booster = new()
    {
        Id = 7,
        BoosterType = BoosterType.HealthKit,
        BuyInfoWithLevel = new()
        {
            [1] = new() { GoldPrice = 200, CashPrice = 2, Amount = 5 },
            [9] = new() { GoldPrice = 300, CashPrice = 3, Amount = 5 },
        },
    };

    /// <summary>
    /// The bundle is built in memory and put to use here because Open loads the popup from it by
    /// path.
    /// </summary>
    public BoosterPopupTests()
    {
        SceneObject.Create("Time").Add<TimeManager>();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
        ConfigDataHelper.SetSharedData(new() { Boosters = [booster] });
        Config.PlayerData = new() { AccountLevel = 1 };
        var pack = new Pack();
        new ArsenalPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
    }

    /// <summary>
    /// Registers the replies and the confirm listener before it sets the booster, so that what the
    /// popup asks on receiving it finds an answer. Tests read the texts straight after, hence the
    /// two steps at the end.
    /// </summary>
    private C_LPopupBuyBooster Open()
    {
        var popup = Resources.Load<SceneObject>("Layers/E_LPopupBuyBooster")!.Instantiate().Get<C_LPopupBuyBooster>();
        popup.SocketI.GetAccount.Register(() => (readable, garbled) switch
        {
            (_, true) => throw new HttpRequestException("the reply is not JSON"),
            (true, _) => new() { ReturnCode = ReturnCode.OK, Data = account },
            _ => null!,
        });
        popup.SocketI.BuyBooster.Register(request =>
        {
            // Recorded ahead of the reply, so a request counts even when it is answered with null.
            requests.Add(request);
            return replyCode is { } code ? new() { ReturnCode = code, Data = new() } : null!;
        });
        popup.SocketO.ShowPopupConfirm.AddListener(confirms.Add);
        popup.SocketO.SetBooster.Set(booster);
        Step(2);
        return popup;
    }

    [Fact]
    public void ThreePacksShowFifteenUnitsAndSixHundredGoldAndOneGoldLessIsRefused()
    {
        var popup = Open();
        popup.AddClicked();
        popup.AddClicked();
        // Two presses on top of the starting quantity of 1 make 3 packs: 3 × 5 = 15 units and 3 ×
        // 200 = 600 gold, exactly what the account holds.
        Assert.Equal(("15", "600"), (popup.ammoValueTxt.Text, popup.goldBtn.newPriceTxt!.Text));

        popup.goldBtn.myButton!.Clicked.Invoke();
        Step(3);
        Assert.Equal([(7, false, 3)], requests.Select(request => (request.BoosterID, request.CashBy, request.Amount)));

        // The GetAccount handler returns this same object, so the popup meets the lower balance
        // without being opened again.
        account.AccountInfo!.Gold = 599;
        popup.goldBtn.myButton!.Clicked.Invoke();
        Step(3);
        Assert.Equal([PopupConfirmEnum.MoreGold], confirms);
        Assert.Single(requests);
    }

    [Theory]
    [InlineData(1, 9, "200")] // shows level 1's 200, but the server charges level 9's 300, more than the 250 held
    [InlineData(9, 1, "300")] // shows level 9's 300, but the server charges level 1's 200
    public void TheShownPriceFollowsTheMenuLevelAndTheCheckTheAccountLevel(int shown, int charged, string price)
    {
        (Config.PlayerData.AccountLevel, account.AccountInfo!.Level, account.AccountInfo.Gold) = (shown, charged, 250);
        var popup = Open();
        Assert.Equal(price, popup.goldBtn.newPriceTxt!.Text);

        // With 250 gold held, a charge of 200 passes and sends one request, while a charge of 300
        // ends in MoreGold and sends none.
        popup.goldBtn.myButton!.Clicked.Invoke();
        Step(3);
        Assert.Equal(charged == 1 ? [] : [PopupConfirmEnum.MoreGold], confirms);
        Assert.Equal(charged == 1 ? 1 : 0, requests.Count);
    }

    [Fact]
    public void AChangeRedrawsTheCountAndKeepsTheQuantityAndAnUnreadableAccountKeepsTheLastCount()
    {
        var popup = Open();
        Assert.Equal("4", popup.quanlityTxt.Text);
        popup.AddClicked();

        popup.SocketO.OnBoosterChange.Call([new() { BoosterType = BoosterType.HealthKit, Amount = 9 }]);
        Step(2);
        Assert.Equal(("9", 2, "10"), (popup.quanlityTxt.Text, popup.Amount, popup.ammoValueTxt.Text));

        // The account object still says 4, so a count taken from it would show; a text that stays
        // at 9 proves that the failed read replaced nothing.
        readable = false;
        popup.SocketO.SetBooster.Set(booster);
        Step(2);
        Assert.Equal("9", popup.quanlityTxt.Text);

        garbled = true;
        popup.SocketO.SetBooster.Set(booster);
        Step(2);
        Assert.Equal("9", popup.quanlityTxt.Text);
    }

    /// <summary>
    /// Only the sign of step matters: it picks the button, and each press is made at the limit it
    /// must not cross.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1)]
    [InlineData(999_999, 1, 999_999)]
    public void TheQuantityStaysWithinOneAndNineHundredNinetyNineThousand(int from, int step, int to)
    {
        var popup = Open();
        popup.Amount = from;
        (step > 0 ? (Action)popup.AddClicked : popup.SubClicked)();
        Assert.Equal(to, popup.Amount);
    }

    /// <summary>
    /// An empty confirm means that no confirm popup appears. One pack costs 200 of the 600 gold
    /// held, so the popup's own check passes and MoreGold in these rows comes from the server's
    /// code.
    /// </summary>
    [Theory]
    [InlineData(ReturnCode.OK, "", 1)]
    [InlineData(ReturnCode.LockedItem, "ItemLocked", 1)]
    [InlineData(ReturnCode.NotEnoughCash, "MoreCash", 1)]
    [InlineData(ReturnCode.NotEnoughGold, "MoreGold", 1)]
    [InlineData(ReturnCode.InternalServerError, "", 1)]
    [InlineData(null, "", 0)]
    public void AnAnswerIsToldByItsCodeAndNoAnswerLeavesTheOverlayToItsOwnLifetime(ReturnCode? code, string confirm, int hides)
    {
        var popup = Open();
        var (oks, hidden) = (new List<string>(), 0);
        popup.SocketO.ShowPopupOk.AddListener(oks.Add);
        // Attached after Open, so the count covers the purchase and not the opening.
        popup.SocketO.HideLoading.AddListener(() => hidden++);
        replyCode = code;

        popup.goldBtn.myButton!.Clicked.Invoke();
        Step(3);

        Assert.Equal((confirm, hides), (string.Join(",", confirms), hidden));
        Assert.Equal(code == ReturnCode.OK ? [PopupContent.PurchaseItemSuccess] : [], oks);
    }
}

using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The hub's main menu shown again, its guide and energy popup, which popups the back key closes by themselves, the back key on the lobby, the popup for a locked map and the player's popup.</summary>
public sealed class HubPopupTests : MenuScreenTest
{
    private C_UIManager Hub => Root.UIManager;

    private string? Top => Root.LayerManager.GetCurrentLayer()?.Object.Name;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheGuideOpensOnceAndNeverWhenSwitchedOff(bool isSwitchedOff, bool isOpened)
    {
        ConfigDataHelper.GetFeatureConfig()!.NotUseTutorial = isSwitchedOff;
        Hub.ShowTutorial();
        Hub.ShowEnergy(); // so that the layer stack would take a second guide
        Hub.ShowTutorial();
        Step();
        Assert.Equal(isOpened, Hub.Find<E_LTutorial>() is not null);

        // One close is enough: the second show opened no copy behind the first.
        Hub.HideTutorial();
        Step();
        Assert.Null(Hub.Find<E_LTutorial>());
    }

    [Fact]
    public void TheEnergyPopupShownTwiceInARowIsOneThatOneHideCloses()
    {
        Hub.ShowEnergy();
        Hub.ShowEnergy();
        Step();
        Assert.Equal(nameof(E_LPopupEnergy), Top);

        Hub.HideEnergy();
        Step();
        var below = Top;
        Assert.Null(Hub.Find<E_LPopupEnergy>());

        Hub.HideEnergy();
        Step();
        Assert.Equal(below, Top);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyThePopupItselfAndNotTheShopInsideItAsksTheHubsConfirmPopup(bool isShop, bool isAsked)
    {
        Hub.ShowEnergy();
        Step();

        var popup = Hub.Find<E_LPopupEnergy>()!;
        (isShop ? popup.C_CashShop.SocketO.ShowPopupConfirm : popup.C_LPopupEnergy.SocketO.ShowPopupConfirm).Publish(PopupConfirmEnum.MoreGold);
        Step();

        Assert.Equal(isAsked ? nameof(E_LPopupConfirm) : nameof(E_LPopupEnergy), Top);
    }

    [Fact]
    public void OnlyTheBackKeysOwnPopupsAreSpecial()
    {
        Hub.ShowPopupReward([]);
        Hub.ShowEnergy();
        Step();
        Assert.True(C_UIManager.SpecialLayer(Hub.Find<E_LPopupReward>()));
        Assert.False(C_UIManager.SpecialLayer(Hub.Find<E_LPopupEnergy>()));
        Assert.False(C_UIManager.SpecialLayer(null));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWorldMapClosesOntoTheMainMenu(bool isMenuOpen)
    {
        if (isMenuOpen)
        {
            Hub.ShowMainMenu();
        }

        Hub.ShowCampaign();
        Step();
        Hub.HideCampaign();
        Step();
        Assert.Null(Hub.Find<E_LCampaign>());
        Assert.NotNull(Hub.Find<E_LMainMenu>());

        // The menu that was open already is the one left: no second one was opened to close.
        Hub.HideMainMenu();
        Step();
        Assert.Null(Hub.Find<E_LMainMenu>());
    }

    /// <summary>A second call while the main menu is open, even under a popup, opens, links and announces nothing more.</summary>
    [Fact]
    public void TheMainMenuShownTwiceIsOneMenuLinkedAndAnnouncedOnce()
    {
        var (announced, chosen) = (0, 0);
        Hub.SocketO.LayerCreate.AddListener(layer => announced += layer is E_LMainMenu ? 1 : 0);
        Hub.SocketO.ChooseModeAndMap.AddListener((_, _) => chosen++);

        Hub.ShowMainMenu();
        Step();
        Hub.ShowEnergy();
        Step();
        Hub.ShowMainMenu();
        Step();
        Hub.Find<E_LMainMenu>()!.C_LBattle!.SocketO.ChooseModeAndMap.Publish(ModeType.DeathMatchPVE, 0);

        Assert.Equal((1, 1, 1), (Scenes.FindAll<E_LMainMenu>().Count(), announced, chosen));
    }

    [Fact]
    public void TheBackKeyClosesTheBackKeysOwnPopupsAndElsePopsTheBackStack()
    {
        Hub.ShowBackpack();
        Step();
        Hub.Find<E_LBackpack>()!.C_LBackpack.SocketO.HideThis.Publish();
        Hub.ShowEnergy();
        Hub.ShowPopupReward([new() { RewardType = RewardType.Exp, Quantity = 5 }]);
        Step();
        Assert.Equal(nameof(E_LPopupReward), Top);

        Hub.OnAndroidBack();
        Step();
        Assert.Equal(nameof(E_LPopupEnergy), Top);

        // The backpack's entry outlived it: popping it runs its hide, which finds nothing, and the popup on top stays.
        Hub.OnAndroidBack();
        Step();
        Assert.Equal(nameof(E_LPopupEnergy), Top);
    }

    [Fact]
    public void TheBackKeyTakesAPlayerWhoIsAloneOutOfTheLobbyWithoutAsking()
    {
        SceneObject.Create("Realtime").Add<SignalRManager>().GetUserInLobby().Add("me");
        Hub.ShowLobby();
        Step();

        Hub.OnAndroidBack();
        Step();
        Assert.Equal((false, false), (Hub.Find<E_LLobby>() is not null, Hub.Find<E_LPopupConfirm>() is not null));
    }

    /// <summary>Staying puts back the way out that the key used up, so the key asks again; leaving closes the lobby.</summary>
    [Fact]
    public void TheBackKeyAsksBeforeTakingThePlayerOutOfASharedLobby()
    {
        SceneObject.Create("Realtime").Add<SignalRManager>().GetUserInLobby().AddRange(["me", "partner"]);
        Hub.ShowLobby();
        Step();

        Hub.OnAndroidBack();
        Step();
        var question = Hub.Find<E_LPopupConfirm>()!.C_LPopupConfirm;
        Assert.Equal(PopupContent.LeaveLobby, question.txt_Content.Text);
        question.btn_Cancel.Clicked.Invoke();
        Step();
        Assert.Equal((true, false), (Hub.Find<E_LLobby>() is not null, Hub.Find<E_LPopupConfirm>() is not null));

        Hub.OnAndroidBack();
        Step();
        Hub.Find<E_LPopupConfirm>()!.C_LPopupConfirm.btn_Ok.Clicked.Invoke();
        Step();
        Assert.Null(Hub.Find<E_LLobby>());
    }

    /// <summary>The popup for a locked map, shown again for another, comes forward as it was: one popup, showing the first map.</summary>
    [Fact]
    public void TheTrialPopupShownForASecondMapKeepsTheFirstAndIsReportedAsShownAgain()
    {
        var (first, second) = (new MapConfig { Name = "first", Description = "first" }, new MapConfig { Name = "second", Description = "second" });
        var reports = new List<string>();
        Hub.SocketO.LayerCreate.AddListener(layer => reports.Add($"created {layer.Object.Name}"));
        Hub.SocketO.LayerReCreate.AddListener(layer => reports.Add($"shown again {layer.Object.Name}"));

        Hub.ShowPopupTrialMap(first, ModeType.TeamDeathMatchPVP);
        Hub.ShowPopupTrialMap(second, ModeType.TeamDeathMatchPVP);
        Step();

        Assert.Equal(["created E_LPopupTrialMap", "shown again E_LPopupTrialMap"], reports);
        Assert.Equal("first".GetTerm(), Hub.Find<E_LPopupTrialMap>()!.C_LPopupTrialMap.txt_Title.Text);
        Hub.HidePopupTrialMap();
        Step();
        Assert.Null(Hub.Find<E_LPopupTrialMap>());
    }

    /// <summary>The player's popup shown again while it is on top is the same popup, told of the new player and place; the key closes it.</summary>
    [Fact]
    public void ThePlayerPopupOnTopIsToldOfTheNextPlayerAndClosedByTheBackKey()
    {
        Hub.ShowPopupListButton(new() { AccountId = "ann" }, default);
        var popup = Hub.Find<E_LPopupListButton>()!;
        var told = new List<string?>();
        popup.C_LPopupListButton.SocketO.Init.Register((player, position) => told.Add($"{player?.AccountId} at {position.X}"));

        Hub.ShowPopupListButton(new() { AccountId = "bob" }, new(3, 0, 0));
        Step();
        Assert.Equal(["bob at 3"], told);
        Assert.Equal(nameof(E_LPopupListButton), Top);

        Hub.OnAndroidBack();
        Step();
        Assert.Null(Hub.Find<E_LPopupListButton>());
    }
}

/*
 * Drives the hub's notices, questions and rewards through the real popup layers and checks what is
 * shown, which callback runs and what is left open. A case usually opens a popup through the hub,
 * lets the engine step where needed, presses a button or goes back, and compares the list that its
 * callbacks wrote to. Questions that lead elsewhere are followed through listeners on the hub's
 * sockets, up to the screen, download or battle they ask for. Several cases also set static state,
 * such as the configuration, the shared data or the storage folder, before the popup that reads it
 * opens.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class PopupTests : ShellTest
{
    /// <summary>
    /// What the callbacks wrote, in the order they ran. xUnit makes a new instance for each case,
    /// so it starts empty, and comparing the whole list also catches a callback that ran twice.
    /// </summary>
    private readonly List<string> done = [];

    /// <summary>
    /// Looked up again at each use, so it follows the layer on top at that moment; the cast throws
    /// if that is anything but a confirm popup.
    /// </summary>
    private C_LPopupConfirm Confirm => ((E_LPopupConfirm)Stack.GetCurrentLayer()!).C_LPopupConfirm;

    /// <summary>
    /// A bar splits the message into title and text, each trimmed and put in sentence case, and a
    /// third part is ignored. Without a bar the text is only trimmed, so "Ad ID" keeps its
    /// capitals, and the null title here stands for the default one.
    /// </summary>
    [Theory]
    [InlineData(" SOLD out | try LATER |dropped", "Sold out", "Try later")]
    [InlineData("|only a TEXT", "", "Only a text")]
    [InlineData(" Ad ID is in cooldown ", null, "Ad ID is in cooldown")]
    public void ANewMessageReplacesTheTextAndKeepsTheActions(string message, string? title, string text)
    {
        Hub.ShowPopupOkAction("First", () => done.Add($"ok over {Top}"), null);
        Hub.ShowPopupOk(message);
        Step();
        var popup = Hub.Find<E_LPopupOk>()!.C_LPopupOk;
        Assert.Equal((title ?? UITextContent.Notification, text), (popup.txt_Title.Text, popup.txt_Content.Text));

        // The action comes from the first call, though the text is the second's. It names the
        // layer on top as it runs, which shows that the popup has already left the stack by then.
        popup.btn_Ok.Clicked.Invoke();
        Assert.Equal(["ok over E_LBgCenter"], done);
    }

    /// <summary>
    /// Two confirm popups are open at once with the shop between them, so closing by type alone
    /// could take the wrong one. Going back must run the upper one's action, uncover the shop and
    /// leave the lower question open with its text.
    /// </summary>
    [Fact]
    public void OfTwoQuestionsTheOneThatWasAnsweredCloses()
    {
        Hub.ShowPopupConfirmWithContentAction("Lower", null, () => done.Add("lower"));
        Stack.ShowLayer(Shop);
        Hub.ShowPopupConfirmWithContentAction("Upper", null, () => done.Add("upper"));
        Step();
        PressBack();
        Assert.Equal(["upper"], done);
        Assert.Equal(Shop, Top);
        Assert.Equal("Lower", Hub.Find<E_LPopupConfirm>()!.C_LPopupConfirm.txt_Content.Text);
    }

    /// <summary>
    /// Closing counts as a refusal and drops the action, except for a network error, where it runs
    /// just as accepting would. The popup goes away in either case.
    /// </summary>
    [Theory]
    [InlineData(PopupConfirmEnum.ResetPve, false, 0)]
    [InlineData(PopupConfirmEnum.ResetPve, true, 1)]
    [InlineData(PopupConfirmEnum.ChangeLanguage, false, 0)]
    [InlineData(PopupConfirmEnum.NetworkError, false, 1)]
    [InlineData(PopupConfirmEnum.DownloadMetaData, true, 1)]
    [InlineData(PopupConfirmEnum.WeaponShop, false, 0)]
    public void DismissingRunsOnlyARetry(PopupConfirmEnum reason, bool accept, int runs)
    {
        Hub.ShowPopupConfirmWithAction(reason, () => done.Add("action"));
        Step();
        (accept ? Confirm.btn_Ok : Confirm.btn_Close).Clicked.Invoke();
        Assert.Equal(runs, done.Count);
        Assert.Null(Hub.Find<E_LPopupConfirm>());
    }

    /// <summary>
    /// With no reason to supply a text, the call must bring its own and at least one of the two
    /// cancel actions; otherwise it leaves the open popup as it was.
    /// </summary>
    [Theory]
    [InlineData("", "plain", false)]
    [InlineData("Leave?", "", false)]
    [InlineData("Leave?", "plain", true)]
    [InlineData("Leave?", "ticked", true)]
    public void AQuestionWithoutAReasonNeedsATextAndAnAction(string content, string cancel, bool asked)
    {
        Hub.ShowPopupConfirm(PopupConfirmEnum.QuitGame);
        Step();
        // An ignored question is recognised by this earlier text still being there.
        var before = Confirm.txt_Content.Text;
        Action? plain = cancel == "plain" ? () => done.Add("cancel") : null;
        Action<bool>? ticked = cancel == "ticked" ? ignore => done.Add($"cancel {ignore}") : null;
        Hub.HandlePopupConfirmEnum(Hub.Find<E_LPopupConfirm>()!, content, PopupConfirmEnum.None, null, plain, null, ticked);

        // The ignore toggle shows only for the cancel action that takes its state as an argument.
        Assert.Equal((asked ? content : before, cancel == "ticked"), (Confirm.txt_Content.Text, Confirm.toggle_Ignore.Object.Active));
        if (asked)
        {
            Confirm.btn_Ok.Clicked.Invoke();
            // Both actions belong to cancelling, so accepting closes the popup without running
            // either.
            Assert.Empty(done);
            Assert.Null(Hub.Find<E_LPopupConfirm>());
        }
    }

    /// <summary>
    /// The reason picks the screen and tab, while the item comes from the configuration: 9 with the
    /// sniper reason gives "arsenal Sniper 9".
    /// </summary>
    [Theory]
    [InlineData(PopupConfirmEnum.MoreGold, "shop Gold")]
    [InlineData(PopupConfirmEnum.MoreCash, "shop Cash")]
    [InlineData(PopupConfirmEnum.GearShop_Sniper, "arsenal Sniper 9")]
    [InlineData(PopupConfirmEnum.GearShop_Booster, "arsenal Booster 9")]
    [InlineData(PopupConfirmEnum.UpgradeArmor, "armor 9")]
    public void ASecondQuestionTakesOverThePopupAndLeadsToItsOwnScreen(PopupConfirmEnum reason, string screen)
    {
        Config.ItemID = 9;
        Hub.SocketO.ShowShopCash.Register((tab, _) => done.Add($"shop {tab}"));
        Hub.SocketO.ShowArsenalWithTab.Register((item, tab) => done.Add($"arsenal {tab} {item}"));
        Hub.SocketO.ShowArsenalShieldWithID.Register(item => done.Add($"armor {item}"));
        Hub.ShowPopupConfirm(PopupConfirmEnum.CashShop);
        // Asked while the first question is still open. One press must then give a single entry
        // and leave no confirm popup, so the two cannot have been stacked.
        Hub.ShowPopupConfirm(reason);
        Confirm.btn_Ok.Clicked.Invoke();
        Assert.Equal([screen], done);
        Assert.Null(Hub.Find<E_LPopupConfirm>());
    }

    [Theory]
    [InlineData(PopupConfirmEnum.JoinBattle, true)]
    [InlineData(PopupConfirmEnum.ItemLocked, true)]
    [InlineData(PopupConfirmEnum.SwithAccount, true)]
    [InlineData(PopupConfirmEnum.LoadOldAccountGG, true)]
    [InlineData(PopupConfirmEnum.MoreGold, false)]
    [InlineData(PopupConfirmEnum.NetworkError, false)]
    public void TheLongerQuestionsKeepTheirTextSize(PopupConfirmEnum reason, bool keepsSize)
    {
        Hub.ShowPopupConfirmWithAction(reason, () => { });
        Step();
        // A minimum size of zero means the text was not set to shrink to fit.
        Assert.Equal(keepsSize, Confirm.txt_Content.MinFontSize == 0);
    }

    /// <summary>
    /// The number is set by showing the question; nothing is pressed here.
    /// </summary>
    [Theory]
    [InlineData(PopupConfirmEnum.LogginFacebook, 1)]
    [InlineData(PopupConfirmEnum.LogginGoogle, 1)]
    [InlineData(PopupConfirmEnum.LogginGameCenter, 1)]
    [InlineData(PopupConfirmEnum.SwithAccount, 2)]
    [InlineData(PopupConfirmEnum.MoreGold, 0)]
    public void ASignInQuestionIsRememberedAsOneAndASwitchOfAccountAsTwo(PopupConfirmEnum reason, int action)
    {
        Hub.ShowPopupConfirmWithAction(reason, () => { });
        Step();
        Assert.Equal(action, Config.action);
    }

    [Fact]
    public void AQuestBattleFetchesItsBundlesFirst()
    {
        Config.PlayerData = new() { MapName = "scene_Map2" };
        Hub.SocketO.ShowDownloadAssetBundle.Register((name, finish) =>
        {
            done.Add(name);
            // Finishing at once lets the chain go on: the map's bundle, with its name in lower
            // case, then the scope's, then the battle.
            finish!();
        });
        Hub.SocketI.GetAccount.UnRegister();
        Hub.SocketO.ShowMatchMaking.Register(() => done.Add("battle"));
        Hub.ShowPopupConfirm(PopupConfirmEnum.JoinBattle);
        Confirm.btn_Ok.Clicked.Invoke();
        Assert.Equal(["scene_map2", "fp_scope", "battle"], done);
    }

    /// <summary>
    /// The result and the callback differ on purpose: a file that is on the device but not listed
    /// gives false, yet still finishes. A missing file is downloaded even if the versions agree at
    /// 2, and so is a present one recorded as 1 or not at all when 2 is listed. An empty name does
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("", false, null, null, false, "")]
    [InlineData("scene_map2", false, 2, 2, false, "download")]
    [InlineData("scene_map2", true, null, null, false, "finish")]
    [InlineData("scene_map2", true, 2, 2, true, "finish")]
    [InlineData("scene_map2", true, 2, 1, false, "download")]
    [InlineData("scene_map2", true, 2, null, false, "download")]
    public void ABundleIsReadyOnlyInTheListedVersion(string name, bool onDevice, int? listed, int? recorded, bool ready, string next)
    {
        var folder = Folders.Persistent;
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-confirm-").FullName;
        try
        {
            if (onDevice)
            {
                // One byte is enough, as only the file's presence and its recorded version matter
                // here.
                File.WriteAllBytes(Path.Combine(Folders.Persistent, name), [1]);
            }

            ConfigDataHelper.metaData = new() { MetaFiles = listed is { } version ? [new() { Name = name, Version = version }] : [] };
            Hub.SocketI.GetFileInfos.UnRegister();
            // With nothing recorded the answer is null, not an empty list.
            Hub.SocketI.GetFileInfos.Register(() => recorded is { } version ? [new(name, version)] : null);
            Hub.SocketO.ShowDownloadAssetBundle.Register((_, _) => done.Add("download"));
            Hub.ShowPopupConfirm(PopupConfirmEnum.JoinBattle);
            Step();

            Assert.Equal(ready, Confirm.CheckAssetBundle(name, () => done.Add("finish")));
            // Joining the entries also shows a callback that ran twice, or both running.
            Assert.Equal(next, string.Concat(done));
        }
        finally
        {
            // Deleted before the static folder is restored, since the path is read from it.
            Directory.Delete(Folders.Persistent, recursive: true);
            (Folders.Persistent, ConfigDataHelper.metaData) = (folder, null);
        }
    }

    [Fact]
    public void ALockedItemStartsTheCurrentMissionOnceItsMapIsThere()
    {
        // The mission is found by its score: 4 here matches the player's current score below.
        ConfigDataHelper.SetSharedData(new()
        {
            BattleConfig = new() { PVEConfig = new() { CampaignConfigs = [new() { RoomConfig = new() { Score = 4, MapName = "scene_Map3" } }] } },
        });
        Config.PlayerData = new() { CurrentPveScore = 4 };
        Hub.SocketO.ShowDownloadAssetBundle.Register((name, finish) =>
        {
            done.Add(name);
            finish!();
        });
        Hub.SocketI.GetAccount.UnRegister();
        Hub.SocketO.ShowMatchMaking.Register(() => done.Add("battle"));
        Hub.ShowPopupConfirm(PopupConfirmEnum.ItemLocked);
        Confirm.btn_Ok.Clicked.Invoke();
        Assert.Equal(["scene_map3", "fp_scope", "battle"], done);
        // The player's map keeps the mission's spelling; only the bundle's name is put in lower
        // case.
        Assert.Equal("scene_Map3", Config.PlayerData.MapName);
        ConfigDataHelper.SetSharedData(null);
    }

    /// <summary>
    /// Four rewards are queued with amounts 1 to 4, and each is credited when its popup ends: the
    /// first by its button, the second by going back, the last two by the destruction of the root.
    /// </summary>
    [Fact]
    public void RewardsAreCreditedOnceHoweverTheirPopupEnds()
    {
        for (var amount = 1; amount <= 4; amount++)
        {
            Hub.ShowPopupReward([new(RewardType.Currency, (int)CurrencyId.Gold, 0, 0) { Quantity = amount }]);
        }

        Step();
        Assert.Empty(Credited);
        Hub.Find<E_LPopupReward>()!.C_LPopupReward.btn_Ok!.Clicked.Invoke();
        PressBack();
        Assert.Equal([1, 2], Credited.Select(reward => reward.Quantity));

        Root.Object.DestroyNow();
        // Sorted because the order of crediting during destruction is not part of the rule; the
        // exact list still rules out a loss or a double credit.
        Assert.Equal([1, 2, 3, 4], Credited.Select(reward => reward.Quantity).Order());
    }

    /// <summary>
    /// The weapon with quantity -2 and price 300 becomes 2 × 300 = 600 of currency. The weapon
    /// missing from the data and the currency without a quantity are dropped, but a level is kept
    /// even at zero.
    /// </summary>
    [Fact]
    public void AnOwnedWeaponTurnsIntoItsPriceAndEmptyRewardsVanish()
    {
        ConfigDataHelper.SetSharedData(new() { Weapons = [new() { Id = 3, CashPrice = 300 }] });
        var rewards = C_LPopupReward.Creditable(
        [
            new(RewardType.Weapon, 3, 0, 0) { Quantity = -2 }, new(RewardType.Weapon, 99, 0, 0), new(RewardType.Currency, 1, 5, 5),
            new(RewardType.Level, 0, 0, 0),
        ]);
        ConfigDataHelper.SetSharedData(null);
        Assert.Equal([(RewardType.Currency, 600), (RewardType.Level, 0)], rewards.Select(reward => (reward.RewardType, reward.Quantity)));
    }
}

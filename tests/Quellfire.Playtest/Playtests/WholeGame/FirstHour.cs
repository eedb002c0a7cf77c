/*
 * Plays a newcomer's first session through clicks and keys, then starts the game again to see what
 * was kept. Play goes through the steps in a fixed order, since each one needs the screen and the
 * account that the step before it left behind. At the end it shares a one-line description of the
 * account, quits through the confirmation and restarts into Return, which compares that line with
 * a fresh one. Layout checks run on the way: some fail at once, while those made by NoteScreen are
 * gathered and judged before quitting.
 */
namespace Quellfire.Playtest;

/// <summary>A new player's road, from an empty folder and by input alone.</summary>
public sealed class FirstHour : Playtest
{
    /// <summary>
    /// Has to stay a constant, because ChooseName matches the server's account against it in a
    /// pattern; Return looks for it on the screen after the restart.
    /// </summary>
    private const string Nickname = "Rookie";

    public override string Summary => "Tutorial, first upgrade, name, two missions, a purchase and a quest; all kept over a restart";

    /// <summary>
    /// Puts everything worth keeping into one text, so that a single comparison covers it all.
    /// Booster amounts are summed, and the rifle's accessory levels are joined without a separator:
    /// 1, 0 and 2 read "102". Without account data it reads "nothing"; with it, the tutorial rifle
    /// must already be owned.
    /// </summary>
    private static string Belongings => C_DataManager.GetAccountData() is { AccountInfo: { } info } account
        ? $"{info.NickName} from {info.Region}, level {info.Level} + {info.Exp}, {info.Gold} gold, {info.Cash} cash, "
            + $"stage {C_DataManager.GetCampaignProcess(0)}, boosters {account.BoosterInfos!.Sum(booster => booster.Amount)}, "
            + $"rifle {string.Concat(C_DataManager.OwnedWeapon(WeaponIds.TutorialRifle)!.AccessoryLevel!)}"
        : "nothing";

    protected override void Play()
    {
        Step("the tutorial");
        StartGame();
        // The check needs the tutorial's overlay and the result screen at the same time, so it is
        // passed in to run at the result.
        PlayTutorial(atResult: CheckLastWordsBesideTheResult);
        FollowTheGuide();
        ChooseName();
        PlayMission();
        PlayMission();
        BuyHealthKits();
        ClaimQuest();
        CheckNoScreenFindings();

        Step("quitting");
        // Taken after the quest, the last step that changes the account; Return asks for it under
        // the same key.
        Share("belongings", Belongings);
        Press(Key.Escape);
        Click(Find<C_LPopupConfirm>().btn_Ok!);
        // The restart waits until the game itself has asked to quit, so the confirmation's button
        // is tested too.
        Until(() => App.IsQuitRequested);
        Restart(then: Return);
    }

    private void Return()
    {
        Step("the next day");
        StartGame();
        // Belongings is read only after the menu has settled, when the account is loaded.
        SettleInMenu();
        CheckEqual(Receive<string>("belongings"), Belongings);
        Check(Sees(Nickname));
    }

    /// <summary>The tutorial's words over its result screen stand in the footer: over none of the screen's panels, and clear of its button.</summary>
    private void CheckLastWordsBesideTheResult()
    {
        var (overlay, result) = (Find<UITutorial>(), Find<UIGameOver_ver2>());
        var covered = result.Object.FindAllInChildren<RectLayout>().Where(part => part.Object.Name == "Panel" && part.Object.ActiveInHierarchy)
            .Append(result.mainmenuButtom!.Object.Get<RectLayout>()).ToList();
        // Without this count, a renamed or hidden panel would drop out of the list and the overlap
        // check would pass without looking at it.
        Check(covered.Count == 3, "the result screen shows its two panels and its button");
        foreach (var panel in new[] { TutorialPanel.MainMenu, TutorialPanel.Rewards }.Where(panel => overlay.tutObjs[panel].ActiveInHierarchy))
        {
            var words = overlay.tutObjs[panel].Get<RectLayout>().WorldBounds;
            foreach (var part in covered)
            {
                Check(!words.Overlaps(part.WorldBounds), $"instruction {panel} {words} lies over the result's {part.Object.Name} {part.WorldBounds}");
            }
        }
    }

    private void FollowTheGuide()
    {
        Step("the first level");
        Find<C_LPopupLevelUp>();
        var guide = Find<C_LTutorial>();
        UntilGuideSays(guide, C_LTutorial.Panel.LevelUp);
        Until(() => CanClick(GuideTarget.LevelOk));

        Step("the rewards");
        DismissPopups();

        Follow(guide, C_LTutorial.Panel.OpenArsenal, GuideTarget.Arsenal);
        Follow(guide, C_LTutorial.Panel.ChooseRifle, GuideTarget.Rifle);
        Follow(guide, C_LTutorial.Panel.UpgradeAll, GuideTarget.UpgradeAll);
        Follow(guide, C_LTutorial.Panel.Pay, GuideTarget.GoldUpgrade);
        Follow(guide, C_LTutorial.Panel.GoBack, GuideTarget.Back);
        // The first Back left the rifle's upgrades for the arsenal. No panel of the guide asks for
        // the second, which leaves the arsenal, so it is clicked directly.
        Seconds(1);
        Click(GuideTarget.Back);
        Follow(guide, C_LTutorial.Panel.Farewell, GuideTarget.End);
    }

    /// <summary>
    /// Takes one step of the guide: waits for its panel, checks it, and clicks the control it
    /// points at, which brings up the panel that the next call waits for.
    /// </summary>
    private void Follow(C_LTutorial guide, C_LTutorial.Panel panel, string control)
    {
        Step($"{panel}");
        UntilGuideSays(guide, panel);
        // Escape must not get past the guide: the checks and the click below still need the same
        // panel and its target.
        Press(Key.Escape);
        Seconds(0.5f);
        Check(!CanClick("Quests") && !CanClick("Gold"), "all else is masked");
        Shot($"{panel} shown");
        NoteScreen($"guide: {panel}");
        CheckGuideLeavesInSight(guide, panel, control);
        Click(control);
    }

    /// <summary>
    /// Catches the panel in its first drawn frame, when it came faint over the top bar, whose icons showed through it, and its skip button
    /// stood where its spot had been before the panel was laid out.
    /// </summary>
    private void UntilGuideSays(C_LTutorial guide, C_LTutorial.Panel panel)
    {
        var shown = guide.tutObjs[(int)panel];
        // No pause may come between this wait and the checks below, or the panel would have time
        // to settle and hide a bad first frame.
        Until(() => shown.ActiveInHierarchy, what: $"the guide's panel {panel}");
        var plate = shown.Get<Image>();
        var drawn = UiTree.Canvases.SelectMany(canvas => canvas.Graphics).Where(placed => placed.Graphic == plate).ToList();
        // A count of zero means that the plate is active but not drawn.
        Check(drawn.Count == 1 && drawn[0].Alpha >= 1, $"the guide's panel {panel} is solid from its first frame");
        var (skip, bounds) = (guide.skipButton.Object, shown.Get<RectLayout>().WorldBounds);
        var at = skip.Get<RectLayout>().WorldBounds;
        // A skip button that is hidden or scaled to nothing passes; otherwise it must lie inside,
        // and touching edges count as inside.
        Check(
            !skip.ActiveInHierarchy || skip.LocalScale.X == 0
                || (bounds.Min.X <= at.Min.X && bounds.Min.Y <= at.Min.Y && at.Max.X <= bounds.Max.X && at.Max.Y <= bounds.Max.Y),
            $"the guide's skip button {at} stands within its panel {panel} {bounds}");
        Shot($"{panel} first frame");
    }

    /// <summary>The guide's skip button covers no counter of the top bar, and its frame runs round a tag on the target rather than through it.</summary>
    private void CheckGuideLeavesInSight(C_LTutorial guide, C_LTutorial.Panel panel, string control)
    {
        // The last panel thanks the player; there is nothing left to skip.
        if (panel != C_LTutorial.Panel.Farewell)
        {
            Check(CanClick(guide.skipButton), "the guide offers a skip");
            var (skip, currency) = (guide.skipButton.Object.Get<RectLayout>().WorldBounds, Find<C_Currency>());
            foreach (var purse in new[] { currency.GoldBtn, currency.CashBtn })
            {
                Check(!skip.Overlaps(purse.Object.Get<RectLayout>().WorldBounds), $"the skip button lies over {purse.Object.Name}");
            }
        }

        // Half a pixel each way: a tag that sits on the frame's inner edge lands a hair across it at a scale that is not whole.
        var frame = guide.TargetArena.WorldBounds;
        // A frame from 100 to 200 allows tags from 99.5 to 200.5.
        var hole = Rect.FromCorners(frame.Min - new Vector2(0.5f), frame.Max + new Vector2(0.5f));
        var tags = Scenes.Objects().Where(found => found.Name == control && found.ActiveInHierarchy)
            .SelectMany(found => found.FindAllInChildren<RectLayout>()).Where(part => part.Object.Name == "Tag").ToList();
        // Only the rifle must carry a tag; for a control without one the loop below has nothing to
        // check.
        Check(control != GuideTarget.Rifle || tags.Count > 0, "the chosen rifle says that a click opens it");
        foreach (var tag in tags)
        {
            var bounds = tag.WorldBounds;
            Check(hole.Min.X <= bounds.Min.X && hole.Min.Y <= bounds.Min.Y && bounds.Max.X <= hole.Max.X && bounds.Max.Y <= hole.Max.Y,
                $"the guide's frame {frame} cuts the tag {bounds} on {control}");
        }
    }

    /// <summary>When the battle takes over from the loader, its curtain shows the picture that the loader chose.</summary>
    private void CheckCurtainKeepsThePicture()
    {
        Sprite? picture = null;
        Until(() =>
        {
            // Polled for as long as the menu scene is active. The last picture seen is kept,
            // because the loader may be gone by the time the scene changes.
            picture = Scenes.Find<C_LLoadingMap>()?.centerImage.Sprite ?? picture;
            return Scenes.Active.Name != SceneNames.Feature;
        });
        Shot("the battle's curtain");
        var curtain = Scenes.Find<UILoading>();
        // The test for null matters: if no loader was ever seen, a curtain without a picture would
        // otherwise count as equal.
        Check(curtain is { Object.ActiveInHierarchy: true } && picture is not null && curtain.centerImage?.Sprite == picture,
            "the battle's curtain shows the loader's picture");
    }

    private void ChooseName()
    {
        Step("a name");
        var screen = Find<C_CreateNameRegion>();
        Seconds(0.5f);
        NoteScreen("name");
        Retype(screen.Nickname, Nickname);
        Click(screen.CreateButton);
        SettleInMenu();
        var account = ServerAccount();
        Check(account is { TutStep: 3, NickName: Nickname });
        // The server's sums must equal the figures drawn on the top bar.
        CheckEqual((account.Gold, account.Cash), (Figure(Find<C_Currency>().GoldTxt), Figure(Find<C_Currency>().CashTxt)));
    }

    private void PlayMission()
    {
        var won = C_DataManager.GetCampaignProcess(0);
        Step($"mission {won + 1}");
        Click("Start");
        // Must follow the click directly, since the loader's picture can be read only while the
        // loader is up.
        CheckCurtainKeepsThePicture();
        UntilInControl();
        // A lost mission shows a result too, so the win is checked separately.
        Check(FightUntil(IsResultShown) && Config.PlayerData.PvEWin, "the mission is won");
        LeaveResult();
        SettleInMenu();
        // Exactly one more mission counts as won: with none before, the step is called "mission 1"
        // and 1 is expected here.
        CheckEqual(won + 1, C_DataManager.GetCampaignProcess(0));
    }

    private void BuyHealthKits()
    {
        Step("a purchase");
        var before = ServerAccount();
        Click("Arsenal");
        Click(Find<C_LArsenal>().otherToggle);
        Seconds(1);
        // Takes the first booster whose buy button can be clicked now, passing over the others.
        Click(Scenes.FindAll<BoosterScrollViewCell>().Select(cell => cell.arsenalBoosterInfo!.buttons[0]).First(buy => CanClick(buy)));
        var popup = Find<C_LPopupBuyBooster>();
        Click((popup.cashBtn.IsRunning ? popup.cashBtn : popup.goldBtn).myButton!);
        Click(Find<C_LPopupOk>().btn_Ok);
        // Adding both currencies makes the check hold whichever one paid: 100 cash and 50 gold
        // less a price of 20 gold is 130, below 150.
        Check(ServerAccount() is var after && after.Cash + after.Gold < before.Cash + before.Gold, "it is paid for");
        SettleInMenu();
    }

    private void ClaimQuest()
    {
        Step("a quest");
        var before = Belongings;
        Click("Quests");
        Click(ButtonContent.Claim);
        DismissPopups();
        // Any difference in the text will do, so the check does not depend on what kind of reward
        // the quest gives.
        Check(Belongings != before, "the quest pays");
        SettleInMenu();
    }
}

/*
 * Claims every kind of reward that the prepared account holds and checks after each that the
 * server, the client's cached account and the currency bar agree. Most claims go through Collect,
 * which handles the reward popup and ends in CheckBalances; the chests have a popup of their own
 * and are checked by hand. Play covers the first day, then the clock is moved on and NextDay and
 * ClaimBonusChest each run after a restart. The steps depend on the state set up in Play, so a
 * change there shifts what they find.
 */
namespace Quellfire.Playtest;

public sealed class RewardsPlaytest : Playtest
{
    private const int MailGold = 40;

    public override string Summary => "Gifts, quests, chests, free gold and mail are each credited once, on screen and on the server";

    /// <summary>
    /// What the client believes it owns. The pair is a value, so a copy taken before a claim stays
    /// as it was and can be compared afterwards.
    /// </summary>
    private static (long Gold, long Cash) Cached =>
        ((long)C_DataManager.GetAccountData()!.AccountInfo!.Gold, (long)C_DataManager.GetAccountData()!.AccountInfo!.Cash);

    protected override void Play()
    {
        StartAtHub((_, account) =>
        {
            (account.Gift.Claim, account.Info.PveScore) = (false, 1);
            // One of these two is claimed in SwapDailyQuests; the rest of that step swaps quests.
            account.DailyQuests.Take(2).ToList().ForEach(quest => quest.Done = true);
            // The first chest is left with a short wait, which OpenChests sits out, and the second
            // is ready at once. Time spent in the steps before OpenChests counts against that
            // wait.
            account.Chests[0].DateTime -= TimeSpan.FromMinutes(9);
            account.Chests[1].DateTime -= TimeSpan.FromHours(1);
            var gold = new RewardItem(RewardType.Currency, (int)CurrencyId.Gold, MailGold, MailGold);
            account.RewardMail.Add(new() { MailObjectID = "1", TimeReceiveUTC = DateTime.UtcNow, Title = "Prize", Message = "Well shot.", Reward = [gold] });
            account.News.Add(new() { MailObjectID = "2", TimeReceiveUTC = DateTime.UtcNow, Title = "Notice", Message = "The range is open." });
        });
        // The gift comes first because it opens by itself after the login; nothing is clicked to
        // reach it.
        ClaimGift(day: 0);
        ClaimMainQuest();
        SwapDailyQuests();
        OpenChests();
        TakeFreeGold();
        ClaimMail();

        // The clock moves before the restart, so that the next login falls on the second day and
        // offers its gift.
        SkipTime(TimeSpan.FromDays(1));
        Restart(then: NextDay);
    }

    private void NextDay()
    {
        StartGame();
        UntilLoggedIn();
        ClaimGift(day: 1);

        // The day's quests are done, as a day of play would leave them, so that the bonus chest is due after the restart.
        PrepareAccount((_, account) => account.DailyQuests.ForEach(quest => quest.Done = true));
        Restart(then: ClaimBonusChest);
    }

    /// <summary>
    /// The day counts from zero and is also the index of the gift's cell. Only the first day's gift
    /// is expected to pay gold or cash.
    /// </summary>
    private void ClaimGift(int day)
    {
        Step($"The gift of day {day + 1}");
        var gift = Find<C_LPopupDailyGift>();
        var today = gift.bigQuestScrollViews[day];
        Until(() => CanClick(today.ClaimBtn));
        Look($"gift {day + 1}");
        // Exactly one cell may offer its button, so neither a past nor a coming day can be
        // claimed.
        CheckEqual(1, gift.bigQuestScrollViews.Count(cell => cell.ClaimBtn.Object.Active));
        Collect(() => Click(today.ClaimBtn), paysMoney: day == 0);
        Check(today.DoneObj.Active && !CanClick(today.ClaimBtn));
        Click(gift.hideBtn);
    }

    private void ClaimMainQuest()
    {
        Step("A main quest is claimed and leaves the list");
        Click("Quests");
        var quests = Find<C_LQuest>();
        UntilSeen(ButtonContent.Claim);
        Look("main quests");
        Check(quests.MainQuestNtfImg.Active);
        // The count is taken before the claim; afterwards one quest fewer must be listed, and the
        // mark goes out because no other finished one is left.
        var listed = quests.mainQuestScrollView.Items.Count;
        Collect(() => Click(ButtonContent.Claim));
        CheckEqual(listed - 1, quests.mainQuestScrollView.Items.Count);
        Check(!quests.MainQuestNtfImg.Active);

        Step("An unfinished quest offers the way to a battle");
        Click(ButtonContent.Battle);
        UntilSeen(PopupContent.BattleToQuest);
        Look("battle question");
        Click(Find<C_LPopupConfirm>().btn_Cancel!);
        Click(quests.subQuestToggle);
        Look("side quests");
        Click(quests.levelRewardToggle);
        Look("levels");
    }

    private void SwapDailyQuests()
    {
        Step("A daily quest is swapped free, then for videos, then no more");
        var quests = Find<C_LQuest>();
        Click(quests.dailyQuestToggle);
        // Only the length is compared, eight characters, since the time itself runs on.
        CheckEqual("hh:mm:ss".Length, quests.dailyQuestCountDownText.Text.Length);
        Collect(() => Click(ButtonContent.Claim));
        Look("daily quests");
        // The index counts the swaps already made: 0 asks the free question, 1 and 2 the other
        // one. After each round the server must have counted one more, so 1, 2 and 3.
        foreach (var (made, question) in new[] { PopupContent.ChangeQuestFree, PopupContent.ChangeQuest, PopupContent.ChangeQuest }.Index())
        {
            var before = Listed();
            Click("Swap");
            UntilSeen(question);
            Look("swap");
            Click("SwapAction");
            Until(() => Scenes.Find<C_LPopupChangeQuest>() is null);
            var device = Device.Id;
            var held = OnServer(server => server.Accounts.OfDevice(device)!.DailyQuests.ConvertAll(quest => quest.ID));
            // Two things must hold: the server's quests differ from those listed before, and the
            // list on screen has the same ids in the same order.
            Check(!before.SequenceEqual(held) && Listed().SequenceEqual(held), "the list shows the server's new quest");
            CheckEqual(made + 1, ServerAccount().NumberOfTimesChangedQuest);
        }

        // The fourth try is refused with its own message, and pressing the button all the same
        // must not upset the balances.
        Click("Swap");
        UntilSeen(PopupContent.OutOfReroll);
        Click("SwapAction");
        CheckBalances();
        Click("Back");

        List<int> Listed() => [.. quests.dailyQuestScrollView.Items.Select(cell => cell.QuestPlayer.ID)];
    }

    private void OpenChests()
    {
        Step("Chests count down; one is collected, and the popup closes after another");
        Click("Chests");
        var chests = Find<C_LPopupChest>();
        Until(() => CanClick("BronzeChest/Box/Open"));
        Check(!CanClick("WoodChest/Box/Open"));
        Until(() => CanClick("WoodChest/Box/Open"), seconds: 60);
        Look("chests");

        var before = Cached;
        Click("WoodChest/Box/Open");
        Until(() => CanClick(chests.btn_Ok!));
        Look("opened chest");
        // Opening alone pays nothing; the cash comes only once the popup's button is pressed.
        CheckEqual(before, Cached);
        Click(chests.btn_Ok!);
        Until(() => chests.chests[0].StateName == C_LPopupChest.Lock);
        Check(Cached.Cash > before.Cash);

        before = Cached;
        Click("BronzeChest/Box/Open");
        // The second chest is caught in the middle of its opening, when the close button must be
        // out of reach. It is tried again once the reward has been taken.
        Until(() => chests.myAnimator.StateName == "lv2");
        Frames(3);
        Check(!CanClick(chests.btn_Close!), "the opening covers the close button");
        Until(() => CanClick(chests.btn_Ok!));
        Click(chests.btn_Ok!);
        Until(() => CanClick(chests.btn_Close!));
        Press(Key.Escape);
        Until(() => !chests.Exists());
        Check(Cached.Cash > before.Cash);
        CheckBalances();
    }

    private void TakeFreeGold()
    {
        Step("Free gold for a video, and nothing without a reply");
        Click("Invite");
        var screen = Find<C_LInviteReward>();
        Look("free gold");
        Collect(() => Click(screen.CrateBtn));

        // The video must be loaded before the connection is cut, so that it can still play and
        // only the reply is missing.
        Until(() => AdmobManager.Instance!.RewardVideoIsLoaded());
        Reachability.IsCut = true;
        Click(screen.CrateBtn);
        Until(() => Scenes.Find<AdvertCard>() is null);
        // The absence is watched for three seconds, as a single look could come before a late
        // popup.
        Check(!Within(3, () => Scenes.Find<E_LPopupReward>() is not null), "no reward is shown");
        Reachability.IsCut = false;
        Click(screen.CloseButton);
        CheckBalances();
    }

    private void ClaimMail()
    {
        Step("News are read and a reward is claimed in the mail box");
        Click("Mail");
        var (box, device) = (Find<C_LMailBox>(), Device.Id);
        var notice = box.Object.FindAllInChildren<C_MailNewScrollViewRow>().Single(row => row.TitleTxt.Text == "Notice");
        Check(notice.ntfImg.Enabled);
        Click("Notice");
        UntilSeen("The range is open.");
        // The server's record is awaited first, so the mark on the row is judged only after the
        // reading has been stored.
        Until(() => OnServer(server =>
            server.Accounts.OfDevice(device)!.News.Exists(mail => mail is { Title: "Notice", WasOpened: true })));
        Until(() => !notice.ntfImg.Enabled);
        Look("news");
        Click(box.RewardsToggle);
        Check(box.MailRewardNtfImg.Active);
        var before = Cached;
        Collect(() => Click("Claim"));
        // Collect only asks that the balance has changed; here the amount is known, so exactly 40
        // gold must have been added.
        CheckEqual(before.Gold + MailGold, Cached.Gold);
        Check(!CanClick("Claim") && !box.MailRewardNtfImg.Active);
        Click("Back");
    }

    private void ClaimBonusChest()
    {
        Step("All of the day's quests open the bonus chest");
        StartGame();
        UntilLoggedIn();
        Click("Quests");
        var quests = Find<C_LQuest>();
        Click(quests.dailyQuestToggle);
        // An empty list would let the loop below end without a single claim.
        Until(() => quests.dailyQuestScrollView.Items.Count > 0);
        for (var left = quests.dailyQuestScrollView.Items.Count; left > 0; left--)
        {
            // The bonus must stay shut before each claim, the last included: with three quests it
            // is tried at three, two and one left.
            Check(!CanClick("ClaimDay"));
            Collect(() => Click(ButtonContent.Claim));
        }

        Look("bonus chest");
        Collect(() => Click("ClaimDay"));
        Check(quests.bigQuestScrollViews[0].DoneObj.Active && !CanClick("ClaimDay") && !quests.DailyQuestNtfImg.Active);
    }

    /// <summary>
    /// The balance is noted before the claim runs, which is why the click is passed in as an
    /// action. A reward that is neither gold nor cash needs paysMoney false, or the check for a
    /// change would fail.
    /// </summary>
    private void Collect(Action claim, bool paysMoney = true)
    {
        var before = Cached;
        claim();
        var popup = Find<E_LPopupReward>();
        Seconds(0.5f);
        CheckScreen("reward");
        Click(popup.C_LPopupReward.btn_Ok!);
        Until(() => !popup.Exists());
        Check(!paysMoney || Cached != before, "the reward is credited");
        CheckBalances();
    }

    private void CheckBalances()
    {
        var (account, bar) = (ServerAccount(), Find<C_Currency>());
        CheckEqual(((long)account.Gold, (long)account.Cash), Cached);
        // The cached account must match the server at once, while the bar is given time to catch
        // up.
        Until(() => (Figure(bar.GoldTxt), Figure(bar.CashTxt)) == Cached);
    }

    private void Look(string name)
    {
        Seconds(1);
        CheckLabelsFit();
        CheckScreen(name);
        Shot(name);
    }
}

using System.Diagnostics;

namespace Quellfire.Playtest;

/// <summary>
/// Opens every screen and popup of the menus, and the loading screens, in the languages of the pass, and runs the screen check on each.
/// Each language is walked in a start of its own, chosen on the settings page in the start before; the walk goes on past what it finds,
/// so that there are pictures of everything, and the last start fails on all that was found.
/// </summary>
public abstract partial class ScreenWalk : VersusPlaytest
{
    /// <summary>Buttons of the main menu and its top bar that open nothing that another of them does not, and why.</summary>
    private static readonly Dictionary<string, string> NotDoors = new()
    {
        ["Start"] = "starts a battle; the walks go into battle by their own ways",
        ["ChevronLeft"] = "the top bar's back button leaves the screen on top; the main menu is the one it leaves to",
        ["Soldier"] = "the soldier's figure opens the arsenal, as its entry does",
        ["Gold"] = "the purse opens the shop, as its entry does",
        ["Cash"] = "the purse opens the shop, as its entry does",
        ["Podium"] = "the top bar's podium opens the leaderboard, as the ranking tile does",
    };

    /// <summary>
    /// The names of the buttons that a player can press on the main menu and then on its top bar, as they stand: the same in every
    /// language, and each opens a screen or a popup. A button added to either is walked through without being listed here.
    /// </summary>
    internal static string[] Doors() =>
    [
        .. new[] { Scenes.Find<E_LMainMenu>()?.Object, Scenes.Find<E_Topbar>()?.Object }.OfType<SceneObject>()
            .SelectMany(screen => screen.FindAllInChildren<Button>())
            .Where(button => CanClick(button) && !NotDoors.ContainsKey(button.Object.Name))
            .Select(button => button.Object.Name).Distinct(),
    ];

    /// <summary>The battles that the walk in English plays to their results, for their pictures; their screens have checks of their own.</summary>
    private static readonly (ModeType Mode, int Stage)[] Battles =
    [
        (ModeType.DeathMatchPVE, 4), (ModeType.DeathMatchPVE, 5), (ModeType.DeathMatchPVE, 3), (ModeType.BeachHead, 0),
        (ModeType.Hunting, 0), (ModeType.DeathMatchPVP, 0),
    ];

    /// <summary>How the first card of the daily gift's week names its day; each language puts the number where its words need it.</summary>
    private static readonly Dictionary<string, string> FirstDay = new()
    {
        ["en"] = "Day 1",
        ["de"] = "Tag 1",
        ["ja"] = "1日目",
        ["ko"] = "1일차",
        ["zh"] = "第1天",
        ["tr"] = "1. Gün",
    };

    private const string Rival = "Vesna";

    /// <summary>The second account on the walk's device: a new player, short of the level that opens the second map.</summary>
    private const string Newcomer = "Bea";

    /// <summary>The starts of each language after its walk, whose findings are shared under the language's code and these.</summary>
    private static readonly string[] LaterStarts = ["ban", "newcomer", "maintenance"];

    private int pages;

    public override string Summary =>
        $"Every menu screen, tab, popup and loading screen in {string.Join(", ", Languages.Select(language => language.Code))}: no finding";

    /// <summary>A copy of the built packs, whose served configuration the operator changes for the maintenance notice.</summary>
    public override PackFolder Packs => new(Path.Combine(RunFolder, PackFolder.Name));

    protected abstract IEnumerable<Language> Languages { get; }

    /// <summary>A friend stays in the menu all the walk long, and joins the walk's lobby in each language when he is invited.</summary>
    protected override Action[] Players => [Play, BeFriend];

    private ServedPacks Served => new(Packs);

    public override ServerOptions PrepareServer(ServerOptions options)
    {
        Served.CopyBuilt();
        return options;
    }

    /// <summary>Whether the English walk also plays a battle of each mode, for pictures of the way there and back.</summary>
    protected virtual bool PlaysBattles => false;

    protected override void Play()
    {
        if (Languages.FirstOrDefault(language => !IsShared(language.Code)) is not { } next)
        {
            var all = Languages.SelectMany(language => LaterStarts.Select(start => $"{language.Code} {start}").Prepend(language.Code))
                .SelectMany(Receive<List<ScreenFinding>>).ToList();
            Console.WriteLine($"{all.Count} findings: " + string.Join(", ", all.GroupBy(finding => finding.Fault)
                .Select(kind => $"{kind.Count()} {kind.Key}")));
            Check(all.Count == 0, $"the screens show nothing wrong; they show:{string.Concat(all.Select(finding => $"\n  {finding}"))}");
            return;
        }

        var watch = Stopwatch.StartNew();
        Step($"{next.Code} start-up");
        // Five missions won open the English walk's sixth; money, a second rifle and the day's gift still to take fill the screens, and
        // the experience of the next level, which the menu greets with its popup, as after a battle that brought it.
        StartLoggedIn(
            (server, account) =>
            {
                (account.Info.Level, account.Info.PveScore, account.Info.Gold, account.Info.Cash) = (12, 5, 340, 18_500);
                account.Info.Exp = server.Accounts.Config.LevelUpRewards!.First(level => level.Level == account.Info.Level + 1).Exp;
                account.Gift.Claim = false;
                server.Accounts.GiveWeapon(account, WeaponCatalog.Longthorn);
            },
            whileStarting: () =>
            {
                StartUpScreen(next);

                // A rival on the board, whose row opens the menu that a press on another player brings up.
                OnServer(server => server.Accounts.Prepare(
                    "a rival's device",
                    rival => (rival.Info.NickName, rival.Info.Region, rival.Info.TutStep, rival.Info.Rank!.RankPoint) = (Rival, "Germany", 3, 1200)));
            });
        var befriending = !IsShared("friends");
        if (befriending || Localization.Language != next)
        {
            Greetings(look: false);
            if (befriending)
            {
                // In the first start, still in English, the walk's account and the friend become friends, so that the friends' pages
                // of every language list him.
                Step("friends");
                MakeFriends();
                Share("friends", true);
            }

            // The language takes hold in the next start, as it does for a player who restarts after choosing it.
            if (Localization.Language != next)
            {
                ChooseLanguage(next);
            }

            Restart(then: Play);
        }

        Greetings(look: true);
        SettleInMenu();
        WalkThrough();
        Console.WriteLine($"{next.Code}: {pages} screens and popups checked in {watch.Elapsed.TotalSeconds:0} s");
        Share(next.Code, NotedScreenFindings.Distinct().ToList());

        // The operator bans the account for the next start, which ends at the notice; the ban is lifted for the next language.
        PrepareAccount((_, account) => account.Status = AccountStatusCode.PermanentlyBanned);
        Restart(then: BanNotice);
    }

    protected void BanNotice()
    {
        StartGame();
        var code = Localization.Language.Code;
        Step($"{code} ban notice");
        UntilSeen(PopupContent.AccountIsBanned);
        Seconds(0.3f);
        Look("ban notice");
        Check(Scenes.Find<E_LMainMenu>() is null, "a banned account stays out of the menu");
        Share($"{code} ban", NotedScreenFindings.Distinct().ToList());
        PrepareAccount((_, account) => account.Status = AccountStatusCode.OK);

        // A newcomer makes a second account on the same device; the device then asks at each start which account to play.
        if (!IsShared(Newcomer))
        {
            var device = Device.Id;
            OnServer(server => server.Accounts.Add(
                device,
                newcomer => (newcomer.Info.NickName, newcomer.Info.Region, newcomer.Info.TutStep, newcomer.Info.Level, newcomer.Info.Exp,
                    newcomer.Gift.Claim) = (Newcomer, "Germany", 3, 3, 1, true)));
            Share(Newcomer, true);
        }

        // Shortcut: the device forgets its account, as after a fresh install; how it came to forget is not what is looked at.
        Config.SetAccountID("");
        Restart(then: NewcomerStart);
    }

    /// <summary>
    /// The newcomer is chosen from the device's accounts. The armorer's special greets him, as it greets every player without its rifle
    /// (the walk's own account has it), and the map that opens at a later level is offered to him on trial.
    /// </summary>
    protected void NewcomerStart()
    {
        StartGame();
        var code = Localization.Language.Code;
        Step($"{code} account selection");
        UntilSeen(Newcomer, seconds: 60);
        var choice = Find<C_LSelectAccount>();
        Seconds(1);
        Look("account selection");
        Click(choice.selectBtn[Array.FindIndex(choice.nameTxt, name => name.Text == Newcomer)]);
        UntilLoggedIn();

        Step($"{code} special offer");
        var offer = Find<C_LPopupOffer>(seconds: 60);
        Until(() => CanClick(offer.notByBtn));
        Seconds(1);
        Look("special offer");
        Click(offer.notByBtn);
        Until(() => !offer.Exists());
        SettleInMenu();

        Step($"{code} trial map");
        Click("Modes");
        Click($"{ModeType.DeathMatchPVP}");
        Click(GameMaps.Depot.Scene.GetTerm());
        var trial = Find<C_LPopupTrialMap>();
        Seconds(0.5f);
        Look("trial map");
        Click(trial.btn_Close);
        Until(() => !trial.Exists());
        Share($"{code} newcomer", NotedScreenFindings.Distinct().ToList());

        // Shortcut, as before: the device forgets the newcomer, so that the next start asks again and the walk's account is chosen.
        Config.SetAccountID("");

        // The operator closes the doors by the served configuration for the next start.
        Served.ChangeConfiguration(config => config.FeatureConfig!.E_LPopupMaintain = true);
        Restart(then: MaintenanceNotice);
    }

    /// <summary>The walk's account is chosen again, and the start ends at the notice; the doors open again for the next language.</summary>
    protected void MaintenanceNotice()
    {
        StartGame();
        var code = Localization.Language.Code;
        Step($"{code} maintenance notice");
        var chosen = false;
        Until(
            () =>
            {
                var choice = chosen ? null : Scenes.Find<C_LSelectAccount>();
                if (choice is not null && Array.FindIndex(choice.nameTxt, name => name.Text == PlayerName) is >= 0 and var slot
                    && CanClick(choice.selectBtn[slot]))
                {
                    Click(choice.selectBtn[slot]);
                    chosen = true;
                }

                return Sees(PopupContent.ServerMaintain);
            },
            seconds: 60,
            what: "the walk's account chosen, and the maintenance notice");
        Check(chosen, "the device asks which account to play");
        Seconds(0.3f);
        Look("maintenance notice");
        Click(Find<C_LPopupOk>().btn_Ok);
        Until(() => App.IsQuitRequested);
        Check(Scenes.Find<E_LMainMenu>() is null, "nobody gets in while the server is under maintenance");
        Share($"{code} maintenance", NotedScreenFindings.Distinct().ToList());
        Served.ChangeConfiguration(config => config.FeatureConfig!.E_LPopupMaintain = false);
        Restart(then: Play);
    }

    private void WalkThrough()
    {
        var code = Localization.Language.Code;
        Look("main menu");
        QuitPrompt();
        foreach (var door in Doors())
        {
            Step($"{code} {door}");
            Click(door);
            Seconds(2);
            Look(door);
            LookThroughTabs(door);
            Inside(door);
            Step($"{code} back from {door}");
            SettleInMenu();
        }

        VideoQuestion();
        Lobby();
        LoadingScreen();
        if (PlaysBattles && Localization.Language == Language.English)
        {
            PlayBattles();
        }
    }

    /// <summary>The friend is invited to a lobby, whose own screen is shown and left, which asks first.</summary>
    private void Lobby()
    {
        var code = Localization.Language.Code;
        Step($"{code} lobby");
        AskFriend(menu => menu.InviteToLobbyButton);
        Until(() => Party.InLobby && Sees(Guest), seconds: 60, what: "the friend in the lobby");
        SettleInMenu();
        Seconds(1);
        Look("main menu in a lobby");

        // Nothing in the menus opens the lobby's own screen, which is looked at all the same.
        Find<C_UIManager>().ShowLobby();
        Until(() => CanClick("StartLobby") && Sees(Guest));
        Seconds(0.5f);
        Look("lobby");

        // The choice that keeps the players' own weapons comes with the configuration, and is said in the player's language all the same.
        CheckEqual("lobby_own_weapons".GetTerm(), Find<C_LLobby>().WeaponDropdown.Caption.Text);
        Press(Key.Escape);
        UntilSeen(PopupContent.LeaveLobby);
        var leave = Find<C_LPopupConfirm>();
        Seconds(0.5f);
        Look("leave lobby");
        Click(leave.btn_Ok!);
        Until(() => !Party.InLobby);
        Share($"{code} lobby left", true);
        SettleInMenu();
    }

    /// <summary>The friend's script: he becomes the walk's friend, and takes up its invitation to a lobby in each language.</summary>
    protected void BeFriend()
    {
        StartAtHub();
        SettleInMenu();
        MakeFriends();
        foreach (var language in Languages)
        {
            // A language's walk takes a few minutes to come round to its lobby.
            Until(() => Scenes.Find<C_LPopupConfirm>() is { } invitation && CanClick(invitation.btn_Ok!), seconds: 1800, what: "an invitation");
            Click(Find<C_LPopupConfirm>().btn_Ok!);
            Until(() => IsShared($"{language.Code} lobby left"), seconds: 600, what: $"the walk to leave its lobby in {language.Code}");
            Until(() => !Party.InLobby);
            Seconds(1);
            while (Scenes.Find<C_LPopupOk>() is { } told && CanClick(told.btn_Ok))
            {
                Click(told.btn_Ok);
                Seconds(0.5f);
            }
        }
    }

    private void PlayBattles()
    {
        foreach (var (mode, stage) in Battles)
        {
            Step($"{mode} {stage + 1}");
            EnterBattle(mode, stage: stage);
            UntilInControl();
            Seconds(4);
            Shot("en/arrived");
            FightUntil(IsResultShown, seconds: 12);
            Shot("en/fighting");
            if (mode != ModeType.DeathMatchPVP && FightUntil(IsResultShown))
            {
                Seconds(6);
                DismissPopups();
                Shot("en/result");
                if (mode == ModeType.DeathMatchPVE && Config.PlayerData.PvEWin)
                {
                    var name = ConfigDataHelper.GetCampaignConfigByScore(stage)!.RoomConfig!.Name.GetTerm().ToTitle();
                    Check(
                        Sight.Labels().Any(label => label.PlainText.Contains(name, StringComparison.OrdinalIgnoreCase)),
                        $"the result names the mission played, {name}");
                }
            }

            GiveUp();
            SettleInMenu();
        }
    }

    /// <summary>Checks what is on the screen and keeps its picture in the language's folder.</summary>
    private void Look(string screen)
    {
        NoteScreen(screen);
        Shot($"{Localization.Language.Code}/{screen}");
        pages++;
    }

    private void LookThroughTabs(string screen) => OpenEachTab(after: tab => Look($"{screen} {tab.Object.Name}"));

    /// <summary>The screens and popups that a screen opens in its turn.</summary>
    private void Inside(string door)
    {
        switch (door)
        {
            case "Arsenal":
                Arsenal();
                break;
            case "Quest":
                Quests();
                break;
            case "Rename":
                RenameConfirmation();
                break;
            case "menu_ranking":
                // The walk through the tabs ended on the friends' board, which asks for a social sign-in.
                var board = Find<C_LLeaderBoard>();
                Click(board.WorldBtn);
                Until(() => board.scrollView.Items.Any(row => row.Name == Rival));
                Click(Rival);
                Find<E_LPopupListButton>();
                Seconds(0.5f);
                Look("player menu");
                break;
            case "Modes":
                Click($"{ModeType.DeathMatchPVP}");
                Seconds(1.5f);
                Look("map choice");
                break;
        }
    }

    private void Arsenal()
    {
        var arsenal = Find<C_LArsenal>();
        var modes = arsenal.weaponMode;
        Click(modes.ShowButton);
        Seconds(1);
        Look("mode picker");
        Click(new[] { modes.SniperButton, modes.BeachHeadButton, modes.HuntingButton }[modes.value]);
        Until(() => !modes.templateObject.Active);

        Click(arsenal.otherToggle);
        Seconds(1);
        var supply = Scenes.FindAll<BoosterScrollViewCell>().Select(cell => cell.arsenalBoosterInfo!.buttons[0]).First(buy => CanClick(buy));
        Click(supply);
        var popup = Find<C_LPopupBuyBooster>();
        Seconds(1);
        Look("supply purchase");
        Click(popup.closeBtn);

        Click(arsenal.primaryToggleWeapon);
        Seconds(1);
        Click(WeaponCell(WeaponCatalog.Longthorn));
        Find<C_LArsenalAccessory>();
        Seconds(2);
        Look("weapon upgrades");
        Click(GuideTarget.Back);
        Until(() => arsenal.ContentObj.Active);

        Click(arsenal.tertiaryToggleWeapon);
        Seconds(1);
        OpenCell(arsenal, arsenal.tertiaryScrollViewWeapon.Object.FindAllInChildren<WeaponScrollViewCell>()
            .Where(cell => cell.DataIndex >= 0).OrderBy(cell => cell.Object.Position.X).First().button);
        Until(() => CanClick("BuyAmmo"));
        Seconds(1);
        Look("launcher upgrades");
        Click("BuyAmmo");
        var ammunition = Find<C_LPopupBuyAmmo>();
        Seconds(1);
        Look("ammunition");
        Click(ammunition.closeButton);
        Click(GuideTarget.Back);
        Until(() => arsenal.ContentObj.Active);

        Click(arsenal.armorToggle);
        Seconds(1);
        OpenCell(arsenal, Reach<ArmorScrollViewCell>(arsenal.scrollView_Armor, 0).button);
        GearScreen<C_LArsenalShield>("armor upgrades", armor =>
        {
            // A step for cash asks first, with its chance; the walk leaves without buying it.
            Click(armor.arsenalArmorInfo.buttons[5]);
            var upgrade = Find<C_LPopupUpgrade>();
            Seconds(1);
            Look("upgrade chance");
            Click(upgrade.closeButton1);
            Until(() => !upgrade.Exists());
        });

        // The beach head's own tabs, and the screens of its turrets and supports.
        ChooseArsenalMode(arsenal, modes.BeachHeadButton);
        Look("arsenal beach head");
        LookThroughTabs("arsenal beach head");
        Click(arsenal.turretToggle);
        Seconds(1);
        OpenCell(arsenal, Reach<TurretScrollViewCell>(arsenal.scrollView_Turret, 0).button);
        GearScreen<C_LArsenalTurret>("turret upgrades");
        Click(arsenal.supporterToggle);
        Seconds(1);
        OpenCell(arsenal, Reach<SupporterScrollViewCell>(arsenal.scrollView_Supporter, 0).button);
        GearScreen<C_LArsenalSupporter>("support upgrades");

        ChooseArsenalMode(arsenal, modes.HuntingButton);
        Look("arsenal hunting");
        LookThroughTabs("arsenal hunting");
        ChooseArsenalMode(arsenal, modes.SniperButton);
    }

    private void ChooseArsenalMode(C_LArsenal arsenal, Button mode)
    {
        Click(arsenal.weaponMode.ShowButton);
        Seconds(0.5f);
        Click(mode);
        Until(() => !arsenal.weaponMode.templateObject.Active);
        Seconds(1);
    }

    /// <summary>A press chooses a cell of the arsenal's lists, and a press on the chosen one opens it.</summary>
    private void OpenCell(C_LArsenal arsenal, Button cell)
    {
        for (var presses = 0; presses < 2 && arsenal.ContentObj.Active && TopScreen is E_LArsenal; presses++)
        {
            Click(cell);
            Seconds(1);
        }
    }

    /// <summary>An armor's, a turret's or a support's own screen, looked at and left for the arsenal's lists again.</summary>
    private void GearScreen<TScreen>(string name, Action<TScreen>? inside = null)
        where TScreen : Component
    {
        var screen = Find<TScreen>();
        Seconds(1.5f);
        Look(name);
        inside?.Invoke(screen);
        Click("Back");
        Until(() => !screen.Exists());
        Seconds(0.5f);
    }

    /// <summary>A new name asks first what it costs, and the old one says that nothing changed; the walk declines, so the name stays.</summary>
    private void RenameConfirmation()
    {
        var screen = Find<C_UpdateNameRegion>();
        var name = screen.Nickname.Text;

        // The field drops every letter beyond A to Z as it is typed, an accent or a script of another language too: the rules say so.
        var rules = "name_explanation".GetTerm();
        Check(Sees(rules) && rules.Contains("A–Z", StringComparison.Ordinal), $"the rename screen says which letters a name may have: \"{rules}\"");
        Retype(screen.Nickname, "Adele");
        Click(screen.ChangeNameButton);
        var confirm = Find<C_LPopupConfirm>();
        Seconds(0.5f);
        Look("rename confirmation");
        Click(confirm.btn_Cancel);

        Retype(screen.Nickname, name);
        Click(screen.ChangeNameButton);
        var unchanged = Find<C_LPopupOk>();
        Seconds(0.5f);
        Look("rename unchanged");
        Click(unchanged.btn_Ok);
    }

    private void Quests()
    {
        var quests = Find<C_LQuest>();
        Click(quests.dailyQuestToggle);

        // Only a quest still to be done can be swapped, and the battles of one walk may have done them all.
        if (Within(2, () => CanClick("Swap")))
        {
            Click("Swap");
            var swap = Find<C_LPopupChangeQuest>();
            Seconds(1);
            Look("quest swap");
            Click(swap.btn_Close);
        }
    }

    /// <summary>The start-up's screens come and go by themselves: each is looked at when it is first on top, the download once its bar moves.</summary>
    private void StartUpScreen(Language language)
    {
        HashSet<string> seen = [];
        Until(
            () =>
            {
                if (Localization.Language == language)
                {
                    switch (TopScreen)
                    {
                        case E_LVersionCheck when seen.Add("version check"):
                            Look("version check");
                            break;
                        case E_LDownloadData when Scenes.Find<C_DownloadData>() is { ProgressBarMain.Value: > 0 } && seen.Add("start-up"):
                            Look("start-up");
                            break;
                        case E_LAutoLogin when seen.Add("auto-login"):
                            Look("auto-login");
                            break;
                    }
                }

                return Scenes.Find<C_AutoLogin>() is not null && (Localization.Language != language || seen.Contains("auto-login"));
            },
            seconds: 60,
            what: "the login");
    }

    /// <summary>
    /// The new level and the day's gift greet the player after the login, the one on top first. The level is always due and may come up
    /// over the gift while it is being looked at, so the gift waits for it unless it already lies above the level-up.
    /// </summary>
    private void Greetings(bool look)
    {
        var (levelled, greeted) = (false, false);
        while (!(levelled && greeted))
        {
            Until(
                () => (!levelled && TopScreen is E_LPopupLevel) || (!greeted && (levelled || LevelUpBelow()) && (TopScreen is E_LPopupDailyGift || NoGift())),
                seconds: 60,
                what: "the level-up and the day's gift");
            if (!levelled && TopScreen is E_LPopupLevel { C_LPopupLevelUp: var levelUp })
            {
                Until(() => CanClick(levelUp.btn_Ok!));
                Seconds(0.5f);
                if (look)
                {
                    Look("level-up");
                }

                Click(levelUp.btn_Ok!);
                Until(() => !levelUp.Exists());
                DismissPopups();
                levelled = true;
            }
            else
            {
                DailyGift(look);
                greeted = true;
            }
        }

        static bool LevelUpBelow() => Scenes.Find<C_LPopupLevelUp>() is not null;

        static bool NoGift() => Scenes.Find<C_LMainMenu>()?.isGetDailyGiftDone == true && Scenes.Find<C_LPopupDailyGift>() is null;
    }

    /// <summary>Nothing opens the question about a video (the trial map, the rewards and the shop play theirs at once), so it is asked for.</summary>
    private void VideoQuestion()
    {
        Step($"{Localization.Language.Code} video question");
        Find<C_UIManager>().ShowPopupWatchAds(null);
        var question = Find<C_LPopupWatchAds>();
        Seconds(0.5f);
        Look("video question");
        Click(question.closeButton);
        Until(() => !question.Exists());
        SettleInMenu();
    }

    /// <summary>The day's gift greets the player after the login, and its claim pays in a reward popup.</summary>
    private void DailyGift(bool look)
    {
        Until(() => Scenes.Find<C_LPopupDailyGift>() is not null || Scenes.Find<C_LMainMenu>()?.isGetDailyGiftDone == true, seconds: 60);
        if (Scenes.Find<C_LPopupDailyGift>() is not { } gift)
        {
            return;
        }

        Seconds(1.5f);
        if (look)
        {
            Look("daily gift");
            if (FirstDay.TryGetValue(Localization.Language.Code, out var first))
            {
                Check(Sees(first), $"the first card of the week reads \"{first}\"");
            }
        }

        // A week of starts takes all the gifts there are.
        if (gift.bigQuestScrollViews.FirstOrDefault(cell => CanClick(cell.ClaimBtn)) is { } today)
        {
            Click(today.ClaimBtn);
            Until(() => Scenes.Find<C_LPopupReward>() is not null);
            Seconds(1.5f);
            if (look)
            {
                Look("gift reward");
            }

            DismissPopups();
        }

        if (CanClick(gift.hideBtn))
        {
            Click(gift.hideBtn);
        }
    }

    private void QuitPrompt()
    {
        Step($"{Localization.Language.Code} quit");
        Press(Key.Escape);
        var prompt = Find<C_LPopupConfirm>();
        Seconds(0.5f);
        Look("quit prompt");
        Click(prompt.btn_Cancel);
        SettleInMenu();
    }

    /// <summary>
    /// The screen between the briefing and the battle; the battle itself is left to the battle screens' own walk. The mission is given
    /// up, and its result doubled by a video, which the first doubled result follows with the question for a rating.
    /// </summary>
    private void LoadingScreen()
    {
        Step($"{Localization.Language.Code} loading");
        ChooseMission(ModeType.DeathMatchPVE, stage: 0);
        Click("StartMission");
        Until(() => Scenes.Find<C_LLoadingMap>() is not null || IsInBattleScene(), what: "the loading screen");
        Seconds(0.2f);
        if (Scenes.Find<C_LLoadingMap>() is not null)
        {
            Look("loading");
        }

        UntilBattleLoaded(ModeType.DeathMatchPVE);
        UntilInControl();
        Seconds(3);
        Surrender();

        Step($"{Localization.Language.Code} rating prompt");
        var result = Find<UIGameOverPVE>();
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess);
        Seconds(1);
        DismissPopups();

        // Shortcut: the device asks only once, so each language is asked as on a device that has not been asked yet.
        result.E_UserInfo.C_UserInfo.SaveRate(false);
        Click(result.admobButton!);
        var rating = Find<C_LPopupRating>(seconds: 60);
        while (Scenes.FindAll<C_LPopupReward>().Select(popup => popup.btn_Ok).FirstOrDefault(ok => ok is not null && CanClick(ok)) is { } ok)
        {
            Click(ok);
            Frames(3);
        }

        Until(() => CanClick(rating.btn_Later));
        Seconds(0.5f);
        Look("rating prompt");
        Click(rating.btn_Later);
        Until(() => !rating.Object.ActiveInHierarchy);
        GiveUp();
        SettleInMenu();
    }
}

/// <summary>The walk in every language.</summary>
public sealed class Screens : ScreenWalk
{
    public override bool IsLong => true;

    protected override IEnumerable<Language> Languages => Language.All;

    protected override bool PlaysBattles => true;
}

/// <summary>The walk in English, the language that every other is written from.</summary>
public sealed class ScreensEn : ScreenWalk
{
    protected override IEnumerable<Language> Languages => [Language.English];
}

/// <summary>The walk in German, whose words run longest.</summary>
public sealed class ScreensDe : ScreenWalk
{
    protected override IEnumerable<Language> Languages => [Language.Find("de")!];
}

/// <summary>The walk in Japanese, which needs typefaces of its own.</summary>
public sealed class ScreensJa : ScreenWalk
{
    protected override IEnumerable<Language> Languages => [Language.Find("ja")!];
}

/// <summary>
/// The walk on a display of 1024×768, where the window opens at the game's shape as wide as the display: in English and German, and
/// in Arabic, which is written from the right.
/// </summary>
public sealed class ScreensSmall : ScreenWalk
{
    protected override PictureSize? WindowSize => new(1024, 576);

    protected override IEnumerable<Language> Languages => [Language.English, Language.Find("de")!, Language.Find("ar")!];
}

/// <summary>The walk on a display of 3840×2160, filled by the window: in Japanese and Arabic. Each picture costs nine of the usual size.</summary>
public sealed class ScreensLarge : ScreenWalk
{
    public override bool IsLong => true;

    protected override PictureSize? WindowSize => new(3840, 2160);

    protected override IEnumerable<Language> Languages => [Language.Find("ja")!, Language.Find("ar")!];
}

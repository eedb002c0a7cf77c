using Quellfire.Tests;

namespace Quellfire.Playtest;

/// <summary>The menus' counterpart of the battle's connections: a request of a screen that reaches no handler is lost without a word.</summary>
public sealed class MenuConnections : VersusPlaytest
{
    private const string Rival = "Vesna";

    /// <summary>The map that opens at a later level, and that a video lets the player try once before.</summary>
    private static string TrialMap => GameMaps.Depot.Scene;

    private const string SeenSoFar = "the loose requests of the first start";

    private readonly Dictionary<string, string> loose = [];

    public override string Summary => "Every command and query of every screen of the menus reaches a handler, or is accounted for";

    /// <summary>The second player is there to be the first one's partner, in the lobby whose screen is walked too.</summary>
    protected override Action[] Players => [Walk, BePartner];

    private void Walk()
    {
        // A player back after the tutorial who has still to choose his name, with the day's gift waiting and the experience of a
        // battle that takes him to level 2, short of the second map; the next step of the rifle's magazine is a gamble, which the
        // upgrade popup offers.
        StartLoggedIn(
            (_, account) =>
            {
                (account.Info.Level, account.Info.PveScore, account.Info.Gold, account.Info.Cash) = (1, 5, 340, 18_500);
                (account.Info.NickName, account.Info.Exp, account.Gift.Claim) = (null, 130, false);
                account.Weapon(WeaponIds.TutorialRifle)!.AccessoryLevel![(int)AccessoryType.Ammo - 1] = 3;
            },
            whileStarting: () =>
            {
                OnServer(server => server.Accounts.Prepare(
                    "a rival's device",
                    rival => (rival.Info.NickName, rival.Info.Region, rival.Info.TutStep, rival.Info.Rank!.RankPoint) = (Rival, "Germany", 3, 1200)));
                WatchStartUp();
            });
        ChooseName();
        Greetings();
        SettleInMenu();
        Until(Find<C_LPopupRecommended>().GetRecommendedEnable, what: "the main menu to recommend gear for the next mission");
        InLobby();
        Inspect("main menu");
        foreach (var door in ScreenWalk.Doors())
        {
            Step(door);
            Click(door);
            Seconds(2);
            Check(TopScreen is not E_LMainMenu, $"{door} opens a screen or a popup");
            Inspect(door);
            OpenEachTab(after: _ => Inspect($"{door}, a tab"));
            SettleInMenu();
        }

        Step("the editor of the controls");
        Click("Settings");
        Click("EditLayout");
        Find<E_LCustomControl>();
        Seconds(1);
        Inspect("the editor of the controls");
        SettleInMenu();

        Step("the upgrades of gear");
        foreach (var shelf in new Func<C_LArsenal, (Toggle Tab, Component List)>[]
        {
            arsenal => (arsenal.primaryToggleWeapon, arsenal.primaryScrollViewWeapon),
            arsenal => (arsenal.armorToggle, arsenal.scrollView_Armor),
            arsenal => (arsenal.turretToggle, arsenal.scrollView_Turret),
            arsenal => (arsenal.supporterToggle, arsenal.scrollView_Supporter),
        })
        {
            Click("Arsenal");
            var arsenal = Find<C_LArsenal>();
            var (tab, list) = shelf(arsenal);
            if (!CanClick(tab))
            {
                // The turrets and the supporters are on the beach head's set of tabs.
                Click(arsenal.weaponMode.ShowButton);
                Click(arsenal.weaponMode.BeachHeadButton);
            }

            Click(tab);
            Seconds(1);

            // A press selects a cell, and a press on the selected one opens its upgrades.
            var cell = list.Object.FindInChildren<Button>()!;
            for (var presses = 0; presses < 2 && TopScreen is E_LArsenal; presses++)
            {
                Click(cell);
                Seconds(1);
            }

            Check(TopScreen is E_LArsenalAccessory or E_LArsenalShield or E_LArsenalTurret or E_LArsenalSupporter, $"{tab.Object.Name} opens its upgrades");
            Inspect($"the upgrades of {tab.Object.Name}");
            SettleInMenu();
        }

        Step("a booster's purchase");
        Click("ui_backpack");
        var backpack = Find<C_LBackpack>();
        Click(backpack.boosterTgl);
        Click(backpack.BackpackItems[0]);
        Click(backpack.buyBtn);
        Find<E_LPopupBuyBooster>();
        Inspect("a booster's purchase");
        SettleInMenu();

        Step("a daily quest's swap");
        Click("Quest");
        Click(Find<C_LQuest>().dailyQuestToggle);
        Click("Swap");
        Find<E_LPopupChangeQuest>();
        Inspect("a daily quest's swap");
        SettleInMenu();

        Step("a question");
        Click("Settings");
        Click("Account");
        Click("ResetCampaign");
        Find<E_LPopupConfirm>();
        Inspect("a question");
        SettleInMenu();

        Step("a notice");
        Click("Regions");
        Click(Scenes.FindAll<PVEMapItem>().First(building => !building.myToggle.Interactable));
        Find<E_LPopupOk>();
        Inspect("a notice");
        SettleInMenu();

        Step("a player's menu");
        Click("menu_ranking");
        var board = Find<C_LLeaderBoard>();
        Until(() => board.scrollView.Items.Any(row => row.Name == Rival));
        Click(Rival);
        Find<E_LPopupListButton>();
        Seconds(0.5f);
        Inspect("a player's menu");
        SettleInMenu();

        Step("a map selection");
        Click("Modes");
        Click($"{ModeType.DeathMatchPVP}");
        Find<E_LSelectMap>();
        Seconds(1);
        Inspect("the map selection");
        SettleInMenu();

        Step("a mission's briefing");
        Click("WorldMap");
        Click("Campaign1");
        Seconds(1);
        Inspect("the briefing");
        SettleInMenu();

        Step("a risky step of an upgrade");
        Click("Arsenal");
        OpenWeapon(WeaponIds.TutorialRifle);
        ChoosePart(AccessoryType.Ammo);
        Click(Find<C_LArsenalAccessory>().cashButton);
        var gamble = Find<C_LPopupUpgrade>();
        Seconds(1);
        Inspect("the risky step");
        Click(gamble.closeButton1);
        SettleInMenu();

        Step("ammunition for a launcher");
        Click("Arsenal");
        Click(Find<C_LArsenal>().tertiaryToggleWeapon);
        OpenWeapon(WeaponIds.TutorialLauncher);
        Until(() => CanClick("BuyAmmo"));
        Click("BuyAmmo");
        var ammunition = Find<C_LPopupBuyAmmo>();
        Seconds(0.5f);
        Inspect("ammunition for a launcher");
        Click(ammunition.closeButton);
        SettleInMenu();

        Step("the recommended gear on the world map");
        Click("WorldMap");
        Until(() => Find<E_LCampaign>().C_LPopupRecommended.GetRecommendedEnable());
        Inspect("the recommended gear on the world map");
        SettleInMenu();

        Step("a map on trial");
        Click("Modes");
        Click($"{ModeType.DeathMatchPVP}");
        Click(TrialMap.GetTerm());
        var trial = Find<C_LPopupTrialMap>();
        Seconds(0.5f);
        Inspect("a map on trial");
        Click(trial.btn_Close);
        SettleInMenu();

        // The first hunt, whose valley is not among the bundles of the first start: its START fetches it first.
        Step("the download and the loading of a battle");
        ChooseMission(ModeType.Hunting, stage: 0);
        Click("StartMission");
        var downloaded = false;
        Until(
            () =>
            {
                if (Scenes.Find<C_DownloadAssetBundle>() is { } download)
                {
                    downloaded = true;
                    Inspect("the download of a map", download.Object.FindInParents<E_MVF_UI_Layer>()?.Object ?? download.Object);
                }

                return Scenes.Find<C_LLoadingMap>() is not null || IsInBattleScene();
            },
            seconds: 60,
            what: "the loading screen");
        Check(downloaded, "the start fetches the mission's map first");
        if (Scenes.Find<C_LLoadingMap>() is { } loading)
        {
            // Only the screen itself: the menus are being taken down beside it.
            Inspect("the loading of a battle", loading.Object.FindInParents<E_MVF_UI_Layer>()?.Object ?? loading.Object);
        }

        UntilBattleLoaded(ModeType.Hunting);
        UntilInControl();
        GiveUp();
        SettleInMenu();
        Inspect("the main menu after a battle");

        // The game put back on a device that holds a second account: the start asks which of the two to play.
        var device = Device.Id;
        OnServer(server => server.Accounts.Add(device, other => (other.Info.NickName, other.Info.TutStep) = ("Bea", 3)));
        Config.SetAccountID("");
        Share(SeenSoFar, loose);
        Restart(then: ChooseAccount);
    }

    private void ChooseAccount()
    {
        foreach (var (socket, where) in Receive<Dictionary<string, string>>(SeenSoFar))
        {
            loose.TryAdd(socket, where);
        }

        StartGame();
        Step("the choice of an account");
        UntilSeen("Bea");
        var choice = Find<C_LSelectAccount>();
        Seconds(0.5f);
        Inspect("the choice of an account", TopScreen!.Object);
        Click(choice.selectBtn[Array.FindIndex(choice.nameTxt, name => name.Text == PlayerName)]);
        UntilLoggedIn();
        SettleInMenu();
        Inspect("the main menu of the chosen account");
        CheckEqual(PlayerName, C_DataManager.GetAccountData()?.AccountInfo?.NickName);

        foreach (var (socket, where) in loose.OrderBy(entry => entry.Key))
        {
            Log.Info($"{where}: {socket}: {Reason(socket) ?? "NOT ACCOUNTED FOR"}");
        }

        CheckEqual("", string.Join(", ", loose.Keys.Where(socket => Reason(socket) is null).Order()));
    }

    private void BePartner()
    {
        StartAtHub();
        SettleInMenu();
        InLobby();
    }

    /// <summary>The two become friends and meet in a lobby, whose own screen is shown to the first, and then leaves.</summary>
    private void InLobby()
    {
        MakeFriends();
        Turn("An invitation to a lobby", Host, () => AskFriend(menu => menu.InviteToLobbyButton));
        Turn("The invitation is accepted", Guest, () => Click(Find<C_LPopupConfirm>().btn_Ok!));
        Until(() => Party.InLobby && Sees(Host) && Sees(Guest));
        Meet("in the lobby");
        if (PlayerName != Host)
        {
            return;
        }

        Step("the lobby's own screen");

        // Nothing in the menus opens the lobby's own screen, which is walked all the same for what it asks.
        Find<C_UIManager>().ShowLobby();
        Until(() => CanClick("StartLobby"));
        Seconds(0.5f);
        Inspect("the lobby's own screen");
        Press(Key.Escape);
        Click(Find<C_LPopupConfirm>().btn_Ok!);
        Until(() => !Party.InLobby);
        SettleInMenu();
    }

    /// <summary>Looks at each start-up screen as it comes, up to the login.</summary>
    private void WatchStartUp()
    {
        HashSet<string> seen = [];
        Until(
            () =>
            {
                if (TopScreen is { } screen && seen.Add(screen.GetType().Name))
                {
                    Log.Info($"start-up: {screen.GetType().Name}");
                }

                // Only the screen itself: the hub joins the services that the start-up makes only as each comes up.
                if (TopScreen is { } shown)
                {
                    Inspect("start-up", shown.Object);
                }

                return Scenes.Find<C_AutoLogin>() is not null;
            },
            seconds: 60,
            what: "the login");
        foreach (var screen in (string[])[nameof(E_LVersionCheck), nameof(E_LDownloadData), nameof(E_LAutoLogin)])
        {
            Check(seen.Contains(screen), $"the start-up shows {screen}");
        }
    }

    private void ChooseName()
    {
        Step("a name");
        var screen = Find<C_CreateNameRegion>();
        Seconds(0.5f);
        Inspect("the choice of a name");
        Retype(screen.Nickname, PlayerName);
        Click(screen.CreateButton);
        Until(() => !screen.Exists());
    }

    /// <summary>The level the last battle brought, and the day's gift, each with the rewards that it pays.</summary>
    private void Greetings()
    {
        Step("the greetings");
        HashSet<string> met = [];
        for (var popups = 0; popups < 8 && Within(10, () => Greeting() is not null); popups++)
        {
            // Another popup may still come up over the first.
            Seconds(1);
            switch (Greeting())
            {
                case C_LPopupLevelUp levelUp:
                    Until(() => CanClick(levelUp.btn_Ok!));
                    Note(met, "the level-up");
                    Click(levelUp.btn_Ok!);
                    break;
                case C_LPopupReward reward:
                    Until(() => CanClick(reward.btn_Ok!));
                    Note(met, "a reward");
                    Click(reward.btn_Ok!);
                    break;
                case C_LPopupDailyGift gift when gift.bigQuestScrollViews.FirstOrDefault(cell => CanClick(cell.ClaimBtn)) is { } today:
                    Note(met, "the day's gift");
                    Click(today.ClaimBtn);
                    Until(() => Scenes.Find<C_LPopupReward>() is not null);
                    break;
                case C_LPopupDailyGift gift:
                    Click(gift.hideBtn);
                    break;
                case C_LPopupOffer offer:
                    Note(met, "an offer");
                    Click(offer.noBtn);
                    break;
            }

            Frames(3);
        }

        foreach (var greeting in (string[])["the level-up", "a reward", "the day's gift"])
        {
            Check(met.Contains(greeting), $"the player is greeted with {greeting}");
        }

        static MVF_UIComponent? Greeting() => TopScreen switch
        {
            E_LPopupLevel levelUp => levelUp.C_LPopupLevelUp,
            E_LPopupReward reward => reward.C_LPopupReward,
            E_LPopupDailyGift gift => gift.C_LPopupDailyGift,
            E_LPopupOffer offer => offer.C_LPopupOffer,
            _ => null,
        };
    }

    private void Note(HashSet<string> met, string greeting)
    {
        met.Add(greeting);
        Inspect(greeting);
    }

    /// <summary>The first press chooses a weapon in the carousel, and a press on the chosen one opens it.</summary>
    private void OpenWeapon(int weaponId)
    {
        Click(WeaponCell(weaponId));
        if (!Within(1, () => Scenes.Find<C_LArsenalAccessory>() is not null))
        {
            Click(WeaponCell(weaponId));
        }

        Find<C_LArsenalAccessory>();
        Seconds(1);
    }

    private void ChoosePart(AccessoryType part)
    {
        Until(() => CanClick("Step") || CanClick("Skills"));
        if (!CanClick("Skills"))
        {
            Press(Key.Escape);
        }

        Seconds(0.6f);
        Click($"Markers/{part}");
        Seconds(0.6f);
    }

    private static string? Reason(string socket) => Unlinked.Reason(socket);

    private void Inspect(string where, SceneObject? within = null)
    {
        var parts = within?.FindAllInChildren<Component>() ?? Scenes.FindAll<Component>();
        foreach (var part in parts.Where(part => part.IsRunning))
        {
            // Named after its screen, as the unit tests name it: a part that several screens hold may be linked in one and not in another.
            var screen = part.Object.FindInParents<E_MVF_UI_Layer>();
            foreach (var socket in Sockets.Unconnected(part))
            {
                loose.TryAdd(screen is null ? socket : $"{screen.GetType().Name}/{socket}", where);
            }
        }
    }
}

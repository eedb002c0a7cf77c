namespace Quellfire.Playtest;

/// <summary>A player names himself, reaches a level, and finds his way through the menus and back.</summary>
public sealed partial class Menu : Playtest
{
    private const string TakenName = "Boris";
    private const int Gold = 20_000_001;

    public override string Summary =>
        "Name and region, every screen and Esc back, a level-up, each mode started and left, and the refusals";

    protected override void Play()
    {
        StartLoggedIn((server, account) => (account.Info.NickName, account.Info.Gold) = (null, Gold));

        // Another player, on another device, has the name that this one tries first.
        OnServer(TakeName);
        ChooseName();
        Rename();
        VisitScreens();
        GoBackInOrder();
        OpenCharacterChoice();

        // Experience that a battle would bring, past the first level; what the level-up pays and shows is under test.
        PrepareAccount((_, account) => account.Info.Exp = 130);
        Restart(then: LevelUp);
    }

    private static void TakeName(GameServer server) => server.Accounts.Prepare("another device", other => other.Info.NickName = TakenName);

    private void ChooseName()
    {
        Step("Names that are refused");
        var screen = Find<C_CreateNameRegion>();

        // The field drops every letter beyond A to Z as it is typed, so the rules above it say which letters it keeps.
        UntilSeen("letters A–Z and digits");
        foreach (var (name, refusal) in new[] { ("_x y!z", PopupContent.name_invalid), (TakenName, PopupContent.name_already_existed) })
        {
            Retype(screen.Nickname, name);
            Click(screen.CreateButton);
            Click(Find<C_LPopupOk>().btn_Ok!);
            CheckEqual(refusal, screen.Hint.Text);
        }

        Step("Regions");
        Retype(screen.Nickname, "A d!a");
        Click(screen.OpenRegionListButton);
        Seconds(0.5f);

        Step("The main menu");
        Click("Japan");
        Click(screen.CreateButton);
        SettleInMenu();
        CheckEqual(("Ada", "Japan"), (ServerAccount().NickName, ServerAccount().Region));
        Check(Sees("Ada"));
        CheckLabelsFit();
    }

    private void Rename()
    {
        Step("A new name");
        Click("Rename");
        var screen = Find<C_UpdateNameRegion>();
        Retype(screen.Nickname, "Adele");
        Click(screen.OpenRegionListButton);
        Click("Brazil");
        Seconds(0.3f);

        Step("The name has changed");
        Click(screen.ChangeNameButton);
        Click(Find<C_LPopupConfirm>().btn_Ok!);
        Until(() => TopScreen is E_LMainMenu && Sees("Adele"));
        Frames(3);
        CheckEqual(("Adele", "Brazil"), (ServerAccount().NickName, ServerAccount().Region));
        CheckEqual(ServerAccount().Gold, Figure(Find<C_Currency>().GoldTxt));
    }

    private void VisitScreens()
    {
        Step("Each screen and back");
        foreach (var button in (string[])
            ["Arsenal", "Backpack", "Quests", "Chests", "Profile", "Mail", "Friends", "Ranking", "Settings", "ChatLine"])
        {
            Click(button);
            Until(() => TopScreen is not E_LMainMenu);
            Seconds(1);
            Shot(button);
            switch (button)
            {
                case "Profile":
                    CheckGear();
                    break;
                case "Friends":
                    // A new player has nobody to list: the list is empty, and the screen is open once its tabs show.
                    Until(() => Scenes.Find<C_LFriend>() is { scrollView.Items.Count: 0 } && CanClick("Add friend"), what: "an empty friend list");
                    break;
                case "ChatLine":
                    // A channel without lines builds no rows and says nothing; the chat is open once its input shows.
                    UntilSeen("Write a message");
                    break;
            }

            Press(Key.Escape);
            Until(() => TopScreen is E_LMainMenu && CanClick("Profile") && CanClick("Quests"), seconds: 3);
        }
    }

    /// <summary>A new player holds a rifle, a launcher and a cap: each slot names its item, or says that it holds none.</summary>
    private void CheckGear()
    {
        var profile = Find<C_LProfile>();
        Render3D[] slots = [profile.PrimaryWeapon3D, profile.SecondaryWeapon3D, profile.TertiaryWeapon3D, profile.HeadArmor3D, profile.BodyArmor3D];
        Until(() => slots.All(slot => slot.weaponNameTxt is { PlainText.Length: > 0 } name && Sees(name.PlainText)));
        CheckEqual("Warden, Nothing equipped, Mallet, Field Cap, Nothing equipped", string.Join(", ", slots.Select(slot => slot.weaponNameTxt!.PlainText)));
    }

    private void GoBackInOrder()
    {
        Step("Esc goes back screen by screen");
        Click("Mail");
        Click(Find<C_Topbar>().LeaderboardButton);
        Until(() => TopScreen is E_LLeaderBoard);

        // A screen that is opened again from further up moves to the top. No screen above the leaderboard leads to the profile,
        // so it is asked for; the order in which Esc closes them is under test.
        Find<C_UIManager>().ShowProfile();
        Click(Find<C_Topbar>().LeaderboardButton);
        foreach (var below in (Type[])
            [typeof(E_LProfile), typeof(E_LMailBox), typeof(E_LMainMenu), typeof(E_LPopupConfirm), typeof(E_LMainMenu)])
        {
            Press(Key.Escape);
            Seconds(0.5f);
            CheckEqual(below, TopScreen?.GetType());
        }
    }

    private void OpenCharacterChoice()
    {
        Step("The choice of a soldier hands over to the name");
        var hub = Find<C_UIManager>();

        // Nothing in the start-up asks for it, since every account has its soldier; the hand-over to the name is under test.
        hub.ShowSelectCharacter();
        Until(() => TopScreen is E_LCreateNameRegion && hub.Find<E_LSelectCharacter>() is null, seconds: 1);
    }

    private void LevelUp()
    {
        Step("A new level");
        StartGame();
        var popup = Find<C_LPopupLevelUp>(seconds: 60);
        Seconds(2);
        CheckScreen("level-up");
        CheckEqual("2 1", string.Join(' ', popup.levelTxt.Select(label => label.Text)));

        Step("Its rewards are credited once");
        SettleInMenu();
        Check(!Within(5, () => TopScreen is E_LPopupLevel), "no second level-up");
        var account = ServerAccount();
        CheckEqual((2, 30), (account.Level, account.Exp));
        // The credit reaches the bar as a change, whose amounts are 32-bit floats: past sixteen million they hold only the nearest
        // amount they can, and the next full refresh shows the exact one.
        CheckEqual(((long)(float)account.Gold, account.Cash), (Figure(Find<C_Currency>().GoldTxt), Figure(Find<C_Currency>().CashTxt)));
        CheckEqual("2", Find<C_Topbar>().LevelTxt.Text);

        RefuseForLevel();
        PlayEachMode();

        // A level that weeks of play would bring, so that only the boss still living can refuse the last mission.
        PrepareAccount((_, stored) => stored.Info.Level = VeteranLevel);
        Restart(then: RefuseForLock);
    }
}

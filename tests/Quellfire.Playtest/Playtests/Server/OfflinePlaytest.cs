namespace Quellfire.Playtest;

/// <summary>
/// The server goes away in the menu, before a start, during a repair and as a new player skips the tutorial: a purchase meanwhile
/// charges and grants nothing, a start or a log-in tells the player, and he is back where he was on the same account once it returns.
/// </summary>
public sealed partial class OfflinePlaytest : Playtest
{
    private const int Longthorn = 2;
    private const int Level = 7;

    /// <summary>The longest that a request may keep the player waiting for a word.</summary>
    private const float Promptly = 10;

    /// <summary>The loading overlay's own lifetime, with some leeway for the frames around it.</summary>
    private const float OverlayLifts = 12;

    private static readonly byte[] Rubbish = [0x7F, 0x7F, 0x7F];

    public override string Summary =>
        "A server that stops before a purchase costs nothing, one that stops before a start or with a damaged file is told of, "
        + "and both are recovered from";

    protected override void Play()
    {
        StartAtHub((_, account) => (account.Info.Level, account.Info.PveScore, account.Info.Gold) = (Level, 3, 5_000));
        SettleInMenu();
        CheckHubAsUsual("before the outages");
        Share("account", ServerAccount().AccountID);

        Step("The server stops in the main menu: a lost chat connection is not the player's business");
        StopServer();
        Seconds(Promptly);
        Check(!Sees(PopupContent.NotConnect), "nothing is said while the player only looks at the menu");
        Shot("quiet in the menu");

        Step("A purchase while it is away: the overlay lifts by itself, and nothing is charged or granted");
        Click("Arsenal");
        var card = WeaponCard(Longthorn);
        var gold = Find<C_Currency>().GoldTxt;
        var shownGold = Figure(gold);
        Click(card.buttons[1]);
        Until(OverlayShown, seconds: 2, "the loading overlay over the purchase");
        Shot("waiting at the purchase");
        Until(() => !OverlayShown(), OverlayLifts, "the loading overlay to lift by itself");
        Seconds(0.5f);
        Check(!Sees(PopupContent.NotConnect) && !Sees(PopupContent.PurchaseItemSuccess), "nothing is said of the purchase");
        CheckEqual(shownGold, Figure(gold));
        Check(CanClick(WeaponCard(Longthorn).buttons[1]), "the rifle is still for sale");
        Shot("the overlay lifted by itself");

        Step("The server is back, and the purchase goes through once");
        StartServer();
        var before = ServerAccount();
        var device = Device.Id;
        int Owned() => OnServer(server => server.Accounts.OfDevice(device)!.Weapons.Count(weapon => weapon.WeaponID == Longthorn));
        CheckEqual((shownGold, 0), (before.Gold, Owned()));
        PayShownPrice(WeaponCard(Longthorn).buttons[1], Funds.Gold);
        Click(Find<C_LPopupOk>().btn_Ok);
        var after = ServerAccount();
        CheckEqual(1, Owned());
        Check(after.Gold < before.Gold, "the rifle was paid for");
        Share("gold", after.Gold);

        Step("The chat connection comes back by itself");
        var accountId = after.AccountID!;
        Until(() => OnServer(server => server.Events.IsOnline(accountId)), seconds: 60);
        Press(Key.Escape);
        Until(() => TopScreen is E_LMainMenu);
        UntilSeen($"{after.Gold:N0}");
        CheckHubAsUsual("once the server is back");

        StopServer();
        Restart(then: StartedWhileAway);
    }

    private void StartedWhileAway()
    {
        StartGame();
        Step("Started while the server is away");
        UntilSeen(PopupContent.DownloadMetaDataError, seconds: 60);
        Seconds(0.5f);
        Shot("told at the start");
        Click(ButtonContent.Retry);
        Until(() => !Sees(PopupContent.DownloadMetaDataError), seconds: 2);
        UntilSeen(PopupContent.DownloadMetaDataError, seconds: 60);

        Step("Back, and away again while the account is fetched");
        StartServer();
        Click(ButtonContent.Retry);
        var download = Find<C_DownloadData>();
        Until(() => download.TextProgressMain.Text == LoadingText.loading4, seconds: 60);
        StopServer();
        UntilSeen(PopupContent.NotConnect, seconds: 60);
        Seconds(0.5f);
        Shot("told at the log-in");

        Step("The log-in tries again for as long as it takes");
        Click(Find<C_LPopupOk>().btn_Ok);
        Until(() => !Sees(PopupContent.NotConnect), seconds: 2);

        // The tries follow one another without a pause, so a refused connection brings the word back at once.
        UntilSeen(PopupContent.NotConnect, Promptly);
        StartServer();
        Click(Find<C_LPopupOk>().btn_Ok);

        // The start-up could fetch nothing for the menu while the server was away, so the menu asks for all of it as it opens.
        CheckSameAccount("once the server is back");

        var damaged = Find<C_UserInfo>().GetFileInfos().Select(file => file.Name ?? "")
            .First(name => name != Config.NameFileSharedData && MVF_FileHelper.Exists(name, true));
        Share("damaged", damaged);
        File.WriteAllBytes(MVF_FileHelper.GetDataPath(damaged), Rubbish);
        StopServer();
        Restart(then: RepairedOnceBack);
    }

    private void RepairedOnceBack()
    {
        StartGame();
        Step("A damaged bundle, and no server to repair it from");
        UntilSeen(PopupContent.DownloadMetaDataError, seconds: 60);
        Seconds(0.5f);
        Shot("told at the repair");

        Step("Retry once the server is back");
        StartServer();
        Click(ButtonContent.Retry);
        CheckSameAccount("after the repair");
        var repaired = MVF_FileHelper.GetDataPath(Receive<string>("damaged"));
        Check(File.Exists(repaired) && !File.ReadAllBytes(repaired).SequenceEqual(Rubbish), "the damaged bundle is whole again");
        Share(VeteranDone, true);
    }

    /// <summary>Whether any part of the loading overlay is in sight.</summary>
    private static bool OverlayShown() => UiTree.Canvases.SelectMany(canvas => canvas.Graphics).Any(placed =>
        placed.Graphic.Object.FindInParents<C_LLoading>() is not null && Sight.IsShown(placed));

    private void CheckSameAccount(string when, float seconds = MenuSettles)
    {
        Find<E_LMainMenu>(seconds: 120);
        Check(!Scenes.Active.Name.Contains(SceneNames.MapPrefix), "the player is in the menus and not in the tutorial");
        var account = ServerAccount();
        CheckEqual((Receive<string>("account"), Level, 3, Receive<long>("gold")), (account.AccountID, account.Level, account.TutStep, account.Gold));
        UntilSeen(PlayerName);
        UntilSeen($"{Receive<long>("gold"):N0}");
        CheckHubAsUsual(when, seconds);
    }
}

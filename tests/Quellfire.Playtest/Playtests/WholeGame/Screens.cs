namespace Quellfire.Playtest;

/// <summary>A walk past everything there is to see, for looking at its pictures. By itself it only checks that every text fits.</summary>
public sealed class Screens : Playtest
{
    /// <summary>The buttons of the main menu and its top bar, each of which opens a screen.</summary>
    internal static readonly string[] Doors =
    [
        "Arsenal", "Backpack", "Quests", "Shop", "Mail", "Friends", "Ranking", "Chests", "Invite", "Settings", "ChatLine", "Profile",
        "Rename", "Energy", "SlotMachine", "WorldMap", "Modes", "InvitePartner", "Regions",
    ];

    private static readonly (ModeType Mode, int Stage)[] Battles =
    [
        (ModeType.DeathMatchPVE, 4), (ModeType.DeathMatchPVE, 5), (ModeType.DeathMatchPVE, 3), (ModeType.BeachHead, 0),
        (ModeType.Hunting, 0), (ModeType.DeathMatchPVP, 0),
    ];

    public override string Summary => "Every screen with each of its tabs, and each mode to its result (with --window --shots)";

    public override bool IsLong => true;

    protected override void Play()
    {
        Step("main menu");
        // The sixth mission, the last of the battles below, is reached only after five others.
        StartLoggedIn((server, account) =>
        {
            (account.Info.Level, account.Info.PveScore, account.Info.Gold, account.Info.Cash) = (12, 5, 340, 18_500);
            server.Accounts.GiveWeapon(account, WeaponCatalog.Longthorn);
        });
        SettleInMenu();
        NoteMisfits();
        foreach (var door in Doors)
        {
            Step(door);
            Click(door);
            Seconds(2);
            LookThroughTabs();
            Step($"back from {door}");
            SettleInMenu();
        }

        foreach (var (mode, stage) in Battles)
        {
            Step($"{mode} {stage + 1}");
            EnterBattle(mode, stage: stage);
            UntilInControl();
            Seconds(4);
            Shot("arrived");
            FightUntil(IsResultShown, seconds: 12);
            Shot("fighting");
            if (mode != ModeType.DeathMatchPVP && FightUntil(IsResultShown))
            {
                Seconds(6);
                DismissPopups();
                Shot("result");
                NoteMisfits();
            }

            GiveUp();
            SettleInMenu();
        }

        CheckNoScreenFindings();
    }

    /// <summary>The walk goes on, so that there are pictures of everything.</summary>
    private void NoteMisfits() => NoteScreen(Scenes.Active.Name);

    private void LookThroughTabs()
    {
        NoteMisfits();
        OpenEachTab(before: () => Shot("tab"), after: NoteMisfits);
    }
}

namespace Quellfire.Playtest;

/// <summary>A call that reaches no handler does nothing and says nothing, so a forgotten link has to be looked for.</summary>
public sealed class Connections : VersusPlaytest
{
    private static readonly ModeType[] Modes =
    [
        ModeType.Tutorial, ModeType.DeathMatchPVE, ModeType.BeachHead, ModeType.Hunting,
        ModeType.DeathMatchPVP, ModeType.SoloDeathMatchPVP, ModeType.TeamDeathMatchPVP, ModeType.SoloWithFriend,
    ];

    /// <summary>What is left unconnected on purpose, and why.</summary>
    private static readonly Dictionary<string, string> Accounted = new()
    {
        ["BotManager.SocketO_GetSpawnPoint"] = "asked only in beach head, whose rules answer it",
        ["BotManager.SocketO_GetWarning"] = "asked only in beach head, whose rules answer it",
        ["CampaignAI.SocketO_SpawnAI"] = "answered only for a creep that brings others, and only such a one asks",
        ["CameraRotate.SocketO_KilledBy"] = "never called: the death camera turns to the killer",
        ["PlayerInventory.SocketO_KilledBy"] = "never called",
        ["PlayerShooter.SocketO_TogglePiercing"] = "piercing belongs to the weapon and has no switch",
        ["PlayerSkill.SocketI_GetWeapon"] = "without an answer, explosive rounds come in their configured number",
        ["SignalRManager.GetFileInfos"] = "answered by the menus, the only place where a map is downloaded",
        ["UIMoreTime.SocketO_GetMoreTime"] = "never asked: the clock asks the hub",
        ["UISkill.SocketO_Fire"] = "never called",
        ["UISkill.SocketO_MedalType"] = "the panel hears of medals from the player's skills instead",
    };

    public override string Summary => "Every command and query of a running battle of each mode reaches a handler, or is accounted for";

    protected override Action[] Players => [Inspect, Inspect];

    private void Inspect()
    {
        StartLoggedIn();
        HashSet<string> loose = [];
        foreach (var mode in Modes)
        {
            Step($"{mode}");
            Enter(mode);
            Meet($"in {mode}");
            Seconds(6);
            foreach (var socket in Scenes.FindAll<Component>().Where(part => part.IsRunning).SelectMany(Sockets.Unconnected).Distinct())
            {
                loose.Add(socket);
                Log.Info($"{mode}: {socket}: {Accounted.GetValueOrDefault(socket, "NOT ACCOUNTED FOR")}");
            }

            Meet($"leaving {mode}");
            var session = GameClient.Instance!;
            session.StartRoutine(session.DestroyAndLoadScene(SceneNames.Feature));
            UntilScene(SceneNames.Feature);
            Seconds(3);
        }

        CheckEqual("", string.Join(", ", loose.Except(Accounted.Keys).Order()));
    }

    private void Enter(ModeType mode)
    {
        if (mode == ModeType.SoloWithFriend)
        {
            SettleInMenu();
            var accounts = Gather("accounts", Config.PlayerData.AccountID!);
            EnterDuel(() => SignalRManager.Instance!.SendPrivateMessage(accounts[1], MessageType.RequestSolo, Host));
        }
        else
        {
            StartBattle(mode);
            UntilInControl();
        }
    }
}

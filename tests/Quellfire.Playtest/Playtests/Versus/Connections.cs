/*
 * Sends two players through the tutorial and then through a battle of each mode in a list,
 * gathering the names of sockets that running components leave unconnected. Both players do the
 * same steps, and meet on entering and before leaving a mode so that they inspect it together.
 * What the tutorial turned up is handed across the restart as shared text, then joined with the
 * findings of the other modes. The playtest passes only if each gathered name is a key in the
 * table of accounted ones.
 */
namespace Quellfire.Playtest;

/// <summary>A call that reaches no handler does nothing and says nothing, so a forgotten link has to be looked for.</summary>
public sealed class Connections : VersusPlaytest
{
    /// <summary>
    /// The tutorial is missing here because it is inspected before the restart, and its findings
    /// are merged in afterwards.
    /// </summary>
    private static readonly ModeType[] Modes =
    [
        ModeType.DeathMatchPVE, ModeType.BeachHead, ModeType.Hunting,
        ModeType.DeathMatchPVP, ModeType.SoloDeathMatchPVP, ModeType.TeamDeathMatchPVP, ModeType.SoloWithFriend,
    ];

    /// <summary>What is left unconnected on purpose, and why.</summary>
    private static readonly Dictionary<string, string> Accounted = new()
    {
        ["BotManager.SocketO_GetSpawnPoint"] = "asked only in beach head, whose rules answer it",
        ["BotManager.SocketO_GetWarning"] = "asked only in beach head, whose rules answer it",
        ["CampaignAI.SocketO_SpawnAI"] = "answered only for a creep that brings others, and only such a one asks",
        ["CameraRotate.SocketO_AimSetting"] = "the zoom slider's value; the look turns by the fixed reference sensitivity",
        ["CameraRotate.SocketO_KilledBy"] = "never called: the death camera turns to the killer",
        ["PlayerInventory.SocketO_KilledBy"] = "never called",
        ["PlayerRotate.SocketO_AimSetting"] = "the zoom slider's value; the look turns by the fixed reference sensitivity",
        ["PlayerShooter.SocketO_TogglePiercing"] = "piercing belongs to the weapon and has no switch",
        ["PlayerSkill.SocketI_GetWeapon"] = "without an answer, explosive rounds come in their configured number",
        ["SignalRManager.GetFileInfos"] = "answered by the menus, the only place where a map is downloaded",
        ["UIMoreTime.SocketO_GetMoreTime"] = "never asked: the clock asks the hub",
        ["UISkill.SocketO_Fire"] = "never called",
        ["UISkill.SocketO_MedalType"] = "the panel hears of medals from the player's skills instead",
    };

    public override string Summary => "Every command and query of a running battle of each mode reaches a handler, or is accounted for";

    protected override Action[] Players => [InspectTutorial, InspectTutorial];

    /// <summary>A new player's first start goes into the tutorial; leaving it for the other modes takes a new start.</summary>
    private void InspectTutorial()
    {
        Step($"{ModeType.Tutorial}");
        StartGame();
        Find<TutorialManager>(seconds: 90);
        UntilInControl();
        // The set travels as one text with a name to a line. The player's index in the key keeps
        // the two players' findings apart, and InspectModes has to ask for the very same key.
        Share($"loose in the tutorial of player {PlayerIndex}", string.Join('\n', Inspect(ModeType.Tutorial)));
        Restart(then: InspectModes);
    }

    private void InspectModes()
    {
        // The first hunt asks for the second level.
        StartLoggedIn((_, account) => account.Info.Level = 2);
        // Dropping empty entries matters when the tutorial had nothing loose: the shared text is
        // then empty, and a plain split would give back one empty name instead of none.
        HashSet<string> loose = [.. Receive<string>($"loose in the tutorial of player {PlayerIndex}").Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        foreach (var mode in Modes)
        {
            Step($"{mode}");
            Enter(mode);
            loose.UnionWith(Inspect(mode));
            // Neither player gives up until both have finished inspecting, so a departure cannot
            // change the battle that the other is still looking at.
            Meet($"leaving {mode}");
            GiveUp();
        }

        // Comparing text with the empty string makes a failure list the offending names. The check
        // goes one way: an accounted socket that never turns up loose does not fail it.
        CheckEqual("", string.Join(", ", loose.Except(Accounted.Keys).Order()));
    }

    private HashSet<string> Inspect(ModeType mode)
    {
        Meet($"in {mode}");
        if (mode == ModeType.Hunting)
        {
            // The game comes some way into a hunt, and an animal's links are looked at too.
            Until(() => Scenes.Find<CampaignAI>() is not null, seconds: 60, what: "the first animal");
        }

        Seconds(6);
        // The scan is a single look after the wait, so a component that has stopped or gone by
        // then is not counted. Several components with the same loose socket give one entry.
        HashSet<string> loose = [.. Scenes.FindAll<Component>().Where(part => part.IsRunning).SelectMany(Sockets.Unconnected)];
        foreach (var socket in loose)
        {
            Log.Info($"{mode}: {socket}: {Accounted.GetValueOrDefault(socket, "NOT ACCOUNTED FOR")}");
        }

        return loose;
    }

    private void Enter(ModeType mode)
    {
        // A duel needs the other player as a friend and starts from an invitation, so it cannot go
        // through EnterBattle like the rest.
        if (mode == ModeType.SoloWithFriend)
        {
            SettleInMenu();
            MakeFriends();
            EnterDuel(() => AskFriend(menu => menu.SoloWithFriendButton));
        }
        else
        {
            EnterBattle(mode);
            UntilInControl();
        }
    }
}

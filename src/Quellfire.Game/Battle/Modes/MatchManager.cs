using System.Collections;

namespace Network;

/// <summary>Keeps the rules of a battle: the rounds of a duel and the bosses of a mission. Every client reaches its own verdict.</summary>
public sealed class MatchManager : LinkedComponent, IDisposable
{
    public const int RoundWon = 0;
    public const int RoundLost = 1;
    public const int RoundDrawn = 2;
    public const int MissionWon = 1;

    private const int WinsNeeded = 2;
    private const int LastRound = 2;
    private const float PauseSeconds = 5f;

    private static readonly RoomTeam[] Sides = [RoomTeam.Red, RoomTeam.Blue];

    /// <summary>The other side left a duel that was not yet decided, and the one who stayed has it by walkover.</summary>
    private static bool leftAlone;

    public SceneObject? mapBoder;

    /// <summary>The index of the duel round that starts: 1 or 2.</summary>
    public readonly TED_VoidMessage<int> SocketO_NewRound = new();
    public readonly TED_VoidMessage<int> SocketO_RoundResult = new();
    public readonly TED_VoidMessage SocketO_MatchEnd = new();
    public readonly TED_CallMessage SocketO_TimeEnd = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionMatchEnd = new();
    public readonly TED_ReturnMessage<RoomTeam, int> SocketO_GetTeamScore = new();
    public readonly TED_VoidMessage<int> SocketO_MissionResult = new();
    public readonly TED_VoidMessage SocketO_KillBoss = new();
    public readonly TED_VoidMessage SocketO_KillSubBoss = new();
    public readonly TED_VoidMessage<bool> SocketO_ShowUIGameOver = new();

    public static readonly Dictionary<RoomTeam, int> WinPerTeam = [];

    private int roundEnd = LastRound + 1;

    /// <summary>False during the pause after a round.</summary>
    private bool isEnd = true;
    private bool matchEnd;

    /// <summary>How many of each kind of boss are still to be killed; none until the player is in the field.</summary>
    private Dictionary<int, int>? Boss;

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>Whether the local player's side has won the duel.</summary>
    /// <remarks>
    /// The round wins alone told the one who stayed "MISSION FAILED" when the other left before two rounds were won, though he had won
    /// every round fought: leaving a duel gives it up.
    /// </remarks>
    public static bool GetWin() =>
        InfoExtensions.GetLocalPlayer().GetTeam() is var own && Sides.Contains(own)
        && (leftAlone || (Sides.Where(HasWon).ToArray() is [var winner] && winner == own));

    /// <summary>For staging a scene: wins the mission after a while.</summary>
    public IEnumerator Win()
    {
        yield return Wait.Seconds(15);
        matchEnd = Player.PvEWin = true;
        SocketO_MissionResult.Publish(MissionWon);
    }

    /// <summary>For staging a scene: the player and the last boss fall together.</summary>
    public IEnumerator DeathAndWin()
    {
        HealthExtensions.TakeDamage(shooterId: 2, amount: 1000, DamageSlot.Head);
        yield return Wait.Seconds(0.1f);
        if (Boss is { Count: > 0 })
        {
            Boss.Clear();
            WinMission();
        }
    }

    public IEnumerator DestroyAndLoadScene(string sceneName)
    {
        yield return GameClient.LeaveBattle();
        Scenes.Load(sceneName);
    }

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        leftAlone = false;
        foreach (var team in Enum.GetValues<RoomTeam>())
        {
            WinPerTeam[team] = 0;
        }

        mapBoder?.Active = !Player.IsSoloMode();
    }

    protected override void OnEnable()
    {
        Links.Answer(SocketO_LocalSpawn, from: OnLocalSpawn);
        Links.Answer(SocketO_TimeEnd, from: OnTimeEnd);
        Links.Answer(SocketO_ConditionMatchEnd, from: ConditionMatchEnd);
        Links.Answer(SocketO_GetTeamScore, from: OnGetTeamScore);
        if (GameClient.Instance is { } session)
        {
            Links.Forward(session.OnHealthChanged, to: OnHealthChanged);
            Links.Forward(session.OnRoomPlayerDisconnected, to: OnPlayerLeft);
        }

        if (BotManager.Instance is { } bots)
        {
            Links.Forward(bots.SocketO_BotDie, to: OnBotDie);
        }
    }

    protected override void OnDisable() => Links.Undo();

    protected override void OnDestroy()
    {
        leftAlone = false;
        WinPerTeam.Clear();
        base.OnDestroy();
    }

    private static int OnGetTeamScore(RoomTeam team) => WinPerTeam.GetValueOrDefault(team);

    private static bool HasWon(RoomTeam team) => OnGetTeamScore(team) >= WinsNeeded;

    /// <summary>Gives the round to whoever did not lose it, and says whether that ends the duel.</summary>
    private static bool CaculateScore(RoomTeam loser)
    {
        foreach (var team in Sides.Where(team => team != loser))
        {
            WinPerTeam[team] = OnGetTeamScore(team) + 1;
        }

        return Sides.Any(HasWon) || RoomExtensions.GetPlayerCount() == 1;
    }

    private bool ConditionMatchEnd() => isEnd && roundEnd >= LastRound;

    private void OnLocalSpawn(SceneObject player)
    {
        if (Player.IsBeachHeadMode())
        {
            return;
        }

        roundEnd = Player.IsSoloMode() ? 0 : LastRound;
        if (GameClient.Instance?.myRoomConfig?.Boss is { } bosses)
        {
            Boss = new(bosses);
        }
    }

    private void OnTimeEnd() => HandleRoundEnd();

    private void OnHealthChanged(HealthChangeEvent change)
    {
        if (change.currentHealth < 1)
        {
            HandleRoundEnd();
        }
    }

    /// <remarks>
    /// The one who stayed went straight to the result screen, and no battle result was ever sent for him: the server booked no win,
    /// and the screen read 0 rank points where the round he had won gave him the pairing's win. The other's leaving decides the duel,
    /// and it ends as a decided duel does, which sends the result first.
    /// </remarks>
    private void OnPlayerLeft(RoomPlayer player)
    {
        // A duel that the other's leaving has already ended is decided: a later leaving, the player's own on the way out, would
        // open the game-over screen over the result.
        if (!Player.IsSoloMode() || Sides.Any(HasWon) || matchEnd)
        {
            return;
        }

        if (player.IsLocal)
        {
            SocketO_ShowUIGameOver.Publish(true);
            return;
        }

        // In the pause after a round, that round is still counted, and with one player left the pause ends the duel itself.
        leftAlone = true;
        if (isEnd)
        {
            matchEnd = true;
            SocketO_MatchEnd.Publish();
        }
    }

    private void HandleRoundEnd()
    {
        if (!Player.IsSoloMode() || !isEnd)
        {
            return;
        }

        var loser = Sides.FirstOrDefault(team =>
            matchEnd ? !HasWon(team) : !RoomExtensions.GetPlayerList().Any(player => player.GetTeam() == team && player.IsShow()));
        RoundResult(loser);
        StartRoutine(CaculateRound(loser));
    }

    private void RoundResult(RoomTeam loser)
    {
        var ownTeam = InfoExtensions.GetLocalPlayer().GetTeam();
        SocketO_RoundResult.Publish(loser == RoomTeam.None ? RoundDrawn : loser == ownTeam ? RoundLost : RoundWon);
    }

    private IEnumerator CaculateRound(RoomTeam loser)
    {
        if (!isEnd)
        {
            yield break;
        }

        isEnd = false;
        yield return Wait.Seconds(PauseSeconds);
        if (!CaculateScore(loser) && ++roundEnd <= LastRound)
        {
            SocketO_NewRound.Publish(roundEnd);
        }
        else
        {
            matchEnd = true;
            SocketO_MatchEnd.Publish();
        }

        isEnd = true;
    }

    private void OnBotDie(int enemyId, bool isSubBoss, bool isBigBoss, int enemyType)
    {
        if (Boss is not null && Boss.ContainsKey(enemyId))
        {
            SocketO_KillBoss.Publish();
            if (--Boss[enemyId] < 1 && Boss.Remove(enemyId) && Boss.Count == 0)
            {
                WinMission();
            }
        }

        if (isSubBoss)
        {
            SocketO_KillSubBoss.Publish();
        }
    }

    private void WinMission()
    {
        if (Player.PvPWin)
        {
            return;
        }

        matchEnd = Player.PvEWin = true;
        if (GameClient.Instance!.GetEndGame())
        {
            StartRoutine(SendMissionResultAsync());
        }
    }

    private IEnumerator SendMissionResultAsync()
    {
        yield return Wait.Seconds(PauseSeconds);
        SocketO_MissionResult.Publish(MissionWon);
    }
}

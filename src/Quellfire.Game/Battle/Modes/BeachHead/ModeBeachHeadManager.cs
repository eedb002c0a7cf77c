/*
 * Steps a wave battle once a second, from the moment the local player has spawned and been seated
 * on the turret. RunRound loads a round at second 0, announces it at second 1, and clears it once
 * BotKilled, the countdown of kills by enemy type, is empty. OnBotDie lowers that countdown as
 * BotManager reports deaths, and adds to TotalBotKilled, which lasts the whole battle. Each
 * cleared round is sent to the leaderboard. When no round is left, the loop ends, the win flag is
 * set and the end is published.
 */
using System.Collections;
using System.Text.Json;

namespace BeachHead;

/// <summary>
/// Runs the waves against the player's turret: a round ends when its kills are made, and the battle after the last round.
/// </summary>
public sealed partial class ModeBeachHeadManager : LinkedComponent, IDisposable
{
    private const float StartDelay = 5;
    private const int RoundsUnknown = 5;
    private const int FewEnemies = 5;
    private const int RoundCleared = 0;
    private const int MissionWon = 1;

    public SceneObject? turretSpawnPoint;
    public UIManager? UIManager;

    private readonly Wait WaitOneSecond = Wait.Seconds(1);

    public readonly TED_VoidMessage SocketO_MatchEnd = new();
    public readonly TED_VoidMessage<int> SocketO_NewRound = new();
    public readonly TED_VoidMessage<int> SocketO_RoundResult = new();
    public readonly TED_VoidMessage<string, int> SocketO_ShowWarning = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_VoidMessage<int> SocketO_TimeChange = new();
    public readonly TED_VoidMessage<string> SocketO_RoundChange = new();
    public readonly TED_VoidMessage<int> SocketO_DefaultHealth = new();

    /// <summary>The kills still needed by enemy type, and whether the round has just begun.</summary>
    public readonly TED_VoidMessage<Dictionary<int, int>, bool> SocketO_Mission = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RotationX = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RotationY = new();
    public readonly TED_ReturnMessage<Vector3> SocketO_GetRandomPoint = new();
    public readonly TED_ReturnMessage<Dictionary<int, int>> SocketO_GetTotalBotKilled = new();
    public readonly TED_ReturnMessage<int> SocketO_GetTime = new();

    /// <summary>The rounds cleared, and the rounds in all.</summary>
    public readonly TED_ReturnMessage<(int, int)> SocketO_GetRound = new();
    public readonly TED_VoidMessage<UpdateLeaderBoardBeachheadRequestData, List<MBeachheadLeaderboard>?> SocketO_UpdateLeaderboard = new();
    public readonly TED_VoidMessage<int> SocketO_MissionResult = new();

    private int currentRound;
    /// <summary>
    /// Seconds of the current round: 0 has the next round loaded, and -1 marks one that was cleared
    /// within this tick.
    /// </summary>
    private int currentTime;
    private int totalTime;
    private FightRoundConfig? RoundConfig;
    private List<FightRoundConfig>? FightRounds;
    /// <summary>
    /// Null before the first round is loaded and after the last is over; empty means that the round
    /// is won.
    /// </summary>
    private Dictionary<int, int>? BotKilled;
    private readonly Dictionary<int, int> TotalBotKilled = [];
    private List<TurretData>? turretDatas;
    private SceneObject? player;
    private BaseTurret? turret;
    private bool showWarning;
    /// <summary>
    /// Shared by both leaderboard calls: Geteaderboard fills in region, name and beach head, and
    /// UpdateLeaderboard changes only round and time, so Geteaderboard has to come first.
    /// </summary>
    private readonly UpdateLeaderBoardBeachheadRequestData reqData = new();

    private static ExtendedPlayerData Player => Config.PlayerData;

    public void SerializeBotKilled() => Log.Info(JsonSerializer.Serialize(BotKilled));

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        if (!Player.IsBeachHeadMode())
        {
            this.Destroy();
            return;
        }

        turretDatas = Player.TurretDatas;
    }

    protected override void OnEnable()
    {
        Links.Forward(SocketO_MatchEnd, to: UIManager?.UITime.SocketO_MatchEnd);
        Links.Forward(SocketO_NewRound, to: UIManager?.UIMatch.SocketO_NewRound);
        Links.Forward(SocketO_RoundResult, to: UIManager?.UIMatch.SocketO_RoundResult);
        Links.Forward(SocketO_ShowWarning, to: UIManager?.UIQuest.SocketO_ShowWarning);
        Links.Answer(SocketO_LocalSpawn, from: OnLocalSpawn);
        Links.Answer(SocketO_WeaponChanged, from: _ => { });
        Links.Answer(SocketO_GetRandomPoint, from: GetRandomPoint);
        Links.Answer(SocketO_GetTotalBotKilled, from: GetTotalBotKilled);
        Links.Answer(SocketO_GetTime, from: GetTime);
        Links.Answer(SocketO_GetRound, from: GetRound);
        if (BotManager.Instance is { } bots)
        {
            // Kills reach the mission only by this link, so BotManager must exist by the time this
            // component is enabled.
            Links.Forward(bots.SocketO_BotDie, to: OnBotDie);
            Links.Answer(bots.SocketO_GetWarning, from: OnGetWarning);
            Links.Answer(bots.SocketO_GetSpawnPoint, from: OnGetSpawnPoint);
        }
    }

    // Switched off and on again, the rules would be wired twice over and count every kill twice.
    protected override void OnDisable() => Links.Undo();

    public Dictionary<int, int> GetTotalBotKilled() => TotalBotKilled;

    public int GetTime() => totalTime;

    public (int, int) GetRound() => (currentRound, FightRounds?.Count ?? RoundsUnknown);

    public bool OnGetWarning() => showWarning;

    private void OnLocalSpawn(SceneObject player)
    {
        Geteaderboard();
        this.player = player;
        if (this.player is not null)
        {
            InitTurret();
        }

        StartRoutine(StartShowWarning());
    }

    private IEnumerator StartShowWarning()
    {
        yield return Wait.Seconds(StartDelay);
        while (RunRound())
        {
            yield return WaitOneSecond;
            currentTime++;
            // Unlike currentTime, totalTime is not reset between rounds, so the tip is shown once
            // in the battle.
            if (++totalTime == 1)
            {
                SocketO_ShowWarning.Publish(BeachheadTip.Tip0, 0);
            }

            SocketO_TimeChange.Publish(totalTime);
        }

        Player.PvEWin = true;
        SocketO_MatchEnd.Publish();
    }

    /// <summary>One second of the round; false when there is no round left.</summary>
    private bool RunRound()
    {
        if (currentTime == 0)
        {
            GetRoundConfig();
        }

        if (RoundConfig is null)
        {
            return false;
        }

        if (currentTime == 1)
        {
            SocketO_NewRound.Publish(currentRound);
        }

        // A mission already empty at second 0, because early kills used it up or it asked for
        // none, waits for second 1, so that the round is announced before it is cleared.
        if (currentTime > 0 && BotKilled is { Count: 0 })
        {
            ClearRound();
        }

        return true;
    }

    private void GetRoundConfig()
    {
        FightRounds = GameClient.Instance!.GetFightRounds();
        // An index past the last round gives null, which RunRound takes as the end: with 3 rounds,
        // that is currentRound 3.
        RoundConfig = FightRounds?.ElementAtOrDefault(currentRound);
        if (RoundConfig is null)
        {
            BotKilled = null;
            return;
        }

        // Copied from the round's own table, because kills are subtracted from it and the
        // configuration must stay whole.
        SocketO_Mission.Publish(BotKilled = new(RoundConfig.BotKilled ?? []), true);
        ResetRound();

        // The first round's enemies came with the battle.
        if (currentRound > 0)
        {
            SpawnManager.Instance!.HideAll();
            BotManager.Instance!.HideAll(RoundConfig.BotStatConfig);
        }
        else
        {
            CountEarlyKills(BotKilled);
        }
    }

    private void ResetRound() => SocketO_RoundChange.Publish($"{currentRound + 1}/{FightRounds?.Count}");

    /// <summary>
    /// The first round's enemies are in the field before its mission is set, and those who fell meanwhile are its kills too:
    /// without them the round would ask for more enemies than it has.
    /// </summary>
    private void CountEarlyKills(Dictionary<int, int> mission)
    {
        // Fixed as a list before the loop, since removing a type from the mission changes what the
        // filter lets through, and the count below would come out too low. With 10 needed and 3
        // already fallen, 7 remain; with 12 fallen, the type is removed.
        var early = TotalBotKilled.Where(kills => mission.ContainsKey(kills.Key)).ToList();
        foreach (var (type, kills) in early)
        {
            if ((mission[type] -= kills) < 1)
            {
                mission.Remove(type);
            }
        }

        if (early.Count > 0)
        {
            SocketO_Mission.Publish(mission, false);
            HelpWithLastEnemies(mission);
        }
    }

    /// <summary>
    /// The clock is set to -1, not 0, to allow for the tick that follows in StartShowWarning.
    /// Cleared at second 20, it goes to -1, a second later to 0, where the next round loads, and
    /// that round is announced a second after.
    /// </summary>
    private void ClearRound()
    {
        (showWarning, currentTime) = (false, -1);
        currentRound++;
        UpdateLeaderboard();
        if (currentRound < FightRounds?.Count)
        {
            SocketO_RoundResult.Publish(RoundCleared);
        }
        else
        {
            SocketO_MissionResult.Publish(MissionWon);
        }
    }

    private void OnBotDie(int enemyId, bool isSubBoss, bool isBigBoss, int enemyType)
    {
        // A type that the mission does not ask for, or no longer asks for, counts only toward the
        // battle's total. So do kills made before the first mission is set, which CountEarlyKills
        // subtracts later.
        if (BotKilled is { } mission && mission.ContainsKey(enemyType))
        {
            if (--mission[enemyType] < 1)
            {
                // Removed at zero, because RunRound looks for an empty dictionary, not for counts
                // of zero.
                mission.Remove(enemyType);
            }

            SocketO_Mission.Publish(mission, false);
            HelpWithLastEnemies(mission);
        }

        TotalBotKilled[enemyType] = TotalBotKilled.GetValueOrDefault(enemyType) + 1;
    }

    private void HelpWithLastEnemies(Dictionary<int, int> mission)
    {
        var needed = mission.Values.Sum();
        // One kill may still be owed when HaveBot reports nobody left to supply it; emptying the
        // mission lets RunRound clear the round.
        if (needed <= 1 && !BotManager.Instance!.HaveBot())
        {
            mission.Clear();
            SocketO_Mission.Publish(mission, false);
        }

        // The flag lets this through once a round, until ClearRound lowers it. A round that needs
        // 8 kills gets its warning at the third, with 5 left.
        if (needed <= FewEnemies && !showWarning)
        {
            showWarning = true;
            BotManager.Instance!.ShowWarning();
        }
    }

    private void Geteaderboard()
    {
        (reqData.Region, reqData.Name, reqData.BeachHeadId, reqData.Round) =
            (Player.Region, Player.AccountName, Player.CurrentBeachHeadScore, 0);
        Future.Run(() => C_DataManager.GetLeaderBoardBeachhead(reqData.BeachHeadId), reply =>
        {
            // The reply may arrive after this component is destroyed, hence the test. A failed
            // request is ignored and the battle goes on.
            if (this.Exists() && reply?.Data is { } board)
            {
                SocketO_UpdateLeaderboard.Publish(reqData, board.Leaderboards);
            }
        }, onError: _ => { });
    }

    private void UpdateLeaderboard()
    {
        (reqData.Round, reqData.Time) = (currentRound, totalTime);
        Future.Run(() => C_DataManager.UpdateLeaderBoardBeachhead(reqData), rows =>
        {
            if (this.Exists() && rows is not null)
            {
                SocketO_UpdateLeaderboard.Publish(reqData, rows);
            }
        }, onError: _ => { });
    }
}

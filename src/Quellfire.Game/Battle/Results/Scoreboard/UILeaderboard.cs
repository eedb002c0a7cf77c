using System.Collections;

namespace Quellfire.Game;

/// <summary>The scoreboard of a running battle: the five best and the local player, and the rank queries of other battle code.</summary>
public partial class UILeaderboard : LinkedComponent
{
    private const int CampaignRank = 5;
    private const double BotScoreFactor = 53.25;

    /// <summary>The sorted rows, shared with the board at the end of the battle.</summary>
    public static readonly List<D_PlayerLeaderboard> players = [];

    /// <summary>The local player's place, from 1; 0 until the board has placed him.</summary>
    public static int myRank;

    public static GameElo? GameEloRank;

    public readonly TED_CallMessage SocketO_MatchEnd = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_ReturnMessage<RoomTeam, int> SocketI_GetTeamScore = new();
    public readonly TED_CallMessage SocketO_ShowWarning = new();
    public readonly TED_CallMessage<BattleActivity> SocketO_BattleActivity2 = new();
    public readonly TED_VoidMessage<int> SocketO_TopChanged = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RemoteSpawn = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_CallMessage<UpdateLeaderBoardBeachheadRequestData, List<MBeachheadLeaderboard>?> SocketO_UpdateLeaderboard = new();

    private readonly Dictionary<int, string> regionCache = [];
    private byte UpdateAsyncAmount = 8;

    public int currentScore { get; private set; }
    public int currentKill { get; private set; }

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>A fighter's place, from 0, or -1 when he is not on the board or has not scored.</summary>
    public static int GetPlayerRank(int id, bool isPlayer) =>
        Player.IsDeathMatchPVE() ? CampaignRank
        : players.FindIndex(row => row.PlayerID == id && row.IsPlayer == isPlayer && row.WantedValue > 0);

    public static int GetRankPoint(int id, bool isPlayer) =>
        players.Find(row => row.PlayerID == id && row.IsPlayer == isPlayer)?.WantedValue ?? -1;

    public static int GetRankPoint(SceneObject fighter)
    {
        if (BotManager.Instance?.Bots.Find(bot => bot.Object == fighter) is { Profile: { } profile })
        {
            return GetRankPoint(profile.CurrentHouseID, isPlayer: false);
        }

        return PlayerManager.GetPlayer(fighter) is { } player ? GetRankPoint(player.ActorNumber, isPlayer: true) : -1;
    }

    public static D_PlayerLeaderboard? GetRandomPlayerWithRank(int minRank, int maxRank) =>
        players.Count == 0 ? null : players[Rng.Range(players.Count > minRank ? minRank : 0, Math.Min(maxRank, players.Count))];

    protected override void OnCreate()
    {
        SocketO_MatchEnd.Register(GetLeaderBoard);
        SocketO_NewRound.Register(_ => GetLeaderBoard());
        SocketO_BattleActivity2.Register(_ => GetLeaderBoard());
        SocketO_RemoteSpawn.Register(_ => GetLeaderBoard());
        SocketO_LocalSpawn.Register(_ => GetLeaderBoard());
        SocketO_ShowWarning.Register(OnShowWarning);
        SocketO_UpdateLeaderboard.Register(ShowBeachHeadBoard);
        Links.Forward(SignalRManager.Instance?.SocketO_UpdateLeaderboard, to: UpdateLeaderboard);
        Links.Forward(UIBattleMedalManager.Instance?.SocketO_UpdateLeaderboard, to: GetLeaderBoard);
        if (GameClient.Instance is { } session)
        {
            Links.Forward(session.OnScoreChanged, to: GetLeaderBoard);
            Links.Forward(session.OnRoomPlayerConnected, to: _ => GetLeaderBoard());

            // A newcomer's name and level come with his loadout, a moment after he does: without a look then, his row would stand
            // as a bare "Lv.1" with no name until something else moved the board.
            Links.Forward(session.OnWeaponChanged, to: _ => GetLeaderBoard());
            Links.Forward(session.OnRoomPlayerDisconnected, to: _ => GetLeaderBoard());
            Links.Answer(session.SocketI_GetRegion, from: OnGetRegion);
        }
    }

    protected override void OnEnable()
    {
        GetLeaderBoard();
        StartRoutine(UpdateAsync());
    }

    protected override void OnStart()
    {
        // The end board starts when the battle is over, and must not wipe out the battle's record before the result is sent.
        if (InfoExtensions.GetLocalPlayer() is not null)
        {
            GameEloRank ??= new GameElo(InfoExtensions.GetLocalPlayerID(), isHuman: true, Player.RankPoint);
        }
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        GameEloRank = null;
        base.OnDestroy();
    }

    /// <summary>Players' properties trickle in after they join, so the board looks again for a while.</summary>
    protected virtual IEnumerator UpdateAsync()
    {
        do
        {
            yield return Wait.Seconds(1);
            GetLeaderBoard();
        }
        while (--UpdateAsyncAmount != 0);
    }

    /// <summary>Follows the local player's score once a second.</summary>
    public virtual IEnumerator SendScoreAsync()
    {
        while (true)
        {
            var local = InfoExtensions.GetLocalPlayer();
            (currentScore, currentKill) = (local.GetScore(), local.GetKill());
            yield return Wait.Seconds(1);
        }
    }

    public virtual void GetLeaderBoard()
    {
        players.Clear();
        if (Player.IsDeathMatchPVE())
        {
            players.AddRange(CampaignRows());
        }
        else if (!Player.IsBeachHeadMode())
        {
            var listsEveryone = Player.ModeType is ModeType.SoloDeathMatchPVP or ModeType.SoloWithFriend;
            players.AddRange(RoomExtensions.GetPlayerList().Where(player => listsEveryone || IsInPlay(player)).Select(RowOf));
        }

        GameEloRank?.UpdateScore(players);
        Rank(D_PlayerLeaderboard.BattleOrder);
    }

    /// <summary>Adds a board that the hub has pushed.</summary>
    public virtual void UpdateLeaderboard(LeaderboardRoom room)
    {
        if (Player.IsPVEMode())
        {
            // A board pushed without its rows adds none; reading them would throw out of the handler and leave the board as it was.
            players.AddRange((room.Users ?? []).Select(user =>
                new D_PlayerLeaderboard(user.PlayerID, user.Region, user.Name, user.WantedValue, user.IsPlayer, user.Elo, user.UserId)));
            Rank(D_PlayerLeaderboard.ServerOrder);
        }
    }

    public virtual void UpdateRank(List<D_PlayerLeaderboard>? rows)
    {
        if (rows is not { Count: > 0 })
        {
            return;
        }

        // A board that cannot be filled keeps what it showed.
        try
        {
            rows.ForEach(row => TopWarning(row.PlayerID, row.Name ?? "", forced: false, topKind: true));
            if (!Player.IsDeathMatchPVE())
            {
                FillPlaces(rows, (slot, row) => Fill(slot, slot, row.Name, $"{row.WantedValue}", FlagOf(row.Region)));
            }
        }
        catch (Exception)
        {
        }
    }

    public virtual void UpdateRankBeachhead(List<D_PlayerLeaderboard> rows)
    {
        if (rows is not { Count: > 0 })
        {
            return;
        }

        try
        {
            FillPlaces(rows, (slot, row) => FillBeachHead(slot, slot, row, AssetsManager.Instance?.GetSpriteFlagByName(row.Region)));
        }
        catch (Exception)
        {
        }
    }

    public virtual void SetActiveItem(int index, bool active) =>
        playerIndexs[index].Enabled = playerNames[index].Enabled = playerScores[index].Enabled = playerRegions[index].Enabled = active;

    public virtual void UpdateMyRank(int place, D_PlayerLeaderboard row)
    {
        Fill(OwnSlot, place, row.Name, $"{row.WantedValue}", FlagOf(row.Region));
        PaintSlot(OwnSlot, OwnColor);
        ShowOwnSlotBelowPlaces(place);
        myRank = place;
        SocketO_TopChanged.Publish(myRank);
    }

    public virtual void UpdateMyRankBeachhead(D_PlayerLeaderboard row)
    {
        // The place is written too: left as it was, the row would go on showing a place from before, or none, where it is known.
        var place = players.FindIndex(other => other.Name == row.Name) + 1;
        FillBeachHead(OwnSlot, place, row, FlagOf(row.Region));
        PaintSlot(OwnSlot, OwnColor);
        ShowOwnSlotBelowPlaces(place);
    }

    public virtual void Dispose() => Sockets.Release(this);

    public string OnGetRegion(int actorNumber) => regionCache.GetValueOrDefault(actorNumber, "");

    protected static D_PlayerLeaderboard RowOf(RoomPlayer player, string? region, int score) => new(
        player.ActorNumber, region, D_PlayerLeaderboard.Title(player.GetLevel(), player.NickName), score, isPlayer: true,
        player.GetRankPoint(), player.UserId);

    /// <summary>Sorts the rows and shows them, with the local player's place.</summary>
    protected void Rank(Comparison<D_PlayerLeaderboard> order)
    {
        players.SortStable(order);
        UpdateRank(players);

        // Found by his number, not by the name the board gives him: a namesake would otherwise take his place.
        if (!Player.IsDeathMatchPVE() && players.FindIndex(row => row.IsLocal) is var index and >= 0)
        {
            UpdateMyRank(index + 1, players[index]);
        }
    }

    /// <summary>
    /// Alive, not yet out of the battle, and active: a player who is down leaves the board even before anyone is named as his
    /// killer. A missing health counts as whole.
    /// </summary>
    public static bool IsInPlay(RoomPlayer player) =>
        player.GetHealth() > 0 && player.GetShooterId() is not (-20 or -21) && !player.IsInactive;

    private static string KillSuffix(int kills) => $" ({kills} kill)";

    private static IEnumerable<D_PlayerLeaderboard> CampaignRows()
    {
        var local = InfoExtensions.GetLocalPlayer()!;
        var mine = RowOf(local, Player.Region, local.GetScore());
        mine.Name = D_PlayerLeaderboard.Title(Player.AccountLevel, local.NickName)
            + (local.GetKill() == 0 ? "" : KillSuffix(local.GetKill()));
        mine.Elo = Player.RankPoint;
        yield return mine;

        foreach (var bot in BotManager.Instance?.Bots ?? [])
        {
            if (bot is { IsRunning: true, Health: > 0, Profile: { } profile, state.enemyStats: { } stats })
            {
                // The bot goes by the name its plate, the kill feed and the killed-by line give it, in the player's language; by its
                // profile's name it stood in English on a German board beside its German name in the feed, one bot named twice.
                yield return new D_PlayerLeaderboard(
                    profile.CurrentHouseID,
                    ConfigDataHelper.GetAPIConnectionConfig()!.ListRegion![profile.Region].Name,
                    D_PlayerLeaderboard.Title(stats.Level, bot.ShownName) + KillSuffix(profile.Kill),
                    (int)(profile.Score * BotScoreFactor),
                    isPlayer: false,
                    bot.Elo);
            }
        }
    }

    private D_PlayerLeaderboard RowOf(RoomPlayer player)
    {
        if (!regionCache.TryGetValue(player.ActorNumber, out var region) && player.GetInfo()?.Region is { } read)
        {
            regionCache[player.ActorNumber] = region = read;
        }

        int? roundsWon = Player.IsSoloMode() ? SocketI_GetTeamScore.Call(player.GetTeam()) : null;
        var kills = roundsWon ?? player.GetKill();
        var row = RowOf(player, region ?? "None", roundsWon ?? player.GetScore());
        row.Name += kills == 0 ? "" : KillSuffix(kills);
        return row;
    }

    private void ShowBeachHeadBoard(UpdateLeaderBoardBeachheadRequestData mine, List<MBeachheadLeaderboard>? best)
    {
        var myRow = Row(mine.Name, mine.Region, mine.Time, mine.Round);
        players.Clear();
        // Without the server's rows the local player stands alone, where reading them would throw and leave the board as it was.
        players.AddRange((best ?? []).Select(entry => Row(entry.Name, entry.Region, entry.Time, entry.Round)));
        if (!players.Exists(row => row.Name == mine.Name))
        {
            players.Add(myRow);
        }

        players.SortStable(D_PlayerLeaderboard.BeachHeadOrder);
        UpdateRankBeachhead(players);
        UpdateMyRankBeachhead(myRow);

        static D_PlayerLeaderboard Row(string? name, string? region, int time, int round) =>
            new(0, region, name, time, isPlayer: true, round, userId: "");
    }
}

/*
 * Writes and reads a player's entries in the room's property table, with loadouts stored as
 * serialized bytes. SetInfo announces the local configuration, and its empty SinglePlay entry asks
 * for a partner; the master's GameClient answers through SetFriendIdAndRescue. Most readers accept
 * a null player and fall back to a default when the entry is missing. Spawn houses are claimed
 * through the same table, so the room's player list shows which are taken.
 */
using static Network.MPlayer.RoomPlayerInfos;

namespace Network.MPlayer;

/// <summary>What a player tells the room about itself: loadout, level, partner and spawn house.</summary>
public static class InfoExtensions
{
    public const int NoHouse = -1;

    /// <summary>
    /// A player whose ping is missing reads as very slow, not as a perfect 0.
    /// </summary>
    private const int UnknownPing = 10_000;

    public static void SetInfo(this RoomPlayer? player)
    {
        var data = Config.PlayerData;
        var info = new PropertyTable
        {
            [PlayerProp] = ConfigDataProtobufSerializer.Serialize(new PlayerData(data.WeaponDatas, data.Region)),
            [Ping] = Realtime.Client.Ping,
            [Ram] = Device.MemoryMegabytes,
            [Level] = data.AccountLevel,
            [Elo] = data.RankPoint,
            [WeaponIndexProp] = data.CurrentWeaponIndex,
        };
        if (data.IsBeachHeadMode())
        {
            info[TurretProp] = ConfigDataProtobufSerializer.Serialize(data.TurretDatas);
        }
        else
        {
            info[ArmorProp] = ConfigDataProtobufSerializer.Serialize(data.ArmorDatas);
        }

        if (ValidateTeam())
        {
            // The empty string is a request, not a blank: its arrival makes the master look for
            // two waiting players.
            info[SinglePlay] = "";
        }

        player?.SetProperties(info);
    }

    /// <summary>Whether the player comes to a team battle alone and wants to be given a partner.</summary>
    public static bool ValidateTeam() => IsTeamBattle() && !HaveTeam() && Config.ToggleAutoMatching;

    /// <summary>
    /// A missing hub or an empty list of expected users both count as having no team.
    /// </summary>
    public static bool HaveTeam() => IsTeamBattle() && SignalRManager.Instance?.GetExpectedUsers() is { Length: > 0 };

    public static int GetDefaultRescue() => IsTeamBattle() ? ConfigDataHelper.GetDuoConfig()?.DBNOs?.Length ?? 0 : 0;

    public static void SetDefaultStats(this RoomPlayer? player, int health, bool live)
    {
        var stats = new PropertyTable { [PlayerHealthProp] = health, [PlayerShootProp] = 0 };
        // Only a player who came with a team gets the rescue entry here; one paired in the room
        // gets it from SetFriendIdAndRescue.
        if (HaveTeam())
        {
            stats[PlayerRescueProp] = GetDefaultRescue();
        }

        player?.SetProperties(stats);
    }

    public static void SetFriendIdAndRescue(this RoomPlayer? player, string friendId) =>
        player?.SetProperties(new() { [SinglePlay] = friendId, [PlayerRescueProp] = GetDefaultRescue() });

    /// <summary>
    /// Null means no partner was asked for, an empty string means still waiting, and anything else
    /// is the partner's user id.
    /// </summary>
    public static string? GetFriendId(this RoomPlayer? player) => player?.Properties.Get<string?>(SinglePlay, null);

    public static PlayerData? GetInfo(this RoomPlayer? player) =>
        player?.Properties.Get<byte[]?>(PlayerProp, null) is { } bytes ? ConfigDataProtobufSerializer.Deserialize<PlayerData>(bytes) : null;

    /// <summary>
    /// Read as an object and then tested, so an entry that is not an int gives index 0.
    /// </summary>
    public static int GetWeaponIndex(this RoomPlayer? player) => player?.Properties.Get<object?>(WeaponIndexProp, null) as int? ?? 0;

    public static int GetPing(this RoomPlayer? player) => player?.Properties.Get(Ping, UnknownPing) ?? UnknownPing;

    public static int GetLevel(this RoomPlayer? player) => player?.Properties.Get(Level, 1) ?? 1;

    public static int GetRankPoint(this RoomPlayer? player) => player?.Properties.Get(Elo, 0) ?? 0;

    public static RoomPlayer? GetLocalPlayer() => Realtime.Client.LocalPlayer;

    public static string GetNickName() => GetLocalPlayer()?.NickName ?? "";

    public static int GetLevel() => GetLocalPlayer().GetLevel();

    public static int GetRankPoint() => GetLocalPlayer().GetRankPoint();

    public static int GetKill() => GetLocalPlayer().GetKill();

    /// <summary>
    /// The null check comes first, so without a local player the result is 0 even in a mission;
    /// with one, a mission gives 1 whatever the actor number.
    /// </summary>
    public static int GetLocalPlayerID() => GetLocalPlayer() is not { } player ? 0 : Config.PlayerData.IsPVEMode() ? 1 : player.ActorNumber;

    /// <summary>
    /// Alternates by actor number: actors 1 and 3 get 1, actor 2 gets 0, and so does a missing
    /// player.
    /// </summary>
    public static int GetIndexSpawnPoint() => GetLocalPlayer()?.ActorNumber % 2 ?? 0;

    public static int GetRoomHouse(this RoomPlayer? player) => player?.Properties.Get(HouseProp, NoHouse) ?? NoHouse;

    public static void SetRoomHouse(this RoomPlayer? player, int houseIndex) => player?.SetProperty(HouseProp, houseIndex);

    /// <summary>
    /// Not a plain read: each success claims a house and writes it to the room. A failure on the
    /// way, such as a map without house configuration, gives NoHouse.
    /// </summary>
    public static int GetSpawnPoint()
    {
        try
        {
            return GetLocalPlayer()?.GetSpawnPoint() ?? NoHouse;
        }
        catch (Exception)
        {
            return NoHouse;
        }
    }

    /// <summary>Claims a random house that nobody in the room holds.</summary>
    public static int GetSpawnPoint(this RoomPlayer player)
    {
        var houseCount = ConfigDataHelper.GetMapHouseWithModeConfig()!.Count;
        // Players without a house read as -1, which is outside the range and blocks nothing: with
        // 4 houses and holders of 0, 2 and -1, houses 1 and 3 are free. ForceTakeDamage writes
        // NoHouse on death, which frees the house again.
        var free = Enumerable.Range(0, houseCount).Except(RoomExtensions.GetPlayerList().Select(GetRoomHouse)).ToList();
        if (free.Count == 0)
        {
            return NoHouse;
        }

        free.Shuffle();
        player.SetRoomHouse(free[0]);
        return free[0];
    }

    private static bool IsTeamBattle() => Config.PlayerData.ModeType == ModeType.TeamDeathMatchPVP;
}

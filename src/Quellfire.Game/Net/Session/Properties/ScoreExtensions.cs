/*
 * Stores a player's battle totals as room properties and reads them back one at a time. SetScore
 * gathers the figures into one table and sends it in a single write. The getters return 0 both for
 * a missing player and for an entry never written.
 */
using static Network.MPlayer.RoomPlayerInfos;

namespace Network.MPlayer;

/// <summary>A player's totals on the battle's scoreboard.</summary>
public static class ScoreExtensions
{
    public const string PlayerScoreProp = "score";
    public const string PlayerKillsProp = "kill";
    public const string PlayerCashProp = "k5";

    /// <summary>The last four are written only when not zero, so a zero leaves the earlier figure standing.</summary>
    public static void SetScore(
        this RoomPlayer? player, int newScore, int newKill, int newHeadShot, int newHeartShot, int EyeShot, int CashBonus)
    {
        // These two are sent even when zero, so they can be reset here. The figures are totals
        // that replace the stored ones; nothing is added up.
        var totals = new PropertyTable { [PlayerScoreProp] = newScore, [PlayerKillsProp] = newKill };
        (string Key, int Value)[] extras =
        [
            (PlayerHeadShotProp, newHeadShot),
            (PlayerHeartShotProp, newHeartShot),
            (PlayerEyeShotProp, EyeShot),
            (PlayerCashProp, CashBonus),
        ];
        // With newHeadShot 0 and newHeartShot 2, the table gains k3 but not k2, and a k2 of 5 from
        // before still reads as 5.
        foreach (var (key, value) in extras.Where(extra => extra.Value != 0))
        {
            totals[key] = value;
        }

        player?.SetProperties(totals);
    }

    public static int GetScore(this RoomPlayer? player) => player?.Properties.Get(PlayerScoreProp, 0) ?? 0;

    public static int GetKill(this RoomPlayer? player) => player?.Properties.Get(PlayerKillsProp, 0) ?? 0;

    public static int GetHeadShot(this RoomPlayer? player) => player?.Properties.Get(PlayerHeadShotProp, 0) ?? 0;

    public static int GetHeartShot(this RoomPlayer? player) => player?.Properties.Get(PlayerHeartShotProp, 0) ?? 0;

    public static int GetEyeShot(this RoomPlayer? player) => player?.Properties.Get(PlayerEyeShotProp, 0) ?? 0;

    public static int GetCash(this RoomPlayer? player) => player?.Properties.Get(PlayerCashProp, 0) ?? 0;
}

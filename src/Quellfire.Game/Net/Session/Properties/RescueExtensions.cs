/*
 * Keeps a player's live flag and rescue count as room properties, where a missing player or an
 * unwritten entry reads as live with zero rescues.
 */
using static Network.MPlayer.RoomPlayerInfos;

namespace Network.MPlayer;

/// <summary>Whether a player is up or down, and how often a partner may still rescue him.</summary>
public static class RescueExtensions
{
    public static int GetRescue(this RoomPlayer? player) => player?.Properties.Get(PlayerRescueProp, 0) ?? 0;

    public static void SetRescue(this RoomPlayer? player, int amount) => player?.SetProperty(PlayerRescueProp, amount);

    public static void RemoveRescue() => InfoExtensions.GetLocalPlayer().SetRescue(0);

    /// <summary>
    /// The fallback is true, so a player who has not written the flag yet does not count as down.
    /// </summary>
    public static bool GetLive(this RoomPlayer? player) => player?.Properties.Get(PlayerLiveProp, true) ?? true;

    public static void SetLive(this RoomPlayer? player, bool live) => player?.SetProperty(PlayerLiveProp, live);

    /// <summary>
    /// Both entries go in one write; healthRegen replaces the stored health and is not added to it.
    /// </summary>
    public static void SetLiveAndHealth(this RoomPlayer? player, bool live, int healthRegen) =>
        player?.SetProperties(new() { [PlayerLiveProp] = live, [PlayerHealthProp] = healthRegen });

    public static void SetRescueAndLive(this RoomPlayer? player, int amount, bool live) =>
        player?.SetProperties(new() { [PlayerLiveProp] = live, [PlayerRescueProp] = amount });
}

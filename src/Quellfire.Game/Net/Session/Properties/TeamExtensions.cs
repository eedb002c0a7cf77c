namespace Network.MPlayer;

/// <summary>The sides of a duel.</summary>
public enum RoomTeam : byte
{
    None,
    Red,
    Blue,
}

/// <summary>Which side of a duel a player is on.</summary>
public static class TeamExtensions
{
    public const string TeamProp = "team";

    public static RoomTeam GetTeam(this RoomPlayer? player) =>
        (RoomTeam)(player?.Properties.Get(TeamProp, (byte)RoomTeam.None) ?? (byte)RoomTeam.None);

    public static void SetTeam(this RoomPlayer? player, RoomTeam team)
    {
        if (LobbyExtensions.ConnectedAndReady() && player.GetTeam() != team)
        {
            player?.SetProperty(TeamProp, (byte)team);
        }
    }
}

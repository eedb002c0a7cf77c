namespace Quellfire.Game;

/// <summary>Tells the other parts of a player's body whose body it is.</summary>
public class PlayerInfo : PlayerComponent
{
    private const int Unknown = -1;

    // Kept for the body's template; the name and number are always asked of the owner.
    public string playerName = "";
    public int playerID;

    private RoomPlayer? owner;

    public readonly TED_ValueMessage<string> SocketO_UserId = new();
    public readonly TED_ValueMessage<string> SocketO_PlayerName = new();
    public readonly TED_ValueMessage<int> SocketO_PlayerID = new();
    public readonly TED_ValueMessage<int> SocketO_PlayerHealth = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketO_Owner = new();

    /// <summary>Null until the body's view has been given its id.</summary>
    public RoomPlayer? Owner => owner ??= Object.Find<NetworkView>()?.Owner;

    /// <summary>How a player is named on plates and in the kill feed.</summary>
    public static string LabelOf(RoomPlayer player) => $"Lv.{player.GetLevel()} {player.NickName}";

    public RoomPlayer? GetOwner() => Owner;

    public string GetUserId() => Owner?.UserId ?? "";

    public string GetPlayerName() => Owner is { } player ? LabelOf(player) : "Guest";

    public int GetPlayerID() => Owner?.ActorNumber ?? Unknown;

    public int GetPlayerHealth() => Owner?.GetHealth() ?? Unknown;

    public void ChangeViewID()
    {
        // The view keeps the id it was given when the body was made.
    }

    public virtual void Dispose() => Sockets.Release(this);

    public void CloseAndDisconet()
    {
        GameClient.Instance!.CloseRoom();
        Realtime.Client.Disconnect();
    }

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_UserId, get: GetUserId, set: null);
        WhileOn.Answer(SocketO_PlayerName, get: GetPlayerName, set: null);
        WhileOn.Answer(SocketO_PlayerID, get: GetPlayerID, set: null);
        WhileOn.Answer(SocketO_PlayerHealth, get: GetPlayerHealth, set: null);
        WhileOn.Answer(SocketO_Owner, get: GetOwner, set: null);
    }
}

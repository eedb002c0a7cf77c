namespace Quellfire.Game;

public sealed partial class PlayerManager
{
    public static bool PlayWithFriend(string? userId) =>
        SignalRManager.Instance is { } hub && hub.CountUserInLobby() > 1 && hub.IsInLobby(userId);

    public static bool PlayerOutOfRescue(RoomPlayer? player) => player is null || !player.IsLive();

    /// <summary>True when no partner is up who could rescue the local player.</summary>
    public static bool ConditionOutOfRescue() =>
        !RoomExtensions.GetOtherPlayers().Any(player => player.IsLive() && PlayWithFriend(player.UserId));

    public static int GetDefaultRescue() =>
        SignalRManager.Instance?.GetUserInLobby() is { Count: > 0 } ? InfoExtensions.GetDefaultRescue() : 0;

    /// <summary>Tells the downed player that his rescue has begun, or has been broken off.</summary>
    public void RescueStart(RoomPlayer? target, bool action)
    {
        if (target is not null)
        {
            View.Call(nameof(RescueOnNetwork), target, action);
        }
    }

    [Remote]
    public void RescueOnNetwork(bool action, RoomPlayer sender)
    {
        if (!sender.IsLocal)
        {
            SocketO_RemoteRescueAction.Publish(action);
        }
    }

    /// <summary>Moves the local player to the partner's house, or to a free one. The others see it in his position stream.</summary>
    public void SwapPlayer(bool friendSwap) => SwapPlayer(friendSwap && friend is not null ? HouseBeside(friend) : AnotherHouse());

    public void SwapPlayer(int pos)
    {
        if (myPlayer.Exists() && !Player.IsBeachHeadMode())
        {
            MoveLocalPlayer(myPlayer, GetHousePosition(pos));
        }
    }

    [Remote]
    public void SwapOnNetwork(int pos, RoomPlayer sender)
    {
        if (sender.IsLocal)
        {
            return;
        }

        var bodies = otherPlayers.Where(body => body.Exists() && OwnerOf(body)?.ActorNumber == sender.ActorNumber);
        foreach (var body in bodies.ToList())
        {
            OnPlayerInactive(sender, true);
            SpawnManager.Instance!.GetOccupiedHouseData(sender.ActorNumber, true, false)?.HouseId = pos;
            body.Position = GetHousePosition(pos);
            OnPlayerInactive(sender, false);
        }
    }

    private static int HouseNearest(Vector3 place) =>
        (from house in ConfigDataHelper.GetMapHouseWithModeConfig()!.Index()
         from point in house.Item.SpawnPoints!
         orderby Vector3.DistanceSquared(point.ToVector3(), place)
         select house.Index).FirstOrDefault(InfoExtensions.NoHouse);

    private static int AnotherHouse()
    {
        if (Player.IsPVPMode())
        {
            return InfoExtensions.GetSpawnPoint();
        }

        var house = InfoExtensions.NoHouse;
        SpawnManager.Instance!.GetHouseSwap(out house, InfoExtensions.GetLocalPlayerID(), true, false);
        BotManager.Instance?.HideNormalBot(null, house, true);
        BotManager.Instance?.ShowNormalBot(null, house, true);
        return house;
    }

    private int HouseBeside(RoomPlayer partner)
    {
        if (Player.IsPVPMode())
        {
            // His claim on a house lapses when he goes down, which is when he is needed most, and stays behind when he comes over:
            // his recorded house would send the player to the map's origin, or to where the partner no longer is.
            return GetRemotePlayerById(partner.ActorNumber) is { } body ? HouseNearest(body.Position) : partner.GetRoomHouse();
        }

        var house = InfoExtensions.NoHouse;
        SpawnManager.Instance!.GetFriendHouse(out house, InfoExtensions.GetLocalPlayerID(), partner.ActorNumber, true);
        return house;
    }

    private static RoomPlayer? OwnerOf(SceneObject body) => body.Find<NetworkView>()?.Owner;

    private void OnLocalPlayerDie(bool dead) => isLocalPlayerDead = dead;

    private void OnLiveChanged(RoomPlayer player, bool live)
    {
        if (live)
        {
            var health = player.IsLocal ? GetLocalPlayer()?.PlayerHealth : RemoteOf(player.ActorNumber)?.PlayerHealth;
            health?.RescueSuccess();
            if (player.IsLocal && myPlayer.Exists())
            {
                // Going down gave up the house, which a newcomer or his own next swap could otherwise be sent to.
                player.SetRoomHouse(HouseNearest(myPlayer.Position));
            }
        }
        else if (!player.IsLocal && PlayWithFriend(player.UserId) && PlayerOutOfRescue(player))
        {
            GetLocalPlayer()?.PlayerRescue?.TeamOutOfRescue();
        }
    }

    private void OnGroupPlayer(string userId)
    {
        var body = otherPlayers.Find(each => each.Exists() && each.Find<RemotePlayer>() is not null && OwnerOf(each)?.UserId == userId);
        if (body?.Find<RemotePlayer>() is not { } partner || OwnerOf(body) is not { } owner)
        {
            return;
        }

        friend = owner;
        LinkPartner(partner);
        partner.UIPlayerInfo?.SocketO_ShowFriend.Call();
        UIManager.UIFriendInfo.UpdateFriendName(owner.NickName);
        partner.PlayerRescue.ReadOwner();
        GetLocalPlayer()?.PlayerRescue?.ReadOwner();
    }
}

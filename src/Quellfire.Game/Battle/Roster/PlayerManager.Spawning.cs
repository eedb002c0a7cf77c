/*
 * Gives each player in the room a body on this client and brings the roster up to date on a
 * rejoin. A first join chooses a house and calls SpawnOnNetwork on all peers, which builds the
 * body and passes it to AdmitLocal or AdmitRemote. Players who spawned earlier go through the same
 * method, straight from the room list. A view id derived from the actor number ties the copies of
 * one body together, and checks against myPlayer and PlayerByTransform refuse a second spawn.
 */
namespace Quellfire.Game;

public sealed partial class PlayerManager
{
    private const string CharacterBundle = "character";

    /// <summary>
    /// A house that is missing or has no spawn points yields the world origin. Otherwise each call
    /// draws afresh, so peers can place the same body at different points of one house.
    /// </summary>
    public Vector3 GetHousePosition(int pos) => SpawnManager.Instance!.GetMapHouse(pos)?.SpawnPoints is { Count: > 0 } points
        ? points[Rng.Range(0, points.Count)].ToVector3()
        : Vector3.Zero;

    public SceneObject? GetLocalPlayerPrefab() => Resources.Load<SceneObject>(LocalPlayerPath);

    public SceneObject? GetRemotePlayerPrefab() => Resources.Load<SceneObject>(RemotePlayerPath);

    /// <summary>Takes the two body templates from a downloaded bundle instead of the built-in resources.</summary>
    public void GetBundlePrefabCharacter()
    {
        var bundles = MVF_AssetBundleManager.Instance!;
        bundles.LoadAssetBundle(CharacterBundle);
        if (bundles.GetAssetBundle(CharacterBundle) is not { } bundle)
        {
            Log.Error("Không có asset bundle character");
            return;
        }

        foreach (var template in bundle.LoadAll<SceneObject>())
        {
            (template.Name == nameof(LocalPlayer) ? ref localPlayer : ref remotePlayer) = template;
        }
    }

    public void SpawnLocalPlayer(bool newRoom)
    {
        if (myPlayer.Exists())
        {
            UpdateHealthRemotePlayersInRoom();
            RetakeLocalView(myPlayer);
        }
        else
        {
            SpawnPlayerEverywhere(ChooseFirstHouse());
        }

        // Runs on both paths: after a first spawn it builds the players who were already here,
        // after a rejoin those who came in the meantime.
        VerifyRemotePlayersInRoom();
    }

    public void SpawnPlayerEverywhere(int house) =>
        View.Call(nameof(SpawnOnNetwork), CallTarget.All, house, ViewIds.BodyOf(InfoExtensions.GetLocalPlayerID()));

    [Remote]
    public void SpawnOnNetwork(int pos, int id1, RoomPlayer? sender)
    {
        if (ShowDebug)
        {
            Log.Info($"SpawnOnNetwork pos: {pos}, id1: {id1}");
        }

        // A peer that named any other view would take over someone else's body.
        if (sender is null || (!sender.IsLocal && id1 != ViewIds.BodyOf(sender.ActorNumber)) || !VerifyCanSpawnNetwork(sender))
        {
            return;
        }

        var template = sender.IsLocal ? localPlayer = GetLocalPlayerPrefab() : remotePlayer ??= GetRemotePlayerPrefab();
        if (template is null)
        {
            return;
        }

        // NoHouse leaves the choice to each peer, which draws its own index into the mode's house
        // list.
        var house = pos == InfoExtensions.NoHouse ? Rng.Range(0, ConfigDataHelper.GetMapHouseWithModeConfig()!.Count) : pos;
        var body = template.Instantiate(GetHousePosition(house), Quaternion.Identity);
        if (NetworkView.Find(id1) is { Owner: { } holder } taken && holder.IsLocal == sender.IsLocal)
        {
            taken.HandTo(sender);
        }
        else
        {
            body.Get<NetworkView>().ViewId = id1;
        }

        if (sender.IsLocal)
        {
            AdmitLocal(body, house);
        }
        else
        {
            AdmitRemote(body.Get<RemotePlayer>(), sender);
        }

        // Until this line GetPlayer(body) finds no owner, also for listeners of
        // SocketO_RemoteSpawn, which AdmitRemote publishes earlier. VerifyCanSpawnNetwork relies
        // on the entry to refuse a second remote body.
        PlayerByTransform?.Add(body, sender);
    }

    /// <summary>Each actor gets one body. A second local spawn only refreshes the health of the first.</summary>
    public bool VerifyCanSpawnNetwork(RoomPlayer? sender)
    {
        if (sender is { IsLocal: true } && myPlayer.Exists())
        {
            UpdateMyPlayerHealth(sender);
            return false;
        }

        // A null or local sender passes here. With an existing body mapped to actor 3, another
        // spawn from actor 3 is refused, but a destroyed body does not block him.
        return sender is not { IsLocal: false }
            || !otherPlayers.Any(body => body.Exists() && GetPlayer(body)?.ActorNumber == sender.ActorNumber);
    }

    public void VerifyRemotePlayersInRoom()
    {
        foreach (var player in RoomExtensions.GetOtherPlayers())
        {
            VerifyRemotePlayerInRoom(player);
        }
    }

    /// <summary>Spawn calls are not kept for latecomers, so whoever was here first is spawned from the room's list.</summary>
    public void VerifyRemotePlayerInRoom(RoomPlayer? player)
    {
        if (player is null || RemoteOf(player.ActorNumber) is not null)
        {
            return;
        }

        var viewId = ViewIds.BodyOf(player.ActorNumber);
        if (NetworkView.Find(viewId) is not { } view)
        {
            // Called directly, so it runs on this client alone; the player is passed as sender,
            // and the id built from his own actor number passes the check there.
            SpawnOnNetwork(player.GetRoomHouse(), viewId, player);
        }
        else if (view.Owner != player)
        {
            view.HandTo(player);
        }
    }

    /// <summary>Catches up on what happened to the others while this client was away.</summary>
    public void UpdateHealthRemotePlayersInRoom()
    {
        try
        {
            var present = RoomExtensions.GetOtherPlayers();
            foreach (var remote in Remotes)
            {
                remote.PlayerHealth.ReUpdateHealth();
                if (remote.PlayerInfo.Owner is not { } owner || !present.Contains(owner))
                {
                    // Switched off rather than destroyed, so the body keeps its entries in
                    // otherPlayers and PlayerByTransform.
                    remote.Object.Active = false;
                }
            }
        }
        catch (Exception)
        {
            // What is left of the pass waits for the next rejoin.
        }
    }

    public void UpdateMyPlayerHealth(RoomPlayer player)
    {
        _localPlayer ??= myPlayer?.Find<LocalPlayer>();
        GetLocalPlayer()?.PlayerHealth.UpdateHealth(0, player.GetHealth());
    }

    private static int ChooseFirstHouse()
    {
        if (Player.IsPVPMode())
        {
            return InfoExtensions.GetSpawnPoint();
        }

        if (Player.IsSoloMode())
        {
            return InfoExtensions.GetIndexSpawnPoint();
        }

        var playerId = InfoExtensions.GetLocalPlayerID();
        var house = InfoExtensions.NoHouse;
        if (ConfigDataHelper.GetMapHouseConfig()?.LocalSpawnConfigs is { Count: > 0 } starts)
        {
            house = starts[Rng.Range(0, starts.Count)].HouseIndex;
            // A configured start does not go through GetSpawnPoint, so its house is marked as
            // occupied here.
            SpawnManager.Instance!.SetOccupiedHouse(house, playerId, true);
        }
        else
        {
            SpawnManager.Instance!.GetSpawnPoint(out house, true, playerId, false, Vector3.Zero, moveType: 0);
        }

        return house;
    }

    private static void RetakeLocalView(SceneObject body)
    {
        if (body.Find<NetworkView>() is not { } view || GetPlayer() is not { } player)
        {
            return;
        }

        var (oldId, newId) = (view.ViewId, ViewIds.BodyOf(player.ActorNumber));
        if (oldId != newId)
        {
            // Whoever holds the new id gets the old one first, so that two views do not end up
            // sharing it. The lookup must come before the next line, or it could find this body's
            // own view. If the player was actor 2 and is now actor 5, his view moves from
            // BodyOf(2) to BodyOf(5), and a view found there takes BodyOf(2).
            NetworkView.Find(newId)?.ViewId = oldId;
            view.ViewId = newId;
        }

        view.HandTo(player);
    }

    private static void ApplyStartPose(LocalPlayer player, int house)
    {
        if (ConfigDataHelper.GetMapHouseConfig()?.LocalSpawnConfigs?.Find(start => start.HouseIndex == house) is not { } start)
        {
            return;
        }

        if (start.Position is { } position)
        {
            MoveLocalPlayer(player.Object, position.ToVector3());
        }

        player.PlayerRotate.rotationX = start.RatationX;
    }

    private static void MoveLocalPlayer(SceneObject body, Vector3 position)
    {
        body.Position = position;
        if (Player.IsDeathMatchPVE())
        {
            BotManager.Instance?.OnLocalPlayerSwap(position);
        }
    }

    private void OnJoinedBattle(bool newRoom) => SpawnLocalPlayer(newRoom);

    private void AdmitLocal(SceneObject body, int house)
    {
        body.Get<NetworkView>().Owner.SetDefaultStats(defaultHealth, true);
        // From here on VerifyCanSpawnNetwork refuses a second local body and SpawnLocalPlayer
        // takes a join for a rejoin, as long as this body exists.
        myPlayer = body;
        var player = _localPlayer = body.Get<LocalPlayer>();
        player.PlayerController.Enabled = !Player.IsBeachHeadMode();
        if (Player.IsBeachHeadMode())
        {
            body.Get<CapsuleController>().Center = Vector3.Zero;
        }

        LocalAddListener(player);
        Config.PlayerStats = new PlayerStats();
        if (Player.IsPVEMode())
        {
            // The body already stands where GetHousePosition put it; a start configured with a
            // position for this house moves it from there.
            ApplyStartPose(player, house);
        }
    }

    private void AdmitRemote(RemotePlayer remote, RoomPlayer owner)
    {
        var health = owner.GetHealth();
        // Set before the spawn is published, so that a listener reads his current health.
        remote.PlayerHealth.SocketO_HealthValue.Set(health);
        if (health > 0)
        {
            SocketO_RemoteSpawn.Publish(remote.Object);
        }
        else
        {
            // He fell before this client came, and must not be seen standing.
            remote.PlayerHealth.isDead = true;
            // Goes straight to the animator, so the inventory and the name plate, which hear of a
            // death through the health part's SocketO_Dead, are not called. The corpse is hidden
            // five seconds after it lands.
            remote.PlayerAnimator.SocketO_Dead.Call(true);
        }

        LinkRemote(remote);
        // RemoteOf can find the body only from here on.
        otherPlayers.Add(remote.Object);
        if (Player.TeamDeathMatchPVP() && SignalRManager.Instance?.IsInLobby(owner.UserId) == true)
        {
            LinkPartnerAtSpawn(remote, owner);
        }
    }
}

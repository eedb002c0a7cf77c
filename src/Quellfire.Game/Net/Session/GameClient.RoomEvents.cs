/*
 * Turns room events into the typed messages the game listens to. A changed property table enters
 * at OnPlayerPropertiesChanged, from the room client or straight from ForceTakeDamage when a
 * mission goes on without its room, and the handlers below each pick out their own entries; an
 * absent entry means no change there. Pairing of lone players runs along the same path and ends in
 * JoinPartner, which sets groupTemp so that OnPlayerLeft knows when to dissolve the hub group.
 */
using static Network.MPlayer.RoomPlayerInfos;

namespace Netwrok;

public sealed partial class GameClient
{
    public void OnPlayerPropertiesChanged(RoomPlayer? player, PropertyTable? changes)
    {
        if (player is null || changes is null)
        {
            return;
        }

        HandleHealthChanged(player, changes);
        if (changes.Get<bool?>(PlayerLiveProp, null) is { } isLive)
        {
            OnLiveChanged.Publish(player, isLive);
        }

        HandlePairing(player, changes.Get<string?>(SinglePlay, null));
        if (!player.IsLocal)
        {
            HandleWeaponChanged(player, changes);
        }

        if (player.IsLocal || player == SocketI_GetFriendPlayer.Call())
        {
            HandleReliabilityChanged(player, changes);
        }

        var total = changes.GetValueOrDefault(ScoreExtensions.PlayerScoreProp)
            ?? changes.GetValueOrDefault(ScoreExtensions.PlayerKillsProp);
        if (Player is not null && Player.IsPVPMode() && total is not null)
        {
            OnScoreChanged.Publish();
        }
    }

    public void PlayerInactive(RoomPlayer player, bool isInactive) => OnPlayerInactive.Publish(player, isInactive);

    /// <summary>Closes a room in which nobody is left alive, so that no newcomer lands in a finished battle.</summary>
    public void OnLocalPlayerDie()
    {
        // A player without a health entry reads as maxHealth, so one who has not spawned yet keeps
        // the room open.
        if (!Client.IsOffline && !RoomExtensions.GetPlayerList().Any(player => !player.IsInactive && player.GetHealth() > 0))
        {
            CloseRoom();
        }
    }

    public void OnLobbyInfoChange()
    {
        // Without a hub the count is null, the comparison is false, and nothing is removed.
        if (Client.InRoom && SignalRManager.Instance?.CountUserInLobby() <= 1)
        {
            RescueExtensions.RemoveRescue();
        }
    }

    private static void PairWaitingPlayers()
    {
        // Only an empty id means waiting; null means that no partner was asked for. Of three
        // waiting players the first two are paired and the third stays for a later call.
        var waiting = RoomExtensions.GetPlayerList().Where(player => player.GetHealth() > 0 && player.GetFriendId() is "").ToList();
        if (waiting is [var first, var second, ..])
        {
            first.SetFriendIdAndRescue(second.UserId);
            second.SetFriendIdAndRescue(first.UserId);
        }
    }

    private void HandleHealthChanged(RoomPlayer player, PropertyTable changes)
    {
        if (changes.Get<int?>(PlayerHealthProp, null) is not { } health || (health > PropertyRules.MaxPvpHealth && Player.IsPVPMode()))
        {
            return;
        }

        // ForceTakeDamage leaves out an unchanged slot or shooter, so the stored values fill the
        // gap: a second hit to the head sends the new health without a slot, and Head comes from
        // the player's properties.
        var shooterId = changes.Get(PlayerShootProp, player.GetShooterId());
        var slot = (DamageSlot)changes.Get(DamageSlotProp, (byte)player.GetDamageSlot());
        OnHealthChanged.Publish(new HealthChangeEvent(player.IsLocal, shooterId, player.ActorNumber, health, slot));
        if (health < 1 && player.IsMaster)
        {
            OnLocalPlayerDie();
        }
    }

    private void HandleWeaponChanged(RoomPlayer player, PropertyTable changes)
    {
        if (changes.GetValueOrDefault(PlayerProp) is not null)
        {
            OnWeaponChanged.Publish(player.ActorNumber);
        }

        if (changes.Get<int?>(WeaponIndexProp, null) is { } index)
        {
            OnWeaponIndexChanged.Publish(player.ActorNumber, index);
        }
    }

    private void HandleReliabilityChanged(RoomPlayer player, PropertyTable changes)
    {
        if (changes.Get<byte[]?>(ArmorProp, null) is { } bytes)
        {
            OnReliabilityChanged.Publish(player, ConfigDataProtobufSerializer.Deserialize<List<ArmorData>>(bytes));
        }
    }

    private void HandlePairing(RoomPlayer player, string? partnerId)
    {
        if (partnerId is null)
        {
            return;
        }

        if (partnerId is "")
        {
            // Pairing is left to the master, so that two clients do not hand the same player
            // different partners.
            if (Client.LocalPlayer is { IsMaster: true })
            {
                PairWaitingPlayers();
            }
        }
        else if (player.IsLocal && RoomExtensions.GetPlayerList().FirstOrDefault(other => other.UserId == partnerId) is { } partner)
        {
            JoinPartner(player, partner);
        }
    }

    private void JoinPartner(RoomPlayer local, RoomPlayer partner)
    {
        // Both partners run this, each on its own client, and the sort gives them the same order:
        // actors 3 and 7 are added as 3, then 7, on either side.
        foreach (var player in new[] { local, partner }.OrderBy(player => player.ActorNumber))
        {
            SignalRManager.Instance?.AddPlayer(player.UserId);
        }

        OnGroupPlayer.Publish(partner.UserId);
        groupTemp = true;
    }

    private void OnPlayerLeft(RoomPlayer player)
    {
        OnRoomPlayerDisconnected.Publish(player);
        // A group made in battle ends when its member leaves; a lobby group ends once one user or
        // none remains.
        if (SignalRManager.Instance is { } hub && ((groupTemp && hub.IsInLobby(player.UserId)) || hub.CountUserInLobby() <= 1))
        {
            hub.ClearGroup();
            groupTemp = false;
            RescueExtensions.RemoveRescue();
        }
    }
}

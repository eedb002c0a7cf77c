/*
 * Checks what the player getters return for entries that are absent or unreadable. The constructor
 * opens an offline room with one seat, which provides a local player without a server, and each
 * test then clears or overwrites that player's entries before reading them.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What a player's entries read as before anybody has written them, and when they cannot be read.</summary>
public sealed class PlayerPropertyTests : EngineTest
{
    public PlayerPropertyTests()
    {
        Realtime.Client.Connect(new RoomSettings("me", "") { IsOffline = true });
        Realtime.Client.CreateRoom(new RoomOptions(1));
        // The step lets the room creation take effect before a test reads Me.
        Step();
    }

    private static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;

    [Fact]
    public void APlayerWithoutEntriesIsUnhurtHouselessAndUnranked()
    {
        Me.ClearProperties();
        Step();

        // The same expectations run for a null player, so callers may rely on these defaults when
        // there is no player at all.
        foreach (var player in new[] { Me, null })
        {
            Assert.Equal(100, player.GetHealth());
            Assert.Equal(0, player.GetShooterId());
            Assert.Equal(DamageSlot.Body, player.GetDamageSlot());
            Assert.Equal(-1, player.GetRoomHouse());
            Assert.Equal(0, player.GetWeaponIndex());
            Assert.Equal(10000, player.GetPing());
            Assert.Equal(1, player.GetLevel());
            Assert.Equal(0, player.GetRankPoint());
            Assert.Equal(0, player.GetRescue());
            Assert.True(player.GetLive());
            Assert.Null(player.GetFriendId());
            Assert.Equal(0, player.GetDeath());
            int[] scores =
                [player.GetScore(), player.GetKill(), player.GetHeadShot(), player.GetHeartShot(), player.GetEyeShot(), player.GetCash()];
            Assert.Equal([0, 0, 0, 0, 0, 0], scores);
            Assert.Equal(RoomTeam.None, player.GetTeam());
        }
    }

    [Fact]
    public void OnlyTheWeaponIndexAndTheArmorForgiveAnEntryThatCannotBeRead()
    {
        byte[] nonsense = [0xFF, 0xFF, 0xFF];
        Me.StoreLocal(new() { ["i"] = "first", ["g"] = nonsense, ["t"] = nonsense });

        // The weapon index falls back to 0 and the armor to null, whereas the turret getter lets
        // the exception through to its caller.
        Assert.Equal(0, Me.GetWeaponIndex());
        Assert.Null(Me.GetArmorData());
        Assert.ThrowsAny<Exception>(() => Me.GetTurretData());
    }
}

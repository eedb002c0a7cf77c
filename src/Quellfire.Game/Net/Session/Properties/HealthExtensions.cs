using static Network.MPlayer.RoomPlayerInfos;

namespace Network.MPlayer;

/// <summary>A player's health and who last changed it. The shooter's client writes the victim's entries, and the last write wins.</summary>
public static class HealthExtensions
{
    public const int DefaultMaxHealth = 100;

    /// <summary>More than anyone survives.</summary>
    public const int FatalDamage = 100_000;

    public static int maxHealth = DefaultMaxHealth;

    /// <summary>Until this engine time the client deals no ordinary damage, to its own player or to any other.</summary>
    public static float protectedTime;

    public static int GetHealth(this RoomPlayer? player) => player?.Properties.Get(PlayerHealthProp, maxHealth) ?? maxHealth;

    public static int GetShooterId(this RoomPlayer? player) =>
        player?.Properties.Get(PlayerShootProp, 0) ?? 0;

    public static DamageSlot GetDamageSlot(this RoomPlayer? player) =>
        (DamageSlot)(player?.Properties.Get(DamageSlotProp, (byte)DamageSlot.Body) ?? (byte)DamageSlot.Body);

    public static int GetDeath(this RoomPlayer? player) => player?.Properties.Get(PlayerDeathProp, 0) ?? 0;

    public static int LocalDeath() => InfoExtensions.GetLocalPlayer().GetDeath();

    public static void AddDeath(this RoomPlayer? player) => player?.SetProperty(PlayerDeathProp, player.GetDeath() + 1);

    public static void SetHealth(this RoomPlayer? player, int newHealth) =>
        player?.SetProperties(new() { [PlayerHealthProp] = newHealth, [PlayerShootProp] = -1 });

    public static void HealthRegen(this RoomPlayer? player, float amount) =>
        player.SetHealth(Math.Min(maxHealth, player.GetHealth() + (int)amount));

    public static void Respawn(this RoomPlayer? player, float percent) =>
        player?.SetProperties(new() { [PlayerHealthProp] = (int)(maxHealth * percent), [PlayerShootProp] = -100 });

    public static void SetProtect(this RoomPlayer? player, float time) => protectedTime = GameTime.Now + time;

    public static void TakeDamage(int shooterId, int amount, DamageSlot slot) =>
        InfoExtensions.GetLocalPlayer().TakeDamage(shooterId, amount, slot, null);

    public static void TakeDamage(this RoomPlayer? player, int shooterId, int amount, DamageSlot slot, Action? killedAction)
    {
        if (GameTime.Now >= protectedTime && RoomExtensions.InRoom())
        {
            player.ForceTakeDamage(shooterId, amount, slot, killedAction);
        }
    }

    public static void ForceTakeDamage(this RoomPlayer? player, int shooterId, int amount, DamageSlot slot, Action? killedAction)
    {
        if (player is null || amount < 0)
        {
            return;
        }

        var newHealth = player.GetHealth() - amount;
        var changes = new PropertyTable { [PlayerHealthProp] = newHealth };
        if (slot != player.GetDamageSlot())
        {
            changes[DamageSlotProp] = (byte)slot;
        }

        // The kill of a downed player belongs to whoever took him down. A win is always sent: this client has usually stored it
        // already, and comparing with that copy would keep it from the others, whose kill feed would then show the winner's way
        // out as a kill by whoever hit him last.
        if (shooterId == -21 || (shooterId != player.GetShooterId() && player.GetLive()))
        {
            changes[PlayerShootProp] = shooterId;
        }

        if (newHealth < 1)
        {
            changes[HouseProp] = InfoExtensions.NoHouse;
            killedAction?.Invoke();
        }

        if (player.IsAttached)
        {
            player.SetProperties(changes);
        }
        else if (Config.PlayerData.IsPVEMode())
        {
            // A mission goes on without its room.
            player.StoreLocal(changes);
            GameClient.Instance!.OnPlayerPropertiesChanged(player, changes);
        }
    }

    /// <summary>Hurts only a player who is down.</summary>
    public static void TakeDamageRescue(this RoomPlayer? player, int shooterId, int amount, DamageSlot slot)
    {
        if (!player.GetLive())
        {
            player.TakeDamage(shooterId, amount, slot, null);
        }
    }

    /// <summary>Changes this client's copy alone, without an event.</summary>
    public static void LocalTakeDamage(this RoomPlayer? player, int shooterId, int amount, DamageSlot slot)
    {
        var health = player.GetHealth() - amount;
        if (RoomExtensions.InRoom() && player.GetHealth() >= 1)
        {
            player?.StoreLocal(new() { [PlayerHealthProp] = health, [PlayerShootProp] = shooterId, [DamageSlotProp] = (byte)slot });
        }
    }

    public static void LocalWin() => InfoExtensions.GetLocalPlayer().LocalWin();

    public static void LocalWin(this RoomPlayer? player)
    {
        if (RoomExtensions.InRoom())
        {
            player?.StoreLocal(new() { [PlayerShootProp] = -21 });
        }
    }

    public static bool IsShow() => InfoExtensions.GetLocalPlayer()?.IsShow() ?? false;

    public static bool IsShow(this RoomPlayer player)
    {
        var isOut = player.GetHealth() <= 0 || player.GetShooterId() is -20 or -21;
        var hasBoth = player.Properties.ContainsKey(PlayerHealthProp) && player.Properties.ContainsKey(PlayerShootProp);
        return !(isOut && hasBoth) && !player.IsInactive;
    }

    public static bool IsLive(this RoomPlayer player) =>
        player.Properties.ContainsKey(PlayerHealthProp) && player.Properties.ContainsKey(PlayerLiveProp)
            ? player.GetHealth() >= 1 && player.GetLive() : !player.IsInactive;

    public static bool IsDead() => InfoExtensions.GetLocalPlayer()?.IsDead() ?? true;

    /// <summary>An active player who has no health yet has not spawned, and counts as dead.</summary>
    public static bool IsDead(this RoomPlayer player) =>
        player.Properties.ContainsKey(PlayerHealthProp) ? player.GetHealth() < 1 : !player.IsInactive;
}

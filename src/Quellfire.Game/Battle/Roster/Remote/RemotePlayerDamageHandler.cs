namespace Quellfire.Game;

/// <summary>Settles the local player's hits on a remote player, and knows how much armor takes off a hit.</summary>
public sealed class RemotePlayerDamageHandler : LinkedComponent
{
    private const int FullPiercing = 100;

    public readonly TED_ValueMessage<int> SocketI_HealthValue = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();

    public static bool IsBeachHeadMode => Config.PlayerData.IsBeachHeadMode();

    /// <summary>What the player's armor, or turret, takes off a bot's hit. Bots wear nothing down.</summary>
    public static int GetDamageReduce(RoomPlayer? player, DamageSlot slot, int damage) =>
        IsBeachHeadMode ? GetDamageReduce_BeachHead(player) : GetDamageReduce_DeathMatchPVE(player, slot);

    public static int GetDamageReduce_BeachHead(RoomPlayer? player) =>
        player.GetTurretData() is [var turret, ..]
        && ConfigDataHelper.GetTurretById(turret.TurretId)?.UpgradeInfos?.ElementAtOrDefault(turret.TurretLevel)?.TurretParam is { } values
            ? (int)(Config.PlayerData.GetArmorScale() * values.Reduce)
            : 0;

    public static int GetDamageReduce_DeathMatchPVE(RoomPlayer? player, DamageSlot slot)
    {
        foreach (var piece in player.GetArmorData() ?? [])
        {
            if (ValuesOf(piece) is not { } values)
            {
                return 0;
            }

            if (Protection(piece, values, slot) is { } protection)
            {
                return protection.AgainstBots;
            }
        }

        return 0;
    }

    /// <param name="damageReliability">The wear that the hit does to the armor.</param>
    /// <param name="armorPiercing">The percentage of the armor's protection that the hit ignores.</param>
    public void DealDamage(DamageSlot slot, int shooterId, int damage, int damageReliability, int armorPiercing, Action killedAction)
    {
        if (shooterId < 1 || SocketI_HealthValue.Get() < 1 || SocketI_Owner.Get() is not { } victim)
        {
            return;
        }

        var unpierced = (FullPiercing - Maths.Clamp(armorPiercing, 0, FullPiercing)) / (float)FullPiercing;
        var absorbed = (int)(unpierced * GetDamageReduce(slot, damageReliability, armorPiercing));
        victim.TakeDamage(shooterId, Math.Max(0, damage - absorbed), slot, killedAction);
    }

    /// <summary>The victim's protection against a player's hit. Wears down the piece that gives it, and tells the room.</summary>
    public int GetDamageReduce(DamageSlot slot, int damageReliability, int armorPiercing)
    {
        var victim = SocketI_Owner.Get();
        var armor = victim.GetArmorData() ?? [];
        var reduce = 0;
        foreach (var piece in armor)
        {
            if (ValuesOf(piece) is not { } values)
            {
                return 0;
            }

            reduce = Protection(piece, values, slot)?.AgainstPlayers ?? reduce;
            if (IsWorn(piece) && reduce != 0 && piece.Reliability >= 1)
            {
                piece.Reliability += reduce - damageReliability - (int)(armorPiercing / (float)FullPiercing * reduce);
                break;
            }
        }

        if (reduce != 0)
        {
            victim.SetArmor(armor);
        }

        return reduce;
    }

    /// <summary>Only a helmet or a vest takes the wear of a hit.</summary>
    private static bool IsWorn(ArmorData piece) =>
        ConfigDataHelper.GetHeadArmors()?.Contains(piece.ArmorId) == true || ConfigDataHelper.GetBodyArmors()?.Contains(piece.ArmorId) == true;

    private static ArmorAttribute? ValuesOf(ArmorData piece) =>
        ConfigDataHelper.GetArmorById(piece.ArmorId)?.ArmorUpgradeInfos?.ElementAtOrDefault(piece.ArmorLevel)?.ArmorAttribute;

    /// <summary>Null where the piece does not cover the zone.</summary>
    private static (int AgainstPlayers, int AgainstBots)? Protection(ArmorData piece, ArmorAttribute values, DamageSlot slot)
    {
        var isHelmet = ConfigDataHelper.GetHeadArmors()?.Contains(piece.ArmorId) == true;
        var isVest = ConfigDataHelper.GetBodyArmors()?.Contains(piece.ArmorId) == true;
        return slot switch
        {
            DamageSlot.Eye or DamageSlot.WallEye when isHelmet => (values.EyeReduce, values.PVEEyeReduce),
            DamageSlot.Head or DamageSlot.WallHead when isHelmet => (values.HeadReduce, values.PVEHeadReduce),
            DamageSlot.Body or DamageSlot.WallBody when isVest => (values.BodyReduce, values.PVEBodyReduce),
            DamageSlot.Autopodium or DamageSlot.WallAutopodium when isVest => (values.AutopodiumReduce, values.PVEAutopodiumReduce),
            DamageSlot.Heart or DamageSlot.WallHeart when isVest => (values.HeartReduce, values.PVEHeartReduce),
            DamageSlot.Bird or DamageSlot.WallBird when isVest => (values.BirdReduce, values.PVEBirdReduce),
            _ => null,
        };
    }
}

using static Network.MPlayer.RoomPlayerInfos;

namespace Network.MPlayer;

/// <summary>The weapons that a player carries. Every read decodes them afresh, so the caller may change what it gets.</summary>
public static class WeaponExtensions
{
    public static List<WeaponData>? GetWeaponDatas(this RoomPlayer? player) => player.GetInfo()?.WeaponDatas;

    // An index past the end of the list (a loadout shortened after the index was sent) would throw in every reader: it reads as no weapon.
    public static WeaponData? GetWeaponData(this RoomPlayer? player) =>
        player.GetWeaponDatas()?.ElementAtOrDefault(player.GetWeaponIndex());

    /// <summary>Replaces the weapon in hand.</summary>
    public static void SetWeapon(this RoomPlayer? player, WeaponData? weaponData)
    {
        var index = player.GetWeaponIndex();

        // An index outside the list would throw, and the pickup that called would be lost with it.
        if (weaponData is null || player.GetInfo() is not { WeaponDatas: { } weapons } info || index < 0 || index >= weapons.Count)
        {
            return;
        }

        weapons[index] = weaponData;
        player?.SetProperty(PlayerProp, ConfigDataProtobufSerializer.Serialize(info));
    }

    public static void SetWeaponIndex(this RoomPlayer? player, int index) => player?.SetProperty(WeaponIndexProp, index);
}

/// <summary>The armor that a player wears.</summary>
public static class ArmorExtensions
{
    /// <summary>Removes the null entries from the list itself, and writes it if any others remain.</summary>
    public static void SetArmor(this RoomPlayer? player, List<ArmorData>? armorDatas)
    {
        armorDatas?.RemoveAll(piece => piece is null);
        if (armorDatas is { Count: > 0 })
        {
            player?.SetProperty(ArmorProp, ConfigDataProtobufSerializer.Serialize(armorDatas));
        }
    }

    /// <summary>Unlike <see cref="SetArmor"/>, also writes an empty list.</summary>
    public static void ReplaceArmor(this RoomPlayer? player, List<ArmorData> armorDatas) =>
        player?.SetProperty(ArmorProp, ConfigDataProtobufSerializer.Serialize(armorDatas));

    /// <summary>Null also for an entry that another client has filled with nonsense.</summary>
    public static List<ArmorData>? GetArmorData(this RoomPlayer? player)
    {
        try
        {
            return player?.Properties.Get<byte[]?>(ArmorProp, null) is { } bytes
                ? ConfigDataProtobufSerializer.Deserialize<List<ArmorData>>(bytes)
                : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Whether the player wears armor, all of it known to the configuration at its level.</summary>
    public static bool GetArmor(this RoomPlayer? player) => player.GetArmorData() is { Count: > 0 } armors && armors.All(armor =>
        ConfigDataHelper.GetArmorById(armor.ArmorId)?.ArmorUpgradeInfos?.ElementAtOrDefault(armor.ArmorLevel) is not null);
}

/// <summary>The turrets that take the place of armor in a beach-head battle.</summary>
public static class TurretExtensions
{
    public static void SetTurret(this RoomPlayer? player, List<TurretData>? turretDatas)
    {
        turretDatas?.RemoveAll(piece => piece is null);
        if (turretDatas is { Count: > 0 })
        {
            player?.SetProperty(TurretProp, ConfigDataProtobufSerializer.Serialize(turretDatas));
        }
    }

    public static List<TurretData>? GetTurretData(this RoomPlayer? player) =>
        player?.Properties.Get<byte[]?>(TurretProp, null) is { } bytes ? ConfigDataProtobufSerializer.Deserialize<List<TurretData>>(bytes) : null;

    public static bool GetTurret(this RoomPlayer? player) => player.GetTurretData() is { Count: > 0 } turrets && turrets.All(turret =>
        ConfigDataHelper.GetTurretById(turret.TurretId)?.UpgradeInfos?.ElementAtOrDefault(turret.TurretLevel) is not null);
}

namespace Network.MPlayer;

/// <summary>The keys of a player's properties; they are short because they travel with every write.</summary>
public sealed class RoomPlayerInfos
{
    public const string PlayerHealthProp = "h";
    public const string PlayerShootProp = "s";
    public const string DamageSlotProp = "d";
    public const string HouseProp = "n";
    public const string PlayerProp = "p";
    public const string ArmorProp = "g";
    public const string TurretProp = "t";
    public const string WeaponIndexProp = "i";
    public const string Ping = "a";
    public const string Ram = "b";
    public const string Level = "l";
    public const string Elo = "e";
    public const string PlayerRescueProp = "c";
    public const string PlayerLiveProp = "v";

    /// <summary>The partner's user id; empty while the player looks for one.</summary>
    public const string SinglePlay = "z";

    public const string PlayerDeathProp = "k1";
    public const string PlayerHeadShotProp = "k2";
    public const string PlayerHeartShotProp = "k3";
    public const string PlayerEyeShotProp = "k4";

    /// <summary>Reserved; no player carries it.</summary>
    public const string PlayerKillProp = "k";
}

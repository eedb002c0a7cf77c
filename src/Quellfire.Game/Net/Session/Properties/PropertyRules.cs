using static Network.MPlayer.RoomPlayerInfos;

namespace Network.MPlayer;

/// <summary>What a player's properties may hold. Any client can write any of them, so whatever else arrives is dropped.</summary>
public static class PropertyRules
{
    /// <summary>No loadout gives more; a PvP player who claims it is cheating.</summary>
    public const int MaxPvpHealth = 200;

    /// <summary>Leaves room for sums and differences of any figure.</summary>
    private const int LargestFigure = 100_000_000;

    public static bool IsSound(string key, object value) => key switch
    {
        PlayerHealthProp => IsFigure(value) && (value is <= MaxPvpHealth || !Config.PlayerData.IsPVPMode()),
        PlayerShootProp or HouseProp or WeaponIndexProp or Ping or Ram or Level or Elo or PlayerRescueProp => IsFigure(value),
        PlayerDeathProp or PlayerHeadShotProp or PlayerHeartShotProp or PlayerEyeShotProp => IsFigure(value),
        ScoreExtensions.PlayerScoreProp or ScoreExtensions.PlayerKillsProp or ScoreExtensions.PlayerCashProp => IsFigure(value),
        DamageSlotProp or TeamExtensions.TeamProp => value is byte,
        PlayerLiveProp => value is bool,
        SinglePlay => value is string,
        PlayerProp => Decodes<PlayerData>(value),
        ArmorProp => Decodes<List<ArmorData>>(value),
        TurretProp => Decodes<List<TurretData>>(value),
        _ => true,
    };

    private static bool IsFigure(object value) => value is >= -LargestFigure and <= LargestFigure;

    private static bool Decodes<T>(object value) where T : class
    {
        try
        {
            return value is byte[] bytes && ConfigDataProtobufSerializer.Deserialize<T>(bytes) is not null;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}

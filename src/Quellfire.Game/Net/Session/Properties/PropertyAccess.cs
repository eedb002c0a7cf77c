namespace Network.MPlayer;

/// <summary>Reads and writes of a player's entries, with the defaults that stand for an entry not written yet.</summary>
internal static class PropertyAccess
{
    internal static T Read<T>(this RoomPlayer? player, string key, T fallback) =>
        player is null ? fallback : player.Properties.Get(key, fallback);

    internal static bool Has(this RoomPlayer player, string key) => player.Properties.ContainsKey(key);

    internal static T? ReadRecord<T>(this RoomPlayer? player, string key)
        where T : class => player.Read<byte[]?>(key, null) is { } bytes ? ConfigDataProtobufSerializer.Deserialize<T>(bytes) : null;

    /// <summary>Null also for an entry that another client has filled with nonsense.</summary>
    internal static List<T>? ReadGear<T>(this RoomPlayer? player, string key)
    {
        try
        {
            return player.ReadRecord<List<T>>(key);
        }
        catch (Exception)
        {
            return null;
        }
    }

    internal static void WriteGear<T>(this RoomPlayer? player, string key, List<T>? gear)
    {
        gear?.RemoveAll(piece => piece is null);
        if (gear is { Count: > 0 })
        {
            player?.SetProperty(key, ConfigDataProtobufSerializer.Serialize(gear));
        }
    }
}

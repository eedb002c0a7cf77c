namespace Network.Bot;

// What other players might say about the units. The units live on this device alone: nothing in the game sends these calls,
// and another player's word on a unit's shots, hits or owner is read and let go, so that no peer can steer the battle's units.
public partial class BotManager
{
    [Remote]
    public void BotFireNetwork(byte[] data) => Read<BotFireData>(data);

    [Remote]
    public void BotTakeDamageNetwork(byte[] data) => Read<BotChangeHealthData>(data);

    [Remote]
    public void BotOwnerChange(int ownerId)
    {
    }

    // A payload that is not the record it claims to be is dropped like any other.
    private static T? Read<T>(byte[] data)
        where T : class
    {
        try
        {
            return ConfigDataProtobufSerializer.Deserialize<T>(data);
        }
        catch (Exception)
        {
            return null;
        }
    }
}

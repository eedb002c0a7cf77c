namespace Quellfire.Records;

/// <summary>
/// A <c>Write</c> and a <c>Read</c> for every carried type, and the dispatch to them by key.
/// Those, and the key table, are generated at build time from the attributes here and on the records.
/// </summary>
/// <remarks>
/// Each encoding or decoding makes its own instance and drives it; an instance holds nothing, and the key table,
/// filled once before the class is first used, is only read, so calls may run on several threads at once.
/// </remarks>
[Carries<List<float>>(253)]
[Carries<List<int>>(254)]
[Carries<KeyValuePair<PlatformType, string>>(335, KeyAndValue = true)]
[Carries<KeyValuePair<int, List<RewardItem>>>(336, KeyAndValue = true)]
[Carries<KeyValuePair<DamageSlot, int>>(342)]
[Carries<KeyValuePair<string, List<SubscriptionStatus>>>(344, KeyAndValue = true)]
[Carries<KeyValuePair<DamageSlot, float>>(347, KeyAndValue = true)]
[Carries<KeyValuePair<float, SkillRequire>>(348)]
[Carries<KeyValuePair<MedalType, int>>(349)]
[Carries<KeyValuePair<int, List<float>>>(350)]
[Carries<KeyValuePair<int, List<int>>>(351)]
[Carries<KeyValuePair<SkillType, List<WeaponSkillRequire>>>(352)]
[Carries<KeyValuePair<AccessoryType, int>>(359)]
public sealed partial class ConfigDataSerializer : WireModel
{
    /// <summary>Dates travel without their kind: the kind's field is never written, though it is read when present.</summary>
    public override bool SerializeDateTimeKind => false;

    public override int GetKeyImpl(Type type) => knownTypes.GetValueOrDefault(type, NoKey);

    /// <summary>Writes a value as a whole message with the writer of the key's type; an unknown key writes nothing.</summary>
    public override partial void Serialize(int key, object value, WireWriter writer);

    /// <summary>Reads a whole message with the reader of the key's type, into the value if one is given; null for an unknown key.</summary>
    public override partial object? Deserialize(int key, object? value, WireReader reader);

    internal static T RequireSubtype<T>(object? value) =>
        value is T subtype ? subtype : throw new WireFormatException(WireFault.WrongSubtype, $"The message is not a {typeof(T).Name}");

    private static void RequireExactly<T>(T value)
        where T : class
    {
        if (value.GetType() != typeof(T))
        {
            throw new InvalidOperationException("Unexpected sub-type: " + value.GetType().FullName);
        }
    }

    /// <summary>The record to read a subtype's field into: one of the subtype, carrying over what was read so far.</summary>
    private static TSubtype Promote<TBase, TSubtype>(TBase value, WireReader reader)
        where TBase : class
        where TSubtype : class, TBase, new()
    {
        if (value is TSubtype subtype)
        {
            return subtype;
        }

        // A record that is already the other subtype is refused: its copy would carry its own subtype field again,
        // and each copy would make the next one, until the stack gave out.
        if (value.GetType() != typeof(TBase))
        {
            throw new WireFormatException(WireFault.WrongSubtype, $"A {value.GetType().Name} cannot also be a {typeof(TSubtype).Name}");
        }

        var codec = new ConfigDataSerializer();
        var key = codec.GetKeyImpl(typeof(TBase));
        var soFar = ConfigDataProtobufSerializer.Serialize(value);
        var copy = reader.Book(new TSubtype());
        WireReader.ReadRoot<object?>(soFar, copy, (target, source) => codec.Deserialize(key, target, source));
        return copy;
    }
}

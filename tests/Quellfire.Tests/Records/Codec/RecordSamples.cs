using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Quellfire.Tests;

/// <summary>Makes values of any carried type in which every travelling member holds something different from its neighbours.</summary>
internal sealed class RecordSamples
{
    private readonly Stack<Type> enclosing = new();
    private int counter;

    /// <summary>Every type that the attributes declare to be a message by itself.</summary>
    public static IEnumerable<Type> CarriedTypes => typeof(GameConfig).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes(inherit: false).SelectMany<object, Type>(attribute => attribute switch
        {
            CarriedAttribute { ListKey: > 0 } or SubtypeAttribute { ListKey: > 0 } => [type, typeof(List<>).MakeGenericType(type)],
            CarriedAttribute or SubtypeAttribute => [type],
            _ when type == typeof(ConfigDataSerializer) => attribute.GetType().GenericTypeArguments,
            _ => [],
        }));

    public static object Filled(Type type) => new RecordSamples().Make(type)!;

    /// <summary>Decodes as a type that is only known at run time.</summary>
    public static object Decode(Type type, byte[] bytes) => typeof(ConfigDataProtobufSerializer)
        .GetMethod(nameof(ConfigDataProtobufSerializer.Deserialize))!.MakeGenericMethod(type)
        .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [bytes], null)!;

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>A rule's value and bytes, from the table of those that go both ways or else from the table of one way.</summary>
    public static (object Value, string Hex) Vector(
        string rule, Dictionary<string, (object Value, string Hex)> bothWays, Dictionary<string, (object Value, string Hex)> oneWay) =>
        bothWays.TryGetValue(rule, out var vector) ? vector : oneWay[rule];

    /// <summary>Checks that the value is written as exactly these bytes.</summary>
    public static void AssertWrites((object Value, string Hex) vector) =>
        Assert.Equal(Bytes(vector.Hex), ConfigDataProtobufSerializer.Serialize(vector.Value));

    /// <summary>Checks that these bytes read back as all that the value holds, with the same types.</summary>
    public static void AssertReads((object Value, string Hex) vector) =>
        Assert.Equal(Describe(vector.Value), Describe(Decode(vector.Value.GetType(), Bytes(vector.Hex))));

    /// <summary>All that a value holds, in order and with the run-time types, for comparing two values.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string text => $"'{text}'",
        DateTime date => $"{date:O}",
        // Invariant, as the language tests change the culture of every new thread while these run beside them.
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        bool => $"{value}",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object>().Select(Describe))}]",
        _ => $"{value.GetType().Name}({string.Join(", ", AllFields(value).Select(field => Describe(field.GetValue(value))))})",
    };

    private static FieldInfo[] AllFields(object value) =>
        value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    private object? Make(Type type)
    {
        var n = ++counter;
        return type switch
        {
            { IsEnum: true } => Enum.ToObject(type, (n % byte.MaxValue) + 1),
            _ when type == typeof(int) => n % 2 == 0 ? n : -n,
            _ when type == typeof(long) => n + (long)uint.MaxValue,
            _ when type == typeof(byte) => (byte)((n % byte.MaxValue) + 1),
            _ when type == typeof(float) => n + 0.25f,
            _ when type == typeof(bool) => true,
            _ when type == typeof(string) => $"tên {n}",
            _ when type == typeof(DateTime) => new DateTime(2024, 5, 6).AddSeconds(n),
            _ when type == typeof(TimeSpan) => TimeSpan.FromMinutes(n),
            { IsArray: true } => MakeArray(type.GetElementType()!),
            { IsGenericType: true } => MakeGeneric(type, type.GenericTypeArguments),
            _ => enclosing.Contains(type) ? Activator.CreateInstance(type) : MakeRecord(type),
        };
    }

    private Array MakeArray(Type elementType)
    {
        // Two of each number, but one of each record, or the root would grow exponentially.
        var array = Array.CreateInstance(elementType, elementType.IsClass && enclosing.Count > 1 ? 1 : 2);
        for (var i = 0; i < array.Length; i++)
        {
            array.SetValue(Make(elementType), i);
        }

        return array;
    }

    private object? MakeGeneric(Type type, Type[] arguments) => type.Name switch
    {
        "List`1" => Activator.CreateInstance(type, MakeArray(arguments[0])),
        "Dictionary`2" => Activator.CreateInstance(type, MakeArray(typeof(KeyValuePair<,>).MakeGenericType(arguments))),
        _ => Activator.CreateInstance(type, Make(arguments[0]), Make(arguments[1])),
    };

    private object MakeRecord(Type type)
    {
        enclosing.Push(type);
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields().Where(field => field.IsDefined(typeof(FieldAttribute))))
        {
            field.SetValue(record, Make(field.FieldType));
        }

        enclosing.Pop();
        return record;
    }
}

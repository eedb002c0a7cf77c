using System.Collections.Concurrent;
using System.Reflection;

namespace Quellfire.Rooms;

/// <summary>An enumeration value as it travels; it turns back into its own type wherever that type is registered.</summary>
public sealed record EnumValue(string TypeName, int Number)
{
    private static readonly ConcurrentDictionary<string, Type> KnownTypes = new();

    /// <summary>Lets peers name the enumerations of this assembly. No other type is ever looked up by a name from the wire.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => type.IsEnum))
        {
            KnownTypes[type.FullName!] = type;
        }
    }

    internal static EnumValue Of(Enum value) => new(value.GetType().FullName!, Convert.ToInt32(value));

    internal object Resolve() => KnownTypes.TryGetValue(TypeName, out var type) ? Enum.ToObject(type, Number) : this;
}

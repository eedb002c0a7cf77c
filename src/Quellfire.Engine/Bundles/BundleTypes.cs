using System.Collections.Concurrent;
using System.Reflection;

namespace Quellfire.Engine;

/// <summary>The only types that reading a bundle may create: components, assets and plain data of the engine and the game.</summary>
public static class BundleTypes
{
    private static readonly ConcurrentDictionary<string, Type> Known = new();

    static BundleTypes() => Register(typeof(BundleTypes).Assembly);

    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(IsPackable))
        {
            Known[type.FullName!] = type;
        }
    }

    internal static Type? Find(string name) => Known.GetValueOrDefault(name);

    internal static bool IsPackable(Type type) => type is { IsAbstract: false, IsGenericType: false }
        && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)) || ValueCodec.IsPlainData(type));
}

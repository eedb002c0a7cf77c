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
        // A generic type of plain data is allowed in just those forms that some component or asset has a field of.
        var types = assembly.GetTypes();
        var closedForms = types.Where(type => type.IsSubclassOf(typeof(EngineObject)))
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(field => field.FieldType)
            .Where(type => type.IsConstructedGenericType);
        foreach (var type in types.Concat(closedForms).Where(IsPackable))
        {
            Known[type.FullName!] = type;
        }
    }

    internal static Type? Find(string name) => Known.GetValueOrDefault(name);

    internal static bool IsPackable(Type type) => type is { IsAbstract: false, ContainsGenericParameters: false }
        && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)) || ValueCodec.IsPlainData(type));
}

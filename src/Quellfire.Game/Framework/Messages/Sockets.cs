using System.Collections.Concurrent;
using System.Reflection;

namespace Quellfire.Game;

/// <summary>Works on all messages that an object owns: those in its read-only fields, and those of the socket tables in them.</summary>
public static class Sockets
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> FieldsByType = new();

    public static void Release(object owner)
    {
        foreach (var (_, message) in MessagesOf(owner))
        {
            message.Release();
        }
    }

    /// <summary>
    /// Names the owner's commands and queries that reach no handler, directly or at the end of their links.
    /// Calling one does nothing and reports nothing, so this is how a forgotten link is found.
    /// </summary>
    public static IEnumerable<string> Unconnected(object owner) =>
        MessagesOf(owner).Where(entry => LeadsNowhere(entry.Value)).Select(entry => $"{owner.GetType().Name}.{entry.Key}");

    internal static IEnumerable<KeyValuePair<string, Message>> MessagesOf(object owner)
    {
        foreach (var (name, field) in FieldsByType.GetOrAdd(owner.GetType(), FindFields))
        {
            switch (field.GetValue(owner))
            {
                case Message message:
                    yield return new(name, message);
                    break;
                case SocketTable table:
                    foreach (var (innerName, message) in MessagesOf(table))
                    {
                        yield return new($"{name}.{innerName}", message);
                    }

                    break;
            }
        }
    }

    private static bool LeadsNowhere(object? message)
    {
        HashSet<IHandledMessage> passed = [];
        while (message is IHandledMessage request)
        {
            if (request.Handler is not { } handler || !passed.Add(request))
            {
                return true;
            }

            message = handler.Target;
        }

        return false;
    }

    private static (string Name, FieldInfo Field)[] FindFields(Type type)
    {
        var own = type.GetFields(OwnFields)
            .Where(field => field.IsInitOnly)
            .Where(field => field.FieldType.IsAssignableTo(typeof(Message)) || field.FieldType.IsAssignableTo(typeof(SocketTable)))
            .Select(field => (MemberName(field), field));
        return type.BaseType is { } baseType ? [.. FindFields(baseType), .. own] : [];
    }

    // The field behind a property is named "<Property>k__BackingField".
    private static string MemberName(FieldInfo field) => field.Name.TrimStart('<').Split('>')[0];
}

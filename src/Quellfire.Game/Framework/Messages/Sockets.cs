using System.Collections.Concurrent;
using System.Reflection;

namespace Quellfire.Game;

/// <summary>Works on all messages that an object owns: those in its read-only fields, and those of the socket tables in them.</summary>
public static class Sockets
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> FieldsByType = new();

    /// <summary>How many listeners an event holds, empty entries and repeats included; 0 for any other message.</summary>
    public static int ListenersOf(Message message) => message is IListenedMessage source ? source.Listeners.Count() : 0;

    /// <summary>Drops the message's listeners and handlers, as its owner does when it is destroyed.</summary>
    internal static void Release(this Message message) => message.Release();

    public static void Release(object owner)
    {
        foreach (var (_, message) in MessagesOf(owner))
        {
            message.Release();
        }
    }

    /// <summary>Takes back the handlers that the owner's own code gave its messages; one that somebody else registered stays.</summary>
    public static void UnRegisterOwn(object owner)
    {
        foreach (var (_, message) in MessagesOf(owner))
        {
            if (message is IHandledMessage { Handler: { } handler } && WrittenBy(handler.Method.DeclaringType, owner.GetType()))
            {
                message.Release();
            }
        }
    }

    /// <summary>
    /// Names the owner's commands and queries that reach no handler, directly or at the end of their links.
    /// Calling one does nothing and reports nothing, so this is how a forgotten link is found.
    /// </summary>
    public static IEnumerable<string> Unconnected(object owner) =>
        MessagesOf(owner).Where(entry => LeadsNowhere(entry.Value)).Select(entry => $"{owner.GetType().Name}.{entry.Key}");

    /// <summary>
    /// Names the owner's events that nobody hears, directly or at the end of their forwards: publishing one does nothing either. A
    /// veto (<see cref="TED_ConditionMessage"/>) is left out, since one that nobody raises lets everything through, as it should.
    /// </summary>
    /// <param name="relays">
    /// Events whose listeners come and go with the screens that hear them, such as the hub's: one forwarded to them counts as heard.
    /// </param>
    public static IEnumerable<string> Unheard(object owner, IReadOnlySet<Message>? relays = null) =>
        MessagesOf(owner).Where(entry => entry.Value is IListenedMessage and not TED_ConditionMessage && HeardByNobody(entry.Value, [], relays))
            .Select(entry => $"{owner.GetType().Name}.{entry.Key}");

    /// <summary>
    /// The messages that the owners' messages lead into: the commands and events that their events are forwarded to, and those that
    /// answer their requests. A command outside it is never called by a message; at most some code calls it by hand.
    /// </summary>
    public static IReadOnlySet<Message> Fed(IEnumerable<object> owners)
    {
        HashSet<Message> fed = [];
        foreach (var (_, message) in owners.SelectMany(MessagesOf))
        {
            IEnumerable<Delegate?> callees = message switch
            {
                IListenedMessage source => source.Listeners,
                IHandledMessage request => [request.Handler],
                _ => [],
            };
            fed.UnionWith(callees.Select(callee => callee?.Target).OfType<Message>());
        }

        return fed;
    }

    /// <summary>
    /// Names the owner's commands that its own code serves and that no message of <paramref name="fed"/> leads into: an event that
    /// should run one, forgotten at a link, leaves it silent, however often that event is published.
    /// </summary>
    /// <param name="fed">What the messages around the owner lead into, as <see cref="Fed"/> finds it.</param>
    public static IEnumerable<string> Unfed(object owner, IReadOnlySet<Message> fed) =>
        MessagesOf(owner).Where(entry => entry.Value is IHandledMessage { Handler: { } handler } && handler.Method.ReturnType == typeof(void)
                && WrittenBy(handler.Method.DeclaringType, owner.GetType()) && !fed.Contains(entry.Value))
            .Select(entry => $"{owner.GetType().Name}.{entry.Key}");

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

    // A listener that is another message's forwarder is heard only where that message is; one that loops back is heard nowhere.
    private static bool HeardByNobody(Message message, HashSet<Message> path, IReadOnlySet<Message>? relays)
    {
        if (relays?.Contains(message) == true)
        {
            return false;
        }

        if (!path.Add(message))
        {
            return true;
        }

        var nobody = message switch
        {
            IListenedMessage source => source.Listeners.All(listener => listener is null
                || (listener.Target is Message next && HeardByNobody(next, path, relays))),
            IHandledMessage => LeadsNowhere(message),
            _ => false,
        };
        path.Remove(message);
        return nobody;
    }

    // A handler is the owner's own when the owner's class, or one that it derives from, wrote it, also as a lambda.
    private static bool WrittenBy(Type? writer, Type owner)
    {
        for (; writer is not null; writer = writer.DeclaringType)
        {
            if (owner.IsAssignableTo(writer))
            {
                return true;
            }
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

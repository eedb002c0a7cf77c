using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quellfire.Playtest;

/// <summary>
/// A lambda on its way to the conductor's process, where the server is. Both processes run the same assembly, so its code
/// travels as a token and the variables that it uses as JSON.
/// </summary>
internal sealed record ServerCall(int Method, Dictionary<string, string> Captured) : PlayerRequest
{
    /// <summary>When set, the lambda also takes this device's account, and what it changes there is stored.</summary>
    public string? AccountOf { get; init; }

    public static ServerCall Of(Delegate work)
    {
        var captured = new Dictionary<string, string>();
        Capture(work.Target, "", Il.FieldsRead(work.Method).ToHashSet(), captured);
        return new ServerCall(work.Method.MetadataToken, captured);
    }

    /// <returns>The lambda's result as JSON.</returns>
    public string Invoke(Playtest playtest, GameServer server)
    {
        var method = typeof(ServerCall).Module.ResolveMethod(Method)!;
        var target = method.IsStatic ? null : Rebuild(method.DeclaringType!, "", playtest);
        if (AccountOf is null)
        {
            return JsonSerializer.Serialize(Call(server), Line.Format);
        }

        server.Accounts.Prepare(AccountOf, account => Call(server, account));
        return "null";

        object? Call(params object[] arguments) => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute));

    // A closure also holds the variables of the other lambdas of its scope, which may be anything; only those read here travel.
    private static void Capture(object? closure, string path, HashSet<FieldInfo> read, Dictionary<string, string> captured)
    {
        if (closure is null || !IsClosure(closure.GetType()))
        {
            return;
        }

        foreach (var field in closure.GetType().GetFields().Where(field => !field.IsStatic && read.Contains(field)))
        {
            var value = field.GetValue(closure);
            if (IsClosure(field.FieldType))
            {
                Capture(value, $"{path}{field.Name}.", read, captured);
            }
            else if (value is not Playtest)
            {
                captured[path + field.Name] = JsonSerializer.Serialize(value, Line.Format);
            }
        }
    }

    private object? Rebuild(Type type, string path, Playtest playtest)
    {
        if (!IsClosure(type))
        {
            return type.IsSubclassOf(typeof(Scenario)) ? playtest : null;
        }

        var closure = Activator.CreateInstance(type, nonPublic: true);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (Captured.TryGetValue(path + field.Name, out var json))
            {
                field.SetValue(closure, JsonSerializer.Deserialize(json, field.FieldType, Line.Format));
            }
            else if (Rebuild(field.FieldType, $"{path}{field.Name}.", playtest) is { } inner)
            {
                field.SetValue(closure, inner);
            }
        }

        return closure;
    }
}

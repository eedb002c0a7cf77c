using System.Reflection;

namespace Quellfire.Game;

/// <summary>
/// Lets other players call this method, and its overrides, through the object's <see cref="NetworkView"/>.
/// A last parameter of type <see cref="RoomPlayer"/> receives the sender.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteAttribute : Attribute;

/// <summary>Finds the marked methods that a remote call means, by name and by the exact types of its arguments.</summary>
internal static class RemoteMethods
{
    private static readonly Dictionary<Type, ILookup<string, MethodInfo>> ByType = [];

    public static void Invoke(SceneObject target, RemoteCall call)
    {
        foreach (var component in target.FindAll<Component>())
        {
            foreach (var method in MethodsOf(component.GetType())[call.Name])
            {
                var parameters = method.GetParameters();
                var wantsSender = parameters is [.., var last] && last.ParameterType == typeof(RoomPlayer);
                var arguments = wantsSender ? [.. call.Arguments, call.Sender] : call.Arguments;
                if (parameters.Length == arguments.Length && parameters.Zip(arguments, Accepts).All(fits => fits))
                {
                    method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                }
            }
        }
    }

    private static bool Accepts(ParameterInfo parameter, object? argument) =>
        argument is null ? !parameter.ParameterType.IsValueType : parameter.ParameterType == argument.GetType();

    private static ILookup<string, MethodInfo> MethodsOf(Type type) => ByType.TryGetValue(type, out var methods)
        ? methods
        : ByType[type] = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => Attribute.IsDefined(method, typeof(RemoteAttribute)))
            .ToLookup(method => method.Name);
}

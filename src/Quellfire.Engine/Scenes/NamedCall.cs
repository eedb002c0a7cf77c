using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quellfire.Engine;

/// <summary>
/// Calls a component's method by the name that an asset gives. It takes nothing, or one number, bool, text, vector or pointer event.
/// </summary>
public static class NamedCall
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static bool Answers(Component component, string method) => MethodOf(component, method) is not null;

    /// <summary>False when there is no such method. One that returns a routine is started; an exception is logged.</summary>
    public static bool Call(Component component, string method, float number = 0, string text = "", object? value = null)
    {
        if (MethodOf(component, method) is not { } found)
        {
            return false;
        }

        try
        {
            object?[]? arguments = found.GetParameters() is [{ ParameterType: var type }]
                ? [type.IsInstanceOfType(value) ? value : type == typeof(string) ? text : Convert.ChangeType(number, type)]
                : null;
            if (found.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator routine)
            {
                component.StartRoutine(routine);
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, component);
        }

        return true;
    }

    /// <summary>The object with a component that has the method: this one, else the nearest above, else the first below.</summary>
    public static SceneObject? FindReceiver(SceneObject start, string method)
    {
        for (var above = start; above is not null; above = above.Parent)
        {
            if (Answers(above, method))
            {
                return above;
            }
        }

        return FindBelow(start, method);
    }

    private static SceneObject? FindBelow(SceneObject parent, string method)
    {
        foreach (var child in parent.ChildSpan)
        {
            if ((Answers(child, method) ? child : FindBelow(child, method)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool Answers(SceneObject target, string method)
    {
        foreach (var component in target.ComponentSpan)
        {
            if (Answers(component, method))
            {
                return true;
            }
        }

        return false;
    }

    private static MethodInfo? MethodOf(Component component, string name) =>
        Methods.GetOrAdd((component.GetType(), name), key => Search(key.Item1, key.Item2));

    private static MethodInfo? Search(Type? type, string name) => type is null || type == typeof(Component)
        ? null
        : type.GetMethods(Declared).FirstOrDefault(method => method.Name == name && IsCallable(method)) ?? Search(type.BaseType, name);

    private static bool IsCallable(MethodInfo method) => method.GetParameters() switch
    {
        [] => true,
        [{ ParameterType: var type }] =>
            type.IsPrimitive || type == typeof(string) || type == typeof(Vector2) || type == typeof(PointerEvent),
        _ => false,
    };
}

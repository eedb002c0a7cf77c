/*
 * Delivers a clip event by reflection, using the method name it carries. Send asks FindReceiver
 * for one object, then calls the method on that object's components that have it, through MethodOf
 * and Call. The lookups are cached by component type and name, misses included, so repeated events
 * skip the reflection search.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quellfire.Engine;

/// <summary>Delivers clip events to the methods that they name.</summary>
public static class ClipEvents
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>The object whose components answer an event of a clip played on <paramref name="animated"/>, if any does.</summary>
    public static SceneObject? FindReceiver(SceneObject animated, string method)
    {
        for (var above = animated; above is not null; above = above.Parent)
        {
            // The animated object comes first, then its nearest ancestors; the parts below are
            // searched, depth first, only when none of these answers.
            if (Answers(above, method))
                return above;
        }

        return FindBelow(animated, method);
    }

    internal static void Send(SceneObject animated, in ClipEvent sent)
    {
        if (FindReceiver(animated, sent.Method) is not { } receiver)
        {
            Log.Warning($"Nothing on {animated} answers the clip event {sent.Method}.");
            return;
        }

        for (int i = 0; i < receiver.Components.Count; i++)
        {
            if (MethodOf(receiver.Components[i], sent.Method) is { } method)
                Call(receiver.Components[i], method, sent);
        }
    }

    private static void Call(Component component, MethodInfo method, in ClipEvent sent)
    {
        try
        {
            // A number is converted to the parameter's type, and Convert rounds halves to even:
            // 2.5 reaches an int parameter as 2. A conversion that fails is logged below like an
            // error of the method itself.
            object?[]? arguments = method.GetParameters() is [{ ParameterType: var type }]
                ? [type == typeof(string) ? sent.Text : Convert.ChangeType(sent.Number, type)]
                : null;
            // Without this flag, the method's own exception would arrive wrapped in a
            // TargetInvocationException. A method that returns an IEnumerator has only created it,
            // so it must be started as a routine to run.
            if (method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator routine)
                component.StartRoutine(routine);
        }
        catch (Exception exception)
        {
            Log.Error(exception, component);
        }
    }

    private static SceneObject? FindBelow(SceneObject parent, string method)
    {
        foreach (var child in parent.ChildSpan)
        {
            if ((Answers(child, method) ? child : FindBelow(child, method)) is { } found)
                return found;
        }

        return null;
    }

    private static bool Answers(SceneObject target, string method)
    {
        foreach (var component in target.ComponentSpan)
        {
            if (MethodOf(component, method) is not null)
                return true;
        }

        return false;
    }

    private static MethodInfo? MethodOf(Component component, string name) =>
        Methods.GetOrAdd((component.GetType(), name), key => Search(key.Item1, key.Item2));

    /// <summary>
    /// GetMethods leaves out private methods of base classes, so the search climbs one type at a
    /// time, and the most derived match wins. It stops before Component, whose own methods events
    /// therefore cannot call.
    /// </summary>
    private static MethodInfo? Search(Type? type, string name) => type is null || type == typeof(Component)
        ? null
        : type.GetMethods(Declared).FirstOrDefault(method => method.Name == name && TakesEventArgument(method)) ?? Search(type.BaseType, name);

    private static bool TakesEventArgument(MethodInfo method) => method.GetParameters() switch
    {
        [] => true,
        [{ ParameterType: var type }] => type.IsPrimitive || type == typeof(string),
        _ => false,
    };
}

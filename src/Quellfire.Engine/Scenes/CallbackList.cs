/*
 * Keeps components in a list for ordered calls and maps each to its index, so that switching one
 * off needs no search. Set leaves a null in the freed slot instead of shifting the rest, which
 * keeps the indexes of a Run in progress valid. Run closes the gaps before it starts its loop.
 */
using System.Reflection;

namespace Quellfire.Engine;

/// <summary>The running components that override one per-frame callback, in the order they were enabled; idle ones cost nothing.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly Dictionary<Type, bool> overrides = [];
    private readonly Dictionary<Component, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component?> components = [];

    public void Set(Component component, bool running)
    {
        if (running && Overrides(component.GetType()))
        {
            slots[component] = components.Count;
            components.Add(component);
        }
        else if (!running && slots.Remove(component, out var slot))
        {
            components[slot] = null;
        }
    }

    public void Run()
    {
        // Compacts only when more than half the slots are empty: with 2 running components, 4
        // slots stay and 5 are closed up.
        if (components.Count > slots.Count * 2)
        {
            CloseGaps();
        }

        // The count is taken beforehand, so components enabled during the run wait for the next
        // one.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is { IsStarted: true } component)
            {
                component.Run(callback);
            }
        }
    }

    private void CloseGaps()
    {
        components.RemoveAll(component => component is null);
        for (var i = 0; i < components.Count; i++)
        {
            slots[components[i]!] = i;
        }
    }

    private bool Overrides(Type type)
    {
        if (!overrides.TryGetValue(type, out var found))
        {
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overrides[type] = found = method?.DeclaringType != typeof(Component);
        }

        return found;
    }
}

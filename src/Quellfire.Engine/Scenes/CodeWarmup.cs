using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellfire.Engine;

/// <summary>
/// Compiles the code of a scene's components on a worker while the scene is young, so that the first time a component does something
/// (a shot, a kill, a medal) its frame does not wait for the methods to be compiled.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly HashSet<Type> Compiled = [];

    /// <summary>
    /// Compiles, on a worker, the methods of the types of every component in the loaded scenes, hidden ones too, and of the types
    /// declared inside them. Each type is compiled once in the life of the process, so a second call costs only what is new.
    /// </summary>
    /// <returns>The work, which nobody needs to wait for.</returns>
    public static Task CompileLoadedScenes()
    {
        var types = Scenes.Objects(includeInactive: true)
            .SelectMany(target => target.Components)
            .Select(component => component.GetType())
            .ToHashSet();
        return Task.Run(() => Compile(types));
    }

    /// <summary>Compiles the methods of the types, of their base types and of the types declared inside them.</summary>
    public static void Compile(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
            {
                CompileWithNested(declaring);
            }
        }
    }

    private static void CompileWithNested(Type type)
    {
        // The code of a generic type is compiled for each instantiation, and cannot be before one is named.
        lock (Compiled)
        {
            if (type.ContainsGenericParameters || !Compiled.Add(type))
            {
                return;
            }
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0)
            {
                Prepare(method.MethodHandle);
            }
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            Prepare(constructor.MethodHandle);
        }

        // The routines, lambdas and closures that its methods make.
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            CompileWithNested(nested);
        }
    }

    private static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead is compiled when it is first called, as it would have been anyway.
        }
    }
}

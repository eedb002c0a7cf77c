/*
 * Compiles a getter and a setter for a component's member from expression trees and caches the
 * pair by type and name, so that the slow compilation is not repeated for later uses. Values of
 * the supported types travel as a Vector4, widened on reading and narrowed on writing.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Quellfire.Engine;

/// <summary>Reads and writes a component's field or property as four numbers, without boxing.</summary>
internal sealed record MemberAccess(Func<Component, Vector4> Read, Action<Component, Vector4> Write)
{
    private static readonly ConcurrentDictionary<(Type, string), MemberAccess> Known = new();

    /// <summary>
    /// A compilation that throws stores nothing, so a bad member fails again on the next call.
    /// </summary>
    public static MemberAccess Of(Type type, string member) => Known.GetOrAdd((type, member), key => Compile(key.Item1, key.Item2));

    /// <summary>Whether the access has been made already, so that the next <see cref="Of"/> costs nothing.</summary>
    public static bool IsMade(Type type, string member) => Known.ContainsKey((type, member));

    public static Vector4 Widen(Color color) => new(color.R, color.G, color.B, color.A);

    private static MemberAccess Compile(Type type, string name)
    {
        var component = Expression.Parameter(typeof(Component));
        // The cast means that the component passed later must be of this type. The name lookup
        // ignores case and prefers public members; a missing member throws an ArgumentException.
        var member = Expression.PropertyOrField(Expression.Convert(component, type), name);
        // A float fills all four numbers and is read back from X. A bool becomes 1 or 0 and turns
        // true again from 0.5 up.
        return member.Type == typeof(float) ? Bind<float>(value => new Vector4(value), value => value.X)
            : member.Type == typeof(bool) ? Bind<bool>(value => new Vector4(value ? 1 : 0), value => value.X >= 0.5f)
            : member.Type == typeof(Vector2) ? Bind<Vector2>(value => value.AsVector4(), value => value.AsVector2())
            : member.Type == typeof(Vector3) ? Bind<Vector3>(value => value.AsVector4(), value => value.AsVector3())
            : member.Type == typeof(Color) ? Bind<Color>(Widen, value => new Color(value.X, value.Y, value.Z, value.W))
            : throw new NotSupportedException($"A clip cannot drive {type.Name}.{name}, which is a {member.Type.Name}.");

        MemberAccess Bind<T>(Func<T, Vector4> widen, Func<Vector4, T> narrow)
        {
            var written = Expression.Parameter(typeof(T));
            var read = Expression.Lambda<Func<Component, T>>(member, component).Compile();
            // Assign throws an ArgumentException for a member that cannot be written, so a
            // read-only property is refused here and not at the first write.
            var write = Expression.Lambda<Action<Component, T>>(Expression.Assign(member, written), component, written).Compile();
            return new MemberAccess(target => widen(read(target)), (target, value) => write(target, narrow(value)));
        }
    }
}

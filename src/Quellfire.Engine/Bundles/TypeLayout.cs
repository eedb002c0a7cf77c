/*
 * Works out by reflection which fields of a type hold authored state, and creates, copies, writes
 * and reads instances through them. Of keeps one layout per type; Exposed lists its members, and
 * each member's value goes through the ValueCodec for its field's type, which may come back to
 * another layout for nested data. Written values carry no names, so reading relies on the members
 * standing in the order in which they were written. BundleReader compares Signature to check that.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellfire.Engine;

/// <summary>One piece of authored state: the field that holds it, and the field or property that the author sees.</summary>
public sealed record AuthoredMember(MemberInfo Member, FieldInfo Field)
{
    public bool IsRequired { get; } = Member.IsDefined(typeof(RequiredMemberAttribute));

    /// <summary>
    /// Found on first use, so building a layout does not have to build the codecs of its members'
    /// types.
    /// </summary>
    internal ValueCodec Codec => field ??= ValueCodec.For(Field.FieldType);
}

/// <summary>The authored members of a type, in a fixed order.</summary>
public sealed class TypeLayout
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, TypeLayout> Layouts = new();

    private readonly Type type;
    private readonly bool hasConstructor;
    private readonly AuthoredMember[] unsupported;

    private TypeLayout(Type type)
    {
        this.type = type;
        hasConstructor = type.GetConstructor(Declared, Type.EmptyTypes) is not null;
        // Members whose type is itself marked transient are left out here without complaint;
        // unsupported ones are set aside for WriteFields to check.
        var exposed = Exposed(type).Where(member => !member.Field.FieldType.IsDefined(typeof(TransientAttribute), inherit: true))
            .ToLookup(member => ValueCodec.Supports(member.Field.FieldType));
        Members = [.. exposed[true]];
        unsupported = [.. exposed[false]];
    }

    public AuthoredMember[] Members { get; }

    /// <summary>Changes with the members, so that a bundle from another build is refused rather than misread.</summary>
    internal string Signature =>
        field ??= string.Join(';', Members.Select(member => $"{member.Member.Name}:{member.Field.FieldType.Name}"));

    private object Fresh => field ??= Create();

    public static TypeLayout Of(Type type) => Layouts.GetOrAdd(type, key => new TypeLayout(key));

    /// <summary>A fresh instance; plain data without a parameterless constructor starts out zeroed.</summary>
    public object Create() => hasConstructor || type.IsSubclassOf(typeof(Component))
        ? Activator.CreateInstance(type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(type);

    internal void CopyFields(object from, object to, Dictionary<object, object> copies)
    {
        // Unsupported members are not copied: the target keeps what it has.
        foreach (var member in Members)
        {
            member.Field.SetValue(to, member.Codec.Copy(member.Field.GetValue(from), copies));
        }
    }

    /// <summary>
    /// An unsupported delegate that is null in both instances passes. A HashSet made by an
    /// initializer is a different instance from the fresh one's, so it is refused.
    /// </summary>
    internal void WriteFields(BundleWriter writer, object target)
    {
        // A member that holds just what a fresh instance holds loses nothing; any other value would be dropped without a trace.
        if (unsupported.FirstOrDefault(member => !Equals(member.Field.GetValue(target), member.Field.GetValue(Fresh))) is { } lost)
        {
            throw new NotSupportedException(
                $"{type.Name}.{lost.Member.Name} of {target} holds a {Spelled(lost.Field.FieldType)}, which a template cannot keep: "
                + "mark the member [Transient] if it is made at run time, or its type [Authored].");
        }

        foreach (var member in Members)
        {
            try
            {
                member.Codec.Write(writer, member.Field.GetValue(target));
            }
            catch (NotSupportedException exception)
            {
                // Nested data adds its own prefix at each level, so the message gives the path
                // from the outermost target inwards.
                throw new NotSupportedException($"{target}.{member.Member.Name}: {exception.Message}");
            }
        }
    }

    private static string Spelled(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Spelled))}>"
        : type.Name;

    internal void ReadFields(BundleReader reader, object target)
    {
        foreach (var member in Members)
        {
            // A struct arrives boxed, and SetValue writes into that box, so the caller sees the
            // change.
            member.Field.SetValue(target, member.Codec.Read(reader));
        }
    }

    private static IEnumerable<AuthoredMember> Exposed(Type type)
    {
        // Reflection promises no order, so the metadata tokens fix one. A struct exposes its
        // private fields too, without asking IsExposed.
        var own = type.GetFields(Declared)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new AuthoredMember(PropertyOf(field) ?? (MemberInfo)field, field))
            .Where(member => type.IsValueType || IsExposed(member));
        return type.BaseType is null ? own : Exposed(type.BaseType).Concat(own);
    }

    /// <summary>
    /// An auto-property's field carries the property's name between angle brackets, and the slice
    /// takes it out. An ordinary field gives null and stands for itself.
    /// </summary>
    private static PropertyInfo? PropertyOf(FieldInfo field) => field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
        ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
        : null;

    private static bool IsExposed(AuthoredMember member)
    {
        // A get-only or init property with a public getter counts; one with a private setter
        // counts only if marked authored. The transient mark wins over the authored one.
        return !Has<TransientAttribute>() && (Has<AuthoredAttribute>() || member.Member is FieldInfo { IsPublic: true }
            or PropertyInfo { GetMethod.IsPublic: true, SetMethod: null or { IsPublic: true } });

        bool Has<T>() => member.Member.IsDefined(typeof(T)) || member.Field.IsDefined(typeof(T));
    }
}

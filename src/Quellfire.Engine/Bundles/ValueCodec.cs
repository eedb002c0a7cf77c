/*
 * Decides how a value of a given declared type is copied, written and read. Choose picks a codec
 * and For caches it; codecs for lists, dictionaries and structs hand their contents on to further
 * codecs, and ReferenceCodec hands over to the reader or writer, which follow references between
 * nodes. TypeLayout asks Supports first and calls For just for the members that pass. The bytes do
 * not describe themselves, so a codec's Read must take exactly what its Write put down.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Copies, writes and reads the authored values of one declared type.</summary>
internal abstract class ValueCodec
{
    private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, ValueCodec> Codecs = new();

    /// <summary>
    /// Choose may call For again for an inner type, which works because ConcurrentDictionary runs
    /// the factory outside its locks. Two threads may both build a codec for one type, but only one
    /// is kept.
    /// </summary>
    public static ValueCodec For(Type type) => Codecs.GetOrAdd(type, Choose);

    public static bool Supports(Type type)
    {
        if (type.IsSZArray)
        {
            return Supports(type.GetElementType()!);
        }

        if (Is(type, typeof(List<>)) || Is(type, typeof(Dictionary<,>)) || Is(type, typeof(Nullable<>)))
        {
            return type.GetGenericArguments().All(Supports);
        }

        // Only the declared type is judged here. An interface passes unless its namespace starts
        // with System; whether the object behind it can be packed shows only when it is written.
        // Likewise, a struct passes without a look at its fields.
        return type.IsValueType
            ? type != typeof(nint) && type != typeof(nuint)
            : type == typeof(string) || type.IsAssignableTo(typeof(EngineObject)) || IsPlainData(type)
                || (type.IsInterface && type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) != true);
    }

    public static bool IsPlainData(Type type) => type.IsClass && type.IsDefined(typeof(AuthoredAttribute));

    /// <param name="copies">The copy of each object and component of the tree that is being copied.</param>
    public virtual object? Copy(object? value, Dictionary<object, object> copies) => value;

    public abstract void Write(BundleWriter writer, object? value);

    public abstract object? Read(BundleReader reader);

    private static bool Is(Type type, Type generic) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    private static ValueCodec Choose(Type type)
    {
        // A nullable type is a value type as well, so it has to be caught before the next test.
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return new OptionalCodec(For(inner));
        }

        if (type.IsValueType)
        {
            return IsRaw(type) ? Make(typeof(RawCodec<>), type) : new StructCodec(TypeLayout.Of(type));
        }

        ValueCodec? codec = type switch
        {
            _ when type == typeof(string) => new StringCodec(),
            { IsSZArray: true } when IsRaw(type.GetElementType()!) => Make(typeof(RawArrayCodec<>), type.GetElementType()!),
            { IsSZArray: true } => new ListCodec(type, type.GetElementType()!),
            _ when Is(type, typeof(List<>)) => new ListCodec(type, type.GenericTypeArguments[0]),
            _ when Is(type, typeof(Dictionary<,>)) => new DictionaryCodec(type),
            _ => null,
        };
        // Everything that gets this far is a reference type and may be null. The wrapper deals
        // with that, so the codecs inside it can take a value for granted.
        return new OptionalCodec(codec ?? new ReferenceCodec());

        static ValueCodec Make(Type generic, Type argument) => (ValueCodec)Activator.CreateInstance(generic.MakeGenericType(argument))!;
    }

    /// <summary>Whether memory can be written as it is. Padding rules that out, since its bytes would differ from run to run.</summary>
    private static bool IsRaw(Type type)
    {
        if (type.IsPrimitive || type.IsEnum)
        {
            return true;
        }

        // A struct of a byte and an int has fields of 5 bytes but takes 8, so it is padded and
        // goes through StructCodec; three floats fill their 12 bytes and are raw. Nullable is
        // ruled out by name, because a byte? has no padding and would pass, yet cannot stand for T
        // in the raw codecs.
        var fields = type.GetFields(AllFields);
        return type.IsValueType && !Is(type, typeof(Nullable<>))
            && fields.All(field => field.FieldType.IsValueType && IsRaw(field.FieldType))
            && fields.Sum(field => RuntimeHelpers.SizeOf(field.FieldType.TypeHandle)) == RuntimeHelpers.SizeOf(type.TypeHandle);
    }

    /// <summary>
    /// Puts a flag before the value. An int? of 5 takes five bytes, the flag and the four of the
    /// number, while null takes the flag alone.
    /// </summary>
    private sealed class OptionalCodec(ValueCodec inner) : ValueCodec
    {
        public override object? Copy(object? value, Dictionary<object, object> copies) => value is null ? null : inner.Copy(value, copies);

        public override void Write(BundleWriter writer, object? value)
        {
            writer.Write(value is not null);
            if (value is not null)
            {
                inner.Write(writer, value);
            }
        }

        public override object? Read(BundleReader reader) => reader.ReadBoolean() ? inner.Read(reader) : null;
    }

    /// <summary>
    /// The inherited Copy returns the same string, which is enough because strings cannot change.
    /// </summary>
    private sealed class StringCodec : ValueCodec
    {
        public override void Write(BundleWriter writer, object? value) => writer.Write((string)value!);

        public override object Read(BundleReader reader) => reader.ReadString();
    }

    private sealed class RawCodec<T> : ValueCodec where T : unmanaged
    {
        public override void Write(BundleWriter writer, object? value) => writer.WriteRaw((T)value!);

        public override object Read(BundleReader reader) => reader.ReadRaw<T>();
    }

    private sealed class RawArrayCodec<T> : ValueCodec where T : unmanaged
    {
        /// <summary>
        /// A shallow clone is a full copy here, since raw items hold no references.
        /// </summary>
        public override object Copy(object? value, Dictionary<object, object> copies) => ((T[])value!).Clone();

        public override void Write(BundleWriter writer, object? value)
        {
            var items = (T[])value!;
            writer.Write7BitEncodedInt(items.Length);
            writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
        }

        public override object Read(BundleReader reader)
        {
            // The item size lets ReadCount refuse a length that the rest of the file cannot hold
            // before the array is allocated.
            var items = new T[reader.ReadCount(Unsafe.SizeOf<T>())];
            reader.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
            return items;
        }
    }

    private sealed class StructCodec(TypeLayout layout) : ValueCodec
    {
        public override object Copy(object? value, Dictionary<object, object> copies)
        {
            // Copied member by member rather than as a whole, so that references inside the struct
            // are led to the copied tree as well. The copy is a box that CopyFields fills in
            // place.
            var copy = layout.Create();
            layout.CopyFields(value!, copy, copies);
            return copy;
        }

        public override void Write(BundleWriter writer, object? value) => layout.WriteFields(writer, value!);

        public override object Read(BundleReader reader) => reader.ReadData(layout);
    }

    private sealed class ListCodec(Type type, Type itemType) : ValueCodec
    {
        /// <summary>
        /// Looked up on first use, because a struct may hold a list of its own type, and looking it
        /// up at once would go round in circles.
        /// </summary>
        private ValueCodec Items => field ??= For(itemType);

        public override object Copy(object? value, Dictionary<object, object> copies)
        {
            var items = (IList)value!;
            return Build(items.Count, i => Items.Copy(items[i], copies));
        }

        public override void Write(BundleWriter writer, object? value)
        {
            var items = (IList)value!;
            writer.Write7BitEncodedInt(items.Count);
            foreach (var item in items)
            {
                Items.Write(writer, item);
            }
        }

        public override object Read(BundleReader reader) => Build(reader.ReadCount(), _ => Items.Read(reader));

        private IList Build(int count, Func<int, object?> item)
        {
            // An array has its full length from the start and refuses Add, so its slots are set by
            // index; a list starts empty and grows. Items are asked for in rising order, which
            // Read depends on, as each call moves the stream forward.
            var list = type.IsArray ? Array.CreateInstanceFromArrayType(type, count) : (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < count; i++)
            {
                if (type.IsArray)
                {
                    list[i] = item(i);
                }
                else
                {
                    list.Add(item(i));
                }
            }

            return list;
        }
    }

    private sealed class DictionaryCodec(Type type) : ValueCodec
    {
        private ValueCodec Keys => field ??= For(type.GenericTypeArguments[0]);
        private ValueCodec Values => field ??= For(type.GenericTypeArguments[1]);

        public override object Copy(object? value, Dictionary<object, object> copies)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in (IDictionary)value!)
            {
                // Keys are copied like values, so a key that is an object or component of the
                // copied tree becomes its counterpart in the new one.
                copy.Add(Keys.Copy(entry.Key, copies)!, Values.Copy(entry.Value, copies));
            }

            return copy;
        }

        public override void Write(BundleWriter writer, object? value)
        {
            var entries = (IDictionary)value!;
            writer.Write7BitEncodedInt(entries.Count);
            foreach (DictionaryEntry entry in entries)
            {
                Keys.Write(writer, entry.Key);
                Values.Write(writer, entry.Value);
            }
        }

        public override object Read(BundleReader reader)
        {
            var entries = (IDictionary)Activator.CreateInstance(type)!;
            for (var count = reader.ReadCount(); count > 0; count--)
            {
                // The key is read before the value, as it was written. A null or repeated key
                // makes Add throw, and Bundle then logs the bundle as malformed and returns null
                // for that node.
                entries.Add(Keys.Read(reader)!, Values.Read(reader));
            }

            return entries;
        }
    }

    /// <summary>Objects, components and assets are referred to; plain data belongs to whoever holds it.</summary>
    private sealed class ReferenceCodec : ValueCodec
    {
        public override object? Copy(object? value, Dictionary<object, object> copies)
        {
            // This comes first because the objects of the tree are engine objects too, and the
            // next test would return the old ones. A component that refers to its own child thus
            // gets the new child.
            if (copies.TryGetValue(value!, out var copy))
            {
                return copy;
            }

            // What lies outside the tree, such as an asset, is shared between the old and the new
            // holder, and so is an object that is not plain data.
            if (value is EngineObject || !IsPlainData(value!.GetType()))
            {
                return value;
            }

            // The layout is that of the actual type, not the declared one, so a derived class
            // keeps its own members. The copy is not entered in the dictionary: two fields that
            // share one instance end up with a copy each, just as they do after writing and
            // reading.
            var layout = TypeLayout.Of(value.GetType());
            copy = layout.Create();
            layout.CopyFields(value, copy, copies);
            return copy;
        }

        public override void Write(BundleWriter writer, object? value) => writer.WriteReference(value!);

        public override object Read(BundleReader reader) => reader.ReadReference();
    }
}

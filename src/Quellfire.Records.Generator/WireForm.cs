using Microsoft.CodeAnalysis;

namespace Quellfire.Records.Generator;

/// <summary>How values of one type travel as a field, in pieces of C# that use the locals <c>writer</c> and <c>reader</c>.</summary>
internal sealed class WireForm
{
    private const string Varint = "Varint";

    private WireForm(Func<int, string, string> write, Func<string, string> read, string? leftOutValue, string? packedAs = null)
    {
        Write = write;
        Read = read;
        LeftOutValue = leftOutValue;
        PackedAs = packedAs;
    }

    /// <summary>From a field number and a value, the statement that writes it.</summary>
    public Func<int, string, string> Write { get; }

    /// <summary>From the value held so far, the expression for the value after the current field.</summary>
    public Func<string, string> Read { get; }

    /// <summary>The value at which a member is not written; null when it always is.</summary>
    public string? LeftOutValue { get; }

    /// <summary>The wire type of the values in a packed block; null when the type cannot come packed.</summary>
    private string? PackedAs { get; }

    public static string NameOf(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>Whether a map or its entry has the form that leaves out zeros and lets a later key win.</summary>
    public static bool IsSparse(INamedTypeSymbol map) =>
        map.TypeArguments[0].SpecialType is SpecialType.System_Int32 or SpecialType.System_String && map.TypeArguments[1].Name != "List";

    public static WireForm Of(ITypeSymbol type, Schema schema) => type switch
    {
        { SpecialType: SpecialType.System_Int32 } => Scalar("Int32", packedAs: Varint),
        { SpecialType: SpecialType.System_Int64 } => Scalar("Int64", packedAs: Varint),
        { SpecialType: SpecialType.System_Boolean } => Scalar("Bool"),
        { SpecialType: SpecialType.System_Single } => Scalar("Float", packedAs: "Fixed32"),
        { SpecialType: SpecialType.System_String } => Scalar("String"),
        { SpecialType: SpecialType.System_DateTime } => Scalar("DateTime", leftOutValue: null),
        { SpecialType: SpecialType.System_Byte } => Number(type, "Byte"),
        INamedTypeSymbol { EnumUnderlyingType.SpecialType: SpecialType.System_Byte } => Number(type, "ByteEnum"),
        INamedTypeSymbol { EnumUnderlyingType.SpecialType: SpecialType.System_Int32 } => Number(type, "Int32"),
        { Name: "TimeSpan" } => Scalar("TimeSpan"),
        IArrayTypeSymbol array => Repeated(array.ElementType, "Array", skipMissing: array.ElementType.IsReferenceType, schema),
        INamedTypeSymbol { Name: "List" } list => Repeated(list.TypeArguments[0], "List", skipMissing: false, schema),
        INamedTypeSymbol { Name: "Dictionary" } map => Map(map, schema),
        _ when Schema.IsCarried(type) => Record(type),
        _ => throw new SchemaException(type, "is held in a field but has no wire form; a record needs [Carried]"),
    };

    /// <summary>The form of a record's member: its type's, unless the member is to be read as a plain byte.</summary>
    public static WireForm OfMember(IFieldSymbol member, Schema schema) => !Schema.ReadsAsByte(member)
        ? Of(member.Type, schema)
        : member.Type is INamedTypeSymbol { EnumUnderlyingType.SpecialType: SpecialType.System_Byte }
            ? Number(member.Type, "Byte")
            : throw new SchemaException(member, "is read as a plain byte, but is not a byte-sized enumeration");

    /// <summary>The statement that writes a member unless it holds the value that is left out.</summary>
    public string WriteIfSet(int number, string value) =>
        LeftOutValue is null ? Write(number, value) : $"if ({value} != {LeftOutValue}) {Write(number, value)}";

    private static WireForm Scalar(string name, string? leftOutValue = "default", string? packedAs = null) =>
        new((number, value) => $"writer.Write{name}({number}, {value});", _ => $"reader.Read{name}()", leftOutValue, packedAs);

    private static WireForm Number(ITypeSymbol type, string readAs) =>
        new((number, value) => $"writer.WriteInt32({number}, (int){value});", _ => $"({NameOf(type)})reader.Read{readAs}()", "0", Varint);

    private static WireForm Record(ITypeSymbol type)
    {
        var root = NameOf(Schema.RootOf(type));
        string ReadRoot(string held) => $"reader.ReadMessage<{root}>({held}, Read)";
        return new(
            (number, value) => $"writer.WriteMessage<{root}>({number}, {value}, Write);",
            held => root == NameOf(type) ? ReadRoot(held) : $"RequireSubtype<{NameOf(type)}>({ReadRoot(held)})",
            type.IsValueType ? null : "null");
    }

    private static WireForm Repeated(ITypeSymbol elementType, string container, bool skipMissing, Schema schema)
    {
        var element = Of(elementType, schema);
        var packing = element.PackedAs is null ? "" : $", WireType.{element.PackedAs}";
        Func<int, string, string> writeElement = skipMissing ? element.WriteIfSet : element.Write;
        return new(
            (number, value) => $"foreach (var item in {value}) {writeElement(number, "item")}",
            held => $"reader.Read{container}({held}, static reader => {element.Read("default")}{packing})",
            "null");
    }

    private static WireForm Map(INamedTypeSymbol map, Schema schema)
    {
        var absentKey = map.TypeArguments[0].SpecialType == SpecialType.System_String ? "\"\"" : "0";
        var (write, read) = IsSparse(map) || schema.TakesKeyAndValue(schema.EntryOf(map))
            ? ("static (pair, into) => Write(pair.Key, pair.Value, into)", "static (pair, source) => Read(pair.Key, pair.Value, source)")
            : ("Write", "Read");
        return new(
            (number, value) => $"foreach (var entry in {value}) writer.WriteMessage({number}, entry, {write});",
            held => IsSparse(map)
                ? $"reader.ReadSparseEntry({held}, {absentKey}, {read})"
                : $"reader.ReadFullEntry({held}, {read})",
            "null");
    }
}

using Microsoft.CodeAnalysis;

namespace Quellfire.Records.Generator;

/// <summary>The carried types of a compilation with their keys, as the wire attributes declare them.</summary>
internal sealed class Schema
{
    private readonly Compilation compilation;
    private readonly HashSet<ITypeSymbol> keyAndValueEntries = new(SymbolEqualityComparer.Default);

    public Schema(Compilation compilation)
    {
        this.compilation = compilation;
        foreach (var type in TypesIn(compilation.Assembly.GlobalNamespace))
        {
            foreach (var attribute in type.GetAttributes())
            {
                Register(type, attribute);
            }
        }
    }

    /// <summary>Every type that is a message by itself.</summary>
    public SortedDictionary<int, ITypeSymbol> TypesByKey { get; } = [];

    /// <summary>The records that travel inside their base record, with the field that holds them.</summary>
    public List<(INamedTypeSymbol Type, int Field)> Subtypes { get; } = [];

    /// <summary>
    /// Whether a map entry's writer and reader take its key and its value apart. The others take the pair, and a sparse entry,
    /// handled inside the record that holds its map, always takes them apart.
    /// </summary>
    public bool TakesKeyAndValue(INamedTypeSymbol entry) =>
        WireForm.IsSparse(entry) || keyAndValueEntries.Contains(entry);

    /// <summary>A record's own members that travel, in the order in which they are written.</summary>
    public static List<(int Number, IFieldSymbol Member)> FieldsOf(ITypeSymbol record)
    {
        var fields = new SortedDictionary<int, IFieldSymbol>();
        foreach (var member in record.GetMembers().OfType<IFieldSymbol>())
        {
            if (NumberIn(member, "FieldAttribute") is not { } number)
            {
                continue;
            }

            fields[number] = number < 1 || fields.ContainsKey(number)
                ? throw new SchemaException(member, $"has the field number {number}, which is taken or not positive")
                : member;
        }

        return [.. fields.Select(field => (field.Key, field.Value))];
    }

    /// <summary>Whether a member's attribute has it read by the rule of a plain byte.</summary>
    public static bool ReadsAsByte(IFieldSymbol member) =>
        member.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == "FieldAttribute") is { } found
        && found.NamedArguments.Any(argument => argument is { Key: "AsByte", Value.Value: true });

    public static bool IsCarried(ITypeSymbol type) => NumberIn(RootOf(type), "CarriedAttribute") is not null;

    /// <summary>The record whose writer and reader handle a type: itself, unless it is a subtype.</summary>
    public static ITypeSymbol RootOf(ITypeSymbol type) => NumberIn(type, "SubtypeAttribute") is null ? type : RootOf(type.BaseType!);

    public int KeyOf(ITypeSymbol type) => TypesByKey.First(entry => SymbolEqualityComparer.Default.Equals(entry.Value, RootOf(type))).Key;

    public INamedTypeSymbol EntryOf(INamedTypeSymbol dictionary) => Generic("KeyValuePair`2", [.. dictionary.TypeArguments]);

    private static int? NumberIn(ISymbol symbol, string attributeName) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == attributeName) is { } found
            ? NumberOf(found)
            : null;

    private static int NumberOf(AttributeData attribute) => (int)attribute.ConstructorArguments[0].Value!;

    private static IEnumerable<INamedTypeSymbol> TypesIn(INamespaceOrTypeSymbol scope) =>
        scope.GetTypeMembers().Concat(scope.GetMembers().OfType<INamespaceOrTypeSymbol>().SelectMany(TypesIn));

    private void Register(INamedTypeSymbol type, AttributeData attribute)
    {
        switch (attribute.AttributeClass?.Name)
        {
            case "CarriedAttribute":
                Add(NumberOf(attribute), type);
                break;
            case "CarriesAttribute":
                Add(NumberOf(attribute), attribute.AttributeClass.TypeArguments[0]);
                if (attribute.NamedArguments.Any(argument => argument is { Key: "KeyAndValue", Value.Value: true }))
                {
                    keyAndValueEntries.Add(attribute.AttributeClass.TypeArguments[0]);
                }

                break;
            case "SubtypeAttribute":
                Subtypes.Add((type, NumberOf(attribute)));
                break;
            default:
                return;
        }

        if (attribute.NamedArguments.FirstOrDefault(argument => argument.Key == "ListKey").Value.Value is int listKey)
        {
            Add(listKey, Generic("List`1", type));
        }
    }

    private void Add(int key, ITypeSymbol type) =>
        TypesByKey[key] = TypesByKey.TryGetValue(key, out var owner) ? throw new SchemaException(type, $"has the key of {owner}") : type;

    private INamedTypeSymbol Generic(string name, params ITypeSymbol[] arguments) =>
        compilation.GetTypeByMetadataName("System.Collections.Generic." + name)!.Construct(arguments);
}

using Microsoft.CodeAnalysis;

namespace Quellfire.Records.Generator;

/// <summary>Writes the generated half of <c>ConfigDataSerializer</c>, and fails the build on a schema that cannot work.</summary>
[Generator]
public sealed class CodecGenerator : IIncrementalGenerator
{
#pragma warning disable RS2008 // The generator is never shipped, so its one rule needs no release notes.
    private static readonly DiagnosticDescriptor BadSchema =
        new("QF0001", "The wire schema is faulty", "{0}", "Codec", DiagnosticSeverity.Error, isEnabledByDefault: true);
#pragma warning restore RS2008

    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, static (output, compilation) =>
        {
            try
            {
                output.AddSource("ConfigDataSerializer.g.cs", new CodecSource(new Schema(compilation)).Build());
            }
            catch (SchemaException fault)
            {
                output.ReportDiagnostic(Diagnostic.Create(BadSchema, fault.Symbol.Locations.FirstOrDefault(), fault.Message));
            }
        });
}

/// <summary>A fault in the wire attributes of a type or member.</summary>
internal sealed class SchemaException(ISymbol symbol, string fault) : Exception($"{symbol.ToDisplayString()} {fault}")
{
    public ISymbol Symbol { get; } = symbol;
}

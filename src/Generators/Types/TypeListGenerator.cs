using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Generators.Calls;
using Generators.Numbers;

namespace Generators.Types;

/// <summary>
/// Lists in each project the types that the start would otherwise find by loading every type of the assembly: the
/// house's features, its components, its data assets, what scripts may reach. The lists are written as the assembly's
/// metadata (<c>Types.</c> and the kind), which the runtime reads without loading a type; the client's features and
/// what each run resets are lists in code (<see cref="ClientLists"/>). The types that the other generators make are
/// among them, since their sources are made again here before the project is looked at.
/// </summary>
[Generator]
public sealed class TypeListGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var input = context.CompilationProvider
            .Combine(context.AdditionalTextsProvider.Collect())
            .Combine(context.ParseOptionsProvider);

        context.RegisterSourceOutput(input, (output, input) =>
        {
            var compilation = WithGeneratedSources(input.Left.Left, input.Left.Right, input.Right);
            var types = TypeLists.TypesOf(compilation, output.CancellationToken);
            output.AddSource("TypeLists.g.cs", TypeLists.Write(compilation, types));
            if (ClientLists.Write(compilation, types, output.ReportDiagnostic) is { } lists)
                output.AddSource("ClientLists.g.cs", lists);
        });
    }

    // The other generators see the project without each other's sources, and so would this one.
    private static Compilation WithGeneratedSources(
        Compilation compilation, ImmutableArray<AdditionalText> files, ParseOptions options)
    {
        ISourceGenerator[] others =
        [
            new CallGenerator().AsSourceGenerator(),
            new NumberGenerator().AsSourceGenerator(),
            new TableGenerator().AsSourceGenerator(),
        ];
        CSharpGeneratorDriver.Create(others, files, (CSharpParseOptions)options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var complete, out _);
        return complete;
    }
}

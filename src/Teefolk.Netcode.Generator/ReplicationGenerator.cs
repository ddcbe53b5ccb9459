/*
 * Finds the types with members marked as replicated or as remote calls, and adds one generated
 * source file for each. ComponentWriter produces the text and is given the means to report errors
 * as compiler diagnostics.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Teefolk.Netcode.Generator;

/// <summary>Writes the bodies of the replicated properties and remote calls of network components.</summary>
[Generator]
public sealed class ReplicationGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var withState = TypesUsing(context, "Teefolk.Netcode.ReplicatedAttribute");
        var withCalls = TypesUsing(context, "Teefolk.Netcode.RemoteCallAttribute");
        context.RegisterSourceOutput(withState.Collect().Combine(withCalls.Collect()), static (output, found) =>
        {
            // A type turns up once for each marked member, and in both lists if it has both kinds.
            // AddSource throws on a repeated name, so the duplicates must go first.
            foreach (var type in found.Left.Concat(found.Right).Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default))
                output.AddSource($"{type.ToDisplayString()}.g.cs", new ComponentWriter(type, output.ReportDiagnostic).Write());
        });
    }

    /// <summary>
    /// Yields the type that contains the marked member, since code is written per type.
    /// </summary>
    private static IncrementalValuesProvider<INamedTypeSymbol> TypesUsing(
        IncrementalGeneratorInitializationContext context, string attribute) =>
        context.SyntaxProvider.ForAttributeWithMetadataName(
            attribute,
            static (node, _) => node is MemberDeclarationSyntax,
            static (found, _) => found.TargetSymbol.ContainingType);
}

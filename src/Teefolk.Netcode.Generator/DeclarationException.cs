using Microsoft.CodeAnalysis;

namespace Teefolk.Netcode.Generator;

/// <summary>A declaration that can't be replicated. It becomes a compiler error at the member.</summary>
internal sealed class DeclarationException(string message) : Exception(message)
{
    private static readonly DiagnosticDescriptor Rule =
        new("TF001", "Cannot be replicated", "'{0}' {1}", "Netcode", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public Diagnostic At(ISymbol member) => Diagnostic.Create(Rule, member.Locations[0], member.Name, Message);
}

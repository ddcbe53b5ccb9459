using Microsoft.CodeAnalysis;

namespace Teefolk.Netcode.Generator;

/// <summary>Short ways to ask the compiler's symbols what the generator needs to know.</summary>
internal static class Symbols
{
    public const string Netcode = "global::Teefolk.Netcode";

    /// <summary>The name as generated code writes it.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Code() == $"{Netcode}.{name}Attribute");

    public static object? Argument(this AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value.Value;

    public static bool IsNetworkComponent(this ITypeSymbol? type) =>
        type is not null && (type.Code() == $"{Netcode}.NetworkComponent" || type.BaseType.IsNetworkComponent());

    /// <summary>The methods of that name in a type and its bases.</summary>
    public static IEnumerable<IMethodSymbol> Methods(this ITypeSymbol? type, string name) =>
        type is null ? [] : type.GetMembers(name).OfType<IMethodSymbol>().Concat(type.BaseType.Methods(name));
}

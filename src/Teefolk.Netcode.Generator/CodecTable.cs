/*
 * Maps a type to the codec expression that generated code uses for it, along with its size in
 * words. Known types, network components and enums map straight to a member of Codecs; a struct
 * declared in source gets a codec composed from those of its fields, by calling For again for
 * each. Each result ends in Declare, which gives equal expressions one shared static field. Any
 * other type ends in a DeclarationException.
 */
using Microsoft.CodeAnalysis;
using static Microsoft.CodeAnalysis.SpecialType;

namespace Teefolk.Netcode.Generator;

/// <summary>A generated field that holds a codec, and the words that its values take.</summary>
internal readonly struct CodecField(string name, int words)
{
    public string Name => name;
    public int Words => words;
}

/// <summary>Chooses the codec for each type that one component uses, and declares a static field for it.</summary>
internal sealed class CodecTable
{
    private const int DefaultTextCapacity = 64;

    /// <summary>
    /// Keyed by the initialiser's text, so two strings of capacity 64 share a field, while a plain
    /// and a raw float don't.
    /// </summary>
    private readonly Dictionary<string, string> fieldsByValue = [];

    /// <summary>In an order in which they can be initialised.</summary>
    public List<string> Declarations { get; } = [];

    /// <summary>
    /// Gives 0 when there is no such attribute, which For turns into the default capacity of 64.
    /// </summary>
    public static int CapacityOf(ISymbol symbol) => symbol.Attribute("Capacity")?.ConstructorArguments[0].Value as int? ?? 0;

    /// <param name="type">The type of the values.</param>
    /// <param name="capacity">The characters of a string; 0 for the default.</param>
    /// <param name="inRecord">Floats inside a record keep their bits; elsewhere they are whole thousandths.</param>
    public CodecField For(ITypeSymbol type, int capacity = 0, bool inRecord = false)
    {
        string raw = inRecord ? "Raw" : "";
        capacity = capacity > 0 ? capacity : DefaultTextCapacity;
        // Types are matched by their fully qualified names, with keywords for the built-in ones.
        // An enum must rest on int or uint to fit one word; one based on byte falls through and is
        // refused.
        var (member, words) = type.Code() switch
        {
            "bool" => ("Bool", 1),
            "int" => ("Int", 1),
            "uint" => ("UInt", 1),
            "float" => ($"{raw}Float", 1),
            "string" => ($"Text({capacity})", 1 + capacity),
            "global::System.Numerics.Vector2" => ($"{raw}Vector2", 2),
            "global::System.Numerics.Vector3" => ($"{raw}Vector3", 3),
            "global::System.Numerics.Quaternion" => ("Quaternion", 4),
            "global::Teefolk.Engine.Color" => ("Color", 4),
            $"{Symbols.Netcode}.PlayerRef" => ("Player", 1),
            $"{Symbols.Netcode}.TickTimer" => ("Timer", 1),
            $"{Symbols.Netcode}.NetworkObject" => ("Object", 1),
            _ when type.IsNetworkComponent() => ($"Component<{type.Code()}>()", 2),
            _ when type is INamedTypeSymbol { EnumUnderlyingType.SpecialType: System_Int32 or System_UInt32 } =>
                ($"Enum<{type.Code()}>()", 1),
            _ => (null, 0),
        };
        if (member is not null) return Declare(type, $"{Symbols.Netcode}.Codecs.{member}", words);

        // Only a struct declared in the source being compiled is taken apart. The exception's text
        // follows the member's name, as in "'Score' uses long, which has no layout in words".
        return type is INamedTypeSymbol { TypeKind: TypeKind.Struct, DeclaringSyntaxReferences.Length: > 0 } record
            ? ForRecord(record)
            : throw new DeclarationException($"uses {type.ToDisplayString()}, which has no layout in words");
    }

    private CodecField ForRecord(INamedTypeSymbol record)
    {
        var reads = new List<string>();
        var writes = new List<string>();
        // Reads and writes take the same running offset, so they agree: an int, a Vector3 and a
        // string of capacity 16 start at words 0, 1 and 4, and the record takes 21.
        int offset = 0;
        foreach (var field in record.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic))
        {
            // An auto-property's backing field has a name that C# code can't write, so the
            // property's name is used. The @ added below lets a name be a keyword.
            string name = (field.AssociatedSymbol ?? field).Name;
            var codec = For(field.Type, CapacityOf(field), inRecord: true);
            reads.Add($"@{name} = {codec.Name}.Read(words[{offset}..], runner)");
            writes.Add($"{codec.Name}.Write(words[{offset}..], value.@{name});");
            offset += codec.Words;
        }

        string read = $"static (words, runner) => new {record.Code()} {{ {string.Join(", ", reads)} }}";
        string write = $"static (words, value) => {{ {string.Join(" ", writes)} }}";
        return Declare(record, $"new({offset}, {read}, {write})", offset);
    }

    private CodecField Declare(ITypeSymbol type, string value, int words)
    {
        if (!fieldsByValue.TryGetValue(value, out string? name))
        {
            // The count is read before the entry is added, so names start at _codec0.
            fieldsByValue[value] = name = $"_codec{fieldsByValue.Count}";
            Declarations.Add($"private static readonly {Symbols.Netcode}.Codec<{type.Code()}> {name} = {value};");
        }
        return new CodecField(name, words);
    }
}

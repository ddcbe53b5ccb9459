namespace Teefolk.Netcode;

/// <summary>
/// Keeps a partial property of a <see cref="NetworkComponent"/> in the object's shared words, in declaration order.
/// Its initialiser is its value at spawn.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ReplicatedAttribute : Attribute
{
    /// <summary>
    /// A method that runs on every peer, at most once a step, when the value differs from the one last seen there.
    /// It takes nothing, or the previous value.
    /// </summary>
    public string? OnChanged { get; set; }

    /// <summary>The characters of a string, or the elements of an array or list.</summary>
    public int Capacity { get; set; }
}

/// <summary>
/// Makes a partial method a reliable call to other peers. Its body is the method of the same name with "On" in front,
/// which may take the sender's <see cref="PlayerRef"/> after the arguments. A caller who is a target runs it at once.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(From source, To target) : Attribute
{
    public From Source => source;
    public To Target => target;
}

/// <summary>The most characters that a string argument or record field carries; 64 without it.</summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Field)]
public sealed class CapacityAttribute(int characters) : Attribute
{
    public int Characters => characters;
}

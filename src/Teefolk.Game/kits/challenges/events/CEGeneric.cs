namespace Tovari.ChallengeKit.Events;

/// <summary>Something that happened in the game and may advance a challenge. Subclasses add what they know about it.</summary>
public class CEGeneric(string id)
{
    public string id { get; } = id;
    public bool isGeneric => GetType() == typeof(CEGeneric);

    /// <summary>What the event log shows after the id.</summary>
    protected virtual string details => "";

    public sealed override string ToString() => $"{GetType().Name}({id}{(details.Length > 0 ? ", " : "")}{details})";
}

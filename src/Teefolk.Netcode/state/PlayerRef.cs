namespace Teefolk.Netcode;

/// <summary>A player of the session. The default value is nobody.</summary>
public readonly record struct PlayerRef
{
    private readonly int number;

    private PlayerRef(int number) => this.number = number;

    public static PlayerRef None => default;

    /// <summary>From 0 in the order of joining, never reused within a session; -1 for nobody.</summary>
    public int Index => number - 1;

    public bool IsNone => number == 0;

    public static PlayerRef FromIndex(int index) => new(Math.Max(0, index + 1));

    public override string ToString() => IsNone ? "[Player:None]" : $"[Player:{Index}]";
}

namespace Teefolk.Engine;

/// <summary>Fades a whole subtree, and can keep the pointer from it.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, the controls below still take the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through the subtree.</summary>
    public bool BlocksPointer { get; set; } = true;
}

namespace Teefolk.Engine;

/// <summary>The node or component that a tween dies with, and by which it can be killed. Either converts to this.</summary>
public readonly record struct TweenOwner(Node? Node, Component? Component)
{
    internal bool IsGone => Node?.IsDoomed ?? Component?.IsDoomed ?? false;

    public static implicit operator TweenOwner(Node node) => new(node, null);

    public static implicit operator TweenOwner(Component component) => new(null, component);
}

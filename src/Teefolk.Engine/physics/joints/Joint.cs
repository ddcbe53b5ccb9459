namespace Teefolk.Engine;

/// <summary>Pins the loose <see cref="Body"/> on this node, at the node's origin, to another body or to the world.</summary>
public sealed class Joint : Component
{
    /// <summary>Null pins it to the world.</summary>
    public Body? ConnectedTo { get; init; }

    /// <summary>In the node's space: the one axis that a hinge turns about. Null makes a ball joint.</summary>
    public Vector3? HingeAxis { get; init; }

    /// <summary>How many degrees it may turn either way from where it started.</summary>
    public float Limit { get; init; } = 180;

    /// <summary>How hard it is pulled back to where it started: angular acceleration for each radian away.</summary>
    public float Spring { get; init; }
}

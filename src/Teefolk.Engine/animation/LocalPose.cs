/*
 * Holds a node's local position, rotation and scale as a plain value, so that a pose can be read
 * with Of, mixed by Blend without touching nodes, and written back by ApplyTo.
 */
namespace Teefolk.Engine;

/// <summary>A bone's place under its parent.</summary>
public record struct LocalPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static LocalPose Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

    public static LocalPose Blend(in LocalPose a, in LocalPose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Lerp(a.Rotation, b.Rotation, t),
            Vector3.Lerp(a.Scale, b.Scale, t));

    public readonly void ApplyTo(Node node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Position, Rotation, Scale);
}

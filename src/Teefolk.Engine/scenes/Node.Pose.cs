/*
 * Keeps a node's pose relative to its parent and derives the world pose from it only when asked.
 * Local setters mark the node and its descendants stale; the next read of a world value recomputes
 * it, refreshing stale ancestors first. World setters convert into the parent's space and store a
 * local value, so the cached matrix and rotation are never written directly.
 */
namespace Teefolk.Engine;

public partial class Node
{
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool poseIsStale = true;

    public Vector3 LocalPosition { get; set { if (field != value) { field = value; InvalidatePose(); } } }

    public Quaternion LocalRotation { get; set { if (field != value) { field = value; InvalidatePose(); } } } =
        Quaternion.Identity;

    public Vector3 LocalScale { get; set { if (field != value) { field = value; InvalidatePose(); } } } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under an unturned parent at x = 1 with scale 2, a world x of 5 is stored as (5 - 1) / 2
        // = 2.
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    /// <summary>The product of the local scales from the root down; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set => LocalScale = Unscale(value, Parent?.WorldScale ?? Vector3.One);
    }

    public Vector3 LocalEulerAngles { get => LocalRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }
    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }
    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.LookRotation(value); }
    public Vector3 Up { get => Rotation * Vector3.Up; set => Rotation = Quaternion.FromTo(Vector3.Up, value); }
    public Vector3 Right => Rotation * Vector3.Right;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose does, so that what is derived from it can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            // A pending change is counted before the number is returned, and several changes
            // between two reads count once.
            RefreshPose();
            return field;
        }
        private set;
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// Undoes the ancestors' poses from the root down, then this node's translation, rotation and
    /// scale. No matrix is inverted, so an axis scaled to zero simply gives 0.
    /// </summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Unscale(LocalRotation.Inverted * ((Parent?.ToLocalPoint(world) ?? world) - LocalPosition), LocalScale);

    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        // A target at the node's own position gives no direction to look in, so the rotation
        // stays.
        if (target != Position) Rotation = Quaternion.LookRotation(target - Position, up);
    }

    /// <summary>Turns by Euler angles about the node's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(degrees));

    /// <summary>Turns about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        (Position, Rotation) = (point + turn * (Position - point), turn * Rotation);
    }

    // Nodes pop in from a scale of zero, and nothing under them may turn into NaN meanwhile.
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);

    private void InvalidatePose()
    {
        // The descendants of a stale node are stale already, as none can refresh without
        // refreshing its ancestors, so the walk may stop here.
        if (poseIsStale) return;
        poseIsStale = true;
        foreach (var child in children) child.InvalidatePose();
    }

    private void RefreshPose()
    {
        if (!poseIsStale) return;
        // Must be cleared before the increment, which reads PoseVersion and so enters this method
        // again; it would otherwise recurse without end.
        poseIsStale = false;
        PoseVersion++;
        var local = Matrix4x4.Pose(LocalPosition, LocalRotation, LocalScale);
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        // The parent's field is up to date because reading its WorldMatrix just above refreshed
        // it.
        worldRotation = Parent is null ? LocalRotation : Parent.worldRotation * LocalRotation;
    }
}

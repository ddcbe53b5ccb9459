namespace Teefolk.Game;

/// <summary>
/// The flag and cup of a green; the cup's trigger lies below this node. A far flag is drawn larger than it is, pole and
/// cloth together about the hole, so that it is still found at a glance; the cup keeps its size.
/// </summary>
public sealed class Pin : Component
{
    /// <summary>The least height of the flag on the screen, as a share of the view's.</summary>
    public const float LeastHeight = 0.05f;

    public int holeInHolePoints;

    /// <summary>The pole and its cloth, standing on the hole.</summary>
    public Node? flag;

    /// <summary>How high the flag stands at its own size.</summary>
    public float flagHeight;

    /// <summary>How many times its own size the flag is drawn.</summary>
    public float FlagScale => flag?.LocalScale.Y ?? 1;

    /// <summary>The top of the flag as it is drawn, over the middle of its pole.</summary>
    public Vector3 FlagTop =>
        flag?.Get<MeshRenderer>() is { } pole ? pole.Bounds.Center with { Y = pole.Bounds.Max.Y } : Node.Position;

    protected override void OnLateFrame() => HoldFlagInSight(Camera.Main);

    /// <summary>Sizes the flag for the view that the camera has.</summary>
    public void HoldFlagInSight(Camera? camera)
    {
        if (flag is null || flagHeight <= 0 || camera is null) return;

        var depth = camera.WorldToViewport(Node.Position).Z;
        var share = depth > 0 ? flagHeight / (2 * camera.HalfExtent.Y * depth) : 1;
        flag.LocalScale = Vector3.One * MathF.Max(1, LeastHeight / share);
    }
}

namespace Teefolk.Engine;

/// <summary>A perspective view along its node's forward axis, drawn to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that draws the screen: of several, the one enabled last.</summary>
    public static Camera? Main
    {
        get
        {
            var all = Stage.Current.Cameras;
            for (int i = all.Count - 1; i >= 0; i--)
            {
                if (all[i].Target is null) return all[i];
            }
            return null;
        }
    }

    public static IReadOnlyList<Camera> All => Stage.Current.Cameras;

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// Slides the picture down by this share of its height, to show more above the subject without turning away from it.
    /// </summary>
    public float LensShift { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1500;

    /// <summary>The mask of the layers that this camera sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>A flat colour in place of the sky. A camera with a target shows no sky in any case.</summary>
    public Color? Background { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>Previews in a texture look the same whichever course is loaded.</summary>
    public Atmosphere Atmosphere => Target is null ? Atmosphere.Current : Stage.Current.DefaultAtmosphere;

    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);

    /// <summary>From the world to clip space: x right, y up, and z from 0 at the near plane to w at the far one.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Maths.DegToRad, PixelSize.X / PixelSize.Y, Near, Far)
        * Matrix4x4.CreateTranslation(new Vector3(-Shift, 0));

    /// <summary>Half the width and height of the view at a distance of one unit.</summary>
    public Vector2 HalfExtent => new Vector2(PixelSize.X / PixelSize.Y, 1) * MathF.Tan(FieldOfView * Maths.DegToRad / 2);

    /// <summary>From the eye to the middle of the picture, at a depth of one unit.</summary>
    public Vector3 ToMiddle => Node.ToWorldDirection(new Vector3(Shift * HalfExtent, 1));

    private Vector2 Shift => new(0, 2 * LensShift);

    /// <summary>x and y from 0 to 1 across the view; z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Node.ToLocalDirection(point - Node.Position);
        var offset = local.Z == 0 ? Vector2.Zero : local.XY / (HalfExtent * local.Z);
        return new((offset - Shift + Vector2.One) / 2, local.Z);
    }

    /// <summary>x and y in pixels from the bottom left; z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>Where a box of the world is seen, in pixels: the smallest rectangle that holds its corners.</summary>
    public Rect ScreenArea(in Bounds box)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var seen = WorldToScreen(point).XY;
            (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
        }

        return Rect.Between(low, high);
    }

    public Vector3 ScreenToWorld(Vector2 pixel, float depth) =>
        Node.Position
        + (ToMiddle + Node.ToWorldDirection(new Vector3((2 * pixel / PixelSize - Vector2.One) * HalfExtent, 0))) * depth;

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);
}

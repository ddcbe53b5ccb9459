namespace Teefolk.Game;

/// <summary>
/// Scenery that turns see-through for as long as it keeps being found between the camera and the ball, and is not drawn at
/// all while the camera stands inside it or almost touches it. Its moving parts go with it, down to those that have a
/// see-through of their own; it need not be drawn itself.
/// </summary>
public sealed class AutoTransparent : Component
{
    // A little longer than the interval of the camera's checks, or the scenery would flicker between two of them.
    private const float FadeBackDelay = 0.25f;

    /// <summary>
    /// How near the camera may come to a part's box before the scenery goes. Seen from closer, each of its see-through
    /// layers would wash over the whole view.
    /// </summary>
    private const float Clearance = 2;

    /// <summary>How near see-through scenery may be: nearer, several of it would lie in pale layers over most of the view.</summary>
    private const float SeeThroughClearance = 6;

    /// <summary>How far out into the view see-through scenery is looked for, and the points of the view it would wash over.</summary>
    private const float ViewDepth = 100;

    private static readonly Vector2[] AcrossTheView = [new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.1f, 0.9f), new(0.9f, 0.9f), new(0.5f, 0.5f)];

    /// <summary>Drawn with this, a part is left out of the picture, and the renderer stays as whatever else set it.</summary>
    private static readonly Material Unseen = new() { Name = "Unseen", Color = Color.White.WithAlpha(0) };

    public required Material transparentMaterial;

    private (MeshRenderer Part, Material[] Own, Material[] SeeThrough, Material[] Gone)[]? parts;
    private bool isSeeThrough, isAroundCamera;
    private float seeThroughUntil;

    private static List<AutoTransparent> all => App.Shared<List<AutoTransparent>>();

    private (MeshRenderer Part, Material[] Own, Material[] SeeThrough, Material[] Gone)[] Parts => parts ??= [.. Node
        .GetAllInChildren<MeshRenderer>()
        .Where(part => part.Node.GetInParents<AutoTransparent>() == this)
        .Select(part => (part, part.Materials, SeeThroughOf(part), Each(part, Unseen)))];

    /// <summary>
    /// The points of sight that see-through scenery is cut away about, as the camera last saw them. Every cut-away material of
    /// the app shares these values.
    /// </summary>
    public static ShaderValues sights => App.Shared<Sights>().values;

    /// <summary>Where the camera looks through scenery this frame: at most 16 points, each with the radius it is cleared in.</summary>
    public static void SetSights(Camera camera, List<Vector3> points, float radius)
    {
        var shared = App.Shared<Sights>();
        Array.Clear(shared.rows);
        var count = 0;
        foreach (var point in points)
        {
            var seen = camera.WorldToViewport(point);
            if (seen.Z <= camera.Near || count == Sights.Most) continue;

            var reach = Maths.Clamp(radius / (camera.HalfExtent.Y * seen.Z), Sights.LeastReach, Sights.MostReach);
            var row = new Vector4(2 * seen.X - 1, 2 * seen.Y - 1, seen.Z, reach);
            ref var rows = ref shared.rows[count / 4];
            switch (count % 4)
            {
                case 0: (rows.M11, rows.M12, rows.M13, rows.M14) = (row.X, row.Y, row.Z, row.W); break;
                case 1: (rows.M21, rows.M22, rows.M23, rows.M24) = (row.X, row.Y, row.Z, row.W); break;
                case 2: (rows.M31, rows.M32, rows.M33, rows.M34) = (row.X, row.Y, row.Z, row.W); break;
                default: (rows.M41, rows.M42, rows.M43, rows.M44) = (row.X, row.Y, row.Z, row.W); break;
            }

            count++;
        }

        shared.values.Integers["_SightCount"] = count;
        shared.values.Numbers["_Aspect"] = camera.PixelSize.X / camera.PixelSize.Y;
        shared.values.Numbers["_Dot"] = MathF.Max(1, MathF.Round(camera.PixelSize.Y / Sights.DotPerPixels));
    }

    /// <summary>The materials a part of the scenery is drawn with when nothing is in the way.</summary>
    public static Material[] OwnMaterialsOf(MeshRenderer part)
    {
        if (part.Node.GetInParents<AutoTransparent>() is not { } scenery) return part.Materials;

        foreach (var (each, own, _, _) in scenery.Parts)
        {
            if (each == part) return own;
        }

        return part.Materials;
    }

    /// <summary>
    /// Makes the scenery that a line of sight passes through see-through, even where the line slips by its colliders, as it
    /// does between a windmill's turning sails.
    /// </summary>
    public static void ClearBetween(Vector3 eye, Vector3 sight)
    {
        foreach (var scenery in all)
        {
            foreach (var (part, _, _, _) in scenery.Parts)
            {
                if (!part.Bounds.Crosses(eye, sight)) continue;
                scenery.BeTransparent();
                break;
            }
        }
    }

    /// <summary>
    /// Leaves out of the picture whatever scenery the camera stands in or almost touches, and see-through scenery that would
    /// lie over the whole view, and brings back what it has left. The camera asks this every frame once it has moved, as one
    /// frame from inside would show.
    /// </summary>
    public static void ClearAround(Camera camera)
    {
        var eye = camera.Node.Position;
        foreach (var scenery in all)
        {
            var isAround = scenery.isSeeThrough
                ? scenery.Touches(eye, SeeThroughClearance) || scenery.Covers(camera)
                : scenery.Touches(eye, Clearance);
            if (isAround == scenery.isAroundCamera) continue;

            scenery.isAroundCamera = isAround;
            scenery.Dress();
        }
    }

    /// <summary>Turns the scenery see-through, or keeps it so a little longer. The camera asks this several times a second.</summary>
    public void BeTransparent()
    {
        seeThroughUntil = Time.Now + FadeBackDelay;
        if (isSeeThrough) return;

        isSeeThrough = true;
        Dress();
        StartRoutine(CoFadeBack());
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable()
    {
        all.Remove(this);
        isSeeThrough = isAroundCamera = false;
        Dress();
    }

    private bool Touches(Vector3 eye, float clearance)
    {
        foreach (var (part, _, _, _) in Parts)
        {
            if (part.Bounds.Grown(clearance).Contains(eye)) return true;
        }

        return false;
    }

    /// <summary>Whether some part of the scenery lies before every corner of the view and its middle.</summary>
    private bool Covers(Camera camera)
    {
        foreach (var point in AcrossTheView)
        {
            var far = camera.ScreenToWorld(point * camera.PixelSize, ViewDepth);
            var crossed = false;
            foreach (var (part, _, _, _) in Parts) crossed |= part.Bounds.Crosses(camera.Node.Position, far);
            if (!crossed) return false;
        }

        return true;
    }

    private static Material[] Each(MeshRenderer part, Material material) => [.. part.Materials.Select(_ => material)];

    /// <summary>
    /// A part cut away about the sights keeps its own look everywhere else; one whose own shader takes values of its own is
    /// drawn with the see-through material whole.
    /// </summary>
    private Material[] SeeThroughOf(MeshRenderer part) => transparentMaterial.CutAway
        ? [.. part.Materials.Select(own => own.Values is null ? own with { CutAway = true, Values = sights } : transparentMaterial)]
        : Each(part, transparentMaterial);

    private sealed class Sights
    {
        public const int Most = 16;

        /// <summary>The least and the most radius of a sight, as shares of half the view's height.</summary>
        public const float LeastReach = 0.1f, MostReach = 0.6f;

        /// <summary>The view's height in pixels for each pixel of a dot of the see-through screen.</summary>
        public const float DotPerPixels = 1200;

        public readonly Matrix4x4[] rows = new Matrix4x4[Most / 4];
        public readonly ShaderValues values = new();

        public Sights()
        {
            values.Matrices["_Sights"] = rows;
            values.Integers["_SightCount"] = 0;
            values.Numbers["_Aspect"] = 1;
            values.Numbers["_Dot"] = 1;
        }
    }

    private IEnumerable<Wait> CoFadeBack()
    {
        while (Time.Now < seeThroughUntil) yield return Wait.Seconds(seeThroughUntil - Time.Now);
        isSeeThrough = false;
        Dress();
    }

    private void Dress()
    {
        foreach (var (part, own, seeThrough, gone) in Parts) part.Materials = isAroundCamera ? gone : isSeeThrough ? seeThrough : own;
    }
}

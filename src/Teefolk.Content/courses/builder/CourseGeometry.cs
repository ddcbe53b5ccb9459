namespace Teefolk.Content;

/// <summary>Everything about a course that is worked out once and never changes, so rounds and apps share it.</summary>
internal sealed class CourseGeometry
{
    /// <summary>Where the sea lies under a floating course.</summary>
    private const float FarSeaLevel = 48;

    private readonly ShadowMap shadows;

    public CourseGeometry(CoursePlan plan, CourseTheme theme, int seed)
    {
        (Plan, Theme) = (plan, theme);
        CoursePlan[] islets = [.. plan.RandomGreens.SelectMany(choices => choices)];
        Area = Enclose(islets.Prepend(plan));
        Backdrop.AddSkerries(plan, Area, seed);
        Backdrop.AddBalloons(plan, Area, seed);

        shadows = new ShadowMap(Area.Grown(4), theme.Shade);
        foreach (var (prop, position, rotation) in plan.Placements)
        {
            if (prop.Shadow is { } model) shadows.Cast(model.Mesh, Matrix4x4.Pose(position, rotation, Vector3.One));
        }

        Landforms = [.. plan.Lands.Select(land => new Landform(plan, land, theme, shadows))];
        Islets = islets.ToDictionary(islet => islet,
            islet => new Lazy<Landform>(() => Grounded(new(islet, islet.Lands[0], theme, shadows))));
        Planting = new Planting(plan, theme, shadows);
        BotTargets = [.. Content.BotTargets.Of(plan)];
        SeaLevel = plan.Floats ? FarSeaLevel : CoursePlan.SeaLevel;
        Peaks = Backdrop.Peaks(Area, SeaLevel, theme, seed);
        Clouds = plan.Floats ? Backdrop.CloudsBelow(Area, theme, seed) : null;
        foreach (var landform in Landforms) Grounded(landform);
        foreach (var mesh in Planting.Undergrowth.Append(Peaks)) DrawList.PrepareGround(mesh);
        float roughness = theme.RoughPattern == Pattern.Tufts ? 1 : 0.5f;
        Grounds =
        [
            Shaded(CourseMaterials.Fairway), Shaded(CourseMaterials.Green),
            Shaded(CourseMaterials.Rough with { Pattern = theme.RoughPattern, PatternStrength = roughness }),
            CourseMaterials.Sand, Shaded(CourseMaterials.Ice),
        ];
    }

    public CoursePlan Plan { get; }
    public CourseTheme Theme { get; }

    /// <summary>The course from above, without its backdrop.</summary>
    public Rect Area { get; }
    public float SeaLevel { get; }
    public Landform[] Landforms { get; }

    /// <summary>The land of each random green, built when it is first needed.</summary>
    public Dictionary<CoursePlan, Lazy<Landform>> Islets { get; }
    public Planting Planting { get; }
    public Vector3[] BotTargets { get; }
    public Mesh Peaks { get; }
    public Mesh? Clouds { get; }

    /// <summary>One for each <see cref="GroundMesh.Surface"/>.</summary>
    public Material[] Grounds { get; }

    public Material MaterialOf(GroundMesh.Surface surface) => Grounds[(int)surface];

    /// <summary>Makes now what would otherwise be made as the course is first built and drawn.</summary>
    public void Complete()
    {
        var islets = Islets.Values.Select(islet => islet.Value);
        foreach (var landform in Landforms.Where(landform => landform.IsInPlay).Concat(islets))
        {
            MeshCollider.Prepare(landform.Ground);
            MeshCollider.Prepare(landform.Sides);
        }

        _ = shadows.Texture.Pixels;
    }

    /// <summary>
    /// Finds the faces that a ball's shadow falls on with the land itself, on the thread that works the course out, rather
    /// than in the first frame that the shadow passes over them.
    /// </summary>
    private static Landform Grounded(Landform landform)
    {
        DrawList.PrepareGround(landform.Ground);
        DrawList.PrepareGround(landform.Sides);
        return landform;
    }

    private static Rect Enclose(IEnumerable<CoursePlan> plans)
    {
        Shape[] outlines = [.. plans.SelectMany(plan => plan.Lands).Select(land => land.Outline)];
        return Rect.Between(outlines.Select(shape => shape.Min).Aggregate(Vector2.Min),
            outlines.Select(shape => shape.Max).Aggregate(Vector2.Max));
    }

    private Material Shaded(Material material) => material with { Texture = shadows.Texture };
}

namespace Teefolk.Game;

/// <summary>
/// Gives a ball the drag and bounce of the ground under it, which it tells by the material that ground is drawn with.
/// </summary>
public sealed partial class GolfBallPhysics : Component
{
    private const int Fairway = 0;
    private const int Green = 1;
    private const int Rough = 2;
    private const int Sand = 3;

    private const float ProbeLength = 1.5f;
    private const float SteepDegrees = 20;
    private const float SlopeDragDecay = 0.95f;
    private const float SlowDragStep = 0.2f;
    private const float SceneSettleSeconds = 0.1f;

    /// <summary>Rising slower than this counts as level. On a flat floor the ball neither rises nor sinks at all.</summary>
    private const float LevelSpeed = 0.05f;

    /// <summary>Fairway, green, rough and sand, in that order.</summary>
    public required IReadOnlyList<GolfPhysicsMaterial> defaultGolfPhysicsMaterials;

    /// <summary>The ball is under way, so the ground is being watched.</summary>
    public bool hasHit;

    /// <summary>The defaults under the current map's materials, then the map's own surfaces.</summary>
    private readonly List<GolfPhysicsMaterial> golfPhysicsMaterials = [];

    private Vector3 spin = new(0, 0, -0.4f);
    private Vector3 groundNormal;
    private float slowDrag;
    private bool useBackSpin = true;

    public GolfPhysicsMaterial? currGolfPhysicsMaterial { get; private set; }

    public GolfBall.GroundType groundType =>
        OnFairway() ? GolfBall.GroundType.Fairway
        : OnGreen() ? GolfBall.GroundType.Green
        : OnRough() ? GolfBall.GroundType.Rough
        : OnSand() ? GolfBall.GroundType.Sand
        : GolfBall.GroundType.None;

    private Body rb => field ??= Node.Require<Body>();
    private Collider coll => field ??= Node.Require<Collider>();
    private bool isOnSlope => groundNormal != Vector3.Zero && Vector3.Angle(Vector3.Up, groundNormal) >= SteepDegrees;

    public bool OnFairway() => IsOn(Fairway);

    public bool OnGreen() => IsOn(Green);

    public bool OnRough() => IsOn(Rough);

    public bool OnSand() => IsOn(Sand);

    public void UpdatePhysicsMats() => SetupPhysicsMats(PlayContext.map);

    public void OnMapChanged() => UpdatePhysicsMats();

    public void OnSceneChanged() => CallLater(SceneSettleSeconds, UpdatePhysicsMats);

    public void SetupPhysicsMats(Map? map)
    {
        golfPhysicsMaterials.Clear();
        golfPhysicsMaterials.AddRange(defaultGolfPhysicsMaterials);
        if (map is null) return;

        golfPhysicsMaterials[Fairway] = ReplacePhysicsMat(golfPhysicsMaterials[Fairway], map.fairwayMat);
        golfPhysicsMaterials[Green] = ReplacePhysicsMat(golfPhysicsMaterials[Green], map.greenMat);
        golfPhysicsMaterials[Rough] = ReplacePhysicsMat(golfPhysicsMaterials[Rough], map.roughMat);
        golfPhysicsMaterials.AddRange([.. map.additionalPhysicsMats.Except(golfPhysicsMaterials)]);
    }

    /// <summary>The same surface, told by another material.</summary>
    public static GolfPhysicsMaterial ReplacePhysicsMat(GolfPhysicsMaterial old, Material? material) =>
        material is null ? old : old with { material = material };

    public Material? GetGroundMaterial() => GetGroundMaterialFromPoint(Node.Position);

    public Material? GetGroundMaterialFromPoint(Vector3 point)
    {
        if (!Physics.WorldOf(Node.Scene!).Raycast(new Ray(point, Vector3.Down), ProbeLength, out var hit)) return null;

        groundNormal = hit.Normal;
        if (hit.Collider is not MeshCollider ground || ground.Node.Get<MeshRenderer>() is not { } renderer) return null;

        // The camera may have made this ground see-through by swapping its materials.
        var materials = AutoTransparent.OwnMaterialsOf(renderer);
        var subMesh = ground.Mesh.SubMeshOf(hit.Triangle);
        return subMesh < materials.Length ? materials[subMesh] : null;
    }

    public GolfPhysicsMaterial? GetGolfPhysicsMaterialFromPoint(Vector3 point)
    {
        var material = GetGroundMaterialFromPoint(point);
        foreach (var surface in golfPhysicsMaterials)
        {
            if (ReferenceEquals(surface.material, material)) return surface;
        }

        return null;
    }

    /// <summary>Takes on the surface under the ball. Where there is none that it knows, the last one stays.</summary>
    public void CheckGroundPhysicsMesh()
    {
        if (GetGolfPhysicsMaterialFromPoint(Node.Position) is { } surface) SetPhysics(surface);
    }

    public void SetPhysics(GolfPhysicsMaterial surface)
    {
        // The drags fade on a steep slope, so that a ball runs down it instead of coming to rest there.
        if (ABTestManager.TestingBetterBallRolling && isOnSlope)
        {
            rb.Drag *= SlopeDragDecay;
            rb.AngularDrag *= SlopeDragDecay;
        }
        else
        {
            rb.Drag = slowDrag + surface.drag * PlayerController.speedUpMultiple;
            rb.AngularDrag = slowDrag + surface.angularDrag * PlayerController.speedUpMultiple;
        }

        coll.Material = surface.physicsMaterial;
        currGolfPhysicsMaterial = surface;
    }

    public void SetDefaultPhysics() => SetPhysics(golfPhysicsMaterials[Fairway]);

    public void SetupForPutt()
    {
        useBackSpin = false;
        SetPhysics(golfPhysicsMaterials[Green]);
    }

    public void SetupForDrive() => useBackSpin = true;

    public void ResetBallPhysics() => rb.Drag = rb.AngularDrag = slowDrag = 0;

    /// <summary>Adds to the drag that ends a slow roll on level ground.</summary>
    public void Slow()
    {
        if (!isOnSlope) slowDrag += SlowDragStep;
    }

    /// <summary>Only z counts: the share of its horizontal speed that a full shot gains with each landing.</summary>
    public void SetBackspin(Vector3 spin) => this.spin = spin;

    public void HitGround()
    {
        if (useBackSpin) rb.Velocity += rb.Velocity.Flat * spin.Z;
    }

    /// <summary>One physics step's look at the ground, taken unless the ball is rising.</summary>
    public void FollowGround()
    {
        if (hasHit && rb.Velocity.Y < LevelSpeed) CheckGroundPhysicsMesh();
    }

    protected override void OnCreate() => UpdatePhysicsMats();

    protected override void OnPhysicsStep() => FollowGround();

    protected override void OnContactEnter(Contact contact)
    {
        if (hasHit && contact.Other.Node.Layer == Layers.Terrain) HitGround();
    }

    private bool IsOn(int surface) => ReferenceEquals(currGolfPhysicsMaterial, golfPhysicsMaterials[surface]);
}

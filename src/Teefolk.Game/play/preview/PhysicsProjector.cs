using System.Runtime.InteropServices;

namespace Teefolk.Game;

/// <summary>Foretells a roll by running it on a copy of the course, in a scene whose physics is stepped by hand.</summary>
public sealed class PhysicsProjector : Component
{
    public const string SceneName = "PhysicsGameScene";
    public const string RootName = "Root";

    private const int FewestSteps = 3;
    private const float RestingSpeed = 0.1f;

    public required Template<ProjectionBall> projectionBall;

    /// <summary>The most steps of one path. The rest of a long roll is for the player to judge.</summary>
    public int physicsSteps = 50;

    public float timeStep = 1;

    private readonly List<Vector3> path = [];
    private Scene? predictionScene;
    private Node? level;
    private Node? predictLevel;
    private ProjectionBall? ball;

    public static PhysicsProjector? instance => Singleton.Of<PhysicsProjector>();

    /// <summary>The ball touched something during the last simulation.</summary>
    public bool hit { get; private set; }

    /// <summary>The last surfaces that the ball reported crossing onto.</summary>
    public TexturePhysics? newBallTexturePhysics { get; private set; }

    public GolfPhysicsMaterial? newBallGolfPhysics { get; private set; }

    public bool physicsChanged => newBallTexturePhysics is not null || newBallGolfPhysics is not null;

    private Node root
    {
        get
        {
            if (predictionScene is not { IsLoaded: true }) predictionScene = Scenes.LoadNow(SceneName, LoadMode.Isolated);
            return predictionScene.Root.Find(RootName) ?? predictionScene.Root;
        }
    }

    public void SetCurrLevel(Map map)
    {
        ClearCurrLevel();
        level = map.greenGameObject;
        predictLevel = new Node("Level") { level?.GetAllInChildren<MeshCollider>().Select(CopyOf) ?? [] };
        ball = projectionBall.Spawn(predictLevel);
        root.Add(predictLevel);
        ball.physicsProjector = this;
        ball.phys.SetupPhysicsMats(map);
    }

    public void ClearCurrLevel()
    {
        predictLevel?.DestroyNow();
        (predictLevel, ball) = (null, null);
    }

    public ReadOnlySpan<Vector3> ProjectShot(Vector3 spawnPos, Vector3 shootForce) => SimShot(spawnPos, shootForce);

    /// <summary>The path of a putt. It holds until the next call, and is empty without a level.</summary>
    public ReadOnlySpan<Vector3> SimShot(Vector3 spawnPos, Vector3 shootForce)
    {
        path.Clear();
        hit = false;
        if (!ball.Exists()) return [];

        ball.SetupPutSim(spawnPos, shootForce);
        for (var step = 0; step < physicsSteps; step++)
        {
            var from = ball.Node.Position;
            path.Add(from);
            if (step >= FewestSteps && ball.speed < RestingSpeed) break;

            ball.Step(App.StepSeconds * PhysicsSim.timeScale * timeStep);

            // Props are not in the copy, and will have moved by the time the ball gets there: the line ends at them.
            var stride = ball.Node.Position - from;
            var blocked = Physics.Raycast(new Ray(from, stride), stride.Length(), out var prop);
            if (!blocked || prop.Collider.Node.IsWithin(level!)) continue;

            path.Add(prop.Point);
            break;
        }

        ball.Rest();
        return CollectionsMarshal.AsSpan(path);
    }

    public void ReportBallCollision() => hit = true;

    public void ReportPhysicsChange(TexturePhysics? surface)
    {
        if (surface is not null && surface != ball?.phys.currTexturePhysics) newBallTexturePhysics = surface;
    }

    public void ReportPhysicsChange(GolfPhysicsMaterial? surface)
    {
        if (surface is not null && surface != ball?.phys.currGolfPhysicsMaterial) newBallGolfPhysics = surface;
    }

    protected override void OnCreate() => Singleton.Set(this);

    protected override void OnStart()
    {
        if (ball is null && PlayContext.map is { } map) SetCurrLevel(map);
    }

    /// <summary>The renderer draws nothing; it is there to tell the ball which surface each triangle is.</summary>
    private static Node CopyOf(MeshCollider ground)
    {
        var original = ground.Node;
        var copy = new Node(original.Name) { new MeshCollider(ground.Mesh) { Material = ground.Material } };
        var materials = original.Get<MeshRenderer>() is { } renderer ? AutoTransparent.OwnMaterialsOf(renderer) : null;
        if (materials is not null) copy.Add(new MeshRenderer(ground.Mesh, materials) { Enabled = false });

        (copy.Layer, copy.LocalRotation) = (original.Layer, original.Rotation);
        return copy.At(original.Position).Scaled(original.WorldScale);
    }
}

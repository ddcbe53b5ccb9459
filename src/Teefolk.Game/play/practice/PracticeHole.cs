namespace Teefolk.Game;

/// <summary>A hole played by one golfer outside any match, in a single-player session that ends with the scene.</summary>
public abstract class PracticeHole : Component
{
    private const float OverviewSeconds = 2;

    public required Map map;
    public required Green green;
    public required Template teeOffTemplate;
    public required Template golferTemplate;
    public required Template ballTemplate;

    public static PracticeHole? Current => Singleton.Of<PracticeHole>();

    public NetworkRunner? runner { get; private set; }

    /// <summary>The golfer, once the session has started.</summary>
    protected PlayerController? golfer { get; private set; }

    protected abstract string sessionName { get; }

    /// <summary>What the log calls this place.</summary>
    protected abstract string placeName { get; }

    protected override void OnCreate() => Singleton.Set(this);

    protected override void OnStart() => Open().Forget();

    protected abstract PlayerController SpawnGolfer(NetworkRunner runner, TeeOff teeOff, GolfBall ball);

    /// <summary>The camera has flown over the hole and play can begin.</summary>
    protected abstract void OnOverviewDone();

    /// <summary>Sends the golfer after a ball that has stopped anywhere but in the hole.</summary>
    public void MovePlayerToBallWhenStopped()
    {
        if (golfer is { state: PlayerController.State.TakingShot, golfBall: { stopped: true, inHole: false } })
        {
            golfer.NextShotMoveToBall();
        }
    }

    /// <summary>Puts the tee-off on the map's marker, with the golfer and the ball on it.</summary>
    protected void PlaceOnTee(PlayerController golfer, TeeOff teeOff)
    {
        if (map.Node.GetInChildren<TeeOffLocation>() is { } marker) teeOff.Node.Position = marker.Node.Position;
        golfer.Node.Position = teeOff.playerPos.Position;
        golfer.FacePinInstant();
        golfer.golfBall?.TeleportToPosition(teeOff.teePos.Position);
    }

    private async Task Open()
    {
        runner = new NetworkRunner();
        Node.Add(new Node("NetworkRunner") { runner });
        var result = await runner.Start(new SessionOptions { Mode = SessionMode.Single, Name = sessionName });
        if (IsDestroyed) return;

        if (!result.Ok)
        {
            Log.Info($"Could not load runner in {placeName}");
            return;
        }

        var teeOff = runner.Spawn<TeeOff>(teeOffTemplate);
        var ball = runner.Spawn<GolfBall>(ballTemplate);
        ball.moveToHitPosIfFellOff = true;
        golfer = SpawnGolfer(runner, teeOff, ball);
        PlaceOnTee(golfer, teeOff);

        PhysicsProjector.instance?.SetCurrLevel(map);
        golfer.aimer.UpdatePhysicsProjector();
        golfer.aimerPut.UpdatePhysicsProjector();
        GolfCameraController.Instance?.SetPlayer(golfer, moveInstant: false);
        GolfCameraController.Instance?.OverviewMap(OverviewSeconds);
        CallLater(OverviewSeconds, OnOverviewDone);
    }
}

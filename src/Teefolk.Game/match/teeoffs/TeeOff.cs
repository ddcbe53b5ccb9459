namespace Teefolk.Game;

/// <summary>The platform on which a player starts. It rises into place, and sinks away with an eliminated player.</summary>
public sealed partial class TeeOff : NetworkComponent
{
    private const float RiseSeconds = 1.5f;
    private const float SinkDelay = 0.7f;
    private const float SinkSeconds = 3;

    private static readonly Vector3 Sunk = new(0, -50, 0);

    public required MeshRenderer eliminatedMesh;
    public required MeshRenderer rimMesh;
    public required Color eliminatedMeshColor;
    public required Node teePos;
    public required Node playerPos;

    [Replicated] public partial Vector3 startPos { get; set; }
    [Replicated] public partial GolfPlayerDescriptor? playerDesc { get; set; }

    public PlayerController? playerController => playerDesc?.plyCont;

    /// <summary>Gives the platform a new resting place, which the other peers see without a glide.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        startPos = Node.Position = position;
        Node.Rotation = rotation;
        Node.Get<PoseSync>()?.Teleport(position, rotation);
    }

    public void MoveInDelayed(float delay) => CallLater(delay, MoveIn);

    public void MoveIn()
    {
        MoveOutInstant();
        Node.TweenPosition(startPos, RiseSeconds).Eased(Ease.OutBack).OnComplete(HapticManager.Instance.HapticLight);
    }

    public void MoveOut() => Node.TweenPosition(startPos + Sunk, SinkSeconds).OnComplete(() => Node.Active = false);

    public void MoveOutInstant() => Node.Position = startPos + Sunk;

    public void Eliminate()
    {
        Node.Get<PoseSync>()?.Enabled = false;
        CallLater(SinkDelay, MoveOut);
        Paint(eliminatedMeshColor);
    }

    public void Reset() => Paint(Color.White);

    /// <summary>Paints the rim, so that each player can tell their own platform.</summary>
    public void SetColor(Color color) => rimMesh.Tint = color;

    protected override void OnSpawned()
    {
        if (HasStateAuthority) startPos = Node.Position;
    }

    private void Paint(Color color) => eliminatedMesh.Tint = rimMesh.Tint = color;
}

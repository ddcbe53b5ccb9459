namespace Teefolk.Game;

/// <summary>A pad with running arrows that kicks a ball along its forward axis.</summary>
public sealed class BoostPanel : Booster
{
    /// <summary>Acts for one step.</summary>
    public float force = 10;

    /// <summary>A ball this fast along the pad, either way, gets no kick.</summary>
    public float maxBoost = 10;
    public float scrollSpeed = 10;
    public MeshRenderer? panelMesh;

    protected override void OnFrame() => panelMesh?.TextureOffset = new Vector2(0, -Time.Now * scrollSpeed % 1);

    protected override void Boost(Body ball)
    {
        Log.Info($"[Boost] Boosting {ball.Node.Name}");
        if (SpeedAlong(ball, Node.Forward) < maxBoost) ball.AddForce(Node.Forward * force);
    }
}

namespace Teefolk.Game;

/// <summary>Marks a bone that goes limp with the ragdoll. On the hips it keeps track of how fast the body moves.</summary>
public sealed class PlayerBones : Component
{
    public Body rb => Node.Require<Body>();
    public bool isHips => Node.Name.Contains(nameof(HumanBone.Hips), StringComparison.Ordinal);
    public Vector3 lastVelocity { get; private set; }

    protected override void OnFrame()
    {
        if (isHips) lastVelocity = rb.Velocity;
    }
}

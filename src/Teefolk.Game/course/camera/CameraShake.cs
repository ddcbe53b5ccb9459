namespace Teefolk.Game;

/// <summary>Jolts the camera, less with every physics step.</summary>
public sealed class CameraShake : Component
{
    private const float Threshold = 0.01f;
    private const float Decay = 0.9f;

    public float shakeAmount;

    private long shakeCounter;
    private Vector3 shakeOffset;

    /// <summary>The main camera's, when it has one.</summary>
    public static CameraShake? Main => Camera.Main?.Node.Get<CameraShake>();

    public void Shake(float amount) => shakeAmount = amount;

    public void SmallShake() => Add(0.005f, limit: 0.04f);

    public void MediumShake() => Add(0.02f, limit: 0.1f);

    public void BigShake() => Add(7, limit: 10);

    public Vector3 GetShakeOffset() => shakeOffset;

    protected override void OnPhysicsStep()
    {
        if (shakeAmount <= Threshold)
        {
            // The chase adds the offset every frame, so a stale one would push the camera aside for good.
            shakeOffset = Vector3.Zero;
            return;
        }

        shakeOffset = (Node.Up * MathF.Cos(5 * shakeCounter) + Node.Right * MathF.Sin(10 * shakeCounter)) * shakeAmount;
        Node.Position += shakeOffset;
        shakeAmount *= Decay;
        shakeCounter++;
    }

    private void Add(float amount, float limit) => shakeAmount = MathF.Min(shakeAmount + amount, limit);
}

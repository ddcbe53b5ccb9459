namespace Teefolk.Game;

/// <summary>Sparkles that follow the finger through a swipe.</summary>
public sealed class SwipeTrace : PointerControl
{
    private const float Depth = 1;

    public required ParticleEmitter particleSystem;

    private bool shouldStop = true;

    public bool inputEnabled { get; private set; }

    public void Show()
    {
        inputEnabled = true;
        shouldStop = false;
        particleSystem.Play();
    }

    public void Show(Vector2 startPos)
    {
        particleSystem.Clear();
        particleSystem.Stop();
        MoveUnder(startPos);
        Show();
    }

    /// <summary>Takes effect on the next frame.</summary>
    public void Stop() => shouldStop = true;

    protected override void OnFrame()
    {
        if (inputEnabled && Input.PointerDown) Show(Input.Pointer);
        else if (inputEnabled && Input.PointerHeld) MoveUnder(Input.Pointer);

        if (!shouldStop) return;

        inputEnabled = shouldStop = false;
        particleSystem.Stop();
    }

    /// <summary>The sparkles ride on the camera, which would otherwise fly through them in a frame or two.</summary>
    private void MoveUnder(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return;

        if (particleSystem.Node.Parent != camera.Node) particleSystem.Node.SetParent(camera.Node, keepWorldPose: false);
        particleSystem.Origin = camera.Node.ToLocalPoint(camera.ScreenToWorld(screenPoint, Depth));
    }
}

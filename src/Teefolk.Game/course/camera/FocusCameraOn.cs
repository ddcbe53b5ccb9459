namespace Teefolk.Game;

/// <summary>Glides the main camera to a place beside an object.</summary>
public sealed class FocusCameraOn : Component
{
    public required Node focusOnTransform;
    public Vector3 offset;

    /// <summary>Turned by the rotation that looks at the object, this gives the camera's final Euler angles.</summary>
    public Vector3 lookRotationOffset;

    public float duration;
    public bool focusOnEnable;
    public bool localMove;
    public bool localRotate;

    public void Focus()
    {
        if (Camera.Main?.Node is not { } camera) return;
        var end = focusOnTransform.Position + offset;
        var angles = Quaternion.LookRotation(-offset) * lookRotationOffset;
        camera.KillTweens();
        (localMove ? camera.TweenLocalPosition(end, duration) : camera.TweenPosition(end, duration)).Eased(Ease.InSine);
        (localRotate ? camera.TweenLocalRotation(angles, duration) : camera.TweenRotation(angles, duration)).Eased(Ease.InSine);
    }

    protected override void OnEnable()
    {
        if (focusOnEnable) Focus();
    }
}

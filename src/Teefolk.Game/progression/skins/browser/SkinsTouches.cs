namespace Teefolk.Game;

/// <summary>Turns drags that begin in the lower half of the screen into spins of the showroom's ring.</summary>
public sealed class SkinsTouches : Component
{
    private const float DragPerPixel = 0.0021f;
    private const float ReferenceWidth = 480;

    public required Skins skins;

    private Vector2 lastPoint;
    private bool touching;

    /// <summary>Any value but 0 keeps drags from the rings.</summary>
    public int menuIndex { get; private set; }

    protected override void OnFrame()
    {
        if (Input.PointerHeld && touching && menuIndex == 0)
            skins.Touching((Input.Pointer - lastPoint) * DragPerPixel * ReferenceWidth / Screen.Width);
        lastPoint = Input.Pointer;

        if (Input.PointerDown && Input.Pointer.Y < Screen.Height / 2)
        {
            touching = true;
            if (menuIndex == 0) skins.StartedTouching();
        }
        else if (Input.PointerUp && touching)
        {
            touching = false;
            skins.StoppedTouching();
        }
    }

    public void SetMenuIndex(int menuIndex)
    {
        this.menuIndex = menuIndex;
        skins.StoppedTouching();
    }
}

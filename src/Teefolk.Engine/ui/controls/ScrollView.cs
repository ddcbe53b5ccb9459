namespace Teefolk.Engine;

/// <summary>Moves a larger child under its rectangle, by drag and wheel, with inertia and elastic ends.</summary>
public sealed class ScrollView : Control, IDragHandler, IWheelHandler
{
    private const float Friction = 3.5f;
    private const float RestSpeed = 5;
    private const float SpringRate = 14;
    private const float OverscrollGive = 0.35f;
    private const float UnitsPerNotch = 160;

    private Vector2 grabbedPoint, grabbedScroll, wheelLeft;

    public required RectNode Content { get; init; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    public bool IsDragging { get; private set; }

    /// <summary>The rate of change of <see cref="Scroll"/>.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the view is from the content's left and top edges.</summary>
    public Vector2 Scroll
    {
        get => new(
            this.Rect.Area.Min.X - Content.Area.Min.X - Content.LocalPosition.X,
            Content.Area.Max.Y + Content.LocalPosition.Y - this.Rect.Area.Max.Y);
        set
        {
            // A view that is scaled to nothing has no local points, and the content must not be lost to that.
            if (float.IsFinite(value.X + value.Y)) Content.Offset += (value - Scroll) * Axes * new Vector2(-1, 1);
        }
    }

    public Vector2 ScrollRange => Vector2.Max(Vector2.Zero, Content.Size - this.Rect.Size);

    public float VerticalFraction
    {
        get => ScrollRange.Y > 0 ? Scroll.Y / ScrollRange.Y : 0;
        set => Scroll = Scroll with { Y = value * ScrollRange.Y };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void Stop() => Velocity = wheelLeft = Vector2.Zero;

    /// <summary>Jumps so that a descendant of the content lies in the middle of the view, or as near as the ends allow.</summary>
    public void Reveal(RectNode target)
    {
        Stop();
        Vector2 fromCentre = this.Rect.ScreenToLocal(target.ScreenArea.Center) - this.Rect.Area.Center;
        Scroll = Clamp(Scroll + fromCentre * new Vector2(1, -1));
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Stop();
    }

    protected internal override void OnLateFrame()
    {
        if (IsDragging)
            return;

        float dt = Time.RealDelta, spring = 1 - MathF.Exp(-SpringRate * dt);
        Vector2 scroll = Scroll, excess = (scroll - Clamp(scroll)) * Axes;
        if (excess == Vector2.Zero && Velocity == Vector2.Zero && wheelLeft == Vector2.Zero)
            return;

        Velocity *= MathF.Exp(-dt * (excess == Vector2.Zero ? Friction : 2 * SpringRate));
        if (Velocity.Length() < RestSpeed)
            Velocity = Vector2.Zero;
        Vector2 wheelStep = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * spring;
        wheelLeft -= wheelStep;
        Scroll = scroll + Velocity * dt + wheelStep - excess * (excess.Length() < 1 ? 1 : spring);
    }

    bool IDragHandler.AcceptsDrag(Vector2 direction) =>
        IsUsable && (MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Horizontal : Vertical);

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        Stop();
        (IsDragging, grabbedPoint, grabbedScroll) = (true, this.Rect.ScreenToLocal(pointer.PressPosition), Scroll);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        Vector2 before = Scroll;
        Vector2 wanted = grabbedScroll + (this.Rect.ScreenToLocal(pointer.Position) - grabbedPoint) * new Vector2(-1, 1);
        Scroll = Vector2.Lerp(Clamp(wanted), wanted, OverscrollGive);
        Velocity = Inertia ? Vector2.Lerp(Velocity, (Scroll - before) / Time.RealDelta, 0.3f) : Vector2.Zero;
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => IsDragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        if (IsUsable)
            wheelLeft = (Clamp(Scroll + wheelLeft - new Vector2(notches * UnitsPerNotch)) - Scroll) * Axes;
    }

    private Vector2 Clamp(Vector2 scroll) => Vector2.Clamp(scroll, Vector2.Zero, ScrollRange);
}

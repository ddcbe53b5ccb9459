namespace Teefolk.Engine;

/// <summary>
/// A value in a range, shown by a fill and a handle that move within their parents. Not interactable, a progress bar.
/// </summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public RectNode? Fill { get; set { field = value; Show(); } }
    public RectNode? Handle { get; set { field = value; Show(); } }
    public float Min { get; set { field = value; Value = Value; } }
    public float Max { get; set { field = value; Value = Value; } } = 1;

    public float Value
    {
        get;
        set
        {
            float before = field;
            field = float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(value, Max));
            Show();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    /// <summary>The value, from 0 at the minimum to 1 at the maximum.</summary>
    public float Fraction
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = Min + (Max - Min) * value;
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    bool IDragHandler.AcceptsDrag(Vector2 direction) => IsUsable;

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    bool IPointerHandler.TakesPointer => Interactable;

    private void Follow(PointerEvent pointer)
    {
        RectNode track = Handle?.Parent as RectNode ?? this.Rect;
        if (IsUsable)
            Fraction = (track.ScreenToLocal(pointer.Position).X - track.Area.Min.X) / track.Width;
    }

    private void Show()
    {
        Fill?.AnchorMax = new Vector2(Fraction, Fill.AnchorMax.Y);
        Handle?.AnchorMin = new Vector2(Fraction, Handle.AnchorMin.Y);
        Handle?.AnchorMax = new Vector2(Fraction, Handle.AnchorMax.Y);
    }
}

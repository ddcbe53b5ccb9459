namespace Teefolk.Engine;

/// <summary>Sizes its rectangle to the content of its layout, or to its text when it sits on a label.</summary>
public sealed class SizeFitter : Component
{
    public bool Width { get; set; }
    public bool Height { get; set; }
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The width that the row around it can spare.</summary>
    internal float Room { get; set; } = float.PositiveInfinity;

    /// <summary>The width that a label takes where there is room.</summary>
    internal float WantedWidth => MathF.Min(((Label)Node).PreferredSize.X, MaxWidth);

    internal void Fit(Layout? layout)
    {
        RectNode rect = this.Rect;
        Vector2 wanted = layout?.PreferredSize ?? (rect as Label)?.PreferredSize ?? rect.Size;
        var size = new Vector2(Width ? MathF.Min(wanted.X, MathF.Min(MaxWidth, Room)) : rect.Width, Height ? wanted.Y
            : rect.Height);
        if (Vector2.DistanceSquared(size, rect.Size) < 1e-4f)
            return;

        rect.Sized(size);
        rect.Slot = null;
    }
}

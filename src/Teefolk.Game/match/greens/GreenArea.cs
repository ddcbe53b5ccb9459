namespace Teefolk.Game;

/// <summary>One scoring ring. Where rings overlap, the one of greater priority counts.</summary>
public sealed class GreenArea : Component
{
    private const float HighlightLift = 0.45f;

    /// <summary>The painted ring. Greens are level, so it is a flat mesh that grows with its node.</summary>
    public required Node ring;
    public MeshRenderer? paint;
    public int points;
    public int priority;
    public Color color = Color.White;

    public void ScaleIn() => ring.TweenScale(Vector3.One, 1).Eased(Ease.OutBack);

    public void ScaleOut() => ring.TweenScale(Vector3.Zero, 0.15f);

    public void Highlight() => paint?.Tint = color.Lighter(HighlightLift).WithAlpha(1);

    public void UnHighlight() => paint?.Tint = color;

    public void ShowVisuals() => paint?.Enabled = true;

    public void HideVisuals() => paint?.Enabled = false;

    protected override void OnCreate()
    {
        ring.LocalScale = Vector3.Zero;
        UnHighlight();
    }
}

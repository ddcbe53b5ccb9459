namespace Teefolk.Game;

/// <summary>A world text that swells and shrinks, drifts to a point and removes itself.</summary>
public sealed class FloatingText : Component
{
    /// <summary>The share of its life for which the text stays where it appeared.</summary>
    private const float Linger = 0.2f;

    public required Label text;
    public required Curve scaleCurve;

    private float duration;
    private Vector3 scale = Vector3.One;

    public void Show(string text, Vector3 scale, Color color, Color outlineColor, Vector3 moveTo, float duration)
    {
        (this.text.Text, this.text.Color, this.text.OutlineColor) = (text, color, outlineColor);
        (this.duration, this.scale) = (duration, scale);
        StartRoutine(CoScale());
        Node.TweenPosition(moveTo, (1 - Linger) * duration).After(Linger * duration).Eased(Ease.InSine);
    }

    public void SetScale(Vector3 scale) => this.scale = scale;

    public void SetSortingOrder(int sortingOrder) => text.EnclosingCanvas!.Order = sortingOrder;

    protected override void OnStart() => Node.LocalScale = Vector3.Zero;

    private IEnumerable<Wait> CoScale()
    {
        for (float start = Time.Now; Time.Now - start <= duration;)
        {
            Node.LocalScale = scale * scaleCurve.Evaluate(Maths.InverseLerp(0, duration, Time.Now - start));
            yield return Wait.Frame;
        }
        Node.Destroy();
    }
}

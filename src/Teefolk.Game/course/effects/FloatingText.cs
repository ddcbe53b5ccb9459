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

    private static List<FloatingText> all => App.Shared<List<FloatingText>>();

    /// <summary>Whether the characters of a text that floats now lie over this part of the screen.</summary>
    public static bool Covers(Camera camera, Rect screenArea)
    {
        foreach (var floating in all)
        {
            if (floating.SeenArea(camera) is { } area && area.Overlaps(screenArea)) return true;
        }

        return false;
    }

    public void Show(string text, Vector3 scale, Color color, Color outlineColor, Vector3 moveTo, float duration)
    {
        (this.text.Text, this.text.Color, this.text.OutlineColor) = (text, color, outlineColor);
        (this.duration, this.scale) = (duration, scale);
        StartRoutine(CoScale());
        Node.TweenPosition(moveTo, (1 - Linger) * duration).After(Linger * duration).Eased(Ease.InSine);
    }

    public void SetScale(Vector3 scale) => this.scale = scale;

    public void SetSortingOrder(int sortingOrder) => text.EnclosingCanvas!.Order = sortingOrder;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    protected override void OnStart() => Node.LocalScale = Vector3.Zero;

    /// <summary>Where its characters are seen, rather than its whole board, or nothing while it is not drawn.</summary>
    private Rect? SeenArea(Camera camera)
    {
        var half = text.PreferredSize * text.WorldScale.XY / 2;
        if (text is not { IsLive: true, Text.Length: > 0 } || half.X <= 0) return null;

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = text.Position + text.Right * ((corner & 1) == 0 ? -half.X : half.X)
                + text.Up * ((corner & 2) == 0 ? -half.Y : half.Y);
            var seen = camera.WorldToScreen(point);
            if (seen.Z <= camera.Near) return null;

            (low, high) = (Vector2.Min(low, seen.XY), Vector2.Max(high, seen.XY));
        }

        return Rect.Between(low, high);
    }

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

/*
 * Fades the image between Color.Clear and its own colour. Show and Hide both go through FadeTo,
 * which replaces any fade in progress, so the latest request wins.
 */
namespace Teefolk.Game;

/// <summary>Fades the image behind a popup in and out. Its node is the image.</summary>
public sealed class BackGradient : Component
{
    private const float EnableDelay = 0.01f;

    public float showDuration = 0.3f;
    public float hideDuration = 0.1f;
    public bool showOnEnable;

    private Color? gradientColor;
    private Tween? fade;

    private Image gradient => (Image)Node;

    protected override void OnEnable()
    {
        if (showOnEnable) CallLater(EnableDelay, Show);
    }

    public void Show()
    {
        Node.Active = true;
        FadeTo(shown: true, showDuration);
    }

    public void Hide() => FadeTo(shown: false, hideDuration);

    private void FadeTo(bool shown, float seconds)
    {
        // Read once, before the first tween writes to the image; a later read could catch a
        // half-faded colour.
        gradientColor ??= gradient.Color;
        CancelCalls();
        fade?.Kill();
        var wanted = shown ? gradientColor.Value : Color.Clear;
        fade = Tween.To(this, () => gradient.Color, wanted, seconds, now => gradient.Color = now);
    }
}

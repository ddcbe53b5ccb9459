/*
 * Hands Tween.To a getter and a setter for one property, with the changed object as the tween's
 * owner. The getter runs once the delay is over, not at the call, so a tween placed late in a
 * sequence starts from the value it finds then.
 */
namespace Teefolk.Engine;

/// <summary>Tweens of what a canvas shows. The node or component that changes owns them.</summary>
public static class UiTweens
{
    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a TweenAlpha on the same
    /// graphic.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.To(graphic, () => graphic.Color, to, seconds, color => graphic.Color = color);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tween.To(graphic, () => graphic.Alpha, to, seconds, alpha => graphic.Alpha = alpha);

    public static Tween TweenAlpha(this FadeGroup group, float to, float seconds) =>
        Tween.To(group, () => group.Alpha, to, seconds, alpha => group.Alpha = alpha);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.To(image, () => image.FillAmount, to, seconds, amount => image.FillAmount = amount);

    public static Tween TweenOffset(this RectNode rect, Vector2 to, float seconds) =>
        Tween.To(rect, () => rect.Offset, to, seconds, offset => rect.Offset = offset);

    public static Tween TweenSize(this RectNode rect, Vector2 to, float seconds) =>
        Tween.To(rect, () => rect.Size, to, seconds, size => rect.Size = size);
}

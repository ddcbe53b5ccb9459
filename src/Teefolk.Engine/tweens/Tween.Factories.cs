namespace Teefolk.Engine;

public abstract partial class Tween
{
    /// <summary>An empty sequence, to be filled before the frame ends.</summary>
    public static Sequence Sequence(TweenOwner owner) => new(owner);

    public static Tween To(TweenOwner owner, float from, float to, float seconds, Action<float> apply) =>
        To(owner, () => from, to, seconds, apply);

    public static Tween To(TweenOwner owner, Func<float> from, float to, float seconds, Action<float> apply) =>
        new ValueTween<float>(owner, from, seconds, (start, t) => apply(float.Lerp(start, to, t)));

    public static Tween To(TweenOwner owner, Func<Vector2> from, Vector2 to, float seconds, Action<Vector2> apply) =>
        new ValueTween<Vector2>(owner, from, seconds, (start, t) => apply(Vector2.Lerp(start, to, t)));

    public static Tween To(TweenOwner owner, Func<Vector3> from, Vector3 to, float seconds, Action<Vector3> apply) =>
        new ValueTween<Vector3>(owner, from, seconds, (start, t) => apply(Vector3.Lerp(start, to, t)));

    public static Tween To(TweenOwner owner, Func<Color> from, Color to, float seconds, Action<Color> apply) =>
        new ValueTween<Color>(owner, from, seconds, (start, t) => apply(Color.Lerp(start, to, t)));

    /// <summary>Turns the shortest way.</summary>
    public static Tween To(TweenOwner owner, Func<Quaternion> from, Quaternion to, float seconds, Action<Quaternion> apply) =>
        new ValueTween<Quaternion>(
            owner, from, seconds, (start, t) => apply(Quaternion.Normalize(Quaternion.Slerp(start, to, t))));

    /// <summary>Kicks a value by <paramref name="punch"/> and lets it swing back to where it was, less each time.</summary>
    /// <param name="vibrato">Swings per second; there are always at least two, out and back.</param>
    /// <param name="elasticity">How far the value swings past its start, from 0 (never) to 1 (as far as the kick).</param>
    public static Tween Punch(
        TweenOwner owner, Func<Vector3> from, Vector3 punch, float seconds, int vibrato, float elasticity, Action<Vector3> apply)
    {
        int swings = Math.Max(2, (int)(vibrato * seconds));
        return new ValueTween<Vector3>(owner, from, seconds, (start, t) => apply(start + punch * Swing(t, swings, elasticity)))
            .Eased(Ease.Linear);
    }

    private static float Swing(float t, int swings, float elasticity)
    {
        // The nth swing lasts n units of time, so the motion starts sharp and settles slowly.
        float time = t * swings * (swings + 1) / 2;
        int swing = 1;
        for (; swing < swings && time > swing; swing++) time -= swing;
        return float.Lerp(Reach(swing - 1), Reach(swing), Ease.OutQuad.Evaluate(time / swing));

        float Reach(int n) => n == 0 || n == swings ? 0 : (1 - (n - 1f) / swings) * (n % 2 == 1 ? 1 : -Maths.Clamp01(elasticity));
    }
}

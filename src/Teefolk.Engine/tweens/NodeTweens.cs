/*
 * Builds tweens that drive a node's position, scale and rotation through closures over that node:
 * one reads the current value, the other writes the next. Each factory passes the node as owner,
 * the same key that KillTweens hands to the app's shared TweenRunner to stop them. The overloads
 * taking one number or Euler angles only convert their argument and call the vector or quaternion
 * form, so a change to that form reaches them too.
 */
namespace Teefolk.Engine;

/// <summary>Tweens of a node's pose. The node owns them.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Stops the tweens and sequences that the node owns, where they stand or at their ends.</summary>
        public void KillTweens(bool complete = false) => App.Shared<TweenRunner>().Kill(node, complete);

        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.To(node, () => node.Position, to, seconds, value => node.Position = value);

        // The setter reads the position afresh at each write and replaces X alone, so tweens of Y
        // or Z can run beside it. With the node at (1, 2, 3), writing 5 gives (5, 2, 3).
        public Tween TweenX(float to, float seconds) =>
            Tween.To(node, () => node.Position.X, to, seconds, x => node.Position = node.Position with { X = x });

        public Tween TweenY(float to, float seconds) =>
            Tween.To(node, () => node.Position.Y, to, seconds, y => node.Position = node.Position with { Y = y });

        public Tween TweenZ(float to, float seconds) =>
            Tween.To(node, () => node.Position.Z, to, seconds, z => node.Position = node.Position with { Z = z });

        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.To(node, () => node.LocalPosition, to, seconds, value => node.LocalPosition = value);

        // As with the tweens of one world axis, the other two components are taken from the node
        // at each write, not from the start.
        public Tween TweenLocalX(float to, float seconds) =>
            Tween.To(node, () => node.LocalPosition.X, to, seconds, x => node.LocalPosition = node.LocalPosition with { X = x });

        public Tween TweenLocalY(float to, float seconds) =>
            Tween.To(node, () => node.LocalPosition.Y, to, seconds, y => node.LocalPosition = node.LocalPosition with { Y = y });

        public Tween TweenLocalZ(float to, float seconds) =>
            Tween.To(node, () => node.LocalPosition.Z, to, seconds, z => node.LocalPosition = node.LocalPosition with { Z = z });

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.To(node, () => node.LocalScale, to, seconds, value => node.LocalScale = value);

        // One factor for all three axes: 2 becomes (2, 2, 2), which replaces the local scale
        // rather than multiplying it.
        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        public Tween TweenRotation(Quaternion to, float seconds) =>
            Tween.To(node, () => node.Rotation, to, seconds, value => node.Rotation = value);

        // The angles become a single orientation before the tween starts, so whole turns are lost:
        // 360 degrees about an axis ends in the same pose as 0. TweenTurn keeps them, as it scales
        // the angles first and converts them at each step.
        public Tween TweenRotation(Vector3 toDegrees, float seconds) => node.TweenRotation(Quaternion.Euler(toDegrees), seconds);

        public Tween TweenLocalRotation(Quaternion to, float seconds) =>
            Tween.To(node, () => node.LocalRotation, to, seconds, value => node.LocalRotation = value);

        // The target is an orientation to reach, not an amount to add to the current one as in
        // TweenTurn.
        public Tween TweenLocalRotation(Vector3 toDegrees, float seconds) =>
            node.TweenLocalRotation(Quaternion.Euler(toDegrees), seconds);

        /// <summary>Turns by Euler angles about the node's own axes, whole turns included.</summary>
        public Tween TweenTurn(Vector3 byDegrees, float seconds) => new ValueTween<Quaternion>(
            node, () => node.LocalRotation, seconds, (start, t) => node.LocalRotation = start * Quaternion.Euler(byDegrees * t));

        /// <inheritdoc cref="Tween.Punch"/>
        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Punch(node, () => node.LocalScale, punch, seconds, vibrato, elasticity, value => node.LocalScale = value);

        /// <inheritdoc cref="Tween.Punch"/>
        public Tween PunchScale(float punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.PunchScale(new Vector3(punch), seconds, vibrato, elasticity);
    }

    /// <summary>Stops the tweens and sequences that the component owns, where they stand or at their ends.</summary>
    public static void KillTweens(this Component component, bool complete = false) =>
        App.Shared<TweenRunner>().Kill(component, complete);
}

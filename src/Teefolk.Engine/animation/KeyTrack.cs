/*
 * Turns sparse keys into three smoothed curves, one per axis, when a track is built, and later
 * evaluates them to change the pose it is handed. The factories choose the channel, which decides
 * how the value is combined. A track keeps no playback state, so it can be sampled at any time in
 * any order.
 */
namespace Teefolk.Engine;

/// <summary>Keyframes for one node, joined smoothly and taken relative to its rest pose.</summary>
public sealed class KeyTrack
{
    private readonly Channel channel;
    private readonly Curve x, y, z;

    private KeyTrack(string bone, Channel channel, (float Time, Vector3 Value)[] keys)
    {
        Curve Axis(int axis) => Curve.Smooth([.. keys.Select(key => (key.Time, key.Value[axis]))]);
        (Bone, this.channel, x, y, z) = (bone, channel, Axis(0), Axis(1), Axis(2));
    }

    private enum Channel { Move, Turn, Scale }

    internal string Bone { get; }

    public static KeyTrack Move(string bone, params (float Time, Vector3 Offset)[] keys) => new(bone, Channel.Move, keys);

    public static KeyTrack Turn(string bone, params (float Time, Vector3 Degrees)[] keys) => new(bone, Channel.Turn, keys);

    public static KeyTrack Scale(string bone, params (float Time, Vector3 Factor)[] keys) => new(bone, Channel.Scale, keys);

    internal void Apply(float time, ref LocalPose pose)
    {
        // A neutral key is 0 for Move and Turn but 1 for Scale, which multiplies.
        var value = new Vector3(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));
        if (channel == Channel.Move) pose.Position += value;
        else if (channel == Channel.Turn) pose.Rotation *= Quaternion.Euler(value);
        else pose.Scale *= value;
    }
}

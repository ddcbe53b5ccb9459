namespace Teefolk.Engine;

/// <summary>
/// Writes the pose at a time in seconds. The span follows the clip's bones and starts out holding their rest poses.
/// </summary>
public delegate void Poser(float time, Span<LocalPose> pose);

/// <summary>A motion of named nodes. It holds no state, so animators share it.</summary>
public sealed class AnimationClip(float seconds, string[] bones, Poser poser)
{
    public float Seconds => seconds;
    public bool Loops { get; init; }

    /// <summary>Marked moments, in order of time: see <see cref="Animator.On"/>.</summary>
    public (float Time, string Name)[] Events { get; init; } = [];

    internal string[] Bones => bones;

    /// <summary>A clip of keyframes.</summary>
    public AnimationClip(float seconds, params KeyTrack[] tracks)
        : this(seconds, [.. tracks.Select(track => track.Bone).Distinct()], tracks) { }

    private AnimationClip(float seconds, string[] bones, KeyTrack[] tracks) : this(seconds, bones, (time, pose) =>
    {
        foreach (var track in tracks) track.Apply(time, ref pose[Array.IndexOf(bones, track.Bone)]);
    })
    { }

    internal void Sample(float time, Span<LocalPose> pose) =>
        poser(Loops ? Maths.Repeat(time, seconds) : MathF.Min(time, seconds), pose);
}

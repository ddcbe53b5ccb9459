namespace Teefolk.Content;

/// <summary>Where a looping clip is in its loop, from 0 to 1, and the rhythms that are made from that.</summary>
internal readonly record struct Beat(float Phase)
{
    public static AnimationClip Loop(float seconds, Func<Beat, Stance> stanceAt) =>
        GolferRig.Clip(seconds, time => stanceAt(new Beat(time / seconds)), loops: true);

    /// <summary>Swings between -1 and 1, so many times a loop.</summary>
    public float Wave(int times = 1, float lag = 0) => MathF.Sin((Phase * times - lag) * MathF.Tau);

    /// <summary>Bounces from 0 to 1 and back, so many times a loop.</summary>
    public float Hop(int times = 1) => MathF.Abs(MathF.Sin(Phase * times * MathF.PI));

    /// <summary>Eases from 0 to 1 over a stretch of the loop.</summary>
    public float Ramp(float from, float to) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, Phase));

    /// <summary>Rises from 0 to 1 and falls back over a stretch of the loop.</summary>
    public float Arc(float from, float to) => MathF.Sin(Maths.InverseLerp(from, to, Phase) * MathF.PI);
}

namespace Teefolk.Engine;

/// <summary>The game clock, in seconds. Game time follows <see cref="Scale"/>; real time counts steps.</summary>
public static class Time
{
    public const float RealDelta = App.StepSeconds;

    /// <summary>The game time that this step covers.</summary>
    public static float Delta => App.Current.GameClock.Delta;

    public static float Now => (float)App.Current.GameClock.Now;

    public static float RealNow => (float)App.Current.GameClock.RealNow;

    public static int Frame => App.Current.GameClock.Frame;

    /// <summary>How fast game time runs, from the next step on.</summary>
    public static float Scale
    {
        get => App.Current.GameClock.Scale;
        set => App.Current.GameClock.Scale = MathF.Max(0, value);
    }

    /// <summary>Holds game time still, whatever the scale, while something from outside the game covers it.</summary>
    public static bool IsPaused
    {
        get => App.Current.GameClock.IsPaused;
        set => App.Current.GameClock.IsPaused = value;
    }
}

internal sealed class GameClock
{
    public float Scale { get; set; } = 1;
    public bool IsPaused { get; set; }
    public float Delta { get; private set; } = App.StepSeconds;
    public double Now { get; private set; }
    public int Frame { get; private set; }
    public double RealNow => Frame / (double)App.StepsPerSecond;

    public void Advance()
    {
        Frame++;
        float scale = IsPaused ? 0 : Scale;
        Delta = scale * App.StepSeconds;
        Now += scale / (double)App.StepsPerSecond;
    }
}

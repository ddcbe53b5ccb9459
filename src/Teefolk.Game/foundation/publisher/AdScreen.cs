namespace Teefolk.Game;

/// <summary>A full-screen stand-in for an ad. The game's clock stands still behind it, as it does behind a real one.</summary>
public sealed class AdScreen : Component
{
    private const float RaysDegreesPerSecond = 14;

    public required float seconds;
    public required Slider progress;
    public required Label countdown;

    /// <summary>Turned here, because nothing that follows the game's clock moves during an ad.</summary>
    public required Node rays;

    private float elapsed;
    private bool closed;

    /// <summary>Raised once, never in the frame that showed the ad: true when it ran out, false when it was closed.</summary>
    public event Action<bool>? Ended;

    // Other people's game cannot wait for this player's video.
    private static bool othersArePlaying => Singleton.Of<NetworkManager>()?.runner is { Players.Count: > 1 };

    protected override void OnEnable() => Time.IsPaused = !othersArePlaying;

    protected override void OnStart() => StartRoutine(CoPlay());

    public void Close() => closed = true;

    private IEnumerable<Wait> CoPlay()
    {
        do
        {
            Time.IsPaused = !othersArePlaying;
            progress.Fraction = elapsed / seconds;
            countdown.Text = ShownNumbers.Whole(Maths.CeilToInt(seconds - elapsed));
            rays.LocalEulerAngles = Vector3.Back * RaysDegreesPerSecond * elapsed;
            yield return Wait.Frame;
            elapsed += Time.RealDelta;
        }
        while (elapsed < seconds && !closed);

        Time.IsPaused = false;
        Node.Destroy();
        Ended?.Invoke(!closed);
    }
}

namespace Teefolk.Testing;

/// <summary>
/// Taps, drags and types at random through whatever the game shows, and restarts it at random frames. It throws when an
/// error is logged or a screen has no way on. The same seed gives the same run.
/// </summary>
public sealed class RandomPlayer(TestApp game, int seed)
{
    private const float LongestStaySeconds = 15 * 60;

    private readonly Random random = new(seed);
    private string scene = "";
    private float secondsInScene;

    public float SecondsPlayed { get; private set; }
    public int Restarts { get; private set; }

    /// <summary>How often each scene was entered.</summary>
    public SortedDictionary<string, int> Visits { get; } = [];

    /// <summary>Raised when a scene has been entered, before anything is done in it.</summary>
    public event Action<string>? Entered;

    /// <summary>Raised after each action and the few steps that follow it.</summary>
    public event Action? Acted;

    public void Play(float seconds, float secondsBetweenRestarts)
    {
        for (var end = SecondsPlayed + seconds; SecondsPlayed < end;)
        {
            var began = game.Options.Clock.GetUtcNow();
            Act();
            game.Step(random.Next(1, 30));
            var spent = (float)(game.Options.Clock.GetUtcNow() - began).TotalSeconds;
            SecondsPlayed += spent;
            Check(spent);
            Acted?.Invoke();
            if (random.NextSingle() < spent / secondsBetweenRestarts) Restart();
        }
    }

    private void Act()
    {
        // Chance alone would never finish the tutorial or win a round.
        if (game.CanShoot && random.Next(4) > 0)
        {
            do
            {
                game.Golfer.Act();
                game.Step();
            }
            while (game.Golfer.IsShooting);
            return;
        }

        switch (random.Next(10))
        {
            case < 5 when game.ReachableControls() is { Count: > 0 } controls && WouldTap():
                game.TapAt(controls[random.Next(controls.Count)].ScreenArea.Center);
                break;
            case 5 or 6: game.TapAt(AnyPoint()); break;
            case 7 or 8: game.Drag(AnyPoint(), AnyPoint(), random.Next(1, 20)); break;
            case 9 when random.Next(5) == 0: game.Type(random.GetString("aZ3 é<{ー", random.Next(1, 6))); break;
        }
    }

    /// <summary>Nearly every button of a running match leads out of it, so those are mostly left alone.</summary>
    private bool WouldTap() => NetworkManager.Instance.session is not { isGame: true } || random.Next(12) == 0;

    private Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * game.App.ScreenSize;

    private void Check(float spent)
    {
        game.ThrowIfErrors();
        secondsInScene += spent;
        if (Scenes.Active.Name != scene)
        {
            (scene, secondsInScene) = (Scenes.Active.Name, 0);
            Visits[scene] = Visits.GetValueOrDefault(scene) + 1;
            Entered?.Invoke(scene);
        }

        if (secondsInScene > LongestStaySeconds)
        {
            throw new TimeoutException($"No way on from '{scene}', which shows: {string.Join(" | ", game.VisibleTexts())}");
        }
    }

    /// <summary>Comes back up to two days later, so that timers, challenges and weeks run out too.</summary>
    private void Restart()
    {
        game.Options.Clock.Advance(TimeSpan.FromHours(48 * Math.Pow(random.NextDouble(), 3)));
        game.Logs.Clear();
        game.Events.Clear();
        game.Restart(Content.GameContent.FirstScene);
        Restarts++;
    }
}

namespace Teefolk.Testing;

// Playing the game itself, as a player would.
public sealed partial class TestApp
{
    private const float LongestMatchSeconds = 900;
    private const int MostTapsOnTheWay = 120;

    private static readonly string[] WaysOn =
        ["Common.NoThanks", "Common.Continue", "Common.Collect", "Common.Claim", "Common.Ok", "Close", "Loot.Open", "Loot.Next"];

    public ScriptedGolfer Golfer { get; } = new();

    /// <summary>The running match's round manager.</summary>
    public RoundManager Round => Read(() => GolfNetworkManager.Instance.session?.roundManager)
        ?? throw new InvalidOperationException("No match is running.");

    /// <summary>Skips the menu and runs a match against bots, in the modes given, until shooting begins.</summary>
    public static TestApp LaunchMatch(TestOptions? options = null, params Map.GameMode[] modes)
    {
        var game = Launch(scene: null, options);
        game.ChooseCourses(modes);
        UINetworkActions.PlaySingleplayer();
        game.RunUntilRound(RoundManager.State.Shooting);
        return game;
    }

    /// <summary>As above, with every round on one course.</summary>
    public static TestApp LaunchMatchOn(string courseId, TestOptions? options = null)
    {
        var game = Launch(scene: null, options);
        DebugEnvironment.current.overrideMapSelection = true;
        DebugEnvironment.current.mapsToSelect.Add(Resources.Require<Map>(Map.ResourceFolder + courseId));
        UINetworkActions.PlaySingleplayer();
        game.RunUntilRound(RoundManager.State.Shooting);
        return game;
    }

    /// <summary>Fixes the modes of the coming rounds; the last one repeats.</summary>
    public void ChooseCourses(params Map.GameMode[] modes)
    {
        Use();
        var maps = RandomMapSelector.Instance.provider.GetAllMaps();
        DebugEnvironment.current.overrideMapSelection = modes.Length > 0;
        DebugEnvironment.current.mapsToSelect.Clear();
        DebugEnvironment.current.mapsToSelect.AddRange(modes.Select(mode => maps.First(map => map.gameMode == mode)));
    }

    /// <summary>Waits, without playing, until the round is in that state and this peer has reacted to it.</summary>
    public void RunUntilRound(RoundManager.State state, float seconds = 120)
    {
        PlayUntil(() => GolfNetworkManager.Instance.session?.roundManager.state == state, seconds, shoots: false);
        Step(2);
    }

    /// <summary>Takes every shot that comes up, and sits through ads, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, float seconds = LongestMatchSeconds, bool shoots = true) => RunUntil(
        () =>
        {
            if (condition()) return true;
            if (ShowsAd) WatchAd();
            if (shoots) Golfer.Act();
            return false;
        },
        seconds,
        "the play to reach its goal");

    /// <summary>
    /// Lets a bot qualify as the first to hole out does, and waits until the round has seen it. A race then puts its clock up
    /// over the course.
    /// </summary>
    public void HoleOutARival()
    {
        var rival = Read(() => PlayersManager.Instance!.GetRemainingPlayerControllers().First(golfer => golfer.isBot));
        Use();
        rival.Qualified();
        RunUntil(() => rival.isFinished, seconds: 5);
    }

    /// <summary>Holes out in the tutorial and goes on to the first match.</summary>
    public void PlayTutorial()
    {
        RunUntilScene("TutorialScene");
        PlayUntil(() => Prefs.GetBool("tutorialCompleted"), seconds: 180);
        Tap("Common.Continue");
    }

    /// <summary>Plays, or only stands by, until the match is won or lost, and goes on to the rewards. True for a win.</summary>
    public bool PlayMatch(bool shoots = true)
    {
        var (games, wins) = Read(() => (PlayerProfile.Instance.gamesPlayed, PlayerProfile.Instance.wins));
        PlayUntil(() => PlayerProfile.Instance.gamesPlayed > games, shoots: shoots);
        Tap("Common.Continue");
        RunUntilScene(MatchScenes.Rewards);
        return PlayerProfile.Instance.wins > wins;
    }

    /// <summary>From the rewards through whichever screens follow, turning every offer down, to the play button.</summary>
    public void ReturnToMenu() => TapOnUntil(() => Scenes.Active.Name == "MenuScene" && CanTap("Common.Play"));

    /// <summary>From the menu, past whatever is offered on the way, until shooting begins.</summary>
    public void StartMatch()
    {
        Tap("Common.Play");
        TapOnUntil(() => GolfNetworkManager.Instance.session is not null);
        RunUntilRound(RoundManager.State.Shooting);
    }

    /// <summary>Takes whichever way on each screen offers.</summary>
    public void TapOnUntil(Func<bool> arrived)
    {
        for (var tries = 0; tries < MostTapsOnTheWay; tries++)
        {
            Run(1);
            if (arrived()) return;

            if (ShowsAd) WatchAd();
            else if (WaysOn.FirstOrDefault(CanTap) is { } wayOn) Tap(wayOn);
            else if (Scenes.Active.Name != "MenuScene") TapAt(Screen.Size / 2);
        }

        throw new TimeoutException($"No way on from '{Scenes.Active.Name}': {string.Join(" | ", VisibleTexts())}{ErrorReport()}");
    }
}

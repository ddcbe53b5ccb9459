namespace Teefolk.Game;

/// <summary>A rung of the tournament ladder: its looks, its rewards and how hard its matches are.</summary>
public sealed class Tournament
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    /// <summary>The asset's name, which orders the ladder.</summary>
    public string name = "";

    public string saveId = "none";

    /// <summary>How many times over the tournament is climbed, shown as I, II, III.</summary>
    public int iterations = 1;

    /// <summary>In English, the title is the letter-spaced one.</summary>
    public bool hasAltNameKerning;

    public Sprite? icon;

    /// <summary>The top and bottom of the title's gradient.</summary>
    public Color colorFore1 = Color.White, colorFore2 = Color.Grey;

    /// <summary>The name's colour in a map's cost text.</summary>
    public Color colorFore3 = Color.Grey;

    /// <summary>The progress bar.</summary>
    public Color colorAccent1 = Color.Blue;

    /// <summary>The card's background and the bar's inset.</summary>
    public Color colorBack1 = Color.Black, colorBack2 = Color.Black;

    public List<Reward> rewardsPerIteration = [];
    public CardPackInfo? cardPack;
    public float botDifficultyMin = 0.5f, botDifficultyMax = 0.5f;
    public float windMin = 3, windMax = 30;
    public float meterSpeed = 1;

    /// <summary>The tournament that the player's trophies reach; null without tournament progression.</summary>
    public static Tournament? current => ABTestManager.TestingTournamentProgression && TournamentMapProvider.ready
        ? TournamentMapProvider.Instance.GetCurrentTournament().tournament
        : null;

    /// <summary>The player's own copies of the rewards, a list for each iteration.</summary>
    public List<List<Reward>> rewardsByIteration { get; private set; } = [];

    public IReadOnlyList<Reward> rewardsFlat => [.. rewardsByIteration.SelectMany(rewards => rewards)];
    public string displayName => Localization.GetTranslation($"Tournament.{saveId}.Name");
    public string displayNameKerned
    {
        get => hasAltNameKerning && Localization.IsEnglish ? field : displayName;
        set;
    } = "<cspace=2>Tournament</cspace>";

    public Reward? GetReward(int index, int iteration) =>
        rewardsByIteration.ElementAtOrDefault(iteration)?.ElementAtOrDefault(index);

    public void ResetRewards() => rewardsByIteration =
        [.. Enumerable.Range(0, iterations).Select(iteration =>
            rewardsPerIteration.ConvertAll(slot => CopyFor(iteration, slot)))];

    public string GetIterativeSaveId(int iteration) => iteration <= 0 || iterations == 1 ? saveId : $"{saveId}.{iteration}";

    public string GetSuffix(int iteration) => iterations == 1 ? "" : Numerals.ElementAtOrDefault(iteration) ?? $"{iteration}";

    // A map is won once, so later iterations pay a pack in its place.
    private Reward CopyFor(int iteration, Reward slot)
    {
        var copy = iteration > 0 && slot is RewardSpecificMap ? new RewardPack(cardPack, 1) : slot.Clone();
        copy.redeemed = false;
        return copy;
    }
}

/*
 * Maps cohort names to sets of feature switches and answers whether a given switch is on. Setup
 * looks up the player's cohort in CohortFlags and stores the result in shared.flags, which the
 * Testing properties read through IsOn. Until Setup has run, they answer from Defaults, so a value
 * read before OnReady is raised can differ from one read after it.
 */
namespace Teefolk.Game;

public sealed partial class ABTestManager
{
    /// <summary>
    /// Each switch needs a bit of its own, because sets are joined with | and tested with &amp;.
    /// The next free one is 1 &lt;&lt; 23.
    /// </summary>
    [Flags]
    private enum Flag
    {
        None = 0,
        Multiplayer = 1 << 0,
        PreroundBoostRV = 1 << 1,
        MapRotation = 1 << 2,
        RVMinigame = 1 << 3,
        BetterBallRolling = 1 << 4,
        CamRotateBeforeShot = 1 << 5,
        MaxShotPullBack = 1 << 6,
        MagnitudePower = 1 << 7,
        MiniGolf = 1 << 8,
        NewMenuFlow = 1 << 9,
        WagerMode = 1 << 10,
        WagerAsDefaultMode = 1 << 11,
        TwoRounds = 1 << 12,
        MapSet2 = 1 << 13,
        WeeklyLeaderboard = 1 << 14,
        MapProgression = 1 << 15,
        NoAdsFirstGame = 1 << 16,
        BetterMiniGolfAI = 1 << 17,
        Boosters = 1 << 18,
        LoseRV = 1 << 19,
        TournamentProgression = 1 << 20,
        Offers = 1 << 21,
        InGameRVs = 1 << 22,
    }

    /// <summary>
    /// What a player gets with no cohort or an unlisted one, and the base of every entry in
    /// CohortFlags. A flag added here therefore reaches all cohorts, unless an entry masks it out.
    /// </summary>
    private const Flag Defaults = Flag.MapRotation | Flag.BetterBallRolling | Flag.CamRotateBeforeShot | Flag.MaxShotPullBack
        | Flag.MagnitudePower | Flag.MiniGolf | Flag.MapSet2 | Flag.WeeklyLeaderboard;

    /// <summary>
    /// Removes two defaults before adding its own flags: six of the eight defaults stay, and the
    /// two additions bring the set to eight again. The inner brackets matter, since ~ would
    /// otherwise apply to MapRotation alone.
    /// </summary>
    private const Flag Wager = (Defaults & ~(Flag.MapRotation | Flag.MiniGolf)) | Flag.NewMenuFlow | Flag.WagerMode;
    private const Flag Tournaments = Defaults | Flag.TournamentProgression | Flag.BetterMiniGolfAI;

    /// <summary>
    /// Keys must equal the publisher's cohort names to the letter, because the default comparer
    /// heeds case: "wager" would find nothing and Setup would fall back to Defaults. CohortNames
    /// lists these same keys.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Flag> CohortFlags = new Dictionary<string, Flag>
    {
        ["MapProgression"] = (Defaults & ~Flag.MapRotation) | Flag.MapProgression | Flag.BetterMiniGolfAI,
        ["TourneyProgression"] = Tournaments,
        ["TourneyProgressionWithRVs"] = Tournaments | Flag.Boosters | Flag.LoseRV,
        ["Wager"] = Wager,
        ["WagerDefault"] = Wager | Flag.WagerAsDefaultMode,
        ["Multiplayer"] = Defaults | Flag.Multiplayer,
        ["TwoRoundsMultiplayer"] = Defaults | Flag.TwoRounds | Flag.RVMinigame | Flag.Multiplayer,
        ["OfferPopups"] = Defaults | Flag.Offers,
        ["NoAdsFirstGame"] = Defaults | Flag.NoAdsFirstGame,
        ["InGameRVs"] = Defaults | Flag.Boosters | Flag.LoseRV,
        ["RVBundle"] = Defaults | Flag.RVMinigame | Flag.PreroundBoostRV,

        // What these three tested has since become the default.
        ["WeeklyLeaderboard"] = Defaults,
        ["MapSet2"] = Defaults,
        ["Minigolf"] = Defaults,
    };

    public static bool TestingMultiplayer => IsOn(Flag.Multiplayer);
    public static bool TestingPreroundBoostRV => IsOn(Flag.PreroundBoostRV);
    public static bool TestingMapRotation => IsOn(Flag.MapRotation);
    public static bool TestingRVMinigame => IsOn(Flag.RVMinigame);
    public static bool TestingBetterBallRolling => IsOn(Flag.BetterBallRolling);
    public static bool TestingCamRotateBeforeShot => IsOn(Flag.CamRotateBeforeShot);
    public static bool TestingMaxShotPullBack => IsOn(Flag.MaxShotPullBack);
    public static bool TestingMagnitudePower => IsOn(Flag.MagnitudePower);
    public static bool TestingMiniGolf => IsOn(Flag.MiniGolf);
    public static bool TestingNewMenuFlow => IsOn(Flag.NewMenuFlow);
    public static bool TestingWagerMode => IsOn(Flag.WagerMode);
    /// <summary>
    /// True only together with TestingWagerMode, because the one cohort that sets this flag builds
    /// on Wager.
    /// </summary>
    public static bool TestingWagerAsDefaultMode => IsOn(Flag.WagerAsDefaultMode);
    public static bool TestingTwoRounds => IsOn(Flag.TwoRounds);
    public static bool TestingMapSet2 => IsOn(Flag.MapSet2);
    public static bool TestingWeeklyLeaderboard => IsOn(Flag.WeeklyLeaderboard);
    public static bool TestingMapProgression => IsOn(Flag.MapProgression);
    public static bool TestingNoAdsFirstGame => IsOn(Flag.NoAdsFirstGame);
    public static bool TestingBetterMiniGolfAI => IsOn(Flag.BetterMiniGolfAI);
    public static bool TestingBoosters => IsOn(Flag.Boosters);
    public static bool TestingLoseRV => IsOn(Flag.LoseRV);
    public static bool TestingTournamentProgression => IsOn(Flag.TournamentProgression);
    public static bool TestingOffers => IsOn(Flag.Offers);
    public static bool TestingInGameRVs => IsOn(Flag.InGameRVs);

    /// <summary>
    /// Reads the shared flags at each call and keeps no copy. For the TwoRounds flag, 1 &lt;&lt;
    /// 12, the &amp; leaves 4096 when it is on and 0 when it is off. Given several flags joined, it
    /// would be true as soon as one of them is on.
    /// </summary>
    private static bool IsOn(Flag flag) => (shared.flags & flag) != 0;
}

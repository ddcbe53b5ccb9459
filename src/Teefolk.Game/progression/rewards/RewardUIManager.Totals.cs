namespace Teefolk.Game;

// What outlives the scene: the match's result on its way in, and the granted totals on their way out.
public sealed partial class RewardUIManager
{
    private const int CoinsPerRound = 50;

    /// <summary>The rounds that the local player got through in the last match.</summary>
    public static int roundsWon { get => shared.roundsWon; set => shared.roundsWon = value; }

    public static int roundsTotal { get => shared.roundsTotal; set => shared.roundsTotal = value; }

    /// <summary>Negative after a loss under tournament progression.</summary>
    public static int givenTrophies { get => shared.givenTrophies; set => shared.givenTrophies = value; }

    public static int givenStars { get => shared.givenStars; set => shared.givenStars = value; }
    public static int givenCoins { get => shared.givenCoins; set => shared.givenCoins = value; }
    public static int givenCardPacks { get => shared.givenCardPacks; set => shared.givenCardPacks = value; }
    public static int givenMaps { get => shared.givenMaps; set => shared.givenMaps = value; }

    public static int finalRound => roundsTotal - 1;
    public static bool canDoubleReward => givenTrophies > 0 || givenCoins > 0 || givenCardPacks > 0;

    private static Statics shared => App.Shared<Statics>();

    public static void ReportResults(int roundsWon)
    {
        Log.Info($"RewardsUI: reported {roundsWon} rounds won");
        shared.roundsWon = roundsWon;
    }

    public static void ClearRewards() => givenTrophies = givenStars = givenCoins = givenCardPacks = givenMaps = 0;

    public static void ClearStars() => givenStars = 0;

    /// <summary>The coins for getting through a round, counted from 1.</summary>
    public static int GetCoinAmt(int round) => CoinsPerRound * round;

    private sealed class Statics
    {
        public int roundsWon;
        public int roundsTotal = 3;
        public int givenTrophies;
        public int givenStars;
        public int givenCoins;
        public int givenCardPacks;
        public int givenMaps;
    }
}

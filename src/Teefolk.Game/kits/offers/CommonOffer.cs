/*
 * Adds limits on play time, sessions, active days, coins, gems and trophies to the base offer's
 * own check, all of which must pass. Lower bounds start at zero and upper ones at the type's
 * maximum, so a limit left unset shuts out no ordinary value.
 */
namespace Tovari.OfferKit;

/// <summary>An offer for players within certain bounds of play time and wealth. Every bound is inclusive.</summary>
public class CommonOffer : Offer
{
    public TimeSpan onlyAfterTotalPlayTime, onlyBeforeTotalPlayTime = TimeSpan.MaxValue;
    public TimeSpan onlyAfterSessionPlayTime, onlyBeforeSessionPlayTime = TimeSpan.MaxValue;
    public int onlyAfterSessionCount, onlyBeforeSessionCount = int.MaxValue;
    public int onlyAfterDaysPlayed, onlyBeforeDaysPlayed = int.MaxValue;
    public int onlyOverCoins, onlyUnderCoins = int.MaxValue;
    public int onlyOverGems, onlyUnderGems = int.MaxValue;
    public int onlyOverTrophies, onlyUnderTrophies = int.MaxValue;

    public override bool IsAvailable(IReadOnlyList<string>? requiredTags) =>
        base.IsAvailable(requiredTags)
        && PlayerProfile.Instance is var player
        && Within(player.playTimeTotal, onlyAfterTotalPlayTime, onlyBeforeTotalPlayTime)
        && Within(player.sessionLength, onlyAfterSessionPlayTime, onlyBeforeSessionPlayTime)
        && Within(player.sessionCount, onlyAfterSessionCount, onlyBeforeSessionCount)
        && Within(player.playTimeActiveDays, onlyAfterDaysPlayed, onlyBeforeDaysPlayed)
        && Within(player.coins, onlyOverCoins, onlyUnderCoins)
        && Within(player.gems, onlyOverGems, onlyUnderGems)
        && Within(player.trophies, onlyOverTrophies, onlyUnderTrophies);

    /// <summary>
    /// Equal values pass at both ends, so onlyOverCoins = 100 admits a player with exactly 100.
    /// </summary>
    protected static bool Within<T>(T value, T least, T most) where T : IComparable<T> =>
        value.CompareTo(least) >= 0 && value.CompareTo(most) <= 0;
}

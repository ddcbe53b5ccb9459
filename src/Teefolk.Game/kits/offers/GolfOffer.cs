/*
 * Extends the common limits with golf-specific ones, checked only after those pass. Numbers go
 * through Within as ranges, while yes-or-no facts go through Suits with a pair of flags, one
 * demanding the fact and one its opposite.
 */
namespace Teefolk.Game;

/// <summary>An offer that also looks at the player's golf, season, missions and wardrobe. Percentages run from 0 to 1.</summary>
public sealed class GolfOffer : CommonOffer
{
    public float onlyOverDifficulty, onlyUnderDifficulty = 1;
    public int onlyOverWins, onlyUnderWins = int.MaxValue;
    public bool onlyDuringSeason, onlyDuringPreSeason;
    public bool onlyPurchasedSP, onlyNotPurchasedSP;
    public float onlyOverSPPercent, onlyUnderSPPercent = 1;
    public bool onlyCompletedDailies, onlyWorkingOnDailies;
    public float onlyOverSkinPercent, onlyUnderSkinPercent = 1;
    public bool onlyWithRVAvailable;

    /// <summary>
    /// Counts as done when there is no manager or the daily list is empty.
    /// </summary>
    private static bool dailiesDone =>
        ChallengeManager.GetTier(RefreshTier.Tier.Daily)?.current.All(daily => daily.completed) ?? true;

    /// <summary>
    /// With 5 of 20 droppable skins remaining this gives 0.75. Math.Max keeps the divisor from
    /// being zero.
    /// </summary>
    private static float skinsOwned =>
        1 - (float)SkinManager.Instance.SkinsRemaining() / Math.Max(1, SkinManager.Instance.GetDroppableCount());

    /// <summary>
    /// The cast to float keeps the season share from being cut to a whole number: tier 3 of 10
    /// gives 0.3, not 0.
    /// </summary>
    public override bool IsAvailable(IReadOnlyList<string>? requiredTags) =>
        base.IsAvailable(requiredTags)
        && SeasonPassManager.current is var pass
        && Within(BotBaseDifficulty.Stored(), onlyOverDifficulty, onlyUnderDifficulty)
        && Within(PlayerProfile.Instance.wins, onlyOverWins, onlyUnderWins)
        && Suits(pass.available, onlyDuringSeason, onlyDuringPreSeason)
        && Suits(pass.tracks[1].purchased, onlyPurchasedSP, onlyNotPurchasedSP)
        && Within((float)pass.currentTier / pass.tierCount, onlyOverSPPercent, onlyUnderSPPercent)
        && Suits(dailiesDone, onlyCompletedDailies, onlyWorkingOnDailies)
        && Within(skinsOwned, onlyOverSkinPercent, onlyUnderSkinPercent)
        && Suits(Brimlet.IsRewardedVideoAvailable(), onlyWithRVAvailable, onlyWhenFalse: false);

    /// <summary>
    /// With neither flag set any fact suits, and with both set none does.
    /// </summary>
    private static bool Suits(bool fact, bool onlyWhenTrue, bool onlyWhenFalse) => fact ? !onlyWhenFalse : !onlyWhenTrue;
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.SeasonPassKit;

/// <summary>A time-boxed ladder of tiers. Stars open the tiers, and each tier holds one reward per track.</summary>
public sealed class SeasonPass
{
    public string name = "";
    public required string id;

    /// <summary>The season's start, in UTC.</summary>
    public DateTime dateAvailable;

    /// <summary>The season's end, in UTC.</summary>
    public DateTime dateExpires;

    public required List<Track> tracks;

    /// <summary>The stars that each tier adds to the cost; tiers past the end cost the last entry.</summary>
    public required IReadOnlyList<int> unlockCurve;

    public float gemCostPerCurrency = 5;

    private int stars;
    private bool hasEarlyAccess;

    public string displayName
    {
        get => Localization.Resolve(field);
        set;
    } = "Season 1";

    /// <summary>The stars earned. They can only rise while the pass is available, and the caller saves.</summary>
    public int currency
    {
        get => stars;
        set
        {
            if (value > stars && !available)
                return;
            stars = value;
            UpdateAlerts();
            SeasonPassManager.TriggerCurrencyEvent(this, value);
        }
    }

    /// <summary>Starts the season early for this player, with every track open.</summary>
    public bool earlyAccess
    {
        get => hasEarlyAccess;
        set
        {
            hasEarlyAccess = value;
            if (!value)
                return;
            SeasonPassManager.TriggerAvailabilityChangeEvent(this, true);
            tracks.ForEach(track => track.purchased = true);
        }
    }

    public bool available => (Clock.UtcNow >= dateAvailable || earlyAccess) && !expired;
    public bool expired => Clock.UtcNow >= dateExpires;
    public TimeSpan timeUntilAvailable => dateAvailable - Clock.UtcNow;
    public TimeSpan timeUntilExpired => dateExpires - Clock.UtcNow;
    public int tierCount => tracks.Max(track => track.length);

    /// <summary>The first tier that the stars do not reach, which is also the number of tiers reached.</summary>
    public int currentTier => Enumerable.Range(0, tierCount).TakeWhile(IsTierUnlocked).Count();

    public bool fullyUnlocked => tracks.TrueForAll(track => !track.purchased || IsTierUnlocked(CountedTiers(track) - 1));

    public bool fullyRedeemed => tracks.TrueForAll(track =>
        !track.purchased || track.rewards.Take(Math.Min(CountedTiers(track), currentTier)).All(reward => reward.redeemed));

    public int GetHighestUnlockedTier() => currentTier - 1;

    public bool IsTierUnlocked(int tier) => currency >= GetTotalTierCost(tier);

    public bool IsRewardUnlocked(string trackId, int tier) =>
        GetTrackById(trackId) is { purchased: true } && IsTierUnlocked(tier);

    /// <summary>All the stars needed to reach a tier.</summary>
    public int GetTotalTierCost(int tier)
    {
        if (tier >= tierCount)
            return int.MaxValue;

        var total = 0;
        for (var i = 0; i <= tier; i++)
            total += unlockCurve[Math.Min(i, unlockCurve.Count - 1)];
        return total;
    }

    public int GetGemCostForTier(int tier) =>
        Math.Max(0, (int)MathF.Ceiling((GetTotalTierCost(tier) - currency) * gemCostPerCurrency));

    /// <summary>How far the stars have come from the tier before, from 0 to 1.</summary>
    public float GetTierProgress(int tier)
    {
        var (lower, upper) = (GetTotalTierCost(tier - 1), GetTotalTierCost(tier));
        if (upper == 0)
            return 1;
        return lower == upper ? 0 : Math.Clamp((float)(currency - lower) / (upper - lower), 0, 1);
    }

    public Track? GetTrackById(string trackId) => tracks.Find(track => track.id == trackId);

    public Reward? GetReward(string trackId, int tier) => GetTrackById(trackId)?.GetReward(tier);

    public void UpdateAlerts()
    {
        if (available && !fullyRedeemed)
            Alerts.Set(Alerts.ClaimSeasonRewards);
    }

    public JSON Serialize() =>
        new() { id = id, earlyAccess = earlyAccess, currency = currency, tracks = tracks.ConvertAll(track => track.Serialize()) };

    /// <summary>The working copy, which carries the player's progress.</summary>
    internal SeasonPass Clone()
    {
        var copy = (SeasonPass)MemberwiseClone();
        copy.name = name + "_Copy";
        copy.tracks = tracks.ConvertAll(track => track.Clone());
        return copy;
    }

    /// <summary>
    /// Applies stored progress. Whatever a damaged record no longer tells is read so that nothing claimed can be claimed
    /// again: stars held to what the claims prove, and a reward whose flag is lost counted as claimed wherever the stars
    /// reach, and nowhere beyond them, so that a track keeps paying as the player climbs on.
    /// </summary>
    /// <returns>False when the stars were out of any range that play can reach.</returns>
    internal bool Restore(JSON saved)
    {
        hasEarlyAccess = saved.earlyAccess ?? false;
        var savedTracks = saved.tracks ?? [];
        var matched = tracks.ToDictionary(track => track, track => savedTracks.Find(each => each.id == track.id));
        foreach (var savedTrack in savedTracks.Where(each => each.id is not null && GetTrackById(each.id) is null))
            Log.Warning($"Could not find existing track to match saved track with id '{savedTrack.id}'.");

        foreach (var (track, savedTrack) in matched)
        {
            foreach (var (reward, flag) in track.rewards.Zip(savedTrack?.rewards ?? []))
                reward.redeemed = flag > 0 && !DebugEnvironment.current.loadRewardsAsUnredeemed;
        }

        // Lost stars are the least that the claims which still read prove.
        var proven = GetTotalTierCost(tracks.Select(track => track.rewards.FindLastIndex(reward => reward.redeemed)).Max());
        stars = Math.Clamp(saved.currency ?? proven, 0, mostStars);

        // A track is unknown when its flags are lost, or when the record lost tracks whose ids it no longer tells.
        var tracksLost = saved.tracks is null || savedTracks.Exists(each => each.id is null);
        foreach (var (track, savedTrack) in matched)
        {
            if (savedTrack?.rewards is null && (savedTrack is not null || tracksLost))
            {
                foreach (var (tier, reward) in track.rewards.Index())
                    reward.redeemed = IsTierUnlocked(tier);
            }

            if (savedTrack?.purchased is { } purchased)
                track.purchased = purchased;
        }
        // Stars beyond the last tier are earned by playing on, and reach nothing more; only fewer than none are damage.
        return saved.currency is not < 0;
    }

    /// <summary>The stars that reach the last tier; more reach nothing more.</summary>
    private int mostStars => GetTotalTierCost(tierCount - 1);

    private int CountedTiers(Track track) => Math.Min(unlockCurve.Count, track.length);

    /// <summary>The stored progress on a pass. A member that a damaged record no longer tells is null.</summary>
    public sealed class JSON : IJsonOnDeserialized
    {
        [JsonRequired]
        public string? id { get; set; }

        [JsonRequired]
        public bool? earlyAccess { get; set; }

        [JsonRequired]
        public int? currency { get; set; }

        [JsonRequired]
        public List<Track.JSON>? tracks { get; set; }

        void IJsonOnDeserialized.OnDeserialized()
        {
            StoredJson.RefuseMissing("season pass", id, earlyAccess, currency, tracks);
            StoredJson.RefuseNulls(tracks);
        }
    }
}

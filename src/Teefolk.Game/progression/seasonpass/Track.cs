/*
 * Holds one track's rewards by tier index, whether the track is open, and the form both are stored
 * in. The pass clones its tracks for the working copy, and SeasonPass.Restore then writes saved
 * progress into that copy.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.SeasonPassKit;

/// <summary>One column of a season pass: a reward for each tier.</summary>
public sealed class Track(string id, bool open = false)
{
    public int priceGems = 100;
    public List<Reward> rewards = [];

    private bool isOpen = open;

    public string id { get; } = id;
    public int length => rewards.Count;

    public string title
    {
        get => Localization.Resolve(field);
        init;
    } = "Free Pass";

    public bool purchased
    {
        get => isOpen;
        // Each assignment raises the event, even with false or an unchanged value, and so does
        // Restore while loading. The event names the manager's current pass, so a manager must
        // exist.
        set
        {
            isOpen = value;
            SeasonPassManager.TriggerTrackPurchaseEvent(SeasonPassManager.current, id);
        }
    }

    public Reward? this[int index]
    {
        get => GetReward(index);
        set => SetReward(index, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public Reward? GetReward(int index) => rewards.ElementAtOrDefault(index);

    /// <summary>
    /// Replaces only an existing entry; with 3 rewards, index 3 logs an error and adds nothing.
    /// </summary>
    public void SetReward(int index, Reward reward)
    {
        if (GetReward(index) is null)
            Log.Error($"Failed to set reward at index {index} of track {id}. Index out of bounds.");
        else
            rewards[index] = reward;
    }

    /// <summary>
    /// Flags are matched to rewards by position on loading, so reordering rewards would move claims
    /// to other tiers.
    /// </summary>
    public JSON Serialize() =>
        new() { id = id, purchased = purchased, rewards = rewards.ConvertAll(each => each.redeemed ? 1 : 0) };

    internal Track Clone()
    {
        // The memberwise copy still shares the reward list, so the rewards are cloned to keep
        // claims out of the definition that ClearProgress copies afresh.
        var copy = (Track)MemberwiseClone();
        copy.rewards = rewards.ConvertAll(reward => reward.Clone());
        return copy;
    }

    /// <summary>The stored progress on a track. A member that a damaged record no longer tells is null.</summary>
    public sealed class JSON : IJsonOnDeserialized
    {
        [JsonRequired]
        public string? id { get; set; }

        [JsonRequired]
        public bool? purchased { get; set; }

        /// <summary>1 for each redeemed reward, else 0.</summary>
        [JsonRequired]
        public List<int>? rewards { get; set; }

        void IJsonOnDeserialized.OnDeserialized() => StoredJson.RefuseMissing("track", id, purchased, rewards);
    }
}

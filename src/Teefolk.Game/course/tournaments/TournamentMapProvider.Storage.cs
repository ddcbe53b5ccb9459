using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Teefolk.Game;

// Stored as a JSON object: for each iteration with something redeemed, its save id and a 1 or 0 per reward slot.
public sealed partial class TournamentMapProvider
{
    private const string LoadFailure = "Failed to load reward data for tournaments.";

    public string saveKey = "tournaments.rewards";
    public string resourcePath = "Tournaments/";

    public void LoadTournaments()
    {
        ladder = [.. Resources.LoadAll<Tournament>(resourcePath).OrderBy(tournament => tournament.name, StringComparer.Ordinal)];
        Log.Info(
            "[Tourn] Loaded tournaments in order: " + string.Join(", ", ladder.Select(tournament => tournament.displayName)));

        ladder.ForEach(tournament => tournament.ResetRewards());
        foreach (var reward in ladder.SelectMany(tournament => tournament.rewardsFlat))
            reward.Save = SaveTournaments;

        var stored = Prefs.HasKey(saveKey);
        var saved = StoredJson.Read(saveKey, FlagsJsonContext.Default.Flags, LoadFailure, Salvage);
        if (!stored || DebugEnvironment.current.loadRewardsAsUnredeemed)
            return;

        var unusable = (saved ?? []).Where(entry => !TryRestore(entry.Key, entry.Value)).Select(entry => entry.Key).ToList();
        if (saved is null || unusable.Count > 0)
        {
            // Written back at once, or the next start would find the lost flags' rewards unclaimed.
            Log.Error($"{LoadFailure}\nNo rewards match {(saved is null ? "the record" : string.Join(", ", unusable))}.");
            Prefs.KeepAside(saveKey);
            RedeemReached();
            SaveTournaments();
        }
        else if (saved.Keys.Any(id => TournamentOf(id) is null))
        {
            // An id that a bit of damage changed no longer tells which flags it held.
            RedeemReached();
        }
    }

    public void SaveTournaments()
    {
        var flags = new Dictionary<string, int[]?>();
        foreach (var tournament in ladder)
        {
            foreach (var (iteration, rewards) in tournament.rewardsByIteration.Index())
            {
                if (rewards.Exists(reward => reward.redeemed))
                    flags[tournament.GetIterativeSaveId(iteration)] = [.. rewards.Select(reward => reward.redeemed ? 1 : 0)];
            }
        }

        var text = StoredJson.Write(saveKey, flags, FlagsJsonContext.Default.Flags);
        Log.Info($"[TournMapProv] Saved the tournament reward data to the preference store.\n{text}");
    }

    public void Menu_ClearTournamentRewards()
    {
        Prefs.Delete(saveKey);
        LoadTournaments();
    }

    private bool TryRestore(string iterativeId, int[]? flags)
    {
        var parts = iterativeId.Split('.', 2);
        var iteration = 0;
        if (parts.Length > 1 && !int.TryParse(parts[1], CultureInfo.InvariantCulture, out iteration))
            Log.Warning($"Failed to parse tournament iteration for save id \"{iterativeId}\".");

        if (TournamentOf(iterativeId) is not { } tournament)
        {
            Log.Warning($"Found no tournament matching found save data with id \"{parts[0]}\".");
            return true;
        }

        if (flags is null || tournament.rewardsByIteration.ElementAtOrDefault(iteration) is not { } rewards)
            return false;

        foreach (var (index, reward) in rewards.Index())
            reward.redeemed |= flags.ElementAtOrDefault(index) > 0;
        return true;
    }

    private Tournament? TournamentOf(string iterativeId) => ladder.Find(each =>
        each.saveId.Equals(iterativeId.Split('.', 2)[0], StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Counts as redeemed every reward that the trophies have reached, when flags were lost: each is paid as the trophies
    /// reach it, and they never go down, so no reward is paid twice and none that is still ahead is lost.
    /// </summary>
    private void RedeemReached()
    {
        var trophies = PlayerProfile.Instance.trophies;
        foreach (var tournament in ladder)
        {
            foreach (var (iteration, rewards) in tournament.rewardsByIteration.Index())
            {
                foreach (var (index, reward) in rewards.Index())
                {
                    reward.redeemed |= trophies >= GetTournamentCost(tournament, iteration)
                        + GetAdditionalRewardCost(tournament, index);
                }
            }
        }
    }

    /// <summary>Each iteration of a damaged record that still tells its save id, with its flags when they read.</summary>
    private static Dictionary<string, int[]?>? Salvage(JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object)
            return null;

        var flags = new Dictionary<string, int[]?>();
        foreach (var entry in record.EnumerateObject())
        {
            flags[JsonTexts.NameOf(entry, out _)] = entry.Value.ValueKind == JsonValueKind.Array
                && entry.Value.EnumerateArray().All(flag => flag.ValueKind == JsonValueKind.Number && flag.TryGetInt32(out _))
                    ? [.. entry.Value.EnumerateArray().Select(flag => flag.GetInt32())]
                    : null;
        }
        return flags;
    }

    [JsonSerializable(typeof(Dictionary<string, int[]?>), TypeInfoPropertyName = "Flags")]
    private sealed partial class FlagsJsonContext : JsonSerializerContext;
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.PodiumLeaderboardKit;

/// <summary>The week's rivals, whose scores grow with the time that passes.</summary>
public sealed partial class PlayerSimulator : Component
{
    public const string SaveFile = "scores.json";

    // A gain is its expected value give or take the square root, and lies at either extreme in about one draw of six.
    private const float SpreadBand = 0.34f;

    public int NumSimPlayers = 14;
    public float BaseRatePerHour = 10;

    /// <summary>The rate until a first week has ended.</summary>
    public float DefaultBaseRatePerHour = 4;

    /// <summary>The multiplier of each rival's rate, over 0 to 1.</summary>
    public required Curve RateDistribution;

    public List<DefaultScorable> scores { get; private set; } = [];

    /// <param name="start">UTC.</param>
    public void MakeNewTable(DateTime start)
    {
        Log.Info("Generating new simulator table");
        scores =
        [
            .. Enumerable.Range(0, NumSimPlayers).Select(i => new DefaultScorable(
                NameGenerator.GetRandomName(), 0, start, RateDistribution.Evaluate((float)i / NumSimPlayers), BaseRatePerHour)),
        ];
        WriteScores();
    }

    public void WriteScores() => DataFolder.Write(SaveFile, JsonSerializer.Serialize(scores, ScoresJsonContext.Default.Table));

    /// <summary>Reads the table. A missing, short or unreadable one is made anew for the given week.</summary>
    public void ReadScores(PodiumWeek week)
    {
        scores = [];
        var salvaged = false;
        DataFolder.Read(SaveFile, text => Parse(text, week, out salvaged));
        if (salvaged)
        {
            // The whole file is kept, and the table is saved with its damaged rivals mended.
            DataFolder.KeepAside(SaveFile);
            WriteScores();
        }

        if (scores.Count < NumSimPlayers)
        {
            Log.Info("No scores json found, creating new table");
            MakeNewTable(Clock.ToUtc(week.begin));
        }
    }

    /// <summary>Lets every rival catch up with the clock, but no further than the end of the table's week.</summary>
    public void SimulateAllScores(PodiumWeek week, float testHourAdd = 0)
    {
        Log.Info("Simulating all scores...");
        foreach (var rival in scores)
            SimulateScore(rival, week, testHourAdd);
        WriteScores();
    }

    /// <summary>True when the rival gained points. Otherwise its hours keep adding up.</summary>
    public static bool SimulateScore(Scorable rival, PodiumWeek week, float testHourIncrease = 0)
    {
        // In real hours, wherever the player has taken the clock since the rival last changed.
        var now = Clock.UtcNow.AddHours(testHourIncrease);
        var end = Clock.ToUtc(week.end);
        var weekIsOver = now > end;
        var hours = ((weekIsOver ? end : now) - rival.GetChangeDate()).TotalHours;
        var expected = (float)hours * rival.GetScaledHourlyRate();
        if (expected <= 0)
            return false;

        var added = (int)Spread(expected);
        if (added > 0)
            rival.AddScore(added);

        // A finished week's last hours are drawn once, or looking again could change the final ranking.
        if (added > 0 || weekIsOver)
            rival.SetChangeDateToNow();
        return added > 0;
    }

    /// <summary>Reads the table; a rival that does not read is mended from what does. False when it is not a table.</summary>
    private bool Parse(string text, PodiumWeek week, out bool salvaged)
    {
        salvaged = false;
        try
        {
            var saved = JsonSerializer.Deserialize(text, ScoresJsonContext.Default.Table);
            StoredJson.RefuseNulls(saved);
            scores = [.. (saved ?? []).Take(NumSimPlayers)];
        }
        catch (Exception error) when (StoredJson.IsUnreadable(error))
        {
            Log.Warning(error.Message);
            if (Salvage(text) is not { } mended)
                return false;
            (scores, salvaged) = (mended, true);
        }

        // A number out of range is damage too. Every rival is held to its ranges.
        foreach (var rival in scores)
            salvaged |= !rival.KeepInRange();

        // Every rival of a week's table starts at its beginning; an earlier one belongs to another week's table. The change
        // dates are in UTC, and the week began on the wall where the table was made, which need not be today's.
        if (scores.Exists(rival => rival.GetChangeDate() < week.beganAnywhere))
        {
            Log.Warning($"The table of rivals is not the one of week {week.index}, and is made anew.");
            scores = [];
        }
        return true;
    }

    /// <summary>
    /// The rivals of a damaged table. Each keeps what reads of it; a lost name is drawn anew, a lost score is 0, a lost
    /// rate is the week's, and a rival whose last change is lost gains from now on.
    /// </summary>
    private List<DefaultScorable>? Salvage(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return null;
            return [.. document.RootElement.EnumerateArray().Take(NumSimPlayers).Select(SalvageRival)];
        }
        catch (Exception error) when (StoredJson.IsUnreadable(error))
        {
            return null;
        }
    }

    private DefaultScorable SalvageRival(JsonElement entry, int index)
    {
        var rival = new DefaultScorable(StoredJson.Text(entry, "name") ?? NameGenerator.GetRandomName(),
            StoredJson.Int(entry, "score") ?? 0, Clock.UtcNow,
            StoredJson.Float(entry, "difficultyMod") ?? RateDistribution.Evaluate((float)index / NumSimPlayers),
            StoredJson.Float(entry, "ratePerHour") ?? BaseRatePerHour);
        try
        {
            if (StoredJson.Text(entry, "date") is { } date)
                rival.date = date;
        }
        catch (FormatException)
        {
            rival.SetChangeDateToNow();
        }
        return rival;
    }

    private static float Spread(float expected)
    {
        var side = Math.Clamp((Rng.Value - 0.5f) / SpreadBand, -1, 1);
        var reach = MathF.Sqrt(expected);
        return expected + side * (side < 0 ? Math.Min(reach, expected) : reach);
    }

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(List<DefaultScorable>), TypeInfoPropertyName = "Table")]
    private sealed partial class ScoresJsonContext : JsonSerializerContext;
}

using System.Globalization;
using System.Text.Json.Serialization;

namespace Tovari.PodiumLeaderboardKit;

/// <summary>The player or a simulated rival. Its public properties are its stored form.</summary>
public sealed class DefaultScorable() : Scorable
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss zzz";

    // Older saves wrote the time on the player's wall alone.
    private const string WallDateFormat = "yyyy-MM-dd HH:mm:ss";

    private DateTime changedDate;

    public DefaultScorable(string name, int score) : this() => (this.name, this.score) = (name, score);

    public DefaultScorable(string name, int score, DateTime date, float difficultyMod, float baseRate) : this(name, score) =>
        (changedDate, this.difficultyMod, ratePerHour) = (date, difficultyMod, baseRate);

    [JsonRequired]
    public string name { get; set; } = "";
    [JsonRequired]
    public int score { get; set; }
    [JsonRequired]
    public float ratePerHour { get; set; } = 10;

    /// <summary>The last change's time on the player's wall with its offset, so that a rival gains real hours only.</summary>
    /// <exception cref="FormatException">The text is in neither form.</exception>
    [JsonRequired]
    public string date
    {
        get => StoredInstant.OnTheWall(changedDate).ToString(DateFormat, CultureInfo.InvariantCulture);
        set => changedDate =
            DateTimeOffset.TryParseExact(value, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var instant)
                ? instant.UtcDateTime
                : Clock.ToUtc(DateTime.ParseExact(value, WallDateFormat, CultureInfo.InvariantCulture));
    }

    [JsonRequired]
    public float difficultyMod { get; set; } = 1;

    public string GetName() => name;

    public int GetScore() => score;

    public void AddScore(int added) => score = (int)Math.Clamp((long)score + added, 0, int.MaxValue);

    public float GetScaledHourlyRate() => difficultyMod * ratePerHour;

    public void SetChangeDateToNow() => changedDate = Clock.UtcNow;

    /// <summary>UTC.</summary>
    public DateTime GetChangeDate() => changedDate;

    public float GetDifficultyMod() => difficultyMod;

    /// <summary>Mends a stored rival: no negative score, rate or multiplier. False when something had to be mended.</summary>
    public bool KeepInRange()
    {
        var read = (score, ratePerHour, difficultyMod);
        score = Math.Max(0, score);
        ratePerHour = float.IsFinite(ratePerHour) ? Math.Max(0, ratePerHour) : 0;
        difficultyMod = float.IsFinite(difficultyMod) ? Math.Max(0, difficultyMod) : 0;
        return read == (score, ratePerHour, difficultyMod);
    }

    public override string ToString() => $"Scorable({name}, {score})";
}

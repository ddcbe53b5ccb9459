using System.Globalization;

namespace Tovari.PodiumLeaderboardKit;

/// <summary>The player or a simulated rival. Its public properties are its stored form.</summary>
public sealed class DefaultScorable() : Scorable
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private DateTime changedDate;

    public DefaultScorable(string name, int score) : this() => (this.name, this.score) = (name, score);

    public DefaultScorable(string name, int score, DateTime date, float difficultyMod, float baseRate) : this(name, score) =>
        (changedDate, this.difficultyMod, ratePerHour) = (date, difficultyMod, baseRate);

    public string name { get; set; } = "";
    public int score { get; set; }
    public float ratePerHour { get; set; } = 10;

    public string date
    {
        get => changedDate.ToString(DateFormat, CultureInfo.InvariantCulture);
        set => changedDate = DateTime.ParseExact(value, DateFormat, CultureInfo.InvariantCulture);
    }

    public float difficultyMod { get; set; } = 1;

    public string GetName() => name;

    public int GetScore() => score;

    public void AddScore(int added) => score = (int)Math.Clamp((long)score + added, 0, int.MaxValue);

    public float GetScaledHourlyRate() => difficultyMod * ratePerHour;

    public void SetChangeDateToNow() => changedDate = Clock.Now;

    public DateTime GetChangeDate() => changedDate;

    public float GetDifficultyMod() => difficultyMod;

    /// <summary>Mends a stored rival: no negative score, rate or multiplier.</summary>
    public void KeepInRange()
    {
        score = Math.Max(0, score);
        ratePerHour = float.IsFinite(ratePerHour) ? Math.Max(0, ratePerHour) : 0;
        difficultyMod = float.IsFinite(difficultyMod) ? Math.Max(0, difficultyMod) : 0;
    }

    public override string ToString() => $"Scorable({name}, {score})";
}

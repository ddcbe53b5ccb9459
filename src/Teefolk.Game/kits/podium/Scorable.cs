namespace Tovari.PodiumLeaderboardKit;

/// <summary>An entry of the weekly podium.</summary>
public interface Scorable
{
    string GetName();

    int GetScore();

    void AddScore(int added);

    /// <summary>Points per hour.</summary>
    float GetScaledHourlyRate();

    void SetChangeDateToNow();

    /// <summary>The local time at which the score last changed.</summary>
    DateTime GetChangeDate();

    float GetDifficultyMod();
}

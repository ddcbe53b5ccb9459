/*
 * Writes a golfer's name, colour and points into labels; InGameLeaderboard spawns it and passes
 * the score each frame.
 */
namespace Teefolk.Game;

/// <summary>One row of the <see cref="InGameLeaderboard"/>.</summary>
public sealed class LeaderboardPlayerUI : Component
{
    public required Label playerNameText;
    public required Label playerScoreText;
    public required Image backgroundImg;
    public required Color mainPlayerBkgroundColor;

    /// <summary>
    /// Null until the first update, so that a first score of 0 still counts as a change and is
    /// written.
    /// </summary>
    private int? shownScore;

    public void SetName(string name) => playerNameText.Text = name;

    public void SetColor(bool isMain, Color color)
    {
        if (isMain) backgroundImg.Color = mainPlayerBkgroundColor;
        playerNameText.Color = color;
    }

    public void UpdateScore(int score)
    {
        if (score == shownScore) return;
        shownScore = score;
        playerScoreText.Text = ShownNumbers.Whole(score);
    }
}

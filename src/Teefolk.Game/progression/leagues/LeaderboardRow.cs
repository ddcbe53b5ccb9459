namespace Teefolk.Game;

/// <summary>One row of a league's leaderboard.</summary>
public sealed class LeaderboardRow : Component
{
    public required Label nameText, rankText, trophyText;
    public required Image pic, background;

    /// <summary>The picture for an entry that brings none, chosen by its name.</summary>
    public required Func<string, Sprite> portraitOf;

    public int numTrophies
    {
        get;
        set => trophyText.Text = ShownNumbers.Whole(field = value);
    }

    public void Show(PlayerCard card, string rank)
    {
        nameText.Text = card.playerName;
        rankText.Text = rank;
        pic.Sprite = card.profilePic ?? portraitOf(card.playerName);
        numTrophies = card.numTrophies;
    }
}

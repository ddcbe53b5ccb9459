namespace Tovari.PodiumLeaderboardKit;

/// <summary>One entry of the weekly board: a place on the podium, or a row below it.</summary>
public sealed class PLCard : Component
{
    public required Label nameText, scoreText, rankText;
    public required Image profilePic, scoreIcon;
    public required Func<string, Sprite> portraitOf;

    /// <summary>Marks the player on the podium.</summary>
    public Node? outline;

    /// <summary>A row's background, which takes the player's colour or the rivals'.</summary>
    public Image? background;

    public Color playerColor, rivalColor;

    public void Setup(Scorable scorable, int rank, bool isPlayer)
    {
        nameText.Text = scorable.GetName();
        scoreText.Text = StringUtils.AbbreviateNumber(scorable.GetScore());
        rankText.Text = ShownNumbers.Whole(rank);
        profilePic.Sprite = portraitOf(scorable.GetName());
        background?.Color = isPlayer ? playerColor : rivalColor;
        outline?.Active = isPlayer;
    }

    public void AnimateNewRank(int newRank, float duration)
    {
        rankText.Text = ShownNumbers.Whole(newRank);
        rankText.PunchScale(1.05f, duration);
    }

    /// <summary>Moves the card into another slot of a list, closing the one that it leaves.</summary>
    public void AnimateToSlot(RectNode newSlot, int slotDiff)
    {
        if (Node.Parent is not RectNode oldSlot)
        {
            Log.Info("Can't swap, malformed card.");
            return;
        }

        Node.SetParent(newSlot);
        Node.LocalPosition = Node.LocalPosition with { Y = slotDiff * 120 };
        Tween.Sequence(this)
            .Then(Node.TweenScale(1.1f, 0.5f))
            .Then(oldSlot.TweenSize(new Vector2(450, -10), 0.5f))
            .Then(Node.TweenLocalY(0, 2))
            .Then(newSlot.TweenSize(new Vector2(450, 100), 0.5f))
            .Then(Node.TweenScale(1, 0.5f));
    }
}

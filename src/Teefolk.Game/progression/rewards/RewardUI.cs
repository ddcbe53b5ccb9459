namespace Teefolk.Game;

/// <summary>One round's slot on the rewards bar.</summary>
public sealed class RewardUI : Component
{
    public required Image rewardImage;
    public required Label rewardText;
    public required Node check;

    public void Show() => Node.PunchScale(0.25f, 0.5f, vibrato: 1, elasticity: 0);
}

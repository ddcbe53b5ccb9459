namespace Tovari.NetplayKit.UI;

/// <summary>One player on the matchmaking or party screen.</summary>
public sealed class PlayerPlate : Component
{
    public required Image background;
    public required Image portrait;
    public required Label nameLabel;
    public required Node skill;
    public required Label number;
    public required Node readyCard;
    public required Node ownTag;

    private int? shownTrophies;

    public void Show(PlayerDescriptor player, bool showSkill)
    {
        nameLabel.Text = player.username;
        background.Color = Colors.Instance.GetFadedColor(player.color);
        if (player is GolfPlayerDescriptor golfer) portrait.Sprite = SkinManager.Instance.GetSkin(golfer.skinIndex).icon;
        skill.Active = showSkill;
        readyCard.Active = player.ready;
        ownTag.Active = player.isLocal;
        if (shownTrophies == player.trophies) return;

        shownTrophies = player.trophies;
        number.Text = ShownNumbers.Whole(player.trophies);
    }
}

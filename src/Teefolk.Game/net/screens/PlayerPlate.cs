/*
 * Fills one plate's widgets, either from a player in the session or from a party member on the
 * way. Both public overloads unpack their source into the private Show, so the two kinds of plate
 * look alike. It can be called every frame, as the trophy number is formatted again only when it
 * changes.
 */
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

    /// <summary>
    /// Null until the first call, so that even a count of 0 differs from it and gets written.
    /// </summary>
    private int? shownTrophies;

    public void Show(PlayerDescriptor player, bool showSkill) => Show(
        player.username, player.color, (player as GolfPlayerDescriptor)?.skinIndex, player.trophies, player.ready,
        player.isLocal, showSkill);

    /// <summary>A friend from the party who is still on the way.</summary>
    public void Show(PartyMember member, bool showSkill) =>
        Show(member.username, member.color, member.skinIndex, member.trophies, ready: false, member.isLocal, showSkill);

    private void Show(string name, Color color, int? skinIndex, int trophies, bool ready, bool isLocal, bool showSkill)
    {
        nameLabel.Text = name;
        background.Color = Colors.Instance.GetFadedColor(color);
        // Without a skin index the portrait keeps the sprite it had.
        if (skinIndex is { } skin) portrait.Sprite = SkinManager.Instance.GetSkin(skin).icon;
        skill.Active = showSkill;
        readyCard.Active = ready;
        ownTag.Active = isLocal;
        if (shownTrophies == trophies) return;

        shownTrophies = trophies;
        number.Text = ShownNumbers.Whole(trophies);
    }
}

namespace Teefolk.Content;

/// <summary>What the league's leaderboard and the weekly podium have in common.</summary>
internal static class Rankings
{
    /// <summary>A scrolling list whose owner places the rows, measured from its top.</summary>
    public static RectNode List()
    {
        var content = new RectNode("Content").TopBand(0).Pivoted(0.5f, 1);
        return new RectNode("List").Clipped().With(new ScrollView { Content = content }, content);
    }

    public static RankingRow Row(float height) => new(
        Ui.Card().Sized(Metrics.PageWidth - Space.Medium, height).Top(0).With(
            Ui.Text(size: TextSize.Large).Sized(130, 80).Left(Space.Small, 6).As(out var rank),
            Ui.Well().Sized(height - 32).Left(156, 6).With(
                Ui.Group("Bust").Fill(4).Clipped().With(Ui.Icon(null, height * 1.45f).Top(-Space.Tiny).As(out var portrait))),
            Ui.Name().AlignLeft().Sized(550 - height, 70).Left(148 + height, 6).As(out var name),
            Ui.Plate().Sized(240, 76).Right(Space.Medium, 6)
                .With(Ui.Amount(Icons.Trophy, size: TextSize.Body).As(out var score))),
        rank, portrait, name, score.Label, score.Icon);

    /// <summary>The player is shown as dressed; a rival always wears the skin that its name picks.</summary>
    public static Sprite PortraitOf(string name)
    {
        var skins = SkinManager.Instance;
        var isPlayer = name == PlayerProfile.Instance.nickname || name == Localization.GetTranslation("Generic.You");
        return (isPlayer ? skins.GetCurrentSkin() : skins.GetSkin(name.Sum(letter => letter) % skins.GetSkinsCount())).icon;
    }

    internal sealed record RankingRow(Image Card, Label Rank, Image Portrait, Label Name, Label Score, Image ScoreIcon)
    {
        public LeaderboardRow ForLeague() => new()
        {
            background = Card,
            rankText = Rank,
            pic = Portrait,
            nameText = Name,
            trophyText = Score,
            portraitOf = PortraitOf,
        };
    }
}

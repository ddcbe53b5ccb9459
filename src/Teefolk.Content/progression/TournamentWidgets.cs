namespace Teefolk.Content;

/// <summary>The tournament cards: the full one with its rewards, the menu's short one, and the pager of the whole ladder.</summary>
public static class TournamentWidgets
{
    public const float CardHeight = 560;

    private const float ShortCardHeight = 270;

    public static Template<UITournament> Card { get; } = new(() => Build(isShort: false));

    /// <summary>The player's tournament, for the menu. A click on it calls <paramref name="onClick"/>.</summary>
    public static Image CurrentCard(Action onClick) =>
        Build(isShort: true).Pressable(onClick).Set(card => card.Require<UITournament>().useCurrentTournament = true);

    public static Popup Ladder()
    {
        var pages = Ui.ScrollRow(padding: 0).TopBand(CardHeight + Space.Large, inset: -Space.Medium);
        var pager = pages.Add(new PagedScrollView { spacing = Space.Medium, scrollMaxSpeed = 4, scrollSnapTime = 0.12f });
        return Ui.Popup("t:Tournament.Title", 920, Canvas.ReferenceWidth - Space.Large).Holding(
            pages.With(new UITournamentSelector { pagedScrollView = pager, prefabTournament = new(LockableCard) }),
            Ui.IconButton(Icons.Left, pager.PrevPage).Bottom(0, -100).Set(it => pager.btnLeft = it.Button),
            Ui.IconButton(Icons.Right, pager.NextPage).Bottom(0, 100).Set(it => pager.btnRight = it.Button));
    }

    private static Image LockableCard()
    {
        var card = Build(isShort: false);
        var ui = card.Require<UITournament>();
        ui.goLockCover = new Image(Shapes.Rounded, Palette.Scrim).BottomBand(310, Space.Medium, Space.Small).With(
            Ui.Icon(Icons.Lock, 140).Top(Space.Large),
            Ui.Text().BottomBand(70, Space.Large, Space.Large).Set(it => ui.lblLockExplanation = it));
        return card.With(ui.goLockCover);
    }

    private static Image Build(bool isShort)
    {
        var emblem = isShort ? 170 : 220;
        var textLeft = emblem + Space.Large;
        return Ui.Card().Named("Tournament").Sized(Metrics.PageWidth, isShort ? ShortCardHeight : CardHeight).As(out var card).With(
            Ui.Icon(null, emblem).TopLeft(Space.Medium, Space.Tiny).With(new Pulse()).As(out var icon),
            Ui.Title().AlignLeft().TopBand(isShort ? 80 : 100, Space.Small).Set(it => Indent(it, textLeft)).As(out var title),
            new RectNode("Conditions").TopBand(64, isShort ? 98 : 128).Set(it => Indent(it, textLeft)).Row(Space.Small, align: 0).With(
                Condition(Icons.Wind, "t:Tournament.Wind", out var wind),
                Condition(Icons.Target, "t:Tournament.Meter", out var meter)),
            Ui.Progress(height: 56).BottomBand(56, isShort ? 36 : 44, 0).Set(it => Indent(it, 70, isShort ? Space.Large : 100)).As(out var bar),
            new RectNode("Trophies").Sized(400, 56).BottomLeft(Space.Medium, isShort ? 36 : 44).Row(Space.Tiny, align: 0).With(
                Ui.Icon(Icons.Trophy, 84),
                Ui.Text(size: TextSize.Small).FitWidth().As(out var reached),
                Ui.Text("/", TextSize.Small, Palette.Mist).FitWidth(),
                Ui.Text(size: TextSize.Small, color: Palette.Mist).FitWidth().As(out var needed)),
            new UITournament
            {
                drawRewardPreviews = !isShort,
                prefabReward = new(RewardSlot),
                lblTitle = title,
                lblWind = wind,
                lblAimer = meter,
                lblTrophiesCurrent = reached,
                lblTrophiesNeeded = needed,
                imgIcon = icon,
                imgBack = card,
                imgFill = bar.Fill,
                imgFillBack = bar,
                bar = bar.Slider,
                trRewardsContainer = Ui.Group("Rewards").Set(it => bar.Add(it)),
            });
    }

    private static void Indent(RectNode band, float left, float right = Space.Medium)
    {
        band.OffsetMin = band.OffsetMin with { X = left };
        band.OffsetMax = band.OffsetMax with { X = -right };
    }

    private static Image Condition(Sprite icon, string caption, out Label value) => Ui.Plate().Sized(330, 64).Flexible().Row(Space.Tiny, Space.Small).With(
        Ui.Icon(icon, 50),
        Ui.Text(caption, TextSize.Tiny, Palette.Mist).FitWidth(130),
        Ui.Text(size: TextSize.Small).FitWidth().As(out value));

    private static Node RewardSlot() => new RectNode("Reward").Sized(20).With(
        new Image(Shapes.Pill, Palette.White.WithAlpha(0.5f)).Sized(6, 36),
        Ui.Icon(null, 150).At(0, 176).With(
            Ui.Icon(Icons.Tick, 84).BottomRight(-Space.Tiny, -Space.Tiny).PopsIn().As(out var tick)).As(out var preview),
        Ui.Text(size: TextSize.Tiny).Wrapped().Sized(160, 64).At(0, 66).As(out var label),
        new UITournamentReward { imgPreview = preview, lblText = label, imgRedeemed = tick });
}

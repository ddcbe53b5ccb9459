/*
 * Builds the tournament card in two sizes from one method, Build, which attaches a UITournament
 * holding references to the parts of the card it drives. Card and CurrentCard use Build directly,
 * while Ladder hands a selector LockableCard, which puts a lock cover on the full card. The title,
 * the value labels and the icon start out empty, so the tree made here is a frame that shows
 * nothing of a tournament until UITournament fills it.
 */
namespace Teefolk.Content;

/// <summary>
/// The tournament cards: the full one with its rewards, the menu's short one, and the pager of the whole ladder.
/// </summary>
public static class TournamentWidgets
{
    public const float CardHeight = 600;

    private const float ShortCardHeight = 270;

    public static Template<UITournament> Card { get; } = new(() => Build(isShort: false));

    /// <summary>The player's tournament, for the menu. A click on it calls <paramref name="onClick"/>.</summary>
    public static Image CurrentCard(Action onClick) =>
        Build(isShort: true).Pressable(onClick).Set(card => card.Require<UITournament>().useCurrentTournament = true);

    public static Popup Ladder()
    {
        // The row is taller than a card by Space.Large, and its negative inset lets it reach past
        // the sides of the popup's content.
        var pages = Ui.ScrollRow(padding: 0).TopBand(CardHeight + Space.Large, inset: -Space.Medium);
        // Made before the popup because the selector and both arrows need it. The arrows do not
        // exist yet, so Set hands them back to the pager as they are built.
        var pager = pages.Add(new PagedScrollView { spacing = Space.Medium, scrollMaxSpeed = 4, scrollSnapTime = 0.12f });
        return Ui.Popup("t:Tournament.Title", 940, Metrics.PageWidth).Holding(
            pages.With(new UITournamentSelector { pagedScrollView = pager, prefabTournament = new(LockableCard) }),
            Ui.IconButton(Icons.Left, pager.PrevPage).Bottom(0, -100).Set(it => pager.btnLeft = it.Button),
            Ui.IconButton(Icons.Right, pager.NextPage).Bottom(0, 100).Set(it => pager.btnRight = it.Button));
    }

    private static Image LockableCard()
    {
        // Build has already attached the UITournament, so Require finds it and the two lock fields
        // can be filled in afterwards.
        var card = Build(isShort: false);
        var ui = card.Require<UITournament>();
        ui.goLockCover = Ui.Well().BottomBand(128, 28, Space.Small).Row(Space.Small, Space.Medium).With(
            Ui.Icon(Icons.Lock, 84),
            Ui.Text().FitWidth().Set(it => ui.lblLockExplanation = it));
        return card.With(ui.goLockCover);
    }

    private static Image Build(bool isShort)
    {
        var emblem = isShort ? 170 : 210;
        var textLeft = emblem + Space.Large;
        // Kept in a local because the layout, the fill and slider given to UITournament, and the
        // rewards added as its children must all refer to the same bar.
        var bar = Ui.Progress(height: 52).BottomBand(52, isShort ? 38 : 96);
        var card = Ui.Card().Named("Tournament").Sized(Metrics.PageWidth, isShort ? ShortCardHeight : CardHeight);
        // The order of these arguments matters. C# evaluates them left to right, so icon, title,
        // wind, meter, reached and needed are assigned before the UITournament at the end reads
        // them. On the short card the bar keeps 160 clear at the right, room for the 136-wide
        // label beside it.
        return card.With(
            Ui.Icon(null, emblem).TopLeft(Space.Medium, Space.Tiny).With(new Pulse()).As(out var icon),
            Ui.Title().AlignLeft().TopBand(isShort ? 84 : 100, Space.Tiny).Indented(textLeft, Space.Medium).As(out var title),
            new RectNode("Conditions").TopBand(64, isShort ? 100 : 120).Indented(textLeft, Space.Medium).Row(Space.Small).With(
                Condition(Icons.Wind, "t:Tournament.Wind", out var wind),
                Condition(Icons.Target, "t:Tournament.Meter", out var meter)),
            isShort ? bar.Indented(textLeft, 160) : bar.Indented(Space.Medium, 104),
            Ui.Amount(Icons.Trophy, size: TextSize.Body).Sized(emblem + Space.Small, 60).BottomLeft(Space.Small, 34)
                .As(out var reached),
            Ui.Text().Sized(136, 60).BottomRight(isShort ? Space.Small : 36, 34).As(out var needed),
            new UITournament
            {
                drawRewardPreviews = !isShort,
                prefabReward = new(RewardSlot),
                lblTitle = title,
                lblWind = wind,
                lblAimer = meter,
                lblTrophiesCurrent = reached.Label,
                lblTrophiesNeeded = needed,
                imgIcon = icon,
                imgBack = card,
                imgFill = bar.Fill,
                imgFillBack = bar,
                bar = bar.Slider,
                trRewardsContainer = Ui.Group("Rewards").Set(it => bar.Add(it)),
            });
    }

    /// <summary>
    /// Replaces the X offsets and keeps Y, so it must follow the call that places the band. The
    /// right inset is negated: 160 gives an OffsetMax.X of -160. T preserves the caller's type
    /// within a chain.
    /// </summary>
    private static T Indented<T>(this T band, float left, float right) where T : RectNode
    {
        band.OffsetMin = band.OffsetMin with { X = left };
        band.OffsetMax = band.OffsetMax with { X = -right };
        return band;
    }

    /// <summary>
    /// The caption is fixed, while value is an empty label passed out so that Build can give it to
    /// UITournament.
    /// </summary>
    private static Image Condition(Sprite icon, string caption, out Label value) =>
        Ui.Plate().Sized(330, 64).Flexible().Row(Space.Tiny, Space.Small).With(
            Ui.Icon(icon, 50),
            Ui.Text(caption, TextSize.Tiny, Palette.Mist).FitWidth(130),
            Ui.Text(size: TextSize.Small).FitWidth().As(out value));

    /// <summary>
    /// The pill and the tile are siblings, and goPreview is the tile alone. Hiding goPreview thus
    /// takes the picture, label and tick with it but leaves the pill on the bar.
    /// </summary>
    private static Node RewardSlot() => new RectNode("Reward").Sized(20).With(
        new Image(Shapes.Pill, Palette.White.WithAlpha(0.5f)).Sized(6, 32),
        new Image(Shapes.Rounded, Palette.Ink.WithAlpha(0.45f)).Sized(156, 214).At(0, 144).With(
            Ui.Icon(null, 132).Top(Space.Tiny).As(out var preview),
            Ui.Text(size: TextSize.Tiny).Wrapped().BottomBand(66, Space.Tiny, Space.Tiny).As(out var label),
            Ui.Icon(Icons.Tick, 76).TopRight(-Space.Tiny, -Space.Small).PopsIn().As(out var tick)).As(out var tile),
        new UITournamentReward { goPreview = tile, imgPreview = preview, lblText = label, imgRedeemed = tick });
}

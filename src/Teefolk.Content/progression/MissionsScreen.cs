/*
 * Builds the scrolling mission list. List makes one section for each value of RefreshTier.Tier, in
 * the order of their numbers, and each section gives a UIChallengeTier its timer, an empty column
 * and the Row method with which to build missions. Row lays out one mission card and connects it
 * to a UIChallenge, whose Redeem runs when the claim button is pressed.
 */
namespace Teefolk.Content;

/// <summary>The list of daily, weekly and season missions.</summary>
internal static class MissionsScreen
{
    /// <summary>
    /// The texts and the bar share this left edge and run to 190 + 560 = 750, leaving the rest of
    /// the card for the stars and the claim button.
    /// </summary>
    private const float TextLeft = 190;
    private const float TextWidth = 560;

    /// <param name="starCounter">Where claimed stars fly.</param>
    public static Scroller List(Node starCounter) => Ui.ScrollColumn(padding: Space.Tiny)
        .Holding(Enum.GetValues<RefreshTier.Tier>().Select(tier => Section(tier, starCounter)))
        .With(new ChallengeViewAnalyticEvent(), new AlertOnEnable { alertsToClear = ["SeasonPass/Missions"] });

    /// <summary>
    /// The tier's name is part of the translation key, so a new or renamed tier needs a matching
    /// "Missions." text.
    /// </summary>
    private static RectNode Section(RefreshTier.Tier tier, Node starCounter) => Stack($"{tier}").With(
        new RectNode("Heading").Sized(Metrics.PageWidth, 90).With(
            Ui.Text($"t:Missions.{tier}", TextSize.Large).AlignLeft().Left(Space.Small),
            Ui.Counter(Icons.Clock).Sized(300, 66).Right(0).As(out var timer)),
        Stack("Missions").As(out var rows),
        new UIChallengeTier
        {
            tier = tier,
            prefabChallenge = new(Row),
            timer = timer.Label,
            challengeList = rows,
            particleDestination = starCounter,
        });

    /// <summary>
    /// The height starts at 0 and FitHeight takes it from the children. Sections nest one stack in
    /// another, so a section grows as missions are added to its inner column.
    /// </summary>
    private static RectNode Stack(string name) =>
        new RectNode(name).Sized(Metrics.PageWidth, 0).Column(Space.Small, align: 0).FitHeight();

    /// <summary>
    /// The icon and texts start empty and UIChallenge holds the references to them, along with
    /// three pairs of colours for the states in progress, completed and redeemed. The claim button
    /// and the tick occupy the same corner, as a mission shows one or the other. The click handler
    /// is attached in Set, at the end, because it needs both the button and the finished component.
    /// </summary>
    private static Node Row() => Ui.Card().Named("Mission").Sized(Metrics.PageWidth, 220).As(out var card).With(
        Ui.Well().Sized(150).Left(Space.Medium, 6).With(Ui.Icon(null, 116).As(out var icon)),
        Ui.Text().AlignLeft().Sized(TextWidth, 56).TopLeft(TextLeft, Space.Small).As(out var title),
        Ui.Paragraph(size: TextSize.Small).AlignLeft().Sized(TextWidth, 66).TopLeft(TextLeft, 68).As(out var description),
        Ui.Progress(width: TextWidth, height: 48).BottomLeft(TextLeft, 36).As(out var bar),
        Ui.Amount(Icons.Star).Sized(210, 80).TopRight(Space.Medium, Space.Medium).As(out var stars),
        Ui.Button("t:Common.Claim", color: Palette.Yellow, size: new(210, 90)).WithGlare().BottomRight(Space.Medium, 28)
            .As(out var claim),
        Ui.Icon(Icons.Tick, 90).BottomRight(84, 28).PopsIn().As(out var tick),
        new UIChallenge
        {
            clrBgInProgress = Palette.Navy,
            clrBgCompleted = Palette.Green,
            clrBgRedeemed = Palette.Grey,
            clrFillInProgress = Palette.Sky,
            clrFillCompleted = Palette.Yellow,
            clrFillRedeemed = Palette.Silver,
            imgBackground = card,
            imgIcon = icon,
            imgProgress = bar.Fill,
            progressBar = bar.Slider,
            lblTitle = title,
            lblDescription = description,
            lblReward = stars.Label,
            lblProgress = bar.Label,
            imgRedeemed = tick,
            lblRedeem = claim,
            particlesOrigin = stars.Icon,
        }.Set(row => claim.OnClick(row.Redeem)));
}

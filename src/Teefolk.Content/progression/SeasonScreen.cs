/*
 * Builds the season tab as a tree of nodes and connects it to the components that fill it. Page
 * makes the parts in the order of their needs: the buy popup yields the panel that the rewards
 * list opens, and the heading yields the star icon that the missions list takes. A season panel
 * and a pre-season panel are both placed, and UISeasonWrapper gets references to the two. Tier and
 * Cell describe one step of the pass and are used through a prefab, not called by Page.
 */
namespace Teefolk.Content;

/// <summary>The menu's season tab: the pass with its two tracks, and the missions that pay its stars.</summary>
public static class SeasonScreen
{
    /// <summary>
    /// Used twice, as the height of the heading card and as the inset that keeps the season panel
    /// below it.
    /// </summary>
    private const float HeadingHeight = 230;
    /// <summary>
    /// Leaves the strip above both lists free for the tabs, so the rewards and the missions start
    /// at the same height.
    /// </summary>
    private const float ListTop = 140;
    private const float CellWidth = 390;
    private const float TierHeight = 240;
    /// <summary>
    /// Shorter than the tier by Space.Small, which keeps a gap between the cells of neighbouring
    /// tiers although the column itself has no spacing.
    /// </summary>
    private const float CellHeight = TierHeight - Space.Small;

    public static Page Page()
    {
        var buyPopup = BuyTrackPopup(out var buyPanel);
        var rewards = Rewards(buyPanel);
        var heading = Heading(out var title, out var timeLeft, out var starIcon);
        // Starts inactive while the rewards stay active, which matches the state that tab 0 sets
        // below.
        var missions = MissionsScreen.List(starIcon).Fill(0, ListTop, 0, 0).Inactive();

        // One assignment switches both lists, so tab 0 shows the rewards only and tab 1 the
        // missions only. The order of the titles must agree with these numbers, and so must the
        // badges put on Options[0] and Options[1].
        var tabs = Ui.TabStrip(
            tab => (rewards.Active, missions.Active) = (tab == 0, tab == 1), "t:Season.Rewards", "t:Missions.Title");
        // The two badges have different sources: this one is handed to UIRewardNotif, the next one
        // to an AlertIndicator bound to a named alert.
        tabs.Options[0].With(Badge().As(out var rewardsBadge), new UIRewardNotif { notification = rewardsBadge });
        tabs.Options[1].With(Badge().As(out var missionsBadge),
            new AlertIndicator { alert = "SeasonPass/Missions", target = missionsBadge });

        // The heading stands outside both panels, so it belongs to either state. Take care with
        // the two time labels: lblTimeRemaining is the large countdown of the pre-season panel,
        // and lblTimeUntilEnd is the small text in the heading. The popups are added to the page
        // itself, after its content.
        return Ui.Page("Season", Palette.Orange).Holding(
            new RectNode("Season").Fill(0, HeadingHeight + Space.Medium, 0, 0).With(rewards, missions, tabs.Top(0))
                .As(out var season),
            Ui.Group("Pre-season").With(
                Ui.Rays(900).At(0, 120),
                Ui.Icon(Icons.Ticket, 440).At(0, 120).Pulsing(),
                Ui.Card().Sized(720, 280).At(0, -340).PopsIn().With(
                    Ui.Text("t:Season.StartsIn", TextSize.Large, Palette.Mist).TopBand(80, Space.Medium, Space.Large),
                    Ui.Amount(Icons.Clock, size: TextSize.Title).Sized(620, 110).Bottom(Space.Large).As(out var countdown)))
                .As(out var preSeason),
            heading,
            new UISeasonWrapper
            {
                seasonPanel = season,
                preSeasonPanel = preSeason,
                lblTitle = title,
                lblTimeRemaining = countdown.Label,
                lblTimeUntilEnd = timeLeft,
            },
            new AlertOnEnable { alertsToClear = [Alerts.NewSeason] })
            .With(buyPopup, ReceivedPopup());
    }

    private static Captioned Badge() => Ui.Badge().TopRight(Space.Tiny, -Space.Tiny);

    /// <summary>
    /// Hands out only what other parts need: the two labels for UISeasonWrapper and the star for
    /// the missions list. The progress bar and the next tier's number stay with UIStarProgress.
    /// </summary>
    private static Image Heading(out Label title, out Label timeLeft, out Image starIcon) =>
        Ui.Card(Palette.Purple).Sized(Metrics.PageWidth, HeadingHeight).Top(Space.Tiny).With(
            Ui.Title().AlignLeft().Sized(620, 96).TopLeft(Space.Large, Space.Small).As(out title),
            Ui.Text(size: TextSize.Tiny, color: Palette.Mist).AlignRight().Sized(290, 60).TopRight(Space.Large, 36)
                .As(out timeLeft),
            Ui.Progress(Palette.Yellow, 800, 60).Bottom(44).As(out var bar),
            Ui.Icon(Icons.Star, 110).BottomLeft(Space.Large, 22).With(new Pulse()).As(out starIcon),
            new Image(Shapes.Disc, Palette.Blue).Sized(100).BottomRight(Space.Large, 24)
                .With(Ui.Text().Fill(8, 4, 8, 12).As(out var next)),
            new UIStarProgress { bar = bar.Slider, lblStars = bar.Label, lblNextTier = next });

    /// <summary>
    /// The list begins 110 down, which leaves room above it for the track headers with their height
    /// of 104; they are outside the list and so do not scroll with it.
    /// </summary>
    private static RectNode Rewards(UIBuyTrackPanel buyPanel) => new RectNode("Rewards").Fill(0, ListTop, 0, 0).With(
        Ui.ScrollColumn(spacing: 0, padding: Space.Tiny).Fill(0, 110, 0, 0).As(out var list),
        TrackHeader(SeasonContent.FreeTrack, "t:Season.FreePass", Palette.Blue).TopLeft(Space.Large, 0),
        TrackHeader(SeasonContent.GoldTrack, "t:Season.GoldPass", Palette.Yellow).TopRight(Space.Large, 0),
        new UISeasonPass { scrollView = list.View, prefabTier = new(Tier), panelBuyTrack = buyPanel },
        new AlertOnEnable { alertsToClear = [Alerts.ClaimSeasonRewards] });

    /// <summary>
    /// The component is made before the button because the click handler is its BuyTrack method,
    /// and it is then attached to that same button. The tag is shared between the button, which
    /// shows it, and the component, which refers to it.
    /// </summary>
    private static ThemeButton TrackHeader(string trackId, string title, Color color)
    {
        var activate = Ui.Tag("t:Season.Activate", Palette.Green).Bottom(-34).Pulsing();
        var header = new UITrackHeader { trackId = trackId, lblActivate = activate };
        return Ui.Button(title, header.BuyTrack, color, Icons.Ticket, new(CellWidth, 104)).With(activate, header);
    }

    /// <summary>
    /// The lines come first and the cells and the disc after them. With widths of 36 and 22, the
    /// fill leaves 7 of the dark line visible on either side. The rewards are listed free, then
    /// gold, the same order as the tracks of a pass in SeasonContent.
    /// </summary>
    private static Node Tier() => new RectNode("Tier").Sized(Metrics.PageWidth, TierHeight).With(
        Line(Palette.Ink, width: 36).As(out var line),
        Line(Palette.Yellow, width: 22).As(out var fill),
        Cell(Palette.Navy, out var free).Left(0),
        Cell(Palette.Purple, out var gold).Right(0),
        new Image(Shapes.Disc).Sized(104).With(Ui.Text().Fill(8, 4, 8, 12).As(out var number)).As(out var disc),
        GemButton(new(190, 84), out var skip).Bottom(-Space.Small),
        new UITier
        {
            rewards = [free, gold],
            imgTierBackground = line,
            imgTierFill = fill,
            imgTierNumber = disc,
            txtTierNumber = number,
            clrTierUnlocked = Palette.Yellow,
            clrTierLocked = Palette.Grey,
            btnNextTier = skip,
        });

    /// <summary>
    /// Anchored at half the width and from bottom to top, so it takes its parent's full height and
    /// only the width is fixed. As tiers follow each other without spacing, their lines join into
    /// one.
    /// </summary>
    private static Image Line(Color color, float width) =>
        new(color: color) { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 1), SizeDelta = new(width, 0) };

    /// <summary>
    /// The two tracks differ only in lockedColor. The card is captured before the second With
    /// because UIReward needs it as its background, and Pressable comes last because cell is
    /// assigned inside that With. Padlock and tick share one corner, so they would overlap if both
    /// were shown.
    /// </summary>
    private static Image Cell(Color lockedColor, out UIReward cell) => Ui.Card().Sized(CellWidth, CellHeight).With(
        Ui.Rays(210).At(0, 14).As(out var rays),
        Ui.Icon(null, 136).Top(12).As(out var icon),
        Ui.Text().BottomBand(58, 22, Space.Small).With(new FadeGroup().As(out var description)).As(out var label),
        Ui.Icon(Icons.Lock, 60).TopRight(Space.Small, Space.Small).As(out var padlock),
        Ui.Icon(Icons.Tick, 84).TopRight(Space.Small, Space.Small).PopsIn().As(out var tick),
        Ui.Tag("t:Common.Claim").TopLeft(Space.Tiny, -Space.Tiny).Pivoted(0, 0.5f).Pulsing().As(out var claim),
        new FadeGroup().As(out var group)).As(out var card)
        .With(cell = new UIReward
        {
            clrBgLocked = lockedColor,
            clrBgAvailable = Palette.Green,
            clrBgRedeemed = Palette.Grey,
            group = group,
            grpDescription = description,
            imgBackground = card,
            imgIcon = icon,
            label = label,
            imgLocked = padlock,
            imgRedeemed = tick,
            radialHighlight = rays,
            carotAvailable = claim,
        })
        .Pressable(cell.Redeem);

    /// <summary>
    /// Serves both purchases, the small button that skips a tier and the large one that buys a
    /// track; the caller gets the component to put into its own panel.
    /// </summary>
    private static ThemeButton GemButton(Vector2 size, out GemBuyButton buy) =>
        Ui.PriceButton(Icons.Gem, size: size).As(out var button).With(buy = new GemBuyButton { lblPrice = button.Label });

    /// <summary>
    /// The panel can only be made once the popup exists, since it takes the popup's panel and
    /// title. It is passed out as well as attached, so that Rewards can hand it to the list.
    /// </summary>
    private static Popup BuyTrackPopup(out UIBuyTrackPanel buyPanel)
    {
        var popup = Ui.Popup("", 980, color: Palette.Yellow).Holding(
            Ui.Rays(520).Top(-60),
            Ui.Icon(Icons.Ticket, 320).Top(Space.Large).Pulsing(),
            Ui.Paragraph().Bottom(190).As(out var description),
            GemButton(new(480, 160), out var buy).WithGlare().Bottom(0));
        buyPanel = new UIBuyTrackPanel
        {
            panel = popup.Panel,
            lblTrackTitle = popup.Title,
            lblDescription = description,
            btnBuy = buy,
        };
        return popup.With(buyPanel);
    }

    /// <summary>
    /// Popup, component and button depend on each other in that order: the component needs the
    /// popup, and the Ok button needs the component's Close. That is why Holding is called a second
    /// time. The component sits on the surrounding group, beside the popup rather than inside it.
    /// </summary>
    private static RectNode ReceivedPopup()
    {
        var popup = Ui.Popup("t:Season.Received", 860, closable: false).Holding(
            Ui.Rays(560).Top(-70),
            Ui.Icon(null, 360).Top(Space.Medium).PopsIn().As(out var icon),
            Ui.Title().BottomBand(100, 160).As(out var name));
        var received = new SeasonPassRewardPopup { popup = popup, itemNameText = name, itemIcon = icon };
        return Ui.Group("Received").With(popup.Holding(Ui.Button("t:Common.Ok", received.Close).Bottom(0)), received);
    }
}

/*
 * Builds the scene that pays out a finished match and binds its nodes to one RewardUIManager.
 * Build collects the banners, the rewards bar, the summary and the offer buttons from the private
 * helpers, stores them in the manager's fields, then puts the same nodes into a canvas. Both
 * banners and the tournament group are made on each call; nothing here chooses between the two
 * layouts. The summary is shared by the manager and its tournament part, which is why it is made
 * first.
 */
namespace Teefolk.Content;

/// <summary>The scene after a match, in its casual and its tournament layout.</summary>
public static class RewardScreen
{
    /// <summary>
    /// Sets how many slots the bar gets; their captions count from 1 to 3.
    /// </summary>
    private const int Rounds = 3;

    public static Node Build()
    {
        var summary = Summary();
        // The order inside this initializer matters: packs is captured by the total's counter
        // before the collect panel uses its icon, and collectBeside before the multiplier dial
        // receives it. Moving either use above its capture stops the code from compiling.
        var manager = new RewardUIManager
        {
            bannerProgression = CasualBanner(),
            bannerSimple = TournamentBanner(),
            rewardsBar = Bar(),
            rewardsSummary = summary,
            tournaments = new()
            {
                group = new RectNode("Tournament").Sized(Metrics.PageWidth, TournamentWidgets.CardHeight).Top(570)
                    .Add(new FadeGroup()),
                cardTemplate = TournamentWidgets.Card,
                prefabMapUnlockPreview = new(MapUnlock),
                collectTrophiesFrom = summary.trophies.icon,
                summary = summary,
            },
            totalPacksText = Ui.Counter(Icons.Pack).As(out var packs).Label,
            collectPanel = new()
            {
                btnCollectStaticSize = Ui.Button("t:Common.Collect", size: ButtonSize.Large).WithGlare().As(out var collect)
                    .Motion,
                btnCollectResizable = Ui.Button("t:Common.Collect", size: new(400, 170)).At(-290, 0).As(out var collectBeside)
                    .Motion,
                btnDoubleRewards = Offer("t:Rewards.Double").As(out var doubleUp).Motion,
                btnRecoverTrophies = Offer("t:Rewards.Recover").As(out var recover).Motion,
                multiplier = MultiplierDial.Offer(Offer("t:Rewards.Multiply"), collectBeside),
                goDoublePacksIcon = Ui.Icon(Icons.Pack, 110).TopRight(-Space.Small, -Space.Huge).As(out var doublePacks),
                trCollectCardPackTo = packs.Icon.With(new Pulse()),
            },
        };

        // The buttons are wired here because their handlers are methods of the manager, which has
        // to exist first. Both collect buttons lead to the same Collect, and the doublePacks icon
        // is a child of the double button, so it goes wherever that button goes.
        return new Canvas("Rewards", CanvasOrder.Screen)
        {
            Ui.Backdrop(Palette.Purple),
            manager.bannerProgression.rectGroup,
            manager.bannerSimple.rectGroup,
            manager.rewardsBar.group.Node,
            manager.tournaments.group.Node,
            summary.group.Node,
            Ui.Balances(packs),
            LeagueWidgets.TrophyCounter().TopLeft(Space.Huge, Metrics.StatusBarHeight),
            Ui.Counter(Icons.Crown).Set(wins => wins.Label.Add(new CrownCountText()))
                .TopRight(Space.Large, Metrics.StatusBarHeight + Space.Small),
            new RectNode("Buttons").BottomBand(200, 50).With(
                collect.OnClick(manager.Collect),
                collectBeside.OnClick(manager.Collect),
                doubleUp.OnClick(manager.DoubleReward).With(doublePacks),
                recover.OnClick(manager.RecoverTrophies),
                manager.collectPanel.multiplier.Node),
            manager,
        };
    }

    /// <summary>
    /// The double, recover and multiply offers all sit on this one spot, so two shown at once would
    /// cover each other. Taken as centre offsets, x 215 and width 550 start the button at -60,
    /// while the narrow collect button at -290 with width 400 ends at -90, which leaves 30 between
    /// them.
    /// </summary>
    private static ThemeButton Offer(string text) =>
        Ui.VideoButton(text, size: new(550, 170)).Tinted(Palette.Orange).WithGlare().At(215, 0);

    /// <summary>
    /// The banner spans 290 to 990 from the top, just clear of the rewards bar at 1015. The skin's
    /// icon is read once while the banner is built, so SkinManager must be ready before Build runs.
    /// </summary>
    private static ResultBanner CasualBanner() => new()
    {
        rectGroup = new RectNode("Banner").Sized(Metrics.PageWidth, 700).Top(290).With(
            Ui.Rays(820).Top(-140),
            Ui.Icon(SkinManager.Instance.GetCurrentSkin().icon, 420).Top(40),
            Ui.Icon(Icons.Crown, 150).Top(-24, -14).Rotated(8).Pulsing().As(out var crown),
            Ui.Header("", Palette.Orange, 880).Top(410).As(out var header),
            new RectNode("Won").BottomBand(120).Row(Space.Large).With(
                Ui.Plate().Sized(300, 110).With(Ui.Amount(Icons.Trophy, size: TextSize.Large).As(out var trophies)),
                Ui.Plate().Sized(300, 110).With(Ui.Amount(Icons.Star, size: TextSize.Large).As(out var stars)))),
        lblTitle = header.Label,
        goCrown = crown,
        lblTrophies = trophies.Label,
        lblStars = stars.Label,
    };

    /// <summary>
    /// Lower in height than the casual banner, which makes room for the tournament card: 160 plus
    /// 390 ends at 550, and the card's group starts at 570. It has no plates for trophies and
    /// stars, so lblTrophies and lblStars are not set here.
    /// </summary>
    private static ResultBanner TournamentBanner() => new()
    {
        rectGroup = new RectNode("Banner").Sized(Metrics.PageWidth, 390).Top(160).With(
            Ui.Rays(520).Top(-110),
            Ui.Icon(SkinManager.Instance.GetCurrentSkin().icon, 300).Top(Space.Small),
            Ui.Icon(Icons.Crown, 108).Top(-28, -10).Rotated(8).Pulsing().As(out var crown),
            Ui.Header("", Palette.Orange, 880).Bottom(0).As(out var header)),
        lblTitle = header.Label,
        goCrown = crown,
    };

    private static RewardsBar Bar()
    {
        // The slots are put into a list at once because they are read twice, for the nodes in the
        // row and for rewardUIs. A lazy query would build a second set, and rewardUIs would then
        // refer to slots that are not on the card.
        List<RewardUI> slots = [.. Enumerable.Range(1, Rounds).Select(Slot)];
        // Add gives back the FadeGroup rather than the card, so group holds the fader and Build
        // reaches the card through group.Node.
        return new()
        {
            group = Ui.Card().Sized(Metrics.PageWidth, 490).Top(1015).With(
                Ui.Text("t:Rewards.Title", TextSize.Large).Top(Space.Medium).As(out var title),
                new RectNode("Slots").TopBand(270, 115, Space.Large).Row(Space.Medium).With(slots.Select(slot => slot.Node)),
                Ui.Progress(Palette.Yellow, 920).Bottom(44).As(out var bar)).Add(new FadeGroup()),
            slider = bar.Slider,
            lblTitle = title,
            sprCoins = Icons.Coins,
            sprCardPack = Icons.Pack,
            rewardUIs = slots,
        };
    }

    /// <summary>
    /// Returns the RewardUI attached to the well, not the well itself; Bar reads the node back
    /// through it. Only the caption is known at this point, so the picture starts without a sprite.
    /// </summary>
    private static RewardUI Slot(int round) => Ui.Well().Sized(280, 270).Flexible().With(
        Ui.Text(Localization.Format("Rewards.Round", round), TextSize.Tiny, Palette.Mist).TopBand(44, Space.Tiny, Space.Small),
        Ui.Icon(null, 140).At(0, 8).As(out var picture),
        Ui.Text(size: TextSize.Large).BottomBand(70, Space.Tiny).As(out var amount),
        Ui.Icon(Icons.Tick, 96).TopRight(-Space.Small, -Space.Medium).PopsIn().As(out var check))
        .Add(new RewardUI { rewardImage = picture, rewardText = amount, check = check });

    /// <summary>
    /// The card covers 1190 to 1510, much the same stretch as the bar's 1015 to 1505, and each has
    /// its own FadeGroup, so one can be faded without the other.
    /// </summary>
    private static RewardsSummary Summary()
    {
        // The indexes below rely on this order: trophies, stars, coins, packs. A row put in
        // between would shift the later ones into the wrong fields without a compile error.
        RewardsSummary.Row[] rows = [Row(Icons.Trophy), Row(Icons.Star), Row(Icons.Coins), Row(Icons.Pack)];
        return new()
        {
            group = Ui.Card().Sized(Metrics.PageWidth, 320).Top(1190).With(
                Ui.Text("t:Rewards.Title", TextSize.Large).Top(Space.Small).As(out var title),
                new RectNode("Rows").TopBand(190, 96).Row(Space.Medium).With(rows.Select(row => row.background)))
                    .Add(new FadeGroup()),
            lblTitle = title,
            trophies = rows[0],
            stars = rows[1],
            coins = rows[2],
            cardPacks = rows[3],
            colorBackgroundDoubled = Palette.Green,
        };

        // A row gets two pulses, one on the icon alone and one on the whole well; the record
        // receives the second.
        static RewardsSummary.Row Row(Sprite sprite) => new(
            Ui.Well().Sized(210, 190).With(
                Ui.Icon(sprite, 104).Top(Space.Tiny).With(new Pulse()).As(out var icon),
                Ui.Text(size: TextSize.Large).BottomBand(74, Space.Tiny, Space.Tiny).As(out var label),
                new Pulse().As(out var pulse)),
            label, icon, pulse);
    }

    /// <summary>
    /// Handed to the tournament part as a method, not as a finished node, so Build does not place
    /// it in the canvas.
    /// </summary>
    private static Node MapUnlock() => Ui.Card(Palette.Teal).Sized(780, 860).With(
        Ui.Icon(null, 680).Sized(680, 540).Top(110).As(out var picture),
        Ui.Header("t:Tournament.NewMap", Palette.Orange, 640).Top(-60),
        Ui.Title().BottomBand(100, 110, Space.Large).Named("Title").As(out var title),
        Ui.Text().BottomBand(60, 50, Space.Large).Named("Game Mode").As(out var mode),
        new MapUnlockPreview { picture = picture, title = title, gameMode = mode, scrimColor = Palette.Scrim.WithAlpha(0.5f) });
}

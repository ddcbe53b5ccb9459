/*
 * Builds seven exhibits of the gallery, which GalleryScene takes from Exhibits and lists at the
 * end of its scroll column. Each builder makes the visible widgets first, keeps hold of them
 * through variables or As(out ...), and then hands them to the component that drives them.
 * Handlers are lambdas, method references or local functions over those same nodes, so they run
 * only on a press and act on the nodes on show. Three arrays of icons, hues and translation keys
 * are shared between builders, which index them by position and so depend on their lengths.
 */
using Direction = Teefolk.Game.MoveInOutUI.Direction;

namespace Teefolk.Content;

/// <summary>The gallery's second half: every behaviour of the UI kit, each with something to press.</summary>
internal static class GalleryKit
{
    /// <summary>
    /// Tabs needs at least three of these and the pager's last page five. The reel takes all of
    /// them, in this order.
    /// </summary>
    private static readonly Sprite[] Treasures = [Icons.Coin, Icons.Gem, Icons.Trophy, Icons.Star, Icons.Gift, Icons.Crown];
    private static readonly Color[] Hues = [Palette.Teal, Palette.Pink, Palette.Orange];
    /// <summary>
    /// The "t:" makes these translation keys for Ui.Text. Tabs reads one per direction, so a fourth
    /// direction there would run past the end.
    /// </summary>
    private static readonly string[] Currencies = ["t:Currency.Coins", "t:Currency.Gems", "t:Common.Trophies"];

    /// <summary>
    /// The list is filled at once, so every call builds a fresh set of nodes, in the order they
    /// take on the page.
    /// </summary>
    public static IEnumerable<Node> Exhibits() => [Tabs(), NavBar(), Pager(), Collecting(), Cooldown(), Reel(), Nickname()];

    private static Image Exhibit(string name, float height) => Ui.Card().Named(name).Sized(Metrics.PageWidth, height);

    /// <summary>
    /// Three tabs in a bar, each with a page of its own below that slides in from a different
    /// direction.
    /// </summary>
    private static Image Tabs()
    {
        var bar = Ui.Well().TopBand(170, Space.Medium, Space.Medium);
        var indicator = Ui.Card(Palette.Blue).Sized(300, 160);
        var tabs = new List<Tab>();
        // The group receives the list while it is still empty, and each tab adds itself in the
        // loop below. That keeps a tab's place in the list equal to the index its button passes to
        // SelectIndex.
        var group = new Tabs { selected = indicator, tabs = tabs };
        var exhibit = Exhibit("Tabs", 420).Clipped().With(bar.With(indicator, group));
        foreach (var (index, direction) in new[] { Direction.Right, Direction.PopIn, Direction.Left }.Index())
        {
            // The pages lie on the same band, so each starts inactive. Its Panel goes to the
            // matching tab below.
            var page = new RectNode("Page") { new Panel().As(out var panel) }.BottomBand(180, Space.Large).Inactive();
            // Captions come out as 100, 200 and 300. The slide plays whenever the page is switched
            // on.
            exhibit.Add(page.With(Ui.Amount(Treasures[index], $"{index + 1}00", TextSize.Title).SlidesIn(direction)));
            // Index minus one gives -1, 0 and 1, which puts the tabs a third of the bar's inner
            // width apart around its middle. This holds for three tabs only. Each button captures
            // its own index, since the loop variable is new on every pass.
            bar.Add(new RectNode("Tab")
            {
                Ui.Icon(Treasures[index], 72).At(0, Space.Medium).As(out var icon),
                Ui.Text(Currencies[index], TextSize.Small).Sized(260, 48).At(0, -Space.Large).As(out var text),
                new Tab { icon = icon, text = text, panel = panel, moveUpIconAmount = 10, scaleIconAmount = 1.3f }.Set(tabs.Add),
                new Button(() => group.SelectIndex(index)),
            }.Sized(300, 160).At((index - 1) * (Metrics.PageWidth - 2 * Space.Medium) / 3, 0));
        }
        return exhibit;
    }

    private static Image NavBar()
    {
        // Each label carries its own Button, which the NavBar below fetches back with Require.
        // Without it that call would have nothing to find.
        Label[] options = [.. Currencies.Select(name => Ui.Text(name).Sized(300, 80).With(new Button()))];
        // Kept out of the layout, so that the row does not give the marker a place among the
        // options.
        var focus = new Image(Shapes.Pill, Palette.Yellow).Sized(160, 10).At(0, -Space.Large).OutsideLayout();
        return Exhibit("NavBar", 150).Row().With(options, focus, new NavBar
        {
            options = [.. options.Select(option => option.Require<Button>())],
            focus = focus,
            selectedColor = Palette.Yellow,
            unselectedColor = Palette.Mist,
        });
    }

    private static RectNode Pager()
    {
        // Made ahead of the arrow buttons because they call its methods. The buttons are then
        // handed back to it, so each side knows the other.
        var pager = new PagedScrollView { spacing = Space.Large, scrollMaxSpeed = 4, scrollSnapTime = 0.12f };
        // One page per hue: the three pages are numbered 1 to 3 and hold 3, 4 and 5 icons.
        var pages = Ui.ScrollRow().With(pager)
            .Holding(Hues.Select((hue, page) => Ui.Card(hue).Sized(100, 260).With(Grid(page + 3), PageNumber(page + 1))));
        var left = Ui.IconButton(Icons.Left, pager.PrevPage, side: 96).Left(Space.Large);
        var right = Ui.IconButton(Icons.Right, pager.NextPage, side: 96).Right(Space.Large);
        (pager.btnLeft, pager.btnRight) = (left.Button, right.Button);
        return new RectNode("Pager") { pages, left, right, new RebuildLayout() }.Sized(Metrics.PageWidth, 280);
    }

    /// <summary>
    /// The text starts empty because the translator supplies it, with the page number as the
    /// substitution for its key.
    /// </summary>
    private static Label PageNumber(int page) => Ui.Text("", TextSize.Small).Sized(220, 48).TopLeft(Space.Medium, Space.Small)
        .With(new GolfTranslator { key = "Rewards.Round", substitutions = [$"{page}"] });

    /// <summary>
    /// Places icons by asking the GridPositioning for each spot. It is told the full count as well
    /// as the index: five icons make a row of three and a row of two. There are six treasures, so a
    /// larger count would still give six icons.
    /// </summary>
    private static RectNode Grid(int count)
    {
        var node = new RectNode("Grid");
        var grid = node.Add(
            new GridPositioning { itemsPerRow = 3, spacingX = 130, spacingY = 100, centerX = true, centerY = true });
        return node.With(Treasures.Take(count).Select((icon, i) => Ui.Icon(icon, 88).At(grid.GetLocalPosition(i, count))));
    }

    private static Image Collecting()
    {
        var counter = Ui.Counter(Icons.Coin, "1,250").Right(Space.Large, Space.Tiny);
        var collect = Ui.Button("t:Common.Collect").Left(Space.Large, Space.Tiny);
        // The button's position is read at the press, not while the scene is being built, so the
        // coins start from where the button then is.
        collect.OnClick(() => CollectEffects.Instance.CollectCoins(100, counter.Label, collect.Position, counter.Icon));
        counter.Icon.Add(new Pulse());

        // A click beside the controls, and only there, brings the curtain down.
        var curtain =
            new OnClickSpecific { onPointerClick = () => SceneTransitions.Instance.DefaultTransition(Scenes.Active.Name) };
        return Exhibit("Collecting", 200).With(curtain, collect, Ui.Icon(Icons.Refresh, 72).At(70, Space.Tiny), counter);
    }

    /// <summary>
    /// A claim button, a timer and a video button, all run by one TimerEnable. The timer ends at x
    /// 20 and the video button begins at 120, so the two stand side by side where the claim button
    /// also lies.
    /// </summary>
    private static Image Cooldown()
    {
        // The locked text is fully transparent to begin with, and the video button has no text
        // because its label is handed over as adsUsedText.
        var exhibit = Exhibit("Cooldown", 260).With(
            Ui.Button("t:Common.Claim").WithGlare().At(0, Space.Medium).As(out var claim),
            Ui.Progress(Palette.Orange, 440, 90).At(-200, Space.Medium).As(out var timer),
            Ui.VideoButton("", size: ButtonSize.Small).At(240, Space.Medium).As(out var skip),
            Ui.Text("", TextSize.Small, Palette.Red.WithAlpha(0)).BottomBand(60, Space.Large).As(out var locked));
        (timer.Slider.Value, timer.Fill.FillMode) = (1, FillMode.Horizontal);
        // Added after the widgets, since it needs references to them, and before the handlers
        // below, which call it.
        var cooldown = exhibit.Add(new TimerEnable
        {
            playerPref = "gallery.cooldown",
            timerHours = 2,
            enabledButton = claim,
            timerContainer = timer,
            fill = timer.Fill,
            countdownText = timer.Label,
            adButton = skip,
            adsUsedText = skip.Label,
            lockedText = locked,
            lockedString = "t:Common.Locked",
            showAdButton = true,
            maxAds = 2,
        });
        claim.OnClick(cooldown.ButtonClicked);
        timer.Pressable(() => cooldown.FlashLocked());
        // A video watched to the end takes the same path as a press on claim. One that was not
        // watched changes nothing.
        skip.OnClick(() => Brimlet.ShowRewardedVideo(watched =>
        {
            if (watched) cooldown.ButtonClicked();
        }));
        return exhibit;
    }

    private static Image Reel()
    {
        // The tokens are put into the reel before it joins the wheel, one small world canvas per
        // treasure and in the same order.
        var reel = new Reel { reelRadius = 2.2f, angleBetween = 30, initializeReel = true };
        reel.slotTokenGos.AddRange(Treasures.Select(icon => Canvas.InWorld(icon.Name, 96, 96).With(Ui.Icon(icon))));
        var wheel = new Node("Wheel") { new Node("Reel") { reel }.Turned(0, 180, 0),
            new Twirl { angle = 4, speed = 1, twirlOnEnable = true } };
        // The clear background lets the well show around the wheel.
        var rig = new Template<UI3DRendererCam>(() => new Node("Rig")
        {
            new UI3DRendererCam(),
            new Node("Camera") { new Camera { FieldOfView = 30, Background = Color.Clear } }.At(0, 0, -6),
        });
        var picture = Ui.Well().Sized(320).Left(Space.Huge, Space.Tiny).With(new Image().Fill(Space.Tiny).As(out var view));
        // The template hands out this very wheel instead of building another. Spin and Claim act
        // on it and on its reel, so a new one would leave the buttons moving something that is not
        // on show.
        return Exhibit("Reel", 400).With(
            picture,
            new UI3DRenderer { rawImage = view, cameraRig = rig },
            new UI3DRendererAutoSetup { goToRender = new(() => wheel) },
            Ui.Button("t:Common.Play", Spin, Palette.Yellow).Right(Space.Huge, 80),
            Ui.Button("t:Common.Claim", Claim, icon: Icons.Coin).Right(Space.Huge, -Space.Huge));

        // The coin goes under the wheel, beside the reel's node, so the half turn given to the
        // reel does not apply to it. It joins the wheel before it starts to move.
        void Claim()
        {
            var coin = Canvas.InWorld("Coin", 96, 96, unitSize: 0.002f).At(0, 0, 2.5f).With(Ui.Icon(Icons.Coin));
            wheel.Add(coin);
            coin.Add(new Collect()).StartCollecting(new Vector3(-1.5f, 1.5f, 2.5f), SoundManager.Instance.PlayCollectSound);
        }

        // The range follows the treasures because the tokens were made from them.
        void Spin() => reel.Spin(Rng.Range(0, Treasures.Length), Game.Reel.SlowDownSpeed.SlowWithSnap, 0.5f);
    }

    private static Image Nickname() =>
        Exhibit("Nickname", 190).Row(Space.Small).With(NameScreens.Field(), GlintingSwitch());

    /// <summary>
    /// A switch with a glare that shows only inside a clipped mask. The mask's insets leave 248 by
    /// 68 of the switch's 280 by 100.
    /// </summary>
    private static Image GlintingSwitch()
    {
        var toggle = Ui.Switch(true);
        // One new image goes both to the ToggleUI and into the variable, so what the switch drives
        // is what the mask holds.
        var glare = toggle.Require<ToggleUI>().glare = new Image(Shapes.Glare).Sized(toggle.Height);
        return toggle.With(new RectNode("GlareMask") { glare }
            .Fill(Space.Small, Space.Tiny, Space.Small, Space.Medium).Clipped());
    }
}

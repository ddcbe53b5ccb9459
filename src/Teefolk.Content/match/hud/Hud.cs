/*
 * Builds the canvas shown over a round and hands its changing pieces to the components that drive
 * them. Build lays out the children first, catching in out variables those it needs later, then
 * gives them to one GameUI, and only after that makes what depends on it: the click on the
 * continue button and the standings. WindGauge, Shots, Spectating and OutOfTheMatch each make one
 * cluster of nodes for Build to place. The game mode chooses the clock and the standings, and is
 * passed on to the round card.
 */
namespace Teefolk.Content;

/// <summary>The display of a round. The standings keep to the top edge, leaving the course in view.</summary>
internal static partial class Hud
{
    private const float Margin = Space.Large;

    /// <summary>Clear of the advertising strip along the bottom edge.</summary>
    public const float ButtonHeight = 190;

    /// <summary>
    /// What is left of the row once both margins, one medium gap and the continue button are taken
    /// off. The 340 repeats the X of LeaveSize, so change the two together or the spectating bar
    /// and the button will overlap or drift apart.
    /// </summary>
    private const float WatchingWidth = Canvas.ReferenceWidth - 2 * Margin - Space.Medium - 340;

    /// <summary>
    /// X is counted again in WatchingWidth, which shares the row with this button.
    /// </summary>
    private static readonly Vector2 LeaveSize = new(340, 130);

    /// <summary>
    /// Drawn once, when the class is first used. Y runs downwards in SVG, so the tip at (50, 10)
    /// points up while the icon is unrotated.
    /// </summary>
    private static readonly Sprite Arrow =
        IconArt.Draw("WindArrow", "<path d='M50 10 80 48H61V88H39V48H20Z' fill='url(#gold)'/>", "");

    /// <summary>
    /// Gives back, besides the canvas, the GameUI, the shot counter and the drag hint for the
    /// caller to hold on to. A new piece for GameUI takes two steps: catch it in an out variable
    /// among the children, then assign it in the GameUI initialiser.
    /// </summary>
    public static Canvas Build(Map.GameMode mode, out GameUI gameUI, out ShotsUI shots, out ControlsHelper dragHint)
    {
        var isTarget = mode == Map.GameMode.Target;
        var canvas = new Canvas("Hud", CanvasOrder.Hud)
        {
            ShotHints.Drag(out dragHint),
            WindGauge().TopLeft(Margin, Margin).As(out var wind),
            Shots(out shots).BottomRight(Margin, ButtonHeight),
            Ui.Text().Top(Margin).As(out var roundText),
            Ui.Text().Top(Margin + 80).As(out var remaining),
            Ui.Text("t:Game.Waiting").At(0, -200).As(out var waiting),
            Spectating(out var watched).BottomLeft(Margin, ButtonHeight).As(out var spectating),
            Callouts.Flash("t:Shot.Perfect", Palette.Yellow, out var perfect).SoundingOnPulse(Sounds.Sparkle),
            Callouts.Flash("t:Shot.Great", Palette.Yellow, out var great).SoundingOnPulse(Sounds.Sparkle),
            Callouts.Flash("t:Shot.Hook", Palette.Orange, out var hook),
            Callouts.Flash("t:Shot.Slice", Palette.Orange, out var slice),
            Callouts.Flash("t:Shot.Rough", Palette.White, out var rough).SoundingOnPulse(Sounds.Rustle),
            Callouts.Flash("t:Shot.Sand", Palette.Gold, out var sand).SoundingOnPulse(Sounds.Rustle),
            Callouts.Flash("t:Shot.Green", Palette.Yellow, out var green),
            Callouts.Flash("t:Shot.Water", Palette.Sky, out var water),
            Callouts.Flash("t:Shot.FallOff", Palette.Red, out var fallOff).SoundingOnPulse(Sounds.Fall),
            RoundCard(mode, out var roundTitle).Top(330).As(out var roundCard),
            StartCountdown(),
            isTarget ? Clock(TargetSeconds, "t:Game.TimeUp") : Clock(CutOffSeconds, "t:Game.RoundOver"),
            Banners.Qualified().Top(470).As(out var qualified)
                .With(new StepsAside { offset = new(345, -400), scale = 0.45f }),
            Banners.Eliminated().Top(470).As(out var eliminated),
            Banners.Won().Top(470).As(out var won),
            OutOfTheMatch(out var place).TopLeft(Margin, Margin).As(out var outOfTheMatch),
            Ui.Button("t:Common.Continue", size: LeaveSize).BottomRight(Margin, ButtonHeight).As(out var leave),
            RewardedScreens.Boosters(),
            RewardedScreens.Revive(out var revive),
            SettingsMenu.Build(inMatch: true),
            new Announcer(),
        };
        // Has to follow the canvas initialiser, because it reads the variables that the children
        // above set. It is added to the same canvas, so it lives as long as the nodes it refers
        // to.
        gameUI = canvas.Add(new GameUI
        {
            continueButton = leave,
            roundText = roundText,
            roundCard = roundCard,
            roundTextCenter = roundTitle,
            remainingText = remaining,
            placeText = place,
            spectatingText = watched,
            waitingText = waiting,
            eliminatedContainer = outOfTheMatch,
            wonContainer = won,
            windContainer = wind,
            spectatingContainer = spectating,
            qualified = qualified,
            eliminated = eliminated,
            perfect = perfect,
            great = great,
            hook = hook,
            slice = slice,
            rough = rough,
            sand = sand,
            green = green,
            water = water,
            fallOff = fallOff,
            loseRV = revive,
        });
        // Wired here and not where the button is made, since the GameUI did not exist yet at that
        // point.
        leave.OnClick(gameUI.Continue);

        // Both kinds of standings take the finished GameUI, which is why they cannot stand among
        // the children listed above.
        var standings = isTarget ? TargetStandings(gameUI) : RaceStandings(gameUI);
        canvas.Add(standings);
        // Adding puts the standings after the other children; index 0 moves them to the front of
        // the order, ahead of the callouts, cards and menus.
        standings.SiblingIndex = 0;
        return canvas;
    }

    /// <summary>
    /// The parts stack within 280: the disc fills 0 to 160, the plate 156 to 216, overlapping the
    /// disc by 4, and the reduced strength 218 to 274. The reduced strength and the red strike
    /// start inactive, and WindArrow receives both along with the arrow and the plain text.
    /// </summary>
    private static RectNode WindGauge() => new RectNode("Wind")
    {
        new Image(Shapes.Disc, Palette.Blue)
        {
            // Listed before the arrow and centred on the same point, so that the faint symbol
            // serves as its background.
            Ui.Icon(Icons.Wind, 84).Tinted(Palette.White.WithAlpha(0.3f)).At(0, 6),
            Ui.Icon(Arrow, 124).At(0, 6).As(out var arrow),
        }.Sized(160).Top(0).With(new Overlay()),
        Ui.Plate().Sized(190, 60).Top(156).With(
            new Overlay(),
            Ui.Text("", TextSize.Small).Fill(Space.Small, 0, Space.Small, 0).As(out var strength),
            new Image(Shapes.Pill, Palette.Red).Sized(160, 8).Rotated(8).Inactive().As(out var strike)),
        Ui.Text("", TextSize.Body, Palette.Green).Sized(190, 56).Top(218).Inactive().As(out var reduced),
        new WindArrow { arrow = arrow, windText = strength, adjustedWindText = reduced, windStrikeThrough = strike },
    }.Sized(190, 280).PopsIn();

    /// <summary>
    /// Three icons of 64 take 192 of the 220 width, which leaves 28 for the gaps between them. More
    /// balls need a wider row.
    /// </summary>
    private static RectNode Shots(out ShotsUI shots)
    {
        // A finished list, not a lazy query: the row and ShotsUI must refer to the same three
        // icons, and a query would make new ones each time it was read.
        List<Node> balls = [.. Enumerable.Range(0, 3).Select(_ => Ui.Icon(Icons.Ball, 64))];
        return new RectNode("Shots") { balls, (shots = new ShotsUI { shots = balls }) }.Sized(220, 70).Row(Space.Tiny);
    }

    /// <summary>
    /// Whom the knocked-out player watches, beside the way out and as low as the way out, so that the two keep to one row
    /// under the golfers at the tee.
    /// </summary>
    private static RectNode Spectating(out Label watched) => new RectNode("Spectating")
    {
        Ui.Text("t:Game.TapToSwitch", TextSize.Small).Sized(WatchingWidth, 48).Top(0),
        Ui.Plate().Sized(WatchingWidth, 96).Top(56).With(
            Ui.Icon(Icons.Left, 56).Left(Space.Medium),
            Ui.Name().Fill(90, 0, 90, 0).As(out watched),
            Ui.Icon(Icons.Right, 56).Right(Space.Medium)),
    }.Sized(WatchingWidth, 152).PopsIn();

    /// <summary>
    /// Starts inactive, and Build places it at the same corner offsets as the wind gauge. GameUI
    /// gets both as containers, along with the place label that is filled in here.
    /// </summary>
    private static Image OutOfTheMatch(out Label place) => Ui.Card(Palette.Red).Sized(240, 160).Inactive().With(
        Ui.Title().Sized(200, 84).Top(Space.Tiny).As(out place),
        Ui.Text("t:Game.Eliminated", TextSize.Tiny).Sized(210, 40).Top(92));
}

/*
 * Builds the practice hole as one node tree: the course, a camera with the short fly-over, the
 * shot controls, a HUD of hints and captions, and a TutorialManager that receives references to
 * them. The manager comes last because it reads the variables that the earlier entries fill. It
 * gets the golfer, ball and tee-off as templates, so the tree itself holds no golfer or ball.
 * Captions makes the texts and the Continue button and ties them to a TutorialUI.
 */
namespace Teefolk.Content;

/// <summary>A new player's first hole.</summary>
internal static class TutorialScene
{
    /// <summary>
    /// ReadyAbove builds on this, 240 + 230 = 470, so moving the button moves the caption over it
    /// as well.
    /// </summary>
    private const float ContinueAbove = 240;

    /// <summary>
    /// Just over the Continue button that it leads to: at the top it would lie over the flag, which the view of the ball in the
    /// cup puts there.
    /// </summary>
    private const float ReadyAbove = ContinueAbove + 230;

    public static Node Build()
    {
        // Built once and then searched, so that the manager gets the very map and green that stand
        // in the scene.
        var course = Courses.Tutorial.Build();
        var map = course.Require<Map>();
        // The ! only quiets the compiler. The tutorial course must have a green, since green.pin
        // is read below and would throw on null.
        var green = map.GetFurthestGreen()!;
        return new Node("Tutorial")
        {
            course,
            CameraRig.Build(practice: true),
            ShotControls.Build().As(out var controls),
            new Canvas("Hud", CanvasOrder.Hud)
            {
                ShotHints.Drag(out var drag),
                ShotHints.Release(out var release),
                ShotHints.Spin(out var spin),
                Captions(out var captions),
            },
            new TutorialManager
            {
                map = map,
                green = green,
                aimHereTransform = green.pin.Node,
                teeOffTemplate = MatchContent.TeeOff,
                golferTemplate = PlayTemplates.Golfer,
                ballTemplate = PlayTemplates.Ball,
                aimerInput = controls.Require<AimerInput>(),
                tutorialUI = captions,
                controlsHelper = drag,
                controlsReleaseHelper = release,
                controlsSwipeSpinHelper = spin,
            },
        };
    }

    /// <summary>
    /// The take-shot, meter and end-of-shot pieces start inactive and the four callouts start at
    /// zero scale, so none of these shows at first.
    /// </summary>
    private static RectNode Captions(out TutorialUI captions)
    {
        var group = Ui.Group("Captions").With(
            Ui.Header("t:Tutorial.Title", Palette.Blue).Top(Space.Large).PopsIn().As(out var goal),
            ShotHints.Caption("t:Hint.TakeShot").Inactive().As(out var takeShot),
            ShotHints.Caption("t:Hint.Release", width: ShotHints.ReleaseWidth).Inactive().As(out var meter),
            Ui.Counter(Icons.Wind).TopRight(Space.Large, 300).As(out var wind),
            Ui.Group("EndOfShot").Inactive().As(out var holed).With(
                Ui.Header("t:Tutorial.Holed", Palette.Orange).Top(Space.Large).PopsIn().Sounding(Sounds.Qualified),
                ShotHints.Caption("t:Tutorial.Ready").Bottom(ReadyAbove)),
            Callouts.Flash("t:Shot.Perfect", Palette.Gold, out var perfect).SoundingOnPulse(Sounds.Sparkle),
            Callouts.Flash("t:Shot.Great", Palette.Green, out var great).SoundingOnPulse(Sounds.Sparkle),
            Callouts.Flash("t:Shot.Hook", Palette.Orange, out var hook),
            Callouts.Flash("t:Shot.Slice", Palette.Orange, out var slice),
            Ui.Button("t:Common.Continue", size: ButtonSize.Large).WithGlare().Bottom(ContinueAbove).As(out var next));
        captions = group.Add(new TutorialUI
        {
            goal = goal,
            continueButton = next,
            windContainer = wind,
            takeShotHelper = takeShot,
            meterHelper = meter,
            endOfShotContainer = holed,
            perfect = perfect,
            great = great,
            hook = hook,
            slice = slice,
        });
        // Continue is bound to the instance held in captions, so this has to follow the
        // assignment.
        next.OnClick(captions.Continue);
        return group;
    }
}

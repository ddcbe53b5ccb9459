/*
 * Builds the local player's input: a canvas with the joystick, the cooldown ring and the
 * back-swing bar, and beside it the accuracy meter, the pull line, the swipe trace, the shot
 * projector and the spin input. Build collects the parts through out variables and wires them into
 * AimerInput, which is therefore created last. SpinInput and AimerInput share one SwipeTrace, so
 * both work with the same swipe.
 */
namespace Teefolk.Content;

/// <summary>Everything that the local player shoots with. A scene with a course in it has one of these.</summary>
public static class ShotControls
{
    /// <summary>Where the aiming camera puts the ball, in canvas units above the middle of the screen.</summary>
    public const float BallHeight = -282;

    /// <summary>
    /// Wider than the ring drawn in it, so the area reaches 90 units beyond the ring on each side:
    /// (400 - 220) / 2.
    /// </summary>
    private const float TouchAreaSide = 400;
    /// <summary>
    /// Shared by the knob and the cooldown ring, which are centred on the same point and so
    /// coincide while the knob is at rest.
    /// </summary>
    private const float KnobSide = 130;
    private const float RingSide = 220;

    public static Node Build()
    {
        // One step under the HUD's order, so that captions and hints lie over the controls.
        var canvas = new Canvas("Controls", CanvasOrder.Hud - 1)
        {
            Joystick(out var touchArea, out var knob).As(out var joystick),
            new Image(Shapes.Ring) { FillMode = FillMode.Radial }.Sized(KnobSide).At(0, BallHeight).As(out var cooldown),
            BackSwingBar(out var meterWindUp),
        };
        // Made ahead of the tree because its emitter is needed twice: in this field and as the
        // content of the Sparkles node.
        var trace = new SwipeTrace { particleSystem = Sparkles() };
        var controls = new Node("ShotControls")
        {
            canvas,
            MeterDial.Build(out var meter),
            new Node("SwipeTrace") { trace, new Node("Sparkles") { trace.particleSystem } },
            ShotPreviews.Pull().As(out var dragLine),
            new PhysicsProjector { projectionBall = BallTemplate.Projection, physicsSteps = 56 },
            new SpinInput { swipeTrace = trace }.As(out var spin),
            new AimerInput
            {
                meter = meter,
                meterWindUp = meterWindUp,
                swipeTrace = trace,
                spinInput = spin,
                joystickContainer = joystick,
                joystick = knob,
                touchArea = touchArea,
                dragLine = dragLine,
                dragLineGradient = Gradient.Of(Palette.Green, Palette.Yellow, Palette.Orange, Palette.Red),
                cooldownContainer = cooldown,
                cooldownFill = cooldown,
                sensitivityHorizontal = 0.04f,
            }.As(out var input),
        };
        // Connected only now because the handler calls the AimerInput made above. Where the press
        // landed is not passed on.
        touchArea.Add(new PointerArea()).Pressed += _ => input.StartedTouchingTouchArea();
        return controls;
    }

    /// <summary>A ring around the ball that invites the press, and the knob that the press pulls out of it.</summary>
    private static RectNode Joystick(out RectNode touchArea, out RectNode knob) =>
        new RectNode("Joystick").At(0, BallHeight).With(
            new RectNode("TouchArea").Sized(TouchAreaSide).As(out touchArea).With(
                new Image(Shapes.Circle, Palette.White.WithAlpha(0.14f)).Sized(RingSide).Pulsing()
                    .With(new Image(Shapes.Ring, Palette.White.WithAlpha(0.8f)).Fill())),
            new Image(Shapes.Disc, Palette.Mist).Named("Knob").Sized(KnobSide).As<RectNode>(out knob));

    /// <summary>
    /// The yellow image uses a vertical fill, so the level shows in how much of it is drawn while
    /// its rectangle keeps its size.
    /// </summary>
    private static RectNode BackSwingBar(out MeterWindUp meter) =>
        Ui.Well().Named("BackSwing").Sized(70, 520).Right(Space.Huge).With(
        new Image(Shapes.Rounded, Palette.Yellow) { FillMode = FillMode.Vertical }.Fill(Space.Tiny).As(out var fill),
        new MeterWindUp { fill = fill }.As(out meter));

    /// <summary>
    /// Does not play on enable, so no sparkles appear until the emitter is started.
    /// </summary>
    private static ParticleEmitter Sparkles() => new()
    {
        PlaysOnEnable = false,
        Texture = Stamps.Sparkle,
        Palette = [Palette.White, Palette.Sky, Palette.Gold],
        IsLocal = true,
        Rate = 120,
        Lifetime = (0.2f, 0.35f),
        Size = (0.04f, 0.09f),
        Speed = (0.02f, 0.12f),
        Spread = (0, 180),
        SizeOverLife = ParticleEmitter.PopAndShrink,
        OnTop = true,
    };
}

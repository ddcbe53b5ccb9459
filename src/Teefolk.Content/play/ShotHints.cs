namespace Teefolk.Content;

/// <summary>The hands and captions that show how to shoot. Each fills a screen canvas and starts hidden.</summary>
public static class ShotHints
{
    private const float HandSide = 210;
    private const float TappingHand = 130;
    private const float Pull = 360;
    /// <summary>
    /// Below the clock's last seconds and the wind gauge, and between the combo column on the left and the places on the
    /// right of a target round, yet still reaching into the top of the view, where the camera keeps the flag below it.
    /// </summary>
    private const float CaptionTop = 470;
    private const float CaptionWidth = 460;

    /// <summary>
    /// The hint to let go comes only on the practice hole, where no columns stand beside it, so it may take the width that its
    /// short text needs to stay on one line rather than leave a single word below.
    /// </summary>
    public const float ReleaseWidth = 620;

    /// <summary>Two lines, for a longer text wraps in so narrow a place.</summary>
    private const float CaptionHeight = 150;
    private const float CaptionAcross = -57;

    public static RectNode Drag(out ControlsHelper helper) => Ui.Group("DragHint").With(
        Caption("t:Hint.Drag", waitsForTheView: true),
        new RectNode("OnTheRing") { Hand().As(out var hand) }.At(0, ShotControls.BallHeight).As(out var frame),
        new ControlsHelper { hand = hand, handMoveAmount = -Pull, handFrame = frame }.As(out helper));

    /// <summary>
    /// The player's own finger is on the screen by now, so this hand only taps beside the caption: wholly outside its right
    /// end and level with it, so that it neither covers the words nor hangs off the pill's corner.
    /// </summary>
    public static RectNode Release(out ControlsHelper helper) => Ui.Group("ReleaseHint").With(
        Caption("t:Hint.Release", width: ReleaseWidth).With(Ui.Icon(Icons.Hand, TappingHand).Right(-TappingHand - Space.Tiny).As(out var hand)),
        new ControlsHelper { hand = hand }.As(out helper));

    public static RectNode Spin(out ControlsSwipeHelper helper) => Ui.Group("SpinHint").With(
        Caption("t:Hint.Spin"),
        Hand().At(0, -430).As(out var hand),
        new ControlsSwipeHelper { hand = hand }.As(out helper));

    /// <summary>
    /// At the top, where neither the pull nor the hand covers it, nor any other piece of the display. One that comes up before
    /// the press, while the camera may still have to come down to keep the flag below it, waits until it has.
    /// </summary>
    public static Image Caption(string text, bool waitsForTheView = false, float width = CaptionWidth)
    {
        var caption = Ui.Plate().Sized(width, CaptionHeight).Top(CaptionTop, CaptionAcross)
            .With(new Overlay { waitsForTheView = waitsForTheView }, Ui.Text(text, TextSize.Large).Wrapped().Fill(Space.Large, 0, Space.Large, 0));
        return waitsForTheView ? caption : caption.PopsIn();
    }

    /// <summary>A hand whose fingertip is at the node.</summary>
    private static RectNode Hand() =>
        new RectNode("Hand").With(Ui.Icon(Icons.Hand, HandSide).At(0.09f * HandSide, -0.42f * HandSide));
}

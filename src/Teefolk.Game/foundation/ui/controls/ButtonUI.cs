/*
 * Presses and releases of the button each start a routine that scales the node along a curve, one
 * step a frame, and a second routine sweeps the glare across. A new scaling replaces the one in
 * progress, and offRestScale records whether the node may be away from startingScale. Disabling
 * the component stops both routines; glareShowing outlives that, so enabling it again resumes the
 * sweep.
 */
namespace Teefolk.Game;

/// <summary>The life of the <see cref="Button"/> on its node: it squashes, springs back, dims and catches a glare.</summary>
public sealed class ButtonUI : Component
{
    private const int PressFrames = 8;
    private const int ReleaseFrames = 10;
    private const int GlareFrames = 40;
    private const float GlarePause = 2;
    private const float DimAlpha = 0.7f;

    /// <summary>
    /// The press ends at 0.92, where the release begins, so a full press runs into the spring
    /// without a jump.
    /// </summary>
    private static readonly Curve Squash = Curve.Smooth((0, 1), (0.5f, 0.9f), (1, 0.92f));
    private static readonly Curve Spring = Curve.Smooth((0, 0.92f), (0.5f, 1.05f), (1, 1));

    public required Image buttonFront;
    public Label? buttonText;
    public Image? buttonImage;
    public Image? glare;
    public bool glareEnabled;
    public Curve pressCurve = Squash;
    public Curve releaseCurve = Spring;
    public Vector3 startingScale = Vector3.One;

    private Routine? scaling;
    private Routine? sweep;
    /// <summary>
    /// True from the first step of a press until a spring has run to its end, so also while the
    /// button is held down or when a routine is cut short.
    /// </summary>
    private bool offRestScale;

    public bool glareShowing { get; private set; }

    public Button button => field ??= Node.Require<Button>();

    protected override void OnCreate()
    {
        // A button that starts at no size is about to grow, and must not shrink back to nothing after a press.
        if (Node.LocalScale != Vector3.Zero) startingScale = Node.LocalScale;
        button.Pressed += Pressed;
        button.Released += Released;
        glare?.Visible = false;
        if (glareEnabled && button.Enabled) ShowGlare();
    }

    protected override void OnEnable() => RestartSweep();

    protected override void OnDisable()
    {
        StopRoutines();

        // A button that closes its own screen never gets to finish springing back.
        if (offRestScale) Node.LocalScale = startingScale;
        offRestScale = false;
    }

    public void Pressed()
    {
        if (button.Enabled) ScaleAlong(pressCurve, PressFrames, endsAtRest: false);
    }

    public void Released()
    {
        if (button.Enabled) ScaleAlong(releaseCurve, ReleaseFrames, endsAtRest: true);
    }

    public void Enable()
    {
        button.Enabled = true;
        SetAlpha(1);
        if (glareEnabled) ShowGlare();
    }

    public void Disable(bool dim = true)
    {
        // This must come before the button is disabled, because Released ignores a disabled button
        // and the node would stay squashed.
        if (offRestScale) Released();
        button.Enabled = false;
        // A front with zero alpha is left alone, so disabling does not make an invisible button
        // appear.
        if (buttonFront.Alpha > 0) SetAlpha(dim ? DimAlpha : 1);
        HideGlare();
    }

    public void EnableGlare()
    {
        glareEnabled = true;
        ShowGlare();
    }

    public void DisableGlare()
    {
        glareEnabled = false;
        HideGlare();
    }

    public void ShowGlare() => SetGlareShowing(true);

    public void HideGlare() => SetGlareShowing(false);

    public void SetButtonText(string text) => buttonText?.Text = text;

    public void SetButtonColor(Color color) => buttonFront.Color = color;

    /// <summary>
    /// Does not touch the node itself; a scaling in progress picks the new scale up at its next
    /// step, and otherwise the next press does.
    /// </summary>
    public void OverwriteStartScale(Vector3 scale) => startingScale = scale;

    private void SetAlpha(float alpha)
    {
        buttonFront.Alpha = alpha;
        buttonText?.Alpha = alpha;
        buttonImage?.Alpha = alpha;
    }

    private void ScaleAlong(Curve curve, int frames, bool endsAtRest)
    {
        scaling?.Stop();
        scaling = StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            offRestScale = true;
            for (int i = 0; i <= frames; i++)
            {
                // The scale is worked out from startingScale, not from the current scale, so
                // repeated presses do not add up. Frame 4 of a press evaluates the curve at 0.5,
                // which gives 0.9 of the resting size.
                Node.LocalScale = startingScale * curve.Evaluate((float)i / frames);
                yield return Wait.Frame;
            }
            offRestScale = !endsAtRest;
        }
    }

    private void SetGlareShowing(bool showing)
    {
        // Without this, asking again for a glare that is already showing would start its sweep
        // over.
        if (glareShowing == showing) return;
        glareShowing = showing;
        RestartSweep();
    }

    private void RestartSweep()
    {
        sweep?.Stop();
        // A sweep may be stopped halfway with the strip in view, so it is hidden here before a new
        // one starts.
        glare?.Visible = false;
        if (glareShowing && IsRunning && glare is not null) sweep = StartRoutine(CoSweep(glare));
    }

    private IEnumerable<Wait> CoSweep(Image strip)
    {
        while (true)
        {
            strip.Visible = true;
            for (int i = 0; i <= GlareFrames; i++)
            {
                // Runs from one width left to one width right: on a button 200 wide, i = 0, 20 and
                // 40 give -200, 0 and 200.
                strip.LocalPosition = Vector3.Right * this.Rect.Width * (2f * i / GlareFrames - 1);
                yield return Wait.Frame;
            }
            strip.Visible = false;
            yield return Wait.Seconds(GlarePause);
        }
    }
}

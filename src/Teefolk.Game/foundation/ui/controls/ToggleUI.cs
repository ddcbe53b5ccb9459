/*
 * Changes of the toggle's value arrive at OnValueChange, which fades the colour and switches the
 * text and check mark, while Redraw applies the present value without a visible fade. Redraw runs
 * on enabling, on a change of language and after a silent set. Presses scale the node in a
 * routine, and the glare is a separate looping tween that waits for OnStart.
 */
namespace Teefolk.Game;

/// <summary>The look of the <see cref="Toggle"/> on its node: a colour, a text and a check mark for each state.</summary>
public sealed class ToggleUI : Component, IPressHandler
{
    private static readonly Curve Squash = Curve.Smooth((0, 1), (0.1f, 0.92f));
    private static readonly Curve Spring = Curve.Smooth((0, 0.92f), (0.08f, 1.05f), (0.16f, 1));

    public required Label label;
    public required Node checkMarkContainer;

    /// <summary>When unset, the node itself.</summary>
    public Image? buttonBackground;
    public Image? glare;
    public float glareDuration = 0.67f;
    public float glareCooldown = 2;

    /// <summary>Scale factors over the seconds since the press or the release.</summary>
    public Curve curvePress = Squash, curveRelease = Spring;

    /// <summary>A text that begins with "t:" is a translation key.</summary>
    public string textOn = "Enabled", textOff = "Disabled";
    public Color colorOn = Color.Green, colorOff = Color.Red;

    private Tween? glareSequence;
    private Tween? colorFade;
    /// <summary>
    /// The scale taken at creation; each press step multiplies it, so the factors do not build up.
    /// </summary>
    private Vector3 restScale;
    private float labelLeftWhileOn;
    private bool started;

    public Toggle toggle => field ??= Node.Require<Toggle>();

    public bool glareEnabled
    {
        get;
        set
        {
            field = value;
            // A value set before OnStart is only stored, and OnStart applies it.
            if (started) ApplyGlare();
        }
    } = true;

    protected override void OnCreate()
    {
        restScale = Node.LocalScale;
        // Must be read before the first Redraw, since showing the off state overwrites this inset.
        labelLeftWhileOn = label.OffsetMin.X;
        toggle.Changed += OnValueChange;
    }

    protected override void OnEnable()
    {
        // Disabling may cut a press short, so the node is put back to its resting size here.
        Node.LocalScale = restScale;
        Localization.languageChanged += Redraw;
        Redraw();
    }

    protected override void OnStart()
    {
        started = true;
        ApplyGlare();
    }

    protected override void OnDisable() => Localization.languageChanged -= Redraw;

    /// <summary>Shows a value at once, without telling the toggle's listeners.</summary>
    public void SetSilently(bool value)
    {
        toggle.SetSilently(value);
        // While the component is not running nothing is drawn; OnEnable will redraw from the
        // toggle.
        if (IsRunning) Redraw();
    }

    public void OnValueChange(bool value)
    {
        colorFade?.Kill();
        colorFade = (buttonBackground ?? (Image)Node).TweenColor(value ? colorOn : colorOff, toggle.FadeDuration).InRealTime();
        checkMarkContainer.Active = value;
        label.Text = Localization.Resolve(value ? textOn : textOff);

        // Without the check mark beside it, the label sits between equal insets.
        label.OffsetMin = label.OffsetMin with { X = value ? labelLeftWhileOn : -label.OffsetMax.X };
    }

    public void StartGlareAnimation()
    {
        if (glare is null) return;
        var reach = Vector3.Right * this.Rect.Width;
        glare.LocalPosition = -reach;
        glareSequence?.Kill();
        glareSequence = Tween.Sequence(this)
            .Pause(glareCooldown)
            .Then(glare.TweenLocalPosition(reach, glareDuration).Eased(Ease.Linear))
            .Looped();
    }

    /// <summary>
    /// Holds the curve's last value, 0.92 by default, until the release.
    /// </summary>
    public void Press() => ScaleAlong(curvePress, curvePress.Keys[^1].Value);

    public void Release() => ScaleAlong(curveRelease, 1);

    void IPressHandler.OnPress(PointerEvent pointer) => Press();

    void IPressHandler.OnRelease(PointerEvent pointer) => Release();

    private void Redraw()
    {
        OnValueChange(toggle.IsOn);
        // Jumps the fade that OnValueChange has just begun to its final colour.
        colorFade?.Complete();
    }

    private void ApplyGlare()
    {
        glare?.Active = glareEnabled;
        // A loop that is still active is left to run, so setting true twice does not restart it.
        if (!glareEnabled) glareSequence?.Kill();
        else if (glareSequence is not { IsActive: true }) StartGlareAnimation();
    }

    private void ScaleAlong(Curve curve, float finalFactor)
    {
        if (!toggle.Interactable) return;
        StopRoutines();
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            for (float time = 0; time < curve.Keys[^1].Time; time += Time.RealDelta)
            {
                Node.LocalScale = restScale * curve.Evaluate(time);
                yield return Wait.Frame;
            }
            // The loop stops short of the last key's time, so the exact final scale is set here
            // whatever the frame rate.
            Node.LocalScale = restScale * finalFactor;
        }
    }
}

/*
 * Opens a screen that previews the next upgrade of the equipped club and ball, and puts those
 * gains in force if a video is watched to its end. Show calls Setup, which clears the last boost
 * and starts the routine that fills the offer a frame later, while the cards fly in over the
 * fading screen. Boost leads to RVBoostResult, which copies the offer into the shared boost. That
 * boost is static, so it can still be read once this screen has gone.
 */
using Tovari.CardKit.UI;

namespace Teefolk.Game;

/// <summary>The screen before a game that offers club and ball at their next upgrade level for a rewarded video.</summary>
public sealed partial class PreRoundRVManager : Component
{
    private const float OpeningSeconds = 1;

    /// <summary>The whole screen but the cards, which fly in over it while it fades in.</summary>
    public required FadeGroup root;

    public required Node canvas;
    public required UIEquip clubUICard;
    public required UIEquip ballUICard;
    public required Node clubCardTarget;
    public required Node ballCardTarget;
    public required Node endAnimationGroup;
    public required Node boostGroup;
    public required Node rvCompletedGroup;
    public required Node rvFailedGroup;
    public required ButtonUI boostButton;

    /// <summary>Shown while no video is available.</summary>
    public required Node spinner;

    /// <summary>
    /// Worked out by CoPrepareBoosts, but without effect until RVBoostResult copies it.
    /// </summary>
    private Gains offered;

    public void Show()
    {
        root.Node.Active = true;
        Setup();
        root.Alpha = 0;
        endAnimationGroup.Active = false;
        root.KillTweens();
        // The fade lasts as long as the cards' flight, so the cards have landed when FinishOpening
        // takes them back.
        root.TweenAlpha(1, OpeningSeconds).OnComplete(FinishOpening);
        FlyIn(clubUICard.Node, clubCardTarget);
        FlyIn(ballUICard.Node, ballCardTarget);
        Brimlet.TrackCustomEvent("PregameBoost:Show");
    }

    public void Hide()
    {
        // If the screen closes during the opening, the cards still hang on the canvas and would
        // stay visible without this.
        TakeCardsBack();
        root.Node.Active = false;
    }

    public void Setup()
    {
        // Clears the boost of an earlier game, so that declining or a failed video leaves all
        // gains at zero.
        Reset();
        boostGroup.Active = true;
        rvCompletedGroup.Active = rvFailedGroup.Active = false;
        SetBoostUsable(Brimlet.IsRewardedVideoAvailable());
        StartRoutine(CoPrepareBoosts());
    }

    public void Boost() => Brimlet.ShowRewardedVideo(RVBoostResult, "PregameBoost");

    public void Decline() => GoToGameScene();

    public void GoToGameScene() => UINetworkActions.Play();

    public void RVBoostResult(bool completed)
    {
        if (completed)
        {
            inForce.boost = offered;
            Log.Info($"Boosts in force: {offered}");
            ChallengeManager.Trigger("pregameBoost");
            Brimlet.TrackCustomEvent("PregameBoost:Watched");
        }

        (rvCompletedGroup.Active, rvFailedGroup.Active, boostGroup.Active) = (completed, !completed, false);
    }

    public void RVLoaded(bool loaded)
    {
        // A report of false is ignored, so it does not disable a button that is already usable.
        if (loaded) SetBoostUsable(true);
    }

    public static float ComputeFill(float value, DeckManager.AttributeRange range) =>
        UIAttribute.ComputeFill(value, range, discrete: false);

    protected override void OnEnable() => Brimlet.SubscribeOnRewardedVideoLoaded(RVLoaded);

    protected override void OnDisable() => Brimlet.UnSubscribeOnRewardedVideoLoaded(RVLoaded);

    protected override void OnStart() => Hide();

    private void SetBoostUsable(bool usable)
    {
        boostButton.Node.Require<Button>().Interactable = usable;
        spinner.Active = !usable;
        if (usable) boostButton.EnableGlare();
        else boostButton.DisableGlare();
    }

    private void FlyIn(Node card, Node target)
    {
        // Stops a flight still running from an earlier Show, which would pull against the new one.
        card.KillTweens();
        card.SetParent(canvas);
        card.At(Vector3.Zero).Turned(0, 0, 0).Scaled(0);
        card.TweenPosition(target.Position, OpeningSeconds).Eased(Ease.OutBack);
        card.TweenScale(target.LocalScale, OpeningSeconds).Eased(Ease.OutBack);
        card.TweenRotation(target.Rotation, OpeningSeconds);
    }

    private void FinishOpening()
    {
        TakeCardsBack();
        endAnimationGroup.Active = true;
        // Comes after the cards are taken back, so that the group lies over them.
        endAnimationGroup.BringToFront();
    }

    private void TakeCardsBack()
    {
        clubUICard.Node.SetParent(root.Node);
        ballUICard.Node.SetParent(root.Node);
    }

    /// <summary>Waits a frame for the cards to draw their rows.</summary>
    private IEnumerable<Wait> CoPrepareBoosts()
    {
        yield return Wait.Frame;

        var deck = DeckManager.Instance;
        var (club, ball) = (deck.GetFirstEquippedWithType<CardClub>(), deck.GetFirstEquippedWithType<CardBall>());
        // The rows must match the order in which the cards draw their attributes: accuracy first
        // on the club, then power. An empty slot gives a null card, for which Preview returns 0.
        offered = new Gains(
            Preview(club, nameof(CardClub.power), clubUICard, row: 1),
            Preview(club, nameof(CardClub.accuracy), clubUICard, row: 0),
            Preview(ball, nameof(CardBall.windResistance), ballUICard, row: 0));
        Log.Info($"Boosts on offer: {offered}");
    }

    /// <summary>Shows an attribute's next level on its row, and returns the step to it.</summary>
    private static float Preview(Card? card, string field, UIEquip display, int row)
    {
        if (card?.GetAttributeByField(field) is not UpScalar attribute) return 0;
        if (DeckManager.Instance.GetAttributeRange(card.GetType(), field) is not { } range) return 0;

        // The step is cut at the range's maximum: with a value of 10, a next level of 12 and a
        // maximum of 11, the gain is 1.
        var next = Maths.Clamp(attribute.GetValue(attribute.upgradeCount + 1), attribute.minValue, range.maximum);
        // A missing row skips only the drawing; the gain is still returned and can be put in
        // force.
        if (display.attributeHolder.Node.GetAllInChildren<UIAttribute>().ElementAtOrDefault(row) is { } shown)
        {
            shown.SetValueInRange(attribute.value, next, range, discrete: true);
            shown.AddComparison(next, attribute.value, attribute.formatToString);
            if (shown.fillUpgrade is { } fill) Flash(fill);
        }

        return next - attribute.value;
    }

    private static void Flash(Image image)
    {
        // Ends an earlier flash and restarts from full opacity, so that repeated previews do not
        // stack endless tweens.
        image.KillTweens();
        (image.Active, image.Alpha) = (true, 1);
        image.TweenAlpha(0.25f, 0.5f).Looped(Tween.Forever, LoopMode.Yoyo);
    }
}

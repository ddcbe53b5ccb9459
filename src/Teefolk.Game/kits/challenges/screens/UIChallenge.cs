/*
 * Shows the challenge that UIChallengeTier assigns to the row right after spawning it, and redraws
 * when a progress notice names that challenge. The row listens from creation to destruction.
 * Redeem claims the reward, then plays the star effect and reports the claim, but leaves the
 * redraw to the progress notice or a rebuild of the list.
 */
namespace Tovari.ChallengeKit;

/// <summary>One challenge's row, with its progress and the claim of its stars.</summary>
public sealed class UIChallenge : Component
{
    public Challenge? challenge;
    public required Color clrBgInProgress, clrBgCompleted, clrBgRedeemed;
    public required Color clrFillInProgress, clrFillCompleted, clrFillRedeemed;
    public required Image imgBackground, imgIcon, imgProgress;
    public required Label lblTitle, lblDescription, lblReward, lblProgress;
    public required Slider progressBar;
    public required Node imgRedeemed, lblRedeem, particlesOrigin;

    protected override void OnCreate() => ChallengeManager.OnChallengeProgress += OnProgress;

    protected override void OnDestroy() => ChallengeManager.OnChallengeProgress -= OnProgress;

    public void Redraw()
    {
        if (challenge is null)
            return;

        lblTitle.Text = challenge.displayName;
        lblDescription.Text = challenge.description;
        imgIcon.Sprite = challenge.icon;
        lblReward.Text = ShownNumbers.Whole(challenge.reward);
        progressBar.Fraction = challenge.progressNorm;
        // The pattern groups thousands and still prints a 0 for no progress.
        lblProgress.Text = string.Create(ShownNumbers.Format, $"{challenge.progress:#,0}/{challenge.requirement:#,0}");
        lblRedeem.Active = challenge.claimable;
        imgRedeemed.Active = challenge.redeemed;
        (imgBackground.Color, imgProgress.Color) = !challenge.completed ? (clrBgInProgress, clrFillInProgress)
            : challenge.redeemed ? (clrBgRedeemed, clrFillRedeemed)
            : (clrBgCompleted, clrFillCompleted);
    }

    public void Redeem()
    {
        if (challenge is not { claimable: true })
            return;

        challenge.Redeem();
        // Checked again after the call, so that a claim that did not go through shows no stars and
        // is not reported. The parent list supplies the star destination and the tier name.
        if (!challenge.redeemed || Node.GetInParents<UIChallengeTier>() is not { } list)
            return;

        if (list.particleDestination is { } destination)
            CollectEffects.Instance.CollectStars(challenge.reward, null, particlesOrigin.Position, destination);
        Brimlet.TrackCustomEvent($"ChallengeReward:{list.tier}");
    }

    private void OnProgress(Challenge changed)
    {
        // The notice is raised for any challenge, so the row ignores those about others.
        if (changed == challenge)
            Redraw();
    }
}

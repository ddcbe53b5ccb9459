/*
 * Spawns one row per challenge of its tier and rebuilds them after a refresh or a language change,
 * as long as it is enabled. Each frame it first redraws an expired tier, whose refresh event leads
 * back to Rebuild, and then updates the countdown.
 */
namespace Tovari.ChallengeKit;

/// <summary>One tier's challenges and the time until it is drawn anew, which happens on the spot while it is on screen.</summary>
public sealed class UIChallengeTier : Component
{
    public required RefreshTier.Tier tier;
    public required Template<UIChallenge> prefabChallenge;
    public required Label timer;
    public required Node challengeList;

    /// <summary>Where claimed stars fly.</summary>
    public Node? particleDestination;

    private long shownSecondsLeft = -1;

    /// <summary>
    /// Requires a manager to exist, since GetTier returns null without one.
    /// </summary>
    private RefreshTier shown => ChallengeManager.GetTier(tier)!;

    protected override void OnEnable()
    {
        ChallengeManager.OnTierRefresh += OnRefresh;
        Localization.languageChanged += Rebuild;
        Rebuild();
    }

    protected override void OnDisable()
    {
        ChallengeManager.OnTierRefresh -= OnRefresh;
        Localization.languageChanged -= Rebuild;
    }

    protected override void OnFrame()
    {
        if (shown.expired)
            shown.Refresh();

        var left = shown.timeRemaining;
        // Compares whole seconds, so the text is not formatted anew each frame: 90.9 and 90.2 both
        // count as 90.
        if ((long)left.TotalSeconds == shownSecondsLeft)
            return;
        shownSecondsLeft = (long)left.TotalSeconds;
        timer.Text = StringUtils.TranslateTimeSpan(left);
    }

    public void Rebuild()
    {
        challengeList.DestroyChildren();
        foreach (var challenge in shown.current)
        {
            var row = prefabChallenge.Spawn(challengeList);
            row.challenge = challenge;
            row.Redraw();
        }
    }

    private void OnRefresh(RefreshTier refreshed)
    {
        if (refreshed == shown)
            Rebuild();
    }
}
